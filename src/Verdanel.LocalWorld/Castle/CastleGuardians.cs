namespace Verdanel.LocalWorld;

/// <summary>
/// The castle's guardians rise level by level along CastleGuardianInfo, for gold or for gems; an upgrade may fail, and
/// then the price is paid and the guardian keeps its level.
/// </summary>
sealed class CastleGuardians : Feature
{
    const string TableName = "CastleGuardianInfo";

    public override void Map(Routes routes) => routes.Post("/castle/guardian/upgrade", Upgrade);

    /// <summary>
    /// The castle comes with its guardians: a player who has none of a kind is given it, at its first level, and it
    /// takes the next guardian team that has nobody, at the guardian's place.
    /// </summary>
    public static void Ensure(Call call, Player player)
    {
        var record = CastleRanks.RecordOf(player);
        var kinds = call.Tables["HeroInfo"].Rows.Where(row => row.Text("UnitType") == "Guardian");
        foreach (var kind in kinds.Take(CastleRanks.Teams - CastleRanks.HeroTeams))
        {
            if (player.Belongings.Heroes.Any(hero => hero.Index == kind.Key))
                continue;
            var first = call.Tables[TableName].Rows.First();
            var guardian = new OwnedHero
            {
                Id = player.NewId(),
                Index = kind.Key,
                EvolveGrade = first.Int("EvolveGrade"),
                Level = first.Int("Level"),
                SkillLevels = [.. kind.List<string>("ActiveSkillIndices").Select(_ => first.Int("SkillLevel"))],
                UpdatedAt = call.Now,
            };
            player.Belongings.Heroes.Add(guardian);
            EventCalendar.Remeasure(player);
            if (
                record.DefenceTeams.FirstOrDefault(team =>
                    CastleTeams.IsGuardianTeam(team) && team.Heroes.Count == 0
                ) is
                { } free
            )
                free.Heroes =
                [
                    new(
                        guardian.Id,
                        guardian.Index,
                        CastleRanks.GuardianPosition,
                        CastleTeams.CombatPowerOf(player, guardian)
                    ),
                ];
        }
    }

    static object Upgrade(Call call)
    {
        var hero = call.Player.Belongings.Heroes[call.Request.Text("HeroId")];
        Refusal.Unless(CastleTeams.IsGuardian(call.Tables, hero.Index), "NotCastleGuardian");
        var levels = call.Tables[TableName].Rows.ToList();
        var at = levels.FindIndex(row => row.Key == $"{hero.EvolveGrade}_{hero.Level}_{hero.TranscendenceGrade}");
        Refusal.Unless(at >= 0 && at + 1 < levels.Count, "MaxCastleGuardianLevel");
        var (row, next) = (levels[at], levels[at + 1]);
        var gold = row.Int("UpgradeGoldCost");
        call.Player.Take(
            gold > 0 ? Goods.Of(Currency.Gold, gold) : Goods.GemCost(call.Tables, row.Text("UpgradeMagicGemCostIndex"))
        );
        var success = call.Random.NextDouble() < row.Number("Probability");
        if (success)
        {
            (hero.EvolveGrade, hero.Level, hero.TranscendenceGrade, hero.PromotionGrade) = (
                next.Int("EvolveGrade"),
                next.Int("Level"),
                next.Int("TranscendenceGrade"),
                next.Int("PromotionGrade")
            );
            hero.SkillLevels = [.. hero.SkillLevels.Select(level => level > 0 ? next.Int("SkillLevel") : 0)];
            hero.UpdatedAt = call.Now;
        }
        return new { Success = success };
    }
}
