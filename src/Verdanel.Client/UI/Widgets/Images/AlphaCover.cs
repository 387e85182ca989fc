namespace Verdanel.Client.UI;

/// <summary>A picture of an atlas that is laid over an icon to dim it.</summary>
public class AlphaCover : Component
{
    public TextureAtlasManager.KIND TextureAtlasKind { get; set; } = TextureAtlasManager.KIND.ETC;
    public string TextureAtlasName { get; set; } = "alphaCoverImage";

    public bool Visible
    {
        get;
        set => Node.IsActive = field = value;
    }

    protected override void OnCreated() =>
        TextureAtlasManager.Instance.GetImage(TextureAtlasKind, TextureAtlasName, Node.GetOrAdd<AtlasRawImage>(), true);
}
