namespace Verdanel.Client.UI;

/// <summary>The tab of a story, which a stage of the campaign unlocks.</summary>
public class TabButtonStory : LockableTabButton
{
    int requireCampaignAct;
    int requireCampaignStep;

    public override void OnInitialized() =>
        SetLock(!IsUnlocked(Tables.StoryInfo.Get(EventValue, "RequireCampaignClear")));

    protected override void ExplainLock() =>
        DialogManager.Instance.CreateMessage("RequireCampaignClearForStory", requireCampaignAct, requireCampaignStep);

    bool IsUnlocked(JSONNode required)
    {
        if (required.Count == 0)
            return true;
        (requireCampaignAct, requireCampaignStep) = (required["Act"].AsInt, required["Step"].AsInt);
        var campaign = MyEnum.GetCampaignName(required["Difficulty"].Value);
        return MyAccountInfo.Instance.IsCampaignGameCleared(campaign, requireCampaignAct, requireCampaignStep);
    }
}
