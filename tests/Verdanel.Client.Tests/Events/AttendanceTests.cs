/*
 * Drives the attendance calendar and the paid attendance packs through real popups on a test
 * engine. Each test first puts its state into the account, then opens the popup by name, lets a
 * few frames pass and reads the widgets. Purchases and closings are checked by the body of the
 * last request sent to the server. xUnit builds a new instance for each test, so the constructor's
 * canvas and managers are set up every time.
 */
using Verdanel.Client.Events;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Events;

public class AttendanceTests : NetRig
{
    public AttendanceTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
    }

    T Open<T>(string name, string title, object?[]? data = null)
        where T : PopupBase
    {
        // The popup is looked up in the scene after three frames rather than taken from this call.
        // Filtering on live nodes keeps a calendar that was destroyed earlier in the same test
        // from being picked.
        DialogManager.Instance.CreatePopup(name, title, data);
        Engine.RunFrames(3);
        return Scenes.FindAll<T>().Last(popup => popup.Node.IsLive);
    }

    AttendancePopup Calendar() => Open<AttendancePopup>("AttendancePopup", "{AttendancePopupTitle_Normal}");

    AttendanceShopPopup Shop(string index, string purchases)
    {
        // The purchases must be in the account before the popup opens, because only the pack's
        // index is handed to it.
        Account.AttendanceShopData.Value = JSON.Parse(purchases);
        return Open<AttendanceShopPopup>("AttendanceShopPopup", "", [index]);
    }

    [Fact]
    public void The_day_just_attended_plays_its_effect_once_and_the_days_before_it_are_marked()
    {
        Account.AttendanceInfo.Value = JSON.Parse("{AttendanceType:Normal,Day:5}");
        // Day 5 is item 4, counting from 0. While this flag is set, that day plays its effect in
        // place of the plain mark; opening the calendar clears the flag.
        Account.JustAttended = true;
        var first = Calendar();

        Assert.Equal(28, first.Items.Count);
        Assert.All(first.Items.Take(4), day => Assert.True(day.Attended.IsActive));
        Assert.True(first.Items[4].PlaysJustAttendedEffect);
        Assert.False(first.Items[4].Attended.IsActive);
        Assert.All(first.Items.Skip(5), day => Assert.False(day.Attended.IsActive || day.PlaysJustAttendedEffect));
        Assert.False(Account.JustAttended);
        // A day without a label hides its back; the week's end has one.
        Assert.False(first.Items[0].LabelBack.IsActive);
        Assert.True(first.Items[6].LabelBack.IsActive);

        // The second opening finds the flag already cleared, so day 5 now carries the same mark as
        // the days before it.
        DialogManager.Instance.DestroyAllPopupWindow();
        Engine.RunFrames(2);
        var again = Calendar();
        Assert.True(again.Items[4].Attended.IsActive);
        Assert.False(again.Items[4].PlaysJustAttendedEffect);
    }

    [Fact]
    public void A_pack_bought_today_offers_day_one_and_after_its_claim_nothing_until_the_next_attendance()
    {
        // One day attended and none used leaves day one to claim.
        var shop = Shop("Attendance_Summer", "[{Index:Attendance_Summer,UsedAttendanceDay:0,AttendanceDay:1}]");
        var day1 = shop.TileList.GetItem<AttendanceShopItem>(0, false);
        Assert.True(day1.Selected.IsActive);
        Assert.False(day1.Rewarded.IsActive);
        // The day's words say the amount ("80 Gems"); its picture repeats none.
        Assert.False(day1.IconAttacher.Get<PropertyIcon>().Count.IsEnabled);
        Assert.True(shop.ReceiveRewardButton.IsInteractable && shop.RewardableEffect.IsActive);
        Assert.False(shop.BuyButton.Node.IsActive);

        // The value is replaced while the popup stays open, so this also checks that the popup
        // follows the account. Used and attended days are now both 1, which leaves nothing to
        // select among the 14 tiles.
        Account.AttendanceShopData.Value = JSON.Parse(
            "[{Index:Attendance_Summer,UsedAttendanceDay:1,AttendanceDay:1}]"
        );
        Engine.RunFrames(2);
        Assert.True(shop.TileList.GetItem<AttendanceShopItem>(0, false).Rewarded.IsActive);
        Assert.DoesNotContain(
            Enumerable.Range(0, 14),
            i => shop.TileList.GetItem<AttendanceShopItem>(i, false).Selected.IsActive
        );
        Assert.False(shop.ReceiveRewardButton.IsInteractable);
    }

    [Fact]
    public void The_buy_button_never_answers_but_the_purchase_reaches_the_world_without_an_order_off_the_store()
    {
        var shop = Shop("Attendance_Summer", "[]");
        Assert.True(shop.BuyButton.Node.IsActive);
        Assert.False(shop.BuyButton.IsInteractable);
        Assert.True(shop.NotOnSaleText.IsActive);
        Assert.False(shop.ReceiveRewardButton.Node.IsActive);
        // Nothing of a held pack shows: no time to the next day's reward, no glow over the missing claim.
        Assert.False(shop.LeftTime.Node.IsLive || shop.RewardableEffect.IsActive);

        // Buy is called directly because the button cannot be pressed. The request must still name
        // the pack and must leave OrderId out altogether, not send it empty.
        shop.Buy();
        Settle();
        var body = LastBodyTo("/attendance-shop/use");
        Assert.Equal("Attendance_Summer", body["AttendanceShopPackageIndex"].Value);
        Assert.False(body.ContainsKey("OrderId"));
    }

    [Fact]
    public void An_older_pack_asks_at_once_to_be_closed_and_shows_no_drop_rates_without_indices()
    {
        var shop = Shop("Attendance_Spring", "[{Index:Attendance_Spring,UsedAttendanceDay:2,AttendanceDay:4}]");
        Assert.Contains("AttendanceShop_Close", Messages);
        Assert.False(shop.ShowProbabilityInfoPopupButton.Node.IsActive);

        // Confirming the message comes before looking for the close request, and Settle lets that
        // request go out.
        PressOk();
        Settle();
        Assert.Equal("Attendance_Spring", LastBodyTo("/attendance-shop/close")["AttendanceShopPackageIndex"].Value);
    }
}
