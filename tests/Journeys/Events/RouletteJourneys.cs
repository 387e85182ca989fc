using Verdanel.Client.Events;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class RouletteJourneys
{
    [Fact]
    public void The_wheel_is_spun_to_a_reward_twice_and_the_second_level_up_spin_lands_on_the_higher_wheel()
    {
        using var game = TestGame.InLobby();
        var sign = Scenes.FindAll<Verdanel.Client.Lobby.WorldMapPanel>().Single().LocationSign_RouletteEvent;
        game.RunUntil(() => sign.Node.IsActive);
        game.Tap(sign.Node).WaitFor<RouletteEventPopup>();
        var popup = game.Find<RouletteEventPopup>("RouletteEventPopup");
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
    }
}
