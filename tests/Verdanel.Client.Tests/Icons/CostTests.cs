/*
 * Drives the cost button and the confirmation popups that ask for a price. Popups are opened
 * through the shared DialogManager with callbacks from Answer, which add words to one string, so
 * that the string records which actions ran, in what order and how often. Press then taps a button
 * and demands that no popup is left open.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Icons;

public class CostTests : IconRig
{
    string answers = "";

    [Fact]
    public void A_cost_button_shows_only_its_own_currency()
    {
        var button = Add<CostButton>();
        var price = button.Node.GetBelow<CostButtonFunction>()!;
        // Counts live children only, and reads the container afresh at each call.
        string[] Icons() => [.. price.CostIconContainer.Children.Where(icon => icon.IsLive).Select(icon => icon.Name)];

        button.SetCost(5, CostType.MagicGem);
        button.SetCost(1234567, CostType.Gold);
        Assert.Equal(["Gold"], Icons());
        Assert.Equal("1,234,567", price.CostText.Value);
        button.SetCost(0, CostType.None);
        Assert.Empty(Icons());
    }

    [Theory]
    [InlineData("CostButton", "yes closed ")]
    [InlineData("CancelButton", "closed ")]
    public void A_cost_confirmation_answers_once_and_then_reports_its_closing(string button, string expected)
    {
        DialogManager.Instance.CreateCostConfirmPopup("", "Pay?", 5, CostType.Gold, Answer("yes"), Answer("closed"));
        Press(button);
        Assert.Equal(expected, answers);
    }

    [Fact]
    public void A_confirmation_that_leads_to_another_leaves_that_one_open()
    {
        static void Ask(Action onYes) =>
            DialogManager.Instance.CreateCostConfirmPopup("", "Pay?", 5, CostType.Gold, onYes);
        // The first yes opens the second popup, and only the second one's yes writes a word.
        Ask(() => Ask(Answer("again")));

        // Press cannot make this first tap, because it demands that no popup remains, and here the
        // second must stay.
        Engine.Wait(0.3).Tap("CostButton");
        Press("CostButton");

        Assert.Equal("again ", answers);
    }

    [Theory]
    [InlineData(1, "ConfirmProductButton", "ticket closed ")]
    [InlineData(0, "CostButton", "stamina closed ")]
    public void A_ticket_is_offered_only_to_one_who_holds_it(int held, string button, string expected)
    {
        // With a count of 0 the account still has a ticket row, so the offer must depend on the
        // count and not on the row.
        Own($"{{Products:[{{Type:RampartTicket,Id:t,Index:RampartTicket,Count:{held}}}]}}");
        DialogManager.Instance.CreatePopup(
            nameof(CostProductConfirmPopup),
            "",
            [
                "Scout?",
                5,
                CostType.Stamina,
                ProductType.RampartTicket,
                "RampartTicket",
                Answer("stamina"),
                Answer("ticket"),
                Answer("closed"),
            ]
        );
        Engine.RunSeconds(0.3);
        Assert.Equal(held > 0, Engine.CanTap("ConfirmProductButton"));
        Press(button);
        Assert.Equal(expected, answers);
    }

    [Fact]
    public void A_random_level_up_reads_its_levels_past_a_missing_close_action()
    {
        // The arguments go by position: the null fills the close action's place, so 12 is still
        // read as the level and 14 and 20 as the range.
        DialogManager.Instance.CreatePopup(
            nameof(RandomLevelUpConfirmPopup),
            "",
            ["Roll?", 50, CostType.MagicGem, Answer("yes"), null, 12, 14, 20]
        );
        var popup = Engine.WaitFor<RandomLevelUpConfirmPopup>();
        Assert.Equal(("Lv. 12", "Lv. 14–20"), (popup.LevelText.Value, popup.LevelUpRangeText.Value));
    }

    [Fact]
    public void A_confirmation_given_values_of_the_wrong_kind_reads_their_defaults_and_keeps_its_place()
    {
        // Each read moves on one place even when the kind is wrong: 12 is no string, "many" no
        // number and "yes" no cost type, yet the last read still finds 7.
        var data = new CostConfirmPopup.PopupData([12, "many", "yes", 7]);
        Assert.Equal(
            ("", 0, CostType.None, 7),
            (data.GetStr(), data.GetInt(), data.GetType(CostType.None), data.GetInt())
        );
    }

    Action Answer(string word) => () => answers += word + " ";

    void Press(string button)
    {
        Engine.RunSeconds(0.3);
        Engine.Tap(button).RunFrames(3);
        Assert.False(DialogManager.Instance.IsAnyPopupOpened());
    }
}
