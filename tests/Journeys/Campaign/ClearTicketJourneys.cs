/*
 * Checks stages cleared by tickets, from the request to the world through the ticket count, the
 * result popups and the gauge of an act's wins. The first journey spends real tickets of a lobby
 * player and passes the world's reply on to the popup. The others feed popups and a lone widget
 * with hand-made JSON, which fixes the numbers exactly. Popups are opened through DialogManager
 * and need some game time before their contents are read.
 */
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>Stages won by tickets, the count of tickets held, and the gauge of an act's wins.</summary>
public sealed class ClearTicketJourneys
{
    [Fact]
    public void Tickets_spent_on_a_three_star_stage_show_in_the_count_and_the_result()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3, stars: 3));
        game.RunSeconds(3);
        // The widget is put straight on the canvas, since it takes its number from the account and
        // not from a screen around it.
        var count = UICanvas._Canvas!.Node.AddChild(Make<CampaignClearTicketInfo>()).Require<CampaignClearTicketInfo>();
        game.RunFrames(2);
        Assert.Equal("5", count._text.Value);

        var account = MyAccountInfo.Instance;
        var ticket = account.GetInventoryProductByIndex("ClearTicket", CampaignClearTicketInfo.TicketIndex);
        // The request carries a team, as an ordinary battle would: three heroes, each with an id
        // and a position.
        var heroes = new JSONArray();
        // Each on a place of its own, as the world asks of a team.
        foreach (var (hero, position) in account.GetAllHeroData().Take(3).Zip([4, 5, 7]))
            heroes.Add(new JSONClass { ["Id"] = hero.HeroId, ["Position"] = position });
        // The reply stays null until the watch delivers it, so running the game until it is set
        // waits for the world's answer.
        JSONNode? reply = null;
        HTTPNetworkManager
            .Instance.ClearCampaign_AsObservable("Easy", 1, 2, heroes, ticket["Id"].Value, 3)
            .Watch(result => reply = result);
        game.RunUntil(() => reply is not null, 10, "the clears");
        game.RunFrames(2);
        // Three of the five tickets are spent. The test does not touch the widget, so it must have
        // followed the account by itself.
        Assert.Equal("2", count._text.Value);

        // The popup gets the world's own reply, so this also proves that the two agree on its
        // shape.
        DialogManager.Instance.CreatePopup("CampaignClearTicketResultPopup", "", [reply, false, true]);
        var popup = game.WaitFor<CampaignClearTicketResultPopup>();
        game.RunSeconds(1);
        Assert.Equal("Tickets spent: 3", popup.ClearTicketsCountText.Value);
        // Three clears at 6 experience each give 18: the popup adds the clears up.
        Assert.Equal("18", popup.ExpText.Value);
        Assert.Empty(Inspection.Faults());
    }

    [Theory]
    [InlineData(nameof(CampaignClearTicketResultPopup), true)]
    [InlineData(nameof(CampaignClearTicketResultPopup), false)]
    [InlineData(nameof(ClearCompletePopup), true)]
    [InlineData(nameof(ClearCompletePopup), false)]
    public void A_promotion_material_among_the_clears_rewards_is_marked_only_when_asked(string popup, bool mark)
    {
        using var game = FeatureExhibits.EmptyStage();
        const string rewards = """
            {"Type":"Exp","Count":6},{"Type":"ExpBook","Index":"Primer","Count":1},
            {"Type":"PromotionMaterial","Index":"Leaf1","Count":2}
            """;
        // The popups take different data. ClearCompletePopup reads rewards nested under AllRewards
        // and then the mark; the ticket result reads one flat list, with the spent ticket as a
        // count of -1, and takes a further flag.
        object?[] data =
            popup == nameof(ClearCompletePopup)
                ? [JSON.Parse($$"""{"AllRewards":[{"Rewards":[{{rewards}}]}]}"""), mark]
                :
                [
                    JSON.Parse(
                        $$"""{"Rewards":[{"Type":"ClearTicket","Index":"CampaignTicket","Count":-1},{{rewards}}]}"""
                    ),
                    mark,
                    true,
                ];
        DialogManager.Instance.CreatePopup(popup, "", data);
        game.RunSeconds(3);

        // A dictionary refuses a repeated key, so this also fails if a reward is drawn twice.
        var dots = Scenes
            .FindAll<PropertyIcon>()
            .Where(icon => icon.ProductType is "ExpBook" or "PromotionMaterial")
            .ToDictionary(icon => icon.ProductType, icon => icon.Node.FindDeep("GreenDot")!.IsActive);
        // The book stays unmarked in both cases, which shows that the mark goes by the kind of
        // reward and not to the whole list.
        Assert.Equal(new Dictionary<string, bool> { ["ExpBook"] = false, ["PromotionMaterial"] = mark }, dots);
    }

    [Fact]
    public void The_chime_of_clears_plays_once_for_popups_opened_together_and_ends_with_them()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        // One object serves both popups, as it holds both the flat list and the nested one.
        var result = JSON.Parse(
            """{"Rewards":[{"Type":"ClearTicket","Index":"CampaignTicket","Count":-1}],"AllRewards":[]}"""
        );
        DialogManager.Instance.CreatePopup(nameof(CampaignClearTicketResultPopup), "", [result, false, true]);
        DialogManager.Instance.CreatePopup(nameof(ClearCompletePopup), "", [result, false]);
        game.RunFrames(2);
        // Both popups are open by now, so a chime started by each would count as two.
        Assert.Equal(1, Chimes());

        // Each Escape closes one popup, the upper one first, hence two presses.
        game.PressKeys(Key.Escape).RunSeconds(1);
        game.PressKeys(Key.Escape).RunSeconds(1);
        Assert.DoesNotContain(Scenes.FindAll<PopupBase>(), popup => popup.Node.IsLive);
        Assert.Equal(0, Chimes());

        // Counts sources playing now, not those that have played. A source without a sound gives
        // null, which the comparison with true turns into no match.
        static int Chimes() =>
            Scenes
                .FindAll<SoundSource>()
                .Count(source =>
                    source.IsPlaying
                    && source.Sound?.Name.EndsWith("/ui_clearticket", StringComparison.OrdinalIgnoreCase) == true
                );
    }

    /// <summary>
    /// The gauge shows wins minus used wins, over ten. With 31 wins and 10 used it reads 21/10,
    /// which holds two whole repeats and gives x2; a single one gets no number. With none used yet,
    /// the first reward is still to come.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/10", "MagicGem", "", false)] // no wins yet
    [InlineData(0, 10, "10/10", "MagicGem", "", true)]
    [InlineData(10, 31, "21/10", "ClearTicket", "x2", true)]
    [InlineData(10, 20, "10/10", "ClearTicket", "", true)]
    [InlineData(10, 15, "5/10", "ClearTicket", "", false)]
    public void The_act_gauge_shows_the_first_reward_once_and_then_how_many_repeats_wait(
        int used,
        int wins,
        string gauge,
        string reward,
        string times,
        bool canClaim
    )
    {
        using var game = FeatureExhibits.EmptyStage();
        var widget = UICanvas._Canvas!.Node.AddChild(Make<ActClearsReward>()).Require<ActClearsReward>();
        // The difficulty and act are set first, because UpdateUI has to know which entry of the
        // JSON to read.
        widget.SetData(CampaignDifficulty.Easy, "1");
        widget.UpdateUI(JSON.Parse($"{{EasyCampaign: [{{Act: 1, WinCount: {wins}, UsedWinCount: {used}}}]}}"));

        // Comparing the second button with the opposite of canClaim ensures that exactly one of
        // the two is shown.
        Assert.Equal(
            (gauge, reward, times, canClaim, !canClaim),
            (
                widget.ClearGaugeText.Value,
                widget.ProductIcon_.ProductType,
                widget.RewardCountText.Value,
                widget.EnableRewardButton.Node.IsActive,
                widget.DisableRewardButton.Node.IsActive
            )
        );
    }
}
