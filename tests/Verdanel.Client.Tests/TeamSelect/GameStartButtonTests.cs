/*
 * Checks what GameStartButton shows for its two prices. Init decides between the stamina cost and
 * the free label, and SetGoldCost brings up a separate gold price that follows the account's gold.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;

namespace Verdanel.Client.Tests.TeamSelect;

public class GameStartButtonTests : IconRig
{
    /// <summary>
    /// Only a cost of 0 without the flag gives the free label and centres it; the cost text is
    /// filled in even while hidden.
    /// </summary>
    [Theory]
    [InlineData(6, false, "Start", true)]
    [InlineData(0, false, "Go free", false)]
    [InlineData(0, true, "Start", true)]
    public void A_start_shows_its_stamina_or_its_free_label(
        int cost,
        bool showStaminaCost,
        string label,
        bool showsCost
    )
    {
        var button = Add<GameStartButton>();
        button.Init(cost, showStaminaCost, "Start", "Go free");
        Assert.Equal(
            (label, showsCost, showsCost ? TextAlign.Left : TextAlign.Center, $"{cost}"),
            (
                button.ButtonText.Value,
                button.StaminaCost.IsActive,
                button.ButtonText.Align,
                button.DefaultCostText.Value
            )
        );
        Assert.False(button.GoldCostContainer.IsActive);
    }

    [Fact]
    public void A_price_in_gold_turns_red_while_the_gold_is_short()
    {
        Own("{ Gold: 100 }");
        var button = Add<GameStartButton>();
        var usual = button.GoldCostText.Color;
        button.SetGoldCost(150);
        Assert.Equal(ConstVar.COMBATPOWER_DISADVANTAGE_COLOR, button.GoldCostText.Color);

        // The price is not set again, so the button must notice the new gold by itself. Exactly
        // 150 is enough.
        Own("{ Gold: 150 }");
        Assert.Equal(usual, button.GoldCostText.Color);
        Assert.True(button.GoldCostContainer.IsActive);
    }
}
