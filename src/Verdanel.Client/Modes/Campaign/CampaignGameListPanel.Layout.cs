namespace Verdanel.Client.Modes;

partial class CampaignGameListPanel
{
    /// <summary>The room under the act's heading, of which the list takes as many whole rows as fit.</summary>
    Node ListRoom = null!;

    Node ListView = null!;

    protected override Node Layout() =>
        Column(
                Space.Small,
                Title(size: TextSize.Large).Wire(out Title),
                Divider(),
                Column(
                        Space.None,
                        ScrollList(Column(out GameListItemContainer, RowSpacing)).Wire(out Scroll).As(out ListView)
                    )
                    .Grow()
                    .As(out ListRoom)
            )
            .Grow();
}
