using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// The programmes for new players: numbered days of quests, one more day opening at each midnight after the start, a
/// reward for each day whose quests have all been collected, and a reward for the whole run. The first programme starts
/// with the account, and each of the others when the one before it has given its completion reward; each ends at the
/// midnight that lies its expiry days after the start.
/// </summary>
sealed class NewbieProgrammes : Feature
{
    /// <summary>The programmes' type names, as the quest tables and the account call them.</summary>
    public static readonly string[] Types = ["Newbie", "Newbie2", "Newbie3"];

    /// <summary>Each programme's own claims: all its claimable quests, a day's reward, the whole run's reward.</summary>
    static readonly (string Type, string All, string Day, string Completion)[] Claims =
    [
        (
            "Newbie",
            "/newbie-quest/available-all-rewards/receive",
            "/quest-progress/newbie-quest/day-rewards/receive",
            "/quest-progress/newbie-quest/complete-rewards/receive"
        ),
        (
            "Newbie2",
            "/newbie2-quest/available-all-rewards/receive",
            "/quest-progress/newbie2-quest/day-rewards/receive",
            "/quest-progress/newbie2-quest/complete-rewards/receive"
        ),
        (
            "Newbie3",
            "/newbie3-quest/available-all-rewards/receive",
            "/quest-progress/newbie3-quest/day-rewards/receive",
            "/quest-progress/newbie3-quest/complete-rewards/receive"
        ),
    ];

    public override void Map(Routes routes)
    {
        foreach (var (type, all, day, completion) in Claims)
        {
            // The list and a single quest's claim share the quests' path, which is named after the quest type.
            var word = $"{type.ToLowerInvariant()}-quest";
            routes.Get($"/{word}/list", call => QuestList(call, type));
            routes.Post($"/{word}/rewards/receive", call => ReceiveQuest(call, type));
            routes.Post(all, call => ReceiveAll(call, type));
            routes.Post(day, call => ReceiveDay(call, type));
            routes.Post(completion, call => ReceiveCompletion(call, type));
        }
    }

    /// <summary>
    /// What play adds to the quests of the open days of every running programme: a quest's count rises by the amount
    /// when its row's <c>Counts</c> names the deed.
    /// </summary>
    public static void Advance(Player player, string deed, int amount)
    {
        var (call, record) = (player.Call, player.State<QuestProgressRecord>());
        if (amount <= 0)
            return;
        foreach (var type in Types)
        {
            if (record.Of(type) is not { StartedAt: not null } programme || IsOver(call, type, programme))
                continue;
            var quests = player.State<GuidedQuests>().Of(type);
            foreach (var row in QuestRows(call, type).Where(row => row.Text("Counts") == deed))
            {
                var count = quests.Counts.GetValueOrDefault(row.Key);
                if (count >= row.Int("Count") || !IsOpen(call, type, programme, row.Int("Day")))
                    continue;
                quests.Counts[row.Key] = Math.Min(row.Int("Count"), count + amount);
                player.Push("RefreshQuest", QuestOf(type, quests, row));
            }
        }
    }

    /// <summary>The day of the programme that is open last: 1 on the start date, one more after each midnight.</summary>
    public static int OpenDays(Call call, ProgrammeTrack programme) => (call.Today - StartOf(call, programme)).Days + 1;

    static object QuestList(Call call, string type) =>
        call.Player.State<QuestProgressRecord>().Of(type) is { StartedAt: not null }
            ? QuestRows(call, type).Select(row => QuestOf(type, QuestsOf(call, type), row)).ToArray()
            : [];

    static object ReceiveQuest(Call call, string type)
    {
        var (programme, quests) = (Running(call, type), QuestsOf(call, type));
        var row = QuestRows(call, type).FirstOrDefault(row => IdOf(type, row) == call.Request.Text("QuestId"));
        Refusal.Unless(row is not null, "NotFoundQuest");
        Refusal.Unless(IsOpen(call, type, programme, row.Int("Day")), "NewbieQuestLocked");
        Refusal.If(quests.Rewarded.Contains(row.Key), "AlreadyReceivedQuestReward");
        Refusal.Unless(IsDone(quests, row), "NotCompletedQuest");
        return new { Rewards = Collect(call, type, quests, [row]) };
    }

