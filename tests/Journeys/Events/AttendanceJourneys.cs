/*
 * Follows attendance through the lobby's calendar and the attendance shop, over several days and
 * restarts. A new day is made by advancing the game's clock, relaunching and passing the title
 * again; a restart without the advance stays on the same day. OpenShop reaches the shop from the
 * portrait panel, and ClaimTheDay claims one day there and closes it, so that the lobby is free
 * for the next step. Results are checked both on the popups and in the player's state in the
 * game's world.
 */
using Verdanel.Client.Events;
using Verdanel.Client.Lobby;
using Verdanel.Journeys.Boot;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class AttendanceJourneys
{
    [Fact]
    public void Attendance_is_taken_on_three_days_each_days_pack_reward_is_claimed_and_all_is_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(attendance: true);
        for (var day = 1; day <= 3; day++)
        {
            if (day > 1)
            {
                // The clock has to move before the launch, so that the new start falls on the next
                // day and the calendar comes up again.
                game.Clock.Advance(TimeSpan.FromDays(1));
                game.Relaunch();
                game.Launch().PassTitle().AwaitLobby();
            }
            // The lobby shows the calendar with the day just attended.
            var calendar = game.WaitFor<AttendancePopup>();
            // Items count from zero: on day 2 the effect plays on Items[1], and Items[0] is
            // already marked as attended. On day 1 Take(0) is empty, and the check of earlier days
            // passes without looking at anything.
            Assert.True(calendar.Items[day - 1].PlaysJustAttendedEffect);
            Assert.All(calendar.Items.Take(day - 1), before => Assert.True(before.Attended.IsActive));
            game.PressKeys(Key.Escape).RunUntil(() => !calendar.Node.IsLive);
            // On the first day the beginners' job event follows the calendar.
            game.PutAsideNewbieEvent();
            ClaimTheDay(game, day);
        }

        var card = game.World.With(TestGame.Nickname, player => player.State<AttendanceCard>());
        Assert.Equal(("New", 3), (card.AttendanceType, card.Day));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // The clock has not moved since the third day was taken, so this start brings no calendar.
        Assert.DoesNotContain(Scenes.FindAll<AttendancePopup>(), popup => popup.Node.IsLive);
        var shop = OpenShop(game);
        Assert.All(
            Enumerable.Range(0, 3),
            i => Assert.True(shop.TileList.GetItem<AttendanceShopItem>(i, false).Rewarded.IsActive)
        );
        Assert.False(shop.ReceiveRewardButton.IsInteractable);
    }

    [Fact]
    public void An_older_pack_is_closed_at_the_shops_prompt_paying_its_days_and_the_newest_is_shown_then_and_at_the_next_start()
    {
        using var game = TestGame.InLobby(player =>
        {
            // The player holds only last season's pack, three days into it.
            var packs = player.State<AttendancePacks>();
            packs.Given = true;
            packs.PackagePurchases.Clear();
            packs.PackagePurchases.Add(
                new AttendancePack
                {
                    Index = "Attendance_Spring",
                    UsedAttendanceDay = 1,
                    AttendanceDay = 3,
                    CountedOn = player.Call.Today,
                }
            );
        });
        // One day used out of three attended leaves days 2 and 3 unclaimed, and this older pack is
        // the one the shop opens on while the player holds it.
        Assert.Equal("Attendance_Spring", OpenShop(game).AttendanceShopPackageIndex);
        // The days attended and not yet claimed come with the closing.
        game.Answer("AttendanceShop_Close", "Yes").WaitFor<CommonRewardSimplePopup>();
        game.RunSeconds(1);
        DialogManager.Instance.GetPopupWindow(nameof(CommonRewardSimplePopup))!.OnClickCloseButton();
        game.RunUntil(() =>
            Scenes
                .FindAll<AttendanceShopPopup>()
                .Any(popup => popup.Node.IsLive && popup.AttendanceShopPackageIndex == "Attendance_Summer")
        );
        // The player now holds no pack at all: the shop shows the summer one without its being
        // owned.
        Assert.Empty(game.World.With(TestGame.Nickname, player => player.State<AttendancePacks>().PackagePurchases));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var shop = OpenShop(game);
        Assert.Equal("Attendance_Summer", shop.AttendanceShopPackageIndex);
        // The button is in view but cannot be pressed, so both halves are needed; a hidden button
        // would also be impossible to press.
        Assert.True(shop.BuyButton.Node.IsActive && !shop.BuyButton.IsInteractable);
        Assert.DoesNotContain("AttendanceShop_Close", TestDialogs.Messages);
    }

    /// <summary>
    /// Claims the day's reward in the shop and leaves the shop closed. It expects the given day to
    /// be attended, selected and not yet claimed.
    /// </summary>
    static void ClaimTheDay(TestGame game, int day)
    {
        var shop = OpenShop(game);
        Assert.True(shop.TileList.GetItem<AttendanceShopItem>(day - 1, false).Selected.IsActive);
        game.Tap(shop.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.6);
        // The button goes dead once nothing is left to claim, so the pack is read from the world
        // only after that.
        game.RunUntil(() => !shop.ReceiveRewardButton.IsInteractable);
        var pack = game.World.With(
            TestGame.Nickname,
            player => player.State<AttendancePacks>().Of("Attendance_Summer")!
        );
        // Days used and days attended both equal the day, for example (2, 2) on the second, so no
        // earlier reward is left over.
        Assert.Equal((day, day), (pack.UsedAttendanceDay, pack.AttendanceDay));
        game.PressKeys(Key.Escape).RunUntil(() => !shop.Node.IsLive);
    }

    static AttendanceShopPopup OpenShop(TestGame game)
    {
        var button = Scenes.FindAll<PortraitPanel>().Single().AttendanceShopButton;
        // The button may not be live at once, for instance while a popup is still closing, so the
        // tap waits for it.
        game.RunUntil(() => button.Node.IsLive);
        game.Tap(button).WaitFor<AttendanceShopPopup>();
        return game.Find<AttendanceShopPopup>("AttendanceShopPopup");
    }
}
