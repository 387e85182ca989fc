namespace Verdanel.Client.UI;

/// <summary>
/// The theme's sprites, kept so that building a screen does not look on the disk for each of them. Most are cut from
/// one sheet, so that the many small pictures of a screen are drawn together.
/// </summary>
sealed class ThemeSprites : Service
{
    const string Sheet = "Theme/Sheet";
    const string SheetIndex = "Theme/SheetIndex";

    readonly Dictionary<string, Sprite> sprites = [];
    SpriteSheet? sheet;

    /// <summary>Starts decoding the sheet on a spare core, for the first screen that is built.</summary>
    public static void DecodeAhead() => Assets.DecodeAhead(Sheet);

    public static Sprite Named(string name)
    {
        var theme = Runtime.Get<ThemeSprites>();
        if (theme.sprites.GetValueOrDefault(name) is { IsFreed: false, Texture.IsFreed: false } sprite)
            return sprite;
        return theme.sprites[name] = theme.OnSheet(name) ?? Assets.LoadOrPlaceholder<Sprite>($"Theme/{name}");
    }

    Sprite? OnSheet(string name)
    {
        if (sheet is null || sheet.Texture.IsFreed)
            sheet = SpriteSheet.Load(Sheet, SheetIndex);
        return sheet?.Find(name);
    }
}
