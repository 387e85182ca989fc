using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// One of the three programmes for new players, as its panel reads and claims it: the three differ in these values
/// only; its tables are named after its quest type.
/// </summary>
public sealed record NewbieProgramme(
    QuestType QuestType,
    PanelType PanelType,
    Symbol Emblem,
    string StateKey,
    string CompleteRewardsKey,
    string DayTitle,
    string StartText,
    string CompleteTitle,
    GetBySomeWhereType RewardSource,
    Func<IObservable<JSONNode>> ClaimAll,
    Func<IObservable<JSONNode>> ClaimCompletion,
    Func<int, JSONNode, object?[]> StartParameters
)
{
    public static readonly NewbieProgramme First = new(
        QuestType.Newbie,
        PanelType.NewbieQuest,
        Symbol.Sprout,
        "NewbieQuestState",
        "NewbieQuestTotalCompleteRewards",
        "{NewbieQuest_Day}",
        "{NewbieQuest_StartDescription2}",
        "{NewbieQuest_CompleteRewardTitle}",
        GetBySomeWhereType.NewbieQuestRewards,
        () => HTTPNetworkManager.Instance.ReceiveNewbieQuestAllReward_AsObservable(),
        () => HTTPNetworkManager.Instance.ReceiveNewbieQuestCompleteReward_AsObservable(),
        PromisedHero
    );

    // The second programme's days carry the first one's title.
    public static readonly NewbieProgramme Second = new(
        QuestType.Newbie2,
        PanelType.Newbie2Quest,
        Symbol.Rise,
        "Newbie2QuestState",
        "Newbie2QuestTotalCompleteRewards",
        "{NewbieQuest_Day}",
        "{Newbie2Quest_StartDescription2}",
        "{Newbie2Quest_CompleteRewardTitle}",
        GetBySomeWhereType.Newbie2QuestRewards,
        () => HTTPNetworkManager.Instance.ReceiveNewbie2QuestAllReward_AsObservable(),
        () => HTTPNetworkManager.Instance.ReceiveNewbie2QuestCompleteReward_AsObservable(),
        (lastDay, reward) =>
            [
                lastDay,
                CustomText.translateText(DynamicItemName.GetName(reward["Type"].Value, reward["Index"].Value, false)),
            ]
    );

    public static readonly NewbieProgramme Third = new(
        QuestType.Newbie3,
        PanelType.Newbie3Quest,
        Symbol.Crown,
        "Newbie3QuestState",
        "Newbie3QuestTotalCompleteRewards",
        "{Newbie3Quest_Day}",
        "{Newbie3Quest_StartDescription2}",
        "{Newbie3Quest_CompleteRewardTitle}",
        GetBySomeWhereType.Newbie3QuestRewards,
        () => HTTPNetworkManager.Instance.ReceiveNewbie3QuestAllReward_AsObservable(),
        () => HTTPNetworkManager.Instance.ReceiveNewbie3QuestCompleteReward_AsObservable(),
        (lastDay, _) => [lastDay]
    );

    public static readonly NewbieProgramme[] All = [First, Second, Third];

    public string Name => QuestType.ToString();
    public string QuestTable => $"{Name}QuestInfo";
    public string DayRewardTable => $"{Name}QuestDayRewardInfo";
    public string Title => $"{{{Name}Quest_Title}}";

    /// <summary>A view state as stored; one absent or not of the four is the start.</summary>
    public static NewbieQuestState StateOf(string? stored) =>
        Enum.TryParse<NewbieQuestState>(stored, out var state) && Enum.IsDefined(state) && state.ToString() == stored
            ? state
            : NewbieQuestState.Ready;

    /// <summary>A day's quests as listed: the claimable first, then the unclaimed, then by index as text.</summary>
    public static List<JSONNode> ListOrder(IEnumerable<JSONNode> quests, JSONNode table) =>
        [
            .. quests
                .OrderByDescending(quest =>
                    table.ContainsKey(quest["Index"].Value) && Util.CanReceiveQuestReward(quest, table)
                )
                .ThenBy(quest => quest["Rewarded"].AsBool)
                .ThenBy(quest => quest["Index"].Value, StringComparer.Ordinal),
        ];

    /// <summary>The first programme's last day gives a hero, by its evolve row: the start view names its grade, rarity and name.</summary>
    static object?[] PromisedHero(int lastDay, JSONNode reward)
    {
        var evolve = Tables.HeroEvolveInfo.Get(reward["Index"].Value);
        var heroIndex = evolve["HeroIndex"].Value;
        var rarity = ConstVar.GetHeroRarityName(HeroData.GetHeroRarityTypeAsString(heroIndex));
        var name = Tables.HeroInfo.Get(heroIndex, "Name").Value;
        return [lastDay, evolve["EvolveGrade"].AsInt, CustomText.translateText(rarity), CustomText.translateText(name)];
    }
}
