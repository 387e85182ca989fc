namespace Verdanel.Client.UI;

/// <summary>A screen whose heroes show, on their icons, the value by which they are sorted.</summary>
public interface ISortedHeroList
{
    ReactiveValue<MyEnum.HEROSORT_TYPE> CurrentSortType { get; }
}

/// <summary>The screen that picks a team for a mode, as the overlays on its icons see it.</summary>
public interface ITeamSelection : ISortedHeroList
{
    MyEnum.GAME_MODE GameMode { get; }
    IReadOnlySet<string> EpisodeCostMultiplyingHeroIndices { get; }
    float EpisodeCostMultiplyRate { get; }
    int EpisodeFitHeroBonusLevel { get; }
}
