/*
 * Implements the handler interfaces by raising a matching signal for each call. Because the class
 * carries all these interfaces, a type test alone would make its node stop every such event.
 * Bubbling therefore also asks Hears, which looks at whether the signals concerned have listeners
 * at that moment.
 */
namespace Verdanel.Engine.UI;

/// <summary>The pointer's events as signals, for a node with no class of its own. Those that nobody hears rise on.</summary>
public sealed class PointerListener
    : BoxComponent,
        IPressable,
        IClickable,
        IHoldable,
        IHoverable,
        IDraggable,
        IDropTarget
{
    public Signal<PointerEvent> Down { get; } = new();
    public Signal<PointerEvent> Up { get; } = new();
    public Signal<PointerEvent> Clicked { get; } = new();
    public Signal<PointerEvent> Held { get; } = new();
    public Signal<PointerEvent> Entered { get; } = new();
    public Signal<PointerEvent> Exited { get; } = new();
    public Signal<PointerEvent> DragBegan { get; } = new();
    public Signal<PointerEvent> Dragged { get; } = new();
    public Signal<PointerEvent> DragEnded { get; } = new();
    public Signal<PointerEvent> Dropped { get; } = new();

    /// <summary>
    /// Signals of one interface count together: a listener on Up alone still makes this node the
    /// press target, so an ancestor gets neither the down nor the up. Types not named here,
    /// IHoverable among them, end at the last line and count as heard, which holds back no ancestor
    /// because hover events are sent to each one without a search.
    /// </summary>
    internal bool Hears(Type handler) =>
        handler == typeof(IPressable) ? Down.HasListeners || Up.HasListeners
        : handler == typeof(IClickable) ? Clicked.HasListeners
        : handler == typeof(IHoldable) ? Held.HasListeners
        : handler == typeof(IDraggable) ? DragBegan.HasListeners || Dragged.HasListeners || DragEnded.HasListeners
        : handler != typeof(IDropTarget) || Dropped.HasListeners;

    void IPressable.OnPointerDown(PointerEvent pointer) => Down.Raise(pointer);

    void IPressable.OnPointerUp(PointerEvent pointer) => Up.Raise(pointer);

    void IClickable.OnPointerClick(PointerEvent pointer) => Clicked.Raise(pointer);

    void IHoldable.OnPointerHold(PointerEvent pointer) => Held.Raise(pointer);

    void IHoverable.OnPointerEnter(PointerEvent pointer) => Entered.Raise(pointer);

    void IHoverable.OnPointerExit(PointerEvent pointer) => Exited.Raise(pointer);

    void IDraggable.OnBeginDrag(PointerEvent pointer) => DragBegan.Raise(pointer);

    void IDraggable.OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    void IDraggable.OnEndDrag(PointerEvent pointer) => DragEnded.Raise(pointer);

    void IDropTarget.OnDrop(PointerEvent pointer) => Dropped.Raise(pointer);
}
