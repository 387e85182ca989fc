namespace Verdanel.Engine.UI;

/// <summary>What a box asks of a layout, before its width, and so its height, is known.</summary>
/// <param name="Shrinks">It can do with less width, by wrapping.</param>
/// <param name="FillsWidth">It has a use for any spare width, as a row with a growing child has.</param>
readonly record struct Demand(float Width, bool Shrinks = false, bool FillsWidth = false, bool FillsHeight = false)
{
    public bool Fills(Axis axis) => axis == Axis.X ? FillsWidth : FillsHeight;

    /// <summary>The demand of two things that lie over one another.</summary>
    public Demand Or(Demand other) =>
        new(
            Math.Max(Width, other.Width),
            Shrinks || other.Shrinks,
            FillsWidth || other.FillsWidth,
            FillsHeight || other.FillsHeight
        );
}
