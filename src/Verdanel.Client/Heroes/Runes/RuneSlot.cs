using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>One of a hero's rune slots: its colour, the rune it holds, and a way to combine runes of its colour.</summary>
public sealed class RuneSlot : Component
{
    const string SlotPictures = "MyUIs/RuneSlotIcons/";

    public TemplateAttacher RuneIconAttacher = null!;
    public Image SlotTypeImage = null!;
    public ExtendButton ShowRuneCombinePopupButton = null!;
    public CustomText RuneColorText = null!;
    public UIFxContainer UIFxContainer = null!;

    /// <summary>The slot pictures, one for each colour in the order of its value.</summary>
    public string[] SlotTypeSprites { get; } =
    [.. Enum.GetNames<RuneSlotType>().Select(colour => SlotPictures + colour)];

    string _slotType = "";

    public RuneIcon RuneIcon => RuneIconAttacher.Get<RuneIcon>();

    public string GetSlotType() => _slotType;

    protected override void OnEnabled() => ShowRuneCombinePopupButton.Clicked.Add(OpenCombine).WhileEnabled(this);

    /// <summary>With <paramref name="updataUIOnlySlot"/> the slot shows its colour and whether it is filled, not its rune.</summary>
    public void SetData(JSONNode jRuneSlotData, bool updataUIOnlySlot)
    {
        SetDeactiveAllUIFX();
        var index = jRuneSlotData["Index"].Value;
        if (updataUIOnlySlot)
        {
            RuneIcon.Clear();
            RuneIcon.Init("");
            ShowRuneCombinePopupButton.SetActive(true);
        }
        else
        {
            RuneIcon.Init(index);
            ShowRuneCombinePopupButton.SetActive(index == "");
        }
        // An empty icon's frame would hide the socket.
        RuneIconAttacher.SetActive(!updataUIOnlySlot && index != "");
        ShowColour(jRuneSlotData["SlotType"].Value);
        if (index != "")
            ShowActiveLoop();
    }

    public void Clear()
    {
        RuneIcon.Init("");
        RuneIcon.Clear();
        RuneIconAttacher.SetActive(false);
        _slotType = "";
        SlotTypeImage.SetActive(false);
        RuneColorText.Value = "";
        // A slot of no colour has no chain of runes to combine.
        ShowRuneCombinePopupButton.SetActive(false);
        SetDeactiveAllUIFX();
    }

    public void SetDeactiveAllUIFX() => UIFxContainer.StopAllUIFX();

    /// <summary>The effect of a rune just put into this slot.</summary>
    public void PlayEquipEffect() => UIFxContainer.PlayUIFx($"UIFX_Rune_Equip_{_slotType}", true);

    void ShowColour(string slotType)
    {
        _slotType = slotType;
        var colour = RuneRules.ColourOrder(slotType);
        SlotTypeImage.SetActive(ImageIcon.Load(SlotTypeImage, SlotTypeSprites.ElementAtOrDefault(colour) ?? ""));
        RuneColorText.SetText(string.Format("{{RuneColor_{0}}}", slotType));
    }

    void ShowActiveLoop()
    {
        var name = $"UIFX_Rune_Active_{_slotType}_Loop";
        if (UIFxContainer.Node.Find(name) is not { } loop)
            return;
        DialogManager.Instance.SetSortingLayerAsTopMost(loop, false);
        loop.SetActive(true);
    }

    // The chain shown is that of the first rune of the slot's colour.
    void OpenCombine()
    {
        if (_slotType == "")
            return;
        DialogManager.Instance.CreatePopup(
            "RuneCombinePopup",
            "{RuneCombination}",
            [Tables.RuneInfo.GetFirstRuneInfoBySlotType(_slotType)["Index"].Value],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    static Color Tint(string colour) =>
        colour switch
        {
            nameof(RuneSlotType.Red) => Palette.Red,
            nameof(RuneSlotType.Green) => Palette.Green,
            nameof(RuneSlotType.Gold) => Palette.Gold,
            _ => Palette.Text,
        };

    static Node Effects() =>
        Stack([
            .. Enum.GetNames<RuneSlotType>()
                .SelectMany(colour =>
                    new[]
                    {
                        Glow(150, Tint(colour)).Named($"UIFX_Rune_Active_{colour}_Loop"),
                        Stack(Rays(170, Tint(colour)), Glow(120, Tint(colour))).Named($"UIFX_Rune_Equip_{colour}"),
                    }
                ),
        ]);

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Stack(
                        Plate(Skin.Well).Size(96).AlignSelf(Anchor.Center),
                        Effects().With(out UIFxContainer).Untouchable(),
                        Icon(null, 104).As(out SlotTypeImage),
                        Attacher(out RuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Medium))
                            .Size(IconSize.Medium)
                            .AlignSelf(Anchor.Center),
                        IconButton(out ShowRuneCombinePopupButton, Symbol.Add, size: 36).At(Anchor.BottomRight)
                    )
                    .Size(112),
                Caption(out RuneColorText).Centered()
            )
            .Width(128);
}
