namespace Verdanel.Client.UI;

/// <summary>Makes a panel as large as the screen, or as its safe area.</summary>
public class UIResolutionFitter : BoxComponent
{
    public bool UseSafeArea { get; set; } = true;

    /// <summary>Also keeps clear of the bottom of the screen. It needs <see cref="UseSafeArea"/>.</summary>
    public bool UseBottomSafeArea { get; set; }

    public void Init()
    {
        var (whole, safe) = (ScreenMeasures.Whole, ScreenMeasures.Safe);
        var size = new Vector2(UseSafeArea ? safe.X : whole.X, UseSafeArea && UseBottomSafeArea ? safe.Y : whole.Y);
        Box.AnchorTo(Anchor.Center, new(Box.AnchoredPosition.X, (whole.Y - size.Y) / 2));
        Box.Size = size;
    }

    protected override void OnCreated()
    {
        Init();
        ScreenMeasures.Changed.Watch(_ => Init()).WhileAlive(this);
    }
}
