/*
 * Switches between the form that edits the guild and the record of its events, showing one at a
 * time under a shared title and tab list. OnCreated pairs the tabs with the panels by position,
 * and ShowSelected then activates the panel whose index equals the selected tab's. It runs on each
 * tab change and whenever the screen is enabled.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Guild;

/// <summary>The guild's own information, in two tabs: the form that edits it, and the record of what happened in it.</summary>
public sealed class GuildInfoPanel : SceneSingleton<GuildInfoPanel>
{
    public TabList TabList = null!;
    public GuildCreateModifyPanel GuildCreateModifyPanel = null!;
    public GuildActivityPanel GuildRecordPanel = null!;

    readonly List<Node> _subPanels = [];
    ShapedBackdrop _painting = null!;

    public int SelectedTab => TabList.SelectedButtonIndex;

    protected override void OnCreated()
    {
        GuildRecordPanel.Painting = _painting;
        _subPanels.Clear();
        // The order must match the tabs added below: index 0 is the form and index 1 the record. A
        // tab added without its panel at the same index would show nothing.
        _subPanels.AddRange([GuildCreateModifyPanel.Node, GuildRecordPanel.Node]);
        foreach (var panel in _subPanels)
            panel.IsActive = false;
        TabList.ChangedFunction = OnClickTab;
        TabList.InitClickIndex = 0;
        TabList.AddTabButtonData(new("{GuildInfo_EditTab}", "edit"));
        TabList.AddTabButtonData(new("{GuildInfo_RecordTab}", "record"));
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowSelected();
    }

    /// <summary>
    /// Both panels are switched off with the screen, so OnEnabled must call ShowSelected to bring
    /// the selected one back.
    /// </summary>
    protected override void OnDisabled()
    {
        foreach (var panel in _subPanels)
            panel.IsActive = false;
        base.OnDisabled();
    }

    /// <summary>
    /// The tab's value, "edit" or "record", is ignored, since the selected index decides.
    /// </summary>
    public void OnClickTab(string eventValue) => ShowSelected();

    void ShowSelected()
    {
        foreach (var (at, panel) in _subPanels.Index())
            panel.IsActive = at == TabList.SelectedButtonIndex;
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.GuildGreen, Painting.GuildCamp, out _painting),
            TitleBar(BookScreens.BackButtonRoom(), Title("{GuildInfo}")),
            Column(
                    Space.Medium,
                    Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small })
                        .As(out TabList)
                        .AlignSelf(Anchor.Center),
                    Stack(Make(out GuildCreateModifyPanel).Fill(), Make(out GuildRecordPanel).Fill()).Grow().Stretch()
                )
                .Grow()
        );
}
