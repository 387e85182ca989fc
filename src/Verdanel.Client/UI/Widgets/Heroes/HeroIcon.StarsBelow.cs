namespace Verdanel.Client.UI;

partial class HeroIcon
{
    // The stars' strip keeps its width and height, moved from the portrait's foot to just under the tile.
    const float StarsHeight = 0.196f;
    const float StarsGap = 0.03f;

    /// <summary>
    /// Stands the rank stars just under the tile instead of over the portrait's chin. The icon's holder leaves a
    /// room of a fifth of the tile's height under it for them.
    /// </summary>
    public HeroIcon StarsBelow()
    {
        var box = EvolveGrade_.Node.Box;
        box.AnchorMin = new(0.03f, -StarsGap - StarsHeight);
        box.AnchorMax = new(0.97f, -StarsGap);
        return this;
    }

    /// <summary>Whether the rank stars stand under the tile, clear of the portrait.</summary>
    public bool StarsStandBelow => EvolveGrade_.Node.Box.AnchorMax.Y <= 0;
}
