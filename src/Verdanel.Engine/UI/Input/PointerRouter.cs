/*
 * Keeps the pointer's state and the press under way, and turns the input that InputQueue delivers
 * into handler calls through Bubbling. Press records who may get the up, click and hold; Move may
 * turn the press into a drag, Release settles it, and Tick, called after the frame's input, covers
 * holds and layout changes. Look refreshes the node under the pointer and the hovered nodes for
 * all of them. A refused press leaves no gesture, so its release is ignored.
 */
namespace Verdanel.Engine.UI;

/// <summary>Turns the pointer's moves, presses and releases into the events of the nodes under it.</summary>
sealed class PointerRouter : Service
{
    /// <summary>
    /// Ancestors stand before their descendants; Enter adds them in that order and Look relies on
    /// it.
    /// </summary>
    readonly List<Node> hovered = [];
    Gesture? gesture;
    /// <summary>
    /// Lets the first move through even if it is to (0, 0), where State starts.
    /// </summary>
    bool hasMoved;
    long lookedAt;

    public HitTester Hits { get; } = new();
    public Func<Node?, bool>? Gate { get; set; }
    public Func<bool>? DragGate { get; set; }
    public float DragThreshold { get; set; } = 10;
    public Signal<PointerEvent> Pressed { get; } = new();
    public Signal<PointerEvent> Released { get; } = new();
    public Signal<PointerEvent> Refused { get; } = new();
    public PointerEvent State { get; private set; }
    public Control? LastPressed { get; private set; }

    bool IsLetThrough => Gate?.Invoke(State.Over) ?? true;

    public void Move(Vector2 position)
    {
        if (hasMoved && position == State.Position)
            return;
        hasMoved = true;
        State = State with { Position = position, Delta = position - State.Position };
        Look();
        if (gesture is null || !IsLetThrough)
            return;
        if (State.Dragged is null && HasLeftThePress() && (DragGate?.Invoke() ?? true))
            BeginDrag(gesture);
        // Also runs in the move that began the drag, so OnBeginDrag is followed at once by a first
        // OnDrag.
        Send<IDraggable>(State.Dragged, static (to, e) => to.OnDrag(e));
    }

    public void Press()
    {
        State = State with { PressPosition = State.Position, Delta = default };
        Look();
        if (!IsLetThrough)
        {
            Refused.Raise(State);
            return;
        }
        Pressed.Raise(State);
        var over = State.Over;
        // A press over nothing makes the comparison null, which also ends the editing.
        if (Runtime.Get<InputQueue>().Typist is { } typist && over?.IsWithin(typist.Node) != true)
            typist.EndEditing();
        LastPressed = Bubbling.Find<Control>(over)?.Get<Control>();
        gesture = new Gesture(over, Time.RealSeconds)
        {
            PressTarget = Bubbling.Find<IPressable>(over),
            ClickTarget = Bubbling.Find<IClickable>(over),
            HoldTarget = Bubbling.Find<IHoldable>(over),
        };
        Send<IPressable>(gesture.PressTarget, static (to, e) => to.OnPointerDown(e));
    }

    public void Release()
    {
        if (gesture is not { } ended)
            return;
        gesture = null;
        Look();
        var counts = IsLetThrough;
        if (counts)
            Released.Raise(State);
        // Outside the gate's check, like the end of the drag below, so that whoever got a down or
        // a begin also gets its end. Dragged is cleared last because the up, drop and end events
        // still carry it.
        LetGo(ended);
        if (counts && State.Dragged is not null)
            Send<IDropTarget>(Bubbling.Find<IDropTarget>(State.Over), static (to, e) => to.OnDrop(e));
        else if (counts && Bubbling.Find<IClickable>(State.Over) == ended.ClickTarget)
            Send<IClickable>(ended.ClickTarget, static (to, e) => to.OnPointerClick(e));
        Send<IDraggable>(State.Dragged, static (to, e) => to.OnEndDrag(e));
        State = State with { Dragged = null };
    }

