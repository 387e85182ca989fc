/*
 * Plays one hero's story through the client: a seeded hero is opened from the roster, given a
 * rune, and rated on its board, where another entry is liked. Each step method clicks, then waits
 * for a state that proves the step took effect before the next begins. The hero's id and the liked
 * entry's id are carried across the restart, after which the rune is read from the client's
 * account and the rating and like from the world's store.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: the roster from the lobby's menu, a hero from it, a rune put on
/// from the rune tab, and on the hero's rating board a rating written and another player's entry liked. A second
/// start finds all three kept.
/// </summary>
sealed class HeroGrowthChecks
{
    readonly MouseTester mouse;
    TestGame game = null!;

    public HeroGrowthChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "heroes");

    const string Words = "Steadfast";

    public Action[] All => [A_rune_a_rating_and_a_like_are_given_with_the_mouse_alone_and_kept_at_the_next_start];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HeroManagePanel Hero => HeroManagePanel.Instance;

    void A_rune_a_rating_and_a_like_are_given_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        // The seeding callback fills this in; the first value is there because C# wants a captured
        // local assigned before it is read.
        var heroId = "";
        using var started = TestGame.InLobby(player =>
        {
            player.Profile.Level = 12;
            var granted = player.Grant([new Goods("Hero", "corvane_5"), new Goods("Rune", "Might1", 2)]);
            // The id is given out at the grant, so it is taken from the reward and used from here
            // on to tell this hero from others of its kind.
            heroId = granted.First(reward => reward.Type == "Hero").Id!;
            // Three slots are laid out by the seed; PutOnARune and the check after the restart
            // both look at slot 0.
            player.Belongings.Heroes[heroId].Runes = [new("Red"), new("Green"), new("Red")];
        });
        game = started;
        mouse.PlaceTheWindow();
        OpenTheHeroFromTheRoster(heroId);
        PutOnARune(heroId);
        var liked = RateTheHeroAndLikeAnother();

        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Expect.Equal("Might1", Account.GetHeroData(heroId)?.Runes.Value[0]["Index"].Value);
        // The board is filed under the bare name "corvane", without the "_5" of the granted goods,
        // and is read from the world's store, not from the player's belongings.
        var board = game.World.Run(call => call.Store.Find<RatingBoard>("corvane")!);
        // SingleOrDefault gives null if the rating was lost and throws if the player has two, so
        // both cases fail.
        Expect.Equal(Words, board.Entries.SingleOrDefault(entry => entry.Nickname == TestGame.Nickname)?.Content);
        Expect.Equal(true, board.Entries.Single(entry => entry.Id == liked).Votes.ContainsValue("Like"));
    }

    void OpenTheHeroFromTheRoster(string heroId)
    {
        var menu = NavigationPanel.Instance;
        // The menu may still be moving, and the branch below needs a settled state: Closed calls
        // for the open button, Opened goes straight to the hero button.
        mouse.Await(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed, 10);
        if (menu.State == NavigationPanel.StateType.Closed)
            mouse.ClickWhenShown("NavigationPanel/OpenButton");
        mouse.ClickOn(() => NavigationPanel.Instance.HeroButton.Node);
        mouse.Await(() => AllHeroPanel.IsOpen, 30, "the roster");
        // The card is sought by hero id among the live ones, so the roster's order does not matter
        // here.
        mouse.ClickOn(() =>
            Scenes
                .FindAll<AllHeroListItem>()
                .FirstOrDefault(card => card.Node.IsLive && card.HeroData?.HeroId == heroId)
                ?.ThisButton.Node
        );
        mouse.Await(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true } && Hero.SelectedHeroId == heroId, 30);
    }

    void PutOnARune(string heroId)
    {
        mouse.ClickOn(() =>
            Hero.TabList_.GetTabButton(Hero.TabList_.GetIndexByEventValue(nameof(HeroManageType.Rune)))?.Node
        );
        // Row 0 is taken to be the granted Might1; another rune there would fail the wait on slot
        // 0 below.
        mouse.ClickOn(() => Hero.HeroRunePanel_.RuneTileList.GetRowOfEntry<RuneListItem>(0)?.RuneIcon.Button.Node);
        mouse.ClickOn(() => MouseTester.Live<RuneInfoPopup>()?.EquipRuneButton.Node);
        mouse.Await(() => Account.GetHeroData(heroId)!.Runes.Value[0]["Index"].Value == "Might1", 10, "the rune worn");
        mouse.RunSeconds(2);
        mouse.SaveScreenshot("rune-worn.png");
    }

    /// <returns>The id of the entry liked.</returns>
    string RateTheHeroAndLikeAnother()
    {
        mouse.ClickOn(() => Hero.HeroRatingBoardButton.Node);
        // An open popup does not yet mean its entries have arrived, so the wait is for a page with
        // at least one.
        mouse.Await(
            () => MouseTester.Live<HeroRatingBoardPopup>() is { CurrentEntries.Count: > 0 },
            30,
            "the board's first page"
        );
        mouse.ClickOn(() => MouseTester.Live<HeroRatingBoardPopup>()?.WriteButton.Node);
        mouse.ClickWhenShown("PvpRating/Star4");
        mouse.ClickWhenShown("InputFieldContent");
        mouse.TypeWord(Words);
        mouse.ClickOn(() => MouseTester.Live<HeroRatingBoardWritePopup>()?.ConfirmButton.Node);
        var board = MouseTester.Live<HeroRatingBoardPopup>()!;
        // Nothing here clicks this order: the board turns to the player's own entries after the
        // rating is confirmed, which serves as the sign that it went through.
        mouse.Await(() => board.Order == HeroRatingBoardPopup.SortFilterType.Mine, 10, "the own entry");

        mouse.ClickOn(() => board.SortButtonCreatedAt.Node);
        // The board has just shown the player's own entries, so a filled list is not enough: the
        // page being fetched must also have arrived before an entry is chosen.
        mouse.Await(() => board.CurrentEntries.Count > 0 && !board.IsWaitingForPage, 10, "the newest entries");
        var other = Scenes
            .FindAll<HeroRatingBoardListItem>()
            .First(item =>
                item.Node.Parent == board.NormalItemContainer && item.JData["Nickname"].Value != TestGame.Nickname
            );
        mouse.ClickOn(() => other.Node.FindDeep("LikeOff"));
        mouse.Await(() => other.VoteState == HeroRatingBoardListItem.VoteStateType.Like, 10, "the like");
        mouse.SaveScreenshot("rating-board.png");
        return other.Id;
    }
}
