namespace Verdanel.Client.Battle;

/// <summary>A picture of the skill atlas that stays with a unit's chest, worn at its side so that the face stays in sight.</summary>
public sealed class CmdSkillIcon : Component
{
    public AtlasRawImage _icon = null!;

    Box _iconRectTransform = null!;

    // The icon on a disc of its own, so that it reads over any body; it hangs low at the side of the point it follows,
    // since a unit's chest stands close under its large head.
    Node _disc = null!;
    const float SideOffset = 34;
    const float DropOffset = -26;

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
                Stack(
                        Medal(
                                IconSize.Tiny.X + 12,
                                Make(new AtlasRawImage { TakesHits = false }).As(out _icon).Size(IconSize.Tiny)
                            )
                            .At(Anchor.Center, SideOffset, DropOffset)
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
