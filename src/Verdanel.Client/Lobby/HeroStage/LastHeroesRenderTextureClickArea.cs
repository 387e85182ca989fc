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

    const float BackTapHeight = 38;

    // Only so wide that a hero's neighbours keep their own taps.
    const float Width = 40;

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

    /// <summary>
    /// The back row's level and stars stand over its heads, and the front row's under its feet, so that neither row's
    /// words lie on the other row's heroes.
    /// </summary>
    public bool CaptionAbove => Slot >= LastHeroesRenderTexturePanel.FrontRow;

    // A hero of the back row is tapped up to its head, where its words begin.
    float Tap => CaptionAbove ? BackTapHeight : TapHeight;

    /// <summary>How far the middle of the area stands above the hero's feet.</summary>
    public float MiddleAboveFeet => CaptionAbove ? (Tap + CaptionHeight) / 2 : (Tap - CaptionHeight) / 2;

    protected override Node Layout()
    {
        var tap = Stack().Size(Width, Tap).Touchable();
        var level = Strong(out Level, size: TextSize.Medium).Centered().Outlined();
        var stars = Make(_evolveGradeStar = new EvolveGradeStarSmall { StarSize = 9 });
        return (CaptionAbove ? Column(Space.None, level, stars, tap) : Column(Space.None, tap, level, stars))
            .Size(Width, Tap + CaptionHeight)
            .AsButton()
            .Wire(out Button);
    }
}
