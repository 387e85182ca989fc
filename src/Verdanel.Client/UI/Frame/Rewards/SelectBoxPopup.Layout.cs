namespace Verdanel.Client.UI;

partial class SelectBoxPopup
{
    protected override Node Layout() =>
        Row(
                Space.Large,
                Well(ScrollList(Grid(out Container, new(144, 184), Space.Small))).Width(638).Stretch(),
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
            .Height(402);

    // The icon has a button of its own, which must not take the tap.
    static Node Item(out PropertyIconAndName display, bool isRecommended) =>
        Card(Make(out display).Untouchable())
            .Pad(Space.Tiny, Space.Large, Space.Tiny, Space.Tiny)
            .Overlay(
                SelectionRim().Named("Selected").Hidden(),
                Badge("{SelectBox_Recommended}").Named("Recommended").At(Anchor.Top, 0, -2).Hidden(!isRecommended)
            )
            .AsButton()
            .Named("Choice");
}
