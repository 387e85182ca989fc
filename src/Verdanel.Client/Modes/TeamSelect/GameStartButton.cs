/*
 * Shows what a start costs and keeps the gold price's colour in step with the player's gold. The
 * gold text is itself the store of the price: SetGoldCost writes it, and while the button is
 * enabled the watch on gold parses it back and calls SetGoldCost again to recolour it.
 */
using System.Globalization;

namespace Verdanel.Client.Modes;

/// <summary>What a start costs, on its button: stamina or a free label, and a price in gold that turns red when it is short.</summary>
public sealed partial class GameStartButton : Component
{
    Color initGoldCostColor;

    public void Init(int cost, bool showStaminaCost, string buttonTextNormal, string buttonTextFree)
    {
        DefaultCostText.Value = cost.ToString(CultureInfo.InvariantCulture);
        SetGoldCost(0);
        // A cost of 0 still shows the stamina group when showStaminaCost is true; otherwise it
        // gives the centred free text.
        var shows = cost > 0 || showStaminaCost;
        StaminaCost.IsActive = shows;
        ButtonText.SetText(shows ? buttonTextNormal : buttonTextFree);
        ButtonText.Align = shows ? TextAlign.Left : TextAlign.Center;
    }

    public void SetGoldCost(int goldCost)
    {
        GoldCostText.Value = goldCost.ToString(CultureInfo.InvariantCulture);
        GoldCostContainer.IsActive = goldCost > 0;
        GoldCostText.Color =
            MyAccountInfo.Instance.Gold.Value < goldCost ? ConstVar.COMBATPOWER_DISADVANTAGE_COLOR : initGoldCostColor;
    }

    public void SetStaminaIcon(Sprite? icon) => StaminaImage.Sprite = icon;

    protected override void OnCreated() => initGoldCostColor = GoldCostText.Color;

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.Gold.Watch(_ => SetGoldCost(ShownGoldCost())).WhileEnabled(this);

    /// <summary>
    /// Parses even before Init because the layout starts the text at "0"; any other text than a
    /// plain integer would throw here.
    /// </summary>
    int ShownGoldCost() => int.Parse(GoldCostText.Value, CultureInfo.InvariantCulture);
}
