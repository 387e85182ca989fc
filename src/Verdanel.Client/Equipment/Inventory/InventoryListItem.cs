using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// One item of the inventory: its icon and count, a lock on a locked piece, a line under a worn one, and a mark the
/// first time a new item is shown. Rows are bound to one item after another as the list scrolls.
/// </summary>
public sealed class InventoryListItem : CustomLayoutItem, IDisplayedListItem
{
    // Four across fill the list beside the details, and no more rows come into view than its opening frame can draw.
    public static readonly Vector2 CardSize = new(120, 120);

    public CachedPropertyIcon CachedPropertyIcon = null!;
    public ExtendButton Button = null!;
    public Node SelectedImage = null!;
    public Node AlarmImage = null!;
    public Node EquippedLineImage = null!;
    public Node LockImageAttacher = null!;

    Action<InventoryListItem>? _onClick;

    public InventoryPanel.ProductData? ProductData { get; private set; }

    public void SetData(InventoryPanel.ProductData productData, Action<InventoryListItem>? onClick)
    {
        (ProductData, _onClick) = (productData, onClick);
        SelectedImage.IsActive = false;
        Button.SetGuideTag("em:" + productData.Index);
    }

    public void SetSelected(bool selected) => SelectedImage.IsActive = selected;

    public void UpdateDisplayedItem()
    {
        if (ProductData is not { } row)
            return;
        CachedPropertyIcon.Init(
            row.ProductType.ToString(),
            row.Index,
            row.Count,
            row.InventoryData["Level"].AsInt,
            "",
            false,
            RareEffectType.Never,
            row.InventoryData["TranscendenceGrade"].AsInt
        );
        LockImageAttacher.IsActive = row.Protected;
        EquippedLineImage.IsActive = row.Equipped;
        var id = row.Id;
        var isNew = id.Length > 0 && NewItemIdManager.Instance.Has(id);
        AlarmImage.IsActive = isNew;
        if (isNew)
            NewItemIdManager.Instance.Remove(id);
    }

    void OnClick() => _onClick?.Invoke(this);

    protected override Node Layout() =>
        Stack(
                Make(out CachedPropertyIcon).Fill().Untouchable(),
                Swatch(Palette.Highlight).Height(4).At(Anchor.Bottom, 0, 4).As(out EquippedLineImage).Hidden(),
                // The level stands at the top left, so the lock takes the other corner.
                Icon(Symbol.Lock, 22).At(Anchor.TopRight, -6, -6).As(out LockImageAttacher).Hidden(),
                SelectionRim().As(out SelectedImage).Untouchable().Hidden(),
                Badge("{Inventory_New}").At(Anchor.TopRight, -4).As(out AlarmImage).Hidden()
            )
            .Size(CardSize)
            .AsButton(OnClick)
            .Sounding(null)
            .As(out Button);
}

/// <summary>
/// An icon that keeps one holder per kind of item, so that scrolling through a mixed list never builds the icon of a
/// kind it has shown before.
/// </summary>
public sealed class CachedPropertyIcon : Component
{
    public CustomText CountText = null!;
    public Node DynamicItemContainers = null!;

    string _productType = "";
    readonly Dictionary<string, Node> _dynamicItems = [];

    public string ProductIndex { get; private set; } = "";

    public void Init(
        string productType,
        string productIndex,
        int nCount,
        int level,
        string id,
        bool enableClickTooltip,
        RareEffectType rareEffectType,
        int transcendenceGrade = 0
    )
    {
        if (productType != _productType && _dynamicItems.TryGetValue(_productType, out var old))
            old.IsActive = false;
        if (_dynamicItems.TryGetValue(productType, out var holder))
        {
            holder.IsActive = true;
            DynamicItem.InitIcon(productType, holder, enableClickTooltip, productIndex, nCount, id);
        }
        else
        {
            holder = DynamicItemContainers.AddChild(new Node(productType));
            holder.Box.Fill();
            DynamicItem.CreateIcon(productType, holder, enableClickTooltip, rareEffectType, productIndex, nCount, id);
            _dynamicItems[productType] = holder;
        }
        if (productType == nameof(ProductType.Equipment) && holder.GetBelow<EquipmentIcon>() is { } icon)
            icon.InitByEquipmentIndex(productIndex, level, transcendenceGrade, false);
        CountText.Value = productType == nameof(ProductType.Equipment) ? "" : Util.toGN(nCount);
        (_productType, ProductIndex) = (productType, productIndex);
    }

    protected override Node Layout() =>
        Stack(
                Stack().Fill().As(out DynamicItemContainers),
                Strong(out CountText, size: TextSize.Small).At(Anchor.BottomRight, -6, 4).Outlined()
            )
            .Fill();
}
