/*
 * Shows an atlas picture through an AtlasRawImage that it takes from its node, or adds there, once
 * a name is known. Creation and Get feed the configured properties to Set, which can also be
 * called directly with another picture.
 */
namespace Verdanel.Client.UI;

/// <summary>Puts a named picture of an atlas on its node.</summary>
public class AtlasRawImageAttacher : Component
{
    AtlasRawImage? atlasRawImage;

    public TextureAtlasManager.KIND TextureAtlasKind { get; set; }
    public string TextureAtlasName { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; }

    public void Set(TextureAtlasManager.KIND textureAtlasKind, string? atlasImageName)
    {
        // An empty name leaves the present picture standing.
        if (string.IsNullOrEmpty(atlasImageName))
            return;
        atlasRawImage ??= Node.GetOrAdd<AtlasRawImage>();
        // Color and RaycastTarget are copied only here, so a later change to them shows at the
        // next Set.
        TextureAtlasManager.Instance.GetImage(textureAtlasKind, atlasImageName, atlasRawImage, true);
        (atlasRawImage.Color, atlasRawImage.TakesHits) = (Color, RaycastTarget);
    }

    /// <summary>Null while it has been given no name.</summary>
    public AtlasRawImage? Get()
    {
        if (atlasRawImage is null)
            Set(TextureAtlasKind, TextureAtlasName);
        return atlasRawImage;
    }

    public void SetActive(bool isActive) => Node.IsActive = isActive;

    protected override void OnCreated() => Set(TextureAtlasKind, TextureAtlasName);
}
