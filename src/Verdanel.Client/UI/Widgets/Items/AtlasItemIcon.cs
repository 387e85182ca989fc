/*
 * Base of the item icons that draw from an atlas: a subclass names the table and the atlas, and
 * may change how the picture's name is found or what surrounds it. Show asks PictureOf for the
 * name and passes it to ShowOnce.
 */
namespace Verdanel.Client.UI;

/// <summary>An item whose picture lies in an atlas.</summary>
public abstract class AtlasItemIcon(string tableName, TextureAtlasManager.KIND atlas, string picturePrefix = "")
    : ItemIcon(tableName)
{
    public AtlasRawImage Icon = null!;

    protected virtual string PictureOf(JSONNode row) => row["ImageName"].Value;

    protected override void Show(JSONNode row)
    {
        var name = PictureOf(row);
        // An empty name must not turn into the bare prefix.
        ShowOnce(Icon, atlas, name.Length == 0 ? "" : picturePrefix + name);
        Icon.SetActive(true);
    }

    protected override void ShowNothing() => Icon.SetActive(false);

    protected override Node Layout() => Framed(Picture());

    protected Node Picture(float margin = PictureMargin) => AtlasLayer().Inset(margin).As(out Icon);

    protected static Node HiddenCover(out AlphaCover cover) =>
        AtlasLayer().With(out cover).Named("AlphaCover").Hidden();
}
