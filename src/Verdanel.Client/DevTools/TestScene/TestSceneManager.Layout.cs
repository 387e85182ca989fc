using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

// The scene's panel between the two sides, the unit picker beside it, and the five tool screens in its place.
partial class TestSceneManager
{
    const int PickerButtons = 12;

    /// <summary>Narrow enough to fit between the two sides' front rows, wide enough for the longest direction's name.</summary>
    const float PanelWidth = 268;

    /// <summary>
    /// Short enough to end clear above the battle screen's skills and the cheat line at 720 high; the rest scrolls.
    /// The picker and the tool screens beside it end at the same foot.
    /// </summary>
    public const float PanelHeight = 488;

    /// <summary>The model viewer's buttons fill the top of the window down to here, and a gap stands under them.</summary>
    const float UnderViewerButtons = 76 + Space.Medium;

    /// <summary>Two choices to a row, side by side within the panel's inner width.</summary>
    const float ChoiceWidth = 116;

    public Node _panelObj = null!;
    public Dropdown DropdownCombatType = null!;
    public Dropdown DropdownBattlePositionType = null!;
    public Dropdown DropdownBossStage = null!;
    public Dropdown DropdownWorldType = null!;
    public CustomInputField _battleMapName = null!;
    public CustomInputField _battleSpeed = null!;
    public CustomText[] _attackHeroDirectionIndex = [];
    public CustomText[] _targetHeroDirectionIndex = [];

    /// <summary>The slots' rows, which the team size shows or hides: side A's, then side B's.</summary>
    public Node[] _attackSlots = [],
        _targetSlots = [];
    public Node _heroList = null!;
    public ExtendButton[] _heroButtonList = [];

    /// <summary>The rims that mark the slot the picker fills, by position, and the picker's entry it holds now.</summary>
    public readonly Dictionary<string, Node> _slotMarks = [];
    public Node[] _heroButtonMarks = [];
    public Slider _textScrollbar = null!;
    public Node _cameraMoveScreen = null!;
    public Node _textScreen = null!;
    public Node _skillDirectionScreen = null!;
    public Node _useSkillScreen = null!;
    public Node _appearanceDirectionScreen = null!;

    /// <summary>The tool screens' side of the window, shown while one of them is open.</summary>
    Node _toolScreens = null!;

    /// <summary>Centres the scene's panel, or the tool screen in its place, between the two sides.</summary>
    Node _rightOfPanel = null!;

    protected override Node Layout() =>
        Row(
                Space.Small,
                Spacer(),
                Row(
                        Space.Small,
                        IconButton(Symbol.Eye, ToggleMainPanel).Named("PanelButton").AlignSelf(Anchor.Top),
                        // The scroll bar stands inside the frame, clear of its rim.
                        Stack(ScrollList(MainPanel()).Width(PanelWidth).Height(PanelHeight - 2 * Space.Tiny))
                            .Pad(Space.Tiny)
                            .Skinned(Skin.Panel)
                            .As(out _panelObj, "_panelObj")
                            .AlignSelf(Anchor.Top),
                        Picker().As(out _heroList, "_heroList").Hidden().AlignSelf(Anchor.Top),
                        Stack(
                                Make<CameraMoveScene>().As(out _cameraMoveScreen, "CameraMoveScreen").Hidden(),
                                Make<TextTestScene>().As(out _textScreen, "TextScreen").Hidden(),
                                Make<SkillDirectionScene>()
                                    .As(out _skillDirectionScreen, "SkillDirectionScreen")
                                    .Hidden(),
                                Make<UseSkillScene>().As(out _useSkillScreen, "UseSkillScreen").Hidden(),
                                Make<AppearanceDirectionScene>()
                                    .As(out _appearanceDirectionScreen, "AppearanceDirectionScreen")
                                    .Hidden()
                            )
                            .As(out _toolScreens, "_toolScreens")
                            .Hidden()
                            .AlignSelf(Anchor.Top)
                    )
                    // Between the two sides, where the field is empty, so that every row of either side stays in
                    // view, and under the model viewer's row of buttons; the button beside it folds it for a look at
                    // the whole field. A tool screen takes the panel's place there while it is open, the panel folded
                    // beside it, so that both sides' units stay in view.
                    .Pad(top: UnderViewerButtons)
                    .AlignSelf(Anchor.Top),
                Spacer().As(out _rightOfPanel, "_rightOfPanel")
            )
            .Pad(Space.Small)
            .Fill();

