using Verdanel.Client.Core;
using Verdanel.Client.UI;

namespace Verdanel.TestKit;

/// <summary>What the overlays on hero icons need of the screen above them.</summary>
public sealed class StandInTeamSelection : Component, ITeamSelection
{
    public ReactiveValue<MyEnum.HEROSORT_TYPE> CurrentSortType { get; } = new(MyEnum.HEROSORT_TYPE.CombatPowerDown);
    public MyEnum.GAME_MODE GameMode { get; set; }
    public IReadOnlySet<string> EpisodeCostMultiplyingHeroIndices { get; } = new HashSet<string> { "cindra" };
    public float EpisodeCostMultiplyRate => 0.5f;
    public int EpisodeFitHeroBonusLevel => 5;
}
