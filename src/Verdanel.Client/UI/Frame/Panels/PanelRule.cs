/*
 * Maps each panel type to the way its panel arrives, the scene it belongs to and the PushSet it is
 * stacked with. The table is built once through the four factory methods, and a with expression
 * adds the exceptions of single types. ShowPanel looks a rule up through Of and decides from it
 * whether to load a scene, show the loading message or wait a frame; Push then applies HidesFirst,
 * Set and OffersGoldDummies. A type needs a rule here and an entry in the ScreenCatalogue as well,
 * or ShowPanel returns without opening anything.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.PanelType;
using static Verdanel.Client.UI.PushSet;

namespace Verdanel.Client.UI;

/// <summary>How the panel of a type arrives, and how it lies on the stack.</summary>
sealed record PanelRule(PanelRule.Arrival Kind, string Scene, PushSet Set)
{
    // csharpier-ignore
    static readonly Dictionary<PanelType, PanelRule> Rules = new()
    {
        [PanelType.SelectProviderPanel] = AtOnce(Bare),
        [PanelType.AuthPanel] = AtOnce(BackOnly),
        [PanelType.RegisterPanel] = AtOnce(BackOnly),
        [PanelType.CreateUserPanel] = AtOnce(BackOnly),
        [PanelType.Shop] = InScene("LobbyShopEntranceScene") with { OffersGoldDummies = true },
        [SpecialShop] = InScene("LobbySpecialShopScene") with { OffersGoldDummies = true },
        [NormalShop] = InScene("LobbyNormalShopScene") with { OffersGoldDummies = true },
        [CostumeShop] = InScene("LobbyCostumeShopScene") with { HidesFirst = [(CostumeShop, true), (Costume, false)] },
        [CashPackageShop] = InScene("LobbyCashPackageShopScene") with { HidesFirst = [(CashPackageShop, false)] },
        [Inventory] = InScene("LobbyInventoryScene") with { HidesFirst = [(Inventory, true)] },
        [Friend] = InScene("LobbyFriendScene"),
        [Quest] = InScene("LobbyQuestScene") with { HidesFirst = [(Quest, true)] },
        [NewbieQuest] = InScene("LobbyNewbieQuestScene") with { HidesFirst = [(NewbieQuest, true)] },
        [Newbie2Quest] = InScene("LobbyNewbie2QuestScene") with { HidesFirst = [(Newbie2Quest, true)] },
        [Newbie3Quest] = InScene("LobbyNewbie3QuestScene") with { HidesFirst = [(Newbie3Quest, true)] },
        [TimeRift] = InScene("LobbyTimeRiftScene"),
        [Jungle] = InScene("LobbyJungleScene"),
        [JungleSelectMap] = InScene("LobbyJungleScene"),
        [JungleTeamStatus] = InScene("LobbyJungleScene"),
        [MagicTower] = InScene("LobbyMagicTowerScene"),
        [EventMagicTower] = WithSibling("LobbyEventMagicTowerScene"),
        [EventMagicTowerBase] = InScene("LobbyEventMagicTowerScene") with { HidesFirst = [(EventMagicTowerBase, true), (EventMagicTower, false)], Witness = EventMagicTower },
        [EventTimeRift] = InScene("LobbyEventTimeRiftScene"),
        [Dungeon] = InScene("LobbyDungeonScene"),
        [Castle] = InScene("LobbyCastleScene"),
        [CastleReplay] = WithSibling("LobbyCastleScene"),
        [CastleAttack] = WithSibling("LobbyCastleScene", Bare),
        [CastleResult] = WithSibling("LobbyCastleScene", Bare),
        [SummonTemple] = NextFrame(),
        [SummonResult] = NextFrame(Bare),
        [HeroSummonSuccess] = AtOnce(BackOnly),
        [EquipmentSummonSuccess] = AtOnce(BackOnly),
        [CompositeSuccess] = AtOnce(BackOnly),
        [TranscendenceSuccess] = AtOnce(BackOnly),
        [HeroExtractRenderTextureEffect] = AtOnce(Overlay),
        [Campaign] = InScene("LobbyCampaignScene"),
        [AllHero] = NextFrame(Kept) with { HidesFirst = [(AllHero, true), (SubInventory, false)] },
        [AllEquipment] = NextFrame() with { HidesFirst = [(AllEquipment, true), (SubInventory, false)] },
        [HeroManage] = NextFrame(BackOnly),
        [GameReady] = AtOnce() with { HidesFirst = [(GameReady, false)] },
        [MailBox] = NextFrame(),
        [World] = AtOnce(WorldMap),
        [Rampart] = InScene("LobbyRampart"),
        [PanelType.Siege] = InScene("LobbySiegeScene"),
        [RandomArena] = InScene("LobbyRandomArenaScene", NavigationOnly),
        [Costume] = InScene("LobbyCostumeScene"),
        [GuildJoin] = InScene("LobbyGuildJoinMainScene"),
        [GuildMain] = InScene("LobbyGuildMainScene"),
        [GuildInfo] = InScene("LobbyGuildInfoScene"),
        [GuildMemberInfo] = InScene("LobbyGuildMemberInfoScene"),
        [GuildWarGameReady] = InScene("LobbyGuildWarGameReadyScene") with { AlwaysLoads = true },
        [GuildWarMap] = InScene("LobbyGuildWarMapScene"),
        [GuildWarSpotInfo] = InScene("LobbyGuildWarSpotInfoScene"),
        [Arena] = InScene("LobbyArenaMainScene"),
        [ArenaResult] = AtOnce(Bare),
        [Help] = InScene("LobbyHelpScene"),
        [Story] = InScene("LobbyStoryScene"),
        [Collection] = InScene("LobbyCollectionScene") with { HidesFirst = [(Collection, true), (HeroViewer, false)] },
        [HeroViewer] = InScene("LobbyHeroViewerScene", BackOnly),
        [Waiting] = AtOnce(BlurredOverlay),
        [HeroCollectionSet] = InScene("LobbyHeroCollectionSetScene"),
        [Raid] = InScene("LobbyRaidScene"),
        [RaidGameReady] = InScene("LobbyRaidScene", Bare),
        [Reborn] = InScene("LobbyRebornScene", BackOnly),
        [JobEvent] = NextFrame(),
        [EventShop] = InScene("LobbyEventShopScene"),
        [CombinationSystem] = InScene("LobbyCombinationSystemScene") with { HidesFirst = [(CombinationSystem, true), (CombinationSystemMaterial, false)] },
        [CombinationSystemMaterial] = WithSibling("LobbyCombinationSystemScene"),
        [SubInventory] = InScene("LobbySubInventoryScene"),
        [ChallengeQuest] = InScene("LobbyChallengeQuestScene"),
        [Episode] = InScene("LobbyEpisodeScene"),
        [EpisodeSelect] = InScene("LobbyEpisodeSelectScene", BackOnly),
    };

    /// <summary>
    /// The kind settles three things in PanelLayerManager: whether a scene may be loaded, whether
    /// the loading message appears, and whether Push waits a frame. Only InScene loads, and it
    /// shows the message just when its panel is missing. The wait is skipped by testing for AtOnce
    /// alone, so a kind added here would wait a frame, with no load and no message, until ShowPanel
    /// is told otherwise.
    /// </summary>
    public enum Arrival
    {
        /// <summary>Its lobby scene is loaded on first use.</summary>
        InScene,

        /// <summary>Another panel has loaded its scene.</summary>
        WithSibling,
        /// <summary>
        /// Push waits one frame but no loading message is shown, as for AllHero or MailBox.
        /// </summary>
        NextFrame,
        /// <summary>
        /// DelayedShowPanel reaches Push without yielding, so such a panel must not depend on a
        /// scene that is still to be loaded.
        /// </summary>
        AtOnce,
    }

    /// <summary>Panels that leave the stack first, so that no older copy lies beneath the new one.</summary>
    public (PanelType Type, bool ExceptOnTop)[] HidesFirst { get; init; } = [];

    /// <summary>
    /// Push makes the offer after AddPanel and AfterPush, when the shop is already on the stack.
    /// Shop, SpecialShop and NormalShop set it; CostumeShop and CashPackageShop do not.
    /// </summary>
    public bool OffersGoldDummies { get; init; }

    /// <summary>Its scene is loaded when it is missing, even if that is under way.</summary>
    public bool AlwaysLoads { get; init; }

    /// <summary>The panel whose existence shows that the scene is loaded, if not its own.</summary>
    public PanelType? Witness { get; init; }

    /// <summary>Null for a type that has no panel.</summary>
    public static PanelRule? Of(PanelType type) => Rules.GetValueOrDefault(type);

    /// <summary>
    /// The scene name serves twice: ShowPanel loads by it, and the record made on opening groups
    /// panels by it for unloading. Types may therefore share one, as Jungle, JungleSelectMap and
    /// JungleTeamStatus do. A default parameter must be a constant, so null stands for
    /// PushSet.Default here and in the methods below.
    /// </summary>
    static PanelRule InScene(string scene, PushSet? set = null) => new(Arrival.InScene, scene, set ?? Default);

    /// <summary>
    /// Nothing is loaded for this kind, so the sibling must have brought the scene in before. The
    /// name still counts: it ties the panel to the scene's record, so that
    /// CombinationSystemMaterial, while open, keeps the scene of CombinationSystem from being
    /// unloaded.
    /// </summary>
    static PanelRule WithSibling(string scene, PushSet? set = null) => new(Arrival.WithSibling, scene, set ?? Default);

    /// <summary>
    /// The empty scene name keeps the panel out of the scene records, so closing it deactivates or
    /// hides it but unloads nothing.
    /// </summary>
    static PanelRule NextFrame(PushSet? set = null) => new(Arrival.NextFrame, "", set ?? Default);

    /// <summary>
    /// Has no scene either, and so leaves no record. Without an argument, as for GameReady, the
    /// panel is full-screen with navigation and back button.
    /// </summary>
    static PanelRule AtOnce(PushSet? set = null) => new(Arrival.AtOnce, "", set ?? Default);
}
