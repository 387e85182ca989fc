namespace Verdanel.LocalWorld;

/// <summary>
/// The castle's guardians rise level by level along CastleGuardianInfo, for gold or for gems; an upgrade may fail, and
/// then the price is paid and the guardian keeps its level.
/// </summary>
sealed class CastleGuardians : Feature
{
    const string TableName = "CastleGuardianInfo";

    public override void Map(Routes routes) => routes.Post("/castle/guardian/upgrade", Upgrade);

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
