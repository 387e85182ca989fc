namespace Verdanel.Client.UI;

/// <summary>
/// A button with a price on it, after its caption if it has one: gold, since it spends, unless it is made with another
/// plate, as a sale that earns its price is.
/// </summary>
public class CostButton : ExtendButton
{
    CostButtonFunction _costButtonFunction = null!;
    CustomText caption = null!;

    /// <summary>For the foot of a popup.</summary>
    public static Template<CostButton> Confirming =>
        new(nameof(CostButton), () => Make(new CostButton { Caption = "{OK}" }));

    public string Caption { get; init; } = "";

    public Skin Plate { get; init; } = Skin.GoldButton;

    /// <summary>The size of the caption's words, smaller for a button in a narrow side column.</summary>
    public float CaptionSize { get; init; } = 18;

    public void SetCost(int cost, MyEnum.CostType costType) => _costButtonFunction.SetCost(cost, costType);

    public int GetCost() => _costButtonFunction.Cost;

    public MyEnum.CostType GetCostType() => _costButtonFunction.CostType;

    /// <summary>Shows words, such as the store's price, in place of the number.</summary>
    public void OverrideCostString(string text) => _costButtonFunction.OverrideCostString(text);

    public void ShowPrice(bool isShown) => _costButtonFunction.SetActive(isShown);

    public bool IsPriceShown => _costButtonFunction.Node.IsActive;

    /// <summary>Words in place of the caption that the button was made with; none hides it.</summary>
    public void SetCaption(string text)
    {
        caption.SetText(text);
        caption.Node.IsActive = text.Length > 0;
    }

    protected override Node Layout() =>
        ButtonFace(
            Plate,
            ButtonText(Caption, CaptionSize).Wire(out caption).MinWidth(48).Hidden(Caption.Length == 0),
            Make(out _costButtonFunction)
        );

    protected override void Assemble() => Node.AsButton().With<ButtonRelief>();
}
