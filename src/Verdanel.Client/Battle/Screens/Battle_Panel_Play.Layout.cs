using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

partial class Battle_Panel_Play
{
    const float PortraitWidth = 420;
    const float PortraitBandHeight = 300;

    // How much of the foot of a portrait, which its picture cuts off flat, lies below the band's lower rim, faded out.
    const float PortraitFoot = 60;

    // How far above the band's lower edge the portrait's foot stands, inside the sweep's firm core.
    const float PortraitRimInset = 54;

    // Where the turn order and its caption end, and how tall a repeat play's pill under them is.
    const float TurnOrderFoot = 96;
    const float RepeatPlayHeight = 48;

    /// <summary>The field itself: a press away from every unit and button.</summary>
    Node cancelScreenButton = null!;
    Node roomForRepeatPlay = null!;
    Sprite glowBackActiveSkill = null!;
    Sprite glowBackPassiveSkill = null!;
    Sprite glowBackMasterSkill = null!;

    protected override Node Layout()
    {
        // Beside the clock, which wave or floor this is over the difficulty: short enough to stay clear of the turn bar,
        // and leaving the room under the clock to the bonus counter.
        var heading = Row(
                Space.Small,
                Pill(Icon(Symbol.Hourglass), Strong(out PlayTime)).MinWidth(130),
                Column(
                    0,
                    Strong(out WaveOrFloorName, size: TextSize.Small).Outlined().Hidden(),
                    Strong(out DifficultyName, size: TextSize.Small).Colored(Palette.Highlight).Outlined()
                ),
                Badge(out SuddenDeathTimeNotice, "{Battle_SuddenDeath}", Palette.Red).Hidden()
            )
            .At(Anchor.TopLeft, Space.Large);
        var masterSkills = Stack(
            MasterSkillList(
                "LeftSide",
                Anchor.BottomLeft,
                out LeftSideMasterSkillListRect,
                out LeftSideMasterSkillButtonList
            ),
            MasterSkillList(
                    "RightSide",
                    Anchor.BottomRight,
                    out RightSideMasterSkillListRect,
                    out RightSideMasterSkillButtonList
                )
                .Pad(bottom: 150)
        );
        var turnOrder = TurnOrder();
        var root = Stack(
            Swatch(Color.Clear)
                .Named("CancelScreenButton")
                .Wire(out cancelScreenButton)
                .Fill()
                .AsButton(OnClickCancelScreenButton)
                .Sounding(null),
            // Over the bars: a number is gone in a moment, and while it shows, nothing may hide it.
            UnitAreasLayout(),
            UnitBars(),
            FloatingTexts(),
            SideStrips(),
            BossBars(),
            turnOrder,
            CastLog(),
            TargetsLayout(),
            TurnWidgetsLayout(),
            Stack(heading, TopButtonsLayout()).Named("TopBar").Fill().Wire(out TopButtons.Root),
            masterSkills.Named("MasterSkills").Fill(),
            SkillListLayout(),
            // Under the turn order, in the middle of the top, where no unit's bar stands between the teams: the
            // banner of the skill in use, and the card of a skill under it.
            Column(
                    Space.Small,
                    Gap(RepeatPlayHeight).Named("RoomForRepeatPlay").Wire(out roomForRepeatPlay).Hidden(),
                    UsingSkillLayout(),
                    SkillDescLayout()
                )
                .Named("SkillCards")
                .At(Anchor.Top, TurnOrderFoot),
            Fanfare(out SuddenDeathStartNotice, "{Battle_SuddenDeath}")
                .With(new DelayedDisabler { DelaySecond = 3 })
                .At(Anchor.Top, 140)
                .Hidden(),
            Band(Strong(out alarm))
                .Named("AlarmMessage")
                .Wire(out alarmRoot)
                .Faded(0)
                .Untouchable()
                .At(Anchor.Top, 90)
                .Hidden(),
            DeveloperLog(),
            CheatInputLayout(),
            HeroLargePortraitLayout(),
            SmallButton(out SkipTutorialButton, "{Battle_SkipTutorial}", symbol: Symbol.Skip)
                .At(Anchor.TopRight, Space.Large, 84)
                .Hidden(),
            IntroOverlay(),
            BatterySaverCoverLayout(),
            PausePanelLayout()
        );
        (hideUIObjects, appearanceDirectionHideUIObjects) = ([heading], [heading, turnOrder]);
        return root;
    }

