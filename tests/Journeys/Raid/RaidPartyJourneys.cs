using Verdanel.Client.Battle;
using Verdanel.Client.Heroes;
using Verdanel.Client.Raids;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>A raid party against the real world: gathering, placing heroes, the host's start, the battle and its spoils.</summary>
public sealed class RaidPartyJourneys
{
    // The first step's boss, made one weak wave, so that a newcomer's team wins it; the spoils' journeys fight it too.
    internal const string WeakBoss = """
        {"Raid_1_1":{"EnemyHeroLevel":1,"EnemySkillLevel":1,"NextPveGameIndex":"",
          "EnemyHeroes":[{"Index":"sporeling","Position":4}]}}
        """;

    const string Guest = "Peregrin";

    static RaidManager Party => RaidManager.Instance;

    static int Members => Party.RaidPartyData.Value["Members"].Count;

    /// <summary>A player with the first boss summoned, whose neighbours have moved in.</summary>
    static TestGame Summoned()
    {
        var game = TestGame.InLobby(player =>
        {
            Neighbours.Settle(player.Call);
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 1,
                Step: 1,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(30))
            );
        });
        game.WithRows("PveGameInfo", WeakBoss);
        return game;
    }

    /// <summary>Opens the raid screen and enters the summoned boss's room for a party.</summary>
    static RaidGameReadyPanel EnterAsHost(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        var main = game.WaitFor<RaidMainPanel>();
        game.RunUntil(() => main.RaidConquerUI.Container.IsActive);
        // A neighbourly friend's invitation may be waiting; this player hosts instead.
        game.RunSeconds(0.5);
        foreach (var invitations in Scenes.FindAll<RaidPartyInvitesReceivePopup>())
            invitations.ClosePopup();
        game.RunSeconds(0.5);
        game.Tap(main.RaidConquerUI.JoinMultiRaidButton);
        var room = game.WaitFor<RaidGameReadyPanel>();
        game.RunUntil(() => Party.RaidPartyData.Value["Mode"].Value == "Multi");
        game.RunSeconds(0.5);
        return room;
    }

    /// <summary>Invites the neighbour by name through the invitation popup of the empty member row.</summary>
    static void Invite(TestGame game, RaidGameReadyPanel room, string nickname)
    {
        game.Tap(room.RaidMemberListItems[1].InviteButton);
        var popup = game.WaitFor<RaidPartyInvitePopup>();
        game.RunSeconds(0.3);
        // There is no one to invite until a nickname is typed.
        Assert.False(popup.InvitePartyButton.IsInteractable);
        game.Tap(popup.NicknameInputField).Type(nickname);
        Assert.True(popup.InvitePartyButton.IsInteractable);
        game.Tap(popup.InvitePartyButton);
        game.RunUntil(() => Members == 2 && TestDialogs.Messages.Contains("SuccessRaidPartyInvite"));
        popup.ClosePopup();
        game.RunSeconds(0.5);
    }

    static List<string> MyPlaced(TestGame game) =>
        game.World.With(
            TestGame.Nickname,
            player =>
                player
                    .Call.Store.Find<RaidRoom>(player.State<RaidSeat>().RoomHostId)!
                    .MemberWithId(player.Id)!
                    .SelectedHeroes.ConvertAll(hero => hero.Id)
        );

    /// <summary>Plays the battle on auto until its end, and takes the first card of the spoils.</summary>
    static void FightAndBid(TestGame game)
    {
        // Against a weak boss the world's own heroes may end the battle before the player's first turn.
        game.RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null || HasEnded(), 120);
        if (!HasEnded())
            game.Tap("AutoButton");
        game.RunUntil(HasEnded, 300);
        game.RunUntil(() => Battle_Panel_Bid.IsCreated() && Battle_Panel_Bid.Instance.BiddingContainer.IsActive, 30);
        var card = Scenes.FindAll<BidCardListItem>().First(card => card.Node.IsLive);
        game.RunUntil(() => card.BidButton.IsInteractable);
        Assert.Empty(
            Scenes.FindAll<MessageWindow>().Select(window => window.Node.GetBelow<MessageOrigin>()?.Key ?? "?")
        );
        game.Tap(card.BidButton);
        game.RunUntil(() => Scenes.FindAll<CommonRewardComplexPopup>().Count > 0, 30);
    }

    static bool HasEnded() => BattleProgressManager.InstanceOrNull is { GameEnd: true };

    [Fact]
    public void A_host_gathers_a_neighbour_places_a_team_counts_down_fights_the_boss_with_it_and_takes_the_spoils()
    {
        using var game = Summoned();
        var room = EnterAsHost(game);

        Invite(game, room, Guest);
        Assert.Equal(Guest, Party.RaidPartyData.Value["Members"][1]["Nickname"].Value);
        // The neighbour has placed its heroes on its own positions and is ready.
        Assert.True(Party.RaidPartyData.Value["Members"][1]["Ready"].AsBool);
        Assert.NotEmpty(Party.RaidPartyData.Value["Members"][1]["SelectedHeroes"].Childs);

        game.Tap(room.AutoSelectHeroButton);
        game.RunUntil(() => MyPlaced(game).Count > 0);
        game.RunSeconds(0.5);
        var gold = MyAccountInfo.Instance.Gold.Value;
        var stamina = game.World.With(TestGame.Nickname, player => player.Amount(Currency.RaidStamina));

        game.Tap(room.ReadyCompleteButton);
        // The countdown of party chat lines runs before the host's ready goes to the world.
        game.RunUntil(() => MyRoomInfo.Instance.GameMode == GAME_MODE.Raid && BattleSceneManager.IsCreated(), 30);
        Assert.Equal(stamina - 1, game.World.With(TestGame.Nickname, player => player.Amount(Currency.RaidStamina)));
        Assert.False(Party.AmIInRaidParty());

        FightAndBid(game);
        game.RunUntil(() => MyAccountInfo.Instance.Gold.Value > gold);
        Assert.Null(game.World.With(TestGame.Nickname, player => player.Call.Store.Find<RaidRoom>(player.Id)));
    }

    [Fact]
    public void The_room_drawn_again_from_each_push_holds_as_many_watches_for_the_partners_heroes()
    {
        using var game = Summoned();
        var room = EnterAsHost(game);
        Invite(game, room, Guest);
        room.UpdateUI();
        var once = Watching.Active;

        room.UpdateUI();
        room.UpdateUI();
        GC.Collect();

        Assert.Equal(once, Watching.Active);
    }

    /// <summary>Opens the raid screen and takes up the neighbourly friend's invitation into its room.</summary>
    static RaidGameReadyPanel AcceptFriendsInvitation(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        var main = game.WaitFor<RaidMainPanel>();
        game.RunUntil(() => Party.IsNewRaidPartyAccept.Value);
        game.RunSeconds(0.5);
        if (Scenes.FindAll<RaidPartyInvitesReceivePopup>().Count == 0)
            game.Tap(main.ShowRaidPartyInvitesPopupButton);
        var popup = game.WaitFor<RaidPartyInvitesReceivePopup>();
        game.RunUntil(() => popup.Node.GetBelow<RaidPartyInvitesReceiveListItem>() is not null);
        game.RunFrames(2);
        // The well ends under its last invitation, its own margin below it (the popup may still be easing in), not
        // half a row further.
        var lowest = popup
            .Node.GetAllBelow<RaidPartyInvitesReceiveListItem>()
            .Where(row => row.Node.IsLive)
            .Min(row => row.Node.Box.Bounds.Bottom);
        Assert.InRange(lowest - popup.InvitesWell.Box.Bounds.Bottom, 0, 2 * Space.Medium);
        game.Tap(popup.Node.GetBelow<RaidPartyInvitesReceiveListItem>()!.AcceptButton);
        var room = game.WaitFor<RaidGameReadyPanel>();
        game.RunUntil(() => Members == 2);
        game.RunSeconds(0.5);
        return room;
    }

    static string MySeat(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RaidSeat>().RoomHostId);

    [Fact]
    public void A_friends_invitation_is_accepted_and_the_guests_ready_has_the_neighbour_start_the_raid()
    {
        using var game = FriendStock.Neighbourly();
        game.WithRows("PveGameInfo", WeakBoss);
        var room = AcceptFriendsInvitation(game);
        Assert.False(Party.AmIRaidPartyHost());

        game.Tap(room.AutoSelectHeroButton);
        game.RunUntil(() => MyPlaced(game).Count > 0);
        game.RunSeconds(0.5);
        game.Tap(room.ReadyCompleteButton);

        game.RunUntil(() => MyRoomInfo.Instance.GameMode == GAME_MODE.Raid && BattleSceneManager.IsCreated(), 30);
        Assert.Equal("Marrowby", MyRoomInfo.Instance.JRoomInfo["GameInfo"]["HostNickname"].Value);
        FightAndBid(game);
    }

    [Fact]
    public void A_push_channel_cut_in_the_room_and_again_in_the_battle_leaves_the_party_and_the_raid_whole()
    {
        using var game = Summoned();
        var room = EnterAsHost(game);

        // Cut in the room: what changes later comes by the channel that the client opens again.
        game.CutSocket();
        Invite(game, room, Guest);
        game.Tap(room.AutoSelectHeroButton);
        game.RunUntil(() => MyPlaced(game).Count > 0);
        game.RunUntil(() => Party.RaidPartyData.Value["Members"][0]["SelectedHeroes"].Count > 0);
        Assert.False(LoadingScreenHolder.Instance.GetWaitingRefCnt() > 0);

        game.Tap(room.ReadyCompleteButton);
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30);
        game.RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null || HasEnded(), 120);

        // Cut in the battle: the player is told, and the client comes back into the same game and plays it out.
        game.CutSocket();
        game.AwaitTappable("OK");
        Assert.Contains("GameDisconnected", TestDialogs.Messages);
        game.Tap("OK").RunUntil(() => MyRoomInfo.Instance.IsRejoin, 30);
        FightAndBid(game);
        Assert.DoesNotContain(TestDialogs.Messages, message => message.StartsWith("nw_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_over_a_screen_opened_from_the_room_closes_that_screen_and_then_leaves_the_room()
    {
        using var game = FriendStock.Neighbourly();
        var room = AcceptFriendsInvitation(game);
        var host = MySeat(game);
        game.AwaitTappable("NavigationMenuIcon").Tap("NavigationMenuIcon");
        game.AwaitTappable("CollectionButton").Tap("CollectionButton");
        var collection = game.WaitFor<CollectionPanel>();
        game.RunSeconds(0.5);

        // The key belongs to the screen on top: it closes the collection, and the player is still in the party.
        game.PressKeys(Key.Escape).RunSeconds(0.5);
        Assert.False(collection.Node.IsLive);
        Assert.DoesNotContain("LeaveRaidConfirmMessage", TestDialogs.Messages);
        Assert.Equal(room.Node, PanelLayerManager.Instance.GetCurrentPanel());
        Assert.Equal(host, MySeat(game));

        // In the room it asks whether to leave, and the room goes with the seat.
        game.PressKeys(Key.Escape);
        game.AwaitTappable("Yes").Tap("Yes");
        game.RunUntil(() => !room.Node.IsLive && MySeat(game) == "");
        Assert.NotNull(PanelLayerManager.Instance.GetCurrentPanel()?.Get<RaidMainPanel>());
    }
}
