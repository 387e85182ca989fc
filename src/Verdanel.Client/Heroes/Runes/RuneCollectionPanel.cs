/*
 * Builds one item for each row of the rune table at start, and afterwards only filters those items
 * by colour. OnCreated hooks the tab list, and OnStarted fills _items and then the tabs. A tab's
 * event goes through OnClickFilterTabList to Refresh, which leaves the showing and hiding to
 * ColourFilter. The player's stock is not consulted.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The collection's page of every rune of the table, owned or not, filtered by colour.</summary>
public sealed partial class RuneCollectionPanel : SceneSingleton<RuneCollectionPanel>
{
    public TabList FilterTabList = null!;
    public Node ItemContainer = null!;
    public ScrollView ItemScroll = null!;
    public CustomLayoutManager _customLayoutManager = null!;

    readonly List<RuneCollectionItem> _items = [];

    /// <summary>The tab pictures: all runes first, then each colour in the order of its value.</summary>
    public Sprite?[] TabIcon { get; } =
    [
        SpriteOf(Symbol.Filter),
        .. Enum.GetNames<RuneSlotType>()
            .Select(colour =>
                ResourceManager.Instance.LoadSprite($"MyUIs/RuneSlotIcons/{colour}", null, RESOURCE_GROUP.USE_INSTANT)
            ),
    ];

    public IReadOnlyList<RuneCollectionItem> Items => _items;

    protected override void OnCreated()
    {
        base.OnCreated();
        FilterTabList.ChangedFunction = OnClickFilterTabList;
    }

    protected override void OnStarted()
    {
        foreach (var row in JSONManager.GetSJObject(Tables.RuneInfo.TableName, true).Childs)
        {
            var item = _customLayoutManager.Get<RuneCollectionItem>();
            item.Node.LocalScale = Vector3.One;
            item.Init(row, null);
            _items.Add(item);
        }
        ColourFilter.FillTabs<RuneSlotType>(FilterTabList, TabIcon, colour => $"{{RuneSlot_{colour}}}");
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    /// <summary>
    /// The filter follows eventValue alone. With updateFilterTabList the tabs also go back to the
    /// first one, without the click event that would lead into Refresh a second time; a caller
    /// passing true should therefore give the value that belongs to that tab.
    /// </summary>
    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        ColourFilter.Show(_items, item => item.RuneSlotType, eventValue, ItemScroll, ItemContainer);
    }
}
