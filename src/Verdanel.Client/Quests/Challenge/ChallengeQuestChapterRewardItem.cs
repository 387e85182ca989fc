/*
 * Shows a chapter's reward and lets the player claim it. Init works out from the counts and the
 * rewarded flag which of three looks applies: still short, claimable, or taken. A click sends the
 * request with the stored pack, chapter and callback, and the row itself does not change its look
 * afterwards; that takes another Init.
 */
namespace Verdanel.Client.Quests;

/// <summary>The reward of a chapter, below its quests: how many are collected, and its claim once all are.</summary>
public sealed class ChallengeQuestChapterRewardItem : Component
{
    public CustomText TitleText = null!;
    public Image Gage = null!;
    public CustomText ProgressText = null!;
    public TemplateAttacher RewardIconAttacher = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node CanReceiveRewardEffect = null!;
    public Node Completed = null!;

    public string QuestPackIndex { get; private set; } = "";
    public int Chapter { get; private set; }
    public Action? OnRewarded { get; private set; }

    public void Init(
        string packIndex,
        int chapter,
        int requireCount,
        int currentCount,
        bool rewarded,
        Action onRewarded
    )
    {
        (QuestPackIndex, Chapter, OnRewarded) = (packIndex, chapter, onRewarded);
        TitleText.SetText("{ChallengeQuestChapterRewardItem_Title}", chapter);
        // The count is capped for display: 7 collected of 5 needed reads 5/5, and the bar stays
        // within its range.
        var shown = Math.Min(currentCount, requireCount);
        // The cast comes before the division, so 3 of 5 gives 0.6 where whole numbers would give
        // 0. A chapter without quests gives an empty bar instead of a division by zero.
        Gage.FillAmount = requireCount < 1 ? 0 : (float)shown / requireCount;
        ProgressText.SetText($"{Util.toGN(shown)}/{Util.toGN(requireCount)}");
        var rewards = Tables.ChallengeQuestChapterRewardInfo.GetRewards(packIndex, chapter);
        // A chapter may have no reward entry, null or empty, and its icon is then hidden. Of
        // several rewards only the first is shown.
        RewardIconAttacher.SetActive(rewards is { Count: > 0 });
        if (rewards is { Count: > 0 })
            RewardIconAttacher.Get<PropertyIcon>().InitByRewardJSON(rewards[0], MyEnum.RareEffectType.Default);
        // With 4 of 5 collected the button is visible but greyed, with 5 of 5 it can be pressed
        // and glows, and once the reward is taken the done mark replaces it.
        var claimable = !rewarded && shown >= requireCount;
        ReceiveRewardButton.IsInteractable = claimable;
        CanReceiveRewardEffect.SetActive(claimable);
        ReceiveRewardButton.SetActive(!rewarded);
        Completed.SetActive(rewarded);
    }

    protected override void OnEnabled() => ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileEnabled(this);

    // The request reveals the rewards once; closing them leads on to the next chapter.
    void OnClickReceive()
    {
        // Before Init the index is empty and the chapter is 0, so an early click sends nothing.
        if (QuestPackIndex == "" || Chapter <= 0)
            return;
        // The step to the next chapter hangs on the callback handed to the request; the two
        // handlers given to Watch do nothing with its result or its failure.
        HTTPNetworkManager
            .Instance.ChallengeQuestReceiveChapterReward_AsObservable(QuestPackIndex, Chapter, OnRewarded)
            .Watch(_ => { }, _ => { });
    }

    protected override Node Layout() =>
        ListRow(
                Attacher(out RewardIconAttacher, TemplateOf<PropertyIcon>(IconSize.Small)).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Heading(out TitleText, size: TextSize.Medium).Colored(Palette.Gold),
                        Column(2, Bar(out Gage, Palette.Gold, 14), Caption(out ProgressText))
                    )
                    .Grow(),
                Stack(
                        // Behind the claim, not over it, so that its face stays as readable as any button's.
                        Glow(140).At(Anchor.Center).Untouchable().As(out CanReceiveRewardEffect).Hidden(),
                        // A claim costs nothing, so it is plain, never gold.
                        SmallButton(out ReceiveRewardButton, "{ChallengeQuestChapterRewardItem_Receive}"),
                        ChallengeQuestItem.DoneMark().As(out Completed).Hidden()
                    )
                    .Width(240)
            )
            .Height(84);
}
