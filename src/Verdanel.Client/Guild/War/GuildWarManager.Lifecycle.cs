/*
 * Turns each lifecycle object from the server into a phase, a flat list of dated steps and one
 * current step. SetGuildWarLifecycleData first compares the new phase with the held one and runs
 * what that change calls for, then rebuilds the list through SetLifecycleTimes and picks the
 * current step. That pick also fixes the timetable entry in which GetGuildWarStateBy looks, so
 * lookups of other phases depend on it. ClearGuildWarLifecycle empties the timetable and tells
 * watchers the default step. A missing step is DefaultGuildWarState, recognised by reference,
 * rather than null.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Social;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

// The week's timetable, the phase the server says the war is in, and the guild-chat notices.
public sealed partial class GuildWarManager
{
    /// <summary>
    /// Must equal the number of Add calls for one entry in SetLifecycleTimes, since entries are
    /// located by multiplying and dividing by it.
    /// </summary>
    const int StepsPerEntry = 6;
    const float SecondsInAWeek = 7 * 24 * 60 * 60;

    /// <summary>Stands for no step at all: Ready, at the smallest moment.</summary>
    public static GuildWarState DefaultGuildWarState { get; } = new();

    /// <summary>The last lifecycle object applied; kept, never read back.</summary>
    public JSONNode GuildWarLifecycleData { get; private set; } = new JSONClass();

    /// <summary>Six steps per timetable entry, in entry order.</summary>
    public List<GuildWarState> GuildWarStates { get; } = [];

    /// <summary>
    /// Starts at Ready, so a first update naming Ready triggers no change.
    /// </summary>
    GuildWarStateType _guildWarStateType = GuildWarStateType.Ready;
    /// <summary>
    /// Zero until a timetable entry has been read, then six; zero leaves the range in
    /// GetGuildWarStateBy empty.
    /// </summary>
    int _guildWarLifecycleCount;
    int _guildWarTimesCount;
    /// <summary>
    /// Index of the timetable entry that holds the current step; 0 when no step was picked.
    /// </summary>
    int _guildWarTimesOrder;

    /// <summary>The phase named by the last lifecycle object.</summary>
    public GuildWarStateType CurrentGuildWarStateType => _guildWarStateType;

    /// <summary>How many wars the week's timetable holds.</summary>
    public int GuildWarTimesCount => _guildWarTimesCount;

    public void SetGuildWarLifecycleData(JSONNode jData)
    {
        if (jData.Count == 0 || !Account.IsJoinedGuild())
        {
            ClearGuildWarLifecycle();
            return;
        }
        // An unknown state returns before anything is changed, so the held phase, timetable and
        // current step stay.
        if (!ConstVar.GuildWarStateTypes_ByString.TryGetValue(jData["State"].Value, out var next))
        {
            Log.Warning($"A guild war lifecycle of an unknown state was left out: {jData["State"].Value}");
            return;
        }
        var before = _guildWarStateType;
        // Effects hang on the pair of new and old phase, so a repeated phase has none. A notice
        // needs the phase directly before it: Match to FirstHalf posts one, while Ready to
        // FirstHalf, as when the client starts during the half, posts nothing.
        switch (next, before)
        {
            case (GuildWarStateType.Prepare, not GuildWarStateType.Prepare):
                ResetGuildWarData();
                ClearGuildWarApplication();
                Http.GetGuild_AsObservable().Watch();
                break;
            case (GuildWarStateType.FirstHalf, GuildWarStateType.Match):
                AddChatMsg("FirstHalfStart");
                break;
            case (GuildWarStateType.Break, GuildWarStateType.FirstHalf) when !GuildWarEnd.Value:
                AddChatMsg("BreakStart");
                break;
            case (GuildWarStateType.SecondHalf, GuildWarStateType.Break) when !GuildWarEnd.Value:
                AddChatMsg("SecondHalfStart");
                break;
            case (GuildWarStateType.Ready, not GuildWarStateType.Ready):
                Account.SetGuildData(new JSONClass { ["GuildWarId"] = "" }, false);
                break;
        }
        // Set before the step is picked, because GetCurrentGuildWarState considers only steps of
        // this phase.
        _guildWarStateType = next;
        (_guildWarLifecycleCount, _guildWarTimesCount, _guildWarTimesOrder) = (0, 0, 0);
        GuildWarLifecycleData = jData;
        SetLifecycleTimes(jData["Times"].AsArray);
        GuildWarState.SetAndNotify(GetCurrentGuildWarState());
    }

    public void ClearGuildWarLifecycle()
    {
        // The held object is the one last passed in, not a copy, so clearing it empties it for any
        // other holder too.
        if (GuildWarLifecycleData is JSONClass held)
            held.Clear();
        else
            GuildWarLifecycleData = new JSONClass();
        GuildWarStates.Clear();
        (_guildWarLifecycleCount, _guildWarTimesCount, _guildWarTimesOrder) = (0, 0, 0);
        GuildWarState.SetAndNotify(DefaultGuildWarState);
    }

    void SetLifecycleTimes(JSONArray times)
    {
        GuildWarStates.Clear();
        _guildWarTimesCount = times.Count;
        foreach (var (step, entry) in times.Index())
        {
            // Each step ends where the next begins, and all six carry the index of their entry.
            Add(GuildWarStateType.Prepare, "PrepareStartTime", "MatchStartTime");
            Add(GuildWarStateType.Match, "MatchStartTime", "FirstHalfStartTime");
            Add(GuildWarStateType.FirstHalf, "FirstHalfStartTime", "BreakStartTime");
            Add(GuildWarStateType.Break, "BreakStartTime", "SecondHalfStartTime");
            Add(GuildWarStateType.SecondHalf, "SecondHalfStartTime", "RewardStartTime");
            Add(GuildWarStateType.Reward, "RewardStartTime", "EndTime");
            _guildWarLifecycleCount = StepsPerEntry;

            void Add(GuildWarStateType type, string start, string end) =>
                GuildWarStates.Add(new(step, type, entry[start].Value, entry[end].Value));
        }
    }

    /// <summary>Of the steps of the server's phase, the one whose middle lies nearest now, within a week.</summary>
    GuildWarState GetCurrentGuildWarState()
    {
        // The week is a limit as well as a starting value: a middle 604800 seconds or more away is
        // not taken. Ready has no step in the list, so that phase yields the default.
        var (best, result, now) = (SecondsInAWeek, DefaultGuildWarState, TimeManager.GetServerNow());
        foreach (var (index, state) in GuildWarStates.Index())
        {
            if (state.GuildWarStateType != _guildWarStateType)
                continue;
            // A step from 10:00 to 12:00 has its middle at 11:00, so at 10:30 its distance is 1800
            // seconds.
            var middle = state.StartAt.AddSeconds((state.EndAt - state.StartAt).TotalSeconds / 2);
            var distance = (float)Math.Abs((middle - now).TotalSeconds);
            // Strictly less, so the earlier of two equally near steps is kept. A step at index 8
            // gives entry 8 / 6 = 1.
            if (distance < best)
                (result, best, _guildWarTimesOrder) = (state, distance, index / _guildWarLifecycleCount);
        }
        return result;
    }

    /// <summary>The step of that phase in the current timetable entry, or the default step.</summary>
    public GuildWarState GetGuildWarStateBy(GuildWarStateType type)
    {
        var (first, last) = (
            _guildWarLifecycleCount * _guildWarTimesOrder,
            _guildWarLifecycleCount * (_guildWarTimesOrder + 1)
        );
        // For entry 1 the range is indexes 6 to 11.
        for (var i = first; i < last && i < GuildWarStates.Count; i++)
        {
            if (GuildWarStates[i].GuildWarStateType == type)
                return GuildWarStates[i];
        }
        return DefaultGuildWarState;
    }

    /// <summary>
    /// DateTime.MinValue tells the caller that the current entry has no such step.
    /// </summary>
    public DateTime GetGuildWarStateEndAt(GuildWarStateType type) =>
        GetGuildWarStateBy(type) is var state && ReferenceEquals(state, DefaultGuildWarState)
            ? DateTime.MinValue
            : state.EndAt;

    /// <summary>Posts one of the war's notices into this device's guild chat; nothing is sent.</summary>
    public static void AddChatMsg(string? msgKey, params object[] args)
    {
        if (string.IsNullOrEmpty(msgKey))
            return;
        var textKey = Tables.GuildWarMessageInfo.Get(msgKey, "Message").Value;
        var line = new JSONClass
        {
            ["ChatType"] = "GuildMessage",
            ["Msg"] = Util.FormatTranslationString(textKey, args),
            ["Language"] = ConstVar.SupportSystemLanguages_AsString[SystemSetting.SystemLanguage],
        };
        ChatManager.Instance.OnReceiveChat(ChatTabType.Guild, line, true);
    }
}
