namespace Verdanel.Client.UI;

/// <summary>Sizes of the framed icons of heroes and items, and of the cells of their grids.</summary>
public static class IconSize
{
    public static readonly Vector2 Tiny = new(44);
    public static readonly Vector2 Small = new(64);
    public static readonly Vector2 Medium = new(84);
    public static readonly Vector2 Large = new(104);
    public static readonly Vector2 Huge = new(140);
}
