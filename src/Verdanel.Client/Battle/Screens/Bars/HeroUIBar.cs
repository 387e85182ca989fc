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
    public Rect OverHead => new(overHead + Drawn.Min, Drawn.Size);

    /// <summary>How far it stands above the point over its unit's head, in canvas units, having made way for others.</summary>
    public float Lifted => _rootTransform.AnchoredPosition.Y - overHead.Y;

    /// <summary>How far its top stands above the point over its unit's head, in canvas units, as it stands now.</summary>
    public float TopAboveHead => Lifted + Drawn.Height;

    /// <summary>
    /// How much larger than its own size the bar is drawn. A window narrower than the canvas's shape (1024 by 768) draws
    /// the whole canvas smaller, while the field keeps its units as large on screen for the window's height; the bar
    /// grows back towards the size it has on a wide window, so that its numbers read at the least running size.
    /// </summary>
    public static float Enlargement =>
        Math.Clamp(Screen.Size.Y / Screen.ReferenceSize.Y / Screen.PixelsPerUnit, 1, MostEnlargement);

    // As large as on a wide window of the same width, and no larger: a broader bar would reach a neighbour's head.
    const float MostEnlargement = 1.25f;

    // Its box about the point over the head, as it is drawn.
    Rect Drawn
    {
        get
        {
            var (rect, scale) = (_rootTransform.Rect, _rootTransform.Node.LocalScale.X);
            return new(rect.Min * scale, rect.Size * scale);
        }
    }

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
        var enlargement = Enlargement;
        if (_rootTransform.Node.LocalScale.X != enlargement)
            _rootTransform.Node.LocalScale = new(enlargement, enlargement, 1);
        UICanvas.WorldToCanvasPoint(_rootTransform, camera, anchor);
        overHead = _rootTransform.AnchoredPosition;
        overHead.X = BarSpread.Inside(overHead.X, Drawn, Screen.CanvasSize.X / 2);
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
