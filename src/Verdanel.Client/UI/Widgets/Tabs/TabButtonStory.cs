namespace Verdanel.Client.UI;

/// <summary>The tab of a story, which a stage of the campaign unlocks.</summary>
public class TabButtonStory : LockableTabButton
{
    int requireCampaignAct;
    int requireCampaignStep;

    public override void OnInitialized() =>
        SetLock(!IsUnlocked(Tables.StoryInfo.Get(EventValue, "RequireCampaignClear")));

    /// <summary>A chapter of the story book's side list: its padlock stands where the words end.</summary>
    protected override Node Face() => ListTab();

    protected override Node Padlock() => Icon(Symbol.Lock, 22).At(Anchor.Right, 16);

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
