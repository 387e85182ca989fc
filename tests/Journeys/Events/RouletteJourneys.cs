using Verdanel.Client.Events;
using Verdanel.Journeys.Boot;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class RouletteJourneys
{
    [Fact]
    public void The_wheel_is_spun_to_three_rewards_the_last_on_the_higher_wheel_which_is_there_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var popup = OpenWheel(game);
        Assert.Equal(1, popup.Wheel.Level);

        for (var spin = 1; spin <= 3; spin++)
        {
            game.RunUntil(() => popup.SpinButton.IsInteractable);
            game.Tap(popup.SpinButton).WaitFor<CommonRewardComplexPopup>();
            DialogManager.Instance.CloseCommonRewardComplexPopup();
            game.RunUntil(() => Scenes.FindAll<CommonRewardComplexPopup>().All(p => !p.Node.IsActive));
        }

        // Two level-1 cells raised the mileage to 20000: the third was drawn, and shown, on the wheel of level 2.
        Assert.Equal(2, popup.Wheel.Level);
        Assert.Equal(2, popup.CurrentLevel);
        Assert.False(popup.SpinButton.IsInteractable);
        Assert.Equal(0, game.World.With(TestGame.Nickname, player => player.State<RouletteRecord>().Coin));

        // The wheel was seen rising while it spun; the next opening tells of it once and builds the higher wheel.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var again = OpenWheel(game);
        game.Answer("RouletteUpgraded");
        Assert.Equal((2, 2), (again.Wheel.Level, again.CurrentLevel));
        Assert.False(again.SpinButton.IsInteractable);
    }

    [Fact]
    public void A_refused_spin_reads_the_wheel_again_so_that_its_button_shows_the_worlds_coins()
    {
        using var game = TestGame.InLobby();
        var popup = OpenWheel(game);
        game.RunUntil(() => popup.SpinButton.IsInteractable);

        // The coins went elsewhere behind the popup's back: the world refuses the spin.
        game.World.With(TestGame.Nickname, player => player.State<RouletteRecord>().Coin = 5);
        game.Tap(popup.SpinButton);
        game.Answer("nw_ROULETTE-EVENT_NotEnoughRouletteEventCoin");
        game.RunUntil(
            () => popup.CurrentCoinAndLeftCountText.Value == "Coins 5 · 0 spins left",
            10,
            "the wheel read again"
        );
        Assert.False(popup.SpinButton.IsInteractable);
    }

    [Fact]
    public void A_campaign_victory_counts_for_the_day_and_pays_the_wheel_its_coins()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        game.Tap("LocationSignCampaign").WaitFor<Verdanel.Client.Modes.CampaignPanel>();
        game.RunSeconds(1);
        Campaign.CampaignJourneys.WinFirstStage(game);
        game.AwaitTappable("_exitButton").LeaveResult().AwaitLobby();
        // The result leads back to the campaign; the map is one step back.
        game.RunSeconds(1);
        game.PressKeys(Key.Escape);
        game.RunUntil(() => Verdanel.Client.Modes.CampaignPanel.InstanceOrNull is not { Node.IsLive: true });

        var popup = OpenWheel(game);
        Assert.Equal("Campaign victories today: 1", popup.HowToGet_Campaign.Value);
        // The thirty coins that a new player finds, and five for the victory.
        Assert.Equal("Coins 35 · 3 spins left", popup.CurrentCoinAndLeftCountText.Value);
        Assert.Equal("3 spins", popup.Wheel.CenterText.Value);
    }

    [Fact]
    public void A_press_on_the_painted_wheel_above_its_sign_opens_the_wheel()
    {
        using var game = TestGame.InLobby();
        var sign = Scenes.FindAll<Verdanel.Client.Lobby.WorldMapPanel>().Single().LocationSign_RouletteEvent;
        game.RunUntil(() => sign.Node.IsActive);
        game.RunSeconds(1);
        // The wheel's upper half stands above its ground, which holds only its stand.
        var ground = sign.Node.Box.Bounds;
        game.TapAt(new(ground.Center.X, ground.Top + 30)).WaitFor<RouletteEventPopup>(10);
    }

    static RouletteEventPopup OpenWheel(TestGame game)
    {
        var sign = Scenes.FindAll<Verdanel.Client.Lobby.WorldMapPanel>().Single().LocationSign_RouletteEvent;
        game.RunUntil(() => sign.Node.IsActive);
        game.Tap(sign.Node).WaitFor<RouletteEventPopup>();
        return game.Find<RouletteEventPopup>("RouletteEventPopup");
    }
}
