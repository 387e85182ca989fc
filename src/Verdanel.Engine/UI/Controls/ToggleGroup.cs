namespace Verdanel.Engine.UI;

/// <summary>Keeps at most one of its toggles on. The free toggles below its node join it when it is added.</summary>
public sealed class ToggleGroup : BoxComponent
{
    /// <summary>Whether a click may switch off the one that is on. Code always may.</summary>
    public bool AllowsNone { get; set; }

    public IReadOnlyList<Toggle> Toggles
    {
        get
        {
            Members.RemoveAll(toggle => toggle.IsDestroyed);
            return [.. Members];
        }
    }

    public Toggle? Chosen => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    protected override void Assemble()
    {
        foreach (var toggle in Node.GetAllBelow<Toggle>(includeInactive: true))
            toggle.Group ??= this;
    }
}
