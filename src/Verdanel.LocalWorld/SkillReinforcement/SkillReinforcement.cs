namespace Verdanel.LocalWorld;

/// <summary>
/// Trying to raise one of a hero's skills a level by spending another hero of its role. A try may fail; each failure
/// adds to the next try's chance on that skill, and a success clears it.
/// </summary>
sealed class SkillReinforcement : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/hero/skill/reinforcement/try", Try);

    static void Try(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var slot = call.Request.Int("Slot");
        Refusal.If(slot < 0 || slot >= hero.SkillLevels.Length, "InvalidSkillSlot");
        var level = hero.SkillLevels[slot];
        Refusal.If(level >= tables["HeroConfigInfo"].Value<int>("MaxSkillLevel"), "AlreadyMaxSkillLevel");
        var victim = HeroVictims.Named(call, hero, [call.Request.Text("VictimHeroId")])[0];
        var (kind, material) = (tables["HeroInfo"][hero.Index], tables["HeroInfo"][victim.Index]);
        Refusal.If(material.Text("RoleType") != kind.Text("RoleType"), "InvalidVictimHero");
        Refusal.If(
            material.Text("MaterialType").StartsWith("Transcendence", StringComparison.Ordinal),
            "InvalidVictimHero"
        );

        player.Take(
            Goods.Of(Currency.Gold, HeroVictims.Setting<int>(call, "GoldCostWhenSkillReinforcementByLevel", level - 1))
        );
        HeroVictims.Spend(call, [victim]);
        var bonuses = BonusesOf(hero);
        if (call.Random.NextDouble() < Chance(tables, slot, level, victim, material) + bonuses[slot])
        {
            hero.SkillLevels = [.. hero.SkillLevels.Select((old, index) => index == slot ? old + 1 : old)];
            bonuses[slot] = 0;
        }
        else
            bonuses[slot] = Math.Min(
                1,
                bonuses[slot] + tables["HeroConfigInfo"].Value<double>("SkillReinforcementBonusProbabilityWhenFail")
            );
        HeroVictims.Touch(call, hero).SkillReinforcementBonusProbabilities = bonuses;
    }

    /// <summary>The chance by the material's evolve grade; a hero made to be skill material has better odds.</summary>
    static double Chance(WorldTables tables, int slot, int level, OwnedHero victim, Row material)
    {
        var column =
            material.Text("MaterialType") == "SkillReinforce" ? "SkillReinforceHeroBaseProbability" : "BaseProbability";
        var odds = tables["SkillReinforcementInfo"].Find($"{slot}_{level}")?.List<double>(column) ?? [];
        var grade = victim.EvolveGrade - 1;
        return grade >= 0 && grade < odds.Count ? odds[grade] : 0;
    }

    static double[] BonusesOf(OwnedHero hero)
    {
        var bonuses = new double[hero.SkillLevels.Length];
        hero.SkillReinforcementBonusProbabilities.AsSpan(
                0,
                Math.Min(bonuses.Length, hero.SkillReinforcementBonusProbabilities.Length)
            )
            .CopyTo(bonuses);
        return bonuses;
    }
}
