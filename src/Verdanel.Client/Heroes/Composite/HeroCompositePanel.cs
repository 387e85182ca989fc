namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's composite tab: combines common heroes into a new one.</summary>
public sealed partial class HeroCompositePanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
