/*
 * Switches between three panels under a row of tabs. OnCreated registers panels and tabs in the
 * same order, and that shared position links them: OnClickTab shows the panel at the selected
 * index and hides the rest. Each enabling chooses the first tab from the account's invitations,
 * watches the account's lists for the alarm mark and shows the matching panel; disabling hides the
 * panels again.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild screen of a player in no guild: the guilds to join, the player's own requests and the guilds' invitations,
/// and the form that founds a guild. It opens on the waiting tab while an invitation waits.
/// </summary>
public sealed class GuildJoinMainPanel : SceneSingleton<GuildJoinMainPanel>
{
    public const string ListTab = "List";
    public const string WaitTab = "Wait";
    public const string CreateTab = "Create";

    public TabList TabList = null!;
    public GuildJoinPanel GuildJoinPanel = null!;
    public GuildJoinWaitPanel GuildJoinWaitPanel = null!;
    public GuildCreateModifyPanel GuildCreateModifyPanel = null!;
    public OneTimeNotice OneTimeNotice_ = null!;
    public Node NoticeText = null!;

    /// <summary>
    /// Stays empty until OnCreated has passed its destroyed check, so HideSubPanels has nothing to
    /// do on an instance that stopped there.
    /// </summary>
    Component[] _subPanels = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _subPanels = [GuildJoinPanel, GuildJoinWaitPanel, GuildCreateModifyPanel];
        HideSubPanels();
        TabList.ChangedFunction = OnClickTab;
        TabList.AddTabButtonData(new("{GuildJoin_TabList}", ListTab));
        TabList.AddTabButtonData(new("{GuildJoin_TabWait}", WaitTab));
        TabList.AddTabButtonData(new("{GuildJoin_TabCreate}", CreateTab));
        OneTimeNotice_.UniqueKey = nameof(GuildJoinMainPanel);
        OneTimeNotice_.FocusObjects = [TabList.Node];
        OneTimeNotice_.HidingObjects = [NoticeText];
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        // Index 1 is the waiting tab and 0 the list, as added in OnCreated. Moving a tab means
        // changing this and UpdateTabButtonAlarm too.
        TabList.InitClickIndex = Account.ExistUserGuildJoinAcceptList() ? 1 : 0;
        TabList.Init();
        Account.UserGuildJoinRequestList.Changes.Watch(UpdateTabButtonAlarm).WhileEnabled(this);
        Account.UserGuildJoinAcceptList.Changes.Watch(UpdateTabButtonAlarm).WhileEnabled(this);
        // OnDisabled hid the panels, so the selected one is shown again here. Repeating the call
        // gives the same result, because each panel's state is set outright.
        OnClickTab(TabList.GetSelectedTabButtonEventValue());
        OneTimeNotice_.Init();
    }

    protected override void OnDisabled() => HideSubPanels();

    public void OnClickTab(string? eventValue)
    {
        var index = TabList.SelectedButtonIndex;
        // With index 1 the three panels get false, true, false; an index outside 0 to 2 hides them
        // all.
        foreach (var (position, panel) in _subPanels.Index())
            panel.Node.IsActive = position == index;
        UpdateTabButtonAlarm();
    }

    public void UpdateTabButtonAlarm()
    {
        // A button of another type is skipped, so Layout must keep TabButtonAlarm as the template
        // for the mark to appear.
        if (TabList.GetTabButton(1) is TabButtonAlarm alarm)
            alarm.SetAlarm(red: Account.ExistUserGuildJoinAcceptList(), green: false);
    }

    void HideSubPanels()
    {
        foreach (var panel in _subPanels)
            panel.Node.IsActive = false;
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.GuildGreen),
            TitleBar(BookScreens.BackButtonRoom(), Title("{GuildJoin_Title}")),
            Column(
                    Space.Small,
                    Make(new TabList { VerticalTabButton = false, TabButtonTemplate = TemplateOf<TabButtonAlarm>() })
                        .As(out TabList)
                        .AlignSelf(Anchor.Left),
                    Stack(
                            Make(out GuildJoinPanel).Fill(),
                            Make(out GuildJoinWaitPanel).Fill(),
                            Make(new GuildCreateModifyPanel { ReachesFoot = true })
                                .As(out GuildCreateModifyPanel)
                                .Fill()
                        )
                        .AboveMenuButton()
                        .Grow(),
                    Make(out OneTimeNotice_),
                    Sign("{GuildJoin_Notice}").As(out NoticeText).Hidden()
                )
                .Fill()
        );
}
