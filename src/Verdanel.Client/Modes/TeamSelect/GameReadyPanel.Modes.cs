using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// What each mode's set-up writes for the start and the hero tiles to read.
partial class GameReadyPanel
{
    // Campaign, time rifts and episodes.
    CampaignDifficulty campaignDifficulty;
    string gameIndex = "";
    int gameSlot;
    JSONNode? campaignTargetRewardInfo;
    int starCount;

    // Towers and the dungeon share their floor.
    int MagiTowerFloor { get; set; }

    // Jungle.
    int JungleTeamNumber { get; set; }
    string jungleMapIndex = "";

    // Rampart.
    string spot = "";
    int RampartDifficulty { get; set; }

    // Episode.
    EpisodeDifficultyType EpisodeDifficulty { get; set; }
    int EpisodeStep { get; set; }

    // Friendly match.
    string friendNickname = "";

    public FriendModeType FriendModeType { get; set; }

    public HeroRoleType? MagicTowerBannedHeroRoleType { get; set; }
    public int ArenaMatchGrade { get; set; }
    public HashSet<string> ArenaExcludedHeroIndices { get; } = [];
    public List<HeroRarityType> ArenaExcludedHeroRarityTypes { get; } = [];
    public List<HeroRoleType> ArenaExcludedHeroRoleTypes { get; } = [];
    public HashSet<string> JungleFitHeroIndices { get; } = [];
    public HashSet<string> JungleHeroIdsInOtherTeam { get; } = [];
    public int TeamNumber_ForCastle { get; set; }
    public HashSet<string> UsedHeroIndicesInOtherTeam_ForCastle { get; } = [];

    /// <summary>Takes the team and the master skills that the castle's team is to keep.</summary>
    public Action<JSONArray, JSONArray>? OnUpdateTeamInfo_ForCastle { get; set; }

    /// <summary>The random arena's heroes, by id, which belong to the run rather than to the account.</summary>
    public Dictionary<string, HeroData> RandomArenaHeroDatas { get; } = [];

    /// <summary>The random arena's team as it was set up, to tell whether the player has changed it.</summary>
    public JSONArray HeroesForRandomArena { get; private set; } = [];

    public List<HeroData> RandomArenaHeroDatasForFriend { get; } = [];

    HashSet<string> EpisodeCostMultiplyingHeroIndicesSet { get; } = [];

    public IReadOnlySet<string> EpisodeCostMultiplyingHeroIndices => EpisodeCostMultiplyingHeroIndicesSet;
    public float EpisodeCostMultiplyRate { get; set; } = 1;
    public int EpisodeFitHeroBonusLevel { get; set; }
    public int EpisodeCost { get; private set; }
    public int EpisodeCostLimit { get; set; }
    public bool IsEpisodeCostOverLimit { get; private set; }

    /// <summary>The rampart's fallen heroes by id; null while the rampart has not told them.</summary>
    public static Dictionary<string, JSONNode>? RampartDeadHeroes() => RampartPanel.InstanceOrNull?.DeadHeroes.Value;

    public void UpdateEpisodeCost()
    {
        EpisodeCost = SelectedHeroList_
            .GetAllGameReadyHeroIcon()
            .Sum(icon =>
                icon.HeroData!.GetEpisodeMultipliedCostAsInt(EpisodeCostMultiplyingHeroIndices, EpisodeCostMultiplyRate)
            );
        IsEpisodeCostOverLimit = EpisodeCost > EpisodeCostLimit;
        EpisodeCostText.Value = TextFormat.Fill("{0}/{1}", [EpisodeCost, EpisodeCostLimit]);
        EpisodeCostText.Color = IsEpisodeCostOverLimit ? ConstVar.COMBATPOWER_DISADVANTAGE_COLOR : Palette.Text;
    }

    JSONNode JungleMapRow() => Tables.JungleMapInfo.Get(jungleMapIndex);

    static JSONNode ArenaGradeRow() => Tables.ArenaGradeInfo.Get(Account.ArenaData.Value["ArenaGrade"].Value);

    /// <summary>The random arena's builds are previews, which nothing else would stop.</summary>
    void ForgetRandomArenaHeroes()
    {
        foreach (var hero in RandomArenaHeroDatas.Values.Concat(RandomArenaHeroDatasForFriend))
            hero.StopFollowing();
        RandomArenaHeroDatas.Clear();
        RandomArenaHeroDatasForFriend.Clear();
    }

    IEnumerable<HeroData> RandomTeamHeroes() =>
        gameMode == GAME_MODE.RandomArena ? RandomArenaHeroDatas.Values : RandomArenaHeroDatasForFriend;

    static TeamRules.RandomArenaSlots RandomArenaSlots()
    {
        var run = Account.RandomArenaData.Value;
        return new(
            [.. run["Heroes"].Childs.Select(hero => hero["Index"].Value)],
            run["WinCount"].AsInt,
            [.. run["UnlockedHeroSlots"].Childs.Select(slot => slot.AsInt)],
            [.. Tables.RandomArenaConfigInfo.GetArray("AvailableHeroSlotByWinCount").Childs.Select(slot => slot.AsInt)]
        );
    }
}
