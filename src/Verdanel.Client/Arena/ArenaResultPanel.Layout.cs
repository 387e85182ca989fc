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
                                // The change's count stands over the bar, so the room above it is the count's.
                                Gap(CountRoom),
                                Bar(),
                                // Each grade stands under the line on the bar where it begins: the grade reached under
                                // the middle, the one below at the left end, the one above at the right.
                                Row(
                                        BarWidth / 2 - SlotWidth,
                                        Slot(out LeftGradeIcon, out LeftArenaGradeNameText, out LeftArenaTrophyText),
                                        Slot(
                                            out CenterGradeIcon,
                                            out CenterArenaGradeNameText,
                                            out CenterArenaTrophyText,
                                            reached: true
                                        ),
                                        Slot(out RightGradeIcon, out RightArenaGradeNameText, out RightArenaTrophyText)
                                    )
                                    .AlignSelf(Anchor.Center)
                            )
                        )
                        .Width(BarWidth + SlotWidth + 48)
                        .As(out BarContainer),
                    Notice(),
                    MainButton(out ExitButton, "{Arena_ResultExit}").Width(260)
                )
                .Align(Anchor.Center)
        );
        return page.Fill();
    }

    const float SlotWidth = 170;

    Node Bar() =>
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.7f)).Fill(),
                GradeLine(Anchor.Left),
                GradeLine(Anchor.Center),
                GradeLine(Anchor.Right),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForVictory).Height(20),
                Swatch(Palette.Green)
                    .As(out ChangedBarWithAnimationForVictory)
                    .Height(20)
                    .Overlay(ChangeCount(out ChangedTextWithAnimationForVictory)),
                Swatch(Palette.Blue.WithAlpha(0.75f)).As(out ChangedBarPreviewForDefeat).Height(20),
                Swatch(Palette.Red)
                    .As(out ChangedBarWithAnimationForDefeat)
                    .Height(20)
                    .Overlay(ChangeCount(out ChangedTextWithAnimationForDefeat))
            )
            .Size(BarWidth, 28)
            .AlignSelf(Anchor.Center);

    const float CountHeight = 26;
    const float CountRoom = 20;

    // The change's count rides over the middle of its fill, a gap above the tops of the grades' lines, so that no line
    // runs through its digits wherever the fill stops.
    static Node ChangeCount(out CustomText count) =>
        Stack(Strong(out count).Outlined().Centered())
            .Size(160, CountHeight)
            .Untouchable()
            .At(Anchor.Top, 0, CountHeight + (GradeLineHeight - 20) / 2 + Space.Small);

    const float GradeLineHeight = 40;

    // Where a grade begins on the bar, in the gold of the rim: it stands out above and below the fill.
    static Node GradeLine(Vector2 at) =>
        Swatch(Palette.Gold).Size(4, GradeLineHeight).Untouchable().Named("GradeLine").At(at);

    static Node Slot(out GradeIcon icon, out CustomText name, out CustomText trophies, bool reached = false) =>
        Column(
                Space.Tiny,
                // The emblem is drawn at 48; the atlas holds it at twice that, so it stays crisp larger.
                Stack(Make(out icon).Scaled(reached ? 1.7f : 1.25f).At(Anchor.Center))
                    .Size(reached ? 84 : 64)
                    .AlignSelf(Anchor.Center),
                (reached ? Heading(out name).Outlined() : Strong(out name).Colored(Palette.Muted)).Centered(),
                Row(
                        Space.Tiny,
                        Icon(Symbol.Trophy, 16),
                        Caption(out trophies).Colored(reached ? Palette.Text : Palette.Muted)
                    )
                    .AlignSelf(Anchor.Center)
            )
            .Width(SlotWidth)
            .AlignSelf(Anchor.Top);

    Node Notice()
    {
        var notice = Band(Make(out GradeIcon icon).Size(56), Heading(out CustomText description).Outlined()).Hidden();
        GradeChangedNotice_ = new(notice, icon, description);
        return notice;
    }
}
