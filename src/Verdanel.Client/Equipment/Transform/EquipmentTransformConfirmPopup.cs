/*
 * Asks for a last confirmation of an equipment transformation and sends it to the server.
 * ApplyData takes the record and the target index, Fill draws both sides and the price from them,
 * and a click on the cost button runs Transform. Once a reply arrives, Transform hands the record
 * to OnTransformed, which is static and works only from that record, so it needs nothing of the
 * popup that started it. Layout has to have assigned the attachers before ApplyData runs, since
 * Fill reads them at once.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The piece before and after its transformation, at its level, and the price. On success it shows the new piece and
/// then the piece's information again. Data: [the owned record, the index it becomes].
/// </summary>
public sealed class EquipmentTransformConfirmPopup : PopupBase
{
    public TemplateAttacher EquipmentIconAttacher_Before = null!;
    public TemplateAttacher EquipmentIconAttacher_After = null!;
    public TemplateAttacher PropertyNameLayoutAttacher_Before = null!;
    public TemplateAttacher PropertyNameLayoutAttacher_After = null!;
    public ExtendButton CancelButton = null!;
    public TemplateAttacher CostButtonAttacher = null!;

    /// <summary>
    /// An empty object until ApplyData replaces it, so that an earlier read does not meet null.
    /// </summary>
    JSONNode _jSourceEquipmentInfo = new JSONClass();
    string _targetEquipmentIndex = "";
    /// <summary>
    /// Set from the click until the request ends, so that a second click in between does not send
    /// the same transformation again.
    /// </summary>
    bool waitingForReply;

    static readonly Template<CostButton> TransformButtonTemplate = new(
        "TransformConfirmCostButton",
        () => Make(new CostButton { Caption = "{EquipmentTransform}" })
    );

    public CostButton CostButton => CostButtonAttacher.Get<CostButton>();

    protected override void ApplyData()
    {
        base.ApplyData();
        // Both values are stored before Fill and before the click is watched, because each of
        // those reads them.
        _jSourceEquipmentInfo = Data<JSONNode>(0);
        _targetEquipmentIndex = Data<string>(1);
        Fill();
        CostButton.Clicked.Watch(Transform).WhileAlive(this);
        CancelButton.Clicked.Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
    }

    void Fill()
    {
        var before = EquipmentIconAttacher_Before.Get<EquipmentIcon>();
        before.Init(_jSourceEquipmentInfo, true);
        before.EnableClickTooltip = true;
        var after = EquipmentIconAttacher_After.Get<EquipmentIcon>();
        // The target exists only as an index so far, so its icon is built from the table index and
        // borrows the source's level: a record at level 12 gives a result drawn at level 12.
        after.InitByEquipmentIndex(_targetEquipmentIndex, _jSourceEquipmentInfo["Level"].AsInt, 0, false);
        after.EnableClickTooltip = true;
        after.Level = _jSourceEquipmentInfo["Level"].AsInt;
        PropertyNameLayoutAttacher_Before
            .Get<PropertyNameLayout>()
            .Init("Equipment", _jSourceEquipmentInfo["Index"].Value, false);
        PropertyNameLayoutAttacher_After.Get<PropertyNameLayout>().Init("Equipment", _targetEquipmentIndex, false);
        // The price comes from the same property that the choosing popup shows, so the two cannot
        // read different settings.
        CostButton.SetCost(EquipmentTransformPopup.Cost, CostType.AncientGem);
    }

    // The reply is handled even if this popup has closed meanwhile.
    void Transform()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Held in a local, so that the reply is matched to the piece that was clicked, whatever
        // the field holds by then.
        var piece = _jSourceEquipmentInfo;
        // Finally lowers the flag after success and failure alike. The empty error handler leaves
        // the popup as it is, so a failed request can be sent again with another click.
        HTTPNetworkManager
            .Instance.EquipmentTransform_AsObservable(piece["Id"].Value, _targetEquipmentIndex)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnTransformed(piece), _ => { });
    }

    /// <summary>Closes the popups of the piece by their names, so that nothing else closes, then shows the new piece.</summary>
    static void OnTransformed(JSONNode piece)
    {
        // The reward entry needs a "Type", which is put on a copy to keep it out of the owned
        // record.
        var shown = piece.Copy();
        shown["Type"] = "Equipment";
        var rewards = new JSONClass { ["Rewards"] = new JSONArray { shown } };
        // Runs from the confirmation back to the information popup; a name with no open window
        // gives null and is skipped.
        foreach (
            var name in (ReadOnlySpan<string>)
                [nameof(EquipmentTransformConfirmPopup), nameof(EquipmentTransformPopup), "EquipmentInfoPopup"]
        )
            DialogManager.Instance.GetPopupWindow(name)?.OnClickCloseButton();
        // The information popup is created in the callback and not right after this call, so that
        // it does not open along with the reward. It gets the record itself, without the added
        // "Type".
        DialogManager.Instance.CreateCommonRewardComplexPopup(
            "{EquipmentTransform_SucceededTitle}",
            "{EquipmentTransform_SucceededDesc}",
            rewards,
            false,
            GetBySomeWhereType.EquipmentTransform.ToString(),
            false,
            () =>
                DialogManager.Instance.CreatePopup(
                    "EquipmentInfoPopup",
                    "{Equipment_WindowTitle_Info}",
                    [null, piece, false]
                )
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
                            Attacher(out PropertyNameLayoutAttacher_Before, TemplateOf<PropertyNameLayout>())
                                .Size(200, 30)
                        ),
                        Icon(Symbol.Forward, 40),
                        Column(
                            Space.Small,
                            Attacher(out EquipmentIconAttacher_After, TemplateOf<EquipmentIcon>(IconSize.Large))
                                .Size(IconSize.Large),
                            Attacher(out PropertyNameLayoutAttacher_After, TemplateOf<PropertyNameLayout>())
                                .Size(200, 30)
                        )
                    )
                    .AlignSelf(Anchor.Center),
                Label("{EquipmentTransform_ConfirmDesc}").Centered().Wrapping(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    Attacher(out CostButtonAttacher, TransformButtonTemplate).Size(260, 52)
                )
            )
            .Width(560);
}
