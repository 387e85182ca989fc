/*
 * Shows a piece of equipment beside a copy one level higher with the magic gem price of the raise,
 * and sends the raise when the cost button is pressed. ApplyData builds the copy and the price
 * from the record in the popup's data. Raise sends only the piece's id, and on success hands the
 * copy, not the reply, to OnRaised. That closes this popup, clears the selection of an open
 * reinforce popup and creates the result popup, whose closing can lead to the next raise.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>The piece now and one level up, and the magic gems of the raise. Data: [the owned record].</summary>
public sealed class EquipmentInstantReinforceConfirmPopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher_Before = null!;
    public CustomText LevelText_Before = null!;
    public TemplateAttacher EquipmentIconAttacher_After = null!;
    public CustomText LevelText_After = null!;
    public ExtendButton CancelButton = null!;
    public TemplateAttacher CostButtonAttacher = null!;

    JSONNode _jEquipmentInfo_Before = new JSONClass();
    JSONNode _jEquipmentInfo_After = new JSONClass();
    EquipmentIcon _equipmentIcon_Before = null!;
    EquipmentIcon _equipmentIcon_After = null!;
    bool waitingForReply;

    static readonly Template<CostButton> RaiseButtonTemplate = new(
        "InstantReinforceCostButton",
        () => Make(new CostButton { Caption = "{EquipmentInstantReinforce_Button}" })
    );

    /// <summary>
    /// The price and the click handler are both put on what this returns, so they rely on the
    /// attacher giving the same button each time.
    /// </summary>
    public CostButton CostButton => CostButtonAttacher.Get<CostButton>();

    protected override void ApplyData()
    {
        base.ApplyData();
        _jEquipmentInfo_Before = Data<JSONNode>(0);
        // The level is raised on a copy so that the record passed in keeps its own: a piece at
        // level 7 stays at 7 on the left while the copy holds 8.
        _jEquipmentInfo_After = _jEquipmentInfo_Before.Copy();
        _jEquipmentInfo_After["Level"] = _jEquipmentInfo_Before["Level"].AsInt + 1;
        _equipmentIcon_Before = Show(EquipmentIconAttacher_Before, LevelText_Before, _jEquipmentInfo_Before);
        _equipmentIcon_After = Show(EquipmentIconAttacher_After, LevelText_After, _jEquipmentInfo_After);
        // The price follows the evolve grade alone; the level plays no part in it.
        var grade = _jEquipmentInfo_Before["EquipmentStatInfo"]["EvolveGrade"].AsInt;
        CostButton.SetCost(EquipmentGrowthRules.InstantCost(grade), CostType.MagicGem);
        CancelButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
        CostButton.Clicked.Watch(Raise).WhileAlive(this);
    }

    static EquipmentIcon Show(TemplateAttacher attacher, CustomText level, JSONNode piece)
    {
        // The label takes its level from the icon, so the icon must be given its piece first.
        var icon = attacher.Get<EquipmentIcon>();
        icon.Init(piece, false);
        icon.EnableClickTooltip = true;
        level.SetText("{Lv.}", icon.Level);
        return icon;
    }

    void Raise()
    {
        // A second press while a request is out would ask for a second raise. The flag falls again
        // on success and failure alike, so a failed raise leaves the popup open and its button
        // usable.
        if (waitingForReply)
            return;
        waitingForReply = true;
        var raised = _jEquipmentInfo_After;
        HTTPNetworkManager
            .Instance.EquipmentInstantReinforce_AsObservable(_jEquipmentInfo_Before["Id"].Value)
            .UntilDestroyed(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnRaised(raised), _ => { });
    }

    static void OnRaised(JSONNode raised)
    {
        // Hiding acts on whichever panel is current, so this popup has to go before the result is
        // created.
        PanelLayerManager.Instance.HideCurrentPanel(false);
        EquipmentReinforcePopup.Open?.ClearAllSelection();
        // The close callback presses the reinforce popup's instant button again while the piece is
        // below its cap, so raises can follow one another without going back to the list.
        DialogManager.Instance.CreatePopup(
            nameof(EquipmentInstantReinforceResultPopup),
            "{EquipmentInstantReinforce_SucceededTitle}",
            [raised],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, () => EquipmentInstantReinforceResultPopup.GoOn(raised))
        );
    }

    protected override Node Layout() =>
        Column(
                Space.Large,
                Row(
                        Space.Large,
                        Column(
                            Space.Small,
                            Attacher(out EquipmentIconAttacher_Before, TemplateOf<EquipmentIcon>(IconSize.Large))
                                .Size(IconSize.Large),
                            Strong(out LevelText_Before).Centered()
                        ),
                        Icon(Symbol.Forward, 40),
                        Column(
                            Space.Small,
                            Attacher(out EquipmentIconAttacher_After, TemplateOf<EquipmentIcon>(IconSize.Large))
                                .Size(IconSize.Large),
                            Strong(out LevelText_After).Colored(Palette.Good).Centered()
                        )
                    )
                    .AlignSelf(Anchor.Center),
                Label("{EquipmentInstantReinforce_ConfirmDesc}").Centered().Balanced(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    Attacher(out CostButtonAttacher, RaiseButtonTemplate).Size(260, 52)
                )
            )
            .Width(520);
}
