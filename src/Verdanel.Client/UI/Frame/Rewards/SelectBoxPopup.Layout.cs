namespace Verdanel.Client.UI;

partial class SelectBoxPopup
{
    protected override Node Layout() =>
        Row(
                Space.Large,
                Well(ScrollList(Grid(out Container, ChoiceSize, Space.Small).Align(Anchor.Top), centred: true))
                    .Width(Columns * (ChoiceSize.X + Space.Small) - Space.Small + 2 * Space.Medium + ScrollBarRoom)
                    .Stretch(),
                Column(
                        Space.Medium,
                        Card(
                                Spacer(),
                                Caption("{SelectBox_Prompt}", TextSize.Medium).Centered().As(out prompt),
                                Make(out selectedPropertyIconAndName).Hidden(),
                                Caption(out OwnCount, size: TextSize.Medium).Centered(),
                                SmallButton(
                                    out HeroRatingBoardButton,
                                    "{HeroRatingBoard}",
                                    OnClickRatingBoard,
                                    Symbol.Star
                                ),
                                Spacer()
                            )
                            .Grow(),
                        MainButton(out SelectItemButton, "{SelectBox_Select}", OnClickSelect)
                    )
                    .Width(240)
                    .Stretch()
            )
            .Height(2 * ChoiceSize.Y + Space.Small + 2 * Space.Medium);

    // Room for the badge over the icon, the icon, and a name of two lines under it; two rows show at once.
    static readonly Vector2 ChoiceSize = new(144, BadgeRoom + IconSize.Medium.Y + Space.Small + 36 + Space.Small);

    const float BadgeRoom = 28;

    // The choices stand four to a row in the middle of their well.
    const int Columns = 4;

    // The icon has a button of its own, which must not take the tap.
    static Node Item(out PropertyIconAndName display, bool isRecommended) =>
        Card(Make(out display).Untouchable())
            .Pad(Space.Tiny, BadgeRoom, Space.Tiny, Space.Small)
            .Overlay(
                SelectionRim().Named("Selected").Hidden(),
                Badge("{SelectBox_Recommended}")
                    .Named("Recommended")
                    .At(Anchor.Top, 0, -Space.Tiny)
                    .Hidden(!isRecommended)
            )
            .AsButton()
            .Named("Choice");
}
