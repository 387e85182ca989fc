namespace Verdanel.Engine.UI;

/// <summary>A control that is clicked. Any graphic on or below its node takes the click.</summary>
public class Button : Control, IClickable
{
    public Signal Clicked { get; } = new();

    /// <summary>Runs what a click runs, even if the button is hidden or switched off.</summary>
    public void Press() => Clicked.Raise();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Press();
    }
}
