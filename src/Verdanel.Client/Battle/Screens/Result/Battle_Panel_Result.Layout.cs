namespace Verdanel.Client.Battle;

partial class Battle_Panel_Result
{
    const int StarCount = 3;

    // How much of the field's left the panels leave to the company.
    const float ClearOfTheCompany = 500;

    protected override Node Layout()
    {
        BattleResultRewardItemTemplate = TemplateOf<BattleResultRewardItem>();
        DefeatTipTemplate = TemplateOf<DefeatTip>();
        _resultBar.LineTemplate = TemplateOf<CurrencyRewardInBattleResult>();
        // The outcome and its buttons keep together at the foot of a window taller than wide screens are, the buttons
        // by its lower edge as on a wide screen, and the room that is left above them. They stand to the right, clear
        // of the company that strikes its pose on the left of the field.
        var outcome = Stack(
                Column(Space.Medium, Outcome(), Victory(), Defeat(), ExitFailed())
                    .Align(Anchor.Top)
                    .Pad(ClearOfTheCompany, Space.Large, Space.Large, Space.Large),
                Buttons().At(Anchor.BottomRight, -Space.Large, Space.Large)
            )
            .Named("Outcome")
            .Dock(Anchor.Bottom)
            .Height(Screen.ReferenceSize.Y);
        return Stack(
            // A lost or untold battle lays the field under a deeper dim, so that a unit behind a card or the notice reads
            // as background rather than cut in half; the winners of a victory keep their light.
            Stack(Dimmer(), Dimmer().As(out _fieldDim).Hidden(), Gloom(260)).As(out _back),
            outcome,
            AccountBar().At(Anchor.TopLeft, Space.Large),
            // In the top right corner, level with the account's bar and above the company's portraits.
            Make(out RepeatCounter)
                .As(out ContinuousGameCounter_)
                .At(Anchor.TopRight, -Space.Large, -Space.Large)
                .Hidden()
        );
    }

    Node Outcome() =>
        Stack(
                Rays(300).Untouchable().As(out OutcomeRays).Hidden(),
                Column(
                    0,
                    Art("MyUIs/BattleScene/victory").Size(150, 104).As(out _gameEndImage),
                    Fanfare(out GameEndText, "{BattleResult_Victory}")
                ),
                // The stars take the title's place, on its ribbon.
                Stack(Glow(260), Ribbon(Stars(out _starImages, StarCount, 44))).As(out _starsBorder).Hidden()
            )
            .Height(170);

    // Over each row of heroes, the room that a level-up mark takes above a portrait.
    const float MarkRoom = 14;

    // One panel holds the company, what fell and the stage's note, so that nothing of the victory floats on the field;
    // a victory that dropped nothing says so under the spoils' heading.
    Node Victory() =>
        Panel(
                Column(
                        Space.Tiny,
                        Row(Space.Medium, Repeat(out _heroIcons, HeroSlots, _ => Make<HeroIconInBattleResult>()))
                            .Align(Anchor.Top)
                            .Pad(0, MarkRoom, 0, 0),
                        Caption("{BattleResult_ExpDistributed}")
                            .Centered()
                            .Colored(Palette.Highlight)
                            .As(out ExpDistributedDesc)
                            .Hidden()
                    )
                    .As(out _victoryMyHeroContainer),
                Column(
                        Space.Medium,
                        Divider("{BattleResult_Rewards}"),
                        Row(
                            Space.Large,
                            Stack(
                                    Row(out BattleResultRewardItemContainer, Space.Small),
                                    Art("MyUIs/Rewards/ClosedChest").Size(104).As(out _rewardBox).Hidden(),
                                    Row(
                                            Space.Small,
                                            Icon(Symbol.Chest, 32),
                                            Caption("{BattleResult_NoItems}", TextSize.Medium)
                                        )
                                        .As(out NoItemsNotice)
                                        .Untouchable()
                                        .At(Anchor.Center)
                                        .Hidden()
                                )
                                .MinHeight(IconSize.Medium.Y)
                                .Grow(),
                            Target()
                        ),
                        Row(
                                Space.Large,
                                Strong(out TokenPointReward.GuildTokenText).Hidden(),
                                Strong(out TokenPointReward.GuildPointText).Hidden(),
                                Strong(out TokenPointReward.RaidTokenText).Hidden()
                            )
                            .Wire(out TokenPointReward.Container)
                            .Named("TokenPointReward")
                    )
                    .As(out _victoryRewardContainer),
                Column(
                        Space.Small,
                        Hairline(),
                        Strong(out ClearTicketDescriptionText, size: TextSize.Small).Centered().Wrapping()
                    )
                    .As(out ClearTicketDescription)
                    .Hidden(),
                Pill(Icon(null, 32).As(out _episodePointImage), Strong(out _episodePointText))
                    .As(out _episodeContainer)
                    .Hidden()
            )
            .Width(700)
            .As(out _victoryUI)
            .Hidden();

