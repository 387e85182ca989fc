using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>New players part of the way through their programmes.</summary>
public static class NewbieStock
{
    /// <summary>
    /// On the second day of the first programme: the first day's quests all claimed and its reward waiting, and of the
    /// second day one quest done, one under way and one claimed.
    /// </summary>
    public static void SecondDay(Player player)
    {
        player.State<QuestProgressRecord>().Of("Newbie").StartedAt = player.Call.Now - TimeSpan.FromDays(1);
        var quests = player.State<GuidedQuests>().Of("Newbie");
        foreach (var (index, count) in new[] { ("newbie_1_1", 1), ("newbie_1_2", 2), ("newbie_1_3", 1) })
            quests.Counts[index] = count;
        foreach (var (index, count) in new[] { ("newbie_2_1", 2), ("newbie_2_2", 1), ("newbie_2_3", 2) })
            quests.Counts[index] = count;
        quests.Rewarded.AddRange(["newbie_1_1", "newbie_1_2", "newbie_1_3", "newbie_2_3"]);
    }

    /// <summary>Every day of the first programme claimed, with the whole programme's reward waiting.</summary>
    public static void AllDaysClaimed(Player player)
    {
        var programme = player.State<QuestProgressRecord>().Of("Newbie");
        programme.StartedAt = player.Call.Now - TimeSpan.FromDays(7);
        programme.RewardedDays.AddRange(Enumerable.Range(1, 7));
        var quests = player.State<GuidedQuests>().Of("Newbie");
        foreach (var row in player.Call.Tables["NewbieQuestInfo"].Rows)
            quests.Rewarded.Add(row.Key);
    }

    /// <summary>The first programme finished, and the second and third begun, the second a day ago.</summary>
    public static void AllRunning(Player player)
    {
        var record = player.State<QuestProgressRecord>();
        record.Of("Newbie").StartedAt = player.Call.Now - TimeSpan.FromDays(2);
        record.Of("Newbie2").StartedAt = player.Call.Now - TimeSpan.FromDays(1);
        record.Of("Newbie3").StartedAt = player.Call.Now;
        player.State<GuidedQuests>().Of("Newbie2").Counts["newbie2_1_1"] = 3;
        player.State<GuidedQuests>().Of("Newbie3").Counts["newbie3_1_2"] = 1;
    }
}
