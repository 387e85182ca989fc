namespace Verdanel.Client.UI;

/// <summary>Sizes of lettering. Nothing that must be read is smaller than the least of them.</summary>
public static class TextSize
{
    public const float Tiny = 12;
    public const float Small = 14;
    public const float Medium = 17;
    public const float Large = 21;
    public const float Title = 26;
    public const float Huge = 44;
}
