/*
 * Loads, resets and claims progress in the modes played alone. Most reads use Fetch, which
 * replaces one account record and notifies its watchers. The time rift also keeps
 * TimeRiftActClearsByAct, a lookup filled by FileActClears, which must be up to date before
 * TimeRiftData notifies.
 */
namespace Verdanel.Client.Net;

// The time rifts, the towers, the dungeon, the rampart and the jungle.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> GetTimeRiftInfo_AsObservable() =>
        Get("/time-rift")
            .UntilDisabled(this)
            .Do(reply =>
            {
                // The full reply replaces the lookup, so without this an act missing from the new
                // list would keep its old entry.
                Account.TimeRiftActClearsByAct.Clear();
                FileActClears(reply);
                Account.TimeRiftData.SetAndNotify(reply);
            })
            .WithCommonErrors();

    public IObservable<JSONNode> UpdateTimeRiftReset_AsObservable(string act) =>
        Post("/time-rift/reset", new() { ["Act"] = Integer(act) })
            .UntilDisabled(this)
            .Do(reply =>
            {
                // Not cleared first, because acts absent from the changed part must keep their
                // entries: if only act 3 comes back, acts 1 and 2 stay. The lookup has no
                // notification of its own here, hence the Notify on TimeRiftData.
                FileActClears(reply["ChangedData"]["TimeRift"]);
                Account.TimeRiftData.Notify();
            })
            .WithCommonErrors();

    /// <summary>
    /// The play is recorded only once a reply has come, so a refused clear does not count.
    /// </summary>
    public IObservable<JSONNode> ClearTimeRift_AsObservable(int act, int step, string clearTicketId) =>
        Post(
                "/time-rift/clear",
                new()
                {
                    ["Act"] = act,
                    ["Step"] = step,
                    ["ClearTicketId"] = clearTicketId,
                }
            )
            .UntilDisabled(this)
            .WithRewardFrame(new("{TimeRift_RewardTitle}", MyEnum.GetBySomeWhereType.TimeRiftRewards))
            .Do(_ => RecordPlayed(MyEnum.GAME_MODE.TimeRift))
            .WithCommonErrors();

    public IObservable<JSONNode> GetEventTimeRiftInfo_AsObservable() =>
        Fetch("/event-time-rift", Account.EventTimeRiftData);

    public IObservable<JSONNode> GetMagicTowerData_AsObservable() => Fetch("/magic-tower", Account.MagicTowerData);

    public IObservable<JSONNode> GetMagicTowerFormData_AsObservable() => Get("/magic-tower/form").WithCommonErrors();

    public IObservable<JSONNode> GetEventMagicTowerData_AsObservable() =>
        Fetch("/event-magic-tower", Account.EventMagicTowerData);

    public IObservable<JSONNode> GetDungeonData_AsObservable() => Fetch("/dungeon", Account.DungeonData);

    /// <summary>
    /// The reply's Dungeon part becomes the whole record; it is not merged into the old one.
    /// </summary>
    public IObservable<JSONNode> UpdateDungeonReset_AsObservable() =>
        Post("/dungeon/reset")
            .Do(reply => Account.DungeonData.SetAndNotify(reply["ChangedData"]["Dungeon"]))
            .WithCommonErrors();

    public IObservable<JSONNode> GetRampart_AsObservable() =>
        Fetch("/rampart", Account.RampartData).UntilDisabled(this);

    public IObservable<JSONNode> GetJungleInfo_AsObservable() => Fetch("/jungle", Account.JungleInfo);

    public IObservable<JSONNode> JungleInstantComplete_AsObservable(int teamNumber) =>
        Post("/jungle/team/complete", new() { ["TeamNumber"] = teamNumber }).WithCommonErrors();

    public IObservable<JSONNode> JungleRewards_AsObservable(int teamNumber) =>
        Post("/jungle/team/rewards/receive", new() { ["TeamNumber"] = teamNumber })
            .DoOnError(error =>
            {
                // This one refusal gets no common handling here and is left to the caller.
                if (error is not RequestException { err: "InvalidUsedCount" })
                    ProcessRequestError(error);
            });

    /// <summary>
    /// Keys are the act number as text, so act 3 is found under "3". If an act appears twice, the
    /// later entry wins.
    /// </summary>
    static void FileActClears(JSONNode timeRift)
    {
        foreach (var clear in timeRift.Peek("ActClears").Childs)
            Account.TimeRiftActClearsByAct[clear["Act"].Value] = clear;
    }
}
