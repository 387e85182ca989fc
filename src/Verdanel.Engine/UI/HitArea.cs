namespace Verdanel.Engine.UI;

/// <summary>An unseen graphic: it only catches the pointer.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void Paint(DrawList list) { }
}
