using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero screen. Without being open, it keeps the teams that the player last used in each mode: on the device,
/// for each account. A group name splits a mode's teams, and may be empty.
/// </summary>
public sealed partial class HeroManagePanel
{
    /// <summary>Notifies whenever <see cref="GetAllSavedSelectedHeroes"/> has been rebuilt.</summary>
    public static ReactiveValue<bool> OnSavedSelectedHeroesChanged => Runtime.Get<SavedHeroIndex>().Changed;

    static IEnumerable<int> PresetSlots => Enumerable.Range(0, ConstVar.TeamMaxHeroCount_FinalNew);

    public static void SaveSelectedTeam(GAME_MODE gameMode, string pveGameInfoGroupName, int team) =>
        MyAccountInfo.Instance.SetInt(ChosenTeamKey(gameMode, pveGameInfoGroupName), team);

    public static int GetSavedSelectedTeam(GAME_MODE gameMode, string pveGameInfoGroupName) =>
        MyAccountInfo.Instance.GetInt(ChosenTeamKey(gameMode, pveGameInfoGroupName), 1);

    /// <summary>Replaces a team with the given heroes, each id with its slot. Those not owned are left out.</summary>
    public static void SaveSelectedHeroes(
        GAME_MODE gameMode,
        string pveGameInfoGroupName,
        IReadOnlyDictionary<string, int> heroes,
        int team,
        bool cacheAndNotify
    )
    {
        var account = MyAccountInfo.Instance;
        foreach (var slot in PresetSlots)
            account.DeleteKey(SlotKey(gameMode, pveGameInfoGroupName, slot, team));
        foreach (var (heroId, slot) in heroes.Where(hero => account.GetHeroData(hero.Key) is not null))
            account.SetString(SlotKey(gameMode, pveGameInfoGroupName, slot, team), heroId);

        if (!cacheAndNotify)
            return;
        CacheAllSavedSelectedHeroes(gameMode);
        OnSavedSelectedHeroesChanged.SetAndNotify(true);
    }

    /// <summary>Empty for a free slot. The hero may have been given up since.</summary>
    public static string GetSavedSelectedHeroId(GAME_MODE gameMode, string pveGameInfoGroupName, int slot, int team) =>
        MyAccountInfo.Instance.GetString(SlotKey(gameMode, pveGameInfoGroupName, slot, team), "");

    /// <summary>The heroes of that team in all the mode's groups, each once.</summary>
    public static List<string> GetSavedSelectedHeroIds(GAME_MODE gameMode, int team) =>
        [.. SavedHeroIds(gameMode, [team]).Distinct()];

    /// <summary>For each hero who stands in a saved team, the mode of each such team.</summary>
    public static MultiDictionary<string, GAME_MODE> GetAllSavedSelectedHeroes() => Runtime.Get<SavedHeroIndex>().Modes;

    /// <summary>Reads one mode's teams into the index again or, for NONE, those of all modes.</summary>
    public static void CacheAllSavedSelectedHeroes(GAME_MODE willBeCachedGameMode)
    {
        var index = GetAllSavedSelectedHeroes();
        var modes = willBeCachedGameMode == GAME_MODE.NONE ? ConstVar.GameModes : [willBeCachedGameMode];
        foreach (var (heroId, held) in index.GetDictionary().ToList())
        {
            held.RemoveAll(modes.Contains);
            if (held.Count == 0)
                index.Remove(heroId);
        }

        foreach (var mode in modes)
        foreach (var heroId in SavedHeroIds(mode, Enumerable.Range(1, ConstVar.MaxTeamCount)))
            index.Add(heroId, mode);
        OnSavedSelectedHeroesChanged.SetAndNotify(true);
    }

    static string ChosenTeamKey(GAME_MODE mode, string groupName) => $"GameReadyTeam_{mode}_{groupName}";

    static string SlotKey(GAME_MODE mode, string groupName, int slot, int team) =>
        $"GameReady_{mode}_{groupName}_{team}_{slot}";

    static IEnumerable<string> SavedHeroIds(GAME_MODE mode, IEnumerable<int> teams) =>
        from groupName in Tables.PveGameInfo.GetGroupNamesForHeroesAndMasterSkills(mode)
        from slot in PresetSlots
        from team in teams
        let heroId = GetSavedSelectedHeroId(mode, groupName, slot, team)
        where heroId != ""
        select heroId;

    sealed class SavedHeroIndex : Service
    {
        public MultiDictionary<string, GAME_MODE> Modes { get; } = new();
        public ReactiveValue<bool> Changed { get; } = new();
    }
}
