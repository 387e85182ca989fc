using System.Reactive.Disposables;

namespace Verdanel.Client.UI;

/// <summary>Lies over a hero icon in an <see cref="ISortedHeroList"/>, and shows the value by which the list is sorted.</summary>
public abstract class HeroSortOverlay : Component
{
    readonly CompositeDisposable bindings = [];

    /// <summary>Null shows nothing.</summary>
    public HeroData? HeroData { get; set; }

    public InfoBySortContainer InfoBySortContainer_ { get; } = new();

    ISortedHeroList List => Node.GetAbove<ISortedHeroList>()!;

    public void InitForGameReady() => UpdateForGameReady();

    public void UpdateForGameReady()
    {
        if (HeroData is null)
            return;
        SetInfoText(HeroData);
        // Each value has two sort types, downward and upward.
        foreach (var (i, text) in InfoBySortContainer_.InSortOrder.Index())
            text.SetActive(i == (int)List.CurrentSortType.Value / 2);
    }

    public void ForceDispose() => bindings.Clear();

    protected virtual double ShownCombatPower(HeroData hero, int combatPower) => combatPower;

    protected override Node Layout() => Stack(SortValue()).Untouchable();

    protected override void OnEnabled() => List.CurrentSortType.Watch(_ => UpdateForGameReady()).WhileEnabled(this);

    protected override void OnDestroyed() => ForceDispose();

    /// <summary>Hangs below the icon, so a list leaves room for it.</summary>
    protected Node SortValue()
    {
        var texts = InfoBySortContainer_;
        return Stack(
                Value().As(out texts.CombatPower),
                Value().As(out texts.Hp),
                Value().As(out texts.AttackPower),
                Value().As(out texts.Speed),
                Value().As(out texts.EvolveGrade),
                Value().As(out texts.Level),
                Value().As(out texts.AwakeningGrade),
                Value().As(out texts.Rarity),
                Value().As(out texts.Name)
            )
            .Over(-0.05f, -0.24f, 1.05f, 0);

        static Node Value() => Strong(size: TextSize.Small).Centered().Fill().Hidden();
    }

    void SetInfoText(HeroData hero)
    {
        ForceDispose();
        var texts = InfoBySortContainer_;
        if (hero.HeroId.Length == 0)
        {
            Array.ForEach(texts.InSortOrder, text => text.Value = "");
            return;
        }
        // Grouped as the top bar groups its counts; a jungle's multiplied power keeps its fraction.
        Bind(texts.Hp, hero.Stat, stat => Util.toGN(stat.Hp));
        Bind(texts.AttackPower, hero.Stat, stat => Util.toGN(stat.Atk));
        Bind(texts.Speed, hero.Stat, stat => TextFormat.Fill("{0:F2}", [1000 / stat.Spd]));
        Bind(texts.EvolveGrade, hero.EvolveGrade, grade => $"{grade}");
        Bind(texts.AwakeningGrade, hero.AwakeningGrade, grade => $"{grade}");
        Bind(texts.Level, hero.Level, level => $"{level}");
        Bind(
            texts.CombatPower,
            hero.CombatPower,
            power => TextFormat.Fill("{0:#,0.##########}", [ShownCombatPower(hero, power)])
        );
        texts.Rarity.Value = ConstVar.HeroRarityNameKeys_ByHeroRarityType[hero.HeroRarityType];
        texts.Name.Value = hero.GetCsvValue("SName").Value;
    }

    void Bind<T>(CustomText text, IObservable<T> source, Func<T, string> format) =>
        bindings.Add(source.Watch(value => text.Value = format(value)));

    /// <summary>One text for each value that heroes can be sorted by.</summary>
    public sealed class InfoBySortContainer
    {
        public CustomText CombatPower = null!;
        public CustomText Hp = null!;
        public CustomText AttackPower = null!;
        public CustomText Speed = null!;
        public CustomText EvolveGrade = null!;
        public CustomText Level = null!;
        public CustomText AwakeningGrade = null!;
        public CustomText Rarity = null!;
        public CustomText Name = null!;

        public CustomText[] InSortOrder =>
            [CombatPower, Hp, AttackPower, Speed, EvolveGrade, Level, AwakeningGrade, Rarity, Name];
    }
}

/// <summary>The overlay of a guild war's team selection, which has only the sort value.</summary>
public sealed class HeroIconAddOnForGuildWarGameReady : HeroSortOverlay;
