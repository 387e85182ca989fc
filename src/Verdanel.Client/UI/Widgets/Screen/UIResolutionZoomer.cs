/*
 * Resizes the box from the size it had on creation, which is noted before Init first overwrites
 * it, and again whenever the screen changes.
 */
namespace Verdanel.Client.UI;

/// <summary>Makes a picture cover the screen and keep its shape.</summary>
public class UIResolutionZoomer : BoxComponent
{
    Vector2 initSize;

    public void Init()
    {
        var screen = ScreenMeasures.Whole;
        var (screenShape, ownShape) = (screen.Y / screen.X, initSize.Y / initSize.X);
        // A 100 by 100 picture on a 200 by 100 screen scales by width to 200 by 200, overlapping
        // in height.
        var scale =
            screenShape < ownShape ? screen.X / initSize.X
            : screenShape > ownShape ? screen.Y / initSize.Y
            : 1;
        Box.Size = initSize * scale;
    }

    protected override void OnCreated()
    {
        initSize = Box.Size;
        Init();
        ScreenMeasures.Changed.Watch(_ => Init()).WhileAlive(this);
    }
}
