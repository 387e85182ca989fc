/*
 * Follows rewards from a server reply to the cards, effects and chat announcements that the player
 * sees. Replies are built from short texts such as "Gold::1500 Hero:knight_5" and shown through
 * the dialog manager, or sent by the test server when a gauge or select box asks for them. Reveal
 * opens the full popup and dismisses the hero screen that may come first, so that tests can read
 * the finished cards.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Net;
using static Verdanel.Client.Core.MyEnum.CommonRewardEffectType;
using static Verdanel.TestKit.SampleRewards;

namespace Verdanel.Client.Tests.Frame;

public class RewardPopupTests : NetRig
{
    public RewardPopupTests()
    {
        // The content, atlases and sample rewards are loaded before the managers are spawned over
        // them.
        Engine.WithContent().WithAtlases().WithSampleRewards();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
    }

    static DialogManager Dialogs => DialogManager.Instance;
    /// <summary>
    /// Read anew on each use, so it reflects the cards present at that moment, without their
    /// markup.
    /// </summary>
    static string[] Cards => [.. Scenes.FindAll<CommonReward>().Select(card => Util.StripHTML(card.Description.Value))];

    /// <summary>
    /// A negative amount is a price and does not count: "Gold::-300 Hero:knight_5" is a single
    /// reward, "Gold::300 Hero:knight_5" is not. A random source turns that second pair's effect
    /// into a treasure box, but a costume keeps the effect at None even then.
    /// </summary>
    [Theory]
    [InlineData("Hero:boy_1", false, true, CommonCard)]
    [InlineData("CustomReward:gift", false, true, NotCommonCard)]
    [InlineData("Gold::-300 Hero:knight_5", false, true, NotCommonCard)]
    [InlineData("Gold::300 Hero:knight_5", false, false, None)]
    [InlineData("Gold::300 Hero:knight_5", true, false, TreasureBox)]
    [InlineData("Gold::-300 Equipment:blade", false, true, TreasureBox)]
    [InlineData("Gold::-300 Costume:cloak", true, true, None)]
    [InlineData("Costume:cloak Gold::100", false, false, None)]
    public void The_rewards_choose_the_layout_and_the_effect(
        string rewards,
        bool fromRandom,
        bool isSingle,
        MyEnum.CommonRewardEffectType effect
    ) => Assert.Equal((isSingle, effect), ReceivedRewards.Classify([.. Reply(rewards)["Rewards"].Childs], fromRandom));

    [Fact]
    public void Packages_are_listed_last_and_prices_and_mileage_not_at_all()
    {
        // The package comes first in the reply but last among the cards; the negative gems and the
        // mileage get none.
        Reveal("ParcelPackage:bundle MagicGem::-5 RouletteEventMileage Gold::1500");

        // The note's first two words stay together, so that a line never ends on its "(in".
        Assert.Equal(["×1,500", "×30 (in\u00A0your mailbox)"], Cards.Select(card => card[card.IndexOf('×')..]));
    }

    [Fact]
    public void The_simple_popup_counts_what_was_gained_notes_the_mailbox_and_leaves_mileage_out()
    {
        // Stamina with a count of zero gets no card, and neither does the mileage.
        var reply = Reply("RouletteEventMileage::40 Gold::1500 ParcelPackage:bundle Stamina::0");
        Dialogs.CreateCommonRewardSimplePopup("Tower", "", reply, "MagicTower");
        Engine.RunFrames(5);

        var cards = Scenes
            .FindAll<CommonRewardSimple>()
            .Select(card => (card.Count.Value, Util.StripHTML(card.Description.Value)));
        Assert.Equal([("x1,500", ""), ("x30", "(in\u00A0your mailbox)")], cards);
    }

    [Fact]
    public void A_tap_skips_the_effect_without_closing_the_popup()
    {
        Reveal("Hero:knight_5");
        Engine.RunSeconds(0.5);
        // Half a second in, the effect is still playing and no card exists yet, so the tap that
        // follows can only skip the effect.
        Assert.Equal((true, 0), (Engine.Shows("RewardEffect"), Cards.Length));

        Engine.TapAt(new(-600, 300)).Wait(0.2);
        CloseHeroReveal();

        Assert.Equal(
            (false, 1, false),
            (Engine.Shows("RewardEffect"), Cards.Length, Dialogs.IsBlockInputAndEffectEnabled())
        );
    }

    [Fact]
    public void A_lone_hero_card_stands_its_stars_under_the_portrait_and_inside_the_card()
    {
        Reveal("Hero:knight_5");
        Engine.TapAt(new(-600, 300)).Wait(0.2);
        CloseHeroReveal();

        var card = Scenes.FindAll<CommonReward.Showcase>().Single();
        var hero = card.IconSlot.GetAllBelow<HeroIcon>().Single();
        // Heights grow upwards: Y is a box's lower edge and Top its upper one. The stars' upper
        // edge must therefore not pass the portrait's lower edge.
        var (portrait, stars, frame) = (
            hero.Node.Box.Bounds,
            hero.EvolveGrade_.Node.Box.Bounds,
            card.CardFrameImage!.Node.Box.Bounds
        );
        Assert.True(hero.StarsStandBelow);
        Assert.True(stars.Top <= portrait.Y, $"stars {stars} cross the portrait {portrait}");
        Assert.True(frame.Contains(new(stars.X, stars.Y)) && portrait.Top <= frame.Top, $"{portrait} {stars} {frame}");
    }

    [Fact]
    public void A_reply_that_outruns_its_frame_is_shown_and_so_is_the_next()
    {
        // The reply follows with no frame run in between, so the waiting popup has had no time to
        // settle when the rewards arrive.
        Dialogs.CreateCommonRewardComplexPopupFrame("Mail");
        Reveal("Gold::1");
        Assert.Single(Cards);

        Reveal("Gold::1 Stamina::2");
        // Two cards, not three: a new reply replaces the cards of the one before.
        Assert.Equal(2, Cards.Length);

        Reveal("");
        Assert.Equal((0, true), (Cards.Length, Engine.Shows("NothingNotice")));
    }

    /// <summary>
    /// The first reward decides: swapping the hero and the gold silences the announcement. A hero
    /// of low grade, or the source "{ParcelAdmin}", does so too.
    /// </summary>
    [Theory]
    [InlineData("Hero:knight_5 Gold", "MailBox", true)]
    [InlineData("Gold Hero:knight_5", "MailBox", false)]
    [InlineData("Hero:boy_1 Gold", "MailBox", false)]
    [InlineData("Hero:knight_5 Gold", "{ParcelAdmin}", false)]
    public void Only_a_rare_first_reward_that_the_player_earned_is_announced(
        string rewards,
        string source,
        bool isAnnounced
    )
    {
        Reveal(rewards, source);
        Settle();

        Assert.Equal(isAnnounced, Server.RequestsTo("/user/channel/public/chat").Count > 0);
    }

    /// <summary>
    /// The steps are 1, 3 and 5. With 1 used, the next is 3, so 3 tries may claim it. After the
    /// last step a repeat of 5 makes 10 due next, and the counter starts over: 7 tries show 2/5,
    /// and 10 show 5/5 and claim 10. Without a repeat, nothing follows step 5.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 5, "3/3", 3)]
    [InlineData(4, 3, 5, "4/5", 0)]
    [InlineData(7, 5, 5, "2/5", 0)]
    [InlineData(10, 5, 5, "5/5", 10)]
    [InlineData(10, 5, 0, "10/5", 0)]
    public void The_daily_gauge_claims_the_step_that_is_due(
        int tries,
        int used,
        int repeatEvery,
        string count,
        int claim
    )
    {
        Engine.WithRows("TutorialDailyParticipationRewardInfo", "{ 1: {}, 3: {}, 5: {} }");
        Server.Answer("/receive", $$"""{"data":{{Reply("Gold::5")}}}""");
        UICanvas._Canvas!.Node.AddChild(Make(out DailyTryRewardGauge gauge));
        gauge.Init(MyEnum.GAME_MODE.Tutorial, "/receive", repeatEvery);

        gauge.UpdateUI(new JSONClass { ["DailyParticipationCount"] = tries, ["DailyUsedParticipationCount"] = used });

        Assert.Equal((count, claim > 0), (gauge.DailyTryCountText.Value, Engine.Shows("ReceiveRewardButton")));
        // Rows with nothing to claim show no button, so there is nothing to tap.
        if (claim == 0)
            return;
        Engine.Tap("ReceiveRewardButton").WaitFor<CommonReward>();
        Assert.Equal(claim, LastBodyTo("/receive")["Count"].AsInt);
    }

    [Fact]
    public void A_refused_daily_reward_closes_the_waiting_popup_and_says_why()
    {
        Engine.WithRows("TutorialDailyParticipationRewardInfo", "{ 1: {} }");
        Server.Answer("/receive", """{"err":"AlreadyReceived"}""");
        UICanvas._Canvas!.Node.AddChild(Make(out DailyTryRewardGauge gauge));
        gauge.Init(MyEnum.GAME_MODE.Tutorial, "/receive", 0);
        gauge.UpdateUI(new JSONClass { ["DailyParticipationCount"] = 1, ["DailyUsedParticipationCount"] = 0 });

        Engine.Tap("ReceiveRewardButton");
        Settle();

        // The popup that waited for the rewards must go when the server refuses, or it would stay
        // open with nothing to show.
        Assert.Null(CommonRewardComplexPopup.Instance);
        Assert.Equal(["nw_RECEIVE_AlreadyReceived"], Messages);
    }

    [Fact]
    public void A_select_box_stays_open_after_a_refusal_and_closes_when_its_choice_is_taken()
    {
        List<string> steps = [];
        // Registered before the box is used, so that its confirmation has an Agree button to tap.
        ScreenCatalogue.Current.Popup<AgreeingPopup>("PropertyIconConfirmPopup");
        // The data is read by position: the parcel's id is second, and the callbacks for sent,
        // failed and taken close the list.
        Dialogs.CreatePopup(
            "SelectBoxPopup",
            "Box",
            [
                MyEnum.SelectBoxPopupType.Mail,
                "p1",
                "box",
                () => steps.Add("sent"),
                () => steps.Add("failed"),
                (JSONNode _) => steps.Add("taken"),
            ]
        );
        // Nothing is chosen yet, so the box only asks for a choice and sends no request.
        Engine.Tap("SelectItemButton");
        Assert.Equal(["SelectBox_PleaseSelect"], Messages);

        Server.Answer("/parcel/take", """{"err":"NotEnoughSpace"}""");
        Engine.Tap("Choice").Tap("SelectItemButton").Tap("Agree").Tap("OK");
        Server.Forget("/parcel/take");
        // The choice is not tapped again, so it must have survived the refusal. Forgetting the
        // prepared answer lets this request succeed.
        Engine.Tap("SelectItemButton").Tap("Agree");
        Settle();

        var body = LastBodyTo("/parcel/take");
        Assert.Equal(("p1", "knight_5"), (body["ParcelId"].Value, body["ProductIndexWhenSelectBox"].Value));
        Assert.Equal(["sent", "failed", "sent", "taken"], steps);
        Assert.False(Dialogs.IsAnyPopupOpened());
    }

    [Theory]
    [InlineData(10, "Videos left today: 2/10")]
    [InlineData(0, null)]
    public void The_videos_left_leave_out_the_one_just_watched_and_need_a_limit(int limit, string? shown)
    {
        // Of 10 videos 7 are used, which leaves 3, and the one just watched takes another: 2/10. A
        // limit of zero hides the text.
        Engine.WithRows("UserConfigInfo", $"{{ DailyCampaignBackgroundPlayShortenCount: {{ Value: {limit} }} }}");
        Account.CampaignBackgroundPlay.Value = new JSONClass { ["DailyShortenCount"] = 7 };

        Dialogs.CreatePopup("RewardedVideoRepeatConfirmPopup", "", [MyEnum.IronSourceType.CampaignBackgroundPlay]);

        Assert.Equal(shown, Engine.Shows("AvailableCountText") ? Engine.TextOf("AvailableCountText") : null);
    }

    void Reveal(string rewards, string source = "MailBox")
    {
        Dialogs.CreateCommonRewardComplexPopup("Rewards", "", Reply(rewards), false, source);
        Engine.RunFrames(5);
        CloseHeroReveal();
    }

    // A hero of a high grade is revealed on a screen of its own before its card comes.
    void CloseHeroReveal()
    {
        // Does nothing when no hero screen is active, so callers need not know the hero's grade.
        if (HeroSummonSuccessPanel.InstanceOrNull is not { Node.IsActive: true } reveal)
            return;
        reveal.ConfirmButton.Press();
        Engine.RunFrames(5);
    }

    sealed class AgreeingPopup : PopupBase
    {
        /// <summary>
        /// Agree runs the action at index 5 of the popup's data, which has to be present there.
        /// </summary>
        protected override Node Layout() => Stack(Theme.MainButton("Agree", () => CloseAfter(Data<Action>(5))));
    }
}
