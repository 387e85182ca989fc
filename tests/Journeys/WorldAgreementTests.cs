using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>What the world and the client each work out for themselves must come out the same.</summary>
public sealed class WorldAgreementTests
{
    [Fact]
    public void The_world_fields_a_unit_with_the_stats_that_the_client_shows()
    {
        using var engine = new TestEngine().WithContent();
        Node.Spawn("Account").Add<MyAccountInfo>();
        var tables = new WorldTables(TestContent.Built.WorldTablesFolder);
        foreach (var (turn, costume) in tables["CostumeInfo"].Rows.Index())
        {
            var build = new HeroBuild(costume.Text("HeroIndex"), EvolveGrade: 1 + turn % 6, Level: 1 + turn % 29)
            {
                TranscendenceGrade = turn % 4,
                SkillLevels = [1 + turn % 5, 2, 3],
                Costume = costume.Key,
                CostumeLevel = 3,
            };
            var worn = new JSONClass { ["Index"] = build.Costume, ["Level"] = build.CostumeLevel };
            var shown = new HeroData(
                build.Index,
                build.EvolveGrade,
                build.TranscendenceGrade,
                0,
                0,
                build.Level,
                build.SkillLevels,
                null,
                null,
                worn,
                null
            );

            var (theirs, ours) = (shown.Stat.Value, Stats.Of(tables, build));
            Assert.Equal(
                (theirs.Hp, theirs.Atk, theirs.Spd, theirs.MpSpd, shown.GetCombatPower()),
                (ours.Hp, ours.Atk, ours.Spd, ours.MpSpd, ours.CombatPower)
            );
        }
    }
}
