/*
 * Loads an item's picture from a path made of the folder and one column of its row, and remembers
 * the loaded path in AssetName. Show keeps, swaps or reloads the asset by comparing paths, while
 * ShowNothing hides the picture and leaves the asset loaded for the next Show.
 */
namespace Verdanel.Client.UI;

/// <summary>An item whose picture is an asset of its own, with a count and a selection mark for the lists that want them.</summary>
public abstract class SpriteItemIcon(string tableName, string folder, string pictureColumn) : ItemIcon(tableName)
{
    public Image Picture = null!;
    public Node Selected = null!;
    public CustomText CountText = null!;

    public int Count
    {
        get;
        set => CountText.Value = $"{field = value}";
    }

    public void Init(string index, bool bSelected)
    {
        Init(index);
        SetSelected(bSelected);
    }

    public void SetSelected(bool bSelected) => Selected.IsActive = bSelected;

    protected override void Show(JSONNode row)
    {
        Picture.SetActive(true);
        var path = folder + row[pictureColumn].Value;
        // A sprite freed in the meantime is loaded again, even under the same path.
        if (path == AssetName && Picture.Sprite is { IsFreed: false })
            return;
        if (AssetName is not null && path != AssetName)
            ResourceManager.Instance.Unload(AssetName, false);
        // A failed load leaves null here, so the next Show tries again even for the same path.
        AssetName = ImageIcon.Load(Picture, row.Exists ? path : "") ? path : null;
    }

    protected override void ShowNothing() => Picture.SetActive(false);

    protected override Node Layout() =>
        Framed(
            Icon(null, 0).Inset(PictureMargin).As(out Picture),
            CornerText(out CountText, TextAlign.BottomRight),
            SelectionRim().As(out Selected).Hidden()
        );
}
