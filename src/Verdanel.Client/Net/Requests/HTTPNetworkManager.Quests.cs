/*
 * Reads the account's quest lists and progress and claims quest rewards. List replies are filed in
 * Account.QuestInfo under the quest type's name, with challenge data going to
 * Account.ChallengeQuestDatas as well. Claims that show their rewards pass through Claim with a
 * RewardDisplay, while completions and chapter claims that need no frame here use Post directly.
 * Much of this hangs on the name of the QuestType member, from which PathWord makes the URL part
 * and QuestRewards the popup title and reward source, so renaming a member changes requests and
 * popups alike.
 */
namespace Verdanel.Client.Net;

// Quests, challenge quests and the newbie programmes.
partial class HTTPNetworkManager
{
    /// <summary>
    /// The account keeps the filtered list under this type's key, leaving the other types' lists in
    /// place, but subscribers still receive the unfiltered reply.
    /// </summary>
    public IObservable<JSONNode> UpdateQuestInfo_AsObservable(MyEnum.QuestType questType) =>
        Get($"/{PathWord(questType)}/list")
            .Do(reply => StoreUnder(questType.ToString(), Account.QuestInfo)(QuestRecords(reply)))
            .Do(reply =>
            {
                // Runs after the list is stored, so whatever reacts to OnChangedList can already
                // read the new list in Account.QuestInfo. It gets the whole reply, not the
                // filtered records.
                if (questType == MyEnum.QuestType.Challenge)
                    Account.ChallengeQuestDatas.OnChangedList(reply, true);
            })
            .WithCommonErrors();

    // A damaged answer keeps only the quest records that it holds, so that nothing reads it as a quest without a row.
    static JSONArray QuestRecords(JSONNode reply) =>
        new(reply.Childs.Where(quest => quest is JSONClass && quest["Index"].Value.Length > 0));

    /// <summary>
    /// Leaves out Max but takes in every other declared member, so a type added to QuestType is
    /// requested without a change here and needs a list path that fits PathWord.
    /// </summary>
    public List<IObservable<JSONNode>> UpdateAllQuestInfo_AsObservableList() =>
        [
            .. EnumTable<MyEnum.QuestType>
                .Members.Where(type => type != MyEnum.QuestType.Max)
                .Select(UpdateQuestInfo_AsObservable),
        ];

    /// <summary>
    /// Replaces the whole progress record, unlike the quest lists, which are filed one key at a
    /// time.
    /// </summary>
    public IObservable<JSONNode> UpdateQuestProgress_AsObservable() =>
        Fetch("/quest-progress", Account.QuestProgressInfo);

    /// <summary>
    /// The type chooses both the path and the popup: Newbie2 posts to
    /// /newbie2-quest/rewards/receive and shows the title {QuestRewardTitle_Newbie2}.
    /// </summary>
    public IObservable<JSONNode> ReceiveQuestRewards_AsObservable(MyEnum.QuestType questType, string questId) =>
        Claim($"/{PathWord(questType)}/rewards/receive", new() { ["QuestId"] = questId }, QuestRewards(questType));

    /// <param name="questType">The type's name as declared; any other text throws before anything is sent.</param>
    /// <param name="count">The completion goal of the reward, or 0 for a type that has none.</param>
    public IObservable<JSONNode> ReceiveQuestProgressRewards_AsObservable(string questType, int count)
    {
        // Parsed while the method itself runs, so a bad name reaches the caller as a plain
        // exception and not through the observable's error handling.
        var type = Enum.Parse<MyEnum.QuestType>(questType);
        // A count of 0 sends no body at all, whereas a goal of 5 sends Count 5.
        JSONClass? body = count == 0 ? null : new() { ["Count"] = count };
        return Claim($"/quest-progress/{PathWord(type)}/rewards/receive", body, QuestRewards(type));
    }

    /// <summary>
    /// Posts without a RewardDisplay, so no reward frame is attached to this claim.
    /// </summary>
    public IObservable<JSONNode> ReceiveSpecialQuestChapterRewards_AsObservable(int chapter) =>
        Post("/quest-progress/special-quest/chapter-rewards/receive", new() { ["Chapter"] = chapter })
            .WithCommonErrors();

    /// <summary>
    /// Fills the same ChallengeQuestDatas object that receives the challenge list in
    /// UpdateQuestInfo_AsObservable.
    /// </summary>
    public IObservable<JSONNode> GetChallengeQuestPack_AsObservable() =>
        Get("/challenge-quest/pack/list").Do(reply => Account.ChallengeQuestDatas.OnChangedPack(reply, true));

    public IObservable<JSONNode> ChallengeQuestInstantComplete_AsObservable(string id) =>
        Post("/challenge-quest/complete", new() { ["QuestId"] = id }).WithCommonErrors();

