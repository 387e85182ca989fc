namespace Verdanel.Client.UI;

/// <summary>A cell of a pooled list that holds one hero icon.</summary>
public sealed class HeroIconCustomListItem : CustomLayoutItem
{
    public HeroIcon HeroIcon = null!;

    protected override Node Layout() => Stack(Make(out HeroIcon).Fill()).Size(IconSize.Medium);
}
