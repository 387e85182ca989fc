namespace Verdanel.Client.Modes;

partial class GameListItem
{
    protected override Node Layout() =>
        ListRow(
                Make(out EnemyIcon).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Strong().Colored(Palette.Gold).Wire(out StepText),
                            Heading(size: TextSize.Medium).Wire(out GameName).Shrinking().Grow(),
                            // The mark stands after the name, which shrinks to make room for it.
                            Badge(out NextMark, "{GameListItem_Next}").Hidden()
                        ),
                        Row(
                            Space.Tiny,
                            Repeat(out RewardIcon, ConstVar.MAX_REWARDINGAMELIST, _ => Make<PropertyIcon>().Size(46)),
                            Spacer(),
                            StarSlots().As(out StarRow)
                        )
                    )
                    .Grow(),
                Stack(Icon(Symbol.Check, 40).Colored(Palette.Green)).As(out ClearImage).Hidden(),
                TimeRiftPart(),
                IconButton(Symbol.Search, OnClickCampaignDetailInfo, 40).As(out DetailButton),
                StartButton()
            )
            .Height(86)
            .Overlay(
                Glow(1).Fill(-6).As(out UIFX_SelectButton).Hidden(),
                Cover()
                    .As(out DisablePanel)
                    .Overlay(
                        // Over the start button; a step that names no condition shows the lock alone in its middle.
                        Stack(
                                Row(
                                        Space.Tiny,
                                        Icon(Symbol.Lock, 26),
                                        Caption(out UnlockText).Bold().Wrapping().Width(110)
                                    )
                                    .At(Anchor.Center)
                            )
                            .Size(140, 64)
                            .At(Anchor.Right, Space.Medium)
                    )
                    .Hidden()
            );

    static Node StarOf(Symbol symbol) => Icon(symbol, 20);

    // Each place holds its star both ways, so that a star won stands where it was missing.
    Node StarSlots()
    {
        var won = Repeat(out StarOnImage, 3, _ => StarOf(Symbol.Star));
        var missing = Repeat(out StarOffImage, 3, _ => StarOf(Symbol.EmptyStar));
        return Row(Space.None, [.. missing.Zip(won, (off, on) => Stack(off, on))]);
    }

    Node TimeRiftPart() =>
        Column(
                Space.None,
                Caption(out RequiredLevelText).Centered(),
                Row(Space.Tiny, Icon(Symbol.Swords, 14), Caption(out CombatPowerText).Colored(Palette.Gold)),
                // The step's number, which the row's title already shows beside its act.
                Caption(out DifficultyText).Hidden(),
                // The rift's ticket, as the top bar counts it; until the step is won once, a padlock in its corner.
                IconButton(Symbol.Scroll, null, 36)
                    .As(out clearTicketButton)
                    .Overlay(
                        Stack(Icon(Symbol.Lock, 16).At(Anchor.BottomRight, -4))
                            .Untouchable()
                            .Fill()
                            .As(out clearTicketLock)
                    )
            )
            .As(out timeRiftContainer)
            .Hidden();

    // The face of each button is the part that a locked row hides.
    Node StartButton() =>
        Stack(
            ButtonOf(Skin.MainButton, OnClickStart, Make(out GameStartButton_).Named("Start"))
                .Size(128, 64)
                .As(out startButton),
            ButtonOf(Skin.GoldButton, OnClickStart, Make(out AdditionalGameStartButtonForTimeRift).Named("Start"))
                .Size(128, 64)
                .As(out additionalStartButton)
                .Hidden()
        );
}
