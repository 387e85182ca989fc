namespace Verdanel.Client.UI;

/// <summary>A cell of a pooled list that holds one reward icon.</summary>
public sealed class PropertyIconCustomLayoutItem : CustomLayoutItem
{
    public PropertyIcon PropertyIcon = null!;

    protected override Node Layout() => Stack(Make(out PropertyIcon).Fill()).Size(IconSize.Medium);
}