    static object ReceiveAll(Call call, string type)
    {
        var (programme, quests) = (Running(call, type), QuestsOf(call, type));
        var ready = QuestRows(call, type)
            .Where(row => IsOpen(call, type, programme, row.Int("Day")))
            .Where(row => !quests.Rewarded.Contains(row.Key) && IsDone(quests, row))
            .ToList();
        Refusal.Unless(ready.Count > 0, "NotCompletedQuest");
        return new { Rewards = Collect(call, type, quests, ready) };
    }

    static object ReceiveDay(Call call, string type)
    {
        var (programme, quests) = (Running(call, type), QuestsOf(call, type));
        var day = call.Request.Int("Day");
        var row = call.Tables[$"{type}QuestDayRewardInfo"].Find(day);
        Refusal.Unless(row is not null, "InvalidNewbieQuestDay");
        Refusal.Unless(IsOpen(call, type, programme, day), "NewbieQuestLocked");
        Refusal.If(programme.RewardedDays.Contains(day), "AlreadyReceivedQuestReward");
        Refusal.Unless(
            QuestRows(call, type)
                .Where(quest => quest.Int("Day") == day)
                .All(quest => quests.Rewarded.Contains(quest.Key)),
            "NotCompletedQuest"
        );
        programme.RewardedDays.Add(day);
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    static object ReceiveCompletion(Call call, string type)
    {
        var programme = Running(call, type);
        Refusal.If(programme.CompleteRewarded, "AlreadyReceivedQuestReward");
        var days = call.Tables[$"{type}QuestDayRewardInfo"].Rows.Select(row => row.Int("Day"));
        Refusal.Unless(days.All(programme.RewardedDays.Contains), "NotCompletedQuest");
        programme.CompleteRewarded = true;
        if (Array.IndexOf(Types, type) + 1 is var next && next < Types.Length)
            Begin(call, Types[next]);
        var rewards = call.Tables.UserConfig.Value<List<Goods>>($"{type}QuestTotalCompleteRewards");
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>Starts a programme that has not started, and hands its quests to the client.</summary>
    static void Begin(Call call, string type)
    {
        var programme = call.Player.State<QuestProgressRecord>().Of(type);
        if (programme.StartedAt is not null)
            return;
        programme.StartedAt = call.Now;
        foreach (var row in QuestRows(call, type))
            call.Player.Push("AddQuest", QuestOf(type, QuestsOf(call, type), row));
    }

    static List<Goods> Collect(Call call, string type, ProgrammeQuests quests, List<Row> rows)
    {
        quests.Rewarded.AddRange(rows.Select(row => row.Key));
        foreach (var row in rows)
            call.Player.Push("RefreshQuest", QuestOf(type, quests, row));
        return call.Player.Grant([.. rows.SelectMany(row => row.List<Goods>("Rewards"))]);
    }

    /// <summary>The programme, refused when it has not started or has ended.</summary>
    static ProgrammeTrack Running(Call call, string type)
    {
        var programme = call.Player.State<QuestProgressRecord>().Of(type);
        Refusal.Unless(programme is { StartedAt: not null } && !IsOver(call, type, programme), "NewbieQuestEnded");
        return programme;
    }

    static ProgrammeQuests QuestsOf(Call call, string type) => call.Player.State<GuidedQuests>().Of(type);

    static bool IsOver(Call call, string type, ProgrammeTrack programme) =>
        call.Today >= StartOf(call, programme).AddDays(ExpiryDays(call, type));

    static bool IsOpen(Call call, string type, ProgrammeTrack programme, int day) =>
        day <= OpenDays(call, programme) && !IsOver(call, type, programme);

    static DateTime StartOf(Call call, ProgrammeTrack programme) =>
        (programme.StartedAt!.Value + call.World.ZoneOffset).Date - call.World.ZoneOffset;

    static int ExpiryDays(Call call, string type) =>
        call.Tables["SystemConfigInfo"].Value<int>($"{type}QuestExpireDay");

    static IEnumerable<Row> QuestRows(Call call, string type) => call.Tables[$"{type}QuestInfo"].Rows;

    static bool IsDone(ProgrammeQuests quests, Row row) => quests.Counts.GetValueOrDefault(row.Key) >= row.Int("Count");

    static string IdOf(string type, Row row) => $"{type}-{row.Key}";

    static object QuestOf(string type, ProgrammeQuests quests, Row row) =>
        new
        {
            Id = IdOf(type, row),
            Type = type,
            Index = row.Key,
            Day = row.Int("Day"),
            CurrentCount = quests.Counts.GetValueOrDefault(row.Key),
            Rewarded = quests.Rewarded.Contains(row.Key),
        };
}
