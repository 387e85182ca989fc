namespace Verdanel.Client.UI;

/// <summary>A toggle that sounds like a button.</summary>
sealed class ClickingToggle : Toggle
{
    public override void OnPointerClick(PointerEvent pointer)
    {
        ExtendButton.PlayDefaultClick();
        base.OnPointerClick(pointer);
    }
}
