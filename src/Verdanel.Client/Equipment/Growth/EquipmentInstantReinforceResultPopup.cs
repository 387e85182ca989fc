namespace Verdanel.Client.Equipment;

/// <summary>The piece one level up. Closing it leads to the next raise while the piece is below its cap. Data: [the raised record].</summary>
public sealed class EquipmentInstantReinforceResultPopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public UIFxContainer UIFxContainer_ = null!;
    public CustomText LevelText = null!;
    public ExtendButton ConfirmButton = null!;
    public CustomText NameText = null!;
    public CustomText LevelBeforeText = null!;
    public CustomText StatNames = null!;
    public CustomText StatValues = null!;
    public CustomText StatGrowth = null!;

    JSONNode _jEquipmentInfo = new JSONClass();
    EquipmentIcon _equipmentIcon = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        _jEquipmentInfo = Data<JSONNode>(0);
        _equipmentIcon = EquipmentIconAttacher.Get<EquipmentIcon>();
        _equipmentIcon.Init(_jEquipmentInfo, false);
        _equipmentIcon.EnableClickTooltip = true;
        LevelText.SetText("{Lv.}", _equipmentIcon.Level);
        ShowWhatChanged(_jEquipmentInfo, _equipmentIcon.Level);
        UIFxContainer_.Node.SetActive(true);
        UIFxContainer_.StopAllUIFX();
        Timers
            .After(0.5)
            .Watch(() =>
            {
                UIFxContainer_.PlayUIFx("UIFX_Success_Once", true, true);
                // The light plays on the top-most layer; the piece is raised over it, so that it shines from behind.
                DialogManager.Instance.SetSortingLayerAsTopMost(EquipmentIconAttacher.Node);
                PlaySound("UI_EquipmentPromotion_Once");
            })
            .WhileAlive(this);
        ConfirmButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
    }

    // The piece's name, the level it came from beside the new one, and its stats at the new level with their growth.
    void ShowWhatChanged(JSONNode raised, int level)
    {
        var index = raised["Index"].Value;
        NameText.SetText(Tables.EquipmentStatInfo.GetValueByEquipmentIndex(index, "Name").Value);
        LevelBeforeText.SetText("{Lv.}", Math.Max(level - 1, 0));
        var (names, values, growth) = ("", "", "");
        Tables.EquipmentInfo.GetEquipmentStatDescriptions_ByEquipmentIndex(
            index,
            level,
            ref names,
            ref values,
            ref growth
        );
        (StatNames.Value, StatValues.Value, StatGrowth.Value) = (names, values, growth);
    }

    /// <summary>However the result closes: the next confirmation, while the reinforce popup is open and the cap is above.</summary>
    public static void GoOn(JSONNode raised)
    {
        var stat = raised["EquipmentStatInfo"];
        var grade = raised["TranscendenceGrade"].Value is { Length: > 0 } text ? text : "0";
        if (
            EquipmentReinforcePopup.Open is { } reinforcing
            && !Util.IsMaxEquipmentLevel(
                raised["Level"].AsInt,
                grade,
                stat["Rarity"].Value,
                stat["EquipmentSlot"].AsInt
            )
        )
            reinforcing.InstantReinforceButton.Press();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                // The rays shine out from behind the piece, which stays whole in front of them.
                Stack(
                        // The light floats round the piece, so that the name follows right under the piece.
                        Stack(Stack(Glow(220), Rays(180)).Named("UIFX_Success_Once").Hidden())
                            .With(out UIFxContainer_)
                            .Untouchable()
                            .At(Anchor.Center),
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                            .Size(IconSize.Large)
                    )
                    .Pad(0, Space.Large, 0, Space.Small)
                    .AlignSelf(Anchor.Center),
                Heading(out NameText).Centered(),
                Row(
                        Space.Small,
                        Heading(out LevelBeforeText, size: TextSize.Medium).Colored(Palette.Muted),
                        Icon(Symbol.Right, 22),
                        Heading(out LevelText).Colored(Palette.Good)
                    )
                    .Align(Anchor.Center),
                Row(
                        Space.Medium,
                        Label(out StatNames).Colored(Palette.Muted).Grow(),
                        Label(out StatValues),
                        Label(out StatGrowth).Colored(Palette.Good)
                    )
                    .Pad(Space.Medium)
                    .Skinned(Skin.Well)
                    .Stretch(),
                ButtonRow(MainButton(out ConfirmButton, "{OK}"))
            )
            .Width(420);
}
