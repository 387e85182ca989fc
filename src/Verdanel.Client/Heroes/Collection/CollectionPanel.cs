using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The collection screen: a tab for each hero rarity, each open equipment rarity, the runes and the seals on the left,
/// and the collection of the chosen one. The red and green dots of a hero tab tell of rewards waiting and of heroes not
/// yet seen.
/// </summary>
public sealed class CollectionPanel : SceneSingleton<CollectionPanel>
{
    public TabList VerticalTabList = null!;
    public HeroCollectionPanel HeroCollectionPanel = null!;
    public EquipmentCollectionPanel EquipmentCollectionPanel = null!;
    public RuneCollectionPanel RuneCollectionPanel = null!;
    public EquipmentSealCollectionPanel EquipmentSealCollectionPanel = null!;
    public Sprite?[] TabIcon = [];
    public Node PageFrame = null!;

    const float MostFrameHeight = 720 - TitleBarHeight - 2 * Space.Large;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        foreach (var (position, rarity) in ConstVar.HeroRarityTypesAsString.Index())
            VerticalTabList.AddTabButtonData(
                new($"{{CollectionFilter_Hero{rarity}}}", "Hero" + rarity, TabIcon.ElementAtOrDefault(position), "")
            );
        // A locked rarity keeps its picture's place.
        foreach (var (position, rarity) in ConstVar.EquipmentRarityTypes.Index())
        {
            if (Unlocked("Equipment_" + rarity))
                VerticalTabList.AddTabButtonData(
                    new(
                        $"{{CollectionFilter_Equipment{rarity}}}",
                        $"Equipment{rarity}",
                        TabIcon.ElementAtOrDefault(4 + position),
                        ""
                    )
                );
        }
        if (Unlocked("Collection_Rune"))
            VerticalTabList.AddTabButtonData(
                new("{CollectionFilter_Rune}", "Rune", TabIcon.ElementAtOrDefault(RuneTabIcon), "")
            );
        if (Unlocked("Collection_EquipmentSeal"))
            VerticalTabList.AddTabButtonData(
                new("{CollectionFilter_EquipmentSeal}", "EquipmentSeal", TabIcon.ElementAtOrDefault(SealTabIcon), "")
            );
        VerticalTabList.ChangedFunction = OnClickVerticalTabList;
        VerticalTabList.Init();
        // Only the hero rarities have dots.
        foreach (var index in Enumerable.Range(0, VerticalTabList.GetTabButtonCount()))
        {
            if (!VerticalTabList.GetTabButtonEventValue(index).StartsWith("Hero", StringComparison.Ordinal))
                VerticalTabList.GetTabButton(index)?.SetAlarm(false, false);
        }
        foreach (var page in Pages)
            page.IsActive = false;
    }

    const int RuneTabIcon = 9;
    const int SealTabIcon = 10;

    static bool Unlocked(string rule) => MenuConfigManager.Instance.CheckUnlockCondition(rule, false);

    Node[] Pages =>
        [
            HeroCollectionPanel.Node,
            EquipmentCollectionPanel.Node,
            RuneCollectionPanel.Node,
            EquipmentSealCollectionPanel.Node,
        ];

    protected override void OnEnabled()
    {
        Account
            .HeroCollectionDictionary.Watch(_ =>
            {
                refreshAlarm();
                StartRoutine(DelayedSelectTab(0));
            })
            .WhileEnabled(this);
        Account.NewHeroNoticed.Watch(_ => refreshAlarm()).WhileEnabled(this);
    }

    public void OnClickVerticalTabList(string eventValue)
    {
        if (eventValue == "Rune")
        {
            PrivateShowPanel(CollectionType.Rune);
            return;
        }
        // Before the equipment rarities, whose values it also starts like.
        if (eventValue == "EquipmentSeal")
        {
            PrivateShowPanel(CollectionType.EquipmentSeal);
            return;
        }
        if (eventValue.StartsWith("Equipment", StringComparison.Ordinal))
        {
            if (
                ConstVar.EquipmentRarityTypes_ByString.ContainsKey(
                    eventValue.Replace("Equipment", "", StringComparison.Ordinal)
                )
            )
                PrivateShowPanel(CollectionType.Equipment);
            return;
        }
        if (!eventValue.StartsWith("Hero", StringComparison.Ordinal))
            return;
        var name = eventValue.Replace("Hero", "", StringComparison.Ordinal);
        if (!ConstVar.HeroRarityTypesAsString.Contains(name))
            return;
        PrivateShowPanel(CollectionType.Hero);
        Account.OnNewHeroNoticedOf(Util.ToEnum<HeroRarityType>(name));
    }

    /// <summary>Shows one page; the others stay as they were, only unseen and letting presses through.</summary>
    public void PrivateShowPanel(CollectionType collectionType)
    {
        if (Pages.ElementAtOrDefault((int)collectionType) is not { } shown)
            return;
        foreach (var page in Pages)
        {
            var alpha = page.GetOrAdd<GroupAlpha>();
            alpha.Alpha = page == shown ? 1 : 0;
            alpha.TakesHits = page == shown;
            // A page out of sight gives the frame none of its height, so that the frame ends under the shown one.
            page.Box.IgnoreLayout = page != shown;
        }
        shown.IsActive = true;
        switch (collectionType)
        {
            case CollectionType.Hero:
                HeroCollectionPanel.Refresh("All", true);
                break;
            case CollectionType.Equipment:
                EquipmentCollectionPanel.Refresh("All", true);
                break;
            case CollectionType.Rune:
                RuneCollectionPanel.Refresh("All", true);
                break;
            case CollectionType.EquipmentSeal:
                EquipmentSealCollectionPanel.Refresh("All", true);
                break;
        }
    }

    public void refreshAlarm()
    {
        foreach (var rarity in ConstVar.HeroRarityTypes)
        {
            var index = VerticalTabList.GetIndexByEventValue("Hero" + rarity);
            if (VerticalTabList.GetTabButton(index) is not { } tab)
                continue;
            tab.SetAlarm(
                Account.IsRedAlarmOnForHeroCollectionOf(rarity),
                Account.IsGreenAlarmOnForHeroCollectionOf(rarity)
            );
        }
    }

    public IEnumerator<Wait> DelayedSelectTab(int tabIndex)
    {
        yield return Wait.Frame;
        VerticalTabList.SelectTabButtonWithClickEvent(tabIndex);
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Collection),
            TitleBar(Gap(56), Title("{Collection_Title}")),
            Row(
                Space.Large,
                ScrollList(
                        Make(
                                new TabList
                                {
                                    VerticalTabButton = true,
                                    TabButtonDistance = Space.Tiny,
                                    TabButtonTemplate = TemplateOf<TabButton>(),
                                }
                            )
                            .As(out VerticalTabList)
                    )
                    .Width(240)
                    .Stretch(),
                OrnatePanel(
                        Stack(
                                Make(out HeroCollectionPanel).Stretch(),
                                Make(out EquipmentCollectionPanel).Stretch(),
                                Make(out RuneCollectionPanel).Stretch(),
                                Make(out EquipmentSealCollectionPanel).Stretch()
                            )
                            .Grow()
                    )
                    // The frame ends under its page's last row, but never above the column of tabs beside it, so
                    // that the two end level with the painting below; a long page reaches the page's foot and scrolls.
                    .Grow()
                    .MaxHeight(MostFrameHeight)
                    .AlignSelf(Anchor.Top)
                    .As(out PageFrame)
            )
        );

    // The tabs that the player has opened set the least height of the frame, so that its foot and theirs stand level.
    protected override void OnLateUpdate()
    {
        var tabs = MathF.Min(VerticalTabList.Node.Box.Size.Y, MostFrameHeight);
        if (tabs > 0 && PageFrame.Box.MinSize.Y != tabs)
            PageFrame.Box.MinSize = PageFrame.Box.MinSize with { Y = tabs };
    }

    // Hero rarities at 0 to 3, equipment rarities from 4, the runes at 9 and the seals at 10.
    protected override void Assemble()
    {
        var equipment = SpriteOf(Symbol.Equipment);
        TabIcon =
        [
            SpriteOf(Symbol.Star),
            SpriteOf(Symbol.Star),
            SpriteOf(Symbol.Crown),
            SpriteOf(Symbol.Diamond),
            equipment,
            equipment,
            equipment,
            equipment,
            equipment,
            SpriteOf(Symbol.Orb),
            SpriteOf(Symbol.Key),
        ];
    }
}
