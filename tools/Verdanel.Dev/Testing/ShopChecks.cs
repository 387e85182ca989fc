using System.Runtime.CompilerServices;
using Verdanel.Client;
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
/// A tester in the real window, with the mouse alone: ten heroes summoned at the temple and every card turned, its
/// drop rates read; a quick line said in the public channel, which a resident answers; a neighbour's friend request
/// accepted and every friend given a token. A second start finds the heroes, the gems spent and the new friend kept.
/// </summary>
sealed class ShopChecks(WindowHost window)
{
    static readonly Vector2 Shape = new(1280, 720);

    string windowId = "";
    TestGame game = null!;

    public Action[] All => [Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void Ten_heroes_are_summoned_a_quick_line_said_and_a_friend_made_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 5000));
            Neighbours.Settle(player.Call);
        });
        game = started;
        PlaceTheWindow();
        var heroes = Account.HeroCount.Value;
        SummonTenHeroes();
        ClaimTheMileage();
        ReadTheDropRates();
        LeaveForTheLobby();
        SayAQuickLine();
        MakeAFriendAndGiveTokens();
        var (heroesNow, gemsNow) = (Account.HeroCount.Value, Account.MagicGem.Value);
        Expect.Equal(true, heroesNow > heroes + 10);

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal((heroesNow, gemsNow), (Account.HeroCount.Value, Account.MagicGem.Value));
        Expect.Equal(true, MyFriendsInfo.Instance.IsMyFriend("Ysolde"));
    }

    void PlaceTheWindow()
    {
        windowId = ChildProcess.Run("xdotool", "search", "--name", InputChecks.WindowTitle).Output;
        Send($"windowmove {windowId} 40 30 windowsize {windowId} {Shape.X} {Shape.Y} windowfocus {windowId}");
        Await(() => Screen.Size == Shape && AppNotices.HasFocus.Value, 30, "the window's shape");
    }

    void SummonTenHeroes()
    {
        var gems = Account.MagicGem.Value;
        ClickWhenShown("SummonTempleButton");
        Await(() => SummonTemplePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the temple");
        ClickWhenShown("Pair0/SummonButtons1/Button");
        ClickOn(() => Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        Await(() => result.Node.IsLive && result.CardsInUse.Count() == 10, 30, "ten cards dealt");
        Expect.Equal(true, Account.MagicGem.Value < gems);
        // Ten summons reach the first step of the mileage, which the reveal tells of once the cards are down.
        ClickWhenShown("MessageWindow(Clone)/OK");
        ClickOn(() => result.OpenAllCardButton.Node.IsLive ? result.OpenAllCardButton.Node : null);
        // Each rare hero opens its full reveal, which waits for the player.
        for (var frames = 0; !result.IsAllCardsOpened; frames++)
        {
            if (frames > 120 / TestEngine.FrameSeconds)
                throw Stuck("every card turned");
            if (SteadyPoint(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 0.25) is { } confirm)
                Click(confirm);
        }
        // The last turned cards may still be opening their reveals.
        while (SteadyPoint(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4) is { } last)
            Click(last);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "ten-heroes.png")));
        if (
            SteadyPoint(
                () => Live<SummonTempleTwinRewardPopup>() is null ? null : CloseOf("SummonTempleTwinRewardPopup"),
                2
            ) is
            { } close
        )
            Click(close);
        ClickOn(() => result.GlobalBackwardButton.Node);
        Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    void ClaimTheMileage()
    {
        int Mileage() => game.World.With(TestGame.Nickname, player => player.State<SummonTempleRecord>().Mileage);
        var heroes = Account.HeroCount.Value;
        ClickOn(() => SummonTemplePanel.Instance.SummonTempleMileageReward2_.EnableRewardButton.Node);
        ClickWhenShown("MessageWindow(Clone)/Yes");
        Await(() => Mileage() == 0 && Account.HeroCount.Value > heroes, 10, "the mileage's chest");
        if (SteadyPoint(() => Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 3) is { } confirm)
            Click(confirm);
        if (
            SteadyPoint(
                () => Reach.Matches("CloseOutside").FirstOrDefault(node => Reach.PointOn(node) is not null),
                3
            ) is
            { } rewards
        )
            Click(rewards);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "mileage-claimed.png")));
    }

    void ReadTheDropRates()
    {
        ClickOn(() => SummonTemplePanel.Instance.ShowProbabilityInfoPopupButton.Node);
        Await(() => Live<ProbabilityInfoPopup>() is not null, 10, "the drop rates");
        RunSeconds(1);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "drop-rates.png")));
        ClickOn(() => CloseOf("ProbabilityInfoPopup"));
        Await(() => Live<ProbabilityInfoPopup>() is null, 10, "the drop rates closed");
    }

    void LeaveForTheLobby()
    {
        ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
    }

    void SayAQuickLine()
    {
        ClickOn(() => UserInfoBarPanel.Instance.ChatIcon.Button.Node);
        Await(() => Live<ChatPopup>() is not null, 10, "the chat");
        ClickOn(() => Live<ChatPopup>()?.ChatMacroButton.Node);
        ClickWhenShown("ChatMacroItem0/SendButton");
        var history = ChatManager.Instance.GetChatHistory(ChatTabType.Public);
        Await(
            () =>
                history.Childs.Any(line => line["Nickname"].Value == Account.Nickname.Value)
                && SeededPlayers.IsSeeded(history[history.Count - 1]["Nickname"].Value),
            10,
            "the quick line and a resident's answer"
        );
        RunSeconds(1);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "chat.png")));
        ClickOn(() => CloseOf("ChatPopup"));
    }

    void MakeAFriendAndGiveTokens()
    {
        var menu = NavigationPanel.Instance;
        Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            ClickWhenShown("NavigationPanel/OpenButton");
        ClickOn(() => NavigationPanel.Instance.FriendButton.Node);
        Await(() => Live<FriendPopupPanel>() is not null, 30, "the friends");
        ClickOn(() => Live<FriendAcceptableListItem>()?.AcceptButton.Node);
        Await(() => MyFriendsInfo.Instance.IsMyFriend("Ysolde"), 10, "Ysolde a friend");
        ClickWhenShown("MessageWindow(Clone)/OK");
        var friends = Live<FriendPopupPanel>()!;
        var tabs = friends.TabList;
        ClickOn(() => tabs.GetTabButton(tabs.GetIndexByEventValue(FriendPopupPanel.FriendListTab))?.Node);
        ClickOn(() => friends.FriendListPanel.SendFriendTokenToAllButton.Node);
        Await(
            () => game.World.With(TestGame.Nickname, player => player.State<FriendLists>().TokensSentAt.Count) >= 3,
            10,
            "the tokens given"
        );
        if (
            SteadyPoint(
                () => Reach.Matches("CloseOutside").FirstOrDefault(node => Reach.PointOn(node) is not null),
                2
            ) is
            { } rewards
        )
            Click(rewards);
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "friends.png")));
    }

    static Node? CloseOf(string popup) =>
        Reach
            .Matches($"PopupWindow(Clone)_{popup}/CloseButton")
            .FirstOrDefault(node => Reach.PointOn(node) is not null);

    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    /// <summary>Where a click reaches the node once it has stopped moving: popups ease in.</summary>
    Vector2? SteadyPoint(Func<Node?> node, double seconds)
    {
        Vector2? last = null;
        var still = 0;
        for (var frames = 0; frames < seconds / TestEngine.FrameSeconds; frames++)
        {
            var point = node() is { } found ? Reach.PointOn(found) : null;
            still = point is not null && point == last ? still + 1 : 0;
            if (still >= 10)
                return point;
            last = point;
            RunFrames(1);
        }
        return null;
    }

    void ClickOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "") =>
        Click(SteadyPoint(node, 30) ?? throw Stuck(what));

    void ClickWhenShown(string path) =>
        ClickOn(() => Reach.Matches(path).FirstOrDefault(node => Reach.PointOn(node) is not null), path);

    void Click(Vector2 canvasPoint)
    {
        var pixel = Screen.ToPixels(canvasPoint);
        Send($"mousemove --window {windowId} {pixel.X:0} {Shape.Y - pixel.Y:0} click 1");
        RunSeconds(1);
    }

    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            game.Wire.AwaitArrivals();
            game.Clock.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
            window.RunFrame(TestEngine.FrameSeconds);
        }
    }

    void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / TestEngine.FrameSeconds));

    void Await(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds / TestEngine.FrameSeconds)
                throw Stuck(what);
            RunFrames(1);
        }
    }

    TimeoutException Stuck(string what)
    {
        window.SaveScreenshot(Repository.Artifact(Path.Combine("shops", "waited-in-vain.png")));
        var lately = string.Join('\n', game.Logged.TakeLast(15).Select(entry => entry.Message));
        return new TimeoutException($"Waited in vain for {what}. Lately:\n{lately}");
    }
}
