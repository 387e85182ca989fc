namespace Verdanel.Client.UI;

/// <summary>Gaps and paddings, in canvas units.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 12;
    public const float Large = 20;
    public const float Huge = 32;
}
