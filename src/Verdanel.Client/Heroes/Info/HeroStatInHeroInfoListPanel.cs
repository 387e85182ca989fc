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
                    Caption(NameKeys[index]).Grow(),
                    Strong(out values[index], size: TextSize.Medium).Named(Names[index]),
                    Label(out pluses[index], size: TextSize.Small).Named("Plus" + Names[index]).Width(64)
                )
                .Named(Names[index] + "Line")
                // Lines of a card, a hairline under each, so that the list fills its page as facts do.
                .Height(40)
                .Overlay(Hairline().Dock(Anchor.Bottom));
        (Values, Pluses) = (values, pluses);
        return Columns(2, Space.Medium, rows);
    }
}
