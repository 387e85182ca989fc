namespace Verdanel.Engine;

/// <summary>A piece of behaviour on a node. A throw in any of its hooks is logged, and the frame goes on.</summary>
public abstract partial class Component : SceneObject
{
    Node? node;
    List<IDisposable>? enabledBindings;
    Dictionary<string, Action<object?>>? receivers;
    bool isAttached;
    bool isDying;

    protected Component() => Hooks = OptionalHookFinder.OverriddenBy(GetType());

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>False between the component's construction and its being added to a node.</summary>
    public bool HasNode => node is not null;

    /// <summary>The component's own flag; see <see cref="IsRunning"/> for the effect of its node's.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnPresenceChanged();
            RefreshLife();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>: enabled, and on a live node.</summary>
    public bool IsRunning { get; private set; }

    private protected Node? NodeOrNull => node;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    internal OptionalHooks Hooks { get; }

    /// <summary>Whether the scheduler's lists hold this, which they do until a frame finds it not running.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>Disposes the binding when the component is next disabled, or destroyed.</summary>
    public void KeepWhileEnabled(IDisposable binding)
    {
        if (IsDestroyed)
            binding.Dispose();
        else
            Bindings.Add(ref enabledBindings, binding);
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        StopAllRoutines();
        RefreshLife();
        if (IsCreated)
            Safely.Run(static self => self.OnDestroyed(), this);
        node?.Remove(this);
        OnPresenceChanged();
        IsDestroyed = true;
        Bindings.Release(ref enabledBindings);
        ReleaseLifeBindings();
    }

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "no node"}";

    /// <summary>Builds the nodes that belong to the component and wires its fields: before any hook, active or not.</summary>
    protected virtual void Assemble() { }

    /// <summary>Runs once, inside the call that first makes the node live, whether the component is enabled or not.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every update, routine, tween and clip of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only if <see cref="OnCreated"/> has.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The node, or one of its ancestors, has got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Declares the receiver of a message that is sent to the node by name.</summary>
    protected void Receive(string message, Action<object?> receiver) => (receivers ??= [])[message] = receiver;

    protected void Receive(string message, Action receiver) => Receive(message, _ => receiver());

    /// <summary>The component has been added or removed, or its own flag has changed: on a live node or not.</summary>
    private protected virtual void OnPresenceChanged() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second node.");
        node = owner;
        OnPresenceChanged();
        AdoptLayout();
        Assemble();
        isAttached = true;
        RefreshLife();
    }

    // Any hook may activate, disable or destroy anything, so each step looks at the flags anew. A node that is only
    // being woken runs its created hooks and enables nothing.
    internal void RefreshLife(bool createOnly = false)
    {
        if (!isAttached)
            return;
        if (!IsCreated && Node.IsLive && !isDying)
        {
            IsCreated = true;
            Safely.Run(static self => self.OnCreated(), this);
        }
        if (IsRunning == (IsEnabled && Node.IsLive && !isDying) || (createOnly && !IsRunning))
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Runtime.Get<ComponentScheduler>().Schedule(this);
            Safely.Run(static self => self.OnEnabled(), this);
        }
        else
        {
            Bindings.Release(ref enabledBindings);
            Safely.Run(static self => self.OnDisabled(), this);
        }
    }

    internal void RunStart()
    {
        IsStarted = true;
        Safely.Run(static self => self.OnStarted(), this);
    }

    internal void RunUpdate() => Safely.Run(static self => self.OnUpdate(), this);

    internal void RunLateUpdate() => Safely.Run(static self => self.OnLateUpdate(), this);

    internal void NotifyParentChanged()
    {
        if (!isDying)
            Safely.Run(static self => self.OnParentChanged(), this);
    }

    internal bool Deliver(string message, object? argument)
    {
        if (isDying || receivers is null || !receivers.TryGetValue(message, out var receiver))
            return false;
        Safely.Run(receiver, argument);
        return true;
    }
}
