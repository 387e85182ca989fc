namespace Verdanel.Client.UI;

/// <summary>Bobs a pointer between its place and an offset from that.</summary>
public class UITargetArrow(Vector3 movePosition, float moveTime) : Component
{
    // Anchored, so that the arrow keeps its place when its parent is resized.
    Vector2? start;
    float updateTime;
    bool isReturning;

    protected override void OnEnabled()
    {
        Node.Box.AnchoredPosition = start ??= Node.Box.AnchoredPosition;
        (updateTime, isReturning) = (0, false);
    }

    protected override void OnUpdate()
    {
        updateTime += isReturning ? -Time.Delta : Time.Delta;
        var share = updateTime / moveTime;
        Node.Box.AnchoredPosition = start!.Value + movePosition.AsVector2() * Math.Clamp(share, 0, 1);
        // Setting the direction, where flipping it would stick at an end after a long frame.
        if (share is <= 0 or >= 1)
            isReturning = share >= 1;
    }
}
