using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The collection screen: a tab for each hero rarity on the left, and the collection of the chosen one. The red and
/// green dots of a tab tell of rewards waiting and of heroes not yet seen.
/// </summary>
public sealed class CollectionPanel : SceneSingleton<CollectionPanel>
{
    public TabList VerticalTabList = null!;
    public HeroCollectionPanel HeroCollectionPanel = null!;
    public Sprite?[] TabIcon = [];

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
        VerticalTabList.ChangedFunction = OnClickVerticalTabList;
        VerticalTabList.Init();
        HeroCollectionPanel.Node.IsActive = false;
    }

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
        if (!eventValue.StartsWith("Hero", StringComparison.Ordinal))
            return;
        var name = eventValue.Replace("Hero", "", StringComparison.Ordinal);
        if (!ConstVar.HeroRarityTypesAsString.Contains(name))
            return;
        PrivateShowPanel(CollectionType.Hero);
        Account.OnNewHeroNoticedOf(Util.ToEnum<HeroRarityType>(name));
    }

    public void PrivateShowPanel(CollectionType collectionType)
    {
        if (collectionType != CollectionType.Hero)
            return;
        HeroCollectionPanel.Node.IsActive = true;
        HeroCollectionPanel.Refresh("All", true);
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
            Backdrop(),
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
                OrnatePanel(Make(out HeroCollectionPanel).Grow()).Grow().Stretch()
            )
        );

    protected override void Assemble() =>
        TabIcon = [SpriteOf(Symbol.Star), SpriteOf(Symbol.Star), SpriteOf(Symbol.Crown), SpriteOf(Symbol.Diamond)];
}
