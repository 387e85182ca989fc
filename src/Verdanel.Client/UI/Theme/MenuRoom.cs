using Verdanel.Client.Lobby;

namespace Verdanel.Client.UI;

/// <summary>
/// The room that a right-hand panel leaves at the page's foot: the folded menu's corner, and while the menu is out, all
/// that its entries and notice cover, so that the panel's last rows and banners stay in sight above them.
/// </summary>
sealed class MenuRoom : Component
{
    // Fast enough that the panel makes way before the sliding entries reach it.
    const float UnitsPerSecond = 1200;

    /// <summary>What it keeps while the menu is folded: the corner of its button, or nothing where none waits there.</summary>
    public float Resting = Theme.MenuCornerRoom;

    protected override void OnEnabled() => Node.Box.Height = Wanted();

    protected override void OnUpdate()
    {
        var (height, wanted) = (Node.Box.Height, Wanted());
        if (height != wanted)
            Node.Box.Height =
                height < wanted
                    ? Math.Min(wanted, height + UnitsPerSecond * Time.RealDelta)
                    : Math.Max(wanted, height - UnitsPerSecond * Time.RealDelta);
    }

    float Wanted()
    {
        if (NavigationPanel.InstanceOrNull?.CoveredTop is not { } top || Node.Parent is not { } column)
            return Resting;
        return Math.Max(Resting, top - column.Box.Bounds.Bottom + Space.Small);
    }
}
