/*
 * Shows one guild in a list row and sends a join request for it. SetData binds the row to a shared
 * GuildInfo and watches its update signal, which runs UpdateUI to redraw the row from that object.
 * Forget ends the watch when the row is rebound, cleared or disabled, so a guild that lives on
 * stops redrawing it.
 */
namespace Verdanel.Client.Guild;

/// <summary>A guild that the player may join: its rank, mark, name, members and points, and the one fitting button.</summary>
public sealed class GuildJoinListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(540, 96);

    public GuildInfo GuildInfo = new();
    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public CustomText GuildMemberCountText = null!;
    public CustomText GuildRankingPointText = null!;
    public ExtendButton ImmediateJoinButton = null!;
    public ExtendButton AskJoinButton = null!;

    /// <summary>
    /// The one live subscription, or null when the row watches nothing.
    /// </summary>
    IDisposable? watch;

    protected override void OnCreated()
    {
        ImmediateJoinButton.Clicked.Watch(RequestToJoinGuild).WhileAlive(this);
        AskJoinButton.Clicked.Watch(RequestToJoinGuild).WhileAlive(this);
    }

    /// <summary>
    /// Enabling does not restore the watch here; SetData has to bind the row again.
    /// </summary>
    protected override void OnDisabled() => Forget();

    public void SetData(GuildInfo guildInfo, int order)
    {
        GuildInfo = guildInfo;
        // Must come before the new watch: overwriting the handle would leave the old guild's watch
        // running with nothing left to dispose it.
        Forget();
        watch = guildInfo.GuildInfoUpdated.Watch(_ => UpdateUI());
        // The order keeps the tags of different rows apart: order 3 gives
        // "GuildImmediateJoin_Tag3" and "GuildAskJoin_Tag3".
        ImmediateJoinButton.SetGuideTag($"GuildImmediateJoin_Tag{order}");
        AskJoinButton.SetGuideTag($"GuildAskJoin_Tag{order}");
    }

    public void UpdateUI()
    {
        Util.SetRankText(GuildInfo.Rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetByGuildInfo(GuildInfo);
        GuildNameText.Value = Markup.Literal(GuildInfo.GuildName);
        GuildMemberCountText.SetText("{GuildJoin_Members}", GuildInfo.MemberCount);
        GuildRankingPointText.SetText("{GuildJoin_Points}", Util.toGN(GuildInfo.GuildPoint));
        // AutoAccept picks exactly one button: true shows the immediate one, false the asking one.
        // Both send the same request.
        ImmediateJoinButton.Node.IsActive = GuildInfo.AutoAccept;
        AskJoinButton.Node.IsActive = !GuildInfo.AutoAccept;
    }

    public void RequestToJoinGuild() =>
        HTTPNetworkManager.Instance.GetGuildJoinRequest_AsObservable(GuildInfo.GuildId).Watch(_ => { }, _ => { });

    public override void Clear()
    {
        base.Clear();
        Forget();
    }

    void Forget()
    {
        // Can be called repeatedly: a disable followed by Clear disposes once, since the second
        // call finds null.
        watch?.Dispose();
        watch = null;
    }

    protected override Node Layout() =>
        ListRow(
                RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText, 56),
                Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(68),
                Column(
                        Space.Tiny,
                        Heading(out GuildNameText, size: 19).Shrinking(),
                        Row(
                            Space.Medium,
                            Caption(out GuildMemberCountText, size: TextSize.Medium),
                            Caption(out GuildRankingPointText, size: TextSize.Medium).Colored(Palette.Gold)
                        )
                    )
                    .Grow(),
                PlainButton(out ImmediateJoinButton, "{GuildJoin_JoinNow}").Width(130),
                PlainButton(out AskJoinButton, "{GuildJoin_Ask}").Width(130).Hidden()
            )
            .Size(Size.X, Size.Y);
}