    /// <summary>
    /// Builds its own display because QuestRewards would look for the title
    /// {QuestRewardTitle_Challenge}.
    /// </summary>
    public IObservable<JSONNode> ChallengeQuestReceiveReward_AsObservable(string id) =>
        Claim(
            "/challenge-quest/rewards/receive",
            new() { ["QuestId"] = id },
            new("{ChallengeQuestRewardPopup_Title}", MyEnum.GetBySomeWhereType.ChallengeQuestRewards)
        );

    /// <param name="onRewarded">Runs when the player closes the revealed rewards.</param>
    public IObservable<JSONNode> ChallengeQuestReceiveChapterReward_AsObservable(
        string packIndex,
        int chapter,
        Action? onRewarded = null
    ) =>
        Claim(
            "/challenge-quest/chapter-rewards/receive",
            new() { ["PackIndex"] = packIndex, ["Chapter"] = chapter },
            new("{ChallengeQuestChapterRewardPopup_Title}", MyEnum.GetBySomeWhereType.ChallengeQuestRewards)
            {
                OnClosed = onRewarded,
            }
        );

    public IObservable<JSONNode> ReceiveNewbieQuestAllReward_AsObservable() =>
        ReceiveAllNewbieRewards(MyEnum.QuestType.Newbie, "/newbie-quest/available-all-rewards/receive");

    public IObservable<JSONNode> ReceiveNewbieQuestDayRewards_AsObservable(int day) =>
        ReceiveNewbieDay(MyEnum.QuestType.Newbie, "/quest-progress/newbie-quest/day-rewards/receive", day);

    public IObservable<JSONNode> ReceiveNewbieQuestCompleteReward_AsObservable() =>
        ReceiveNewbieCompletion("/quest-progress/newbie-quest/complete-rewards/receive");

    public IObservable<JSONNode> ReceiveNewbie2QuestAllReward_AsObservable() =>
        ReceiveAllNewbieRewards(MyEnum.QuestType.Newbie2, "/newbie2-quest/available-all-rewards/receive");

    public IObservable<JSONNode> ReceiveNewbie2QuestDayRewards_AsObservable(int day) =>
        ReceiveNewbieDay(MyEnum.QuestType.Newbie2, "/quest-progress/newbie2-quest/day-rewards/receive", day);

    public IObservable<JSONNode> ReceiveNewbie2QuestCompleteReward_AsObservable() =>
        ReceiveNewbieCompletion("/quest-progress/newbie2-quest/complete-rewards/receive");

    public IObservable<JSONNode> ReceiveNewbie3QuestAllReward_AsObservable() =>
        ReceiveAllNewbieRewards(MyEnum.QuestType.Newbie3, "/newbie3-quest/available-all-rewards/receive");

    public IObservable<JSONNode> ReceiveNewbie3QuestDayRewards_AsObservable(int day) =>
        ReceiveNewbieDay(MyEnum.QuestType.Newbie3, "/quest-progress/newbie3-quest/day-rewards/receive", day);

    public IObservable<JSONNode> ReceiveNewbie3QuestCompleteReward_AsObservable() =>
        ReceiveNewbieCompletion("/quest-progress/newbie3-quest/complete-rewards/receive");

    /// <summary>
    /// The path alone decides what is claimed, and the programme only picks the popup, so callers
    /// must pass two that belong together.
    /// </summary>
    IObservable<JSONNode> ReceiveAllNewbieRewards(MyEnum.QuestType programme, string path) =>
        Claim(path, null, QuestRewards(programme));

    /// <summary>
    /// Needs the same match of programme and path; the day is sent as given, without a range check.
    /// </summary>
    IObservable<JSONNode> ReceiveNewbieDay(MyEnum.QuestType programme, string path, int day) =>
        Claim(path, new() { ["Day"] = day }, QuestRewards(programme));

    // The panel opens the completion's own reward popup, so this claim shows none.
    IObservable<JSONNode> ReceiveNewbieCompletion(string path) => Post(path).WithCommonErrors();

    static string PathWord(MyEnum.QuestType type) => $"{type.ToString().ToLowerInvariant()}-quest";

    /// <summary>
    /// Newbie3 gives the title {QuestRewardTitle_Newbie3}, the doubled braces leaving single ones,
    /// and the source Newbie3QuestRewards. Enum.Parse throws if GetBySomeWhereType has no such
    /// member, so a quest type claimed through here needs one.
    /// </summary>
    static RewardDisplay QuestRewards(MyEnum.QuestType type) =>
        new($"{{QuestRewardTitle_{type}}}", Enum.Parse<MyEnum.GetBySomeWhereType>($"{type}QuestRewards"));
}
