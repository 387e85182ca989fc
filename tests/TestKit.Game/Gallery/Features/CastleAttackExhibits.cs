using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The attack on a rival's castle from the drawing of its path to its end, the result screen and the team icons.</summary>
sealed class CastleAttackExhibits() : FeatureExhibits("castle-attack")
{
    const string Attack = "CastleAttackPanel";

    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnAttack(Attack, CastleAttackStock.Matched, _ => { }),
            OnAttack(
                $"{Attack}-drawing",
                CastleAttackStock.Matched,
                game => game.Press("StepLine11").Slide(new(170, -110)).Slide(new(100, 60)).Wait(0.4)
            ) with
            {
                Front = Attack,
            },
            OnAttack(
                $"{Attack}-path-fixed",
                player => CastleAttackStock.Invading(player, step: 1, team: 1, path: [2, 1, 3, 2]),
                _ => { }
            ) with
            {
                Seconds = 0.3,
            },
            OnAttack(
                $"{Attack}-walking",
                player => CastleAttackStock.Invading(player, step: 3, team: 1, path: [2, 1, 3, 2]),
                _ => { }
            ) with
            {
                Seconds = 0.8,
            },
            OnAttack(
                $"{Attack}-final-victory",
                player => CastleAttackStock.Invading(player, step: 5, team: 2, path: [2, 1, 3, 2]),
                _ => { }
            ) with
            {
                Seconds = 1.5,
            },
            OnResult("CastleAttackResultPanel", victory: true, old: 580, now: 612),
            OnResult("CastleAttackResultPanel-defeat", victory: false, old: 420, now: 400),
            // Under the rival's board, over the painting, where no button of the attack lies.
            OnAttack("CastleTeamIcons", CastleAttackStock.Matched, _ => Icons()),
        ];

    static Exhibit OnAttack(string name, Action<Player> arrange, Action<TestGame> open) =>
        CastleExhibits.OnCastle(
            name,
            arrange,
            game =>
            {
                game.WaitFor<CastleAttackPanel>();
                open(game);
            }
        );

    static Exhibit OnResult(string name, bool victory, int old, int now) =>
        CastleExhibits.OnCastle(
            name,
            CastleStock.Defended,
            game =>
            {
                var grade = MyAccountInfo.Instance.CastleInfo.Value["CastleGrade"].AsInt;
                var result = new JSONClass
                {
                    ["OldCastleGrade"] = grade,
                    ["CurrentCastleGrade"] = victory ? grade - 1 : grade,
                    ["OldCastlePoint"] = old,
                    ["CurrentCastlePoint"] = now,
                };
                PanelLayerManager.Instance.ShowPanel(
                    PanelType.CastleResult,
                    () => CastleAttackResultPanel.Instance.Init(CastleDirectionType.Attack, result, victory)
                );
            }
        ) with
        {
            Seconds = 2,
        };

    // As wide as the attack's side column, where Give up stands.
    const float GiveUpWidth = 200;

    // Both icons of one team, for each side of each direction, and the marks that a fight leaves.
    static void Icons()
    {
        var team = CastlePanel.Instance.CastleDefenceTeamInfos.Value[0];
        var attack = CastlePanel.CastleAttackTeamIconTemplate.Build();
        var defeated = CastlePanel.CastleAttackTeamIconTemplate.Build();
        var defence = CastlePanel.CastleEnemyDefenceTeamIconTemplate.Build();
        var held = CastlePanel.CastleEnemyDefenceTeamIconTemplate.Build();
        Place(
            // Room below the row for the power tags that hang under the icons.
            Stack(
                    Panel(
                            Row(Space.Medium, attack.Node, defeated.Node, defence.Node, held.Node)
                                .Pad(bottom: CastleTeamIconBase.PowerReach)
                        )
                        // Just left of Give up's column, clear of the painted keep at the lower left, its foot
                        // level with Give up's.
                        .At(Anchor.BottomRight, -(GiveUpWidth + 2 * Space.Large), Space.Large)
                )
                .Fill()
        );
        attack.Init(team, false, CastleDirectionType.Attack);
        attack.ShowCombatPower(true);
        attack.ShowAttackingText(true);
        defeated.Init(team, true, CastleDirectionType.History);
        defeated.SetHpRate(0);
        defence.Init(team, CastleDirectionType.Attack);
        defence.ShowCombatPower(true);
        defence.SetHpRate(0.4f);
        // A beaten team has no health left, and its skeleton shows.
        held.Init(team, CastleDirectionType.History);
        held.SetHpRate(0);
        held.ShowSkeleton(true);
    }
}
