/*
 * Reopens the place a player left, once the lobby has loaded. GoLastScene looks up the remembered
 * panel first and turns to the last game's mode only when that panel has no entry. Both tables
 * lead to a Destination, whose TakesOver becomes the result, and FinishLobby hides the loading
 * screen itself when that result is false. GetLastSceneNames follows the same precedence but opens
 * nothing.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

// Reopening what was remembered, once the lobby is back.
partial class LoadScene
{
    static readonly Dictionary<LAST_SCENE, Destination> PanelDestinations = new()
    {
        [LAST_SCENE.SummonTemple] = new(PanelType.SummonTemple, "LobbySummonTempleScene"),
        [LAST_SCENE.HeroManage] = new(PanelType.HeroManage),
        [LAST_SCENE.AllHero] = new(PanelType.AllHero, "LobbyHeroScene"),
        [LAST_SCENE.AllEquipment] = new(PanelType.AllEquipment, "LobbyAllEquipmentScene"),
        [LAST_SCENE.NormalShop] = new(PanelType.NormalShop),
        [LAST_SCENE.CashPackageShop] = new(PanelType.CashPackageShop),
    };

    /// <summary>
    /// Jungle and Friend open their panels yet report false, which leaves hiding the loading screen
    /// to the caller.
    /// </summary>
    static readonly Dictionary<GAME_MODE, Destination> ModeDestinations = new()
    {
        [GAME_MODE.Arena] = new(PanelType.Arena),
        [GAME_MODE.Campaign] = new(PanelType.Campaign, "LobbyCampaignScene"),
        [GAME_MODE.Jungle] = new(PanelType.Jungle, HidesLoadingScreen: false),
        [GAME_MODE.TimeRift] = new(PanelType.TimeRift, "LobbyTimeRiftScene"),
        [GAME_MODE.MagicTower] = new(PanelType.MagicTower, "LobbyMagicTowerScene"),
        [GAME_MODE.Dungeon] = new(PanelType.Dungeon, "LobbyDungeonScene"),
        [GAME_MODE.Friend] = new(PanelType.Friend, "LobbyFriendScene", HidesLoadingScreen: false),
        [GAME_MODE.Rampart] = new(PanelType.Rampart, "LobbyRampart"),
        [GAME_MODE.Siege] = new(PanelType.Siege, "LobbySiegeScene"),
        [GAME_MODE.RandomArena] = new(PanelType.RandomArena, "LobbyRandomArenaScene"),
        [GAME_MODE.Castle] = new(PanelType.Castle),
        [GAME_MODE.Raid] = new(PanelType.Raid),
        [GAME_MODE.GuildWar] = new(PanelType.GuildWarMap),
        [GAME_MODE.Episode] = new(PanelType.Episode),
        [GAME_MODE.EventMagicTower] = new(PanelType.EventMagicTowerBase, "LobbyEventMagicTowerScene"),
        [GAME_MODE.EventTimeRift] = new(PanelType.EventTimeRift),
    };

    /// <summary>Opens the remembered panel, or else the last game's place. True if that hides the loading screen.</summary>
    public static bool GoLastScene()
    {
        var (panel, data) = lastSceneData;
        // With no entry and no last game, this returns false and leaves the panels untouched.
        if (!PanelDestinations.TryGetValue(panel, out var destination))
            return lastGameData.GameMode != GAME_MODE.NONE && GoLastSceneWithLastGameData();

        if (panel == LAST_SCENE.SummonTemple)
            SoundManager.PlayUI("UI_MainMenu_SummonTempleClick");
        // The tab pattern needs at least one element, the first a non-null string. Null or empty
        // data falls through to ShowPanel, which opens the shop without a chosen tab.
        if (panel == LAST_SCENE.NormalShop && data is [string tab, ..])
        {
            NormalShopPanel.OpenShopTab(tab);
            return destination.TakesOver;
        }
        if (panel == LAST_SCENE.CashPackageShop && data is [string shopTab, ..])
        {
            CashPackageShopPanel.OpenShopTab(shopTab);
            return destination.TakesOver;
        }
        PanelLayerManager.Instance.ShowPanel(destination.Panel, null, []);
        return destination.TakesOver;
    }

    /// <summary>True if the screen that opens hides the loading screen.</summary>
    public static bool GoLastSceneWithLastGameData()
    {
        // GoLastScene filters out NONE before calling, so this branch serves direct callers. NONE
        // has no entry in the table, so the lookup below then returns false.
        if (lastGameData.GameMode == GAME_MODE.NONE)
            PanelLayerManager.Instance.HideAllPanels(hideRootPanel: true);
        if (!ModeDestinations.TryGetValue(lastGameData.GameMode, out var destination))
            return false;

        if (WorldMapPanel.InstanceOrNull is { } worldMap)
            worldMap.DisplayLocation(destination.Panel);
        else
            PanelLayerManager.Instance.ShowPanel(destination.Panel, null, []);
        return destination.TakesOver;
    }

    /// <summary>The lobby scene that holds what <see cref="GoLastScene"/> will open, if it has one of its own.</summary>
    public static List<string> GetLastSceneNames()
    {
        // An entry without a scene still wins over the game mode: HeroManage remembered after a
        // Campaign game gives an empty list, not LobbyCampaignScene.
        var destination =
            PanelDestinations.GetValueOrDefault(lastSceneData.LastScene)
            ?? ModeDestinations.GetValueOrDefault(lastGameData.GameMode);
        return destination?.Scene is { } scene ? [scene] : [];
    }

    sealed record Destination(PanelType Panel, string? Scene = null, bool HidesLoadingScreen = true)
    {
        /// <summary>
        /// A panel that the current catalogue lacks gives false whatever its flag says, so the
        /// loading screen is not left waiting for it.
        /// </summary>
        public bool TakesOver => HidesLoadingScreen && ScreenCatalogue.Current.Panels.ContainsKey(Panel);
    }
}
