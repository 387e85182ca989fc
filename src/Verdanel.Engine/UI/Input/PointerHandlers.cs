namespace Verdanel.Engine.UI;

// An event starts at the node under the pointer and rises to the first one that has a running component with the
// matching interface. All such components of that node get it, and it rises no further.

/// <summary>Every down is followed by an up: at the release, or when a drag elsewhere takes over.</summary>
public interface IPressable
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A click is a press and a release on the same thing, with no drag or hold between them.</summary>
public interface IClickable
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A hold comes once, when a press has lasted <see cref="Pointer.HoldSeconds"/>.</summary>
public interface IHoldable
{
    void OnPointerHold(PointerEvent pointer);
}

/// <summary>Unlike the other events, these reach every ancestor of the node under the pointer.</summary>
public interface IHoverable
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDraggable
{
    /// <summary>False leaves a drag that sets off in this direction to an ancestor, if one wants it.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears of a drag that is released over it, before that drag ends.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelTarget
{
    void OnWheel(float notches);
}

/// <summary>Narrows where the graphics on and below its node can be hit.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 canvasPoint);
}
