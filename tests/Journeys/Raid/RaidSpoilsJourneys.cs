using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Raids;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Leaving the spoils of a raid fought in a friend's party, and the way back out of the raid screen.</summary>
public sealed class RaidSpoilsJourneys
{
    static RaidManager Party => RaidManager.Instance;

    static bool HasEnded() => BattleProgressManager.InstanceOrNull is { GameEnd: true };

    static bool InvitationsOpen() => Scenes.FindAll<RaidPartyInvitesReceivePopup>().Any(popup => popup.Node.IsLive);

    /// <summary>
    /// The raid screen opens the invitations by itself only when the invitation came before the raid state did;
    /// one that comes after only lights the notice, and the player opens them with the button.
    /// </summary>
    static RaidPartyInvitesReceivePopup Invitations(TestGame game)
    {
        game.RunUntil(() => InvitationsOpen() || Party.IsNewRaidPartyAccept.Value, 30);
        game.RunSeconds(0.5);
        if (!InvitationsOpen())
            game.Tap(game.WaitFor<RaidMainPanel>().ShowRaidPartyInvitesPopupButton);
        game.RunUntil(InvitationsOpen, 30);
        var popup = Scenes.FindAll<RaidPartyInvitesReceivePopup>().First(popup => popup.Node.IsLive);
        game.RunUntil(() => popup.Node.GetBelow<RaidPartyInvitesReceiveListItem>() is not null);
        return popup;
    }

    /// <summary>A seasoned player with a boss of its own, who takes up the neighbour's invitation and wins with it.</summary>
    static TestGame WonInFriendsParty()
    {
        var game = TestGame.InLobby(player =>
        {
            VeteranStock.Arrange(player);
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 1,
                Step: 1,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(30))
            );
        });
        game.WithRows("PveGameInfo", RaidPartyJourneys.WeakBoss);
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        game.WaitFor<RaidMainPanel>();
        game.Tap(Invitations(game).Node.GetBelow<RaidPartyInvitesReceiveListItem>()!.AcceptButton);
        var room = game.WaitFor<RaidGameReadyPanel>();
        game.RunUntil(() => Party.RaidPartyData.Value["Members"].Count == 2);
        game.RunSeconds(0.5);
        game.Tap(room.AutoSelectHeroButton);
        game.RunSeconds(0.5);
        game.Tap(room.ReadyCompleteButton);
        game.RunUntil(() => MyRoomInfo.Instance.GameMode == GAME_MODE.Raid && BattleSceneManager.IsCreated(), 30);
        game.RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null || HasEnded(), 120);
        if (!HasEnded())
            game.Tap("AutoButton");
        game.RunUntil(HasEnded, 300);
        game.RunUntil(() => Battle_Panel_Bid.IsCreated() && Battle_Panel_Bid.Instance.BiddingContainer.IsActive, 30);
        var card = Scenes.FindAll<BidCardListItem>().First(card => card.Node.IsLive);
        game.RunUntil(() => card.BidButton.IsInteractable);
        game.Tap(card.BidButton);
        game.RunUntil(() => Battle_Panel_Bid.Instance.ExitButton.Node.IsActive, 30);
        foreach (var rewards in Scenes.FindAll<CommonRewardComplexPopup>())
            rewards.ClosePopup();
        game.RunSeconds(0.5);
        return game;
    }

    [Fact]
    public void Leaving_the_spoils_the_friends_next_invitation_and_then_the_raid_screen_are_closed_by_the_key_and_the_world_map_answers()
    {
        using var game = WonInFriendsParty();
        game.Tap(Battle_Panel_Bid.Instance.ExitButton);

        // The lobby reopens the raid, where the neighbour, who keeps a party room open, has invited the player again.
        Invitations(game);
        game.PressKeys(Key.Escape).RunSeconds(1);
        Assert.Empty(Scenes.FindAll<RaidPartyInvitesReceivePopup>());
        Assert.NotNull(PanelLayerManager.Instance.GetCurrentPanel()?.Get<RaidMainPanel>());

        // The key leaves the raid screen: the room behind it, in which the player no longer sits, stays asleep.
        game.PressKeys(Key.Escape).RunSeconds(1);
        Assert.DoesNotContain(TestDialogs.Messages, message => message.StartsWith("nw_", StringComparison.Ordinal));
        Assert.NotNull(PanelLayerManager.Instance.GetCurrentPanel()?.Get<WorldMapPanel>());
        Assert.Equal(0, LoadingScreenHolder.Instance.GetWaitingRefCnt());
        Assert.False(LoadingScreenIsOn());
        Assert.False(Party.AmIInRaidParty());
    }

    static bool LoadingScreenIsOn() => LoadingScreenHolder.Instance.IsLoadingScreenHolderOn();

    [Fact]
    public void Leaving_the_spoils_reopens_the_raid_screen_in_place_of_the_loading_screen_even_after_a_refusal_during_the_load()
    {
        using var game = WonInFriendsParty();
        game.Tap(Battle_Panel_Bid.Instance.ExitButton);
        // In the same moment, a request of the room that the player has just left, which the world refuses.
        HTTPNetworkManager.Instance.RaidPositionFlip_AsObservable().Watch(_ => { }, _ => { });

        game.RunUntil(() => TestDialogs.Messages.Contains("nw_RAID_NotFoundRaid"), 30);
        TestDialogs.PressOk();
        game.RunUntil(() => PanelLayerManager.Instance.GetCurrentPanel()?.Get<RaidMainPanel>() is not null, 30);
        game.RunSeconds(1);
        Assert.False(LoadingScreenIsOn());
        Assert.False(LoadingScreenHolder.Instance.IsLoading());
        Assert.Equal(0, LoadingScreenHolder.Instance.GetWaitingRefCnt());

        // The screen answers: the key closes the invitations that came back, and then leaves for the world map.
        Invitations(game);
        game.PressKeys(Key.Escape).RunSeconds(1);
        game.PressKeys(Key.Escape).RunSeconds(1);
        Assert.NotNull(PanelLayerManager.Instance.GetCurrentPanel()?.Get<WorldMapPanel>());
        Assert.False(LoadingScreenIsOn());
    }
}
