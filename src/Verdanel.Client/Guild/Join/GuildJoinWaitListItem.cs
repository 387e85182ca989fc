/*
 * Shows one guild in a row that either takes the player's own request back or answers that guild's
 * invitation. SetData gives the row its guild, picks the buttons by the entry's type and watches
 * the guild, and that watch calls UpdateUI to draw the mark, the name and the member count. Each
 * button sends one HTTP request, and the callback handed to SetData then lets the owning panel
 * fetch its list again. The watch ends when the row is disabled, cleared or given another guild.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>A guild that the player asked (which the player may take back), or one that invited the player.</summary>
public sealed class GuildJoinWaitListItem : TileListItemBase
{
    // Two halves of these, side by side, end where the search's two columns of guilds do.
    public static readonly Vector2 Size = new(512, 88);

    public GuildInfo GuildInfo = new();
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public CustomText GuildMemberCountText = null!;
    public ExtendButton CancelRequestButton = null!;
    public ExtendButton AcceptInviteButton = null!;
    public ExtendButton RejectInviteButton = null!;

    string _targetNickname = "";
    IDisposable? watch;
    Action? _onAction;

    public string TargetNickname => _targetNickname;

    protected override void OnCreated()
    {
        CancelRequestButton.Clicked.Watch(CancelRequest).WhileAlive(this);
        AcceptInviteButton.Clicked.Watch(AcceptInvite).WhileAlive(this);
        RejectInviteButton.Clicked.Watch(RejectInvite).WhileAlive(this);
    }

    protected override void OnDisabled() => Forget();

    /// <summary>
    /// The fields are set before the watch starts because UpdateUI draws from GuildInfo and ignores
    /// the value that the watch delivers. Nothing of the guild is drawn here directly.
    /// </summary>
    public void SetData(GuildInfo guildInfo, string targetNickname, JoinListItemType joinListItemType, Action onAction)
    {
        (GuildInfo, _targetNickname, _onAction) = (guildInfo, targetNickname, onAction);
        CancelRequestButton.Node.IsActive = joinListItemType == JoinListItemType.Requested;
        AcceptInviteButton.Node.IsActive = RejectInviteButton.Node.IsActive =
            joinListItemType == JoinListItemType.Accepted;
        // A row may be handed a second guild without a Clear between, and the earlier guild's
        // updates would then still redraw it.
        Forget();
        watch = guildInfo.GuildInfoUpdated.Watch(_ => UpdateUI());
    }

    public void UpdateUI()
    {
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetByGuildInfo(GuildInfo);
        GuildNameText.Value = Markup.Literal(GuildInfo.GuildName);
        GuildMemberCountText.SetText("{GuildJoin_Members}", GuildInfo.MemberCount);
    }

    public override void Clear()
    {
        base.Clear();
        Forget();
        GuildInfo = new();
    }

    /// <summary>
    /// Success runs the callback, while a failure leaves the row as it was. A reply that comes
    /// after the row is disabled is dropped.
    /// </summary>
    void CancelRequest()
    {
        if (GuildInfo.GuildId.Length == 0)
            return;
        HTTPNetworkManager
            .Instance.GuildJoinRequestCancel_AsObservable(GuildInfo.GuildId)
            .UntilDisabled(this)
            .Watch(_ => _onAction?.Invoke(), _ => { });
    }

    /// <summary>
    /// The callback is captured before sending because this request isn't tied to the row's being
    /// enabled, so the row may hold another entry when the reply comes. Success does nothing here;
    /// of the errors, only "NotFoundGuild" runs the callback, so that the list is fetched again
    /// without the vanished guild.
    /// </summary>
    void AcceptInvite()
    {
        var onAction = _onAction;
        HTTPNetworkManager
            .Instance.GetGuildJoinRequest_AsObservable(GuildInfo.GuildId)
            .Watch(
                _ => { },
                error =>
                {
                    if (error is HTTPNetworkManager.RequestException { err: "NotFoundGuild" })
                        onAction?.Invoke();
                }
            );
    }

    /// <summary>
    /// Success and failure both run the callback, so the list is fetched again even when the server
    /// refuses.
    /// </summary>
    void RejectInvite()
    {
        var onAction = _onAction;
        HTTPNetworkManager
            .Instance.GuildJoinAcceptReject_AsObservable(GuildInfo.GuildId)
            .UntilDisabled(this)
            .Watch(_ => onAction?.Invoke(), _ => onAction?.Invoke());
    }

    /// <summary>
    /// Setting the field to null makes repeated calls harmless, as when Clear follows OnDisabled.
    /// </summary>
    void Forget()
    {
        watch?.Dispose();
        watch = null;
    }

    protected override Node Layout() =>
        ListRow(
                Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(64),
                Column(
                        Space.Tiny,
                        Heading(out GuildNameText, size: 19).Shrinking(),
                        Caption(out GuildMemberCountText, size: TextSize.Medium)
                    )
                    .Grow(),
                PlainButton(out CancelRequestButton, "{GuildJoin_CancelRequest}").Width(120),
                PlainButton(out RejectInviteButton, "{GuildJoin_RejectInvite}").Width(110),
                PlainButton(out AcceptInviteButton, "{GuildJoin_AcceptInvite}").Width(110)
            )
            .Size(Size.X, Size.Y);
}
