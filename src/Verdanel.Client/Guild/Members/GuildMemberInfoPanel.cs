using Verdanel.Client.Guide;

namespace Verdanel.Client.Guild;

/// <summary>
/// The member screen: the list of the guild's members with what the player's rank allows on each, and the page where
/// the guild's leaders take in new players. The second tab lights while someone asks to join and the player decides.
/// </summary>
public sealed class GuildMemberInfoPanel : SceneSingleton<GuildMemberInfoPanel>
{
    public const int RecruitTab = 1;

    public TabList TabList = null!;
    public GuildMemberListPanel GuildMemberListPanel = null!;
    public GuildMemberRecruitPanel GuildMemberRecruitPanel = null!;

    Component[] subPanels = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        subPanels = [GuildMemberListPanel, GuildMemberRecruitPanel];
        HideSubPanels();
        TabList.ChangedFunction = OnClickTab;
        TabList.InitClickIndex = 0;
        TabList.AddTabButtonData(new("{GuildMemberInfo_Tab_Members}", "Members"));
        TabList.AddTabButtonData(new("{GuildMemberInfo_Tab_Recruit}", "Recruit"));
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        TabList.Init();
        Account.GuildJoinRequestList.Changes.Watch(_ => UpdateTabButtonAlarm()).WhileEnabled(this);
    }

    protected override void OnDisabled() => HideSubPanels();

    // The tabs click their first one as soon as they are made, while the screen is only woken: its pages wait for a
    // showing, which reads each member once.
    public void OnClickTab(string eventValue)
    {
        if (!IsRunning)
            return;
        foreach (var (index, panel) in subPanels.Index())
            panel.Node.IsActive = index == TabList.SelectedButtonIndex;
        UpdateTabButtonAlarm();
    }

    public void UpdateTabButtonAlarm() =>
        TabList.GetTabButton(RecruitTab)?.SetAlarm(red: false, green: Account.ExistGuildJoinRequestList());

    void HideSubPanels()
    {
        foreach (var panel in subPanels)
            panel.Node.IsActive = false;
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.GuildGreen),
            TitleBar(BookScreens.BackButtonRoom(), Title("{GuildMemberInfo_Title}")),
            Column(
                Space.Small,
                Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
                Stack(Make(out GuildMemberListPanel).Fill(), Make(out GuildMemberRecruitPanel).Fill())
                    .AboveMenuButton()
                    .Grow()
            )
        );
}
