/*
 * Drives the monthly pass popup and the level pack popup as a player would, by tapping buttons in
 * a client that talks to a local world. Each test prepares a player, opens a popup, runs a few
 * frames so that it can fill itself, then taps and waits. Results are checked on both sides: what
 * the screen shows, and what the world holds for the test player. The client is reached through
 * singletons, so each test holds its game in a using declaration that disposes of it at the end.
 */
using Verdanel.Client.Shop;
using Verdanel.Client.Social;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class PackageShopJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    [Fact]
    public void A_running_pass_gives_todays_reward_once_and_then_counts_down_to_tomorrows()
    {
        using var game = PackageStock.MonthlyPass(taken: false);
        DialogManager.Instance.CreatePopup("MonthlyShopPopup", "{MonthlyShop}", [], null);
        var popup = game.WaitFor<MonthlyShopPopup>();
        game.RunFrames(3);
        var pass = popup.PackageContainer[1];
        Assert.True(pass.ReceiveRewardButton.Node.IsActive);
        Assert.All(popup.PackageContainer, slot => Assert.False(slot.BuyButton.IsInteractable));
        // Read from the world before the tap, so that the later difference of 20000 is the reward
        // alone and does not depend on what the client displays.
        var gold = game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));

        game.Tap(pass.ReceiveRewardButton);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        // The countdown replaces the button only after the claim has been answered, so the checks
        // below must wait for it.
        game.RunUntil(() => pass.LeftTimeForNextRewardContainer.IsActive);

        Assert.False(pass.ReceiveRewardButton.Node.IsActive);
        Assert.Equal(gold + 20000, game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold)));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_reservation_counts_down_to_the_end_of_the_running_pass_though_its_box_stays_hidden()
    {
        using var game = TestGame.InLobby(player =>
        {
            var packages = player.State<MonthlyPackages>();
            // The end is three days after today's midnight. The expected "2d 14h" therefore also
            // fixes the hour at which the test's clock stands: 72 hours less 62 leaves about 10
            // hours of today already gone.
            packages.PackagePurchases = [new() { Index = "StaminaPackage", EndAt = player.Call.Today.AddDays(3) }];
            packages.ReservedPackagePurchases = [new() { Index = "MagicGemPackage" }];
        });
        DialogManager.Instance.CreatePopup("MonthlyShopPopup", "{MonthlyShop}", [], null);
        var popup = game.WaitFor<MonthlyShopPopup>();
        game.RunFrames(3);

        var reserved = popup.PackageContainer[0].ReserveContainer;
        Assert.False(reserved.ThisObject.IsActive);
        Assert.True(reserved.ReservedTitle.IsActive);
        // The pass ends at midnight in three days, after two whole days and the rest of today.
        Assert.Equal("2d 14h", reserved.LeftTimeForReserve.Value);
    }

    [Fact]
    public void A_bought_level_pack_gives_its_next_step_and_an_unbought_one_asks_to_be_bought()
    {
        using var game = PackageStock.LevelPack();
        DialogManager.Instance.CreatePopup("UserLevelShopPopup", "", [], null);
        var popup = game.WaitFor<UserLevelShopPopup>();
        game.RunFrames(3);
        // Looks the row up again at each call, so a check made after a claim sees the list as it
        // then is. Where several rows share a level the last one is taken, and a level without a
        // row throws.
        UserLevelShopItem Step(int level) =>
            popup
                .ItemContainer.Children.Select(row => row.Require<UserLevelShopItem>())
                .Last(row => row.GetLevelCondition() == level);

        Assert.False(Step(10).NeedToBuyHint.IsActive);
        game.Tap(Step(10).ReceiveRewardButton);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunUntil(() => Step(20).ReceiveRewardButton.Node.IsActive);
        // UsedLevel holds the level of the step just collected, not a count of steps: 10 here, and
        // 1 after the first step in the tester's test below.
        Assert.Equal(
            10,
            game.World.With(TestGame.Nickname, player => player.State<LevelPackages>().Of("Sprout")!.UsedLevel)
        );
        Assert.True(Step(10).CompletedContainer.IsActive);
        Assert.False(popup.BuyButton.Node.IsActive);
    }

    [Fact]
    public void Nothing_bought_shows_the_first_pack_whose_steps_ask_to_buy_it_first()
    {
        using var game = TestGame.InLobby();
        DialogManager.Instance.CreatePopup("UserLevelShopPopup", "", [], null);
        var popup = game.WaitFor<UserLevelShopPopup>();
        game.RunFrames(3);
        Assert.Equal("Sprout", popup.DisplayUserLevelShopPackageIndex);
        Assert.False(popup.BuyButton.IsInteractable);

        var first = popup.ItemContainer.Children.Select(row => row.Require<UserLevelShopItem>()).First();
        // The step's button says that the pack must be bought first, yet still answers a press with why.
        Assert.True(first.NeedToBuyHint.IsActive && first.NeedToBuyPadlock.IsActive);
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), first.ReceiveRewardButton.Node.Require<Image>().Sprite);
        game.Tap(first.ReceiveRewardButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("NeedToBuyUserLevelShopPackageToReceiveReward"));
    }

    [Fact]
    public void A_tester_who_owns_a_level_pack_by_command_collects_its_first_step_from_the_package_shop()
    {
        using var game = TestGame.InLobby(player => player.Profile.Role = "Tester");
        game.Tap("ChatIcon");
        game.WaitFor<ChatPopup>();
        game.RunSeconds(0.3);
        game.Tap("ChatInputField").Type("/levelPackage Sprout").Tap("SendButton");
        // The command is answered by the world, so the client's own account must show the purchase
        // before the chat is closed and the shop is opened.
        game.RunUntil(() => Account.UserLevelShopInfo.Value.Peek("PackagePurchases").Count == 1);
        DialogManager.Instance.DestroyAllPopupWindow();
        game.RunFrames(3);

        CashPackageShopPanel.OpenShopTab("Special");
        game.WaitFor<CashPackageShopPanel>();
        game.RunSeconds(1);
        // Clears the popups a second time, because one that came up with the shop would lie over
        // the button tapped next.
        DialogManager.Instance.DestroyAllPopupWindow();
        game.Tap(CashPackageShopPanel.Instance.UserLevelShopButton);
        var popup = game.WaitFor<UserLevelShopPopup>();
        game.RunFrames(3);
        var first = popup.ItemContainer.Children.Select(row => row.Require<UserLevelShopItem>()).First();
        Assert.False(first.NeedToBuyHint.IsActive);
        game.Tap(first.ReceiveRewardButton);
        // The reward popup is left open: its coming shows that the claim was answered, so the
        // world's record can be read.
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");

        Assert.Equal(
            1,
            game.World.With(TestGame.Nickname, player => player.State<LevelPackages>().Of("Sprout")!.UsedLevel)
        );
    }
}
