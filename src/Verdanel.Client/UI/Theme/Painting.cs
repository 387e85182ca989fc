namespace Verdanel.Client.UI;

/// <summary>
/// The painted backdrops, one to each mode of the game. Each is a picture that the content build bakes from a
/// landscape of the same name, so that a screen draws it as one image and never paints it again.
/// </summary>
public static class Painting
{
    /// <summary>Misty teal ridges, for a screen that has no mode of its own.</summary>
    public const string Page = "Page";
    public const string Lobby = "Lobby";

    /// <summary>The camp before a march, behind team selection.</summary>
    public const string TeamSelect = "GameReady";

    /// <summary>An evening at the star tower, behind the help and the story books.</summary>
    public const string Books = "Books";

    /// <summary>The master's castle, behind the player's own profile.</summary>
    public const string Profile = "Profile";

    /// <summary>The castle's hills without it, behind the account popup, whose tabs cover it with cards of every width.</summary>
    public const string ProfileHills = "ProfileHills";

    /// <summary>A smiths' village at dusk, behind the armory and its storages.</summary>
    public const string Armory = "Armory";

    /// <summary>A river market at golden hour, behind the shops.</summary>
    public const string Market = "Market";

    /// <summary>A ring of old stones on a moor at night, a column of light in its middle, behind a hero's change of form.</summary>
    public const string Rite = "Rite";

    /// <summary>The floating temple under the first stars, behind the summons and their cards.</summary>
    public const string SummonTemple = "SummonTemple";

    /// <summary>The same temple small in the middle, hidden whole behind the card of a piece of equipment as it is revealed.</summary>
    public const string SummonPiece = "SummonPiece";

    /// <summary>The same temple small and high in the middle, hidden whole behind the dealt cards, behind the summon's result.</summary>
    public const string SummonCards = "SummonCards";

    /// <summary>A village green round an evening bonfire, behind the friends.</summary>
    public const string Friends = "Friends";

    /// <summary>The player's keep on its crag at golden hour, behind the castle's grid and its popups.</summary>
    public const string Castle = "Castle";

    /// <summary>The same keep with no wood on the meadow left of it, behind the two sides that face each other before a siege.</summary>
    public const string CastleVersus = "CastleVersus";

    /// <summary>The player's keep seen from the meadow below its gate, behind the castle's team selection.</summary>
    public const string CastleGate = "CastleGate";

    /// <summary>The keep on its crag in the near meadow, under the attack's board and the replay's.</summary>
    public const string CastleBoard = "CastleBoard";

    /// <summary>The castle's hill with the keep on the far hill at the right, behind the castle's ladder of grades.</summary>
    public const string CastleGrades = "CastleGrades";

    /// <summary>The rampart's long wall under a stormy dusk, its watch fires lit, behind the rampart's spots.</summary>
    public const string Rampart = "Rampart";

    /// <summary>An enemy's walls across a misty valley at dawn, under the siege's map.</summary>
    public const string Siege = "Siege";

    /// <summary>The besiegers' camp below the enemy's walls, which stand low at the right, behind the siege's team selection.</summary>
    public const string SiegeCamp = "SiegeCamp";

    /// <summary>The arena on its hill at sunset, behind the arena's ladder and its results.</summary>
    public const string Arena = "Arena";

    /// <summary>The arena's hill with the arena low at the left, behind the arena's ladder of grades.</summary>
    public const string ArenaGrades = "ArenaGrades";

    /// <summary>The arena's walls close at hand at sunset, behind the arena's team selection.</summary>
    public const string ArenaWalls = "ArenaWalls";

    /// <summary>The heroes' grove at golden hour, behind the roster and the hero screens.</summary>
    public const string Heroes = "Heroes";

    /// <summary>The heroes' grove with its abbey on the far hill at the right, clear of the hero who tries a look on.</summary>
    public const string Wardrobe = "Wardrobe";

    /// <summary>The misty ridges with slim near pines in the margins, behind the hall of rebirth's two wide cards.</summary>
    public const string RebornHall = "RebornHall";

    /// <summary>The heroes' grove with its abbey on the near slope, below a hero's own board.</summary>
    public const string HeroBoard = "HeroBoard";

    /// <summary>The heroes' grove with its abbey near at the left, behind the collection's tabs.</summary>
    public const string Collection = "Collection";

    /// <summary>A harbour market at golden hour, behind the package shop.</summary>
    public const string Bazaar = "Bazaar";

    /// <summary>An old ring of stone in a sunset canyon, low in the middle, behind the random arena's pages.</summary>
    public const string RandomArena = "RandomArena";

    /// <summary>The random arena's canyon with its ring low at the left, behind the reward's cards.</summary>
    public const string RandomArenaRewards = "RandomArenaRewards";

    /// <summary>The guild hall on its hill at dusk, behind the guild's own screens.</summary>
    public const string GuildHall = "GuildHall";

    /// <summary>The guild's hill with its hall out of sight, behind the guild's forms and lists.</summary>
    public const string GuildGreen = "GuildGreen";

    /// <summary>The same hill in a taller window, its camp higher, in the room under the guild's short record.</summary>
    public const string GuildCamp = "GuildCamp";

    /// <summary>The guild's green below its hall, behind the companies that muster for a war.</summary>
    public const string GuildHallMuster = "GuildHallMuster";

    /// <summary>A bay of isles at golden hour, under the guild war's map.</summary>
    public const string GuildWarMap = "GuildWarMap";

    /// <summary>The war's bay with its isles out of sight, behind a spot's own cards.</summary>
    public const string GuildWarSea = "GuildWarSea";

    /// <summary>The hunters' camp at the edge of the deep wood, behind the jungle's screens.</summary>
    public const string Jungle = "Jungle";

    /// <summary>The hunters' camp with its great trees low in the meadow, behind the jungle's team selection.</summary>
    public const string JungleCamp = "JungleCamp";

    /// <summary>The star tower on its peak under the first evening stars, behind the tower's floors.</summary>
    public const string MagicTower = "MagicTower";

    /// <summary>The star tower's peak from the climbers' road, behind the tower's team selection.</summary>
    public const string MagicTowerPeak = "MagicTowerPeak";

    /// <summary>The festival tower hung with lanterns against a crimson dusk, behind the festival tower's screens.</summary>
    public const string EventMagicTower = "EventMagicTower";

    /// <summary>A lake under a violet dusk strung with a fair's lanterns, paper lanterns drifting on it, behind the tales.</summary>
    public const string Tales = "Tales";

    /// <summary>A village at first light where a new road sets out, behind the programmes for new players.</summary>
    public const string Newcomers = "Newcomers";

    /// <summary>Harvest fields over rolling hills, with no building, behind the events' tabs and lists.</summary>
    public const string Events = "Events";

    /// <summary>The courier's road over open hills, with no building, behind the mailbox.</summary>
    public const string Mailbox = "Mailbox";

    /// <summary>A lake at dawn, behind the settings.</summary>
    public const string Options = "Options";
}
