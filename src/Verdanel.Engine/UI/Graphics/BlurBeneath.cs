namespace Verdanel.Engine.UI;

/// <summary>Blurs everything that is drawn before it, over the whole screen. Fading it fades the blur.</summary>
public class BlurBeneath : Graphic
{
    public BlurBeneath() => TakesHits = false;

    protected internal override void Paint(DrawList list)
    {
        list.Tint *= Color;
        list.Blur();
    }
}
