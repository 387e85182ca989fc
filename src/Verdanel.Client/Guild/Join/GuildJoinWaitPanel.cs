using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The guilds that the player asked, each of which the player may take back, and the guilds' invitations.</summary>
public sealed class GuildJoinWaitPanel : Component
{
    public TileList RequestWaitTileList = null!;
    public TileList InviteWaitTileList = null!;
    public Node NoRequestNotice = null!;
    public Node NoInvitationNotice = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled()
    {
        Account.UserGuildJoinRequestList.Changes.Watch(UpdateRequestUI).WhileEnabled(this);
        Account.UserGuildJoinAcceptList.Changes.Watch(UpdateAcceptUI).WhileEnabled(this);
        UpdateRequestUI();
        UpdateAcceptUI();
    }

    public void UpdateRequestUI()
    {
        Fill(
            RequestWaitTileList,
            Account.UserGuildJoinRequestList.Value,
            JoinListItemType.Requested,
            () => HTTPNetworkManager.Instance.GetUserGuildJoinRequestList_AsObservable().Watch(_ => { }, _ => { })
        );
        NoRequestNotice.IsActive = RequestWaitTileList.ItemCount == 0;
    }

    public void UpdateAcceptUI()
    {
        Fill(
            InviteWaitTileList,
            Account.UserGuildJoinAcceptList.Value,
            JoinListItemType.Accepted,
            () => HTTPNetworkManager.Instance.GetUserGuildJoinAcceptList_AsObservable().Watch(_ => { }, _ => { })
        );
        NoInvitationNotice.IsActive = InviteWaitTileList.ItemCount == 0;
    }

    static void Fill(TileList list, JSONArray entries, JoinListItemType type, Action refetch)
    {
        list.Init();
        list.Clear();
        foreach (var (i, entry) in entries.Childs.Index())
            list.GetItem<GuildJoinWaitListItem>(i, true)
                .SetData(GuildInfoManager.GetGuildInfo(entry["GuildId"].Value, false), "", type, refetch);
        list.UpdateLayout();
        list.ResetScrollPosition();
    }

    // The pair shares the page's width, so that its frames span the page under the tabs as every tab's frame does.
    protected override Node Layout() =>
        Row(
            Space.Large,
            Half("{GuildJoin_MyRequests}", out RequestWaitTileList, out NoRequestNotice, "{GuildJoin_NoRequests}"),
            Half("{GuildJoin_Invitations}", out InviteWaitTileList, out NoInvitationNotice, "{GuildJoin_NoInvitations}")
        );

    // Each half's frame takes half the page and reaches the foot, as every tab's frame does; its guilds stand at the top
    // of its list, which scrolls past what the frame holds, and an empty half says why in its middle.
    static readonly float EmptyHeight = GuildJoinWaitListItem.Size.Y;

    static Node Half(string title, out TileList list, out Node empty, string emptyText)
    {
        var node = Panel(
                Heading(title, TextSize.Medium),
                ScrollList(
                        Tiles(out list, TemplateOf<GuildJoinWaitListItem>(GuildJoinWaitListItem.Size), 1, Space.Small)
                    )
                    .Overlay(EmptyNotice(emptyText, Symbol.Mail).As(out Node notice).Hidden())
                    .MinHeight(EmptyHeight)
                    // A card's width and the scroll bar's gutter, also while there is no card.
                    .MinWidth(GuildJoinWaitListItem.Size.X + ScrollBarWidth + 5)
                    .Grow()
                    // The cards in the middle of the half.
                    .AlignSelf(Anchor.Top)
            )
            .SeeThrough()
            .Stretch()
            .Grow();
        empty = notice;
        return node;
    }
}
