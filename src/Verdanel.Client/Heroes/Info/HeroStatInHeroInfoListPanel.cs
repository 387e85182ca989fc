using System.Reactive.Disposables;

namespace Verdanel.Client.Heroes;

/// <summary>A hero's twelve stats, each with the part that comes from more than its kind, level and grade.</summary>
public sealed class HeroStatInHeroInfoListPanel : Component
{
    static readonly string[] Names =
    [
        "Hp",
        "Atk",
        "Spd",
        "MpSpd",
        "CriProbability",
        "CriTimes",
        "DmgReduce",
        "Vampiric",
        "BlockProbability",
        "BlockRate",
        "DirectHitProbability",
        "DirectHitTimes",
    ];

    static readonly string[] NameKeys =
    [
        "{HpName}",
        "{AtkName}",
        "{SpdUpRateName}",
        "{MpSpdUpRateName}",
        "{CriProbabilityName}",
        "{CriTimesName}",
        "{DamageReduceRateName}",
        "{VampiricRateName}",
        "{BlockProbabilityName}",
        "{BlockRateName}",
        "{DirectHitProbabilityName}",
        "{DirectHitTimesName}",
    ];

    public CustomText[] Values = null!;
    public CustomText[] Pluses = null!;

    /// <summary>Each stat's mark, in the order of the names; other lists of the twelve stats wear them too.</summary>
    public static readonly Symbol[] Marks =
    [
        Symbol.Heart,
        Symbol.Sword,
        Symbol.Fast,
        Symbol.Orb,
        Symbol.Sparkle,
        Symbol.Flame,
        Symbol.Helmet,
        Symbol.Potion,
        Symbol.Shield,
        Symbol.Hammer,
        Symbol.Bolt,
        Symbol.Swords,
    ];

    string _heroIndex = "";
    readonly SerialDisposable _disposable = new();

    public string ShownHeroIndex => _heroIndex;

    public void Init(HeroData? heroData)
    {
        if (heroData is null)
            return;
        _disposable.Disposable = heroData.Stat.Watch(_ => Refresh(heroData)).WhileEnabled(this);
    }

    void Refresh(HeroData hero)
    {
        _heroIndex = hero.HeroIndex;
        foreach (var (index, line) in HeroStatLines.Of(hero.GetOriginStat(), hero.Stat.Value).Index())
        {
            Values[index].SetText(Markup.Literal(line.Base));
            Pluses[index].SetText(line.Bonus);
        }
    }

    protected override void OnDisabled() => _disposable.Disposable = null;

    protected override Node Layout()
    {
        var values = new CustomText[Names.Length];
        var pluses = new CustomText[Names.Length];
        var rows = new Node[Names.Length];
        for (var index = 0; index < Names.Length; index++)
            rows[index] = Row(
                    Space.Small,
                    Icon(Marks[index], 18),
                    Caption(NameKeys[index]).Grow(),
                    Strong(out values[index], size: TextSize.Medium).Named(Names[index]),
                    // As wide as its words, so that a stat's name keeps one line in a narrow tile while nothing is added.
                    Label(out pluses[index], size: TextSize.Small).Named("Plus" + Names[index])
                )
                .Named(Names[index] + "Line")
                // Each fact is a tile of its own. Given a page taller than they need, the tiles share its height,
                // so that the facts fill the page as a board of tiles rather than as lines far apart.
                .Pad(Space.Medium, 0)
                .Skinned(Skin.Well)
                .MinHeight(38)
                .Grow();
        (Values, Pluses) = (values, pluses);
        // Two columns of tiles in reading order, left to right and then down, as a grid of two would lay them.
        return Row(Space.Small, Half(rows, 0).Grow().Stretch(), Half(rows, 1).Grow().Stretch());
    }

    static Node Half(Node[] rows, int first) =>
        Column(Space.Tiny, rows.Where((_, index) => index % 2 == first).ToArray());
}
