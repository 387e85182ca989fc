/*
 * Drives the raid room through a running client and checks the outcome on two sides: what the
 * client holds, in RaidManager's party data and the panel's controls, and the RaidRoom that the
 * local world stores. Each test starts its own game in the lobby, enters a room, and after an
 * action runs the game until a condition holds or for a set time before it asserts. RaidManager
 * and TestDialogs are reached statically, so their state belongs to whichever game is running. A
 * dialog has to show up among the messages before its OK is pressed.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Heroes;
using Verdanel.Client.Raids;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The raid room's own roads against the real world: a solo start, opening and closing the room, leaving it.</summary>
public sealed class RaidRoomJourneys
{
    static RaidManager Party => RaidManager.Instance;

    /// <summary>
    /// The mode as the client knows it; RoomOf gives the world's own, and the two can differ until
    /// a push has arrived.
    /// </summary>
    static string Mode => Party.RaidPartyData.Value["Mode"].Value;

    /// <summary>
    /// Looks in the world's store under the player's own id and gives null when no room is kept
    /// there, which is how the leaving test knows that the room is gone.
    /// </summary>
    static RaidRoom? RoomOf(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.Call.Store.Find<RaidRoom>(player.Id));

    /// <summary>
    /// Markup is stripped before the split, so a search in the list compares whole plain lines; a
    /// line that merely contains the wanted words does not match.
    /// </summary>
    static List<string> ChatLines(RaidGameReadyPanel room) =>
        [.. Markup.Plain(room.RaidPartyChatText.Value).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    [Fact]
    public void A_solo_host_confirms_the_start_and_the_raid_begins()
    {
        using var game = TestGame.InLobby();
        var room = game.OpenRaidRoom(RaidModeType.Single);
        Assert.False(room.FlipPositionButton.IsInteractable);
        Assert.False(room.InviteRaidPublicButton.IsInteractable);

        game.Tap(room.AutoSelectHeroButton);
        // Ready is tapped only once the chosen heroes stand in the party data; the host is the
        // sole member here, so index 0 is enough.
        game.RunUntil(() => Party.RaidPartyData.Value["Members"][0]["SelectedHeroes"].Count > 0);
        game.Tap(room.ReadyCompleteButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("RaidStartConfirmMessage"));
        TestDialogs.PressOk();

        game.RunUntil(() => MyRoomInfo.Instance.GameMode == GAME_MODE.Raid && BattleSceneManager.IsCreated(), 30);
        // Once the battle stands, the client no longer counts itself in a party.
        Assert.False(Party.AmIInRaidParty());
    }

    [Fact]
    public void A_host_opens_a_solo_room_to_a_guest_closes_it_again_and_the_chat_tells_both()
    {
        using var game = TestGame.InLobby();
        var room = game.OpenRaidRoom(RaidModeType.Single);
        // The second member's place. The same item is held through both changes of mode, so its
        // buttons show each change in turn.
        var empty = room.RaidMemberListItems[1];
        Assert.True(empty.OpenButton.Node.IsActive);
        Assert.False(empty.InviteButton.Node.IsActive);

        game.Tap(empty.OpenButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("RaidModeChangeConfirmMessage"));
        TestDialogs.PressOk();
        // Waits for the data and the button together, since the asserts below read the panel and
        // not only the party data.
        game.RunUntil(() => Mode == "Multi" && empty.InviteButton.Node.IsActive);
        Assert.True(room.InviteRaidPublicButton.IsInteractable);
        // A host alone in an open room may still swap the party's sides; in a solo room there are none.
        Assert.True(room.FlipPositionButton.IsInteractable);
        // The mode's shown name is taken from the client, so the expected chat line follows its
        // wording.
        var party = ConstVar.Instance.GetRaidModeName(RaidModeType.Multi);
        game.RunUntil(() => ChatLines(room).Contains($"The room is now {party}."));

        game.Tap(empty.CloseButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("RaidModeChangeConfirmMessage"));
        TestDialogs.PressOk();
        game.RunUntil(() => Mode == "Single" && empty.OpenButton.Node.IsActive);
        Assert.Equal("Single", RoomOf(game)!.Mode);
        Assert.False(room.FlipPositionButton.IsInteractable);
    }

    [Theory]
    [InlineData(RaidModeType.Single, true)]
    [InlineData(RaidModeType.Multi, true)]
    [InlineData(RaidModeType.Multi, false)]
    public void A_room_puts_back_the_team_last_readied_in_its_mode_at_its_first_showing(
        RaidModeType mode,
        bool fromRaidScreen
    )
    {
        // Gives the player a raid that is still open for 30 minutes by the world's clock, so that
        // the raid screen has a boss to join.
        using var game = TestGame.InLobby(player =>
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 1,
                Step: 1,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(30))
            )
        );
        var heroes = MyAccountInfo.Instance.GetAllHeroDataByUnitType(UnitType.Hero).Take(2).ToList();
        // As readying left it: the host's first two positions.
        HeroManagePanel.SaveSelectedHeroes(
            GAME_MODE.Raid,
            mode.ToString(),
            new Dictionary<string, int> { [heroes[0].HeroId] = 0, [heroes[1].HeroId] = 2 },
            1,
            cacheAndNotify: true
        );
        var sent = new List<string>();
        var network = Runtime.Get<Network>();
        var deliver = network.Delivery;
        // Wraps the delivery of replies: those to the setting of heroes are noted, and every reply
        // is still passed on, so the client goes on as usual. It has to be in place before the
        // room opens, or the first reply would go uncounted.
        network.Delivery = (from, reply) =>
        {
            if (from.AbsolutePath == "/raid/heroes/set")
                sent.Add(from.AbsolutePath);
            deliver(from, reply);
        };

        var room = fromRaidScreen ? EnterFromRaidScreen(game, mode) : game.OpenRaidRoom(mode);
        // A fixed run instead of a wait for the heroes, so that a second, needless setting would
        // have time to arrive and be counted.
        game.RunSeconds(2);

        // The world's side first, compared in order: the first hero at position 0, the second at
        // 2, as saved above.
        Assert.Equal(
            [(heroes[0].HeroId, 0), (heroes[1].HeroId, 2)],
            game.World.With(
                TestGame.Nickname,
                player =>
                    player
                        .Call.Store.Find<RaidRoom>(player.Id)!
                        .Host.SelectedHeroes.Select(hero => (hero.Id, hero.Position))
                        .ToList()
            )
        );
        Assert.Equal(
            [heroes[0].HeroId, heroes[1].HeroId],
            room.RaidSelectedHeroList.GetRaidSelectedHeroDataByNickname(TestGame.Nickname).Select(hero => hero.HeroId)
        );
        // Exactly one: none would mean that the team was not sent, two that it was put back twice.
        Assert.Single(sent);
    }

    /// <summary>
    /// Joins as a player would, from the raid screen. The account must already have an open raid,
    /// or the wait for the summoned boss runs out.
    /// </summary>
    static RaidGameReadyPanel EnterFromRaidScreen(TestGame game, RaidModeType mode)
    {
        game.RunSeconds(2);
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        var screen = game.WaitFor<RaidMainPanel>();
        game.RunUntil(() => screen.RaidConquerUI.Container.IsLive, 10, "the summoned boss");
        game.Tap(
            mode == RaidModeType.Single
                ? screen.RaidConquerUI.JoinSingleRaidButton
                : screen.RaidConquerUI.JoinMultiRaidButton
        );
        return game.WaitFor<RaidGameReadyPanel>();
    }

    // The room that the bench times. A message left open over it blurred it, and then each push drew the whole window.
    [Fact]
    public void A_neighbours_moves_pushed_into_a_full_room_open_nothing_over_it_and_change_only_part_of_the_window()
    {
        using var game = TestGame.InLobby();
        var seated = game.ShowNeighboursRoom("Peregrin");
        var list = new DrawList();
        var shares = new List<float>();
        // Thirty pushes of three frames each make 90 frames; those of the first ten pushes are
        // drawn but not recorded, which leaves at most 60 shares.
        for (var push = 0; push < 30; push++)
        {
            game.TurnGuestsHeroes(seated);
            for (var frame = 0; frame < 3; frame++)
            {
                game.RunFrames(1);
                Canvas.PaintAll(list);
                // MustDraw stands first so that it runs on every frame, the unrecorded ones too;
                // with the operands swapped, the first ten pushes would skip it.
                if (PictureChanges.MustDraw(list) && push >= 10)
                    shares.Add(PictureChanges.ChangedShare);
            }
        }

        var room = RaidGameReadyPanel.Instance.RaidSelectedHeroList;
        Assert.Equal(3, room.GetRaidSelectedHeroDataByNickname("Peregrin").Count);
        Assert.Empty(TestDialogs.Messages);
        Assert.Null(Canvas.BlurBeneathLayer);
        // Without a recorded share the limit below would have nothing to measure, and Max would
        // throw on the empty list.
        Assert.NotEmpty(shares);
        // The window draws a frame in its rectangles only when they cover at most half of it.
        Assert.True(shares.Max() <= 0.5f, $"changed shares: {string.Join(", ", shares)}");
    }

    [Fact]
    public void A_host_alone_leaves_without_a_question_and_the_room_is_gone()
    {
        using var game = TestGame.InLobby();
        var room = game.OpenRaidRoom();
        // Shows that the room was stored to begin with, so that the null after leaving means
        // something.
        Assert.NotNull(RoomOf(game));

        game.Tap(room.GlobalBackwardButton);
        game.RunUntil(() => !room.Node.IsLive);
        Assert.Empty(TestDialogs.Messages);
        Assert.Null(RoomOf(game));
        Assert.False(Party.AmIInRaidParty());
    }
}
