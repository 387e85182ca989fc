/*
 * Shows another guild's summary and its members in two tabs, and defines the row that each member
 * gets. ApplyData takes the guild's id; each showing then blanks the card, hides both tabs and
 * lets UpdateData ask for the guild and after it the members. UpdateUI draws the chosen tab, both
 * when the members arrive and when the player changes tabs. Layout has to run before all this,
 * since it makes the tab list, the card, both containers and the body whose height follows the
 * tab.
 */
using System.Globalization;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

/// <summary>Any guild's public information and its members, in two tabs; it only shows. Data: [the guild's id].</summary>
public sealed class OtherGuildInfoPopup : PopupBase
{
    public TabList2 TabList = null!;
    public GuildInfo_ GuildInfo = null!;
    public GuildMemberList_ GuildMemberList = null!;

    string _guildId = "";
    GuildInfo? _guildInfo;
    List<JSONNode>? _guildMembers;
    /// <summary>
    /// Made by GuildSummaryCard.Rows during Layout; it draws and clears the whole of the first tab.
    /// </summary>
    GuildSummaryCard _card = null!;
    /// <summary>
    /// The stack that holds both tabs; FitBody changes its height, and the tabs fill it.
    /// </summary>
    Node _body = null!;

    /// <summary>
    /// Gives the first tab's parts by name. All but Container belong to the summary card, and many
    /// share the type CustomText, so two arguments swapped in Information would still compile.
    /// </summary>
    public sealed record GuildInfo_(
        Node Container,
        CustomText GuildNameText,
        CustomText GuildMasterNickText,
        CustomText GuildMemberCountText,
        CustomText GuildIntroduceText,
        CustomText GuildPointText,
        TemplateAttacher GuildMarkIconAttacher,
        CustomText Rank1Text,
        CustomText Rank2Text,
        CustomText Rank3Text,
        CustomText RankDefaultText,
        TemplateAttacher GuildRankUpDownAttacher,
        Node GuildWarInfoContainer,
        TemplateAttacher GradeIconAttacher,
        CustomText GuildWarGradeNameText,
        CustomText GuildWarTrophy
    );

    public sealed record GuildMemberList_(Node Container, CustomLayoutManager GuildMemberListLayout);

    public string GuildId => _guildId;
    public int MemberRowCount => GuildMemberList.GuildMemberListLayout.ItemCount;

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.AddTabButtonData(new("{GuildInfo}", "", Use: true, SortingOrder: 0));
        TabList.AddTabButtonData(new("{GuildMemberInfo}", "", Use: true, SortingOrder: 0));
        TabList.Init();
        // The first tab is chosen before OnChanged is watched, so that this setup does not itself
        // call UpdateUI; the drawing waits for the data.
        TabList.SelectTabButton(0, false);
        TabList.OnChanged.Watch(UpdateUI).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _guildId = Data<string>(0) ?? "";
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Both tabs stay hidden from here until the members' answer or a change of tab calls
        // UpdateUI.
        ClearUI();
        HideTabs();
        // The request reads _guildId, so it waits until ApplyData has set it.
        if (IsApplyDataComplete)
            UpdateData();
    }

    /// <summary>Asks for the guild, then for its members once the guild has answered.</summary>
    public void UpdateData()
    {
        // The local keeps the guild that was asked for, so the answer fills that record even if
        // the field has since moved on to another.
        var guild = _guildInfo = GuildInfoManager.GetGuildInfo(_guildId, false);
        // Take(1) asks for the members once, however often the guild is updated afterwards. The
        // chain ends when the popup is disabled, and a failure leaves the tabs as they were.
        guild
            .GuildInfoUpdated.Changes.Take(1)
            .SelectMany(_ => HTTPNetworkManager.Instance.GuildMemberListOf_AsObservable(guild.GuildId))
            .UntilDisabled(this)
            .Watch(
                members =>
                {
                    // Has to come before UpdateUI, which reads the members from the guild and not
                    // from the answer.
                    guild.SetMemberData(members.AsArray);
                    UpdateUI();
                },
                _ => { }
            );
    }

    /// <summary>
    /// Hides both containers, then shows one: index 0 is the guild's information, and another index
    /// means the members.
    /// </summary>
    public void UpdateUI()
    {
        HideTabs();
        if (TabList.SelectedButtonIndex != 0)
        {
            GuildMemberList.Container.IsActive = true;
            if (_guildMembers is not null)
            {
                FitBody(MembersHeight(_guildMembers.Count));
                return;
            }
            _guildMembers = [.. _guildInfo?.Members ?? []];
            foreach (var member in _guildMembers)
                GuildMemberList.GuildMemberListLayout.Get<OtherGuildMemberListItem>().SetData(member);
            FitBody(MembersHeight(_guildMembers.Count));
            return;
        }
        // Back to the full height, since the members' tab of a small guild may have shrunk the
        // body.
        FitBody(BodyHeight);
        var info = GuildInfo;
        info.Container.IsActive = true;
        // The player can change tabs before a guild has been asked for; the tab then shows the
        // card without data.
        if (_guildInfo is not { } guild)
            return;
        _card.Draw(guild);
    }

    public void ClearUI() => _card.Clear();

    void HideTabs()
    {
        GuildInfo.Container.IsActive = false;
        GuildMemberList.Container.IsActive = false;
    }

    // Both tabs share one height: four whole member rows, which the guild's information fills as well; a larger guild
    // scrolls on whole rows.
    static readonly float BodyHeight = MembersHeight(4);

    /// <summary>The members' tab ends under its last row, up to the four rows the guild's information takes.</summary>
    public static float MembersHeight(int members)
    {
        // No members still take the height of one row, so the body never closes up; seven count as
        // four, and the rest scroll.
        var rows = Math.Clamp(members, 1, 4);
        // Gaps stand only between rows, so one is taken off the sum: one row of 80 gives 80, and
        // three give 240 and two gaps.
        return rows * (GuildMemberListItem.Size.Y + Space.Tiny) - Space.Tiny;
    }

    public float BodyShownHeight => _body.Box.Height;

    void FitBody(float height)
    {
        // A difference of half a unit or less is left alone, so that calls with an unchanged
        // height do not set the box again.
        if (MathF.Abs(_body.Box.Height - height) > 0.5f)
            _body.Box.Height = height;
    }

    protected override Node Layout()
    {
        // Information and Members run while this tree is built, and they set GuildInfo and
        // GuildMemberList on the way.
        var layout = Column(
                Space.Medium,
                Make(new TabList2 { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Center),
                Stack(Information(), Members()).Height(BodyHeight).Stretch().As(out _body)
            )
            .Width(640);
        return layout;
    }

    Node Information()
    {
        var container = Column(Space.Medium, GuildSummaryCard.Rows(out _card, intro => intro.Grow())).Fill().Hidden();
        // Comes after the column above, because the call to Rows there creates the card whose
        // parts are read here.
        GuildInfo = new(
            container,
            _card.NameText,
            _card.MasterText,
            _card.MemberCountText,
            _card.IntroText,
            _card.GuildPointText,
            _card.GuildMarkIconAttacher,
            _card.Rank1Text,
            _card.Rank2Text,
            _card.Rank3Text,
            _card.RankDefaultText,
            _card.RankUpDownAttacher,
            _card.GuildWarContainer,
            _card.GradeIcon,
            _card.GradeNameText,
            _card.GuildWarTrophyText
        );
        return container;
    }

    Node Members()
    {
        // The column is pooled while the scroll list is built round it. UpdateUI switches the
        // container on and takes its rows from the layout, so the record keeps both.
        var rows = Column(Space.Tiny).Stretch();
        var container = ScrollList(rows.Pooled(out CustomLayoutManager layout, TemplateOf<OtherGuildMemberListItem>()))
            .Fill()
            .Hidden();
        GuildMemberList = new(container, layout);
        return container;
    }
}

