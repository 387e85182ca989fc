namespace Verdanel.Client.Quests;

// The block of the current special quest, or of the chapter once its seventh quest is collected.
partial class QuestPanel
{
    public readonly SpecialQuestBlock SpecialQuestContainer = new();

    public void UpdateSpecialQuestInfo()
    {
        var entries = Account.QuestInfo.Value.Peek("Special").AsArray;
        var any = entries.Count > 0;
        SpecialQuestContainer.QuestOngoingContainer.SetActive(any);
        SpecialQuestContainer.Alarm.SetActive(any);
        SpecialQuestContainer.AllSpecialQuestCompleted.SetActive(!any);
        if (!any)
            return;
        var chapter = Account.QuestProgressInfo.Value.Peek("Special")["CurrentChapter"].AsInt;
        var sequence = Util.GetLastSpecialQuestSequence(out var currentCount);
        var last = ConstVar.MaxSpecialQuestSequence;
        if (sequence > last)
        {
            (SpecialQuestContainer.QuestNameBack1.IsActive, SpecialQuestContainer.QuestNameBack2.IsActive) = (
                true,
                false
            );
            SpecialQuestContainer.QuestName.SetText("{SpecialQuestProgressName}", chapter);
            SpecialQuestContainer.RewardIcon.InitByRewardJSON(
                JSONManager.GetSJObject("SpecialQuestChapterRewardInfo", true)[$"{chapter}"]["Rewards"][0]
            );
            SpecialQuestContainer.GageText.SetText($"{last}/{last}");
            SpecialQuestContainer.Gage.FillAmount = 1;
            SpecialQuestContainer.QuestProgressName.SetText("{QuestPanel_SpecialQuestChapterClear}");
            SpecialQuestContainer.Alarm.SetActive(true);
            return;
        }
        for (var step = 1; step <= last; step++)
        {
            var key = $"{chapter}_{step}";
            if (!entries.Any(entry => entry["Index"].Value == key && !entry["Rewarded"].AsBool))
                continue;
            var row = Tables.SpecialQuestInfo.Get(key);
            (SpecialQuestContainer.QuestNameBack1.IsActive, SpecialQuestContainer.QuestNameBack2.IsActive) = (
                false,
                true
            );
            SpecialQuestContainer.QuestName.SetText(row["QuestDescription"].Value);
            SpecialQuestContainer.RewardIcon.InitByRewardJSON(row["Rewards"][0]);
            var goal = row["Count"].AsInt;
            SpecialQuestContainer.GageText.SetText($"{currentCount}/{goal}");
            SpecialQuestContainer.Gage.FillAmount = goal > 0 ? (float)currentCount / goal : 0;
            SpecialQuestContainer.QuestProgressName.SetText("{QuestPanel_SpecialQuestName}", chapter, sequence);
            SpecialQuestContainer.Alarm.SetActive(SpecialQuestContainer.Gage.FillAmount >= 1);
            return;
        }
    }

    /// <summary>The current special quest's block.</summary>
    public sealed class SpecialQuestBlock
    {
        public Node QuestOngoingContainer = null!;
        public Node QuestNameBack1 = null!;
        public Node QuestNameBack2 = null!;
        public CustomText QuestName = null!;
        public PropertyIcon RewardIcon = null!;
        public Image Gage = null!;
        public CustomText GageText = null!;
        public CustomText QuestProgressName = null!;
        public ExtendButton QuestListButton = null!;
        public Node Alarm = null!;
        public Node AllSpecialQuestCompleted = null!;
    }
}
