/*
 * Checks the layout of the campaign screen while a company is away. Both journeys open the lobby
 * with three-star stages, send the company away through the network manager, open the campaign and
 * measure node bounds against each other. One resizes the window while the screen is open and
 * looks at the list's height, the gap below it and the card. The other sets the window size before
 * the screen opens and looks at the rows at the list's edges. The order must be in the account
 * before the campaign opens, since the state panel they wait for shows it.
 */
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.RepeatPlay;

/// <summary>How the campaign's stage column shares its height between the act's stages and a company away.</summary>
public sealed class CompanyAwayLayoutJourneys
{
    /// <summary>
    /// Height that one whole row is held to need. Two rows with their gap ask for 2 * 86 +
    /// Space.Small, less half a unit for rounding.
    /// </summary>
    const float Row = 86;

    static void ThreeStars(Player player) => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3, stars: 3);

    // Sends three heroes away on the act's second stage, ten times over, and waits until the world has them away.
    static void SendCompanyAway(TestGame game)
    {
        var team = new JSONArray();
        // Zip pairs the first three heroes with positions 4, 5 and 7 in that order, and would stop
        // early if the account held fewer heroes.
        foreach (var (hero, position) in MyAccountInfo.Instance.GetAllHeroData().Take(3).Zip([4, 5, 7]))
            team.Add(new JSONClass { ["Id"] = hero.HeroId, ["Position"] = position });
        // The reply is ignored here; success is read from the account's Started flag below, so a
        // refused order ends in the wait running out.
        HTTPNetworkManager
            .Instance.Campaign_BackgroundPlayStart_AsObservable("Easy", 1, 2, team, 10)
            .Watch(_ => { }, _ => { });
        game.RunUntil(
            () => MyAccountInfo.Instance.CampaignBackgroundPlay.Value.Peek("Started").AsBool,
            10,
            "the order"
        );
    }

    [Fact]
    public void The_stage_list_keeps_two_whole_rows_above_a_company_away_and_the_card_ends_under_what_it_holds()
    {
        using var game = TestGame.InLobby(ThreeStars);
        game.RunSeconds(1);
        SendCompanyAway(game);
        game.Tap("LocationSignCampaign");
        var state = game.WaitFor<BackgroundPlayStatePanel>();
        var list = CampaignPanel.Instance.CampaignGameListPanel;

        foreach (
            var (window, rows) in new (Vector2, int)[]
            {
                (new(1280, 720), 2),
                (new(1024, 768), 3),
                (new(1920, 1080), 2),
            }
        )
        {
            Screen.Size = window;
            // The bounds are read only after a few frames, so that the layout has settled to the
            // new window size.
            game.RunFrames(3);
            var view = list.Scroll.Node.Box.Bounds;
            var card = state.Node.Box.Bounds;
            Assert.True(
                view.Height >= rows * Row + (rows - 1) * Space.Small - 0.5f,
                $"a list {view.Height} high in a window of {window}, short of {rows} whole rows"
            );
            // No band stands empty between the last whole row and the card, nor inside the card over its fight.
            var between = view.Bottom - card.Top;
            // Y grows upward, so the gap is the list's lower edge minus the card's upper edge; a
            // negative value would mean that they overlap.
            Assert.True(between is >= 0 and <= Space.Large, $"{between} between the list and the card at {window}");
            Assert.True(state.Spare < Row, $"the card's fight holds {state.Spare} more than it needs at {window}");
            var canvas = UICanvas._Canvas!.Node.Box.Bounds;
            Assert.True(card.Bottom >= canvas.Bottom, $"the card at {card} ends under the window {canvas}");
        }
        EpisodeBackgroundPlayJourneys.SidesStayApart(game, state);
        Assert.Empty(Inspection.Faults());
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Over_a_company_away_the_stage_list_shows_no_row_cut_at_its_foot(int width, int height)
    {
        using var game = TestGame.InLobby(ThreeStars);
        Screen.Size = new(width, height);
        game.RunSeconds(1);
        SendCompanyAway(game);
        PanelLayerManager.Instance.ShowPanel(PanelType.Campaign);
        game.WaitFor<BackgroundPlayStatePanel>();
        game.RunSeconds(1.5);
        var list = CampaignPanel.Instance.CampaignGameListPanel;
        // Y counts upward.
        var view = list.Scroll.Node.Box.Bounds;
        // Rows that reach into the view by no more than one unit count as unseen, so a row that
        // merely touches an edge is not judged as cut.
        var seen = list.Rows.Where(row =>
            row.Node.IsActive
            && row.Node.Box.Bounds is var bounds
            && bounds.Top > view.Bottom + 1
            && bounds.Bottom < view.Top - 1
        );
        Assert.All(
            seen,
            row =>
                Assert.True(
                    row.Node.Box.Bounds.Bottom >= view.Bottom - 1 && row.Node.Box.Bounds.Top <= view.Top + 1,
                    $"the row of {row.Step} at {row.Node.Box.Bounds} lies cut by the list's view {view} (offset {list.Scroll.Offset.Y}, range {list.Scroll.Range.Y})"
                )
        );
        Assert.Empty(Inspection.Faults());
    }
}
