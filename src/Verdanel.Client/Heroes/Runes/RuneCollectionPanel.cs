using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The collection's page of every rune of the table, owned or not, filtered by colour.</summary>
public sealed partial class RuneCollectionPanel : SceneSingleton<RuneCollectionPanel>
{
    const string All = "All";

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
        FilterTabList.ClearTabButtonData();
        FilterTabList.AddTabButtonData(new("{RoleFilter_All}", All, TabIcon[0]));
        foreach (var (position, colour) in Enum.GetNames<RuneSlotType>().Index())
            FilterTabList.AddTabButtonData(new($"{{RuneSlot_{colour}}}", colour, TabIcon[position + 1]));
        FilterTabList.Init();
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        var everything = eventValue == All;
        var colour = Enum.TryParse<RuneSlotType>(eventValue, out var parsed) ? parsed : (RuneSlotType?)null;
        foreach (var item in _items)
        {
            if (everything || item.RuneSlotType == colour)
                item.Show();
            else
                item.Hide();
        }
        ItemScroll.Velocity = default;
        ItemContainer.LocalPosition = Vector3.Zero;
    }
}
