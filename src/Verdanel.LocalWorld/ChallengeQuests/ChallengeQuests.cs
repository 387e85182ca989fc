namespace Verdanel.LocalWorld;

/// <summary>
/// The challenge quests: a series of chapters for each hero, opened once the player owns that hero. The player holds
/// the quests of the chapter reached, one more each time the last is collected; play advances them as their rows name,
/// or ancient gems finish one at once. When a chapter's quests are all collected its reward may be taken, which moves
/// the series on; past its last rewarded chapter the series is finished.
/// </summary>
sealed class ChallengeQuests : Feature
{
    const string Type = "Challenge";

    public override void Map(Routes routes)
    {
        routes.Get("/challenge-quest/pack/list", call => Open(call.Player).Packs);
        routes.Get("/challenge-quest/list", call => HeldOf(call.Player).Select(quest => quest.Shown()).ToList());
        routes.Post("/challenge-quest/complete", Complete);
        routes.Post("/challenge-quest/rewards/receive", Receive);
        routes.Post("/challenge-quest/chapter-rewards/receive", ReceiveChapter);
    }

    /// <summary>What play adds to the held quests that count it; each that moves is pushed.</summary>
    internal static void Happened(Player player, string what, int count)
    {
        if (count <= 0)
            return;
        foreach (var quest in HeldOf(player))
        {
            var row = RowOf(player.Call, quest);
            var goal = row?.Int("Count") ?? 0;
            if (row?.Text("Counts") != what || quest.Rewarded || quest.CurrentCount >= goal)
                continue;
            quest.CurrentCount = Math.Min(goal, quest.CurrentCount + count);
            player.Push("RefreshQuest", quest.Shown());
        }
    }

    /// <summary>Brings the held quest with that id to its goal; false when the player holds none of that id.</summary>
    internal static bool CompleteByCommand(Player player, string id)
    {
        if (HeldOf(player).Find(quest => quest.Id == id) is not { } quest)
            return false;
        var goal = RowOf(player.Call, quest)?.Int("Count") ?? 0;
        if (quest.Rewarded || quest.CurrentCount >= goal)
            return true;
        quest.CurrentCount = goal;
        player.Push("RefreshQuest", quest.Shown());
        return true;
    }

    /// <summary>The series of every hero the player owns is opened at its first chapter, with that chapter's first quest.</summary>
    static ChallengePacks Open(Player player)
    {
        var packs = player.State<ChallengeQuestRecord>().ChallengeQuest.Packs;
        var owned = player.Belongings.Heroes.Select(hero => hero.Index).ToHashSet();
        foreach (var row in player.Call.Tables["ChallengeQuestPackInfo"].Rows)
        {
            if (!owned.Contains(row.Text("HeroIndex")) || packs.Exists(pack => pack.Index == row.Key))
                continue;
            var first = QuestsOf(player.Call, row.Key).Select(quest => quest.Int("Chapter")).DefaultIfEmpty(1).Min();
            packs.Add(new() { Index = row.Key, CurrentChapter = first });
            Hand(player, row.Key, first, 1);
        }
        return player.State<ChallengeQuestRecord>().ChallengeQuest;
    }

    static List<HeldQuest> HeldOf(Player player)
    {
        Open(player);
        return player.State<ChallengeQuestBook>().Quests;
    }

    /// <summary>Gives the quest of that place, when the table has one.</summary>
    static void Hand(Player player, string pack, int chapter, int sequence)
    {
        var row = QuestsOf(player.Call, pack)
            .FirstOrDefault(quest => quest.Int("Chapter") == chapter && quest.Int("Sequence") == sequence);
        if (row is null)
            return;
        var quest = new HeldQuest
        {
            Id = player.NewId(),
            Type = Type,
            Index = row.Key,
        };
        player.State<ChallengeQuestBook>().Quests.Add(quest);
        player.Push("AddQuest", quest.Shown());
    }

    static IEnumerable<Row> QuestsOf(Call call, string pack) =>
        call.Tables["ChallengeQuestInfo"].Rows.Where(row => row.Text("ChallengeQuestPackIndex") == pack);

