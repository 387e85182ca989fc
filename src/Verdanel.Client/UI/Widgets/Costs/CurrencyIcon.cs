namespace Verdanel.Client.UI;

/// <summary>A price beside its currency, struck through if there is a lower one.</summary>
public sealed class CurrencyIcon : Component
{
    public Image CurrencyImage = null!;
    public CustomText CountText = null!;
    public Node DeleteCostImage = null!;
    public CustomText DiscountCostText = null!;

    public void Init(string currencyType, string cost, string discountedCost = "") =>
        Init(DynamicItem.GetCostSprite(currencyType), cost, discountedCost);

    public void Init(Sprite? costSprite, string cost, string discountedCost = "")
    {
        // A whole amount is grouped by thousands, as the top bar writes it; a price in money keeps its own form.
        (CurrencyImage.Sprite, CountText.Value) = (costSprite, Util.toGN(cost));
        var isDiscounted = DeleteCostImage.IsActive = DiscountCostText.Node.IsActive = discountedCost.Length > 0;
        DiscountCostText.Value = isDiscounted ? ">" + Util.toGN(discountedCost) : "";
    }

    protected override Node Layout() =>
        Pill(
            Icon(Symbol.Coin).As(out CurrencyImage),
            Stack(
                Strong(out CountText),
                Swatch(Palette.Red).Over(-0.04f, 0.44f, 1.04f, 0.56f).As(out DeleteCostImage).Hidden()
            ),
            Strong(out DiscountCostText).Colored(Palette.Good).Hidden()
        );
}
