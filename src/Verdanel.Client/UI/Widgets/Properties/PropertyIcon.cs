using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>The icon of any reward or product, with its count.</summary>
public sealed partial class PropertyIcon : Component
{
    public CustomText Count = null!;
    public Image Icon = null!;

    string productName = "";
    int count;

    public string ProductType { get; private set; } = "";
    public string ProductIndex { get; private set; } = "";

    /// <summary>What the icon factory built.</summary>
    public Node? DynamicItemObject { get; private set; }

    /// <summary>Holds from the next filling on.</summary>
    public bool EnableClickTooltip { get; set; }

    /// <summary>A package of the mail shows its first reward.</summary>
    public void Init(
        string productType,
        string productIndex,
        int nCount,
        RareEffectType rareEffectType = default,
        string id = ""
    )
    {
        if (productType == "ParcelPackage")
        {
            InitByRewardJSON(Tables.ParcelPackageInfo.Get(productIndex, "Rewards")[0], rareEffectType);
            return;
        }
        Clear();
        (ProductType, ProductIndex, count) = (productType, productIndex, nCount);
        productName = DynamicItem.GetName(productType, productIndex, false);
        DynamicItemObject = DynamicItem.CreateIcon(
            productType,
            Icon.Node,
            EnableClickTooltip,
            rareEffectType,
            productIndex,
            nCount,
            id
        );
        // A piece of equipment draws its stars along its foot, so that its count stands in the top corner instead.
        Theme.MoveToCorner(Count, CountCornerOf(productType));
        ShowCount();
    }

    /// <summary>The corner of the count: the foot's, unless the picture's stars take the foot.</summary>
    public static TextAlign CountCornerOf(string productType) =>
        productType.Equals("Equipment", StringComparison.OrdinalIgnoreCase)
            ? TextAlign.TopRight
            : TextAlign.BottomRight;

    public void InitByRewardJSON(JSONNode jReward, RareEffectType rareEffectType = default) =>
        Init(
            jReward["Type"].Value,
            jReward["Index"].Value,
            jReward["Count"].AsInt,
            rareEffectType,
            jReward["Id"].Value
        );

    public void InitByReward(Reward reward, RareEffectType rareEffectType = default) =>
        Init(reward.Type, reward.Index, reward.Count, rareEffectType);

    public void Clear()
    {
        RemovePicture();
        Count.IsEnabled = false;
    }

    /// <summary>Leaves the count as it is.</summary>
    public void SetEmpty()
    {
        ProductType = ProductIndex = productName = "";
        RemovePicture();
    }

    public string GetProductName() => productName;

    public void AddCount(int nAddCount)
    {
        count += nAddCount;
        ShowCount();
    }

    protected override Node Layout() =>
        Stack(Theme.Icon(null, 0).Fill().As(out Icon), CornerText(out Count, TextAlign.BottomRight))
            .Size(IconSize.Medium);

    protected override void Assemble() => Clear();

    void RemovePicture()
    {
        Icon.IsEnabled = false;
        Icon.Node.DestroyAllChildren();
        // A currency's tooltip hangs on a button here, and must not outlive its picture.
        Icon.Node.Get<ExtendButton>()?.DestroyNow();
    }

    void ShowCount()
    {
        Count.IsEnabled = count >= 2;
        if (Count.IsEnabled)
            // Every amount of four digits carries the thousands mark, of a currency or of any other kind.
            Count.Value = Util.toGN(count);
    }
}