    static Row? RowOf(Call call, HeldQuest quest) => call.Tables["ChallengeQuestInfo"].Find(quest.Index);

    static (HeldQuest Quest, Row Row) Find(Call call)
    {
        var id = call.Request.Text("QuestId");
        var quest = HeldOf(call.Player).Find(quest => quest.Id == id) ?? throw new Refusal("NotFoundQuest");
        return (quest, RowOf(call, quest) ?? throw new Refusal("NotFoundQuest"));
    }

    /// <summary>Ancient gems bring a quest to its goal; its reward is then collected as usual.</summary>
    static object Complete(Call call)
    {
        var (quest, row) = Find(call);
        Refusal.If(quest.Rewarded, "AlreadyReceivedQuestReward");
        Refusal.If(quest.CurrentCount >= row.Int("Count"), "AlreadyCompletedQuest");
        call.Player.Take(Goods.Of(Currency.AncientGem, row.Int("AncientGemCount")));
        quest.CurrentCount = row.Int("Count");
        call.Player.Push("RefreshQuest", quest.Shown());
        return new { };
    }

    static object Receive(Call call)
    {
        var (quest, row) = Find(call);
        Refusal.If(quest.Rewarded, "AlreadyReceivedQuestReward");
        Refusal.Unless(quest.CurrentCount >= row.Int("Count"), "NotCompletedQuest");
        quest.Rewarded = true;
        call.Player.Push("RefreshQuest", quest.Shown());
        Hand(call.Player, row.Text("ChallengeQuestPackIndex"), row.Int("Chapter"), row.Int("Sequence") + 1);
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    /// <summary>Once every quest of the current chapter is collected; the chapter's quests then give way to the next's.</summary>
    static object ReceiveChapter(Call call)
    {
        var (index, chapter) = (call.Request.Text("PackIndex"), call.Request.Int("Chapter"));
        var pack =
            Open(call.Player).Packs.Find(pack => pack.Index == index)
            ?? throw new Refusal("NotFoundChallengeQuestPack");
        var reward = call.Tables["ChallengeQuestChapterRewardInfo"]
            .Rows.FirstOrDefault(row => row.Text("ChallengeQuestPackIndex") == index && row.Int("Chapter") == chapter);
        Refusal.If(chapter < pack.CurrentChapter, "AlreadyReceivedChapterReward");
        Refusal.Unless(chapter == pack.CurrentChapter && reward is not null, "InvalidChallengeQuestChapter");
        var rows = QuestsOf(call, index).Where(row => row.Int("Chapter") == chapter).ToList();
        var book = call.Player.State<ChallengeQuestBook>();
        var held = book.Quests.Where(quest => rows.Exists(row => row.Key == quest.Index)).ToList();
        Refusal.Unless(
            rows.Count > 0 && held.Count == rows.Count && held.All(quest => quest.Rewarded),
            "NotCompletedQuest"
        );

        foreach (var quest in held)
        {
            book.Quests.Remove(quest);
            call.Player.Push("RemoveQuest", quest.Shown());
        }
        pack.CurrentChapter = chapter + 1;
        Hand(call.Player, index, chapter + 1, 1);
        return new { Rewards = call.Player.Grant(reward.List<Goods>("Rewards")) };
    }
}

/// <summary>The challenge quests that the player holds.</summary>
public sealed class ChallengeQuestBook : PlayerState
{
    public List<HeldQuest> Quests { get; set; } = [];
}

/// <summary>The chapter that each opened series has reached, as the account's "ChallengeQuest" shows it.</summary>
public sealed class ChallengeQuestRecord : AccountState
{
    public ChallengePacks ChallengeQuest { get; set; } = new();
}

public sealed class ChallengePacks
{
    public List<OpenedPack> Packs { get; set; } = [];
}

public sealed class OpenedPack
{
    public string Index { get; set; } = "";
    public int CurrentChapter { get; set; }
}
