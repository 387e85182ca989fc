/*
 * Draws one fighter's row in two steps. Init stores the fighter's data and has UpdateUI write the
 * texts, rank and currencies at once, then asks for the fighter's details, whose reply fills in
 * the avatar later. Clear, which also runs when the row is disabled, cancels that request and
 * forgets the data, so a row needs Init again before its next use.
 */
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>A fighter's row of the war's shares: rank, role, avatar, name, contribution and the three currencies earned.</summary>
public sealed class GuildWarContributeRewardListItem : TileListItemBase
{
    public Node SelectedBack = null!;
    public CustomText GuildMemberRoleText = null!;
    public MasterIcon MasterIcon_ = null!;
    public CustomText NicknameText = null!;
    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public GuildWarRewardInfoIcon MagicGem = null!;
    public GuildWarRewardInfoIcon GuildPoint = null!;
    public GuildWarRewardInfoIcon GuildToken = null!;
    public CustomText ContributePoint = null!;

    /// <summary>
    /// The row's one outstanding detail request. Init replaces it and Clear cancels it.
    /// </summary>
    IDisposable? _disposable;
    JSONNode _jData = JSONNode.Missing;
    JSONNode? _userDetailInfo;

    public void Init(JSONNode jData)
    {
        _jData = jData;
        UpdateUI();
        // The former request has to end before a new one starts; otherwise its late reply could
        // put the previous fighter's face on a row that now shows someone else.
        _disposable?.Dispose();
        var nickname = jData["Nickname"].Value;
        _disposable = DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
            .Watch(
                reply =>
                {
                    _userDetailInfo = reply;
                    // Level and icon come from the reply and not from the row's data, while the
                    // nickname is the one captured by this call of Init. A failed request is
                    // ignored and leaves the texts already drawn in place.
                    MasterIcon_.Init(nickname, reply["Level"].AsInt, reply["Icon"].Value, MyAuthInfo.Provider, true);
                },
                _ => { }
            );
    }

    public void UpdateUI()
    {
        Util.SetRankText(_jData["_Rank"].AsInt, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        var nickname = _jData["Nickname"].Value;
        // A fighter who is no longer found among the members of the player's guild has no role, so
        // the secession text stands in its place.
        GuildMemberRoleText.Value =
            MyAccountInfo.Instance.GuildInfo.Value.GetGuildMemberInfo(nickname)?.RoleName ?? "{GuildSecession}";
        NicknameText.Value = Markup.Literal(nickname);
        ContributePoint.Value = GuildWarRewardRules.ContributionText(_jData);
        // The three amounts are read ready-made from the row's data and only formatted here; the
        // empty second argument means that no product index is given.
        MagicGem.Init("MagicGem", "", Util.toGN(_jData["_MagicGem"].Value));
        GuildPoint.Init("GuildPoint", "", Util.toGN(_jData["_GuildPoint"].Value));
        GuildToken.Init("GuildToken", "", Util.toGN(_jData["_GuildToken"].Value));
        // Marks the player's own row by comparing nicknames, and is set both ways so that a reused
        // row loses an earlier mark.
        SelectedBack.IsActive = nickname == MyAccountInfo.Instance.Nickname.Value;
    }

    /// <summary>
    /// Drops the request and the data but leaves the texts standing, since the next Init overwrites
    /// them. Calling UpdateUI between the two would draw from JSONNode.Missing.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        _disposable?.Dispose();
        _disposable = null;
        _jData = JSONNode.Missing;
    }

    /// <summary>
    /// Cancelling here keeps a reply from reaching a row that is out of sight.
    /// </summary>
    protected override void OnDisabled() => Clear();

    /// <summary>The width of each of the row's three shares, and of the totals over them.</summary>
    public const float RewardColumnWidth = 84;

    protected override Node Layout() =>
        ListRow(
                // The places in the colours of every ranking.
                RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText),
                // The face and its level badge keep inside the row, so that the list's foot cuts neither.
                MasterIcon.InRow(Make(out MasterIcon_), MasterIcon.ListRowFace),
                Column(Space.None, Heading(out NicknameText, size: TextSize.Medium), Caption(out GuildMemberRoleText))
                    .Width(170),
                Column(Space.None, Caption("{GuildWar_Contribution}"), Strong(out ContributePoint)).Width(130),
                // The shares stand at the row's right end, under the guild's totals in the popup's header.
                Spacer(),
                Make(new GuildWarRewardInfoIcon { IconSide = IconSize.Tiny }).As(out MagicGem).Width(RewardColumnWidth),
                Make(new GuildWarRewardInfoIcon { IconSide = IconSize.Tiny })
                    .As(out GuildPoint)
                    .Width(RewardColumnWidth),
                Make(new GuildWarRewardInfoIcon { IconSide = IconSize.Tiny })
                    .As(out GuildToken)
                    .Width(RewardColumnWidth)
            )
            .Backed(SelectionRim().As(out SelectedBack).Hidden())
            .Named("GuildWarContributeRewardListItem");
}
