/*
 * Shows a castle fight at moments that the game must first play its way to. Every exhibit starts
 * on the castle panel through CastleExhibits.OnCastle and then runs the game until a condition on
 * the live screens holds, rather than for a fixed time. The replays share OnReplay, which carries
 * the game past the versus view before it hands over to the exhibit's own step.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>The encounter of an attack with its choice, the encounter of a replayed defence, and the replay itself.</summary>
sealed class CastleFightExhibits() : FeatureExhibits("castle-fight")
{
    /// <summary>
    /// The attack panel may not exist yet while the first exhibit polls. A null instance fails the
    /// pattern, so the game runs on until the accept button is live.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            CastleExhibits.OnCastle(
                "CastleDefenceTeamAppear",
                CastleFightStock.Encountering,
                game =>
                    game.RunUntil(
                        () =>
                            CastleAttackPanel.InstanceOrNull?.CastleDefenceTeamAppear_.Require<CastleDefenceTeamAppear>()
                                is { SimulateAcceptButton.Node.IsLive: true },
                        20,
                        "the choice"
                    )
            ) with
            {
                Seconds = 0.5,
                Front = "CastleAttackPanel",
            },
            OnReplay("CastleReplayPanel", _ => { }) with
            {
                Seconds = 1.2,
            },
            OnReplay(
                "CastleDefenceTeamAppear-history",
                game =>
                    game.RunUntil(
                        () => CastleReplayPanel.Instance.CastleDefenceTeamAppear_.IsLive,
                        30,
                        "an encounter of the replay"
                    )
            ) with
            {
                Seconds = 0.5,
                Front = "CastleReplayPanel",
            },
        ];

    /// <summary>The replay of the rival's attack, once the versus scene has been tapped away.</summary>
    static Exhibit OnReplay(string name, Action<TestGame> then) =>
        CastleExhibits.OnCastle(
            name,
            CastleStock.Attacked,
            game =>
            {
                var record = game.World.With(
                    TestGame.Nickname,
                    player => JSON.Parse(player.State<CastleDefenceHistory>().Results[0].ToJsonString())
                );
                var castle = CastlePanel.Instance;
                // The replay is started from the record, and the versus view comes up before it.
                // The tap is held back until that view reports that it waits for one.
                castle.OnReplayStart(record);
                game.RunUntil(() => castle.CastleMatchDirectionPanel.IsWaitingForTap, 20, "the versus view");
                game.Tap(castle.CastleMatchDirectionPanel.ClickBlock);
                game.RunUntil(() => CastleReplayPanel.InstanceOrNull is { Node.IsLive: true }, 10, "the replay");
                // The replay can be live while the versus view is still active, so its end is
                // awaited separately before the exhibit's own step runs.
                game.RunUntil(() => !castle.CastleMatchDirectionPanel.Node.IsActive, 10, "the versus view's end");
                then(game);
            }
        );
}
