/*
 * Plays one long session in a real window, pressing buttons through MouseTester, and then starts
 * the game again to see what was kept. The steps share `game` and `mouse` and must run in the
 * order written, because each begins on the screen where the one before it ended: the temple steps
 * first, then the lobby and what opens from it. Progress is judged from two sides, by the client's
 * own values (Account, MyFriendsInfo, the panels on show) and by the world's record of the player,
 * read through `game.World.With`. Most waits have a limit in seconds and a phrase naming what was
 * awaited.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: ten heroes summoned at the temple and every card turned, the
/// mileage's chest claimed, one hero more, the drop rates read, a piece of equipment summoned; gems bought through the
/// store's checkout after one cancelled there; a ware of the peddler bought; a quick line said in the public channel,
/// which a resident answers; a neighbour's friend request accepted, every friend given a token and one friend removed.
/// A second start finds the heroes, the gems and the friends as they were left.
/// </summary>
sealed class ShopChecks
{
    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The tester is built before any game exists, so it gets a lambda that reads the field when
    /// called, not the null the field holds now.
    /// </summary>
    public ShopChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "shops");

    public Action[] All => [Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone];

    /// <summary>
    /// Looks up the instance at each use, so the comparisons after the relaunch don't read an
    /// object kept from the earlier run.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    void Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone()
    {
        // The goods and the neighbours are in place before the lobby opens, since the later steps
        // pay with the gems and look for Ysolde and Quince by name. `using` disposes the game even
        // when an expectation throws.
        using var started = TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 5000));
            player.Grant(Goods.Of(Currency.Gold, 100_000));
            Neighbours.Settle(player.Call);
        });
        game = started;
        mouse.PlaceTheWindow();
        var heroes = Account.HeroCount.Value;
        SummonTenHeroes();
        SummonOneHero();
        ClaimTheMileage();
        ReadTheDropRates();
        SummonAPieceOfEquipment();
        LeaveForTheLobby();
        BuyGemsInTheStoreAndCancelOnce();
        BuyFromThePeddler();
        SayAQuickLine();
        MakeAFriendAndGiveTokens();
        // Taken before the world stops, as the values that the second start must show again.
        var (heroesNow, gemsNow) = (Account.HeroCount.Value, Account.MagicGem.Value);
        // Ten heroes and one more make 11, so a strict "more than" also demands one from the
        // mileage's chest: starting with 3, the summons give 14 and only 15 or more passes.
        Expect.Equal(true, heroesNow > heroes + 11);

        // World and client both go down and come back, so what the lobby shows afterwards can't be
        // left over from the first run's screens.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal((heroesNow, gemsNow), (Account.HeroCount.Value, Account.MagicGem.Value));
        // Ysolde was accepted and must still be a friend; Quince was removed and must not have
        // returned.
        Expect.Equal(
            (true, false),
            (MyFriendsInfo.Instance.IsMyFriend("Ysolde"), MyFriendsInfo.Instance.IsMyFriend("Quince"))
        );
    }

    void SummonTenHeroes()
    {
        var gems = Account.MagicGem.Value;
        mouse.ClickWhenShown("SummonTempleButton");
        mouse.Await(() => SummonTemplePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the temple");
        mouse.ClickWhenShown("Pair0/SummonButtons1/Button");
        // The lookup gives null until the popup is live, so it can be passed before the popup has
        // opened. The other lambdas given to ClickOn work the same way.
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        // Asks for exactly ten cards as well as a live panel, because the panel can be live before
        // the deal is complete.
        mouse.Await(() => result.Node.IsLive && result.CardsInUse.Count() == 10, 30, "ten cards dealt");
        Expect.Equal(true, Account.MagicGem.Value < gems);
        // Ten summons reach the first step of the mileage, which the reveal tells of once the cards are down.
        mouse.ClickWhenShown("MessageWindow(Clone)/OK");
        mouse.ClickOn(() => result.OpenAllCardButton.Node.IsLive ? result.OpenAllCardButton.Node : null);
        // Each rare hero opens its full reveal, which waits for the player.
        for (var frames = 0; !result.IsAllCardsOpened; frames++)
        {
            if (frames > 120 / TestEngine.FrameSeconds)
                throw mouse.Stuck("every card turned");
            mouse.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 0.25);
        }
        // The last turned cards may still be opening their reveals.
        bool revealed;
        // Goes on until four seconds pass without a reveal: with two still to come, the passes
        // give true, true, false. Leaving after the first would let a late reveal cover the
        // buttons pressed next.
        do revealed = mouse.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        while (revealed);
        mouse.SaveScreenshot("ten-heroes.png");
        // This popup may or may not come, so its absence is no failure.
        mouse.ClickIfShown(() => CloseOf("SummonTempleTwinRewardPopup"), 2);
        mouse.ClickOn(() => result.GlobalBackwardButton.Node);
        mouse.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    /// <summary>
    /// Needs the temple open on the heroes' tab, where SummonTenHeroes leaves it.
    /// </summary>
    void SummonOneHero()
    {
        var heroes = Account.HeroCount.Value;
        mouse.ClickWhenShown("Pair0/SummonButtons0/Button");
        // A free call is asked for at once; a paid one is confirmed first.
        mouse.ClickIfShown(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node, 3);
        var result = SummonResultPanel.Ready;
        mouse.Await(() => result.Node.IsLive && result.CardsInUse.Count() == 1, 30, "one card dealt");
        // Nothing is pressed to turn a single card; it opens by itself.
        mouse.Await(() => result.IsAllCardsOpened, 30, "the card turned");
        bool revealed;
        do revealed = mouse.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        while (revealed);
        Expect.Equal(heroes + 1, Account.HeroCount.Value);
        mouse.ClickOn(() => result.GlobalBackwardButton.Node);
        mouse.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    /// <summary>
    /// Has to follow the ten summons, which earn the mileage that is claimed here.
    /// </summary>
    void ClaimTheMileage()
    {
        // Reads the world's record, not the number drawn on the temple's panel.
        int Mileage() => game.World.With(TestGame.Nickname, player => player.State<SummonTempleRecord>().Mileage);
        var (heroes, mileage) = (Account.HeroCount.Value, Mileage());
        mouse.ClickOn(() => SummonTemplePanel.Instance.SummonTempleMileageReward2_.EnableRewardButton.Node);
        mouse.ClickWhenShown("MessageWindow(Clone)/Yes");
        // The step's mileage is spent; what is beyond it counts on.
        mouse.Await(() => Mileage() < mileage && Account.HeroCount.Value > heroes, 10, "the mileage's chest");
        mouse.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 3);
        mouse.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        mouse.SaveScreenshot("mileage-claimed.png");
    }

    void ReadTheDropRates()
    {
        mouse.ClickOn(() => SummonTemplePanel.Instance.ShowProbabilityInfoPopupButton.Node);
        mouse.Await(() => Live<ProbabilityInfoPopup>() is not null, 10, "the drop rates");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("drop-rates.png");
        mouse.ClickOn(() => CloseOf("ProbabilityInfoPopup"));
        // Waits until the popup is gone, so that it can't catch the next step's click.
        mouse.Await(() => Live<ProbabilityInfoPopup>() is null, 10, "the drop rates closed");
    }

    void SummonAPieceOfEquipment()
    {
        int Pieces() => game.World.With(TestGame.Nickname, player => player.Belongings.Equipments.Count);
        var pieces = Pieces();
        // The tab comes first, because the button's path below is the same one that summons a
        // single hero on the other tab.
        mouse.ClickWhenShown("GearTempleTab");
        mouse.ClickWhenShown("Pair0/SummonButtons0/Button");
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        // A single card opens at once; a rare piece opens its own reveal.
        mouse.Await(() => result.Node.IsLive && result.IsAllCardsOpened, 30, "the piece's card turned");
        mouse.ClickIfShown(() => Live<EquipmentSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        // Counted in the world and exact: one summons adds one piece, no more.
        Expect.Equal(pieces + 1, Pieces());
        mouse.SaveScreenshot("equipment-summoned.png");
        mouse.ClickOn(() => result.GlobalBackwardButton.Node);
        mouse.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    /// <summary>Gems for money, through the store's checkout, which says that nothing is charged.</summary>
    void BuyGemsInTheStoreAndCancelOnce()
    {
        mouse.ClickWhenShown("MagicGemInfo/MagicGemChargeButton");
        // The panel can be live before its list is filled, so the wait asks for the item too.
        mouse.Await(() => Live<NormalShopPanel>() is not null && GemItem("GemPouch") is not null, 30, "the gem shop");
        var gems = Account.MagicGem.Value;
        Checkout("GemPouch");
        mouse.ClickWhenShown("Store_Cancel");
        // Gives a wrongly granted purchase time to arrive; compared at once, the gems would be
        // equal either way.
        mouse.RunSeconds(2);
        Expect.Equal(gems, Account.MagicGem.Value);
        // Cancelling in the store leaves the confirmation open beneath it, and it must be closed
        // before another item can be chosen.
        mouse.ClickWhenShown("BuyShopProductConfirmPopup/CancelButton");
        Checkout("GemSack");
        mouse.SaveScreenshot("store-checkout.png");
        mouse.ClickWhenShown("Store_Pay");
        // The sack is worth exactly 550 gems: 3000 before must be 3550 after, which also shows
        // that the cancelled pouch added nothing.
        mouse.Await(() => Account.MagicGem.Value == gems + 550, 10, "the gems paid for");
        mouse.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void BuyFromThePeddler()
    {
        mouse.ClickWhenShown("LocationSignSpecialShop");
        mouse.ClickOn(() => Live<ShopEntrancePanel>()?.ShowShopButtons[0].Node);
        SpecialShopListItem? Ware() =>
            Scenes
                .FindAll<SpecialShopListItem>()
                .FirstOrDefault(item => item.Node.IsLive && item.BuyButton.IsInteractable);
        mouse.Await(() => Live<SpecialShopPanel>() is not null && Ware() is not null, 30, "the peddler's wares");
        // Held from here on, because Ware() looks for an item that can still be bought and would
        // pass over this one once it is sold out.
        var ware = Ware()!;
        mouse.ClickOn(() => ware.BuyButton.Node);
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        mouse.ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        mouse.Await(() => ware.SoldOutImage.IsActive, 10, "the ware sold out");
        mouse.SaveScreenshot("peddler.png");
        mouse.ClickWhenShown("GlobalBackwardButton");
        mouse.RunSeconds(1);
        // The way back may take one press or two, so the second is made only if the button is
        // still shown.
        mouse.ClickIfShown(() => MouseTester.Shown("GlobalBackwardButton"), 3);
        game.AwaitLobby();
    }

    /// <summary>
    /// Stops at the store's own checkout and leaves it to the caller to press Store_Pay or
    /// Store_Cancel.
    /// </summary>
    void Checkout(string product)
    {
        mouse.ClickOn(() => GemItem(product)?.BuyButton.Node);
        mouse.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
    }

    /// <summary>
    /// Finds the item by the tag on its buy button, such as "pl:GemSack" for GemSack, and gives
    /// null while no live item bears it.
    /// </summary>
    static NormalShopListItem? GemItem(string product) =>
        Scenes
            .FindAll<NormalShopListItem>()
            .FirstOrDefault(item => item.Node.IsLive && item.BuyButton.GuideTagName == "pl:" + product);

    void LeaveForTheLobby()
    {
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void SayAQuickLine()
    {
        mouse.ClickOn(() => UserInfoBarPanel.Instance.ChatIcon.Button.Node);
        mouse.Await(() => Live<ChatPopup>() is not null, 10, "the chat");
        mouse.ClickOn(() => Live<ChatPopup>()?.ChatMacroButton.Node);
        mouse.ClickWhenShown("ChatMacroItem0/SendButton");
        var history = ChatManager.Instance.GetChatHistory(ChatTabType.Public);
        // The player's line may stand anywhere, but the last line must be a resident's. The first
        // test also guards the second: in an empty history it fails before index -1 is read.
        mouse.Await(
            () =>
                history.Childs.Any(line => line["Nickname"].Value == Account.Nickname.Value)
                && SeededPlayers.IsSeeded(history[history.Count - 1]["Nickname"].Value),
            10,
            "the quick line and a resident's answer"
        );
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("chat.png");
        mouse.ClickOn(() => CloseOf("ChatPopup"));
    }

    void MakeAFriendAndGiveTokens()
    {
        var menu = NavigationPanel.Instance;
        // The menu may be in neither state while it moves, so the choice below waits until it has
        // settled.
        mouse.Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            mouse.ClickWhenShown("NavigationPanel/OpenButton");
        mouse.ClickOn(() => NavigationPanel.Instance.FriendButton.Node);
        mouse.Await(() => Live<FriendPopupPanel>() is not null, 30, "the friends");
        // Accepts the first request on show; the wait below holds that it was Ysolde's.
        mouse.ClickOn(() => Live<FriendAcceptableListItem>()?.AcceptButton.Node);
        mouse.Await(() => MyFriendsInfo.Instance.IsMyFriend("Ysolde"), 10, "Ysolde a friend");
        mouse.ClickWhenShown("MessageWindow(Clone)/OK");
        var friends = Live<FriendPopupPanel>()!;
        var tabs = friends.TabList;
        // The tab is found by its event value, so its place in the row doesn't matter.
        mouse.ClickOn(() => tabs.GetTabButton(tabs.GetIndexByEventValue(FriendPopupPanel.FriendListTab))?.Node);
        mouse.ClickOn(() => friends.FriendListPanel.SendFriendTokenToAllButton.Node);
        // At least three tokens must stand in the world's record, whatever the popup says.
        mouse.Await(
            () => game.World.With(TestGame.Nickname, player => player.State<FriendLists>().TokensSentAt.Count) >= 3,
            10,
            "the tokens given"
        );
        // The world says how many were given, then shows what came back.
        mouse.ClickIfShown(() => MouseTester.Shown("MessageWindow(Clone)/OK"), 3);
        mouse.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        mouse.SaveScreenshot("friends.png");
        RemoveAFriend(friends.FriendListPanel, "Quince");
    }

    void RemoveAFriend(FriendListPanel list, string nickname)
    {
        mouse.ClickOn(() => list.Rows.FirstOrDefault(row => row.GetNickname() == nickname)?.RemoveButton.Node);
        // The list asks first.
        mouse.ClickOn(() =>
            MouseTester.Shown("MessageWindow(Clone)/Yes") ?? MouseTester.Shown("MessageWindow(Clone)/OK")
        );
        mouse.Await(() => !MyFriendsInfo.Instance.IsMyFriend(nickname), 10, $"{nickname} removed");
        mouse.ClickIfShown(() => MouseTester.Shown("MessageWindow(Clone)/OK"), 3);
    }

    static Node? CloseOf(string popup) => MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseButton");

    /// <summary>
    /// Passes over components whose node is not live and gives null when none is left, which lets
    /// callers poll it while a screen opens or closes.
    /// </summary>
    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);
}
