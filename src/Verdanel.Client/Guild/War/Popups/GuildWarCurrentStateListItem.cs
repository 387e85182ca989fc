/*
 * Shows one member of the running war in a list row that is reused for different members. SetData
 * fills in at once what the member's entry, the guild and the war already know, while level and
 * icon come later from a request for the member's details. That request starts in SetData if the
 * row is running, otherwise in OnEnabled, which finds the entry that SetData stored. Disabling the
 * row drops both the request and the entry, so SetData must be called again before it asks anew.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;

namespace Verdanel.Client.Guild;

/// <summary>A member's row of the war so far: rank, role, name, merit in attack and defence, and companies left.</summary>
public sealed class GuildWarCurrentStateListItem : TileListItemBase
{
    /// <summary>
    /// The popup takes its tile size and its own width from this, so a change here reaches both.
    /// </summary>
    public static readonly Vector2 Size = new(620, 84);

    public Node SelectedBack = null!;
    public CustomText GuildMemberRoleText = null!;
    public TemplateAttacher MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public CustomText AttackTeamCountText = null!;
    public CustomText ContributePointText = null!;
    public CustomText AttackContributePointText = null!;
    public CustomText DefenseContributePointText = null!;

    int _rank;
    /// <summary>
    /// Missing stands for a row without a member; OnEnabled asks for details only when an entry is
    /// there.
    /// </summary>
    JSONNode _jData = JSONNode.Missing;
    /// <summary>
    /// Set when the details arrive and taken away by Clear.
    /// </summary>
    JSONNode? _userDetailInfo;
    /// <summary>
    /// Holds the one request in progress. Replacing it unsubscribes from the one before, so a late
    /// reply about an earlier member cannot overwrite the row's new one.
    /// </summary>
    readonly SerialDisposable asking = new();

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static GuildWarManager War => GuildWarManager.Instance;

    public int Rank => _rank;
    public JSONNode? UserDetailInfo => _userDetailInfo;

    /// <summary>
    /// The rank is the member's place by merit and need not match the row's position, since the
    /// popup moves the player's own row to the top: the player may stand first with rank 7.
    /// </summary>
    public void SetData(int rank, JSONNode member)
    {
        (_rank, _jData) = (rank, member);
        var nickname = member["Nickname"].Value;
        SelectedBack.IsActive = nickname == Account.Nickname.Value;
        NicknameText.Value = Markup.Literal(nickname);
        // Someone who fought in the war may no longer be in the guild; the row then says so in
        // place of a role.
        if (Account.GuildInfo.Value.GetGuildMemberInfo(nickname) is { } inGuild)
            GuildMemberRoleText.Value = inGuild.RoleName;
        else
            GuildMemberRoleText.SetText("{GuildSecession}");
        Util.SetRankText(rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        var (attack, defence) = (member["AttackContributePoint"].AsInt, member["DefenceContributePoint"].AsInt);
        // The same sum that the popup ranks by, so the figures fall from row to row, apart from
        // the player's own row at the top.
        ContributePointText.Value = (attack + defence).ToString(System.Globalization.CultureInfo.InvariantCulture);
        AttackContributePointText.SetText("{GuildWar_NumberOfAttackContributePoint}", attack);
        DefenseContributePointText.SetText("{GuildWar_NumberOfDefenceContributePoint}", defence);
        // A nickname without an entry has no attack teams left and shows 0, next to the number it
        // started with.
        var teams = War.MyGuildAttackTeams_ByNickname.TryGetValue(nickname, out var left) ? left.Count : 0;
        AttackTeamCountText.SetText("{GuildWar_NumberOfAttackTeam}", teams, member["StartTeamCount"].AsInt);
        // A reused row shows nobody in particular until this member's details arrive, not the last member's face.
        MasterIconAttacher.Get<MasterIcon>().InitAsMercenary(nickname, 0, "");
        // A row that is not running yet leaves the request to OnEnabled.
        if (IsRunning)
            AskDetails();
    }

    protected override void OnEnabled()
    {
        if (_jData.Exists)
            AskDetails();
    }

    protected override void OnDisabled() => Clear();

    public override void Clear()
    {
        // Assigning null ends the subscription, so no reply reaches a row that has been cleared.
        asking.Disposable = null;
        (_jData, _userDetailInfo) = (JSONNode.Missing, null);
    }

    void AskDetails()
    {
        // Kept in a local, so that the reply is shown under the name it was asked for, even though
        // _jData can change in the meantime.
        var nickname = _jData["Nickname"].Value;
        // If the request fails, the error is dropped and the row keeps the icon that SetData gave
        // it.
        asking.Disposable = DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, MyEnum.FriendInfoType.Detail)
            .Watch(
                reply =>
                {
                    _userDetailInfo = reply;
                    MasterIconAttacher
                        .Get<MasterIcon>()
                        .Init(nickname, reply["Level"].AsInt, reply["Icon"].Value, MyAuthInfo.Provider, true);
                },
                _ => { }
            );
    }

    /// <summary>
    /// The columns of figures have fixed widths, so they line up from row to row, while the name's
    /// column takes the room that is left and long names shrink.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText),
                Attacher(out MasterIconAttacher, TemplateOf<MasterIcon>()).Size(IconSize.Small),
                Column(
                        Space.None,
                        Label(out NicknameText).Outlined().Shrinking(),
                        Caption(out GuildMemberRoleText).Colored(Palette.Muted)
                    )
                    .Grow(),
                Column(
                        Space.None,
                        Caption(out AttackContributePointText).Colored(Palette.Bad),
                        Caption(out DefenseContributePointText).Colored(Palette.Time)
                    )
                    .Width(120),
                Caption(out AttackTeamCountText).Width(120),
                Column(
                        Space.None,
                        Caption("{GuildWar_ContributePoint}").Colored(Palette.Muted).Centered(),
                        Strong(out ContributePointText, size: TextSize.Large).Colored(Palette.Highlight).Centered()
                    )
                    .Width(80)
            )
            .Size(Size.X, Size.Y)
            // The player's rim over the row, inside its edges, so that the list's edge never cuts it.
            .Overlay(SelectionRim().As(out SelectedBack).Hidden());
}
