using Verdanel.Engine.UI;

namespace Verdanel.Engine;

partial class Component
{
    bool isLaidOut;

    /// <summary>
    /// Builds the component's nodes and wires its fields. Under <see cref="Layouts.Make{T}()"/> the result becomes the
    /// component's own node, so it cannot use <see cref="Node"/>; added to another node, the result fills that one.
    /// </summary>
    protected virtual Node? Layout() => null;

    internal Node BuildOwnNode()
    {
        isLaidOut = true;
        var own = Layout() ?? new Node();
        own.Name = GetType().Name;
        own.Add(this);
        return own;
    }

    void AdoptLayout()
    {
        if (isLaidOut || Layout() is not { } layout)
            return;
        if (Node.Get<LayoutGroup>() is null)
            Node.Add<StackLayout>();
        Layouts.SpreadUnlessSized(layout.Box);
        Node.AddChild(layout);
    }
}
