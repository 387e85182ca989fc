namespace Verdanel.Client.Equipment;

/// <summary>The piece one level up. Closing it leads to the next raise while the piece is below its cap. Data: [the raised record].</summary>
public sealed class EquipmentInstantReinforceResultPopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public UIFxContainer UIFxContainer_ = null!;
    public CustomText LevelText = null!;
    public ExtendButton ConfirmButton = null!;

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
        UIFxContainer_.Node.SetActive(true);
        UIFxContainer_.StopAllUIFX();
        Timers
            .After(0.5)
            .Watch(() =>
            {
                UIFxContainer_.PlayUIFx("UIFX_Success_Once", true, true);
                PlaySound("UI_EquipmentPromotion_Once");
            })
            .WhileAlive(this);
        ConfirmButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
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
                Space.Large,
                Stack(
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Large))
                            .Size(IconSize.Large),
                        Stack(Stack(Glow(220), Rays(180)).Named("UIFX_Success_Once").Hidden())
                            .With(out UIFxContainer_)
                            .Untouchable()
                    )
                    .AlignSelf(Anchor.Center),
                Heading(out LevelText).Colored(Palette.Good).Centered(),
                ButtonRow(MainButton(out ConfirmButton, "{OK}"))
            )
            .Width(420);
}
