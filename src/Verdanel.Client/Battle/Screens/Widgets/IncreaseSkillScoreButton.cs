namespace Verdanel.Client.Battle;

/// <summary>The mark over a unit that auto play is to favour, or may be told to.</summary>
public sealed class IncreaseSkillScoreButton : Component
{
    static readonly Vector3 OutOfSight = new(20000, 0, 0);

    public Node Targetable = null!;
    public Image Targeted = null!;
    public Sprite EnemyTargetedImage = null!;
    public Sprite OurTargetedImage = null!;

    Box _rootTransform = null!;
    string _heroDirectionIndexToFollow = "";
    Node? _lookTransform;

    public Hero? Hero
    {
        get;
        set
        {
            if (field is not null)
                Node.IsActive = false;
            field = value;
            if (value is null)
                return;
            Node.IsActive = true;
            Targeted.Sprite = Util.IsMyTeam(value.Alliance) ? OurTargetedImage : EnemyTargetedImage;
        }
    }

    public void ShowTargeted(bool targeted)
    {
        Targetable.IsActive = !targeted;
        Targeted.Node.IsActive = targeted;
    }

    public void OnClickTargetable() => IncreaseSkillScoreButtonManager.Instance.OnClickIncreaseSkillScoreButton(Hero);

    public void OnClickTargeted() => IncreaseSkillScoreButtonManager.Instance.OnClickIncreaseSkillScoreButton(Hero);

    protected override Node Layout()
    {
        OurTargetedImage = Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/FocusOur");
        EnemyTargetedImage = Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/FocusEnemy");
        return Stack(
                // The whole face is the button, but only a small sight beside the head shows, since every unit has
                // one and the faces must show; the unit that auto play favours wears the bold mark on its face.
                Stack(
                        Swatch(Color.Clear).Fill(),
                        Icon(Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/FocusOffer"), 26).At(Anchor.TopRight, 12, 2)
                    )
                    .Size(72)
                    .AsButton(OnClickTargetable)
                    .Wire(out Targetable)
                    .Named("Targetable"),
                Icon(OurTargetedImage, 42).AsButton(OnClickTargeted).As(out Targeted).Hidden()
            )
            .Size(72)
            .At(Anchor.Center);
    }

    protected override void OnCreated() => _rootTransform = Node.Box;

    protected override void OnLateUpdate()
    {
        if (Hero is not { } hero || BattleCamera.InstanceOrNull?.mainCamera is not { } camera)
            return;
        if (hero.CurrentHeroDirectionIndex != _heroDirectionIndexToFollow)
            (_heroDirectionIndexToFollow, _lookTransform) = (
                hero.CurrentHeroDirectionIndex,
                hero.FindTransform("look")
            );
        if (_lookTransform is null)
            return;
        var look = _lookTransform.Position;
        if (Vector3.Dot(camera.Node.Forward, look - camera.Node.Position) < 0)
            Node.Position = OutOfSight;
        else
            UICanvas.WorldToCanvasPoint(_rootTransform, camera, look);
    }
}