    Node Target() =>
        Column(
                Space.Tiny,
                Caption("{BattleResult_Target}").Centered(),
                Stack(Make(out _TargetReward._productIcon), GreenDot(out _TargetReward._greenDot).Hidden()),
                Strong("{BattleResult_TargetFound}", TextSize.Small)
                    .Colored(Palette.Good)
                    .As(out _TargetReward._Success)
                    .Hidden(),
                Strong("{BattleResult_TargetMissed}", TextSize.Small)
                    .Colored(Palette.Muted)
                    .As(out _TargetReward._Fail)
                    .Hidden()
            )
            .Wire(out _TargetReward._container)
            .Named("TargetReward")
            .Hidden();

    Node Defeat() =>
        Column(
                Space.Medium,
                Heading("{BattleResult_DefeatHeading}").Centered().Outlined(),
                Row(out DefeatTipLayout, Space.Large).Align(Anchor.Top).StretchChildren()
            )
            .As(out _defeatedUI)
            .Hidden();

    Node ExitFailed() =>
        Panel(
                Row(
                    Space.Medium,
                    Icon(Symbol.Warning, 48),
                    Column(
                            Space.Small,
                            Heading("{BattleResult_ExitFailedTitle}"),
                            Label("{BattleResult_ExitFailed}").Wrapping()
                        )
                        .Grow()
                )
            )
            .Width(620)
            .As(out ExitFailedNotice)
            .Hidden();

    Node AccountBar()
    {
        var bar = _resultBar;
        return Panel(
                Row(
                    Space.Medium,
                    Medal(52, Strong(out bar._level).Centered()).Wire(out bar.LevelContainer).Named("LevelContainer"),
                    Column(
                            Space.Tiny,
                            Row(
                                Space.Small,
                                Caption("{BattleResult_AccountExp}").Grow(),
                                Strong(out bar._exp, size: TextSize.Small).Colored(Palette.Good)
                            ),
                            Bar(out bar._ExpGage, Palette.Blue)
                                .Overlay(Strong(out bar._ExpPercent, size: TextSize.Tiny).Centered().Outlined())
                        )
                        .Wire(out bar.ExpContainer)
                        .Named("ExpContainer")
                        .Width(270)
                ),
                Row(Space.Small, Make(out bar._CurrencyRewardInBattleResultTemplate).Hidden()).Named("Currencies"),
                Row(Space.Small, Repeat(out bar.RateUpIcons, 2, _ => Make<TimeEventRateUpIcon>()))
                    .Wire(out bar.TimeEventRateUpIconContainer)
                    .Named("TimeEventRateUpIconContainer")
                    .Hidden(),
                Caption("{BattleResult_EventBonus}").Wire(out bar.TimeEventForPveGameBonusReward).Hidden()
            )
            // As wide as what it holds: the company's level and experience, or only the currencies.
            .Hug()
            .As(out bar._object)
            .Hidden();
    }

    Node Buttons() =>
        Row(
                Space.Medium,
                PlainButton(out _allHeroButton, "{BattleResult_AllHero}", OnClickAllHeroButton).Hidden(),
                PlainButton(out _allEquipmentButton, "{BattleResult_AllEquipment}", OnClickAllEquipmentButton).Hidden(),
                PlainButton(out _goSummonTempleButton, "{BattleResult_SummonTemple}", OnClickGoSummonTemple).Hidden(),
                PlainButton(out _goHeroEvolveButton, "{BattleResult_HeroEvolve}", OnClickGoHeroEvolve).Hidden(),
                PlainButton(out _retryButton, "{BattleResult_Retry}", OnClickRetryButton).Hidden(),
                MainButton(out _nextButton, "{BattleResult_Next}", OnClickNextButton).Hidden(),
                PlainButton(out _exitToWorldMapButton, "{BattleResult_ExitToWorldMap}", OnClickExitToWorldMapButton)
                    .Overlay(RedDot(out AlarmOnExitToWorldMapButton).Hidden())
                    .Hidden(),
                MainButton(out _exitButton, "{BattleResult_Exit}", OnClickExitButton)
                    .Overlay(RedDot(out AlarmOnExitButton).Hidden())
                    .Hidden()
            )
            .As(out ButtonBar)
            .Hidden();
}
