namespace Verdanel.Client.Guide;

/// <summary>On a button that a step points at: what the step's words keep off, such as the list row or the team beside it.</summary>
public sealed class GuideWordsClear : Component
{
    public Node[] Areas { get; set; } = [];

    /// <summary>Whether the words also keep off the list that holds the button, and so cover none of its rows.</summary>
    public bool WholeList { get; set; }

    /// <summary>The button and its areas that are in view, as one rectangle.</summary>
    public Rect Around(Rect button)
    {
        var (min, max) = (button.Min, button.Max);
        Node[] list = WholeList && Node.GetAbove<ScrollView>() is { } scroll ? [scroll.Node] : [];
        foreach (var area in Areas.Concat(list))
            if (area.Exists() && area.IsLive)
                (min, max) = (Vector2.Min(min, area.Box.Bounds.Min), Vector2.Max(max, area.Box.Bounds.Max));
        return new(min, max - min);
    }
}
