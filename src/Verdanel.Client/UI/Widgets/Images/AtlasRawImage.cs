namespace Verdanel.Client.UI;

/// <summary>A picture of an atlas, cut to a shape of the alpha atlas. The atlas service fills it.</summary>
public class AtlasRawImage : RawImage
{
    /// <summary>The shape's rectangle in the alpha atlas. All of the atlas stands for no shape.</summary>
    public Rect uvRect2
    {
        get => MaskUv;
        set
        {
            MaskUv = value;
            Mask =
                value == Rect.Unit
                    ? null
                    : TextureAtlasManager.Instance.GetAtlasTexture(TextureAtlasManager.KIND.ALPHA);
        }
    }

    public bool Grayscale
    {
        get => Greyscale;
        set => Greyscale = value;
    }
}
