namespace Verdanel.Engine.UI;

/// <summary>The tint of a control in each state, and how many real seconds a change takes.</summary>
public sealed record ControlTints(Color Normal, Color Hovered, Color Pressed, Color Disabled, float FadeSeconds = 0.1f)
{
    public static readonly ControlTints Default = new(Color.White, Grey(1.12f), Grey(0.78f), Grey(0.55f));

    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };

    static Color Grey(float level) => new(level, level, level, 1);
}
