using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// Team selection stands in the place of the mode that it leads to: the tower's team on the tower's peak, the arena's
// under its walls. The campaign and the tales march from the camp. Where a mode's own screens keep its landmark in the
// middle or at the left, its team selection has a view of its own with the landmark low at the right, in the room
// that the heroes' list leaves under it.
partial class GameReadyPanel
{
    static readonly Dictionary<GAME_MODE, string> PaintingsByMode = new()
    {
        [GAME_MODE.Arena] = UI.Painting.ArenaWalls,
        [GAME_MODE.Jungle] = UI.Painting.JungleCamp,
        [GAME_MODE.TimeRift] = TimeRiftPanel.Painting,
        [GAME_MODE.MagicTower] = UI.Painting.MagicTowerPeak,
        [GAME_MODE.Dungeon] = DungeonPanel.Painting,
        [GAME_MODE.Friend] = UI.Painting.Friends,
        [GAME_MODE.Rampart] = UI.Painting.Rampart,
        [GAME_MODE.RandomArena] = UI.Painting.RandomArena,
        [GAME_MODE.Castle] = UI.Painting.CastleGate,
        [GAME_MODE.Raid] = Raids.RaidMainPanel.Painting,
        // The war's map is a sea of isles that would read as places behind the companies: its teams gather at the hall.
        [GAME_MODE.GuildWar] = UI.Painting.GuildHallMuster,
        [GAME_MODE.EventMagicTower] = UI.Painting.EventMagicTower,
        [GAME_MODE.EventTimeRift] = EventTimeRiftPanel.Painting,
        [GAME_MODE.Siege] = UI.Painting.SiegeCamp,
    };

    /// <summary>The painting behind team selection for a mode.</summary>
    public static string PaintingOf(GAME_MODE mode) => PaintingsByMode.GetValueOrDefault(mode, Painting);

    string shownPainting = Painting;

    void ShowModePainting()
    {
        var painting = PaintingOf(gameMode);
        if (painting == shownPainting)
            return;
        Node.FindDeep("Backdrop")!.Require<Image>().Sprite = Assets.LoadOrPlaceholder<Sprite>(BackdropPath(painting));
        shownPainting = painting;
    }
}