    protected override void Assemble()
    {
        glowBackActiveSkill = SpriteOf(Skin.Parchment);
        glowBackPassiveSkill = SpriteOf(Skin.Panel);
        glowBackMasterSkill = SpriteOf(Skin.OrnatePanel);
    }

    Node TopButtonsLayout()
    {
        var top = TopButtons;
        var auto = ButtonOf(Skin.PlainButton, null, ButtonText("{Battle_Auto}"))
            .Height(52)
            .MinWidth(96)
            .Overlay(
                SelectionRim().Named("AutoModeEffect").Wire(out top.AutoModeEffect).Hidden(),
                Icon(Symbol.Lock, 26).Named("AutoLock").Wire(out top.AutoLock).At(Anchor.TopRight, -6).Hidden()
            )
            .GuideTagged("BattleAuto")
            .As(out top.AutoButton, "AutoButton");
        var speed = ButtonOf(
                Skin.PlainButton,
                null,
                Icon(Symbol.Fast, 26),
                Strong(out top.GameSpeedText, "x1", name: "GameSpeedText")
            )
            .Height(52)
            .As(out top.GameSpeedButton, "GameSpeedButton");
        var repeatPlay = Pill(
                Icon(Symbol.Refresh, 20),
                Strong(out top.ContinuousGameInfo, size: TextSize.Small, name: "ContinuousGameInfo"),
                Make(out top.ContinuousGameTargetRewardIcon, "ContinuousGameTargetRewardIcon").Size(IconSize.Small),
                Strong(
                    out top.ContinuousGameTargetRewardInfo,
                    size: TextSize.Small,
                    name: "ContinuousGameTargetRewardInfo"
                ),
                SmallButton(out OnOffBatterySaverButton, "{UseBatterySaver_Yes}", symbol: Symbol.Sun),
                SmallButton(
                    out top.ContinuousGameStopButton,
                    "{Battle_StopRepeat}",
                    symbol: Symbol.Stop,
                    name: "ContinuousGameStopButton"
                )
            )
            .Height(RepeatPlayHeight)
            .Named("ContinuousGameInfoContainer")
            .Wire(out top.ContinuousGameInfoContainer)
            .At(Anchor.Top, TurnOrderFoot)
            .Hidden();
        return Stack(
                Row(
                        Space.Small,
                        auto,
                        speed,
                        IconButton(out top.PauseButton, Symbol.Pause, size: 52, name: "PauseButton")
                    )
                    .At(Anchor.TopRight, Space.Large),
                repeatPlay
            )
            .Named("TopButtons")
            .Fill();
    }

    Node SkillListLayout() =>
        Stack(
                Row(
                        Space.Large,
                        Row(
                            Space.Medium,
                            Repeat(
                                out skillButtonList,
                                SkillButtonCount,
                                slot => SkillButtonOf(slot, false),
                                "SkillButton"
                            )
                        ),
                        RoundButton(out SkipSkillButton, Symbol.Skip, text: "{Battle_Pass}", size: 52),
                        // A developer's own, at the strip's end beside the pass.
                        IconButton(out ShowSkillScoreButton, Symbol.Chart, ShowSkillScores, 36)
                            .With<DevTools.ActiveInDevOnly>()
                    )
                    .Pad(Space.Large, Space.Medium)
                    .Skinned(Skin.Band)
                    .Named("SkillListStrip")
                    .Wire(out skillListStrip)
            )
            .Named("SkillList")
            .Wire(out skillListRect)
            .At(Anchor.BottomRight, 0)
            .Hidden();

