namespace Verdanel.Dev;

/// <summary>A part of the tour. It starts a test engine or a test game of its own, plays it, and stops for pictures.</summary>
abstract class TourChapter(int order, string name)
{
    /// <summary>From 1 to 99, in the order in which a player meets things. The engine's samples come from 90 on.</summary>
    public int Order => order;
    public string Name => name;

    public abstract void Play(Tour tour);
}
