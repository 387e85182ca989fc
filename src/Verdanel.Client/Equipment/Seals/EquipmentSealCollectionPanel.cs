using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>The collection's page of every seal of the table, owned or not, filtered by colour.</summary>
public sealed class EquipmentSealCollectionPanel : SceneSingleton<EquipmentSealCollectionPanel>
{
    const string All = "All";

    public TabList FilterTabList = null!;
    public Node ItemContainer = null!;
    public ScrollView ItemScroll = null!;
    public CustomLayoutManager _customLayoutManager = null!;

    readonly List<EquipmentSealCollectionItem> _items = [];

    /// <summary>The tab pictures: all seals first, then an empty slot of each colour in the order of its value.</summary>
    public Sprite?[] TabIcon { get; } =
    [
        SpriteOf(Symbol.Filter),
        .. Enum.GetNames<EquipmentSealColor>()
            .Select(colour =>
                ResourceManager.Instance.LoadSprite(SealPictures.Empty(colour), null, RESOURCE_GROUP.USE_INSTANT)
            ),
    ];

    public IReadOnlyList<EquipmentSealCollectionItem> Items => _items;

    protected override void OnCreated()
    {
        base.OnCreated();
        FilterTabList.ChangedFunction = OnClickFilterTabList;
    }

    protected override void OnStarted()
    {
        foreach (var row in JSONManager.GetSJObject(Tables.EquipmentSealInfo.TableName, true).Childs)
        {
            var item = _customLayoutManager.Get<EquipmentSealCollectionItem>(false);
            item.Node.LocalScale = Vector3.One;
            item.Init(row);
            item.Node.SetActive(true);
            _items.Add(item);
        }
        FilterTabList.ClearTabButtonData();
        FilterTabList.AddTabButtonData(new("{RoleFilter_All}", All, TabIcon[0]));
        foreach (var (position, colour) in Enum.GetNames<EquipmentSealColor>().Index())
            FilterTabList.AddTabButtonData(new($"{{EquipmentSealColor_{colour}}}", colour, TabIcon[position + 1]));
        FilterTabList.Init();
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        var everything = eventValue == All;
        var colour = Enum.TryParse<EquipmentSealColor>(eventValue, out var parsed) ? parsed : (EquipmentSealColor?)null;
        foreach (var item in _items)
        {
            if (everything || item.EquipmentSealColor == colour)
                item.Show();
            else
                item.Hide();
        }
        ItemScroll.Velocity = default;
        ItemContainer.LocalPosition = Vector3.Zero;
    }

    protected override Node Layout() =>
        // A page of the collection screen, whose panel frames it.
        Column(
            Space.Small,
            Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny }).As(out FilterTabList),
            ScrollList(
                    Grid(out ItemContainer, new(124, 136), Space.Small)
                        .Pad(Space.Small)
                        .Pooled(out _customLayoutManager, TemplateOf<EquipmentSealCollectionItem>())
                )
                .As(out ItemScroll)
                .Grow()
        );
}
