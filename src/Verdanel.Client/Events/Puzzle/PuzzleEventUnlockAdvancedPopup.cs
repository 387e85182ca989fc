/*
 * Shows what unlocking the advanced track pays and carries the unlock out. ApplyData takes the
 * player's state and the table row from the popup's data, then Init splits the rewards with
 * RewardsOf and fills the two icon rows that Layout built. A click goes through OnClickUnlock,
 * which buys in the store first for a publisher's account, and ends in Unlock, which sends the
 * request, hands the reply to the puzzle popup and closes this one.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events;

/// <summary>
/// The unlock of the advanced track: its price, the rewards that come at once (the unlock's own and those of the steps
/// already taken) and those still to come. A publisher's account pays in the store first, and the world is told after.
/// </summary>
public sealed class PuzzleEventUnlockAdvancedPopup : PopupBase
{
    public CostButton UnlockAdvancedButton = null!;
    public Node CoolingOffRuleContainer = null!;
    public PropertyIcon[] InstantRewardIcons = [];
    public PropertyIcon[] PotentialRewardIcons = [];

    JSONNode _puzzleEventInfo = new JSONClass();
    JSONNode _puzzleEventTableInfo = new JSONClass();

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The rewards that the unlock pays at once, and those that the steps ahead will pay, each merged.</summary>
    public static (JSONArray Instant, JSONArray Potential) RewardsOf(JSONNode row, int usedPoint)
    {
        var (instant, potential) = (new JSONArray(), new JSONArray());
        Util.MergeRewards(instant, row["AdvancedUnlockRewards"].AsArray);
        // Points and AdvancedPointRewards run in parallel, so step i pays entry i. Equality counts
        // as reached: with points 10, 20 and 30 and 20 used, the first two steps go to instant and
        // the third to potential.
        foreach (var (i, point) in row["Points"].Childs.Index())
            Util.MergeRewards(usedPoint >= point.AsInt ? instant : potential, row["AdvancedPointRewards"][i].AsArray);
        return (instant, potential);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Layout must have run by now, because it wires this container and the button below.
        CoolingOffRuleContainer.IsActive = HTTPNetworkManager.WorldType == WorldType.Korean;
        UnlockAdvancedButton.Clicked.Watch(OnClickUnlock).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        _puzzleEventInfo = Data<JSONNode>(0);
        _puzzleEventTableInfo = Data<JSONNode>(1);
        Init();
        base.ApplyData();
    }

    void Init()
    {
        // A publisher's account sees this cost only until the market list arrives; the price text
        // is then looked up by the row's store item id.
        UnlockAdvancedButton.SetCost(0, CostType.Cash);
        if (MyAuthInfo.IsKelpaAccountType())
            KelpaHandler
                .Instance.GetMarketItemList_AsObservable(true)
                .Watch(_ =>
                    UnlockAdvancedButton.OverrideCostString(
                        KelpaHandler.Instance.GetMarketItemCostString(_puzzleEventTableInfo["ITEM_ID_KELPA"].Value)
                    )
                )
                .WhileAlive(this);
        var (instant, potential) = RewardsOf(_puzzleEventTableInfo, _puzzleEventInfo["UsedPoint"].AsInt);
        Show(InstantRewardIcons, instant);
        Show(PotentialRewardIcons, potential);
    }

    static void Show(PropertyIcon[] icons, JSONArray rewards)
    {
        foreach (var (i, icon) in icons.Index())
        {
            // The same test hides spare slots and keeps the index inside the array: 2 rewards in 5
            // slots leave 3 hidden.
            icon.Node.IsActive = i < rewards.Count;
            if (i < rewards.Count)
                icon.InitByRewardJSON(rewards[i], RareEffectType.Default);
        }
    }

    void OnClickUnlock()
    {
        // Blocks a second click while the purchase or the request runs; a failed purchase turns
        // the button back on.
        UnlockAdvancedButton.IsInteractable = false;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Unlock("");
            return;
        }
        KelpaHandler
            .Instance.Purchase_AsObservable(
                _puzzleEventTableInfo["ITEM_ID_KELPA"].Value,
                ShopTypeForKelpaPurchase.PuzzleEvent,
                _puzzleEventTableInfo["Index"].Value,
                ""
            )
            .UntilDestroyed(this)
            .Watch(reply => Unlock(reply["order_id"].Value), _ => UnlockAdvancedButton.IsInteractable = true);
    }

    void Unlock(string orderId) =>
        Http.PuzzleEvent_UnlockAdvancedRewards_AsObservable(orderId)
            .Watch(reply =>
            {
                // The null checks let the unlock finish when the puzzle popup is not open.
                DialogManager
                    .Instance.GetPopupWindow(nameof(PuzzleEventPopup))
                    ?.GetPanelObject()
                    ?.Get<PuzzleEventPopup>()
                    ?.Refresh(reply);
                ClosePopup();
            });

    protected override Node Layout()
    {
        // Room for every merged reward that the table can put in either list.
        var (all, _) = RewardsOf(Tables.PuzzleEventInfo.Get("Default"), int.MaxValue);
        // With int.MaxValue points every step counts as reached, so the first list holds all the
        // row's rewards; one slot is made even when there are none.
        var slots = Math.Max(1, all.Count);
        return Column(
                Space.Medium,
                Divider("{PuzzleEvent_InstantRewards}"),
                Row(Space.Small, Repeat(out InstantRewardIcons, slots, _ => Make<PropertyIcon>().Size(IconSize.Small)))
                    .Align(Anchor.Center),
                Divider("{PuzzleEvent_PotentialRewards}"),
                Row(
                        Space.Small,
                        Repeat(out PotentialRewardIcons, slots, _ => Make<PropertyIcon>().Size(IconSize.Small))
                    )
                    .Align(Anchor.Center),
                Make(new CostButton { Caption = "{PuzzleEvent_UnlockButton}" })
                    .As(out UnlockAdvancedButton)
                    .Size(300, 52)
                    .AlignSelf(Anchor.Center),
                Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer)
            )
            .Width(520);
    }
}
