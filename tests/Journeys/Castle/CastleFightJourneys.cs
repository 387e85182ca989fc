using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class CastleFightJourneys
{
    /// <summary>Far enough in the campaign for the castle to open, among rivals who give way.</summary>
    static void Attacker(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
        CastleStock.AmongWeakRivals(player);
    }

    static CastleRecord Record(TestGame game) => game.World.With(TestGame.Nickname, CastleRanks.RecordOf);

    /// <summary>Far enough in the campaign for the castle to open, with the castle as the stock leaves it.</summary>
    static Action<Player> Lord(Action<Player> castle) =>
        player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
            castle(player);
        };

    /// <summary>The first attack on the player's castle, as its record stands in the world.</summary>
    static JSONNode FirstDefence(TestGame game) =>
        game.World.With(
            TestGame.Nickname,
            player => JSON.Parse(player.State<CastleDefenceHistory>().Results[0].ToJsonString())
        );

    static CastlePanel OpenFromMap(TestGame game)
    {
        game.Tap("LocationSignCastle");
        var panel = game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        return panel;
    }

    /// <summary>From the castle's attack button through the team popup and the versus scene to the rival's grid.</summary>
    static CastleAttackPanel Match(TestGame game, CastlePanel castle)
    {
        game.Tap("CastlePanel/AttackButton");
        game.WaitFor<CastleTeamPopup>();
        game.RunSeconds(1);
        game.Tap("CastleTeamPopup/AttackButton");
        game.RunUntil(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
        game.Tap(castle.CastleMatchDirectionPanel.ClickBlock);
        game.RunUntil(() => CastleAttackPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the attack screen");
        game.RunSeconds(2);
        return CastleAttackPanel.Instance;
    }

    /// <summary>Draws the path with the mouse from the gate through each step's cell, and confirms it.</summary>
    static void DrawPath(TestGame game, CastleAttackPanel attack, params int[] lines)
    {
        game.Press(attack.GetAttackStepLine(1, lines[0])!.Node);
        for (var step = 2; step <= lines.Length; step++)
        {
            var cell = attack.GetAttackStepLine(step, lines[step - 1])!.Node;
            game.Slide(cell.Box.Bounds.Center - Pointer.Position).Wait(0.1);
        }
        game.Release().Wait(0.5);
        game.RunUntil(() => TestDialogs.Messages.Contains("CastleAttackPathConfirm"), 10, "the path's question");
        TestDialogs.PressOk();
    }

    static CastleDefenceTeamAppear Encounter(CastleAttackPanel attack) =>
        attack.CastleDefenceTeamAppear_.Require<CastleDefenceTeamAppear>();

    static void AwaitChoice(TestGame game, CastleAttackPanel attack, string what) =>
        game.RunUntil(() => Encounter(attack).SimulateAcceptButton.Node.IsLive, 60, what);

    /// <summary>The world refuses one request of the encounter: for that moment, as the spoil leaves it.</summary>
    static void RefusedOnce(TestGame game, Func<Player, Action<Player>> spoil, Action request)
    {
        var restore = game.World.With(TestGame.Nickname, spoil);
        request();
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refusal");
        TestDialogs.PressOk();
        game.RunSeconds(0.5);
        game.World.With(TestGame.Nickname, restore);
    }

    /// <summary>The fight foreseen is forgotten, so that an accept is refused.</summary>
    static Action<Player> Unforeseen(Player player)
    {
        var state = player.State<CastleInvasionState>();
        var kept = state.Simulation;
        state.Simulation = null;
        return later => later.State<CastleInvasionState>().Simulation = kept;
    }

    /// <summary>The defender of the cell is gone, so that a real battle is refused.</summary>
    static Action<Player> Undefended(Player player)
    {
        var record = CastleRanks.RecordOf(player);
        var kept = record.Invasion.DeepClone().AsObject();
        CastleInvasionRecord.Defender(record.Invasion)!["Heroes"]!.AsArray().Clear();
        return later => CastleRanks.RecordOf(later).Invasion = kept;
    }

    /// <summary>The invasion is put aside for a moment, so that its foresight is refused.</summary>
    static Action<Player> Aside(Player player)
    {
        var record = CastleRanks.RecordOf(player);
        var kept = record.Invasion.DeepClone().AsObject();
        record.Invasion = [];
        return later => CastleRanks.RecordOf(later).Invasion = kept;
    }

    [Fact]
    public void A_refused_foresight_leaves_the_real_fight_to_be_fought()
    {
        using var game = TestGame.InLobby(Attacker);
        var castle = OpenFromMap(game);
        var attack = Match(game, castle);
        DrawPath(game, attack, 1, 1, 1, 2);
        // The foresight is asked for once the two teams have met and fought a moment.
        game.RunUntil(() => attack.CastleDefenceTeamAppear_.IsLive, 60, "the first encounter");
        RefusedOnce(game, Aside, () => { });

        Assert.True(Encounter(attack).AttackTryButton.Node.IsLive);
        Assert.False(Encounter(attack).SimulateAcceptButton.Node.IsLive);
        game.Tap(Encounter(attack).AttackTryButton);
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the castle battle");
    }

    [Fact]
    public void An_invasion_is_played_to_its_end_by_a_real_battle_and_accepted_fights_and_a_refusal_offers_the_choice_again()
    {
        using var game = TestGame.InLobby(Attacker);
        var castle = OpenFromMap(game);
        var stamina = game.World.With(TestGame.Nickname, player => player.Amount(Currency.CastleStamina));
        var attack = Match(game, castle);
        var rival = Record(game).Invasion["TargetNickname"]!.ToString();
        Assert.Equal(stamina - 1, game.World.With(TestGame.Nickname, player => player.Amount(Currency.CastleStamina)));

        DrawPath(game, attack, 1, 1, 1, 2);
        // The first two steps stand empty, and fall; the third step's first line is held.
        AwaitChoice(game, attack, "the first encounter");
        Assert.Equal(3, Record(game).Invasion["CurrentStep"]!.GetValue<int>());
        Assert.True(Encounter(attack).SimulationResultText.IsLive);
        // While the choice waits, the crossed swords stand on the cell the two teams meet on, between their cards.
        var clash = Encounter(attack).ClashMark;
        Assert.True(clash.IsLive);
        Assert.True(attack.GetAttackStepLine(3, 1)!.IsOn(clash.Box.Bounds.Center));

        // The push channel is cut in the middle of the attack; the attack goes on by its requests alone.
        game.CutSocket();
        game.RunSeconds(1);
        var before = Record(game).Invasion.ToJsonString();
        RefusedOnce(game, Undefended, () => game.Tap(Encounter(attack).AttackTryButton));
        Assert.True(Encounter(attack).AttackTryButton.Node.IsLive);
        Assert.True(Encounter(attack).SimulateAcceptButton.Node.IsLive);
        Assert.Equal(before, Record(game).Invasion.ToJsonString());
        Assert.False(BattleSceneManager.IsCreated());

        // The real battle, given up: the first team falls and the second walks the path from the gate.
        game.Tap(Encounter(attack).AttackTryButton);
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the castle battle");
        Assert.Equal("Castle", game.World.With(TestGame.Nickname, player => Games.Of(player).Battle.Mode));
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.LeaveResult().AwaitLobby();
        game.RunUntil(() => CastleAttackPanel.InstanceOrNull is { Node.IsLive: true }, 20, "the attack, resumed");
        attack = CastleAttackPanel.Instance;
        Assert.Equal(2, Record(game).Invasion["CurrentAttackTeamNumber"]!.GetValue<int>());

        AwaitChoice(game, attack, "the second team's encounter");
        game.Tap(Encounter(attack).SimulateAcceptButton);
        game.RunUntil(() => Record(game).Invasion["CurrentStep"]!.GetValue<int>() == 4, 10, "the third step's fall");
        // The world records the fall before its answer reaches the attack; the swords go once it has.
        game.RunUntil(() => !Encounter(attack).ClashMark.IsLive, 10, "the clash's end");
        game.Tap(attack.AutoAcceptSimulateButton);
        Assert.True(attack.IsAutoAcceptSimulate);

        // On the last step the accept that auto-accept raises is refused once: the choice comes back.
        game.Wire.Hold("/castle/invasion/simulate");
        game.RunUntil(() => game.Wire.Held > 0, 60, "the last step's foresight");
        RefusedOnce(game, Unforeseen, () => game.Wire.Release("/castle/invasion/simulate"));
        Assert.True(Encounter(attack).SimulateAcceptButton.Node.IsLive);
        game.Tap(Encounter(attack).SimulateAcceptButton);

        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunUntil(() => CastleAttackResultPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the result");
        Assert.Empty(Record(game).Invasion);
        var held = game.World.With(rival, player => player.State<CastleDefenceHistory>().Results[^1]);
        Assert.False(held["Win"]!.GetValue<bool>());
        Assert.Equal(TestGame.Nickname, held["AttackerNickname"]!.ToString());
        // One entry a step played: two empty steps, the lost battle and the two accepted fights.
        Assert.Equal([1, 2, 3, 3, 4], held["History"]!.AsArray().Select(entry => entry!["Step"]!.GetValue<int>()));
    }

    [Fact]
    public void A_rival_s_invasion_reaches_the_castle_at_once_and_its_replay_plays_to_the_result()
    {
        using var game = TestGame.InLobby(Lord(CastleStock.Defended));
        var castle = OpenFromMap(game);
        Assert.False(castle.DefenceHistoryButtonAlarm.IsActive);

        // A rival comes while the player looks at the castle: the push lights the history's alarm.
        game.World.With(
            TestGame.Nickname,
            player =>
            {
                player.State<CastleDefenceHistory>().LastAttackedOn = default;
                CastleRivalAttacks.AttackedByRival(player);
            }
        );
        game.RunUntil(() => castle.DefenceHistoryButtonAlarm.IsActive, 10, "the pushed defence");
        var record = game.World.With(TestGame.Nickname, player => player.State<CastleDefenceHistory>().Results[^1]);

        game.Tap("DefenceHistoryButton");
        game.WaitFor<CastleDefenceHistoryItem>();
        game.RunSeconds(0.6);
        game.Tap("ReplayButton");
        game.RunUntil(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
        game.Tap(castle.CastleMatchDirectionPanel.ClickBlock);
        game.RunUntil(() => CastleReplayPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the replay");
        var replay = CastleReplayPanel.Instance;
        Assert.Equal(record["AttackerNickname"]!.ToString(), replay.AttackerNickname.Value);
        // The board ends a gate's and a keep's width past its grid, not stretched across the room beside the attackers.
        var board = replay.CastleAttackStepLineContainer;
        while (board.Name != "Panel")
            board = board.Parent!;
        var cells = replay.CastleAttackStepLines.Select(cell => cell.Node.Box.Bounds).ToList();
        var (left, right) = (
            cells.Min(cell => cell.Left) - board.Box.Bounds.Left,
            board.Box.Bounds.Right - cells.Max(cell => cell.Right)
        );
        Assert.True(left < 100 && right < 100, $"{left} and {right} beside the grid");

        var entries = record["History"]!.AsArray().Count;
        game.RunUntil(() => CastleAttackResultPanel.InstanceOrNull is { Node.IsLive: true }, 120, "the replay's end");
        Assert.Equal(entries, replay.CurrentHistoryIndex);
        // The replay asks nothing of the world, and changes nothing there.
        Assert.Equal(
            record.ToJsonString(),
            game.World.With(TestGame.Nickname, player => player.State<CastleDefenceHistory>().Results[^1])
                .ToJsonString()
        );
    }

    /// <summary>
    /// The versus view of a replay: the player's side holds the defence, the rival's the attack, each team a castle team
    /// icon of its own record; the sides come in by their named clips and leave by the others.
    /// </summary>
    [Fact]
    public void The_versus_view_shows_each_side_s_teams_as_team_icons_that_slide_in_and_out()
    {
        using var game = TestGame.InLobby(Lord(CastleStock.Attacked));
        var castle = OpenFromMap(game);
        var record = FirstDefence(game);
        var direction = castle.CastleMatchDirectionPanel;
        castle.OnReplayStart(record);
        game.RunUntil(() => direction.IsWaitingForTap, 20, "the versus view");

        Node Sliding(Node side) => side.GetFirstChildByNameRecursive(CastleMatchDirectionPanel.SlidingPart)!;
        Assert.Equal(Vector2.Zero, Sliding(direction.MyInfoContainer).Box.AnchoredPosition);
        Assert.Equal(Vector2.Zero, Sliding(direction.EnemyInfoContainer).Box.AnchoredPosition);
        foreach (
            var (side, teams) in new[]
            {
                (direction.MyUserInfo, record["DefenceTeams"]),
                (direction.EnemyUserInfo, record["AttackTeams"]),
            }
        )
        {
            for (var t = 1; t <= 3; t++)
            {
                var row = side.TeamInfo[t - 1];
                var team = CastlePanel.GetTeamByTeamNumber(teams, t);
                Assert.Equal(team is not null && team["Heroes"].Count > 0, row.Container.IsActive);
                if (!row.Container.IsActive)
                    continue;
                var icon = Assert.Single(row.HeroIconContainer.Children).Get<CastleEnemyDefenceTeamIcon>();
                Assert.NotNull(icon);
                Assert.Equal(t, icon.TeamNumber);
                Assert.Equal($"{team!["Heroes"].Count}/5", row.HeroCount.Value);
            }
        }

        game.Tap(direction.ClickBlock);
        game.RunSeconds(0.3);
        Assert.True(direction.MyInfoClips.IsPlaying(CastleMatchDirectionPanel.DefenceDisappearClip));
        Assert.True(direction.EnemyInfoClips.IsPlaying(CastleMatchDirectionPanel.AttackDisappearClip));
        Assert.True(Sliding(direction.MyInfoContainer).Box.AnchoredPosition.X < 0);
        Assert.True(Sliding(direction.EnemyInfoContainer).Box.AnchoredPosition.X > 0);
        game.RunUntil(() => !direction.Node.IsActive, 10, "the versus view's end");
    }

    // The defence teams take their places from the cells' places on the screen, which a window of another shape moves.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_replay_s_defence_teams_stay_in_their_own_cells_when_the_window_changes(int width, int height)
    {
        using var game = TestGame.InLobby(Lord(CastleStock.Attacked));
        var castle = OpenFromMap(game);
        var record = FirstDefence(game);
        castle.OnReplayStart(record);
        game.RunUntil(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
        game.Tap(castle.CastleMatchDirectionPanel.ClickBlock);
        game.RunUntil(() => CastleReplayPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the replay");
        game.RunUntil(() => !castle.CastleMatchDirectionPanel.Node.IsActive, 10, "the versus view's end");
        Screen.Size = new(width, height);
        game.RunSeconds(0.5);

        var replay = CastleReplayPanel.Instance;
        var icons = replay
            .EnemyDefenceTeamIconContainer.Children.Select(child => child.Get<CastleEnemyDefenceTeamIcon>())
            .OfType<CastleEnemyDefenceTeamIcon>()
            .ToList();
        var teams = record["DefenceTeams"].Childs.Where(team => team["Heroes"].Count > 0).ToList();
        Assert.NotEmpty(teams);
        foreach (var team in teams)
        {
            var icon = icons.Single(icon => icon.TeamNumber == team["TeamNumber"].AsInt);
            var cell = replay.GetAttackStepLine(team["Step"].AsInt, team["Line"].AsInt)!;
            var (centre, bounds) = (icon.Node.Box.Bounds.Center, cell.Node.Box.Bounds);
            Assert.True(bounds.Contains(centre), $"team {icon.TeamNumber} at {centre}, its cell at {bounds}");
        }
    }
}
