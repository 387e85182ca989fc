using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>The collection's page of every seal of the table, owned or not, filtered by colour.</summary>
public sealed class EquipmentSealCollectionPanel : SceneSingleton<EquipmentSealCollectionPanel>
{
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
        ColourFilter.FillTabs<EquipmentSealColor>(FilterTabList, TabIcon, TabName);
    }

    /// <summary>
    /// A colour's tab reads as a name beside "All": the colour's word, which the empty slot's sentence uses in lower
    /// case, begins with a capital.
    /// </summary>
    public static string TabName(string colour)
    {
        var word = CustomText.translateText($"{{EquipmentSealColor_{colour}}}");
        return word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        ColourFilter.Show(_items, item => item.EquipmentSealColor, eventValue, ItemScroll, ItemContainer);
    }

    protected override Node Layout() =>
        // A page of the collection screen, whose panel frames it.
        Column(
            Space.Small,
            Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny }).As(out FilterTabList),
            ScrollList(
                    // The columns spread across the frame, as the equipment's page does, leaving no bare strip.
                    Grid(out ItemContainer, new(124, 136), Space.Small)
                        .Tweak<GridLayout>(grid => grid.Spreads = true)
                        .Pad(Space.Small)
                        .Pooled(out _customLayoutManager, TemplateOf<EquipmentSealCollectionItem>())
                )
                .As(out ItemScroll)
                .Grow()
        );
}