    public void TurnWheel(float notches)
    {
        if (notches == 0)
            return;
        Look();
        if (IsLetThrough && (DragGate?.Invoke() ?? true))
            Send<IWheelTarget>(Bubbling.Find<IWheelTarget>(State.Over), (to, _) => to.OnWheel(notches));
    }

    /// <summary>Notices what happens under a pointer that keeps still.</summary>
    public void Tick()
    {
        // Under a still pointer with no press, the hit test is repeated only when the layout
        // version has changed.
        if (hasMoved && (gesture is not null || lookedAt != Runtime.Get<CanvasSet>().LayoutVersion))
            Look();
        // Both targets are cleared even if the pointer has left the node or the gate refuses, so
        // neither hold nor click follows. Without a hold target, a long press can still click.
        if (gesture is { HoldTarget: { } target } && Time.RealSeconds - gesture.Start >= Pointer.HoldSeconds)
        {
            (gesture.HoldTarget, gesture.ClickTarget) = (null, null);
            if (State.Over?.IsWithin(target) == true && IsLetThrough)
                Send<IHoldable>(target, static (to, e) => to.OnPointerHold(e));
        }
    }

    /// <summary>
    /// Canvas units are turned into pixels first: at 2 pixels per unit, 5 units reach a threshold
    /// of 10.
    /// </summary>
    bool HasLeftThePress() =>
        Vector2.Distance(State.Position, State.PressPosition) * Screen.PixelsPerUnit >= DragThreshold;

    void BeginDrag(Gesture press)
    {
        if (Bubbling.Find<IDraggable>(press.Origin) is not { } nearest)
            return;
        // An inner node that refuses the direction yields to a willing ancestor; if none is
        // willing, the nearest takes the drag after all.
        var dragged = FindWilling(nearest, State.Position - State.PressPosition) ?? nearest;
        (press.ClickTarget, press.HoldTarget) = (null, null);
        // A node that is both pressed and dragged keeps its press, and gets its up at the release.
        if (press.PressTarget != dragged)
            LetGo(press);
        State = State with { Dragged = dragged };
        Send<IDraggable>(dragged, static (to, e) => to.OnBeginDrag(e));
    }

    static Node? FindWilling(Node start, Vector2 direction) =>
        Bubbling.Find<IDraggable>(start, candidate => candidate.WantsDrag(direction));

    void LetGo(Gesture press)
    {
        // Cleared before sending, so a press let go when a drag began gets no second up at the
        // release.
        var target = press.PressTarget;
        press.PressTarget = null;
        Send<IPressable>(target, static (to, e) => to.OnPointerUp(e));
    }

    void Look()
    {
        lookedAt = Runtime.Get<CanvasSet>().LayoutVersion;
        State = State with { Over = Hits.Topmost(State.Position) };
        var over = IsLetThrough ? State.Over : null;
        // Going backwards makes children exit before their parents, and removing an item does not
        // shift those still to be visited.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (over?.IsWithin(node) == true)
                continue;
            hovered.RemoveAt(i);
            Send<IHoverable>(node, static (to, e) => to.OnPointerExit(e));
        }
        Enter(over);
    }

    void Enter(Node? node)
    {
        // The climb ends at the first ancestor already hovered, so moving from one button to its
        // sibling enters the sibling but not their shared parent again.
        if (node is null || hovered.Contains(node))
            return;
        Enter(node.Parent);
        hovered.Add(node);
        Send<IHoverable>(node, static (to, e) => to.OnPointerEnter(e));
    }

    void Send<T>(Node? node, Action<T, PointerEvent> deliver)
        where T : class => Bubbling.Send(node, State, deliver);

    /// <summary>A press that is under way, and who may still hear of it.</summary>
    sealed record Gesture(Node? Origin, double Start)
    {
        public Node? PressTarget { get; set; }
        public Node? ClickTarget { get; set; }
        public Node? HoldTarget { get; set; }
    }
}
