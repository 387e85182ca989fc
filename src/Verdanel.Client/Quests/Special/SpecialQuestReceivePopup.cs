/*
 * Presents a single special quest at its start, with an empty gauge, its goal and its first
 * reward. The caller passes the quest's table key as the popup's first argument; ApplyData looks
 * the row up and fills the controls, and OnEnabled then builds the title from the same row.
 * Nothing here reads the account's progress or sends a request.
 */
namespace Verdanel.Client.Quests;

/// <summary>One special quest with its reward, as it is received.</summary>
public sealed class SpecialQuestReceivePopup : PopupBase
{
    public CustomText Name = null!;
    public Image Gage = null!;
    public CustomText GageText = null!;
    public Node RewardIconContainer = null!;

    readonly Template<PropertyIcon> rewardIconTemplate = TemplateOf<PropertyIcon>(IconSize.Medium);
    string _specialQuestIndex = "";
    JSONNode _csvData = JSONNode.Missing;

    protected override void ApplyData()
    {
        base.ApplyData();
        // A missing argument becomes an empty key, so the lookup below is not given null.
        _specialQuestIndex = Data<string>(0) ?? "";
        _csvData = JSONManager.GetSJObject("SpecialQuestInfo", true)[_specialQuestIndex];
        Name.SetText(_csvData["QuestDescription"].Value);
        // The count is written as a fixed 0, so a goal of 10 reads 0/10, in step with the empty
        // gauge.
        GageText.SetText($"0/{_csvData["Count"].AsInt}");
        Gage.FillAmount = 0;
        var rewards = Util.CollectReward(_csvData, "Rewards");
        // Clears the icon of an earlier call, since data may be applied more than once; a quest
        // without rewards leaves the place empty.
        RewardIconContainer.DestroyAllChildren();
        if (rewards.Count > 0)
            Util.InstantiateAttachResizeToParent(RewardIconContainer, rewardIconTemplate, true)
                .Require<PropertyIcon>()
                .InitByRewardJSON(rewards[0], MyEnum.RareEffectType.Default);
    }

    /// <summary>
    /// The title needs the chapter and sequence from _csvData, so it is set only once the data has
    /// been applied and the popup's frame can be found under the node's name.
    /// </summary>
    protected override void OnEnabled()
    {
        if (DialogManager.Instance.GetPopupWindow(Node.Name) is { } frame && IsApplyDataComplete)
            frame.SetTitle(
                Util.FormatTranslationString(
                    "SpecialQuestReceivePopupTitle",
                    _csvData["Chapter"].Value,
                    _csvData["Sequence"].Value
                )
            );
    }

    // The reward stands beside the goal, as in the chain's own rows, on a card of its own.
    protected override Node Layout() =>
        Row(
                Space.Large,
                Column(
                    Space.Small,
                    Stack().As(out RewardIconContainer).Size(IconSize.Medium),
                    Caption("{SpecialQuestReceive_Reward}").Colored(Palette.Muted).Centered()
                ),
                Column(
                        Space.Small,
                        Caption("{SpecialQuestReceive_Goal}").Colored(Palette.Muted),
                        Strong(out Name).Wrapping(),
                        Row(Space.Small, Bar(out Gage, Palette.Amber, 12).Grow(), Caption(out GageText))
                    )
                    .Grow()
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Width(440);
}
