namespace Verdanel.Client.Battle;

/// <summary>A picture of the skill atlas that stays over a unit's chest, small enough to leave its face in sight.</summary>
public sealed class CmdSkillIcon : Component
{
    public AtlasRawImage _icon = null!;

    Box _iconRectTransform = null!;

    // The icon on a disc of its own, so that it reads over any body.
    Node _disc = null!;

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
            if (Hero?.FindTransform("chest") is { } chest && BattleCamera.InstanceOrNull?.mainCamera is { } camera)
                UICanvas.WorldToCanvasPoint(_iconRectTransform, camera, chest.Position);
            yield return Wait.Frame;
        }
    }

    protected override Node Layout() =>
        Stack(
                Medal(
                        IconSize.Tiny.X + 12,
                        Make(new AtlasRawImage { TakesHits = false }).As(out _icon).Size(IconSize.Tiny)
                    )
                    .As(out _disc)
                    .At(Anchor.Center)
                    .Hidden()
            )
            .Untouchable()
            .Fill();

    protected override void OnCreated() => _iconRectTransform = _disc.Box;
}
