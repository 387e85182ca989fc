/*
 * Exercises small display widgets and one battle card. The tests share no state of their own: each
 * puts its widget into the scene with Place, feeds it through Init or a setter, and reads back
 * what a player would see, such as texts, colours and active nodes. Content that a widget looks
 * up, such as greeting rows or sample rewards, is set on Game first. Where time or layout matters,
 * frames are run before the result is read.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class DisplayTests : WidgetRig
{
    /// <summary>
    /// A plain number is grouped, so "12500" reads "12,500", while "$4.99" passes through
    /// unchanged. A discount gets "&gt;" before its grouped number, and an empty one stays empty
    /// without the sign.
    /// </summary>
    [Theory]
    [InlineData("4000", "", "4,000", "")]
    [InlineData("12500", "10000", "12,500", ">10,000")]
    [InlineData("$4.99", "", "$4.99", "")]
    public void A_price_is_grouped_by_thousands_and_a_price_in_money_keeps_its_form(
        string cost,
        string discounted,
        string shown,
        string shownDiscount
    )
    {
        var price = Place(new CurrencyIcon());

        // The cast gives the bare null a type, so overload resolution settles on the Init that
        // takes a sprite.
        price.Init((Sprite?)null, cost, discounted);

        Assert.Equal((shown, shownDiscount), (price.CountText.Value, price.DiscountCostText.Value));
    }

    /// <summary>
    /// The text is the size of the step without its sign: 7 to 3 and 3 to 7 both read "4", and the
    /// running image tells the direction. A former rank of 0 gives "-" and runs neither image.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "-", false, false)]
    [InlineData(3, 7, "4", true, false)]
    [InlineData(7, 3, "4", false, true)]
    public void A_smaller_rank_is_a_rise(int rank, int former, string text, bool up, bool down)
    {
        var marker = Place(new RankUpDown());

        marker.SetRankVariable(rank, former);

        Assert.Equal(
            (text, up, down),
            (marker.RankingVariationText.Value, marker.RankingUpImage.IsRunning, marker.RankingDownImage.IsRunning)
        );
    }

    [Fact]
    public void A_greeting_goes_away_by_itself_only_after_it_was_chosen()
    {
        // Both rows share the stage and differ in ScriptType, so "Welcome" proves that the choice
        // goes by both values.
        Game.WithRows(
            "GreetingScriptInfo",
            "{a:{Stage:Inn,ScriptType:Salutation,Script:Welcome},b:{Stage:Inn,ScriptType:Tip,Script:Rest}}"
        );
        var bubble = Place(new GreetingScript());

        bubble.Init("Inn", "Salutation");
        Game.RunUntil(() => !bubble.Node.IsActive, 10);
        // Switched on without a new Init, the bubble must outlast the same ten seconds in which it
        // could hide itself before.
        bubble.SetActive(true);
        Game.Wait(10);

        Assert.Equal(("Welcome", true), (bubble.Message.Value, bubble.Node.IsActive));
    }

    [Fact]
    public void A_lost_draft_arena_fight_gives_a_word_of_advice_from_the_content()
    {
        var advice = Place(new Client.Battle.DefeatTipSub_RandomArena());

        advice.Init(null);

        // Which tip comes up is left open; the test asks just for some text.
        Assert.NotEqual("", advice.Tip.Value);
    }

    [Fact]
    public void A_stage_guide_side_by_side_stands_its_three_lists_level_under_headings_of_one_height()
    {
        var row = JSONManager
            .GetSJObject("DefeatTipInfo", true)
            .Childs.First(row => row["Type"].Value == "TimeRift_MasterSkillDiscord");
        var data = new Client.Battle.DefeatTip.DefeatTipData_();
        data.SetByDefeatTipInfo(row);
        // The data is filled from two sources, the content row and the stage guide, before the
        // card reads it in Init.
        data.SetByPveGameGuide("TimeRift_1_3", "TimeRift_1");
        var card = Place(
            Make<Client.Battle.DefeatTip>().Width(2 * Client.Battle.DefeatTip.CardWidth).At(Anchor.Center)
        );
        card.Require<Client.Battle.DefeatTip>().Init(data, null);
        Game.RunFrames(2);

        var guide = Scenes.FindAll<Client.Modes.PveGameGuidePopup>().Single();
        // Bounds are compared below, so the layout is forced to be current first.
        card.Box.LayOutNow();
        Node[] lists = [guide.EnemyInfoContainer, guide.RecommendMasterSkillContainer, guide.RecommendHeroContainer];
        // The row is shared by what each list needs, so even the master skills' long heading keeps to one line.
        Assert.All(
            ["The enemies", "Master skills to take", "Heroes to bring"],
            heading => Assert.Equal(1, Scenes.FindAll<CustomText>().Single(text => text.Value == heading).LineCount)
        );
        Assert.All(lists, list => Assert.Equal(lists[0].Box.Bounds.Top, list.Box.Bounds.Top, 0.5f));
    }

    [Fact]
    public void A_piece_of_a_set_is_worn_or_counted()
    {
        Game.WithSampleRewards();
        var (piece, hero) = (Place(new RequireEquipment()), new HeroData());

        piece.Init("blade", hero);
        Assert.Equal(("Owned: 0", Palette.Bad), (piece.StateText.Value, piece.StateText.Color));
        // The hero now wears the piece in slot 5. Init is called again because the test doesn't
        // rely on the widget following the hero by itself.
        hero.Equipments[5].Value = JSON.Parse("{Index:blade}");
        piece.Init("blade", hero);

        Assert.Equal("Equipped", piece.StateText.Value);
    }
}
