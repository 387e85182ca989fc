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

    protected override Node Layout() =>
        Column(
                Space.None,
                Stack().Size(Width, TapHeight).Touchable(),
                Strong(out Level, size: TextSize.Medium).Centered().Outlined(),
                Make(_evolveGradeStar = new EvolveGradeStarSmall { StarSize = 9 })
            )
            .Size(Width, TapHeight + CaptionHeight)
            .AsButton()
            .Wire(out Button);
}
