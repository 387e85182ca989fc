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
sealed class ShopChecks(WindowHost window)
{
    static readonly Vector2 Shape = new(1280, 720);

    TestGame game = null!;
    MouseTester hand = null!;

    public Action[] All => [Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 5000));
            player.Grant(Goods.Of(Currency.Gold, 100_000));
            Neighbours.Settle(player.Call);
        });
        game = started;
        hand = new MouseTester(window, () => game, Shape, "shops");
        hand.PlaceTheWindow();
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
        var (heroesNow, gemsNow) = (Account.HeroCount.Value, Account.MagicGem.Value);
        Expect.Equal(true, heroesNow > heroes + 11);

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal((heroesNow, gemsNow), (Account.HeroCount.Value, Account.MagicGem.Value));
        Expect.Equal(
            (true, false),
            (MyFriendsInfo.Instance.IsMyFriend("Ysolde"), MyFriendsInfo.Instance.IsMyFriend("Quince"))
        );
    }

    void SummonTenHeroes()
    {
        var gems = Account.MagicGem.Value;
        hand.ClickWhenShown("SummonTempleButton");
        hand.Await(() => SummonTemplePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the temple");
        hand.ClickWhenShown("Pair0/SummonButtons1/Button");
        hand.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        hand.Await(() => result.Node.IsLive && result.CardsInUse.Count() == 10, 30, "ten cards dealt");
        Expect.Equal(true, Account.MagicGem.Value < gems);
        // Ten summons reach the first step of the mileage, which the reveal tells of once the cards are down.
        hand.ClickWhenShown("MessageWindow(Clone)/OK");
        hand.ClickOn(() => result.OpenAllCardButton.Node.IsLive ? result.OpenAllCardButton.Node : null);
        // Each rare hero opens its full reveal, which waits for the player.
        for (var frames = 0; !result.IsAllCardsOpened; frames++)
        {
            if (frames > 120 / TestEngine.FrameSeconds)
                throw hand.Stuck("every card turned");
            hand.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 0.25);
        }
        // The last turned cards may still be opening their reveals.
        bool revealed;
        do revealed = hand.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        while (revealed);
        hand.SaveScreenshot("ten-heroes.png");
        hand.ClickIfShown(() => CloseOf("SummonTempleTwinRewardPopup"), 2);
        hand.ClickOn(() => result.GlobalBackwardButton.Node);
        hand.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    void SummonOneHero()
    {
        var heroes = Account.HeroCount.Value;
        hand.ClickWhenShown("Pair0/SummonButtons0/Button");
        // A free call is asked for at once; a paid one is confirmed first.
        hand.ClickIfShown(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node, 3);
        var result = SummonResultPanel.Ready;
        hand.Await(() => result.Node.IsLive && result.CardsInUse.Count() == 1, 30, "one card dealt");
        hand.Await(() => result.IsAllCardsOpened, 30, "the card turned");
        bool revealed;
        do revealed = hand.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        while (revealed);
        Expect.Equal(heroes + 1, Account.HeroCount.Value);
        hand.ClickOn(() => result.GlobalBackwardButton.Node);
        hand.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    void ClaimTheMileage()
    {
        int Mileage() => game.World.With(TestGame.Nickname, player => player.State<SummonTempleRecord>().Mileage);
        var (heroes, mileage) = (Account.HeroCount.Value, Mileage());
        hand.ClickOn(() => SummonTemplePanel.Instance.SummonTempleMileageReward2_.EnableRewardButton.Node);
        hand.ClickWhenShown("MessageWindow(Clone)/Yes");
        // The step's mileage is spent; what is beyond it counts on.
        hand.Await(() => Mileage() < mileage && Account.HeroCount.Value > heroes, 10, "the mileage's chest");
        hand.ClickIfShown(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 3);
        hand.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        hand.SaveScreenshot("mileage-claimed.png");
    }

    void ReadTheDropRates()
    {
        hand.ClickOn(() => SummonTemplePanel.Instance.ShowProbabilityInfoPopupButton.Node);
        hand.Await(() => Live<ProbabilityInfoPopup>() is not null, 10, "the drop rates");
        hand.RunSeconds(1);
        hand.SaveScreenshot("drop-rates.png");
        hand.ClickOn(() => CloseOf("ProbabilityInfoPopup"));
        hand.Await(() => Live<ProbabilityInfoPopup>() is null, 10, "the drop rates closed");
    }

    void SummonAPieceOfEquipment()
    {
        int Pieces() => game.World.With(TestGame.Nickname, player => player.Belongings.Equipments.Count);
        var pieces = Pieces();
        hand.ClickWhenShown("GearTempleTab");
        hand.ClickWhenShown("Pair0/SummonButtons0/Button");
        hand.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        // A single card opens at once; a rare piece opens its own reveal.
        hand.Await(() => result.Node.IsLive && result.IsAllCardsOpened, 30, "the piece's card turned");
        hand.ClickIfShown(() => Live<EquipmentSummonSuccessPanel>()?.ConfirmButton.Node, 4);
        Expect.Equal(pieces + 1, Pieces());
        hand.SaveScreenshot("equipment-summoned.png");
        hand.ClickOn(() => result.GlobalBackwardButton.Node);
        hand.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    /// <summary>Gems for money, through the store's checkout, which says that nothing is charged.</summary>
    void BuyGemsInTheStoreAndCancelOnce()
    {
        hand.ClickWhenShown("MagicGemInfo/MagicGemChargeButton");
        hand.Await(() => Live<NormalShopPanel>() is not null && GemItem("GemPouch") is not null, 30, "the gem shop");
        var gems = Account.MagicGem.Value;
        Checkout("GemPouch");
        hand.ClickWhenShown("Store_Cancel");
        hand.RunSeconds(2);
        Expect.Equal(gems, Account.MagicGem.Value);
        hand.ClickWhenShown("BuyShopProductConfirmPopup/CancelButton");
        Checkout("GemSack");
        hand.SaveScreenshot("store-checkout.png");
        hand.ClickWhenShown("Store_Pay");
        hand.Await(() => Account.MagicGem.Value == gems + 550, 10, "the gems paid for");
        hand.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        hand.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void BuyFromThePeddler()
    {
        hand.ClickWhenShown("LocationSignSpecialShop");
        hand.ClickOn(() => Live<ShopEntrancePanel>()?.ShowShopButtons[0].Node);
        SpecialShopListItem? Ware() =>
            Scenes
                .FindAll<SpecialShopListItem>()
                .FirstOrDefault(item => item.Node.IsLive && item.BuyButton.IsInteractable);
        hand.Await(() => Live<SpecialShopPanel>() is not null && Ware() is not null, 30, "the peddler's wares");
        var ware = Ware()!;
        hand.ClickOn(() => ware.BuyButton.Node);
        hand.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        hand.ClickWhenShown("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        hand.Await(() => ware.SoldOutImage.IsActive, 10, "the ware sold out");
        hand.SaveScreenshot("peddler.png");
        hand.ClickWhenShown("GlobalBackwardButton");
        hand.RunSeconds(1);
        hand.ClickIfShown(() => MouseTester.Shown("GlobalBackwardButton"), 3);
        game.AwaitLobby();
    }

    void Checkout(string product)
    {
        hand.ClickOn(() => GemItem(product)?.BuyButton.Node);
        hand.ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
    }

    static NormalShopListItem? GemItem(string product) =>
        Scenes
            .FindAll<NormalShopListItem>()
            .FirstOrDefault(item => item.Node.IsLive && item.BuyButton.GuideTagName == "pl:" + product);

    void LeaveForTheLobby()
    {
        hand.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void SayAQuickLine()
    {
        hand.ClickOn(() => UserInfoBarPanel.Instance.ChatIcon.Button.Node);
        hand.Await(() => Live<ChatPopup>() is not null, 10, "the chat");
        hand.ClickOn(() => Live<ChatPopup>()?.ChatMacroButton.Node);
        hand.ClickWhenShown("ChatMacroItem0/SendButton");
        var history = ChatManager.Instance.GetChatHistory(ChatTabType.Public);
        hand.Await(
            () =>
                history.Childs.Any(line => line["Nickname"].Value == Account.Nickname.Value)
                && SeededPlayers.IsSeeded(history[history.Count - 1]["Nickname"].Value),
            10,
            "the quick line and a resident's answer"
        );
        hand.RunSeconds(1);
        hand.SaveScreenshot("chat.png");
        hand.ClickOn(() => CloseOf("ChatPopup"));
    }

    void MakeAFriendAndGiveTokens()
    {
        var menu = NavigationPanel.Instance;
        hand.Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            hand.ClickWhenShown("NavigationPanel/OpenButton");
        hand.ClickOn(() => NavigationPanel.Instance.FriendButton.Node);
        hand.Await(() => Live<FriendPopupPanel>() is not null, 30, "the friends");
        hand.ClickOn(() => Live<FriendAcceptableListItem>()?.AcceptButton.Node);
        hand.Await(() => MyFriendsInfo.Instance.IsMyFriend("Ysolde"), 10, "Ysolde a friend");
        hand.ClickWhenShown("MessageWindow(Clone)/OK");
        var friends = Live<FriendPopupPanel>()!;
        var tabs = friends.TabList;
        hand.ClickOn(() => tabs.GetTabButton(tabs.GetIndexByEventValue(FriendPopupPanel.FriendListTab))?.Node);
        hand.ClickOn(() => friends.FriendListPanel.SendFriendTokenToAllButton.Node);
        hand.Await(
            () => game.World.With(TestGame.Nickname, player => player.State<FriendLists>().TokensSentAt.Count) >= 3,
            10,
            "the tokens given"
        );
        // The world says how many were given, then shows what came back.
        hand.ClickIfShown(() => MouseTester.Shown("MessageWindow(Clone)/OK"), 3);
        hand.ClickIfShown(() => MouseTester.Shown("CloseOutside"), 3);
        hand.SaveScreenshot("friends.png");
        RemoveAFriend(friends.FriendListPanel, "Quince");
    }

    void RemoveAFriend(FriendListPanel list, string nickname)
    {
        hand.ClickOn(() => list.Rows.FirstOrDefault(row => row.GetNickname() == nickname)?.RemoveButton.Node);
        // The list asks first.
        hand.ClickOn(() =>
            MouseTester.Shown("MessageWindow(Clone)/Yes") ?? MouseTester.Shown("MessageWindow(Clone)/OK")
        );
        hand.Await(() => !MyFriendsInfo.Instance.IsMyFriend(nickname), 10, $"{nickname} removed");
        hand.ClickIfShown(() => MouseTester.Shown("MessageWindow(Clone)/OK"), 3);
    }

    static Node? CloseOf(string popup) => MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseButton");

    static T? Live<T>()
        where T : Component => MouseTester.Live<T>();
}