    Node MasterSkillList(string side, Vector2 corner, out Node list, out SkillButton[] buttons) =>
        Column(
                Space.Tiny,
                Sign(Caption("{Battle_MasterSkills}").Colored(Palette.Highlight)),
                Row(
                    Space.Small,
                    Repeat(
                        out buttons,
                        MasterSkillsPerSide,
                        slot => SkillButtonOf(slot, true, reservable: true),
                        $"{side}MasterSkillButton"
                    )
                )
            )
            // The skills' names are wider than their buttons: the list keeps them clear of the window's edge.
            .Pad(Space.Huge, Space.Medium)
            .Named($"{side}MasterSkillList")
            .Wire(out list)
            .At(corner, 0);

    // A unit's skills change from turn to turn; the guide points at them by their place.
    static Node SkillButtonOf(int slot, bool master, bool reservable = false)
    {
        var button = Make(
            new SkillButton
            {
                IsMasterSkill = master,
                _skillSlot = slot,
                Reservable = reservable,
            }
        );
        return master ? button : button.With(new Guide.GuideTag { _guideTag = $"BattleSkill{slot}" });
    }

    Node UsingSkillLayout()
    {
        var banner = usingSkill;
        var softEdge = ThemeSprites.Named("Parts/SoftEdge");
        var picture = Stack(
                Stack(AtlasLayer().As(out banner.SkillImage, "SkillImage").Inset(0.08f), Plate(Skin.Selection).Fill())
                    .Named("SkillObj")
                    .Wire(out banner.SkillObj)
                    .Fill(),
                Stack(
                        AtlasLayer(TextureAtlasManager.KIND.PORTRAIT)
                            .As(out banner.PortraitImage, "PortraitImage")
                            .Inset(0.05f)
                    )
                    .Named("PortraitObj")
                    .Wire(out banner.PortraitObj)
                    .Fill()
                    .Hidden()
            )
            .Size(64);
        var talkPortrait = Stack(
                // The face melts into the strip at its edges, since its picture is cut out of a taller portrait.
                Make(new RawImage { Mask = softEdge.Texture, MaskUv = softEdge.Uv })
                    .As(out banner.ClippedTalkPortrait, "ClippedTalkPortrait")
                    .Fill(),
                Plate(Skin.Selection).Named("ClippedTalkPortraitFrame").Wire(out banner.ClippedTalkPortraitFrame).Fill()
            )
            .Named("ClippedTalkPortraitContainer")
            .Wire(out banner.ClippedTalkPortraitContainer)
            .Size(120, 64)
            .Hidden();
        var strip = Row(
                Space.Medium,
                talkPortrait,
                picture,
                Column(
                        0,
                        Caption(out banner.SkillKind, name: "SkillKind").Colored(Palette.Highlight),
                        Heading(out banner.SkillText, size: TextSize.Large, name: "SkillText"),
                        Caption(out banner.SkillMainFunction, name: "SkillMainFunction").Colored(Palette.Muted),
                        Caption(out banner.PortraitMainFunction, name: "PortraitMainFunction")
                            .Colored(Palette.Muted)
                            .Hidden()
                    )
                    .MinWidth(200)
            )
            .Pad(Space.Large, Space.Small)
            .With(new Image())
            .As(out banner.Background, "Strip");
        return Stack(strip.Wire(out banner.Strip))
            .Named("UsingSkill")
            .Wire(out banner.Root)
            .Faded(0)
            .AsButton()
            .As(out banner.ButtonForTooltip, "UsingSkill")
            .Align(Anchor.Top)
            .Hidden();
    }

