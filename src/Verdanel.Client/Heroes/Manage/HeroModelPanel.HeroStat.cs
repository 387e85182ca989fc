namespace Verdanel.Client.Heroes;

partial class HeroModelPanel
{
    /// <summary>The six headline values of a hero, held while a growth's change is shown.</summary>
    public sealed class HeroStat
    {
        public HeroStatValue CombatPower { get; } = new();
        public HeroStatValue Level { get; } = new();
        public HeroStatValue EvolveGrade { get; } = new();
        public HeroStatValue PromotionGrade { get; } = new();
        public HeroStatValue TranscendenceGrade { get; } = new();
        public HeroStatValue UsedTranscendenceGrade { get; } = new();

        /// <summary>Each value from the hero, unless the snapshot still holds it back.</summary>
        public static HeroStat Displayed(HeroData hero, HeroStat saved)
        {
            var shown = new HeroStat();
            static void Take(HeroStatValue into, HeroStatValue held, int current) =>
                into.SetValue(held.IsChanged ? held.Value : current);
            Take(shown.CombatPower, saved.CombatPower, hero.CombatPower.Value);
            Take(shown.Level, saved.Level, hero.Level.Value);
            Take(shown.EvolveGrade, saved.EvolveGrade, hero.EvolveGrade.Value);
            Take(shown.PromotionGrade, saved.PromotionGrade, hero.PromotionGrade.Value);
            Take(shown.TranscendenceGrade, saved.TranscendenceGrade, hero.TranscendenceGrade.Value);
            Take(shown.UsedTranscendenceGrade, saved.UsedTranscendenceGrade, hero.UsedTranscendenceGrade.Value);
            return shown;
        }

        /// <summary>Holds every value at the hero's present one.</summary>
        public void Save(HeroData hero)
        {
            CombatPower.SetValue(hero.CombatPower.Value);
            Level.SetValue(hero.Level.Value);
            EvolveGrade.SetValue(hero.EvolveGrade.Value);
            PromotionGrade.SetValue(hero.PromotionGrade.Value);
            TranscendenceGrade.SetValue(hero.TranscendenceGrade.Value);
            UsedTranscendenceGrade.SetValue(hero.UsedTranscendenceGrade.Value);
        }

        /// <summary>One held value: while changed, it is shown in place of the hero's own.</summary>
        public sealed class HeroStatValue
        {
            public bool IsChanged { get; set; }

            /// <summary>A float for whole stats too, so that combat power can count through fractions.</summary>
            public float Value { get; set; }

            /// <summary>The target less the value when the target was set; the count steps by it.</summary>
            public float AdditionValue { get; set; }

            public int ValueAsInt => (int)Value;

            public void SetValue(float value) => (Value, AdditionValue, IsChanged) = (value, 0, true);

            public void SetTargetValue(float target) => (AdditionValue, IsChanged) = (target - Value, target != Value);
        }
    }
}
