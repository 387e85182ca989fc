/*
 * Builds the tower row's own nodes on top of the base row: a tint for the next floor, and a button
 * holding friends' portraits with a count badge. The fields are filled through out arguments while
 * Layout and Extras run, so code that touches them must come later. The tint, button and badge
 * start hidden; Init, InitNone and UpdateUi switch them.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

partial class MagicTowerGameListItem
{
    public static readonly Template<MagicTowerGameListItem> Template = TemplateOf<MagicTowerGameListItem>();
    static readonly Template<MasterIcon> FriendIconTemplate = TemplateOf<MasterIcon>();

    public Node TryNext_UIFX_SelectButton = null!;
    /// <summary>
    /// UpdateUi widens this by one step per portrait after the first: three portraits give 60 + 3 *
    /// 10 - 10 = 80.
    /// </summary>
    public Node FriendMasterIconContainer = null!;
    public ExtendButton FriendMasterIconContainerButton = null!;
    public CustomText FriendCount = null!;
    /// <summary>
    /// Needs two friends, since a single portrait already tells the count.
    /// </summary>
    public Node FriendCountBadge = null!;

    protected override Node Layout() =>
        base.Layout()
            .Overlay(
                // The next floor to climb is lit by a faint, even tint inside its row, under the selection's rim.
                Plate(Skin.Flat)
                    .Colored(Palette.Highlight.WithAlpha(0.12f))
                    .Fill()
                    .As(out TryNext_UIFX_SelectButton)
                    .Untouchable()
                    .Hidden()
            );

    /// <summary>The friends' portraits, with their count over them.</summary>
    protected override Node Extras() =>
        Stack(Stack().Height(PortraitSide).Width(PortraitSide).As(out FriendMasterIconContainer))
            .Skinned(Skin.Veil)
            .AsButton()
            .Wire(out FriendMasterIconContainerButton)
            .Named("FriendMasterIconContainerButton")
            .Hidden()
            .Overlay(
                Pill(Strong(out FriendCount, "", TextSize.Small))
                    .As(out FriendCountBadge)
                    .At(Anchor.TopRight, -4)
                    .Untouchable()
                    .Hidden()
            );
}
