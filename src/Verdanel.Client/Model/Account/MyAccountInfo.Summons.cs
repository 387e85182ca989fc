/*
 * Tells whether a temple's free summon is ready, finds the tickets a player can spend, posts the
 * summon and folds the server's summon state into SummonTemple. SetSummonTemple writes that shared
 * value and notifies its watchers; GetSummonTempleUsage reads one temple's usage back out of it,
 * and the free-summon checks build on that. A summon's reply passes through PrepareReveal before a
 * subscriber sees it, so the rewards are already shuffled and matched to their ids.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// The summon temple: free summons, tickets and the summon itself.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// Null means that no usage is stored for the temple, which GetFreeSummonState takes as never
    /// summoned.
    /// </summary>
    public JSONNode? GetSummonTempleUsage(string summonTempleIndex) =>
        SummonTemple.Value.Peek("Usages").Peek(summonTempleIndex).OrNull();

    public static FreeSummonState GetFreeSummonState(JSONNode table, out TimeSpan resLeftTime) =>
        Instance.GetFreeSummonState(table, out _, out resLeftTime);

    /// <summary>Before the first free summon of a temple, its cool-down counts from the account's creation.</summary>
    public FreeSummonState GetFreeSummonState(JSONNode table, out string stateText, out TimeSpan leftTime)
    {
        (stateText, leftTime) = ("", TimeSpan.Zero);
        var (coolDown, limit) = (table["CoolDownMinutes"].AsInt, table["DailyFreeLimitCount"].AsInt);
        // A cool-down below 1 marks a temple without free summons; the text stays empty and the
        // time zero.
        if (coolDown < 1)
            return FreeSummonState.None;

        var usage = GetSummonTempleUsage(IndexOf(table));
        var usedAt = usage is null ? CreatedAt : ServerClock.ReadLocal(usage["FreeUsedAt"].Value);
        var usesToday = usage?["DailyFreeUseCount"].AsInt ?? 0;
        // A limit of 0 means no daily limit. This check comes before the cool-down, so with a
        // limit of 2 and 2 uses the state is Complete even when the cool-down is over, and
        // leftTime stays zero.
        if (limit > 0 && usesToday >= limit)
        {
            stateText = Util.GetTs("SummonComplete");
            return FreeSummonState.Complete;
        }

        // With a cool-down of 60 minutes and a use at 10:00, 10:45 leaves 15 minutes and 11:01
        // leaves minus one, which enables the summon. Exactly zero still counts as waiting, and
        // callers get the negative time when it is ready.
        leftTime = TimeManager.GetLeftServerTimeFromLocalTimeTo(usedAt.AddMinutes(coolDown));
        if (leftTime < TimeSpan.Zero)
        {
            stateText = Util.GetTs("FreeSummon");
            return FreeSummonState.Enable;
        }
        var wait = Util.GetTs("FreeSummonAfterTime", TimeManager.GetLeftTimeInFormat(leftTime, true));
        // With a limit of 3 and one use, "(1/3)" follows the waiting text.
        stateText = limit > 0 ? $"{wait}({usesToday}/{limit})" : wait;
        return FreeSummonState.EnableAfterTime;
    }

    /// <param name="summonTempleIndex">Empty asks about every temple.</param>
    public bool IsAbleToSummonFree(string? summonTempleIndex = "")
    {
        var table = Tables.SummonTempleInfo;
        // Null asks about all temples just as empty does.
        var temples = string.IsNullOrEmpty(summonTempleIndex) ? table.Rows : [table.Get(summonTempleIndex)];
        return temples.Any(temple => GetFreeSummonState(temple, out _, out _) == FreeSummonState.Enable);
    }

    /// <summary>
    /// Also serves as the predicate for a temple's ticket list, so a null or empty index must
    /// answer false here.
    /// </summary>
    public bool HaveSummonTicket_BySummonTicketIndex(string? summonTicketIndex) =>
        !string.IsNullOrEmpty(summonTicketIndex) && GetInventoryCount("SummonTicket", summonTicketIndex) > 0;

    /// <summary>The first of the temple's tickets that the player holds; empty when there is none.</summary>
    public string HaveSummonTicket_BySummonTempleInfo(JSONNode summonTempleInfo) =>
        summonTempleInfo["SummonTicketIndices"].Texts().FirstOrDefault(HaveSummonTicket_BySummonTicketIndex, "");

    public bool HaveAnySummonTicket() =>
        Tables.SummonTempleInfo.Rows.Any(temple => HaveSummonTicket_BySummonTempleInfo(temple) != "");

    public bool IsAlarmOnForSummonTemple() =>
        Util.CheckNoticeCondition(NoticeConditionType.FreeSummonTempleReady)
        || Util.CheckNoticeCondition(NoticeConditionType.SummonTicketReady);

    /// <summary>In the reply, <c>DefaultRewards</c> are shuffled for the reveal and carry the ids of what was granted.</summary>
    public IObservable<JSONNode> Summon_AsObservable(string summonTempleIndex, string discountSessionId, bool free) =>
        Http.Post(
                "/summon-temple/use",
                new()
                {
                    ["SummonTempleIndex"] = summonTempleIndex,
                    ["DiscountSessionId"] = discountSessionId,
                    ["Free"] = free,
                    ["TimeInfo0"] = Time.Zone.DaylightName,
                    ["TimeInfo1"] = Time.Zone.StandardName,
                    ["UtcNow"] = AsDeviceWrites(Time.UtcNow),
                    ["Now"] = AsDeviceWrites(Time.LocalNow),
                }
            )
            .Do(PrepareReveal)
            .WithCommonErrors();

    /// <summary>The long date and the long time, as the device's own settings write them.</summary>
    static string AsDeviceWrites(DateTime moment)
    {
        // The patterns and the names of days and months come from the same culture, so the text
        // stays in one language.
        var format = CultureInfo.CurrentCulture.DateTimeFormat;
        return moment.ToString(format.LongDatePattern, format) + " " + moment.ToString(format.LongTimePattern, format);
    }

    /// <summary>
    /// Edits the reply in place, so subscribers receive the changed object.
    /// </summary>
    static void PrepareReveal(JSONNode reply)
    {
        // A copy, so that removing matched entries leaves the reply's own Rewards whole.
        List<JSONNode> unmatched = [.. reply["Rewards"].Childs];
        List<JSONNode> revealed = [.. reply["DefaultRewards"].Childs];
        Util.Shuffle(revealed);
        foreach (var reward in revealed)
        {
            // Type and index together identify a reward; one without a partner keeps its place and
            // gets no id here.
            var match = unmatched.FindIndex(granted =>
                granted["Type"].Value == reward["Type"].Value && IndexOf(granted) == IndexOf(reward)
            );
            if (match < 0)
                continue;
            reward["Id"] = unmatched[match]["Id"].Value;
            // Each granted reward is used once. If two equal rewards were granted with ids 7 and
            // 8, the first match takes 7 and the second takes 8 instead of 7 again.
            unmatched.RemoveAt(match);
        }
        reply["DefaultRewards"] = new JSONArray(revealed);
    }

    /// <summary>
    /// Merges a partial state: without isClear, whatever the state does not mention stays as it
    /// was.
    /// </summary>
    void SetSummonTemple(JSONNode state, bool isClear)
    {
        var held = SummonTemple.Value.AsObject;
        if (isClear)
            held.Clear();
        // The intersection copies only listed keys that the state carries, so an absent one does
        // not overwrite the held value.
        foreach (var key in state.Keys.Intersect(["DailyStartedAt", "UsedMileage", "Mileage", "EquipmentMileage"]))
            held[key] = state[key];
        // Usages are replaced temple by temple, not as a whole list.
        foreach (var usage in state["Usages"].Childs)
            held["Usages"][IndexOf(usage)] = usage;
        // The edits above go into the held object without assigning Value, so the watchers must be
        // told.
        SummonTemple.Notify();
    }
}
