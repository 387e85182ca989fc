/*
 * Paints the special quest block from two account values: the "Special" entries of QuestInfo and
 * the current chapter in QuestProgressInfo. OnEnabled of the panel calls UpdateSpecialQuestInfo
 * from its watchers on both, so a change to either repaints the block. The method ends in one of
 * three states: no entries at all, a chapter whose sequence has passed the last one, or the quest
 * of the lowest step not yet rewarded.
 */
namespace Verdanel.Client.Quests;

// The block of the current special quest, or of the chapter once its seventh quest is collected.
partial class QuestPanel
{
    public Node SpecialQuestContainer = null!;
    public Node QuestOngoingContainer = null!;
    public Node QuestNameBack1 = null!;
    public Node QuestNameBack2 = null!;

    /// <summary>In the place of the quest's "under way" badge once its goal is reached and its reward waits.</summary>
    public Node QuestDoneBadge = null!;
    public CustomText QuestName = null!;
    public PropertyIcon RewardIcon = null!;
    public Image Gage = null!;
    public CustomText GageText = null!;
    public CustomText QuestProgressName = null!;
    public ExtendButton QuestListButton = null!;
    public Node Alarm = null!;
    public Node AllSpecialQuestCompleted = null!;

    public void UpdateSpecialQuestInfo()
    {
        var entries = Account.QuestInfo.Value.Peek("Special").AsArray;
        var any = entries.Count > 0;
        QuestOngoingContainer.SetActive(any);
        Alarm.SetActive(any);
        AllSpecialQuestCompleted.SetActive(!any);
        if (!any)
            return;
        var chapter = Account.QuestProgressInfo.Value.Peek("Special")["CurrentChapter"].AsInt;
        var sequence = Util.GetLastSpecialQuestSequence(out var currentCount);
        var last = ConstVar.MaxSpecialQuestSequence;
        // A sequence past the last means the chapter itself is up: with a last of 7, a sequence of
        // 8 gives a full gage and the chapter's first reward.
        if (sequence > last)
        {
            (QuestNameBack1.IsActive, QuestNameBack2.IsActive, QuestDoneBadge.IsActive) = (true, false, false);
            QuestName.SetText("{SpecialQuestProgressName}", chapter);
            RewardIcon.InitByRewardJSON(
                JSONManager.GetSJObject("SpecialQuestChapterRewardInfo", true)[$"{chapter}"]["Rewards"][0]
            );
            GageText.SetText($"{Util.toGN(last)}/{Util.toGN(last)}");
            Gage.FillAmount = 1;
            QuestProgressName.SetText("{QuestPanel_SpecialQuestChapterClear}");
            Alarm.SetActive(true);
            return;
        }
        // Steps are tried in rising order, and a quest whose goal is reached keeps the block until
        // its entry is marked as rewarded.
        for (var step = 1; step <= last; step++)
        {
            var key = $"{chapter}_{step}";
            if (!entries.Any(entry => entry["Index"].Value == key && !entry["Rewarded"].AsBool))
                continue;
            var row = Tables.SpecialQuestInfo.Get(key);
            QuestName.SetText(row["QuestDescription"].Value);
            RewardIcon.InitByRewardJSON(row["Rewards"][0]);
            var goal = row["Count"].AsInt;
            GageText.SetText($"{Util.toGN(currentCount)}/{Util.toGN(goal)}");
            // The cast keeps the fraction: 3 of 10 gives 0.3, where whole numbers would give 0. A
            // goal of 0 leaves the gage empty, so the quest does not count as done.
            Gage.FillAmount = goal > 0 ? (float)currentCount / goal : 0;
            QuestProgressName.SetText("{QuestPanel_SpecialQuestName}", chapter, sequence);
            var done = Gage.FillAmount >= 1;
            (QuestNameBack1.IsActive, QuestNameBack2.IsActive, QuestDoneBadge.IsActive) = (false, !done, done);
            Alarm.SetActive(done);
            return;
        }
    }
}
