namespace Verdanel.Client.UI;

/// <summary>The plate behind an icon's picture, or the rim before it, in the colour of a rarity.</summary>
public sealed class IconFrame : IgnoreRaycastAtlasRawImage
{
    const string Plain = "Common";

    public bool IsRim { get; init; }

    /// <summary>The name of a hero's or an item's rarity; empty for a plain frame.</summary>
    public string Rarity
    {
        get;
        set
        {
            field = value.Length == 0 ? Plain : value;
            Draw();
        }
    } = Plain;

    public static Node Plate(out IconFrame frame) => Make(frame = new()).Fill();

    public static Node Rim(out IconFrame frame) => Make(frame = new() { IsRim = true }).Fill();

    protected override void OnCreated()
    {
        if (Texture is null)
            Draw();
    }

    void Draw() => this.ShowPortrait($"{(IsRim ? "iconrim" : "iconframe")}_{Rarity}");
}
