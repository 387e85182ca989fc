/*
 * Builds one card for each hero that has grades to count, then lays the account's progress over
 * the cards and filters them. BuildCatalogue runs once at creation and fills _items, which the
 * other steps read; ApplyProgress runs when the watched collection reports, marking, counting and
 * reordering the same cards. Refresh shows or hides them by the rarity tab of CollectionPanel and
 * the role tab here, without touching their order. Card taps lead to the hero viewer.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero tab of the collection screen: every hero of the game, filtered by the screen's rarity and by role, with the
/// player's progress applied while it is shown.
/// </summary>
public sealed partial class HeroCollectionPanel : SceneSingleton<HeroCollectionPanel>
{
    public TabList FilterTabList = null!;
    public Node ItemContainer = null!;
    public CustomText RewardCount = null!;
    public CustomLayoutManager _customLayoutManager = null!;
    public ScrollView ItemScrollView = null!;
    public Sprite?[] TabIcon = [];

    /// <summary>
    /// Cards by hero index. ApplyProgress reverses the enumeration and counts on entries coming out
    /// in the order they were added, so do not remove or re-add single entries.
    /// </summary>
    readonly Dictionary<string, HeroCollectionItem> _items = [];
    int haveAlarmedCount;
    int totalRewardCount;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyDictionary<string, HeroCollectionItem> Items => _items;
    public int AchievedCount => haveAlarmedCount;
    public int TotalCount => totalRewardCount;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this panel destroyed, and then no cards may be built for it.
        if (IsDestroyed)
            return;
        BuildCatalogue();
    }

    /// <summary>
    /// The reported value is ignored: ApplyProgress reads the account afresh, including lists other
    /// than the watched one.
    /// </summary>
    protected override void OnEnabled() =>
        Account.HeroCollectionDictionary.Watch(_ => ApplyProgress()).WhileEnabled(this);

    void BuildCatalogue()
    {
        totalRewardCount = 0;
        var rows = Tables.HeroInfo.GetValidHeroInfos();
        rows.Reverse();
        foreach (var row in rows)
        {
            // The total sums the sockets, not the heroes: a range of 3 to 6 adds 4, and a range of
            // 1 to 10 adds 6 because CountedGrades caps it. An empty range adds nothing and gets
            // no card.
            var grades = HeroCollectionRules.CountedGrades(row);
            totalRewardCount += grades.Count;
            if (grades.Count == 0)
                continue;
            var item = _customLayoutManager.Get<HeroCollectionItem>(false);
            item.Node.LocalScale = Vector3.One;
            item.Init(row, grades);
            item.Pressed = OnClickItem;
            _items[row["Index"].Value] = item;
            item.HaveOwned = false;
        }
        FilterTabList.ClearTabButtonData();
        FilterTabList.AddTabButtonData(new("{RoleFilter_All}", "All", TabIcon.ElementAtOrDefault(0), ""));
        // Icon 0 belongs to the tab for all, so the role at position 0 takes icon 1. A role beyond
        // the end of TabIcon gets a null icon instead of an exception.
        foreach (var (position, role) in EnumTable<HeroRoleType>.Names.Index())
            FilterTabList.AddTabButtonData(
                new($"{{RoleFilter_{role}}}", role, TabIcon.ElementAtOrDefault(position + 1), "")
            );
        FilterTabList.ChangedFunction = OnClickFilterTabList;
        FilterTabList.Init();
    }

    /// <summary>
    /// Ownership must be marked before the sort below, which reads HaveOwned. Marks are added and
    /// not taken back, while the count starts again from zero so that repeated runs do not add up.
    /// </summary>
    void ApplyProgress()
    {
        foreach (var heroIndex in Util.GetHaveOwnedList_FromHeroCollection())
        {
            if (_items.TryGetValue(heroIndex, out var item))
                item.HaveOwned = true;
            else
                Log.Warning($"The collection holds a hero that the game does not have (owned): {heroIndex}");
        }
        haveAlarmedCount = 0;
        foreach (var (heroIndex, grades) in Account.HaveOwnedMaxLevelHeroList.GetDictionary())
        {
            foreach (var grade in grades)
            {
                if (_items.TryGetValue(heroIndex, out var item))
                {
                    item.SetHaveAlarmedInfo(grade);
                    haveAlarmedCount++;
                }
                else
                {
                    Log.Warning($"The collection holds a hero that the game does not have (reached): {heroIndex}");
                }
            }
        }
        // One snapshot serves both the sort and the red dots, so the cards moved to the front for
        // waiting rewards are the ones that show a dot.
        var waiting = Account.HeroCollectionAlarmOnListList.ToHashSet();
        // The catalogue was built from the end of the table; within a group the screen follows the table.
        var ordered = HeroCollectionRules.Order(
            _items.Values.Reverse(),
            item => item.HeroInfoTable["New"].AsBool,
            item => waiting.Contains(item.HeroIndex),
            item => item.HaveOwned
        );
        // Each is put first in turn, so the last of the order walked ends on top: walk it from the end.
        for (var at = ordered.Count - 1; at >= 0; at--)
        {
            ordered[at].Node.MoveToFirst();
            ordered[at].ShowAlarm(waiting.Contains(ordered[at].HeroIndex));
        }
        RewardCount.SetText("{0}/{1}", haveAlarmedCount, totalRewardCount);
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    /// <summary>
    /// Filters by role, where "All" lifts the role test, and by the rarity tab, which applies even
    /// then. With updateFilterTabList the first tab is selected without its click event, which
    /// would filter a second time; that tab is the one for all, so pass "All" along with it.
    /// </summary>
    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        // The rarity tab's event value is "Hero" joined to a rarity name. A value of just "Hero",
        // or an empty one, leaves no name, and the cards stay as they are.
        var rarityName = CollectionPanel
            .Instance.VerticalTabList.GetSelectedTabButtonEventValue()
            .Replace("Hero", "", StringComparison.Ordinal);
        if (rarityName.Length == 0)
            return;
        var rarity = Util.ToEnum<HeroRarityType>(rarityName);
        HeroRoleType? role = eventValue == "All" ? null : Util.ToEnum<HeroRoleType>(eventValue);
        foreach (var item in _items.Values)
        {
            if (item.HeroRarityType == rarity && (role is null || item.HeroRoleType == role))
                item.Show();
            else
                item.Hide();
        }
        // Stops a scroll still in motion, which would otherwise carry the list away from the top
        // it is put back to.
        ItemScrollView.Velocity = Vector2.Zero;
        ItemContainer.LocalPosition = Vector3.Zero;
    }

    /// <summary>The entries shown now, in screen order, for the hero viewer's previous and next.</summary>
    public List<HeroCollectionItem> GetAllCurrentHeroCollectionItems() =>
        [
            .. ItemContainer
                .Children.Select(child => child.Get<HeroCollectionItem>())
                .OfType<HeroCollectionItem>()
                .Where(item => item.IsShow()),
        ];

    /// <summary>
    /// The viewer's instance is looked up inside the callback, when ShowPanel runs it, and not at
    /// the moment of the tap.
    /// </summary>
    static void OnClickItem(HeroCollectionItem item) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init(item.HeroIndex, true)
        );
}
