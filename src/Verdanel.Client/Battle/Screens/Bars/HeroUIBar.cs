namespace Verdanel.Client.Battle;

/// <summary>The bar over an ordinary unit's head, which follows it as the camera moves.</summary>
public sealed partial class HeroUIBar : UIBar
{
    const string Overhead = "heroui_top";

    // Where a unit behind the camera puts its bar: far out of view.
    static readonly Vector3 OutOfView = new(20000, 0, 0);

    public Box _rootTransform = null!;

    string? _heroDirectionIndexOfOverheadTransform;
    Node? _overheadTransform;
    Vector2 overHead;

    /// <summary>How far ahead of the camera its unit stands; none while the unit is behind it.</summary>
    public float? Depth { get; private set; }

    /// <summary>Where the bar stands over its unit's head, in its parent's space, before it makes way for others.</summary>
    public Rect OverHead => new(overHead + _rootTransform.Rect.Min, _rootTransform.Rect.Size);

    /// <summary>How far it stands above the point over its unit's head, in canvas units, having made way for others.</summary>
    public float Lifted => _rootTransform.AnchoredPosition.Y - overHead.Y;

    /// <summary>How far its top stands above the point over its unit's head, in canvas units, as it stands now.</summary>
    public float TopAboveHead => Lifted + _rootTransform.Rect.Height;

    public void CalculatePosition()
    {
        if (Hero is not { } hero || BattleCamera.InstanceOrNull?.mainCamera is not { } camera)
            return;
        if (hero.CurrentHeroDirectionIndex != _heroDirectionIndexOfOverheadTransform)
        {
            _heroDirectionIndexOfOverheadTransform = hero.CurrentHeroDirectionIndex;
            _overheadTransform = hero.FindTransform(Overhead);
        }
        var anchor = (_overheadTransform is { IsDestroyed: false } top ? top : hero.Node).Position;
        var camNode = camera.Node;
        var depth = Vector3.Dot(camNode.Forward, anchor - camNode.Position);
        if (depth < 0)
        {
            Depth = null;
            _rootTransform.Node.Position = OutOfView;
            return;
        }
        Depth = depth;
        UICanvas.WorldToCanvasPoint(_rootTransform, camera, anchor);
        overHead = _rootTransform.AnchoredPosition;
        overHead.X = BarSpread.Inside(overHead.X, _rootTransform.Rect, Screen.CanvasSize.X / 2);
    }

    /// <summary>Moves the bar up from over the head, or down below 0, to clear the bars of nearer units.</summary>
    public void Lift(float by)
    {
        var lifted = overHead + new Vector2(0, by);
        if (_rootTransform.AnchoredPosition != lifted)
            _rootTransform.AnchoredPosition = lifted;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CalculatePosition();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        CalculatePosition();
    }
}
