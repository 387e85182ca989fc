namespace Verdanel.Client.UI;

/// <summary>A currency or a ticket: a picture in a frame, and no behaviour.</summary>
public sealed class ImageIcon : Component
{
    public Image Picture = null!;
    public IconFrame Frame = null!;

    /// <summary>Shows a question mark, and answers false, if there is no such picture.</summary>
    public static bool Load(Image image, string path)
    {
        var sprite =
            path.Length == 0
                ? null
                : ResourceManager.Instance.LoadSprite(path, null, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        if (path.Length == 0)
            Log.Warning($"No picture is named for {image.Node.Path}.");
        image.Sprite = sprite ?? SpriteOf(Symbol.Help);
        return sprite is not null;
    }

    public void Show(string path, string rarity)
    {
        Load(Picture, path);
        Frame.Rarity = rarity;
    }

    protected override Node Layout() =>
        Stack(IconFrame.Plate(out Frame), Icon(SpriteOf(Symbol.Gem), 0).Inset(0.12f).As(out Picture));
}
