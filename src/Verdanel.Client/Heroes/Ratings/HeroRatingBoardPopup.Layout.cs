namespace Verdanel.Client.Heroes;

partial class HeroRatingBoardPopup
{
    protected override Node Layout()
    {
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
                    Row(
                        Space.Small,
                        SmallButton(out SortButtonCreatedAt, "{HeroRatingListSort_CreatedAt}").Width(150),
                        SmallButton(out SortButtonScore, "{HeroRatingListSort_Score}").Width(150),
                        SmallButton(out FilterButtonMine, "{HeroRatingListSort_Mine}").Width(150)
                    ),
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
                        .Grow()
                )
                .Width(580)
                .Height(440)
        );
    }
}
