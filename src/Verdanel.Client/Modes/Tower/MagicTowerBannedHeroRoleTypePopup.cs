using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The role that may not enter the tower this week, and the others in the order in which their weeks come.</summary>
public sealed class MagicTowerBannedHeroRoleTypePopup : PopupBase
{
    public Node BannedHeroRoleTypeIconContainer = null!;
    public Node CanUseHeroRoleTypeIconContainer = null!;

    public HeroRoleType BannedHeroRoleType { get; private set; }

    // How far a coming role's name reaches past its mark on either side.
    const float NameReach = 10;

    /// <summary>The rotation from just after the banned role round to it, without the banned role.</summary>
    public static List<HeroRoleType> AllowedInTurn(IReadOnlyList<HeroRoleType> rotation, HeroRoleType banned)
    {
        var at = rotation.ToList().IndexOf(banned);
        var rotated = at < 0 ? rotation : [.. rotation.Skip(at + 1), .. rotation.Take(at + 1)];
        return [.. rotated.Where(role => role != banned)];
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        BannedHeroRoleType = Data<HeroRoleType>(0);
        BannedHeroRoleTypeIconContainer.DestroyAllChildren();
        CanUseHeroRoleTypeIconContainer.DestroyAllChildren();
        DynamicItem.GetHeroRoleTypeIcon(BannedHeroRoleType, BannedHeroRoleTypeIconContainer);
        foreach (var role in AllowedInTurn(MagicTowerPanel.BannedRoleRotation(), BannedHeroRoleType))
            DynamicItem.GetHeroRoleTypeIcon(
                role,
                CanUseHeroRoleTypeIconContainer.AddChild(
                    Stack().Size(IconSize.Small.X + 2 * NameReach, IconSize.Small.Y)
                )
            );
        OneNameSize();
    }

    /// <summary>
    /// The coming roles' names all stand at one size, the one at which the longest fits its mark, rather than each
    /// shrunk to fit by itself.
    /// </summary>
    void OneNameSize()
    {
        var names = CanUseHeroRoleTypeIconContainer
            .GetAllBelow<HeroRoleTypeIcon>(includeInactive: true)
            .Select(icon => icon.RoleName)
            .ToList();
        if (names.Count == 0)
            return;
        // Each name may take its place's width, a little wider than its mark, so that the names need not shrink far.
        foreach (var name in names)
            name.Node.Box.Fill(Axis.X, -NameReach, -NameReach);
        Node.Box.LayOutNow();
        var size = names.Min(name => name.ShownFontSize);
        foreach (var name in names)
            (name.FontSize, name.MinFontSize) = (size, size);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                // The sentences stand centred over the centred marks, across the card's width.
                Label("{MagicTower_BanRoleDesc}").Centered().Balanced().Stretch(),
                Stack()
                    .Size(72)
                    .As(out BannedHeroRoleTypeIconContainer)
                    .AlignSelf(Anchor.Center)
                    .Overlay(Icon(Symbol.Close, 30).At(Anchor.TopRight).Untouchable()),
                Divider(),
                Label("{MagicTower_CanUseRoles}").Colored(Palette.Muted).Centered().Balanced().Stretch(),
                Row(Space.Medium).As(out CanUseHeroRoleTypeIconContainer).AlignSelf(Anchor.Center).Height(56)
            )
            .Pad(Space.Large)
            .Width(520);
}
