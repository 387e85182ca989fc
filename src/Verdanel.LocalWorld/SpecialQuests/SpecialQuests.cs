namespace Verdanel.LocalWorld;

/// <summary>
/// The special quests: one chain in chapters of seven. The player holds the quests of the chapter reached so far; a
/// collected quest gives the next one, and the seventh's collection lets the chapter's reward be taken, which moves the
/// player on to the next chapter. When the chain is used up no special quest is held.
/// </summary>
sealed class SpecialQuests : Feature
{
    const int QuestsInChapter = 7;

    public override void Map(Routes routes)
    {
        routes.Get("/special-quest/list", call => List(call.Player.State<GuidedQuests>()));
        routes.Post("/special-quest/rewards/receive", Receive);
        routes.Post("/quest-progress/special-quest/chapter-rewards/receive", ReceiveChapter);
    }

    /// <summary>Gives the first quest of the first chapter.</summary>
    public static void Begin(Call call, QuestProgressRecord record, GuidedQuests state)
    {
        var first = call.Tables["SpecialQuestInfo"].Rows.Select(row => row.Int("Chapter")).DefaultIfEmpty(0).Min();
        record.SpecialChapter = first;
        if (call.Tables["SpecialQuestInfo"].Find(KeyOf(first, 1)) is not null)
            state.SpecialHeld.Add(KeyOf(first, 1));
    }

    /// <summary>What play adds to the quest being worked on, when its row's <c>Counts</c> names the deed.</summary>
    public static void Advance(Player player, string deed, int amount)
    {
        var state = player.State<GuidedQuests>();
        if (amount <= 0 || state.SpecialHeld.LastOrDefault() is not { } index || state.SpecialRewarded.Contains(index))
            return;
        if (player.Call.Tables["SpecialQuestInfo"].Find(index) is not { } row || row.Text("Counts") != deed)
            return;
        state.SpecialCounts[index] = state.SpecialCounts.GetValueOrDefault(index) + amount;
        player.Push("RefreshQuest", QuestOf(state, index));
    }

    /// <summary>Brings the held quest with that id to its goal; false when the player holds none of that id.</summary>
    internal static bool CompleteByCommand(Player player, string id)
    {
        var state = player.State<GuidedQuests>();
        if (state.SpecialHeld.FirstOrDefault(held => IdOf(held) == id) is not { } index)
            return false;
        var goal = player.Call.Tables["SpecialQuestInfo"][index].Int("Count");
        if (state.SpecialRewarded.Contains(index) || state.SpecialCounts.GetValueOrDefault(index) >= goal)
            return true;
        state.SpecialCounts[index] = goal;
        player.Push("RefreshQuest", QuestOf(state, index));
        return true;
    }

    static object List(GuidedQuests state) => state.SpecialHeld.Select(index => QuestOf(state, index)).ToArray();

    /// <summary>A quest whose count has reached its target, or gone beyond it, is collected once.</summary>
    static object Receive(Call call)
    {
        var state = call.Player.State<GuidedQuests>();
        var index = state.SpecialHeld.FirstOrDefault(held => IdOf(held) == call.Request.Text("QuestId"));
        Refusal.Unless(index is not null, "NotFoundQuest");
        Refusal.If(state.SpecialRewarded.Contains(index), "AlreadyReceivedQuestReward");
        var row = call.Tables["SpecialQuestInfo"][index];
        Refusal.Unless(state.SpecialCounts.GetValueOrDefault(index) >= row.Int("Count"), "NotCompletedQuest");

        state.SpecialRewarded.Add(index);
        call.Player.Push("RefreshQuest", QuestOf(state, index));
        var next = KeyOf(row.Int("Chapter"), row.Int("Sequence") + 1);
        if (row.Int("Sequence") < QuestsInChapter && call.Tables["SpecialQuestInfo"].Find(next) is not null)
        {
            state.SpecialHeld.Add(next);
            call.Player.Push("AddQuest", QuestOf(state, next));
        }
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    static object ReceiveChapter(Call call)
    {
        var (record, state) = (call.Player.State<QuestProgressRecord>(), call.Player.State<GuidedQuests>());
        var chapter = call.Request.Int("Chapter");
        Refusal.Unless(chapter == record.SpecialChapter && state.SpecialHeld.Count > 0, "InvalidSpecialQuestChapter");
        Refusal.Unless(
            state.SpecialHeld.Count == QuestsInChapter && state.SpecialHeld.All(state.SpecialRewarded.Contains),
            "NotCompletedQuest"
        );
        var reward = call.Tables["SpecialQuestChapterRewardInfo"].Find(chapter);

        foreach (var index in state.SpecialHeld)
            call.Player.Push("RemoveQuest", QuestOf(state, index));
        state.SpecialHeld.Clear();
        if (call.Tables["SpecialQuestInfo"].Find(KeyOf(chapter + 1, 1)) is not null)
        {
            record.SpecialChapter = chapter + 1;
            state.SpecialHeld.Add(KeyOf(chapter + 1, 1));
            call.Player.Push("AddQuest", QuestOf(state, KeyOf(chapter + 1, 1)));
        }
        return new { Rewards = call.Player.Grant(reward?.List<Goods>("Rewards") ?? []) };
    }

    static string KeyOf(int chapter, int sequence) => $"{chapter}_{sequence}";

    static string IdOf(string index) => $"Special-{index}";

    static object QuestOf(GuidedQuests state, string index) =>
        new
        {
            Id = IdOf(index),
            Type = "Special",
            Index = index,
            CurrentCount = state.SpecialCounts.GetValueOrDefault(index),
            Rewarded = state.SpecialRewarded.Contains(index),
        };
}
