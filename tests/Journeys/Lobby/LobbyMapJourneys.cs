using System.Globalization;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys.Lobby;

public sealed class LobbyMapJourneys
{
    [Fact]
    public void The_places_of_the_map_lead_to_their_modes_once_the_campaign_opens_them()
    {
        using var game = TestGame.InLobby();

        Assert.Equal("BGM_Lobby", SoundManager.Instance.CurrentBgmName);
        Assert.True(game.Shows("LocationSignCampaign/LocationSignFocusPivot/Arrow"));
        game.Tap("LocationSignCampaign").WaitFor<CampaignPanel>();
        game.PressKeys(Key.Escape)
            .RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel() == WorldMapPanel.Instance.Node);
        var temple = game.Tap("LocationSignSummonTemple").WaitFor<Verdanel.Client.Shop.SummonTemplePanel>();
        game.RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel() == temple.Node);
        game.RunSeconds(0.5);
        game.PressKeys(Key.Escape)
            .RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel() == WorldMapPanel.Instance.Node);
        game.Tap("LocationSignArena");
        game.RunUntil(() => TestDialogs.Messages.Contains("LocationSignLocked"));
        Assert.True(game.Shows("LocationSignArena/Lock"));
        // A locked place still says what it is.
        Assert.True(game.Shows("LocationSignArena/Lock/Sign"));
        Assert.False(game.Shows("LocationSignArena/SignContainer"));
        Assert.False(game.Shows("LocationSignAdvertise"));
        // The world's wheel runs week after week, and its sign stands whether or not the player has opened places.
        Assert.True(game.Shows("LocationSignRouletteEvent"));
        // A new player is offered the newbie guide once, when the map first comes to the top, before the lobby
        // settles.
        Assert.Single(game.Logged, entry => entry.Message.Contains("NewbieGuide", StringComparison.Ordinal));

        game.World.With(TestGame.Nickname, player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 8));
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.False(game.Shows("LocationSignCampaign/LocationSignFocusPivot/Arrow"));
        Assert.True(game.Shows("LocationSignCastle/Lock"));
        game.Tap("LocationSignArena");
        game.WaitFor<Verdanel.Client.Arenas.ArenaMainPanel>();
    }

    [Fact]
    public void Running_events_put_up_their_signs_and_the_campaigns_bonus_badge_within_a_second()
    {
        using var game = TestGame.InLobby();
        var events = MyAccountInfo.Instance.TimeEventDatas;
        Assert.False(game.Shows("LocationSignCampaign/HotTimeIconAttacher"));

        // The world's own events end first, so that the signs follow only the events of this test.
        var worlds = events.Value.Childs.Where(e => e["What"].Value is "RouletteEvent" or "PuzzleEvent").ToList();
        worlds.ForEach(e => events.Value.Remove(e));
        game.RunSeconds(1.1);
        Assert.False(game.Shows("LocationSignRouletteEvent"));

        var (bonus, roulette) = (
            JSON.Parse("{What:CampaignReward,State:AlwaysActive}"),
            JSON.Parse("{What:RouletteEvent,State:AlwaysActive}")
        );
        events.Value.Add(bonus);
        events.Value.Add(roulette);
        game.RunSeconds(1.1);
        Assert.True(game.Shows("LocationSignCampaign/HotTimeIconAttacher"));
        Assert.True(game.Shows("LocationSignRouletteEvent"));
        Assert.False(game.Shows("LocationSignPuzzleEvent"));

        bonus["State"] = "AlwaysDeactive";
        events.Value.Remove(roulette);
        game.RunSeconds(1.1);
        Assert.False(game.Shows("LocationSignCampaign/HotTimeIconAttacher"));
        Assert.False(game.Shows("LocationSignRouletteEvent"));
    }

    [Fact]
    public void While_the_arena_settles_its_week_its_place_shows_a_badge_until_the_settlement_ends()
    {
        using var game = TestGame.InLobby(player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 8));
        var now = TimeManager.GetServerNow();
        string At(TimeSpan fromNow) => (now + fromNow).ToString("ddd HH:mm", CultureInfo.InvariantCulture);
        const string Badge = "LocationSignArena/CalculatingRewardContainer";
        Assert.False(game.Shows(Badge));

        MyAccountInfo.Instance.ArenaData.Value = JSON.Parse(
            $"{{DailyUsedParticipationCount:2,Lifecycle:{{WeeklyRewardWaitTime:\"{At(TimeSpan.FromHours(-1))}\",WeeklyRewardEndTime:\"{At(TimeSpan.FromMinutes(2))}\"}}}}"
        );
        game.RunFrames(2);
        Assert.True(game.Shows(Badge));

        var left = TimeManager.GetLeftTimeToDayHHMM(At(TimeSpan.FromMinutes(2))).TotalSeconds;
        game.RunSeconds(left - 2);
        Assert.True(game.Shows(Badge));
        game.RunSeconds(3);
        Assert.False(game.Shows(Badge));
    }

    [Fact]
    public void An_option_changed_in_the_options_is_there_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        OpenOptions(game);
        Assert.True(game.Find<Toggle>("GameOptionPopup/ShowCombatPowerWarning/Switch").IsOn);
        game.Tap("GameOptionPopup/ShowCombatPowerWarning/Switch").Tap("BGMOffButton");
        Assert.Equal(0, GameOptionManager.GetValue(MyEnum.GameOption.ShowCombatPowerWarning));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        OpenOptions(game);

        Assert.False(game.Find<Toggle>("GameOptionPopup/ShowCombatPowerWarning/Switch").IsOn);
        Assert.True(game.Shows("BGMOnButton"));
        Assert.Equal(0, SoundManager.Instance.BGMVolume);
    }

    [Theory]
    [InlineData(0f, 15, false)]
    [InlineData(0.77f, 49, false)]
    [InlineData(0.78f, 50, true)]
    [InlineData(1f, 60, true)]
    public void The_frame_rate_runs_from_15_to_60_and_warns_from_50(float slider, int rate, bool warns)
    {
        using var game = TestGame.InLobby();
        OpenOptions(game);
        game.Find<Slider>("TargetFrameRateSlider").Value = slider;

        Assert.Equal(rate, SystemSetting.TargetFrameRate.Value);
        Assert.Equal(warns, game.TextOf("TargetframeText").Contains("warm", StringComparison.Ordinal));
    }

    [Fact]
    public void Reminders_are_switched_for_this_account_and_planned_again_when_closed()
    {
        using var game = TestGame.InLobby();
        OpenOptions(game);
        var stamina = LocalNotificationSettingPopup.GetBool(MyEnum.LocalNotificationType.Stamina);
        game.Tap("LocalNotificationSettingButton").AwaitTappable("CloseButton");
        // Each press shows the other button of the pair.
        game.Tap(Shown(stamina)).Tap(Shown(!stamina)).Tap(Shown(stamina)).Tap("CloseButton");
        game.RunFrames(3);

        Assert.Equal(!stamina, LocalNotificationSettingPopup.GetBool(MyEnum.LocalNotificationType.Stamina));
        Assert.False(game.Shows("LocalNotificationSettingPopup"));
    }

    [Fact]
    public void The_information_opens_one_publisher_page_at_a_time_and_hides_what_it_must()
    {
        using var game = TestGame.InLobby();
        DialogManager.Instance.CreatePopup("InformationPopup", "{Lobby_Information}");
        game.AwaitTappable("GameNewsButton");

        Assert.False(game.Shows("LeaderBoardButton"));
        Assert.False(game.Shows("AchievementButton"));
        Assert.False(game.Shows("CouponButton"));
        var news = game.Find<ExtendButton>("GameNewsButton");
        game.Tap("GameNewsButton");
        Assert.Equal(!MyAuthInfo.IsKelpaAccountType(), news.IsInteractable);
        game.RunUntil(() => news.IsInteractable);
    }

    [Theory]
    [InlineData("GameNewsButton")]
    [InlineData("EventButton")]
    [InlineData("InquiryButton")]
    [InlineData("KelpaSettingButton")]
    public void A_publisher_s_page_that_this_computer_has_not_got_is_said_to_be_missing(string button)
    {
        using var game = TestGame.InLobby();
        Assert.True(MyAuthInfo.IsKelpaAccountType());
        if (button == "KelpaSettingButton")
            OpenOptions(game);
        else
            DialogManager.Instance.CreatePopup("InformationPopup", "{Lobby_Information}");

        game.AwaitTappable(button).Tap(button).RunUntil(() => TestDialogs.Messages.Contains("NoPublisherPages"), 2);
    }

    [Fact]
    public void Voices_in_a_language_that_no_hero_speaks_are_kept_and_said_to_be_missing()
    {
        using var game = TestGame.InLobby();
        OpenOptions(game);

        game.Choose("SystemAudioLanguageDropdown", 1);

        Assert.Equal(SystemLanguage.Korean, SystemSetting.SystemAudioLanguage);
        Assert.Contains("NoVoicesYet", TestDialogs.Messages);
    }

    [Fact]
    public void The_language_s_apply_lights_only_once_another_language_is_chosen()
    {
        using var game = TestGame.InLobby();
        OpenOptions(game);
        var apply = game.Find<ExtendButton>("ApplySystemLanguageButton");
        var dropdown = game.Find<Dropdown>("SystemLanguageDropdown");
        var inUse = dropdown.Value;
        Assert.False(apply.IsInteractable);

        game.Choose("SystemLanguageDropdown", inUse == 0 ? 1 : 0);
        Assert.True(apply.IsInteractable);
        game.Choose("SystemLanguageDropdown", inUse);
        Assert.False(apply.IsInteractable);
    }

    static string Shown(bool on) => on ? "StaminaOffButton" : "StaminaOnButton";

    static void OpenOptions(TestGame game)
    {
        // The main menu opens it so.
        DialogManager.Instance.CreatePopup("GameOptionPopup", "{GameOptionTitle}");
        game.AwaitTappable("LogoutButton");
    }
}