/// <summary>One member of another guild: role, avatar and level, name, and when they last came.</summary>
public sealed class OtherGuildMemberListItem : CustomLayoutItem
{
    public CustomText GuildMemberRoleText = null!;
    public TemplateAttacher MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText LastLoggedInAtText = null!;
    public Image RoleMarkImage = null!;

    string _nickname = "";

    /// <summary>
    /// Role, mark and name come from the member list's answer and show at once; avatar, level and
    /// last login wait for a request of the row's own, which ends when the row is disabled.
    /// </summary>
    public void SetData(JSONNode guildMemberData)
    {
        _nickname = guildMemberData["Nickname"].Value;
        GuildMemberRoleText.Value = GuildMemberInfo.GetRoleName(guildMemberData["Role"].Value);
        RoleMarkImage.Sprite = GuildMemberInfo.RoleMark(guildMemberData["Role"].Value);
        NicknameText.Value = Markup.Literal(_nickname);
        // The answer uses this copy, so the avatar is set up with the name that was asked for even
        // if the field changes before it comes.
        var nickname = _nickname;
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, MyEnum.FriendInfoType.Detail, false)
            .UntilDisabled(this)
            .Watch(
                detail =>
                {
                    MasterIconAttacher
                        .Get<MasterIcon>()
                        .Init(nickname, detail["Level"].AsInt, detail["Icon"].Value, MyAuthInfo.Provider, true);
                    LastLoggedInAtText.Value = TimeManager.GetConnectTimeGapStringFrom(detail["LoggedInAt"].Value);
                },
                _ => { }
            );
    }

    protected override Node Layout() =>
        // Laid out as the guild's own member rows are: the avatar, the name over when they last came, the role.
        ListRow(
                Attacher(out MasterIconAttacher, TemplateOf<MasterIcon>()).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Strong(out NicknameText).Shrinking(),
                        Caption(out LastLoggedInAtText).Colored(Palette.Muted)
                    )
                    .Grow(),
                Pill(Icon(Symbol.Crown, 20).As(out RoleMarkImage), Caption(out GuildMemberRoleText)).Width(140)
            )
            // As tall as the guild's own member rows, so that the avatar's level sits inside its row.
            .Size(600, GuildMemberListItem.Size.Y);
}
