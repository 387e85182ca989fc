/*
 * Shows one guild of the ranking in a row that can be filled again. SetData reads the JSON into a
 * GuildInfo and draws every part from that record, so the parsing stays in one place. Clear resets
 * the movement mark, emblem, name, member count and rim. Both need the parts that Layout makes.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

/// <summary>One guild of the ranking: its place and how it moved, its emblem, name, members and points.</summary>
public sealed class GuildRankingListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(640, 72);

    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public TemplateAttacher RankUpDown = null!;
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public CustomText GuildMemberCountText = null!;
    public TemplateAttacher GuildPointIconAttacher = null!;

    /// <summary>The gold rim of the player's own guild's row.</summary>
    public Node OwnRowRim = null!;

    /// <summary>The guild of the row, as a record of its own.</summary>
    public GuildInfo Guild { get; private set; } = new();

    public void SetData(JSONNode rankData)
    {
        // A new record for each filling, so that a GuildInfo taken from Guild earlier is not
        // overwritten when the row passes to another guild.
        var guild = Guild = new GuildInfo();
        guild.SetData(rankData);
        // All four labels go in together with the rank, since they stand for one place between
        // them.
        Util.SetRankText(guild.Rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        RankUpDown.Get<RankUpDown>().SetRankVariable(guild.Rank, guild.LastWeeklyRank);
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetByGuildInfo(guild);
        GuildNameText.Value = Markup.Literal(guild.GuildName);
        GuildMemberCountText.Value = guild.MemberCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GuildPointIconAttacher.Get<GuildPointIcon>().Count = guild.GuildPoint;
        var own = MyAccountInfo.Instance.GuildInfo.Value.GuildId;
        // The length is checked first, so that a player whose guild id is empty gets no rim, even
        // on a row whose id is empty too.
        OwnRowRim.IsActive = own.Length > 0 && guild.GuildId == own;
    }

    public override void Clear()
    {
        base.Clear();
        RankUpDown.Get<RankUpDown>().Clear();
        GuildMarkIconAttacher.Get<GuildMarkIcon>().Clear();
        GuildNameText.SetText("");
        GuildMemberCountText.SetText("");
        // Put out here so that a row given back does not carry the mark of the player's guild
        // along.
        OwnRowRim.IsActive = false;
    }

    /// <summary>
    /// The rim is laid over the row and takes no width from its columns; it starts hidden until
    /// SetData finds the player's own guild.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                Column(
                        0,
                        RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText),
                        Attacher(out RankUpDown, TemplateOf<RankUpDown>()).Height(20)
                    )
                    .Width(64),
                Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(56),
                Label(out GuildNameText).Outlined().Shrinking().Grow(),
                Row(Space.Tiny, Icon(Symbol.Friends, 22), Strong(out GuildMemberCountText, size: TextSize.Small))
                    .Width(64),
                Attacher(out GuildPointIconAttacher, TemplateOf<GuildPointIcon>()).Width(110)
            )
            .Size(Size.X, Size.Y)
            .Overlay(SelectionRim().As(out OwnRowRim).Hidden());
}