    Node MainPanel() =>
        Column(
                Space.Tiny,
                Heading("{Title_Dev_TestScene}", TextSize.Medium),
                Row(
                    Space.Small,
                    Choice(out DropdownCombatType, null, ["5 vs 5", "7 vs 7", "10 vs 10"]).Width(ChoiceWidth),
                    Choice(out DropdownBattlePositionType, null, [.. Enum.GetNames<BattlePositionType>()])
                        .Width(ChoiceWidth)
                ),
                Row(
                    Space.Small,
                    Choice(out DropdownBossStage, null, ["{TestScene_NoBoss}", "{TestScene_Boss}"]).Width(ChoiceWidth),
                    Choice(out DropdownWorldType, null, [.. Enum.GetNames<WorldType>()]).Width(ChoiceWidth)
                ),
                Row(
                    Space.Small,
                    InputField(out _battleMapName, "{TestScene_Map}").Grow(),
                    InputField(out _battleSpeed, "{TestScene_Speed}").Width(70)
                ),
                // Each slot is a row of the list of its own, so that the list's foot ends on a slot.
                Slots("A", _attackHeroDirectionIndex = new CustomText[SlotCount], out _attackSlots),
                Slots("B", _targetHeroDirectionIndex = new CustomText[SlotCount], out _targetSlots),
                Row(
                    Space.Small,
                    SmallButton("{TestScene_Reload}", ReloadHero).Named("ReloadButton").Grow(),
                    SmallButton("{TestScene_Reset}", ResetScene).Named("ResetButton").Grow()
                ),
                Row(
                    Space.Small,
                    SmallButton("{TestScene_RemoveSounds}", OnClickRemoveAudioClip).Named("RemoveAudioButton").Grow(),
                    SmallButton("{TestScene_Download}", OnClickDownloadJSON).Named("DownloadJSONButton").Grow()
                ),
                Row(
                    Space.Small,
                    SmallButton("{TestScene_Camera}", OnClickCameraTestButton).Named("CameraTestButton").Grow(),
                    SmallButton("{TestScene_Text}", OnClickTextTestButton).Named("TextTestButton").Grow()
                ),
                Row(
                    Space.Small,
                    SmallButton("{TestScene_Direction}", OnClickSkillDirectionTestButton)
                        .Named("SkillDirectionTestButton")
                        .Grow(),
                    SmallButton("{TestScene_UseSkill}", OnClickUseSkillTestButton).Named("UseSkillTestButton").Grow()
                ),
                SmallButton("{TestScene_Appearance}", OnClicAppearanceDirectionTestButton)
                    .Named("AppearanceTestButton")
                    .Stretch()
            )
            .Pad(Space.Small);

    Node[] Slots(string side, CustomText[] labels, out Node[] slots) =>
        slots = Repeat(SlotCount, slot => Slot(side + slot, out labels[slot]));

    // A slot's label, named after its position, opens the picker for it.
    Node Slot(string position, out CustomText label) =>
        Row(
                Space.Tiny,
                Caption(position, TextSize.Medium).Width(28),
                Label(None, TextSize.Medium).Shrinking().Grow().As(out label, "Label")
            )
            .Pad(Space.Tiny, 2)
            .Skinned(Skin.Well)
            .Height(30)
            .Overlay(_slotMarks[position] = SelectionRim().Named("Filling").Hidden())
            .AsButton(() => OnClickHeroIndex(position))
            .Named(position);

    // Headed like the scene's panel and as tall, its foot level with the panel's beside it.
    Node Picker()
    {
        _heroButtonMarks = new Node[PickerButtons];
        return Column(
                Space.Tiny,
                Heading("{TestScene_Picker}", TextSize.Medium),
                Row(
                    Space.Small,
                    Column(
                            Space.Tiny,
                            Repeat(
                                out _heroButtonList,
                                PickerButtons,
                                index =>
                                    ButtonOf(
                                            Skin.PlainButton,
                                            null,
                                            Strong(index == 0 ? None : "", TextSize.Medium).Centered()
                                        )
                                        .Overlay(_heroButtonMarks[index] = SelectionRim().Named("Held").Hidden())
                                        .Stretch()
                                        .Height(PickerButtonHeight),
                                "HeroButton"
                            )
                        )
                        .Width(220),
                    ScrollBar(_textScrollbar = ListBar()).Stretch()
                )
            )
            .Pad(Space.Small, Space.Small, Space.Medium, Space.Small)
            .Skinned(Skin.Panel)
            .Height(PanelHeight);
    }

    const float PickerButtonHeight = 32;

    /// <summary>A bar down a list of buttons, its knob at the top while the list shows its first rows.</summary>
    internal static Slider ListBar() =>
        new()
        {
            Axis = Axis.Y,
            IsReversed = true,
            HandleShare = 0.12f,
        };

    protected override void Assemble()
    {
        foreach (var button in _heroButtonList)
            button.Clicked.Add(() => OnClickHeroScrollButton(PlainTextOf(button))).WhileAlive(this);
        _textScrollbar.Changed.Add(_ => OnScrollValueChange()).WhileAlive(this);
        _battleMapName.EditEnded.Add(_ => OnEndEditBattleMapName()).WhileAlive(this);
        _battleSpeed.EditEnded.Add(_ => OnInputGameSpeed()).WhileAlive(this);
    }

    static string PlainTextOf(ExtendButton button) => button.Node.GetBelow<Text>(true)?.Value ?? "";

    static void SetLabel(ExtendButton button, string label)
    {
        if (button.Node.GetBelow<Text>(true) is { } words)
            words.Value = label;
    }
}
