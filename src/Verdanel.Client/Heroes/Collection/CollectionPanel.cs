using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The collection screen: a tab for each hero rarity and each equipment rarity on the left, and the collection of the
/// chosen one. The red and green dots of a hero tab tell of rewards waiting and of heroes not yet seen.
/// </summary>
public sealed class CollectionPanel : SceneSingleton<CollectionPanel>
{
    public TabList VerticalTabList = null!;
    public HeroCollectionPanel HeroCollectionPanel = null!;
    public EquipmentCollectionPanel EquipmentCollectionPanel = null!;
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
        foreach (var rarity in ConstVar.EquipmentRarityTypes)
            VerticalTabList.AddTabButtonData(
                new($"{{CollectionFilter_Equipment{rarity}}}", $"Equipment{rarity}", SpriteOf(Symbol.Equipment), "")
            );
        VerticalTabList.ChangedFunction = OnClickVerticalTabList;
        VerticalTabList.Init();
        HeroCollectionPanel.Node.IsActive = false;
        EquipmentCollectionPanel.Node.IsActive = false;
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
        if (eventValue.StartsWith("Equipment", StringComparison.Ordinal))
        {
            if (ConstVar.EquipmentRarityTypes_ByString.ContainsKey(eventValue["Equipment".Length..]))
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

    public void PrivateShowPanel(CollectionType collectionType)
    {
        if (collectionType is not (CollectionType.Hero or CollectionType.Equipment))
            return;
        HeroCollectionPanel.Node.IsActive = collectionType == CollectionType.Hero;
        EquipmentCollectionPanel.Node.IsActive = collectionType == CollectionType.Equipment;
        if (collectionType == CollectionType.Hero)
            HeroCollectionPanel.Refresh("All", true);
        else
            EquipmentCollectionPanel.Refresh("All", true);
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
                OrnatePanel(
                        Stack(Make(out HeroCollectionPanel).Fill(), Make(out EquipmentCollectionPanel).Fill()).Grow()
                    )
                    .Grow()
                    .Stretch()
            )
        );

    protected override void Assemble() =>
        TabIcon = [SpriteOf(Symbol.Star), SpriteOf(Symbol.Star), SpriteOf(Symbol.Crown), SpriteOf(Symbol.Diamond)];
}
