/*
 * Lists the guild's battles under two tabs, using one pooled list for both. ApplyData leads to
 * UpdateTab, which builds the tabs when there are none and opens the first; from then on a tab
 * click reaches OnClickTab. Both ways end in Fill, which filters the war's results through
 * GuildWarHistoryRules.Battles, keeps them in a field and binds each row by its index in that
 * field.
 */
namespace Verdanel.Client.Guild;

/// <summary>
/// The battles of the running war in which the player's guild attacked (first tab) or defended (second), newest
/// first, each with a replay. It reads the war data as it stands when a tab is chosen, and follows no later change.
/// </summary>
public sealed class GuildWarHistoryPopup : PopupBase
{
    /// <summary>
    /// Event values handed back to OnClickTab, not texts for display.
    /// </summary>
    const string AttackTab = "Attack";
    const string DefenseTab = "Defense";

    public TabList TabList = null!;
    public Sprite SpriteAttack = SpriteOf(Symbol.Sword);
    public Sprite SpriteDefense = SpriteOf(Symbol.Shield);
    public CustomLayoutManager GuildWarHistoryTileList = null!;
    public Node NoHistoryNotice = null!;
    public CustomText NoHistoryText = null!;

    /// <summary>
    /// Replaced whole by each Fill; the row callback reads it by index, so it must match the count
    /// given to the list.
    /// </summary>
    List<JSONNode> shown = [];

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        UpdateTab();
    }

    public void UpdateTab()
    {
        // Tabs are added only once, so applying the data again does not double them. The callback
        // is set before Init.
        if (TabList.TabButtonDatas.Count == 0)
        {
            TabList.AddTabButtonData(new("{GuildWarHistory_AttackTab}", AttackTab, SpriteAttack));
            TabList.AddTabButtonData(new("{GuildWarHistory_DefenseTab}", DefenseTab, SpriteDefense));
            TabList.ChangedFunction = OnClickTab;
            TabList.Init();
        }
        TabList.SelectTabButtonWithClickEvent(0);
        // Filled directly as well, so the list does not depend on the selection raising its event;
        // a second fill gives the same rows.
        UpdateHistoryListForAttacker();
    }

    public void OnClickTab(string eventValue)
    {
        // Any value other than Defense shows the attacks.
        if (eventValue == DefenseTab)
            UpdateHistoryListForDefender();
        else
            UpdateHistoryListForAttacker();
    }

    public void UpdateHistoryListForAttacker() => Fill(true);

    public void UpdateHistoryListForDefender() => Fill(false);

    void Fill(bool attacks)
    {
        // Assigned before ShowEntries, whose callback reads it. A battle the guild fought for free
        // ground has an empty owner id, so it appears under attacks only.
        shown = GuildWarHistoryRules.Battles(
            War.GuildWarData.Value["GameResults"],
            MyAccountInfo.Instance.GuildInfo.Value.GuildId,
            attacks
        );
        GuildWarHistoryTileList.ShowEntries<GuildWarHistoryListItem>(
            shown.Count,
            (row, index) => row.SetData(shown[index])
        );
        // Set on each fill, so the notice goes away again when the other tab has battles.
        NoHistoryNotice.IsActive = shown.Count == 0;
        NoHistoryText.SetText(attacks ? "{GuildWarHistory_NoAttacks}" : "{GuildWarHistory_NoDefences}");
    }

    /// <summary>
    /// The width is the row's 660 plus 60, so 720 units, and the list scrolls once its content
    /// passes the greatest height of 420.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small }).As(out TabList),
                Well(
                        ScrollList(
                                Column(Space.Small)
                                    .Pooled(out GuildWarHistoryTileList, TemplateOf<GuildWarHistoryListItem>())
                            )
                            .Overlay(
                                Column(
                                        Space.Medium,
                                        Icon(Symbol.Scroll, 48).Faded(0.55f),
                                        Caption(out NoHistoryText, size: TextSize.Medium).Centered()
                                    )
                                    .As(out NoHistoryNotice)
                                    .Untouchable()
                                    .At(Anchor.Center)
                                    .Hidden()
                            )
                    )
                    // As long as the battles fought, up to the popup's room; an empty record keeps one row's room for its
                    // words.
                    .MinHeight(GuildWarHistoryListItem.Size.Y + 2 * Space.Medium)
                    .MaxHeight(420)
            )
            .Width(GuildWarHistoryListItem.Size.X + 60);
}
