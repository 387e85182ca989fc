/*
 * Plays the summon temple from the lobby through its drop rates, a paid summon, the mileage claim,
 * twin bonuses and the event tab. Screens are driven by taps, while mileage, heroes and gold are
 * read from the world's own records, so a test can compare what is shown with what was booked.
 * Tests that need changed tables patch them before the summon, and those that need another day
 * move the clock and then relaunch. OpenTemple starts from the lobby, and CloseResult leads from
 * the dealt cards back to the temple.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The temple's drop rates, its mileage and claims, twin bonuses, and the starfall tab on its days.</summary>
public sealed class SummonMileageJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one gets its own game with these goods,
    /// and Dispose ends it.
    /// </summary>
    readonly TestGame game = TestGame.InLobby(player =>
        player.Grant(Goods.Of(Currency.MagicGem, 5000), Goods.Of(Currency.Gold, 100000))
    );

    static SummonResultPanel Result => SummonResultPanel.Instance;

    /// <summary>
    /// Reached through the temple panel, so it is read only after OpenTemple.
    /// </summary>
    static SummonTempleMileageReward2 Gauge => SummonTemplePanel.Instance.SummonTempleMileageReward2_;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Comes from the world's record of the player, not from the gauge on the screen.
    /// </summary>
    int Mileage => game.World.With(TestGame.Nickname, player => player.State<SummonTempleRecord>().Mileage);

    int Rares =>
        game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.Count(hero => hero.EvolveGrade == 3));

    [Fact]
    public void The_temple_shows_the_drop_rates_of_its_tab_as_the_table_states_them()
    {
        OpenTemple();

        game.Tap("ShowProbabilityInfoPopupButton");
        var rates = game.WaitFor<ProbabilityInfoPopup>();
        game.RunSeconds(0.5);

        var section = Assert.Single(rates.Sections);
        Assert.False(section.TitleText.Node.IsActive);
        var rows = section.TableRowContainer.Children.Select(row => row.Require<ProbabilityInfoTableRow>()).ToList();
        // Compares the order as well as the values, which add up to 100; the legend row with its
        // 3% comes first.
        Assert.Equal(["3%", "17%", "35%", "45%"], rows.Select(row => row.ProbabilityText.Value));
        Assert.Equal(Util.GetTs("Probability_HeroLegend"), rows[0].NameText.Value);
    }

    [Fact]
    public void The_shops_confirmation_of_a_chest_shows_the_shares_that_its_box_computes()
    {
        game.Tap("NormalShopButton");
        var shop = game.WaitFor<NormalShopPanel>();
        game.RunFrames(3);
        var chest = shop
            .NormalShopListCustomLayoutManager.GetAllUsingItems<NormalShopListItem>()
            .Single(item => item.BuyButton.GuideTagName == "pl:CallingChest");
        game.Tap(chest.BuyButton);
        game.WaitFor<BuyShopProductConfirmPopup>();

        game.Tap("BuyShopProductConfirmPopup/ShowProbabilityInfoPopupButton");
        var rates = game.WaitFor<ProbabilityInfoPopup>();
        game.RunSeconds(0.5);

        // The nested Single calls demand one section with one row, so that row has to carry the
        // whole 100%.
        var row = Assert
            .Single(Assert.Single(rates.Sections).TableRowContainer.Children)
            .Require<ProbabilityInfoTableRow>();
        Assert.Equal(Util.GetTs("Hero_Rare_3"), row.NameText.Value);
        Assert.Equal("100%", row.ProbabilityText.Value);
    }

    [Fact]
    public void A_tenfold_summon_reaches_the_first_step_whose_chest_the_player_claims_once()
    {
        OpenTemple();
        Assert.True(Gauge.DisableRewardButton.Node.IsActive);
        game.Tap("Pair0/SummonButtons1/Button");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        game.WaitFor<SummonResultPanel>();
        // Dealing the cards takes game time, hence the long limit. The message is answered before
        // CloseResult starts tapping cards.
        game.RunUntil(() => TestDialogs.Messages.Contains("SummonTempleMileageStepUpDesc"), limitSeconds: 120);
        TestDialogs.PressOk();
        CloseResult();

        // Ten draws give ten mileage, which fills the first gauge and leaves the second at 0%. The
        // claim below takes the mileage back to 0.
        Assert.Equal(10, Mileage);
        Assert.Equal("100%", Gauge.Gauges[0].GaugeText.Value);
        Assert.Equal("0%", Gauge.Gauges[1].GaugeText.Value);
        Assert.False(Gauge.Gauges[2].StepContainer.IsActive);
        // Counted after the summon, which may deal rare heroes itself, so that the one more
        // expected below can only be the chest's.
        var rares = Rares;

        game.Tap(Gauge.EnableRewardButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("SummomTempleMileageRewardConfirmDesc"));
        TestDialogs.PressOk();
        // The world books the claim first; the two seconds after it leave time for the reward's
        // popups to open before they are closed.
        game.RunUntil(() => Mileage == 0);
        game.RunSeconds(2);
        CloseOpenPopups();

        Assert.Equal(0, Mileage);
        Assert.Equal(rares + 1, Rares);
        // Nothing is left to claim: the button tells of mileage instead.
        Assert.False(Gauge.EnableRewardButton.Node.IsActive);
        game.Tap(Gauge.DisableRewardButton);
        game.WaitFor<SummonTempleMileageRewardPopup>();
        Assert.Equal(rares + 1, Rares);
    }

    [Fact]
    public void Equal_heroes_of_one_summon_show_their_twin_bonus_on_the_result()
    {
        // Two draws of one common hero, so that the bonus of two equal heroes is due.
        var tables = game.World.Tables;
        // The patches form a chain: the tenfold product is cut to two draws, HeroSummon keeps a
        // single group that leads to the box OnlyWren, and that box holds nothing but wren_1. Both
        // draws are therefore equal whatever the dice say.
        tables["SummonTempleInfo"].Patch("""{ "HeroTemple_10": { "Name": "2" } }""");
        tables["ProbabilityInfo"]
            .Patch(
                """{ "HeroSummon": { "ProbabilityGroups": [ { "Name": "A", "Probability": 1, "RandomBoxIndex": "OnlyWren" } ] } }"""
            );
        tables["RandomBoxInfo"].Patch("""{ "OnlyWren": { "Groups": [ { "GroupIndex": "OnlyWren" } ] } }""");
        tables["RandomBoxPropertyInfo"]
            .Patch(
                """{ "OnlyWren_wren": { "GroupIndex": "OnlyWren", "PropertyType": "Hero", "PropertyIndex": "wren_1", "PropertyCount": 1 } }"""
            );
        // Read before the summon, so that the final check measures a gain of exactly 15000.
        var gold = game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold));
        OpenTemple();

        game.Tap("Pair0/SummonButtons1/Button");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        game.WaitFor<SummonResultPanel>();
        game.RunUntil(() => TestDialogs.Messages.Contains("SummonTempleMileageStepUpDesc"), limitSeconds: 120);
        TestDialogs.PressOk();
        if (game.CanTap("OpenAllCardButton"))
            game.Tap("OpenAllCardButton");
        var twins = game.WaitFor<SummonTempleTwinRewardPopup>(limitSeconds: 120);
        game.RunSeconds(0.5);

        var twin = Assert.Single(twins.Items);
        Assert.Equal(Util.GetTs("HeroRarity_Common"), twin.RarityText.Value);
        // Both cards hold the same hero, so no card in use may lack the mark.
        Assert.All(Result.CardsInUse, card => Assert.True(card.TwinBonusImage.Node.IsActive));
        Assert.Equal(gold + 10000 + 5000, game.World.With(TestGame.Nickname, player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public void The_starfall_tab_opens_on_the_days_of_its_event_and_names_the_next_ones_heroes()
    {
        // The clock starts on a Tuesday; the first starfall runs from the next Monday for a week.
        game.Clock.Advance(TimeSpan.FromDays(6));
        // Tuesday and six days make Monday, the first day of the event. The client starts again
        // only after the clock has moved, so it loads on that day.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(2);
        // The event shop's festival starts on the same Monday, and offers its legend pack.
        CloseOpenPopups();
        OpenTemple();
        var temple = SummonTemplePanel.Instance;

        Assert.Equal(3, temple.TabList.GetTabButtonCount());
        Assert.Equal("HeroTemple", temple.SelectedType);
        game.Tap("PremiumTempleTab");
        game.RunSeconds(0.5);
        var starfall = temple.SummonButtonGroupListItemTimeEvent;
        Assert.True(starfall.BannerImage.IsActive);
        Assert.Equal("3", starfall.NextSummonTempleEventIndex);

        game.Tap(starfall.ShowNextSummonTempleHeroPopopButton);
        var next = game.WaitFor<NextSummonTempleHeroPopup>();
        // The order of the heroes is checked too, and the first of them then opens the hero
        // viewer.
        Assert.Equal(["brannoc", "solvei", "vaelra", "ysmerel"], next.Items.Select(hero => hero.HeroIndex));
        game.Tap(next.Items[0].HeroIcon);
        game.WaitFor<HeroViewerPanel>();
    }

    [Fact]
    public void A_mileage_bonus_shows_its_banner_and_a_summon_earns_twice_the_mileage()
    {
        // The bonus runs three days from the third Monday of the cycle.
        game.Clock.Advance(TimeSpan.FromDays(20));
        // Six days lead to the first Monday and fourteen more to the third, which makes the
        // twenty.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunSeconds(2);
        CloseOpenPopups();
        OpenTemple();
        var temple = SummonTemplePanel.Instance;
        // Only the banner for multiplied mileage may show, not the one for multiplied rewards.
        Assert.True(temple.SummonTempleMileageMultiplyContainer.IsActive);
        Assert.False(temple.SummonTempleMileageRewardMultiplyContainer.IsActive);

        game.Tap("Pair0/SummonButtons1/Button");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        // The wait ends at the first mileage booked, so the check for 20, ten draws at twice the
        // rate, also demands that the summon is booked in one go.
        game.RunUntil(() => Mileage > 0, limitSeconds: 120);

        Assert.Equal(20, Mileage);
    }

    void CloseOpenPopups()
    {
        // Stops as soon as no popup frame is active. The limit of five keeps a popup that ignores
        // Escape from looping forever, and reaching it fails nothing here.
        for (var tries = 0; tries < 5 && Scenes.FindAll<PopupWindow>().Any(frame => frame.Node.IsActive); tries++)
        {
            game.PressKeys(Key.Escape);
            game.RunSeconds(0.5);
        }
    }

    void OpenTemple()
    {
        game.Tap("SummonTempleButton");
        game.WaitFor<SummonTemplePanel>();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Expects the result panel to be up and ends with the temple in front again.
    /// </summary>
    void CloseResult()
    {
        // One tap turns every card; the rare ones then open their reveals one after another.
        if (game.CanTap("OpenAllCardButton"))
            game.Tap("OpenAllCardButton");
        // The condition also acts: at each check it confirms a hero reveal that stands in the way,
        // since the cards cannot all be opened until the reveals are dismissed.
        game.RunUntil(
            () =>
            {
                // The pattern covers both a panel not yet created and an inactive one; CanTap
                // holds the tap back until the button can take it.
                if (
                    HeroSummonSuccessPanel.InstanceOrNull is { Node.IsActive: true } hero
                    && game.CanTap("HeroSummonSuccessPanel/ConfirmButton")
                )
                    game.Tap(hero.ConfirmButton);
                return Result.IsAllCardsOpened;
            },
            limitSeconds: 120
        );
        game.RunSeconds(1);
        // The twin popup comes only when equal heroes were drawn, so it is closed if present and
        // not waited for.
        if (game.CanTap("PopupWindow(Clone)_SummonTempleTwinRewardPopup/CloseButton"))
            game.Tap("PopupWindow(Clone)_SummonTempleTwinRewardPopup/CloseButton");
        game.PressKeys(Key.Escape);
        game.RunUntil(() => !Result.Node.IsActive && SummonTemplePanel.Instance.Node.IsActive);
        game.RunSeconds(0.5);
    }
}
