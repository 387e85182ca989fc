using Verdanel.Client.Lobby;

namespace Verdanel.Client.Arenas;

partial class ArenaResultPanel
{
    protected override Node Layout()
    {
        var page = Stack(
            Scenery(Painting.Arena).As(out BackImage),
            Column(
                    Space.Large,
                    Stack(
                        Fanfare("{Arena_Victory}").Colored(Palette.Gold).HeavilyOutlined().As(out VictoryImage),
                        Fanfare("{Arena_Defeat}").Colored(Palette.Red).HeavilyOutlined().As(out DefeatImage)
                    ),
                    Make(out CurrentArenaTrophyIcon).AlignSelf(Anchor.Center),
                    Panel(
                            Column(
                                Space.Medium,
                                Bar(),
                                Row(
                                        Space.Large,
                                        Slot(out LeftGradeIcon, out LeftArenaGradeNameText, out LeftArenaTrophyText),
                                        Slot(
                                            out CenterGradeIcon,
                                            out CenterArenaGradeNameText,
                                            out CenterArenaTrophyText
                                        ),
                                        Slot(out RightGradeIcon, out RightArenaGradeNameText, out RightArenaTrophyText)
                                    )
                                    .Stretch()
                            )
                        )
                        .Width(BarWidth + 48)
                        .As(out BarContainer),
                    Notice(),
                    MainButton(out ExitButton, "{Arena_ResultExit}").Width(260)
                )
                .Align(Anchor.Center)
        );
        return page.Fill();
    }

    Node Bar() =>
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.7f)).Fill(),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForVictory).Height(20),
                Swatch(Palette.Green)
                    .As(out ChangedBarWithAnimationForVictory)
                    .Height(20)
                    .Overlay(Strong(out ChangedTextWithAnimationForVictory).Outlined().Centered()),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForDefeat).Height(20),
                Swatch(Palette.Red)
                    .As(out ChangedBarWithAnimationForDefeat)
                    .Height(20)
                    .Overlay(Strong(out ChangedTextWithAnimationForDefeat).Outlined().Centered())
            )
            .Size(BarWidth, 28)
            .AlignSelf(Anchor.Center);

    static Node Slot(out GradeIcon icon, out CustomText name, out CustomText trophies) =>
        Column(
                Space.Tiny,
                Make(out icon).Size(64).AlignSelf(Anchor.Center),
                Strong(out name).Centered(),
                Caption(out trophies).Colored(Palette.Muted).Centered()
            )
            .Grow();

    Node Notice()
    {
        var notice = Band(Make(out GradeIcon icon).Size(56), Heading(out CustomText description).Outlined()).Hidden();
        GradeChangedNotice_ = new(notice, icon, description);
        return notice;
    }
}
