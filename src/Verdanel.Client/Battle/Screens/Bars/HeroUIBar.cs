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
        if (Vector3.Dot(camNode.Forward, anchor - camNode.Position) < 0)
            _rootTransform.Node.Position = OutOfView;
        else
            UICanvas.WorldToCanvasPoint(_rootTransform, camera, anchor);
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
