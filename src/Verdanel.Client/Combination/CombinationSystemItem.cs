/*
 * Shows one recipe as a cell that can be filled again with another. Init must come first: it
 * stores the recipe, hides the old product and renews the inventory watches, and
 * UpdateDisplayedItem then draws the product from the stored recipe. The watches keep the red dot
 * in step with pieces and shards through RefreshAlarm, while a click is passed on to
 * CombinationSystemPanel, which gets the cell itself.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

/// <summary>One recipe of the combination screen: its product, a mark while it is chosen, and a red dot while it can be made.</summary>
public sealed class CombinationSystemItem : CustomLayoutItem, IDisplayedListItem
{
    public static readonly Vector2 Size = new(150, 190);

    public JSONNode CombinationSystemTableInfo { get; private set; } = new JSONClass();
    public PropertyIconAndName _PropertyIconAndName = null!;
    public Node Selected = null!;
    public Node Alarm = null!;
    public ExtendButton Button = null!;

    /// <summary>
    /// Holds the watches of the present recipe; they are tied to Init and not to the cell's life,
    /// so DropWatches has to end them by hand.
    /// </summary>
    readonly List<IDisposable> _disposable = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.Clicked.Watch(() => CombinationSystemPanel.Instance.OnClickCombinationSystemItem(this)).WhileAlive(this);
    }

    protected override void OnDestroyed()
    {
        DropWatches();
        base.OnDestroyed();
    }

    public void Init(JSONNode tableInfo)
    {
        CombinationSystemTableInfo = tableInfo;
        _PropertyIconAndName.Node.IsActive = false;
        Selected.IsActive = false;
        // Without this, a cell filled a second time would keep its former watches and refresh the
        // dot twice for one change.
        DropWatches();
        _disposable.Add(Account.InventoryPieces.Watch(_ => RefreshAlarm()));
        _disposable.Add(Account.InventoryShards.Watch(_ => RefreshAlarm()));
    }

    public void UpdateDisplayedItem()
    {
        // The recipe starts as an empty object, so a cell drawn before Init has no product to show
        // and stays as it is.
        if (CombinationSystemTableInfo.Count == 0)
            return;
        var product = CombinationSystemTableInfo["ResultProperty"];
        _PropertyIconAndName.Init(
            product["Type"].Value,
            product["Index"].Value,
            product["Count"].AsInt,
            RareEffectType.Default
        );
        _PropertyIconAndName.Node.IsActive = true;
        Button.SetGuideTag("ci:" + product["Index"].Value);
    }

    public PropertyIconAndName GetPropertyIconAndName() => _PropertyIconAndName;

    void RefreshAlarm() => Alarm.IsActive = Util.IsCombinationSystemReady(CombinationSystemTableInfo);

    void DropWatches()
    {
        foreach (var watch in _disposable)
            watch.Dispose();
        _disposable.Clear();
    }

    protected override Node Layout() =>
        Stack(
                Make(out _PropertyIconAndName).Untouchable().Align(Anchor.Center),
                SelectionRim().As(out Selected).Untouchable().Hidden(),
                // Inside the cell's corner, clear of the lines between the cells.
                RedDot(out Alarm).At(Anchor.TopRight, Space.Small).Hidden()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band)
            // A rare product's glow stays inside its own cell.
            .Clipped()
            .AsButton()
            .Wire(out Button)
            .Size(Size);
}
