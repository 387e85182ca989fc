namespace Verdanel.Client.Battle;

/// <summary>
/// A picture of the skill atlas that follows a unit's chest, worn on the ground just under its feet, so that it hides
/// nothing of the figure: neither its face nor its body nor its feet.
/// </summary>
public sealed class CmdSkillIcon : Component
{
    public AtlasRawImage _icon = null!;

    Box _iconRectTransform = null!;

    // The icon on a disc of its own, so that it reads over any ground; the disc's top stands a little under the feet.
    Node _disc = null!;
    static readonly float DiscSize = IconSize.Tiny.X + 12;
    static readonly float UnderFeet = DiscSize / 2 + Space.Tiny;

    public Hero? Hero { get; private set; }

    public void SetHeroSkill(Hero? hero, string imageName)
    {
        if (Hero is not null)
        {
            StopRoutine(nameof(UpdateIcon));
            _disc.IsActive = false;
        }
        Hero = hero;
        if (hero is null)
            return;
        _disc.IsActive = true;
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.SKILL, imageName, _icon, true);
        StartRoutine(UpdateIcon(), nameof(UpdateIcon));
    }

    public IEnumerator<Wait> UpdateIcon()
    {
        while (true)
        {
            if (
                Hero is { } hero
                && hero.FindTransform("chest") is { } chest
                && BattleCamera.InstanceOrNull?.mainCamera is { } camera
            )
                UICanvas.WorldToCanvasPoint(
                    _iconRectTransform,
                    camera,
                    chest.Position,
                    UnitMarks.ShiftToFeet(hero, camera, chest.Position) - new Vector2(0, UnderFeet)
                );
            yield return Wait.Frame;
        }
    }

    protected override Node Layout() =>
        Stack(
                Stack(
                        Medal(DiscSize, Make(new AtlasRawImage { TakesHits = false }).As(out _icon).Size(IconSize.Tiny))
                            .At(Anchor.Center)
                    )
                    .Named("Disc")
                    .As(out _disc)
                    .Size(0)
                    .At(Anchor.Center)
                    .Hidden()
            )
            .Untouchable()
            .Fill();

    protected override void OnCreated() => _iconRectTransform = _disc.Box;
}
