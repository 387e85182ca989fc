namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's rune tab: the hero's rune slots.</summary>
public sealed partial class HeroRunePanel : Component
{
    protected override Node Layout() => Column(Space.Medium);
}
