using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// The raid room's grid of battle positions, shared by both members: each member owns the positions that the party
/// data gives it, and the player moves its own heroes between them by dragging, or drags them out.
/// </summary>
public sealed partial class RaidSelectedHeroList : Component
{
    /// <summary>The battle positions of a raid, one slot for each.</summary>
    public const int SlotCount = 10;

    // The line under a tile, with the value that a hero's tile is sorted by and the place's own marks.
    const float ValueRoom = RaidSelectedHeroSlot.MarkLine;

    // Lines stand this many tiles apart, so that the marks beside a tile's value keep clear of the next line's tiles.
    const float LinePitch = 1.4f;

    // How much further apart a well of its own height parts the places of a line, and at most a taller one.
    const float OwnSpread = 0.15f;
    const float MostSpread = 0.5f;

    // The longest line holds four places.
    const int LongestLine = 4;

    static readonly float PlacePitch = IconSize.Medium.Y + ValueRoom + Space.Small;

    /// <summary>The well's own height: the heading, and the formation at its full size with its lines a little apart.</summary>
    public static readonly float FullHeight =
        HeadingRoom + Space.Small + (LongestLine - 1) * PlacePitch * (1 + OwnSpread) + IconSize.Medium.Y + ValueRoom;

    Vector2 laidFor = new(-1);

    readonly List<RaidSelectedHeroSlot> _raidSelectedHeroSlots = [];
    readonly Dictionary<string, List<int>> _playerValidPositions = [];
    readonly Dictionary<string, List<int>> _positionLists = [];
    readonly Dictionary<string, List<RaidSelectedHeroSlot>> _playerSlots = [];

    /// <summary>After a drop between slots, and after a hero is dragged out.</summary>
    public event Action? OnHeroSlotChanged;

    /// <summary>Forgets every member's positions; the members' slot lists stay until they are set up again.</summary>
    public void Init() => _playerValidPositions.Clear();

    /// <summary>Gives a member its positions. Positions beyond the grid, or that are not numbers, are skipped.</summary>
    public void InitSlots(string nickname, int playerNumber, JSONNode validPositions, bool canDrag)
    {
        // Every push sets the positions again, mostly the same ones, so each member's list is kept and filled anew.
        if (!_positionLists.TryGetValue(nickname, out var positions))
            _positionLists[nickname] = positions = [];
        positions.Clear();
        _playerValidPositions[nickname] = positions;
        foreach (var position in RaidRoomRules.Entries(validPositions))
        {
            if (int.TryParse(position.Value, out _) && IsOnTheGrid(position.AsInt))
                positions.Add(position.AsInt);
        }
        if (!_playerSlots.TryGetValue(nickname, out var slots))
            _playerSlots[nickname] = slots = [];
        slots.Clear();
        foreach (var position in positions)
        {
            var slot = _raidSelectedHeroSlots[position];
            slot.Clear(true);
            slot.Init(position, playerNumber);
            slots.Add(slot);
            slot.IsNotDragable = !canDrag;
        }
    }

    /// <summary>A position beyond the grid is skipped.</summary>
    public void SetHero(HeroData heroData, int position, HEROSORT_TYPE heroSortType)
    {
        if (GetRaidSelectedHeroSlotByPosition(position) is not { } slot)
            return;
        slot.SetDate(heroData);
        slot.Icon.UpdateHeroSortType(heroSortType);
        slot.Icon.UpdateDisplayedItem();
    }

    /// <summary>None for a position beyond the grid.</summary>
    public RaidSelectedHeroSlot? GetRaidSelectedHeroSlotByPosition(int position) =>
        IsOnTheGrid(position) ? _raidSelectedHeroSlots[position] : null;

    public void ClearAllSlot(bool isClearDraggingRaidGameReadyHeroIcon) =>
        _raidSelectedHeroSlots.ForEach(slot => slot.Clear(isClearDraggingRaidGameReadyHeroIcon));

    public void ClearSlotByNickname(string nickname) => SlotsOf(nickname).ForEach(slot => slot.Clear(true));

    public List<RaidSelectedHeroSlot> GetEmptySlots(string nickname) =>
        [.. SlotsOf(nickname).Where(slot => slot.IsEmpty())];

    /// <summary>In the order in which the party data lists the member's positions; -1 when all are taken.</summary>
    public int GetEmptyPosition(string nickname) =>
        SlotsOf(nickname).FirstOrDefault(slot => slot.IsEmpty())?.Position ?? -1;

