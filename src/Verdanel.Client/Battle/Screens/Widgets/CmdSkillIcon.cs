namespace Verdanel.Client.Battle;

/// <summary>A picture of the skill atlas that stays over a unit's chest, small enough to leave its face in sight.</summary>
public sealed class CmdSkillIcon : Component
{
    public AtlasRawImage _icon = null!;

    Box _iconRectTransform = null!;

    public Hero? Hero { get; private set; }

    public void SetHeroSkill(Hero? hero, string imageName)
    {
        if (Hero is not null)
        {
            StopRoutine(nameof(UpdateIcon));
            _icon.Node.IsActive = false;
        }
        Hero = hero;
        if (hero is null)
            return;
        _icon.Node.IsActive = true;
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
        Stack(Make(new AtlasRawImage { TakesHits = false }).As(out _icon).Size(IconSize.Tiny).At(Anchor.Center)).Fill();

    protected override void OnCreated() => _iconRectTransform = _icon.Node.Box;
}
