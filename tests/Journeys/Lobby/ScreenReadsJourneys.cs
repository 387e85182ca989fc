/*
 * Runs one theory over a table of visits, each with a screen's name, the paths it should read, the
 * taps that lead to it and the player it needs. The theory finds its visit by name, hooks the
 * network's delivery to record the path of each reply, then opens the screen twice and checks the
 * record after each showing. Each Open starts from a sign or icon in the lobby, so the back key
 * must lead to the map again between showings.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Lobby;

/// <summary>Each showing of a screen sends its reads once: the first, which wakes the screen, as every later one.</summary>
public sealed class ScreenReadsJourneys
{
    /// <param name="Again">What the second showing reads, where the first keeps what it read.</param>
    sealed record Visit(string Screen, string[] Reads, Action<TestGame> Open)
    {
        /// <summary>
        /// Null means the same reads as at the first showing; an empty array names none, and then
        /// only the check for repeated paths is left.
        /// </summary>
        public string[]? Again { get; init; }

        public Action<Player> Arrange { get; init; } = InAGuild;
    }

    /// <summary>
    /// The names must differ, since the theory looks its visit up with Single, which throws on a
    /// second match.
    /// </summary>
    static readonly Visit[] All =
    [
        new Visit("guild hall", ["/guild"], game => game.Tap("LocationSignGuild").WaitFor<GuildMainPanel>()),
        new Visit(
            "guild members",
            ["/guild"],
            game =>
            {
                game.Tap("LocationSignGuild").WaitFor<GuildMainPanel>();
                // The hall gets a second to raise its popups, which are closed before the tap so
                // that they do not lie over the member button.
                game.RunSeconds(1);
                CloseAnyPopup(game);
                game.Tap(GuildMainPanel.Instance.MemberButton).WaitFor<GuildMemberInfoPanel>();
            }
        ),
        new Visit(
            "guild search",
            ["/user/guild/recommend/list"],
            game => game.Tap("LocationSignGuild").WaitFor<GuildJoinMainPanel>()
        )
        {
            Arrange = Guildless,
        },
        new Visit(
            "tower",
            ["/magic-tower", "/magic-tower/form"],
            game => game.Tap("LocationSignMagicTower").WaitFor<MagicTowerPanel>()
        ),
        new Visit("castle", ["/castle"], game => game.Tap("LocationSignCastle").WaitFor<CastlePanel>()),
        new Visit(
            "siege",
            ["/siege"],
            game =>
            {
                var castle = game.Tap("LocationSignCastle").WaitFor<CastlePanel>();
                // The castle panel can be there before its siege button takes taps, so finding the
                // panel is not enough.
                game.RunUntil(() => castle.SiegeButton.IsInteractable, 10, "the castle's way to the siege");
                game.Tap(castle.SiegeButton).WaitFor<SiegePanel>();
            }
        ),
        new Visit(
            "special shop",
            ["/special-shop"],
            game =>
            {
                // The entrance panel stands between the sign and the shop, and its first button
                // leads to the special shop.
                game.Tap("LocationSignSpecialShop").WaitFor<ShopEntrancePanel>();
                game.Tap(ShopEntrancePanel.Instance.ShowShopButtons[0]).WaitFor<SpecialShopPanel>();
            }
        )
        {
            // A veteran's gold ingots would be offered for sale at the gate first.
            Arrange = Guildless,
        },
        new Visit(
            "raid",
            ["/raid"],
            game => game.Tap("LocationSignRaid").WaitFor<Verdanel.Client.Raids.RaidMainPanel>()
        ),
        new Visit(
            "draft arena",
            ["/random-arena"],
            game => game.Tap("LocationSignRandomArena").WaitFor<RandomArenaPanel>()
        ),
        new Visit("rampart", ["/rampart"], game => game.Tap("LocationSignRampart").WaitFor<RampartPanel>()),
        new Visit(
            "storage",
            ["/user/equipment/sub-inventory", "/user/hero/sub-inventory"],
            game =>
            {
                game.Tap("EquipmentButton").WaitFor<Verdanel.Client.Equipment.AllEquipmentListPanel>();
                game.RunFrames(2);
                game.Tap("ShowSubInventoryButton").WaitFor<Verdanel.Client.Equipment.SubInventoryPanel>();
            }
        )
        {
            // The storages stay read once they have come.
            Again = [],
        },
        new Visit(
            "mailbox",
            ["/parcel/list"],
            game => game.Tap("MailBoxIcon").WaitFor<Verdanel.Client.Lobby.MailBoxPanel>()
        ),
    ];

    /// <summary>
    /// Only the names go to the test runner, as plain strings that tell the cases apart; the
    /// delegates stay in the table.
    /// </summary>
    public static TheoryData<string> Screens => [.. All.Select(visit => visit.Screen)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_sends_each_of_its_reads_once_at_its_first_showing_and_at_the_next(string screen)
    {
        var visit = All.Single(visit => visit.Screen == screen);
        using var game = TestGame.InLobby(visit.Arrange);
        GuildHallStock.SeeNotice();
        // The lobby's own reads get three seconds to come in before the recording starts, so they
        // are not counted as the screen's.
        game.RunSeconds(3);
        var sent = Watch();

        // The cast gives the collection expression a type, which foreach needs and could not
        // infer.
        foreach (
            var (showing, reads) in (IEnumerable<(string, string[])>)
                [("first", visit.Reads), ("second", visit.Again ?? visit.Reads)]
        )
        {
            // Drops what came in on the way back to the map, so each showing is judged on its own
            // replies.
            sent.Clear();
            visit.Open(game);
            game.RunSeconds(2);
            // Exactly one is wanted: a guild hall showing with no "/guild" fails just as one with
            // two does.
            foreach (var read in reads)
                Assert.True(sent.Count(path => path == read) == 1, $"{read} at the {showing} showing: {Listed(sent)}");
            // This also covers paths that the table does not list: an unlisted path passes if it
            // comes once and fails if it comes twice.
            Assert.True(sent.Distinct().Count() == sent.Count, $"The {showing} showing sent {Listed(sent)}");
            BackToTheMap(game);
        }
    }

    static void InAGuild(Player player)
    {
        VeteranStock.Arrange(player);
        GuildHallStock.InGuild(player);
    }

    static void Guildless(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 6, step: 8)(player);
        // Set after the campaign's arrangement, so the level is 30 whatever that left.
        player.Profile.Level = 30;
    }

    static string Listed(List<string> sent) => string.Join(", ", sent);

    /// <summary>The paths of the replies that come in from now on; the push channel's messages are left out.</summary>
    static List<string> Watch()
    {
        List<string> sent = [];
        var network = Runtime.Get<Network>();
        var deliver = network.Delivery;
        // The wrapper notes the path and then hands the reply to the earlier delivery, without
        // which the client would get no replies. It writes to the very list that is returned, so
        // the caller sees it grow and must clear it rather than replace it.
        network.Delivery = (from, reply) =>
        {
            // AbsolutePath leaves out the query, so two reads that differ only there count as the
            // same path twice.
            if (from.AbsolutePath != "/")
                sent.Add(from.AbsolutePath);
            deliver(from, reply);
        };
        return sent;
    }

    static void CloseAnyPopup(TestGame game)
    {
        // Asks again after each Escape, so popups that lie over one another are closed in turn.
        while (DialogManager.Instance.IsAnyPopupOpened())
            game.PressKeys(Key.Escape).RunSeconds(0.5);
    }

    static void BackToTheMap(TestGame game)
    {
        // Looks before each press and so stops on the map itself: a screen two steps deep takes
        // two presses and one second. Eight presses, or four seconds, are the limit before the
        // assertion fails.
        for (var presses = 0; !IsOnTheMap() && presses < 8; presses++)
            game.PressKeys(Key.Escape).RunSeconds(0.5);
        Assert.True(IsOnTheMap(), "The back key led to the lobby's map.");
        game.RunSeconds(1);
    }

    static bool IsOnTheMap() =>
        PanelLayerManager.Instance.GetCurrentPanel() == Verdanel.Client.Lobby.WorldMapPanel.InstanceOrNull?.Node;
}
