namespace Verdanel.Client.UI;

/// <summary>An image with one picture for on and one for off.</summary>
public class ToggleImage : Image
{
    readonly Sprite onSprite;
    readonly Sprite offSprite;

    public ToggleImage(Sprite onSprite, Sprite offSprite) =>
        (this.onSprite, this.offSprite, Sprite) = (onSprite, offSprite, offSprite);

    public bool On
    {
        get;
        set => Sprite = (field = value) ? onSprite : offSprite;
    }
}
