namespace Verdanel.LocalWorld;

/// <summary>
/// The daily, weekly, monthly and achievement quests: each counts what its row names, is claimed once when its goal is
/// reached, and raises its kind's progress, whose thresholds are claimed in turn. Daily quests start again each day,
/// weekly ones each Monday and monthly ones on the first of the month, by the world's clock.
/// </summary>
sealed class Quests : Feature
{
    static readonly string[] Kinds = ["Daily", "Weekly", "Monthly", "Achievement"];

    public override void Map(Routes routes)
    {
        foreach (var kind in Kinds)
        {
            var word = kind.ToLowerInvariant();
            routes.Get(
                $"/{word}-quest/list",
                call => HeldOf(call.Player, kind).Select(quest => quest.Shown()).ToList()
            );
            routes.Post($"/{word}-quest/rewards/receive", call => Receive(call, kind));
            routes.Post($"/quest-progress/{word}-quest/rewards/receive", call => ReceiveProgress(call, kind));
        }
        routes.Get(
            "/quest-progress",
            call =>
            {
                foreach (var kind in Kinds)
                    HeldOf(call.Player, kind);
                return call.Player.State<QuestProgressRecord>().Show()["QuestProgress"]!.DeepClone();
            }
        );
    }

    // Quests are handed out when the player first looks at them, as every sign-in does, and again as periods turn.
    static bool IsCurrent(Call call, QuestBook book, string kind) =>
        book.HandedOutAt.TryGetValue(kind, out var at) && at >= PeriodStart(call, kind);

    /// <summary>
    /// Tells the quests that something happened to the player: those whose row counts it move on, and the client
    /// hears of each with a refresh.
    /// </summary>
    internal static void Happened(Player player, string what, int count = 1)
    {
        var book = player.State<QuestBook>();
        foreach (var quest in book.Quests.Where(quest => IsCurrent(player.Call, book, quest.Type)))
        {
            var kind = quest.Type;
            var row = player.Call.Tables[$"{kind}QuestInfo"].Find(quest.Index);
            var goal = row?.Int("Count") ?? 0;
            if (row?.Text("Counts") != what || quest.Rewarded || quest.CurrentCount >= goal)
                continue;
            quest.CurrentCount = Math.Min(goal, quest.CurrentCount + count);
            var message = PushChannel.Message("RefreshQuest", quest.Shown());
            player.Call.Lastly(() => player.Call.World.Pushes.Send(player.Id, message));
        }
    }

    /// <summary>Brings the held quest with that id to its goal; false when the player holds none of that id.</summary>
    internal static bool CompleteByCommand(Player player, string id)
    {
        if (player.State<QuestBook>().Quests.Find(quest => quest.Id == id) is not { } quest)
            return false;
        var goal = player.Call.Tables[$"{quest.Type}QuestInfo"].Find(quest.Index)?.Int("Count") ?? 0;
        if (quest.Rewarded || quest.CurrentCount >= goal)
            return true;
        quest.CurrentCount = goal;
        var message = PushChannel.Message("RefreshQuest", quest.Shown());
        player.Call.Lastly(() => player.Call.World.Pushes.Send(player.Id, message));
        return true;
    }

    /// <summary>The player's quests of a kind, handed out anew when the kind's period has turned.</summary>
    internal static List<HeldQuest> HeldOf(Player player, string kind)
    {
        var book = player.State<QuestBook>();
        if (!IsCurrent(player.Call, book, kind) || !book.Quests.Any(quest => quest.Type == kind))
            HandOut(player, book, kind);
        return [.. book.Quests.Where(quest => quest.Type == kind)];
    }

    /// <summary>
    /// At the turn of a day, week or month the kinds already handed out start again, and the client is told which
    /// quests went and which came, so that a player who stays signed in plays the new period's quests.
    /// </summary>
    internal static void TurnPeriods(Player player, QuestBook book)
    {
        foreach (var kind in Kinds.Where(kind => book.Quests.Any(quest => quest.Type == kind)))
        {
            if (IsCurrent(player.Call, book, kind))
                continue;
            foreach (var old in book.Quests.Where(quest => quest.Type == kind))
                player.Push("RemoveQuest", old.Shown());
            foreach (var fresh in HandOut(player, book, kind))
                player.Push("AddQuest", fresh.Shown());
        }
    }

    static List<HeldQuest> HandOut(Player player, QuestBook book, string kind)
    {
        book.Quests.RemoveAll(quest => quest.Type == kind);
        List<HeldQuest> fresh =
        [
            .. player
                .Call.Tables[$"{kind}QuestInfo"]
                .Rows.Select(row => new HeldQuest
                {
                    Id = player.NewId(),
                    Type = kind,
                    Index = row.Key,
                }),
        ];
        book.Quests.AddRange(fresh);
        book.HandedOutAt[kind] = PeriodStart(player.Call, kind);
        var progress = player.State<QuestProgressRecord>().QuestProgress;
        if (kind != "Achievement" || !progress.ContainsKey(kind))
            progress[kind] = new();
        return fresh;
    }

    static DateTime PeriodStart(Call call, string kind)
    {
        return kind switch
        {
            "Daily" => call.Today,
            "Weekly" => call.ThisWeek(),
            "Monthly" => call.ThisMonth(),
            _ => DateTime.MinValue,
        };
    }

    static object Receive(Call call, string kind)
    {
        var id = call.Request.Text("QuestId");
        var quest = HeldOf(call.Player, kind).Find(quest => quest.Id == id) ?? throw new Refusal("NotFoundQuest");
        var row = call.Tables[$"{kind}QuestInfo"].Find(quest.Index) ?? throw new Refusal("NotFoundQuest");
        Refusal.If(quest.Rewarded, "AlreadyReceivedQuestReward");
        Refusal.Unless(quest.CurrentCount >= row.Int("Count"), "NotCompletedQuest");
        quest.Rewarded = true;
        if (call.Player.State<QuestProgressRecord>().QuestProgress.GetValueOrDefault(kind) is { } track)
            track.CompleteCount++;
        call.Player.Push("RefreshQuest", quest.Shown());
        return new { Rewards = call.Player.Grant(RewardsOf(call.Player, row)) };
    }

    static List<Goods> RewardsOf(Player player, Row row)
    {
        var rewards = row.List<Goods>("Rewards");
        if (rewards.Count > 0)
            return rewards;
        var bands = row.Get<List<LevelBand>>("RewardsUntilLevel") ?? [];
        return bands.FirstOrDefault(band => band.UntilLevel >= player.Profile.Level)?.Rewards ?? [];
    }

    sealed record LevelBand(int UntilLevel, List<Goods> Rewards);

    /// <summary>The next threshold above those taken, once enough quests are done.</summary>
    static object ReceiveProgress(Call call, string kind)
    {
        HeldOf(call.Player, kind);
        var track = call.Player.State<QuestProgressRecord>().QuestProgress.GetValueOrDefault(kind) ?? new();
        var next =
            call.Tables[$"{kind}QuestProgressInfo"]
                .Rows.OrderBy(row => int.Parse(row.Key))
                .FirstOrDefault(row => int.Parse(row.Key) > track.UsedCompleteCount)
            ?? throw new Refusal("AlreadyReceivedQuestProgressReward");
        var threshold = int.Parse(next.Key);
        Refusal.Unless(call.Request.Int("Count") == threshold, "InvalidQuestProgressReward");
        Refusal.Unless(track.CompleteCount >= threshold, "NotEnoughQuestCompleteCount");
        track.UsedCompleteCount = threshold;
        return new { Rewards = call.Player.Grant(next.List<Goods>("Rewards")) };
    }
}
