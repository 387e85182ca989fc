/*
 * Drives the help and story books by taps in a running game, then compares the index they stand
 * on, or the boxes of their layout, with what is expected. A test has its own game, started in the
 * lobby, and awaits a window by its type before reading it. That wait gives back the window
 * object, which the later checks go on using.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Modes;

namespace Verdanel.Journeys.Books;

/// <summary>The help and story books, reached as a player reaches them.</summary>
public sealed class BookJourneys
{
    [Fact]
    public void The_top_bars_help_opens_the_book_whose_tabs_and_arrows_lead_through_it()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);

        game.Tap("HelpIcon");
        var book = game.WaitFor<HelpPanel>().Book;
        game.RunSeconds(1);
        // The first page is taken from the table's own first row, so this check follows a
        // reordered table, whereas the key checked below is fixed.
        Assert.Equal(Tables.HelpInfo.Rows.First()["Index"].Value, book.CurrentIndex);

        game.Tap("Help_Battle_TurnsTab").RunFrames(2);
        game.Tap("RightArrow").RunFrames(2);
        Assert.Equal("Help_Battle_Turns_2", book.CurrentIndex);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_short_page_starts_at_the_top_of_the_parchment_with_its_room_left_at_the_foot()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        game.Tap("HelpIcon");
        var book = game.WaitFor<HelpPanel>().Book;
        game.RunSeconds(1);

        var (sheet, page) = (book.Container.Box.Bounds, book.Page!.Box.Bounds);
        // At least 40 units of the sheet must stay free: a page as tall as its sheet would meet
        // the top edge however it was aligned, and the next checks would prove little.
        Assert.True(
            page.Height < sheet.Height - 40,
            $"the first page ({page.Height}) fills its parchment ({sheet.Height})"
        );
        Assert.Equal(sheet.Top, page.Top, 0.5f);
        Assert.Equal(sheet.Left, page.Left, 0.5f);
    }

    [Fact]
    public void The_campaign_opens_the_tale_of_its_act_and_the_help_on_its_stages()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign");
        game.WaitFor<CampaignPanel>();
        game.RunSeconds(1);

        game.Tap("CampaignStoryButton");
        var story = game.WaitFor<StoryPopup>();
        game.RunSeconds(1);
        Assert.Equal("CampaignStory_0_1_1", story.CurrentIndex);
        Assert.Empty(Inspection.Faults());
        game.Tap("CloseButton").RunSeconds(1);

        game.Tap("HelpButton");
        var help = game.WaitFor<HelpPopup>();
        game.RunSeconds(1);
        Assert.Equal("Help_Campaign_Acts", help.CurrentIndex);
    }

    [Fact]
    public void The_help_opens_over_a_paused_battle_and_closes_to_the_pause()
    {
        using var game = TestGame.InLobby();
        game.Spar(1).AwaitTurn();
        game.Tap("PauseButton");

        game.Tap("HelpButton");
        var help = game.WaitFor<HelpPopup>();
        Assert.Equal("Help_Battle_Turns", help.CurrentIndex);
        game.AwaitTappable("CloseButton").Tap("CloseButton").RunSeconds(1);

        // The window was kept from before the close, so this asks whether that very one is gone.
        Assert.False(help.Exists());
        game.AwaitTappable("ContinueButton");
    }
}
