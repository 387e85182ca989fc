/*
 * Builds the snapshot of a unit that Summon and Revive send along with their commands. Both call
 * Enter first, since the record carries the gauge times and buffs that Enter sets.
 */
namespace Verdanel.LocalWorld;

// Units as the client builds them.
partial class Simulator
{
    /// <summary>A unit as the stage lists it, and as it comes when summoned or revived.</summary>
    public object RecordOf(Fighter unit)
    {
        var (build, stats) = (unit.Build, unit.Stats);
        // Field names mostly come from the properties they are read from, so renaming one of those
        // renames the field too. Plain values such as Atk are the unit's current ones, and their
        // Origin twins come from its stats before buffs. ActiveSkills and Buffs are lazy queries,
        // read when the record is serialised; Tell does that at once, so a command keeps the state
        // of its moment.
        return new
        {
            unit.Id,
            build.Index,
            unit.Team,
            unit.Nickname,
            Costume = new { Index = build.Costume },
            stats.CombatPower,
            build.Level,
            build.EvolveGrade,
            build.PromotionGrade,
            build.AwakeningGrade,
            build.TranscendenceGrade,
            MaxHp = stats.Hp,
            unit.Hp,
            HpOrigin = stats.Hp,
            unit.Atk,
            AtkOrigin = stats.Atk,
            unit.Spd,
            SpdOrigin = stats.Spd,
            unit.MpSpd,
            MpSpdOrigin = stats.MpSpd,
            unit.DamageReduceRate,
            stats.VampiricRate,
            stats.BlockProbability,
            stats.BlockRate,
            unit.NextTime,
            unit.NextMpFullTime,
            // Another may have taken the slot of one who fell.
            Position = unit.IsAlive ? unit.Position : "",
            ActiveSkills = rules
                .Unit(unit)
                .ActiveSkillIndices.Select((_, slot) => new { Level = build.SkillLevel(slot) }),
            Buffs = unit.Buffs.Select(buff => new
            {
                buff.Id,
                buff.Index,
                buff.MakerHeroId,
                buff.SkillLevel,
                buff.BeginTime,
                buff.EndTime,
                rules.Buff(buff.Index).Params,
            }),
        };
    }
}
