/*
 * Builds the board's node tree and fills the fields that the rest of the class works on. A 240
 * wide column with the portrait, name, averages and write button stands beside a wider one with
 * the sort buttons and the scrolling list. Each out argument sets a field, so code that uses these
 * fields must run after Layout.
 */
namespace Verdanel.Client.Heroes;

partial class HeroRatingBoardPopup
{
    // Four whole entries, past which the list scrolls; no band of a cut entry shows under them.
    const float ListHeight = 4 * HeroRatingBoardListItem.RowHeight + 3 * Space.Small;

    /// <summary>
    /// The block on top and the paged entries are separate columns inside one scrolled column. They
    /// scroll as one list, yet the upper block can be hidden or refilled without touching the
    /// entries below.
    /// </summary>
    protected override Node Layout()
    {
        // OnCreated hands this template to the item pool, so it has to be set here.
        HeroRatingBoardListItemTemplate = TemplateOf<HeroRatingBoardListItem>();
        return Row(
            Space.Large,
            Column(
                    Space.Small,
                    Stack(Plate(Skin.Well).Fill(), Make(out HeroLargePortraitImage).Inset(0.04f)).Size(220, 240),
                    Make(out HeroNamelayout),
                    Card(Make(out HeroRatingInfoSet)).Stretch(),
                    MainButton(out WriteButton, "{HeroRatingBoard_Write}").Stretch()
                )
                .Width(240),
            Column(
                    Space.Small,
                    // The sort buttons reach across the entries, from the first one's left edge to its right.
                    Row(
                            Space.Small,
                            SmallButton(out SortButtonCreatedAt, "{HeroRatingListSort_CreatedAt}").Grow(),
                            SmallButton(out SortButtonScore, "{HeroRatingListSort_Score}").Grow(),
                            SmallButton(out FilterButtonMine, "{HeroRatingListSort_Mine}").Grow()
                        )
                        .Width(HeroRatingBoardListItem.Width)
                        .AlignSelf(Anchor.TopLeft),
                    ScrollList(
                            Column(
                                    Space.Small,
                                    Column(out AlwaysTopItemContainer, Space.Small),
                                    Column(out NormalItemContainer, Space.Small)
                                )
                                .As(out TotalItemContainer)
                        )
                        .As(out ListItemScrollView)
                        .Overlay(EmptyNotice("{HeroRatingBoard_Empty}").As(out EmptyMessage))
                        .Height(ListHeight)
                )
                .Width(HeroRatingBoardListItem.Width + ScrollBarRoom)
        );
    }
}
