namespace Verdanel.Client.Modes;

/// <summary>The head of a hunting ground's card, alike in the map choice and the team's status: its picture, name, the power it asks, how long a hunt takes, and its description.</summary>
static class JungleMapCard
{
    public static Nodes Head(
        out Image mapImage,
        out CustomText mapName,
        out CustomText requireCombatPower,
        out CustomText durationTime,
        out CustomText mapDescription,
        float pictureHeight
    ) =>
        new Node[]
        {
            Stack(
                    Make(
                            mapImage = new Image
                            {
                                Crops = true,
                                TakesHits = false,
                                IsEnabled = false,
                            }
                        )
                        .Inset(0.02f)
                )
                .Skinned(Skin.Well)
                .Height(pictureHeight)
                .Stretch(),
            Heading(out mapName, size: TextSize.Medium).Outlined(),
            Row(
                    Space.Medium,
                    Row(Space.Tiny, Icon(Symbol.Swords, 20), Strong(out requireCombatPower).Colored(Palette.Highlight)),
                    Row(Space.Tiny, Icon(Symbol.Hourglass, 20), Caption(out durationTime))
                )
                .Stretch(),
            Caption(out mapDescription).Colored(Palette.Muted).Wrapping().Stretch(),
        };
}
