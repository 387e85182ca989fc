namespace Verdanel.Client.Modes;

partial class CampaignGameListPanel
{
    protected override Node Layout() =>
        Column(
                Space.Small,
                Title(size: TextSize.Large).Wire(out Title),
                Divider(),
                ScrollList(Column(out GameListItemContainer, RowSpacing)).Wire(out Scroll).Grow()
            )
            .Grow();
}
