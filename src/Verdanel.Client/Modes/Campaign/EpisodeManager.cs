/*
 * Keeps the player's episode records and answers what is open, cleared or playable. SetEpisodes
 * rebuilds the Episodes dictionary from the raw list, reads the stored choice again and then
 * notifies; UpdateEpisodes merges changes into that list and ends in SetEpisodes. The progress
 * queries rest on GetEpisodeData, which gives null where there is no record. The episode and
 * difficulty last chosen are stored as account strings, the difficulty under a key that contains
 * the episode, so the episode must be refreshed first.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The episodes that the player has opened, how far each has come, and the one last played.</summary>
public static partial class EpisodeManager
{
    const string ProceedingIndexKey = "Option_EpisodeProceedingIndex";

    /// <summary>
    /// The raw records, from which the dictionary is rebuilt. UpdateEpisodes needs them because a
    /// change may carry only some members and has to be merged into the full record.
    /// </summary>
    static JSONArray jEpisodes = [];

    static EpisodeManager() => StaticState.OnReset(Reset);

    /// <summary>For each opened episode, the server's record of each difficulty, where it has sent one.</summary>
    public static ReactiveValue<Dictionary<string, JSONNode?[]>> Episodes { get; private set; } = new([]);

    /// <summary>The episode that the player last had open; empty for none.</summary>
    public static string EpisodeProceedingIndex { get; private set; } = "";

    public static string EpisodeProceedingDifficulty { get; private set; } = "";

    /// <summary>
    /// An empty or unknown name gives the enum's zero value, not an error.
    /// </summary>
    public static EpisodeDifficultyType EpisodeProceedingDifficultyType =>
        ConstVar.EpisodeDifficultyTypes_ByString.GetValueOrDefault(EpisodeProceedingDifficulty);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Replaces all records. One of an unknown difficulty is left out.</summary>
    public static void SetEpisodes(JSONArray records)
    {
        // UpdateEpisodes passes this very list back in, so nothing here may empty it;
        // ClearEpisodes touches only the dictionary.
        jEpisodes = records;
        ClearEpisodes();
        foreach (var record in records)
        {
            if (!ConstVar.EpisodeDifficultyTypes_ByString.TryGetValue(record["Difficulty"].Value, out var difficulty))
                continue;
            // TryAdd keeps an array that is already there, so the records of one episode's
            // difficulties share it. The difficulty's enum value is the slot, and must therefore
            // be below EpisodeDifficultyTypeCount. Of two records for the same slot, the later one
            // stays.
            Episodes.Value.TryAdd(record["Index"].Value, new JSONNode?[ConstVar.EpisodeDifficultyTypeCount]);
            Episodes.Value[record["Index"].Value][(int)difficulty] = record;
        }
        // The order matters: the index is checked against the dictionary just filled, the
        // difficulty's key is built from the index, and listeners are told once all of it agrees.
        UpdateEpisodeProceedingIndex();
        UpdateEpisodeProceedingDifficulty();
        Episodes.Notify();
    }

    /// <summary>Merges changed records, each of which may carry only some of its members.</summary>
    public static void UpdateEpisodes(JSONArray changes)
    {
        foreach (var change in changes)
        {
            // A record is matched by index and difficulty together, since an episode has one for
            // each difficulty. A change with no match is added as a new record.
            if (jEpisodes.Find(record => KeyOf(record) == KeyOf(change)) is { } held)
                held.Update(change);
            else
                jEpisodes.Add(change);
        }
        SetEpisodes(jEpisodes);

        static (string, string) KeyOf(JSONNode record) => (record["Index"].Value, record["Difficulty"].Value);
    }

    /// <summary>
    /// Empties the arrays as well as the dictionary, so that code still holding one from
    /// GetEpisodeDatas sees nulls and not old records. It does not notify.
    /// </summary>
    public static void ClearEpisodes()
    {
        foreach (var records in Episodes.Value.Values)
            Array.Clear(records);
        Episodes.Value.Clear();
    }

    public static JSONNode?[]? GetEpisodeDatas(string episodeIndex) => Episodes.Value.GetValueOrDefault(episodeIndex);

    /// <summary>
    /// Null has two causes: the episode is not open, or it is open without a record for this
    /// difficulty.
    /// </summary>
    public static JSONNode? GetEpisodeData(string episodeIndex, EpisodeDifficultyType difficulty) =>
        GetEpisodeDatas(episodeIndex)?[(int)difficulty];

    public static JSONNode? GetEpisodeData(string episodeIndex, string difficulty) =>
        ConstVar.EpisodeDifficultyTypes_ByString.TryGetValue(difficulty, out var known)
            ? GetEpisodeData(episodeIndex, known)
            : null;

    public static bool ContainEpisode(string episodeIndex, string difficulty) =>
        GetEpisodeData(episodeIndex, difficulty) != null;

    /// <summary>
    /// One record of any known difficulty is enough, since SetEpisodes adds the key with the first.
    /// </summary>
    public static bool IsEpisodeUnlocked(string episodeIndex) => Episodes.Value.ContainsKey(episodeIndex);

    /// <summary>The number of steps cleared.</summary>
    public static int GetStep(string episodeIndex, EpisodeDifficultyType difficulty) =>
        GetEpisodeData(episodeIndex, difficulty)?["Step"].AsInt ?? 0;

    /// <summary>
    /// Step counts the steps cleared, so a value of 3 makes steps 1 to 3 cleared and 4 not. Without
    /// a record the comparison is with null and gives false, even for step 0.
    /// </summary>
    public static bool IsEpisodeStepCleared(string episodeIndex, string difficulty, int step) =>
        GetEpisodeData(episodeIndex, difficulty)?["Step"].AsInt >= step;

    public static bool IsEpisodeStepCleared(string episodeIndex, EpisodeDifficultyType difficulty, int step) =>
        IsEpisodeStepCleared(episodeIndex, difficulty.ToString(), step);

    /// <summary>
    /// Cleared means that the count has reached the table's number of games. The table is asked
    /// only when a record exists.
    /// </summary>
    public static bool IsEpisodeCleared(string episodeIndex, string difficulty) =>
        ContainEpisode(episodeIndex, difficulty)
        && IsEpisodeStepCleared(
            episodeIndex,
            difficulty,
            Tables.EpisodeDifficultyInfo.GetMaxGameCount(episodeIndex, difficulty)
        );

    public static bool IsEpisodeCleared(string episodeIndex, EpisodeDifficultyType difficulty) =>
        IsEpisodeCleared(episodeIndex, difficulty.ToString());

    /// <summary>
    /// Normal needs nothing; any other difficulty needs the whole of Normal cleared, not just some
    /// of its steps.
    /// </summary>
    public static bool IsEpisodeDifficultyUnlocked(string episodeIndex, EpisodeDifficultyType difficulty) =>
        difficulty == EpisodeDifficultyType.Normal || IsEpisodeCleared(episodeIndex, EpisodeDifficultyType.Normal);

    /// <summary>Does not ask whether the episode has been opened.</summary>
    public static bool IsEpisodeStepPlayable(string episodeIndex, string difficulty, int step) =>
        IsEpisodeDifficultyUnlocked(
            episodeIndex,
            ConstVar.EpisodeDifficultyTypes_ByString.GetValueOrDefault(difficulty)
        ) && (step <= 1 || IsEpisodeStepCleared(episodeIndex, difficulty, step - 1));

    /// <summary>Until the campaign's progress has arrived, no condition on it holds.</summary>
    public static bool IsUnlockableEpisodeByCampaign(string episodeIndex) =>
        Tables.EpisodeInfo.Get(episodeIndex, "RequireCampaignClear") is not JSONClass { Count: > 0 } needed
        || Account.CampaignProgress.Value is { Exists: true }
            && Account.IsCampaignGameCleared(
                GetCampaignName(needed["Difficulty"].Value),
                needed["Act"].AsInt,
                needed["Step"].AsInt
            );

    /// <summary>
    /// A missing or empty condition counts as met. Otherwise the named episode must have reached
    /// the named step in the named difficulty.
    /// </summary>
    public static bool IsUnlockableEpisodeByEpisode(string episodeIndex) =>
        Tables.EpisodeInfo.Get(episodeIndex, "RequireEpisodeClear") is not JSONClass { Count: > 0 } needed
        || IsEpisodeStepCleared(needed["Index"].Value, needed["Difficulty"].Value, needed["Step"].AsInt);

    /// <summary>
    /// Goes through the table and not through Episodes, because an episode that is not open has no
    /// entry there.
    /// </summary>
    public static bool IsExistUnlockableEpisode() =>
        Tables
            .EpisodeInfo.Rows.Select(row => row["Index"].Value)
            .Any(index =>
                !IsEpisodeUnlocked(index) && IsUnlockableEpisodeByCampaign(index) && IsUnlockableEpisodeByEpisode(index)
            );

    /// <summary>Reads the stored choice again, and drops it if that episode is not open.</summary>
    public static void UpdateEpisodeProceedingIndex()
    {
        // Validity depends on Episodes, so this must run after the dictionary is filled; run
        // earlier, it would erase a good choice from the account.
        EpisodeProceedingIndex = Account.GetString(ProceedingIndexKey, "");
        if (EpisodeProceedingIndex != "" && !IsEpisodeUnlocked(EpisodeProceedingIndex))
            Account.SetString(ProceedingIndexKey, EpisodeProceedingIndex = "");
    }

    /// <summary>Reads the stored choice again, and drops it if it names no difficulty.</summary>
    public static void UpdateEpisodeProceedingDifficulty()
    {
        // Each episode remembers its own difficulty. The key follows the current index, so a stale
        // index would bring back another episode's difficulty.
        var key = DifficultyKey(EpisodeProceedingIndex);
        EpisodeProceedingDifficulty = Account.GetString(key, "");
        if (!ConstVar.EpisodeDifficultyTypes_ByString.ContainsKey(EpisodeProceedingDifficulty))
            Account.SetString(key, EpisodeProceedingDifficulty = "");
    }

    /// <summary>
    /// Stores first and then reads back, so the value passes the same check as a stored one: an
    /// episode that is not open ends up as no choice. The difficulty then changes to the one
    /// remembered for the new episode.
    /// </summary>
    public static void SetEpisodeProceedingIndex(string episodeIndex)
    {
        Account.SetString(ProceedingIndexKey, episodeIndex);
        UpdateEpisodeProceedingIndex();
        UpdateEpisodeProceedingDifficulty();
    }

    /// <summary>
    /// Stores under the given episode but refreshes from the current one, so a choice made for
    /// another episode leaves EpisodeProceedingDifficulty as it was.
    /// </summary>
    public static void SetEpisodeProceedingDifficulty(string episodeIndex, EpisodeDifficultyType difficulty)
    {
        Account.SetString(DifficultyKey(episodeIndex), difficulty.ToString());
        UpdateEpisodeProceedingDifficulty();
    }

    /// <summary>
    /// More than a query: it reads the account again and may drop a stored episode that is not
    /// open.
    /// </summary>
    public static bool ExistProceedingEpisode()
    {
        UpdateEpisodeProceedingIndex();
        return EpisodeProceedingIndex != "";
    }

    public static bool IsProceedingEpisode(string episodeIndex) => episodeIndex == EpisodeProceedingIndex;

    public static bool IsProceedingDifficulty(string difficulty) => difficulty == EpisodeProceedingDifficulty;

    static string DifficultyKey(string episodeIndex) => $"Option_EpisodeProceedingDifficulty_{episodeIndex}";

    /// <summary>
    /// Episodes becomes a new object, so a reference taken before a reset no longer follows the
    /// data. The choices stored in the account stay.
    /// </summary>
    static void Reset()
    {
        jEpisodes = [];
        Episodes = new([]);
        EpisodeProceedingIndex = EpisodeProceedingDifficulty = "";
    }
}
