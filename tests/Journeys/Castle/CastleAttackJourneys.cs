using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class CastleAttackJourneys
{
    /// <summary>Far enough in the campaign for the castle to open, with a defence and attack teams fielded.</summary>
    static void Lord(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
        CastleStock.Defended(player);
    }

    static CastleRecord Record(TestGame game) => game.World.With(TestGame.Nickname, CastleRanks.RecordOf);

    /// <summary>Takes the attack away from the world for a moment, so that its end is refused; gives back what it took.</summary>
    static System.Text.Json.Nodes.JsonObject Taken(CastleRecord record)
    {
        var kept = record.Invasion;
        record.Invasion = [];
        return kept;
    }

    /// <summary>From the world map to a matched rival's grid, through the team popup and the versus scene.</summary>
    static CastleAttackPanel Match(TestGame game)
    {
        game.Tap("LocationSignCastle");
        var castle = game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        game.Tap("AttackButton");
        var teams = game.WaitFor<CastleTeamPopup>();
        game.RunSeconds(0.6);
        // The attack teams are the popup's one tab: no strip of tabs stands over them.
        Assert.False(teams.TabList.Node.IsLive);
        game.Tap("AttackButton");
        game.RunUntil(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 10, "the versus view");
        game.Tap(castle.CastleMatchDirectionPanel.ClickBlock);
        var attack = game.WaitFor<CastleAttackPanel>();
        game.RunUntil(() => !castle.CastleMatchDirectionPanel.Node.IsLive, 10, "the versus view's end");
        return attack;
    }

    static bool IsDefended(int step, int line) =>
        CastleAttackPanel.DefenderAt(CastlePanel.Instance.CastleInvasionInfo.Value, step, line) is not null;

    /// <summary>A line of each step that no defence team holds; a step holds two teams at most.</summary>
    static int[] EmptyLines() =>
        [
            .. Enumerable
                .Range(1, ConstVar.MaxCastleStep)
                .Select(step =>
                    Enumerable.Range(1, CastleAttackGrid.LinesAStep).First(line => !IsDefended(step, line))
                ),
        ];

    /// <summary>Empty cells up to the first defended step, and there a defended cell.</summary>
    static (int[] Lines, int Step) ToFirstDefender()
    {
        var lines = EmptyLines();
        var step = Enumerable
            .Range(1, ConstVar.MaxCastleStep)
            .First(step => Enumerable.Range(1, 3).Any(line => IsDefended(step, line)));
        lines[step - 1] = Enumerable.Range(1, CastleAttackGrid.LinesAStep).First(line => IsDefended(step, line));
        return (lines, step);
    }

    /// <summary>Drags from the gate through one cell a step, as a finger would, and lets go at the keep.</summary>
    static void DrawPath(TestGame game, CastleAttackPanel attack, int[] lines)
    {
        var cells = lines.Select((line, at) => attack.GetAttackStepLine(at + 1, line)!).ToList();
        game.Press(cells[0].Node);
        foreach (var cell in cells.Skip(1))
            SlideTo(game, cell);
        game.Release().Wait(0.3);
    }

    static void SlideTo(TestGame game, CastleAttackStepLine cell) =>
        game.Slide(new Vector2(cell.Centre.X, cell.Centre.Y) - Pointer.Position);

    static List<(int, int)> Drawn(CastleAttackPanel attack) =>
        [.. attack.AttackPathForDraw.Childs.Select(cell => (cell["Step"].AsInt, cell["Line"].AsInt))];

    const string CloseRewards = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    /// <summary>Spoils, when there are any, are shown first, and the result follows when they are put away.</summary>
    static CastleAttackResultPanel Result(TestGame game, bool spoils)
    {
        if (spoils)
        {
            game.WaitFor<CommonRewardComplexPopup>(20);
            game.AwaitTappable(CloseRewards).Tap(CloseRewards);
        }
        var result = game.WaitFor<CastleAttackResultPanel>(20);
        game.RunUntil(() => result.IsDone, 10, "the result");
        return result;
    }

    [Fact]
    public void A_path_drawn_with_the_mouse_past_empty_steps_takes_the_castle_and_ends_in_the_result()
    {
        using var game = TestGame.InLobby(Lord);
        var stamina = MyAccountInfo.Instance.CastleStamina.Value;
        var attack = Match(game);
        Assert.False(attack.IsAttackPathDrawn);
        Assert.True(attack.AutoDrawPathButton.Node.IsActive);
        // The advice over the grid, or in its room while it is away, a muted line of what the board is.
        var standIn = attack.AdviceLine.Parent!.Children[0];
        Assert.Equal((true, false), (attack.AdviceLine.IsActive, standIn.IsActive));

        var lines = EmptyLines();
        DrawPath(game, attack, lines);
        Assert.True(attack.IsAttackPathDrawn);
        game.RunSeconds(0.5);
        Assert.Equal((false, true), (attack.AdviceLine.IsActive, standIn.IsActive));
        Assert.Contains("CastleAttackPathConfirm", TestDialogs.Messages);
        game.Tap("Yes");
        game.RunUntil(
            () => Record(game).Invasion["CurrentStep"]?.GetValue<int>() == 5,
            30,
            "the walk past four empty steps"
        );
        Assert.Equal(
            lines,
            Record(game).Invasion["AttackPath"]!.AsArray().Select(cell => cell!["Line"]!.GetValue<int>())
        );
        // Every redraw of the path lays its arrows again rather than over the old ones.
        Assert.Equal(ConstVar.MaxCastleStep, attack.AttackPathForDraw.Count);
        Assert.Equal(ConstVar.MaxCastleStep, attack.AttackPathArrowContainer.Children.Count);
        Assert.All(
            attack.CastleAttackStepLines.Where(cell => lines[cell.Step - 1] == cell.Line),
            cell => Assert.NotNull(cell.UIFX_CastleDestroyed)
        );

        game.RunUntil(() => attack.UIFX_AttackTeamVictory.IsActive, 10, "the castle's fall");
        Assert.False(attack.GiveUpButton.Node.IsActive);

        // An end that the world refuses leaves a way out, which ends the attack as it stands.
        var invasion = game.World.With(TestGame.Nickname, player => Taken(CastleRanks.RecordOf(player)));
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refused end");
        TestDialogs.PressOk();
        game.RunSeconds(0.3);
        Assert.True(attack.GiveUpButton.Node.IsActive);
        game.World.With(TestGame.Nickname, player => CastleRanks.RecordOf(player).Invasion = invasion);
        game.Tap("GiveUpButton");
        game.Tap("OK");
        var result = Result(game, spoils: true);
        Assert.True(result.VictoryImage.IsActive);
        Assert.False(Record(game).Invasion.ContainsKey("TargetNickname"));
        Assert.Equal(stamina - 1, MyAccountInfo.Instance.CastleStamina.Value);

        game.Tap("ExitButton");
        game.RunSeconds(1);
        Assert.True(CastlePanel.Instance.Node.IsLive);
        Assert.False(attack.Node.IsLive);
    }

    [Fact]
    public void The_walk_stops_at_a_defended_cell_and_hands_the_fight_to_the_encounter()
    {
        using var game = TestGame.InLobby(Lord);
        var attack = Match(game);
        var (lines, step) = ToFirstDefender();
        DrawPath(game, attack, lines);
        game.Tap("Yes");
        game.RunUntil(() => attack.CastleDefenceTeamAppear_.IsActive, 20, "the encounter");

        var defender = attack.EnemyDefenceTeamIconContainer.Children.Single().Get<CastleEnemyDefenceTeamIcon>()!;
        var expected = CastleAttackPanel.DefenderAt(
            CastlePanel.Instance.CastleInvasionInfo.Value,
            step,
            lines[step - 1]
        )!;
        Assert.Equal(expected["TeamNumber"].AsInt, defender.TeamNumber);
        Assert.True(defender.CombatPowerContainer.IsActive);
        Assert.Equal(step, Record(game).Invasion["CurrentStep"]!.GetValue<int>());
        Assert.Null(attack.GetAttackStepLine(step, lines[step - 1])!.UIFX_CastleDestroyed);
        Assert.All(
            Enumerable.Range(1, step - 1),
            passed => Assert.NotNull(attack.GetAttackStepLine(passed, lines[passed - 1])!.UIFX_CastleDestroyed)
        );

        // The teams still queued read from the lowest number down, and their frame ends under the last of them.
        var queued = attack
            .AttackTeamIconQueue.Children.Where(child => child.IsActive && !child.Box.IgnoreLayout)
            .Select(child => (child.Get<CastleAttackTeamIcon>()!.TeamNumber, child.Box.Bounds))
            .OrderBy(team => team.TeamNumber)
            .ToList();
        Assert.NotEmpty(queued);
        Assert.All(queued.Zip(queued.Skip(1)), pair => Assert.True(pair.First.Bounds.Bottom > pair.Second.Bounds.Top));
        var frame = attack.AttackTeamIconQueue.Parent!.Parent!.Box.Bounds;
        Assert.InRange(queued[^1].Bounds.Bottom - frame.Bottom, 0, 24);

        // The two stand on the cells beside the one they meet on, each card with its power under it inside its cell.
        var walker = attack
            .AttackTeamIconQueue.Children.Select(child => child.Get<CastleAttackTeamIcon>())
            .Single(team => team is { CombatPowerContainer.IsActive: true })!;
        var cells = attack.CastleAttackStepLines.Select(cell => cell.Node.Box.Bounds).ToArray();
        foreach (var team in new CastleTeamIconBase[] { walker, defender })
        {
            var (card, power) = (team.Node.Box.Bounds, team.CombatPowerContainer.Box.Bounds);
            var cell = cells.Single(cell => cell.Contains(card.Center));
            Assert.True(Inside(card, cell), $"{card} is not inside {cell}");
            Assert.True(Inside(power, cell), $"{power} is not inside {cell}");
            Assert.True(power.Top < card.Bottom, $"{power} is not under {card}");
        }

        // The gate and the keep stand a card's gap from the cells beside them, clear of a lit cell's rim.
        var (gate, keep) = (
            game.Find("CastleAttackPanel/Gate").Box.Bounds,
            game.Find("CastleAttackPanel/Keep").Box.Bounds
        );
        Assert.True(cells.Min(cell => cell.Left) - gate.Right >= Space.Medium, $"{gate} is pressed against the grid");
        Assert.True(keep.Left - cells.Max(cell => cell.Right) >= Space.Medium, $"{keep} is pressed against the grid");
    }

    static float HintAlpha(Node hint) => hint.Get<GroupAlpha>()!.Alpha;

    static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    [Fact]
    public void A_path_redrawn_and_left_short_of_the_keep_is_dropped_and_giving_up_ends_the_attack_in_defeat()
    {
        using var game = TestGame.InLobby(Lord);
        var attack = Match(game);
        var lines = EmptyLines();

        // Onto two lines of the second step, then on to the third and back to the second.
        var (first, second) = (attack.GetAttackStepLine(1, lines[0])!, attack.GetAttackStepLine(2, lines[1])!);
        var other = attack.GetAttackStepLine(2, lines[1] % CastleAttackGrid.LinesAStep + 1)!;
        var third = attack.GetAttackStepLine(3, lines[2])!;
        // Before a path is begun the gate's cells are lit, and while one is drawn by hand the cells the path may take
        // next; the random path waits greyed until the drag is let go.
        Assert.All(attack.CastleAttackStepLines, cell => Assert.Equal(cell.Step == 1, cell.NextMark.IsLive));
        game.Press(first.Node);
        SlideTo(game, second);
        Assert.All(attack.CastleAttackStepLines, cell => Assert.Equal(cell.Step == 3, cell.NextMark.IsLive));
        Assert.Equal([first, second], attack.CastleAttackStepLines.Where(cell => cell.PathMark.IsLive));
        Assert.False(attack.AutoDrawPathButton.IsInteractable);
        Assert.Equal((0f, 1f), (HintAlpha(attack.PathHintToBegin), HintAlpha(attack.PathHintDrawing)));
        SlideTo(game, other);
        Assert.Equal([(1, lines[0]), (2, other.Line)], Drawn(attack));
        SlideTo(game, third);
        SlideTo(game, second);
        Assert.Equal([(1, lines[0]), (2, lines[1])], Drawn(attack));
        SlideTo(game, first);
        Assert.Equal([(1, lines[0]), (2, lines[1])], Drawn(attack));
        SlideTo(game, third);
        game.Release().Wait(0.5);
        Assert.False(attack.IsAttackPathDrawn);
        Assert.True(attack.AutoDrawPathButton.IsInteractable);
        Assert.Equal((1f, 0f), (HintAlpha(attack.PathHintToBegin), HintAlpha(attack.PathHintDrawing)));
        Assert.DoesNotContain(attack.CastleAttackStepLines, cell => cell.PathMark.IsLive);
        Assert.Equal(0, attack.AttackPathForDraw.Count);
        Assert.Empty(attack.AttackPathArrowContainer.Children);
        Assert.DoesNotContain("CastleAttackPathConfirm", TestDialogs.Messages);
        Assert.Empty(Record(game).Invasion["AttackPath"]!.AsArray().ToList());

        // The back key gives up, as the button does.
        game.PressKeys(Key.Escape).Wait(0.3);
        Assert.Contains("ConfirmCastleAttackGiveUp", TestDialogs.Messages);
        game.Tap("OK");
        var result = Result(game, spoils: false);
        Assert.True(result.DefeatImage.IsActive);
        Assert.False(Record(game).Invasion.ContainsKey("TargetNickname"));
        game.PressKeys(Key.Escape).Wait(1);
        Assert.True(CastlePanel.Instance.Node.IsLive);
        Assert.False(result.Node.IsLive);
    }

    [Fact]
    public void A_path_picked_at_random_starts_at_once_with_one_cell_a_step()
    {
        using var game = TestGame.InLobby(Lord);
        var attack = Match(game);
        game.Tap("AutoDrawPathButton");
        game.RunUntil(() => Record(game).Invasion["AttackPath"]!.AsArray().Count > 0, 10, "the start");

        Assert.DoesNotContain("CastleAttackPathConfirm", TestDialogs.Messages);
        Assert.True(attack.IsAttackPathDrawn);
        Assert.False(attack.AutoDrawPathButton.Node.IsActive);
        var sent = Record(game).Invasion["AttackPath"]!
            .AsArray()
            .Select(cell => (cell!["Step"]!.GetValue<int>(), cell["Line"]!.GetValue<int>()));
        Assert.Equal([1, 2, 3, 4], sent.Select(cell => cell.Item1));
        Assert.Equal(sent, Drawn(attack));
        Assert.Equal(ConstVar.MaxCastleStep, attack.AttackPathArrowContainer.Children.Count);
        Assert.All(attack.CastleAttackStepLines, cell => Assert.False(cell.ColorBack.IsActive));
        // The fixed path's cells stay marked, so that its route reads as cells joined by arrows.
        Assert.Equal(
            sent.Order(),
            attack
                .CastleAttackStepLines.Where(cell => cell.PathMark.IsLive)
                .Select(cell => (cell.Step, cell.Line))
                .Order()
        );
    }
}
