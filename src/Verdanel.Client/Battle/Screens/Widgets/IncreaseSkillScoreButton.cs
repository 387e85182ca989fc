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
        // Every unit wears one at once, so the sight is small and stands on the ground at the unit's feet, where
        // it covers no face; the unit that auto play favours wears the bold mark there instead.
        return Stack(
                Icon(Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/FocusOffer"), SightSize)
                    .AsButton(OnClickTargetable)
                    .Wire(out Targetable)
                    .Named("Targetable")
                    .At(Anchor.Center),
                Icon(OurTargetedImage, FocusSize).AsButton(OnClickTargeted).As(out Targeted).Hidden().At(Anchor.Center)
            )
            .Size(FocusSize)
            .At(Anchor.Center);
    }

    const float SightSize = 28;
    const float FocusSize = 42;

    // The mark's middle stands this far under the feet, so that it lies on the ground before them.
    const float UnderFeet = 8;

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
            UICanvas.WorldToCanvasPoint(
                _rootTransform,
                camera,
                look,
                UnitMarks.ShiftToFeet(hero, camera, look) - new Vector2(0, UnderFeet)
            );
    }
}
