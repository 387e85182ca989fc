/*
 * Builds the names under which assets are asked for, mostly by putting a fixed folder before a
 * given name. The result goes to methods such as Load or AddLoadingQueue, which lower its case
 * through Key, so capitals here do not decide which entry is found. Nothing is loaded or checked
 * for existence; HasAsset answers that. Only the hero model folders depend on table rows, and only
 * the currency icon can be refused.
 */
using System.Collections.Frozen;

namespace Verdanel.Client.Boot;

// Where each kind of asset lives. A getter without an argument gives the folder.
partial class ResourceManager
{
    // csharpier-ignore
    static readonly FrozenSet<string> CurrenciesWithIcons =
    [
        "exp", "stamina", "gold", "magicgem", "arenatoken", "arenastamina", "magictowertoken", "eventmagictowertoken",
        "eventtimerifttoken", "rouletteeventmileage", "rouletteeventtoken", "guildtoken", "guildpoint", "friendtoken",
        "puzzleeventnormaltoken", "puzzleeventadvancedtoken", "skirmishtoken", "siegetoken", "castletoken",
        "castlestamina", "cash", "reborngem", "raidtoken", "raidstamina", "ancientgem", "eventtoken",
    ];

    /// <summary>
    /// The name is appended unchecked, as in the getters below that take one, so an empty name
    /// yields just the folder.
    /// </summary>
    public static string GetAttendanceShopImagePath(string image) => "MyUIs/AttendanceShop/" + image;

    public static string GetRuntimeImagePath(string image) => "MyUIs/RuntimeImages/" + image;

    public static string GetCommonJobEventIconPath(string image) => "MyUIs/JobEventIcons/" + image;

    public static string GetDefeatTipIconPath(string iconName) => "MyUIs/DefeatTipIcons/" + iconName;

    public static string GetJungleMapImagePath(string image) => "MyUIs/JungleMaps/" + image;

    /// <summary>
    /// The closing slash is part of the result, so a caller appends the picture's name directly.
    /// </summary>
    public static string GetQuestImagePath() => "MyUIs/Quest/";

    public static string GetShopImagePath() => "MyUIs/ShopIcons/";

    public static string GetCashPackageShopImagePath() => "MyUIs/CashPackageShopIcons/";

    public static string GetCashPackageShopBackgroundImagePath() => "MyUIs/CashPackageShopBackgrounds/";

    public static string GetSummonTempleEventImagePath() => "MyUIs/SummonTempleEventImages/";

    public static string GetSummonTempleGroupImagePath(string image) => "MyUIs/SummonTempleGroupImages/" + image;

    public static string GetGuildMarkImagePath() => "MyUIs/GuildMarks/";

    public static string GetEquipmentSealImagePath() => "MyUIs/SealIcons/";

    public static string GetTwinBonusImagePath(string image) => "MyUIs/TwinBonus/" + image;

    public static string GetGuildWarImagePath(string image) => "MyUIs/GuildWar/" + image;

    public static string GetEpisodeImagePath(string image) => "MyUIs/Episode/" + image;

    public static string GetDungeonImagePath(string image) => "MyUIs/Dungeon/" + image;

    public static string GetEventShopImagePath(string image) => "MyUIs/EventShop/" + image;

    /// <summary>
    /// LoadScene calls this only for a portrait that is not empty, as the bare folder would
    /// otherwise be queued as an asset.
    /// </summary>
    public static string GetHeroTalkPortraitPath(string talkPortrait) => "MyUIs/TalkPortrait/" + talkPortrait;

    public static string GetHeroFullPortraitPath(string fullPortrait) => "MyUIs/FullPortrait/" + fullPortrait;

    public static string GetRebornPath(string name) => "MyUIs/Reborn/" + name;

    public static string GetUserLevelShopImagePath(string image) => "MyUIs/UserLevelShopImages/" + image;

    public static string GetExpBookImagePath() => "PreLoadLobby/ExpBook/";

    public static string GetGoldDummyImagePath() => "PreLoadLobby/GoldDummy/";

    public static string GetClearTicketImagePath() => "PreLoadLobby/ClearTicket/";

    public static string GetSummonTicketImagePath() => "PreLoadLobby/SummonTicket/";

    public static string GetEntranceTicketImagePath() => "PreLoadLobby/EntranceTicket/";

    public static string GetRampartTicketImagePath() => "PreLoadLobby/RampartTicket/";

    public static string GetIconImagePath(string image) => "PreLoadLobby/Icon/" + image;

    public static string GetSkyboxPath(string skyboxName) => "Skyboxes/" + skyboxName;

    public static string GetCashPackageShopGroupBackgroundTemplatePath(string name) =>
        "MyPrefabs/CashPackageShop/" + name;

    public static string GetCommonJobEventTemplatePath(string name) => "MyPrefabs/JobEvents/" + name;

    public static string GetParticlePath(string particle) => "MyPrefabs/Particles/FX/" + particle;

    /// <summary>
    /// Kept apart from the FX folder of GetParticlePath; LoadScene queues the names listed under
    /// "RuntimeParticles" from here for each battle.
    /// </summary>
    public static string GetRuntimeParticlePath(string particle) => "MyPrefabs/RuntimeParticles/" + particle;

    public static string GetChangeMaterialPath(string material) => "MyPrefabs/ChangeMaterial/" + material;

    public static string GetPopupPath(string popupName) => "MyPrefabs/PopupPanels/" + popupName;

    public static string GetLocationSignFocusTemplatePath(string name) => "MyPrefabs/LocationSignFocus/" + name;

    /// <summary>
    /// The enum member's name becomes part of the asset's name, so renaming a member changes which
    /// panel is looked for.
    /// </summary>
    public static string GetGuideTemplatePath(MyEnum.GuideTemplateType type) => $"MyPrefabs/Guide/Guide{type}Panel";

    /// <summary>
    /// The folder comes from the model's row: a ModelPath of "Heroes/A" gives
    /// "MyPrefabs/Heroes/A/".
    /// </summary>
    public static string GetHeroModelFolder_ByHeroModelIndex(string heroModelIndex) =>
        $"MyPrefabs/{Tables.HeroModelInfo.Get(heroModelIndex, "ModelPath").Value}/";

    /// <summary>
    /// Takes two lookups: the direction's row names the model, and the model's row names the
    /// folder.
    /// </summary>
    public static string GetHeroModelFolder_ByHeroDirectionIndex(string heroDirectionIndex) =>
        GetHeroModelFolder_ByHeroModelIndex(Tables.HeroDirectionInfo.Get(heroDirectionIndex, "HeroModelIndex").Value);

    /// <summary>Empty for anything that is no currency.</summary>
    public static string GetCurrencyIconPath(string currency)
    {
        // The set compares case by case and is searched with the lowered name, so its entries must
        // be lower case. "Gold" becomes "gold", is found, and gives "PreLoadLobby/Icon/igold".
        if (CurrenciesWithIcons.Contains(Key(currency)))
            return GetIconImagePath("i" + Key(currency));
        // The warning shows the currency as it was passed in, before lowering. Callers get an
        // empty string, not null, and no fallback icon.
        Developer.Warning(VDL_LOG.INFO, () => "Invalid CurrencyType : " + currency);
        return "";
    }
}
