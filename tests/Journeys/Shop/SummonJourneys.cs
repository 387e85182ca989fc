/*
 * Plays summons from the temple to the result screen against a local world, and checks prices,
 * tickets, free summons, events and refusals. The usual path is Summon, which opens the temple,
 * presses a button, confirms and waits for the deal, followed by OpenEveryCard, which turns the
 * cards and closes whatever opens over them. The world changes before the client hears of it, so
 * tests wait for the client before they compare the two. What is granted or scheduled in the world
 * in mid-test reaches the client through a relaunch.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SummonJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initializer gives each one
    /// a fresh game with the same added gems and gold, and Dispose ends it.
    /// </summary>
    readonly TestGame game = TestGame.InLobby(player =>
        player.Grant(Goods.Of(Currency.MagicGem, 5000), Goods.Of(Currency.Gold, 100000))
    );

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static SummonResultPanel Result => SummonResultPanel.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asks the world, not the client's account, so a price shows here as soon as the world has
    /// taken it.
    /// </summary>
    int Gems => game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));

    int HeroesInWorld => game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.Count);

    [Fact]
    public void A_tenfold_summon_is_confirmed_dealt_turned_and_every_card_is_a_hero_the_world_granted()
    {
        var (gems, heroes) = (Gems, HeroesInWorld);

        Summon("HeroTemple", pair: 0, button: 1);
        OpenEveryCard();

        Assert.Equal(gems - 900, Gems);
        Assert.Equal(heroes + 10, HeroesInWorld);
        var cards = Result.CardsInUse.ToList();
        Assert.Equal(10, cards.Count);
        // Builds names in the form that the cards use, index and evolve grade joined by an
        // underscore, so a hero of the right index but the wrong grade does not match.
        var owned = game.World.With(
            TestGame.Nickname,
            p => p.Belongings.Heroes.Select(h => $"{h.Index}_{h.EvolveGrade}").ToList()
        );
        Assert.All(cards, card => Assert.Contains(card.ProductIndex, owned));
        Assert.True(game.CanTap("AdditionalSummonButton"));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_next_summon_shows_and_pays_the_first_discount_that_the_world_offers()
    {
        Summon("HeroTemple", pair: 0, button: 1);
        OpenEveryCard();
        var (gems, shown) = (Gems, Account.MagicGem.Value);

        Assert.Equal("-10%", Result.DiscountText);
        // The tenfold price of 900 less ten percent.
        Assert.Equal("810", game.TextOf("AdditionalSummonButton/_cost"));
        game.Tap("AdditionalSummonButton");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        // The world takes the price before its answer is on its way: the screen changes only once the answer has come,
        // which brings the account its new count of gems.
        game.RunUntil(() => Account.MagicGem.Value != shown);

        Assert.Equal(gems - 810, Gems);
        Assert.Equal(Gems, Account.MagicGem.Value);
        Assert.NotEmpty(Result.DiscountSessionId);
        // The screen deals the new summon's cards afresh, face down.
        game.RunUntil(() => Result.IsSkip && Result.CardsInUse.Count() == 10);
        Assert.Contains(Result.CardsInUse, card => !card.IsCardOpened);
    }

    [Fact]
    public void A_summon_of_equipment_for_gold_brings_a_piece_whose_card_opens_at_once()
    {
        var pieces = game.World.With(TestGame.Nickname, player => player.Belongings.Equipments.Count);

        Summon("GearTemple", pair: 0, button: 0);
        OpenEveryCard();

        Assert.Equal(pieces + 1, game.World.With(TestGame.Nickname, player => player.Belongings.Equipments.Count));
        var card = Assert.Single(Result.CardsInUse);
        Assert.Equal("Equipment", card.ProductType);
        Assert.True(card.IsCardOpened);
    }

    [Fact]
    public void A_due_free_summon_is_asked_for_at_once_without_a_confirmation()
    {
        // A full day makes the hero temple's free summon due. Thirteen hours are not enough, as
        // the test of the opening tab shows.
        game.Clock.Advance(TimeSpan.FromDays(1));
        var gems = Gems;
        OpenTemple("HeroTemple");
        var free = SummonTemplePanel.Instance.GroupItems[0].SummonButtons[0];
        Assert.Equal(Util.GetTs("FreeSummon"), free.Button.LabelText.Value);

        game.Tap("Pair0/SummonButtons0/Button");
        game.WaitFor<SummonResultPanel>();

        // Nothing here presses a confirmation, so reaching the result screen already needs the
        // direct path; this also rules out a popup left lying behind it.
        Assert.Empty(Scenes.FindAll<BuyShopProductConfirmPopup>());
        Assert.Equal(gems, Gems);
        Assert.Equal(1, Account.GetSummonTempleUsage("HeroTemple_1")!["DailyFreeUseCount"].AsInt);
    }

    [Fact]
    public void A_held_ticket_is_shown_and_pays_for_the_summon_in_place_of_gems()
    {
        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("SummonTicket", "HeroTicket", 2)));
        // The ticket was put straight into the world, so the client must start again to load an
        // inventory that holds it.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var gems = Gems;
        OpenTemple("HeroTemple");
        var single = SummonTemplePanel.Instance.GroupItems[0].SummonButtons[0];
        Assert.True(single.TicketCountText.Node.IsActive);
        Assert.False(single.CostText.Node.IsActive);
        Assert.True(single.SummonTempleFirstProductTipAttacher.Node.IsActive);

        game.Tap("Pair0/SummonButtons0/Button");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        game.WaitFor<SummonResultPanel>();

        Assert.Equal(gems, Gems);
        // Two tickets were granted and one is spent, while the gems stay as they were.
        Assert.Equal(1, Account.GetInventoryCount("SummonTicket", "HeroTicket"));
        // The tip of a first summon goes once the summon has been used.
        Assert.False(single.SummonTempleFirstProductTipAttacher.Node.IsActive);
    }

    [Fact]
    public void A_premium_ticket_is_used_only_once_the_player_agrees()
    {
        // Granted before the starfall is set up, because the relaunch inside RunStarfall then
        // brings the client both the ticket and the event.
        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("SummonTicket", "LegendTicket", 1)));
        RunStarfall(TimeSpan.FromDays(1));
        OpenTemple("PremiumTemple");
        game.Tap("SummonButtonGroupListItemTimeEvent/summonButtonGroupListItem/SummonButtons0/Button");
        var confirm = game.WaitFor<BuyShopProductConfirmPopup>();

        game.Tap(confirm.ConfirmButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("Confirm_UsingPremiumSummonTicket"));
        TestDialogs.PressCancel();
        // After a refusal the confirmation stays open, and its button must be usable again within
        // this time for the second try below.
        game.RunSeconds(1.1);
        Assert.True(confirm.ConfirmButton.IsInteractable);
        Assert.Equal(1, Account.GetInventoryCount("SummonTicket", "LegendTicket"));

        game.Tap(confirm.ConfirmButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("Confirm_UsingPremiumSummonTicket"));
        TestDialogs.PressOk();
        game.WaitFor<SummonResultPanel>();

        Assert.Equal(0, Account.GetInventoryCount("SummonTicket", "LegendTicket"));
    }

    [Fact]
    public void A_starfall_summon_pressed_after_its_event_ended_shows_why_and_charges_nothing()
    {
        RunStarfall(TimeSpan.FromMinutes(30));
        OpenTemple("PremiumTemple");
        var gems = Gems;
        // The event had 30 minutes left, so an hour puts its end half an hour in the past while
        // the temple still shows its button.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.RunSeconds(1.5);

        game.Tap("SummonButtonGroupListItemTimeEvent/summonButtonGroupListItem/SummonButtons1/Button");
        game.RunSeconds(1);
        // Compares the whole list, so a second message would fail the test too.
        Assert.Equal(["nw_SUMMON-TEMPLE_NotFoundActiveTimeEvent"], TestDialogs.Messages);
        Assert.Empty(Scenes.FindAll<BuyShopProductConfirmPopup>());
        Assert.Equal(gems, Gems);
    }

    /// <summary>A starfall that the world runs from now, as the client learns at the next start.</summary>
    void RunStarfall(TimeSpan length)
    {
        // The start lies a minute back, so the event is already running when the client asks. With
        // a length of 30 minutes it spans 31 in all.
        game.World.With(
            TestGame.Nickname,
            player =>
                TimeEvents.Schedule(
                    player.Call,
                    TimeEvents.Between(
                        "Starfall",
                        "SummonTemple",
                        player.Call.Now.AddMinutes(-1),
                        player.Call.Now.Add(length),
                        new { SummonTempleType = "PremiumTemple", SummonTempleEventIndex = "1" }
                    )
                )
        );
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
    }

    [Fact]
    public void The_temple_opens_on_the_first_tab_with_a_free_summon_and_shows_no_event_tab_without_its_event()
    {
        // Long enough for the gear temple's free summon but not for the hero temple's, so only tab
        // 1 carries the alarm and the panel opens there instead of on tab 0.
        game.Clock.Advance(TimeSpan.FromHours(13));
        game.Tap("SummonTempleButton");
        var temple = game.WaitFor<SummonTemplePanel>();
        game.RunSeconds(0.5);

        Assert.Equal("GearTemple", temple.SelectedType);
        Assert.True(temple.TabList.GetTabButton(1)!.RedAlarmImage!.Node.IsActive);
        Assert.False(temple.TabList.GetTabButton(0)!.RedAlarmImage!.Node.IsActive);
        // The two tabs are those of heroes and gear; the premium temple's is missing because no
        // starfall runs.
        Assert.Equal(2, temple.TabList.GetTabButtonCount());
        Assert.Equal(MileageRewardType.EquipmentMileage, temple.MileageType);
    }

    [Fact]
    public void The_back_key_ends_the_call_then_turns_the_cards_then_closes_the_screen()
    {
        // Does not wait for the deal, so that the first press of Escape falls while the call is
        // still playing.
        Summon("HeroTemple", pair: 0, button: 1, waitForDeal: false);
        game.PressKeys(Key.Escape);
        game.RunSeconds(0.3);
        Assert.True(Result.IsSkip || Result.CardsInUse.Any());
        game.RunSeconds(1.5);

        game.PressKeys(Key.Escape);
        // The second press starts the turning. This closes the reveals and waits for the end, so
        // that the third press meets a finished screen.
        OpenEveryCard();
        game.PressKeys(Key.Escape);
        game.RunSeconds(0.5);

        Assert.False(Result.Node.IsActive);
    }

    [Fact]
    public void Open_all_leaves_as_soon_as_every_card_is_face_up_however_they_were_turned()
    {
        Summon("HeroTemple", pair: 0, button: 1);
        // The notice lies over the cards and would keep the button from being tapped.
        DismissMileageNotice();
        game.RunSeconds(1);
        Assert.True(game.CanTap("OpenAllCardButton"));

        // Turned without their reveals, with no routine of the panel's to close them.
        foreach (var card in Result.CardsInUse)
            card.OpenCard(false);

        // Checked without running a frame, so the button must go within the call that turns the
        // last card.
        Assert.False(game.Shows("OpenAllCardButton"));
        Assert.False(Result.OpenAllCardButton.IsInteractable);
    }

    [Fact]
    public void A_reply_without_cards_counts_as_all_open_and_the_back_key_closes_the_screen()
    {
        var reply = new JSONClass { ["DefaultRewards"] = new JSONArray(), ["Rewards"] = new JSONArray() };
        SummonResultPanel.ClearSummonCount();
        // Hands the panel a made-up reply directly, with both reward lists empty, so no temple,
        // price or world takes part.
        SummonResultPanel.OnReceiveSummons(reply, new("HeroTemple_10", "", "", null, null, "", 0, 0, ""));
        game.RunSeconds(3);

        // One press is enough: with no cards there is nothing left to turn, so the key goes
        // straight to closing.
        game.PressKeys(Key.Escape);
        game.RunSeconds(0.5);

        Assert.False(Result.Node.IsActive);
    }

    [Fact]
    public void A_refused_summon_leaves_the_confirmation_usable_and_takes_nothing()
    {
        // Takes exactly what the player holds, leaving no gems for a tenfold summon.
        game.World.With(
            TestGame.Nickname,
            player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem)))
        );
        OpenTemple("HeroTemple");
        game.Tap("Pair0/SummonButtons1/Button");
        var confirm = game.WaitFor<BuyShopProductConfirmPopup>();
        var heroes = HeroesInWorld;

        game.Tap(confirm.ConfirmButton);
        game.RunUntil(() => TestDialogs.Messages.Any());

        Assert.NotEmpty(TestDialogs.Messages);
        Assert.True(confirm.ConfirmButton.IsInteractable);
        Assert.Equal(heroes, HeroesInWorld);
        // The pattern also covers a panel that was never created, since null does not match it.
        Assert.False(SummonResultPanel.InstanceOrNull is { Node.IsActive: true });
    }

    /// <summary>
    /// Must start from where the temple's button can be tapped. The panel chooses its own first
    /// tab, depending on free summons, so the wanted one is tapped only if it is not selected yet,
    /// by a name such as "GearTempleTab".
    /// </summary>
    void OpenTemple(string type)
    {
        game.Tap("SummonTempleButton");
        game.WaitFor<SummonTemplePanel>();
        game.RunSeconds(0.5);
        if (SummonTemplePanel.Instance.SelectedType != type)
            game.Tap($"{type}Tab");
    }

    /// <summary>
    /// Pair and button count from zero; in the hero temple's first pair, button 1 is the tenfold
    /// summon. It expects a confirmation, so a free summon that is due cannot go through here.
    /// IsSkip serves as the sign that the cards have been dealt.
    /// </summary>
    void Summon(string type, int pair, int button, bool waitForDeal = true)
    {
        OpenTemple(type);
        game.Tap($"Pair{pair}/SummonButtons{button}/Button");
        game.Tap(game.WaitFor<BuyShopProductConfirmPopup>().ConfirmButton);
        game.WaitFor<SummonResultPanel>();
        game.RunUntil(() => Result.Node.IsActive);
        if (waitForDeal)
            game.RunUntil(() => Result.IsSkip);
    }

    // Turns every card, closing the full reveals that the rare ones open.
    void OpenEveryCard()
    {
        DismissMileageNotice();
        if (game.CanTap("OpenAllCardButton"))
            game.Tap("OpenAllCardButton");
        // Reveals open one after another while the cards turn, so they are closed inside the
        // condition, each time it is tested. All cards being open is not enough: the button for
        // the next summon must show as well. Ten cards with reveals take long, hence the wide
        // limit.
        game.RunUntil(
            () =>
            {
                CloseReveals();
                return Result.IsAllCardsOpened && game.Shows("AdditionalSummonButton");
            },
            limitSeconds: 120
        );
        // The twin bonus of equal heroes opens as the last card turns.
        game.RunSeconds(0.5);
        CloseReveals();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Does nothing when no reveal is open, so it can be called again and again. CanTap keeps it
    /// from pressing a button that is covered or not ready yet; a later call then closes that
    /// reveal.
    /// </summary>
    void CloseReveals()
    {
        if (
            HeroSummonSuccessPanel.InstanceOrNull is { Node.IsActive: true } hero
            && game.CanTap("HeroSummonSuccessPanel/ConfirmButton")
        )
            game.Tap(hero.ConfirmButton);
        if (
            EquipmentSummonSuccessPanel.InstanceOrNull is { Node.IsActive: true } piece
            && game.CanTap("EquipmentSummonSuccessPanel/ConfirmButton")
        )
            game.Tap(piece.ConfirmButton);
        // Equal heroes bring their twin bonus, whose popup opens once every card is turned.
        if (game.CanTap(TwinBonusClose))
            game.Tap(TwinBonusClose);
    }

    // A summon that brings the mileage to a step says so, over the cards.
    static void DismissMileageNotice()
    {
        // Presses OK only for messages whose key starts with this prefix, so another message stays
        // up for the test to see.
        if (TestDialogs.Messages.Any(key => key.StartsWith("SummonTemple", StringComparison.Ordinal)))
            TestDialogs.PressOk();
    }

    const string TwinBonusClose = "PopupWindow(Clone)_SummonTempleTwinRewardPopup/CloseButton";
}