    // The portrait stands in a soft sweep across the screen with its head above it, over a light dimming of the
    // field; its foot melts into the sweep, which narrows and fades as it runs away from the portrait's side.
    Node HeroLargePortraitLayout()
    {
        var portrait = heroLargePortrait;
        return Stack(
                Swatch(Palette.Ink.WithAlpha(0.3f)).Named("Dim").Fill(),
                Stack(
                        Part("PortraitBand")
                            .As(out portrait.Back, "Back")
                            .Named("Sweep")
                            .Wire(out portrait.Sweep)
                            .Fill(),
                        PortraitSide(
                            "LeftSideTeam",
                            out portrait.Container_LeftSideTeam,
                            out portrait.Image_LeftSideTeam,
                            Anchor.BottomLeft,
                            80 - PortraitRimInset
                        ),
                        PortraitSide(
                            "RightSideTeam",
                            out portrait.Container_RightSideTeam,
                            out portrait.Image_RightSideTeam,
                            Anchor.BottomRight,
                            PortraitRimInset - 80
                        )
                    )
                    .Named("Band")
                    .Height(PortraitBandHeight)
                    .Dock(Anchor.Center)
            )
            .Named("HeroLargePortrait")
            .Wire(out portrait.Root)
            .Faded(0)
            .Untouchable()
            .Fill()
            .Hidden();

        static Node Part(string name) =>
            new Node(name).With(new Image { Sprite = ThemeSprites.Named($"Parts/{name}") });
    }

    // As wide as the band within its rims, and as tall as the portrait above its foot, standing on the lower rim: the
    // flat foot of the picture, faded out by its mask, is cut off there, so that none of it lies over the field where
    // the band has faded away.
    static Node PortraitSide(string side, out Node container, out RawImage image, Vector2 corner, float x)
    {
        var fade = ThemeSprites.Named("Parts/FootFade");
        return Stack(
                Make(new RawImage { Mask = fade.Texture, MaskUv = fade.Uv })
                    .As(out image, $"Image_{side}")
                    .Size(PortraitWidth, PortraitWidth)
                    .At(corner, x, -PortraitFoot)
            )
            .Named($"Container_{side}")
            .Wire(out container)
            .Height(PortraitWidth - PortraitFoot)
            .Clipped()
            .Dock(Anchor.Bottom, PortraitRimInset);
    }

    Node BatterySaverCoverLayout() =>
        Stack(
                Swatch(Palette.Ink.WithAlpha(0.92f)).As(out BatterySaverCoverImage).Fill(),
                Column(
                        Space.Medium,
                        Icon(Symbol.Sun, 48),
                        Caption("{Battle_BatterySaverNotice}").Centered(),
                        PlainButton(out BatterySaverCoverButton, "{UseBatterySaver_No}", OnClickBatterySaver)
                    )
                    .At(Anchor.Bottom, 120)
            )
            .Named("AlphaCoverForBatterySaver")
            .Wire(out AlphaCoverForBatterySaver)
            .Fill()
            .Hidden();

    Node PausePanelLayout()
    {
        var pause = PausePanel_;
        return Stack(
                Dimmer().Touchable().Wire(out pause.FullScreenBlock),
                PopupFrame(
                        Title("{Battle_Paused}", TextSize.Large),
                        null,
                        Caption("{Battle_PausedNotice}").Centered().Wrapping(),
                        Column(
                            Space.Medium,
                            MainButton(out pause.ContinueButton, "{Battle_Continue}", name: "ContinueButton").Stretch(),
                            PlainButton(out pause.GameOptionButton, "{Battle_GameOptions}", name: "GameOptionButton")
                                .Stretch(),
                            DangerButton(out pause.GiveUpButton, "{Battle_GiveUp}", name: "GiveUpButton").Stretch(),
                            SmallButton("{Battle_Help}", null, Symbol.Help)
                                .With(new HelpPopupTrigger { HelpIndex = "Help_Battle_Turns" })
                                .Named("HelpButton")
                        )
                    )
                    .Width(420)
                    .At(Anchor.Center)
            )
            .Named("PausePanel")
            .Wire(out pause.Root)
            .Fill()
            .Hidden();
    }
}
