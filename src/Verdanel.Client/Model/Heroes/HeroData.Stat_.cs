/*
 * Holds one set of hero stats, and sums or subtracts such sets field by field. A block starts at
 * zero or is read from a JSON row, and is then combined in one of two ways: Add changes the
 * receiver, while the operators go through Plus and build a new block. Nothing is multiplied or
 * clamped here, so the rate fields are only summed until GetTotalStat applies them. A new field
 * has to be entered in the JSON constructor, in Add and in Plus, or its value is lost on one of
 * those paths.
 */
namespace Verdanel.Client.Model;

partial class HeroData
{
    /// <summary>A block of stats. Table columns and the server's members have the names of its fields.</summary>
    public sealed class Stat_
    {
        public int Hp;
        public int Atk;
        public double Spd;
        public double MpSpd;
        public double CriProbability;
        public double CriTimes;
        public double DirectHitProbability;
        public double DirectHitTimes;
        public double DamageReduceRate;
        public double VampiricRate;
        public double BlockProbability;
        public double BlockRate;
        /// <summary>
        /// A gain per level above the first, which GetOriginStat multiplies out: 20 at level 5 adds
        /// 80 to Hp.
        /// </summary>
        public int HpUpByLevel;
        public int AtkUpByLevel;
        /// <summary>
        /// A fraction, not a factor: GetTotalStat adds 1 before multiplying, so 0.25 makes 1000
        /// into 1250.
        /// </summary>
        public double HpUpRate;
        public double AtkUpRate;
        public double SpdUpRate;
        public double MpSpdUpRate;

        public Stat_() { }

        /// <summary>Reads a table row or a server's object; what it lacks is 0.</summary>
        public Stat_(JSONNode stats)
        {
            // The key comes from the field's own name, so renaming a field also changes the column
            // that is read.
            Hp = stats.Peek(nameof(Hp)).AsInt;
            Atk = stats.Peek(nameof(Atk)).AsInt;
            Spd = stats.Peek(nameof(Spd)).AsDouble;
            MpSpd = stats.Peek(nameof(MpSpd)).AsDouble;
            CriProbability = stats.Peek(nameof(CriProbability)).AsDouble;
            CriTimes = stats.Peek(nameof(CriTimes)).AsDouble;
            DirectHitProbability = stats.Peek(nameof(DirectHitProbability)).AsDouble;
            DirectHitTimes = stats.Peek(nameof(DirectHitTimes)).AsDouble;
            DamageReduceRate = stats.Peek(nameof(DamageReduceRate)).AsDouble;
            VampiricRate = stats.Peek(nameof(VampiricRate)).AsDouble;
            BlockProbability = stats.Peek(nameof(BlockProbability)).AsDouble;
            BlockRate = stats.Peek(nameof(BlockRate)).AsDouble;
            HpUpByLevel = stats.Peek(nameof(HpUpByLevel)).AsInt;
            AtkUpByLevel = stats.Peek(nameof(AtkUpByLevel)).AsInt;
            HpUpRate = stats.Peek(nameof(HpUpRate)).AsDouble;
            AtkUpRate = stats.Peek(nameof(AtkUpRate)).AsDouble;
            SpdUpRate = stats.Peek(nameof(SpdUpRate)).AsDouble;
            MpSpdUpRate = stats.Peek(nameof(MpSpdUpRate)).AsDouble;
        }

        /// <summary>
        /// Leaves both operands as they were. GetTotalStat needs that, because it still reads its
        /// two parts after summing them.
        /// </summary>
        public static Stat_ operator +(Stat_ left, Stat_ right) => left.Plus(1, right);

        /// <summary>Adds the other's stats to these, in place, for sums of many parts.</summary>
        public Stat_ Add(Stat_ other)
        {
            Hp += other.Hp;
            Atk += other.Atk;
            Spd += other.Spd;
            MpSpd += other.MpSpd;
            CriProbability += other.CriProbability;
            CriTimes += other.CriTimes;
            DirectHitProbability += other.DirectHitProbability;
            DirectHitTimes += other.DirectHitTimes;
            DamageReduceRate += other.DamageReduceRate;
            VampiricRate += other.VampiricRate;
            BlockProbability += other.BlockProbability;
            BlockRate += other.BlockRate;
            HpUpByLevel += other.HpUpByLevel;
            AtkUpByLevel += other.AtkUpByLevel;
            HpUpRate += other.HpUpRate;
            AtkUpRate += other.AtkUpRate;
            SpdUpRate += other.SpdUpRate;
            MpSpdUpRate += other.MpSpdUpRate;
            // Returns the receiver, not a copy, so that calls can be chained. Call it only on a
            // block that the caller may change.
            return this;
        }

        /// <summary>
        /// A field of the result is negative where the right side is larger.
        /// </summary>
        public static Stat_ operator -(Stat_ left, Stat_ right) => left.Plus(-1, right);

        /// <summary>
        /// The sign is 1 or -1, which lets sum and difference share one list of fields. A field
        /// left out of the list would be 0 in the result, whatever the operands hold.
        /// </summary>
        Stat_ Plus(int sign, Stat_ other) =>
            new()
            {
                Hp = Hp + sign * other.Hp,
                Atk = Atk + sign * other.Atk,
                Spd = Spd + sign * other.Spd,
                MpSpd = MpSpd + sign * other.MpSpd,
                CriProbability = CriProbability + sign * other.CriProbability,
                CriTimes = CriTimes + sign * other.CriTimes,
                DirectHitProbability = DirectHitProbability + sign * other.DirectHitProbability,
                DirectHitTimes = DirectHitTimes + sign * other.DirectHitTimes,
                DamageReduceRate = DamageReduceRate + sign * other.DamageReduceRate,
                VampiricRate = VampiricRate + sign * other.VampiricRate,
                BlockProbability = BlockProbability + sign * other.BlockProbability,
                BlockRate = BlockRate + sign * other.BlockRate,
                HpUpByLevel = HpUpByLevel + sign * other.HpUpByLevel,
                AtkUpByLevel = AtkUpByLevel + sign * other.AtkUpByLevel,
                HpUpRate = HpUpRate + sign * other.HpUpRate,
                AtkUpRate = AtkUpRate + sign * other.AtkUpRate,
                SpdUpRate = SpdUpRate + sign * other.SpdUpRate,
                MpSpdUpRate = MpSpdUpRate + sign * other.MpSpdUpRate,
            };
    }
}