    public List<int> GetVaildPositions(string nickname) =>
        _playerValidPositions.TryGetValue(nickname, out var positions) ? positions : [];

    public List<HeroData> GetRaidSelectedHeroDataByNickname(string nickname) =>
        [.. SlotsOf(nickname).Select(slot => slot.HeroData).OfType<HeroData>()];

    /// <summary>Adds the ids, when asked, and the kinds of the heroes placed on the member's positions.</summary>
    public void AddPlacedHeroes(string nickname, ISet<string>? ids, ISet<string> indices)
    {
        foreach (var slot in SlotsOf(nickname))
        {
            if (slot.HeroData is not { } hero)
                continue;
            ids?.Add(hero.HeroId);
            indices.Add(hero.HeroIndex);
        }
    }

    public List<RaidSelectedHeroSlot> GetAllRaidSelectedHeroSlot() => _raidSelectedHeroSlots;

    /// <summary>The member's placed heroes as the server takes them, in the member's order.</summary>
    public JSONArray GetHeroesJSONArray(string nickname)
    {
        var heroes = new JSONArray();
        foreach (var slot in SlotsOf(nickname))
            if (slot.HeroData is { } hero)
                heroes.Add(CreateHeroJSON(hero, slot.Position));
        return heroes;
    }

    /// <summary>The id as text and the position as a number.</summary>
    public static JSONNode CreateHeroJSON(HeroData heroData, int position) =>
        new JSONClass { ["Id"] = heroData.HeroId, ["Position"] = position };

    protected override void OnCreated()
    {
        foreach (var (position, node) in RaidSelectedHeroSlotContainer.Children.Index())
        {
            var slot = node.Require<RaidSelectedHeroSlot>();
            slot.Clear(true);
            slot.Number(position);
            slot.OnDropped = Swap;
            slot.OnCleard = () => OnHeroSlotChanged?.Invoke();
            _raidSelectedHeroSlots.Add(slot);
        }
        LayOut();
    }

    protected override void OnUpdate()
    {
        if (RaidSelectedHeroSlotContainer.Box.Size != laidFor)
            LayOut();
    }

    /// <summary>
    /// The lines of the team-select screen's formation, apart enough that a tile's marks stay clear of its
    /// neighbours', shrunk as a whole to fit the well; a taller well parts the places of a line a little more.
    /// </summary>
    void LayOut()
    {
        laidFor = RaidSelectedHeroSlotContainer.Box.Size;
        var tile = IconSize.Medium;
        var grid = Enumerable.Range(0, _raidSelectedHeroSlots.Count).Select(SelectedHeroList.GridPlace).ToArray();
        if (grid.Length == 0)
            return;
        var (low, high) = (grid.Aggregate(Vector2.Min), grid.Aggregate(Vector2.Max));
        var span = Vector2.Max(high - low, Vector2.One);
        var pitch = new Vector2(tile.X * LinePitch, PlacePitch);
        var extent = span * pitch + tile + new Vector2(2 * RaidSelectedHeroSlot.MarkOverhang, ValueRoom);
        var room = Vector2.Max(laidFor - new Vector2(Space.Small * 2, Space.Small), Vector2.One);
        var scale = Math.Min(1, Math.Min(room.X / extent.X, room.Y / extent.Y));
        pitch.Y += Math.Clamp((room.Y / scale - extent.Y) / span.Y, 0, pitch.Y * MostSpread);
        var middle = (low + high) / 2 * pitch - new Vector2(0, ValueRoom / 2);
        foreach (var (slot, place) in _raidSelectedHeroSlots.Zip(grid))
            (slot.Node.LocalPosition, slot.Node.LocalScale) = (
                new((place * pitch - middle) * scale, 0),
                new(scale, scale, 1)
            );
    }

    List<RaidSelectedHeroSlot> SlotsOf(string nickname) => _playerSlots.GetValueOrDefault(nickname) ?? [];

    bool IsOnTheGrid(int position) => position >= 0 && position < _raidSelectedHeroSlots.Count;

    /// <summary>The two slots trade heroes; an empty side empties the other.</summary>
    void Swap(RaidSelectedHeroSlot dragged, RaidSelectedHeroSlot target)
    {
        var targetHero = target.HeroData;
        if (dragged.HeroData is { } draggedHero)
            target.SetDate(draggedHero);
        else
            target.Clear(true);
        if (targetHero is not null)
            dragged.SetDate(targetHero);
        else
            dragged.Clear(true);
        OnHeroSlotChanged?.Invoke();
    }
}
