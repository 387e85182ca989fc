namespace Verdanel.Client.Modes;

partial class GameListItem
{
    /// <summary>
    /// Whether the stage stands as an upright card, as the time rift's steps do along their band, rather than as a row
    /// of a list: its rewards, level and power then have room to read.
    /// </summary>
    public bool Upright { get; init; }

    /// <summary>The size of an upright card.</summary>
    public static readonly Vector2 CardSize = new(300, 306);

    /// <summary>A stage made as an upright card.</summary>
    public static Template<GameListItem> CardTemplate() =>
        new(nameof(GameListItem), () => Make(new GameListItem { Upright = true }).Size(CardSize), CardSize);

    protected override Node Layout() => Upright ? CardLayout() : RowLayout();

    Node RowLayout() =>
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
            // The next stage's shimmer runs over the row's plate, under its icons and stars, which keep their colours.
            .Backed(Glow(1).As(out UIFX_SelectButton).Hidden())
            .Overlay(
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

    // The step's title across the top, its foe beside its level and power, its rewards in a row of their own, and the
    // ticket beside the start at the foot.
    Node CardLayout() =>
        Card(
                Column(
                    Space.Small,
                    Row(
                        Space.Small,
                        Strong().Colored(Palette.Gold).Wire(out StepText),
                        Heading(size: TextSize.Medium).Wire(out GameName).Shrinking().Grow(),
                        Badge(out NextMark, "{GameListItem_Next}").Hidden()
                    ),
                    Row(
                        Space.Medium,
                        Make(out EnemyIcon).Size(IconSize.Small),
                        Column(
                                Space.Tiny,
                                // The level asked of the player, named so, apart from the foe's level on its icon.
                                Row(
                                    Space.Tiny,
                                    Caption("{TimeRift_NeedsLevel}").Colored(Palette.Muted),
                                    Label(out RequiredLevelText)
                                ),
                                Row(
                                    Space.Tiny,
                                    Icon(Symbol.Swords, 18),
                                    Strong(out CombatPowerText).Colored(Palette.Gold)
                                ),
                                Caption(out DifficultyText).Hidden()
                            )
                            .As(out timeRiftContainer)
                            .Grow(),
                        Stack(Icon(Symbol.Check, 40).Colored(Palette.Green)).As(out ClearImage).Hidden(),
                        IconButton(Symbol.Search, OnClickCampaignDetailInfo, 40).As(out DetailButton).Hidden()
                    ),
                    Caption("{RewardInfo}").Colored(Palette.Muted),
                    // At the size of reward rows elsewhere, so that a count of gold keeps to its corner.
                    Row(
                        Space.Tiny,
                        Repeat(
                            out RewardIcon,
                            ConstVar.MAX_REWARDINGAMELIST,
                            _ => Make<PropertyIcon>().Size(IconSize.Small)
                        ),
                        Spacer(),
                        StarSlots().As(out StarRow).Hidden()
                    ),
                    Spacer(),
                    // Beside a ticket under its padlock, what opens it, in the words a press on it gives.
                    Row(
                        Space.Small,
                        TicketButton(),
                        Stack(Caption(out TicketHint, "{TimeRift_TicketAfterWin}").Balanced().Stretch().Hidden())
                            .Grow(),
                        StartButton()
                    )
                )
            )
            .Overlay(
                Glow(1).Fill(-6).As(out UIFX_SelectButton).Hidden(),
                Cover()
                    .As(out DisablePanel)
                    .Overlay(
                        // Over the foot's buttons, in the padlock's well: what opens the step.
                        Row(Space.Small, Icon(Symbol.Lock, 26), Caption(out UnlockText).Bold().Balanced().Grow())
                            .Pad(Space.Medium, 0)
                            .Skinned(Skin.Well)
                            .Height(80)
                            .Dock(Anchor.Bottom, Space.Small)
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
                TicketButton()
            )
            .As(out timeRiftContainer)
            .Hidden();

    // The rift's ticket, as the top bar counts it; until the step is won once, a padlock in its corner.
    Node TicketButton() =>
        IconButton(Symbol.Scroll, null, 36)
            .As(out clearTicketButton)
            .Overlay(
                Stack(Icon(Symbol.Lock, 16).At(Anchor.BottomRight, -4)).Untouchable().Fill().As(out clearTicketLock)
            );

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
