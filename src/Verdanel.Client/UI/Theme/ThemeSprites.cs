namespace Verdanel.Client.UI;

/// <summary>The theme's sprites, kept so that building a screen does not look on the disk for each of them.</summary>
sealed class ThemeSprites : Service
{
    readonly Dictionary<string, Sprite> sprites = [];

    public static Sprite Named(string name)
    {
        var known = Runtime.Get<ThemeSprites>().sprites;
        return known.GetValueOrDefault(name) is { IsFreed: false } sprite
            ? sprite
            : known[name] = Assets.LoadOrPlaceholder<Sprite>($"Theme/{name}");
    }
}
