using System.Reactive.Disposables;

namespace Verdanel.Client.Lobby;

/// <summary>Where a hero of the lobby's stage is tapped, with its level and stars beneath it.</summary>
public sealed class LastHeroesRenderTextureClickArea : Component
{
    public CustomText Level = null!;
    public EvolveGradeStarSmall _evolveGradeStar = null!;
    public ExtendButton Button = null!;

    HeroData? _heroData;
    readonly SerialDisposable _disposable = new();

    public const float TapHeight = 56;

    /// <summary>As wide as a hero's figure, so that its neighbours in the other row keep their own taps.</summary>
    public const float Width = 48;

    // Room under the feet for the level and the stars.
    const float CaptionHeight = 34;

    /// <summary>The slot of the stage that it stands for.</summary>
    public int Slot { get; init; }

    public HeroData? Hero => _heroData;

    protected override void OnCreated() => _disposable.WhileAlive(this);

    protected override void OnStarted()
    {
        if (_heroData is not null)
            return;
        Level.SetText("");
        _evolveGradeStar.SetActive(false);
    }

    public void Init(HeroData? heroData)
    {
        if (heroData is null)
            return;
        _heroData = heroData;
        _disposable.Disposable = new CompositeDisposable(
            heroData.Level.Watch(level =>
            {
                Level.SetText("Lv.{0}", level);
                Level.Color = heroData.GetHeroNameColor();
            }),
            heroData.EvolveGrade.Watch(_ =>
            {
                _evolveGradeStar.SetEvolveGrade(heroData, Anchor.Top);
                _evolveGradeStar.SetActive(true);
            })
        );
    }

    /// <summary>Whether it stands in the back row, a head above the front row and between its heroes.</summary>
    public bool InBackRow => Slot >= LastHeroesRenderTexturePanel.FrontRow;

    /// <summary>How far the middle of the area stands above the hero's feet. Every hero's level and stars stand just
    /// under its feet: the back row's fall between the front row's heroes, in their own columns.</summary>
    public const float MiddleAboveFeet = (TapHeight - CaptionHeight) / 2;

    protected override Node Layout()
    {
        var tap = Stack().Size(Width, TapHeight).Touchable();
        var level = Strong(out Level, size: TextSize.Medium).Centered().Outlined();
        var stars = Make(_evolveGradeStar = new EvolveGradeStarSmall { StarSize = 9 });
        return Column(Space.None, tap, level, stars).Size(Width, TapHeight + CaptionHeight).AsButton().Wire(out Button);
    }
}
