/*
 * Shows one quest and offers the action that suits its state. Init stores the table row and the
 * player's quest data, then switches the parts of the row on or off. The click handlers read those
 * two stored values, so they act on whatever the last Init was given, and they send requests
 * without redrawing the row. The new state appears when the owner calls Init again with fresh
 * data.
 */
using Verdanel.Client.Social;

namespace Verdanel.Client.Quests;

/// <summary>
/// One challenge quest of a chapter: its goal and reward, its progress, and the button that fits it: a shortcut and
/// finishing at once while it is under way, the claim once it is done.
/// </summary>
public sealed class ChallengeQuestItem : Component
{
    public CustomText TitleText = null!;
    public Node ProgressInfoContainer = null!;
    public Image Gage = null!;
    public CustomText ProgressText = null!;
    public TemplateAttacher RewardIconAttacher = null!;
    public HoldButton ShortCutButton = null!;
    public ExtendButton InstantCompleteRewardButton = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node Completed = null!;
    public Node Locked = null!;
    public Node Selected = null!;

    public JSONNode JChallengeQuestInfo { get; private set; } = JSONNode.Missing;
    public ChallengeQuestData? QuestData { get; private set; }

    /// <summary>
    /// Before Init the row is JSONNode.Missing; the player's click handlers check this so that they
    /// do not act on a quest that was never given.
    /// </summary>
    bool IsSet => JChallengeQuestInfo.Count > 0;

    /// <summary>
    /// The quest data may be null, either for a quest not yet held or in a finished series, where
    /// bCompleted alone decides the look. Locked and selected are the caller's decision and are
    /// passed straight to their covers.
    /// </summary>
    public void Init(
        JSONNode jChallengeQuestInfo,
        ChallengeQuestData? questData,
        bool bCompleted,
        bool locked,
        bool selected
    )
    {
        (JChallengeQuestInfo, QuestData) = (jChallengeQuestInfo, questData);
        TitleText.SetText(jChallengeQuestInfo["QuestDescription"].Value);
        RewardIconAttacher
            .Get<PropertyIcon>()
            .InitByRewardJSON(jChallengeQuestInfo["Rewards"][0], MyEnum.RareEffectType.Default);
        bool completed,
            claimable;
        if (bCompleted)
        {
            // The bar and its figures are hidden here and not written, so they may still hold the
            // values of an earlier Init.
            ProgressInfoContainer.SetActive(false);
            (completed, claimable) = (true, false);
        }
        else
        {
            var target = jChallengeQuestInfo["Count"].AsInt;
            // Progress is capped at the target, so 12 of 10 reads 10/10. A quest not held counts
            // as 0.
            var shown = Math.Min(target, questData?.CurrentCount ?? 0);
            (completed, claimable) = (questData?.IsRewarded ?? false, questData?.IsRewardEnabled ?? false);
            // The cast keeps the fraction, so 3 of 10 gives 0.3, and a target below 1 leaves the
            // bar empty instead of dividing by zero.
            Gage.FillAmount = target < 1 ? 0 : (float)shown / target;
            ProgressText.SetText($"{Util.toGN(shown)}/{Util.toGN(target)}");
            ProgressInfoContainer.SetActive(!completed);
        }
        // Exactly one of three looks results: shortcut and instant finish while neither flag is
        // set, the claim when only claimable is, and the done mark once completed, which wins if
        // both are set. Whether a quest is claimable comes from its data, not from the count
        // shown.
        ShortCutButton.SetActive(!completed && !claimable);
        InstantCompleteRewardButton.SetActive(!completed && !claimable);
        ReceiveRewardButton.SetActive(claimable && !completed);
        Completed.SetActive(completed);
        Locked.SetActive(locked);
        Selected.SetActive(selected);
    }

    protected override void OnEnabled()
    {
        ShortCutButton.Clicked.Watch(OnClickShortCut).WhileEnabled(this);
        InstantCompleteRewardButton.Clicked.Watch(OnClickInstantComplete).WhileEnabled(this);
        ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileEnabled(this);
        // The right to cheat is asked at each enabling, and without it a long press has no handler
        // here.
        if (Util.CanCheat())
            ShortCutButton.Held.Watch(CompleteByCheat).WhileEnabled(this);
    }

    void OnClickShortCut()
    {
        if (!IsSet)
            return;
        // The shortcut needs only the table row, not the player's quest data, unlike the two
        // handlers below.
        QuestInfoButton.ProcessQuickMenuInfo(JChallengeQuestInfo["QuickMenuIndex"]);
    }

    void OnClickInstantComplete()
    {
        // A quest that the player does not hold has no id to send, so the click ends here.
        if (QuestData is not { } quest || !IsSet)
            return;
        // The request goes out from the popup's callback, not from the click. The callback keeps
        // the quest found at the click, so a later Init of this row cannot turn the confirmation
        // to another quest.
        DialogManager.Instance.CreateCostConfirmPopup(
            "{ChallengeQuestInstantCompleteConfirmPopup_Title}",
            CustomText.translateTextWithParams("{ChallengeQuestInstantCompleteConfirmPopup_Message}", TitleText.Value),
            JChallengeQuestInfo["AncientGemCount"].AsInt,
            MyEnum.CostType.AncientGem,
            () =>
                HTTPNetworkManager
                    .Instance.ChallengeQuestInstantComplete_AsObservable(quest.Id)
                    .Watch(_ => { }, _ => { })
        );
    }

    void OnClickReceive()
    {
        if (QuestData is not { } quest || !IsSet)
            return;
        HTTPNetworkManager.Instance.ChallengeQuestReceiveReward_AsObservable(quest.Id).Watch(_ => { }, _ => { });
    }

    void CompleteByCheat()
    {
        // The command travels as a public chat message that carries the quest's id; nothing in
        // this row is changed by it.
        if (QuestData is { } quest)
            ChatManager.Instance.SendPublicChat_Talk($"/quest complete {quest.Id}", "", false);
    }

    /// <summary>
    /// The buttons, the claim and the done mark share one stack of fixed width, so the text beside
    /// them keeps its room whichever Init shows. The rim and the lock cover lie over the whole row
    /// and start hidden.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                Attacher(out RewardIconAttacher, TemplateOf<PropertyIcon>(IconSize.Small)).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Strong(out TitleText).Shrinking(),
                        Column(2, Bar(out Gage, Palette.Amber, 14), Caption(out ProgressText))
                            .As(out ProgressInfoContainer)
                    )
                    .Grow(),
                Stack(
                        Row(
                            Space.Small,
                            HoldShortcut(),
                            SmallButton(
                                out InstantCompleteRewardButton,
                                "{ChallengeQuestItem_Instant}",
                                symbol: Symbol.Fast
                            )
                        ),
                        SmallButton(out ReceiveRewardButton, "{ChallengeQuestItem_Receive}").Hidden(),
                        DoneMark().As(out Completed).Hidden()
                    )
                    .Width(240)
            )
            .Height(76)
            .Overlay(
                SelectionRim().As(out Selected).Hidden(),
                LockCover("{ChallengeQuestItem_Locked}").As(out Locked).Hidden()
            );

    /// <summary>A quest or a chapter's reward taken.</summary>
    internal static Node DoneMark() => Theme.DoneMark("{ChallengeQuestItem_Done}");

    // A developer's long press on the shortcut finishes the quest; a plain press goes where the quest is done.
    Node HoldShortcut() =>
        ButtonFace(Skin.PlainButton, Strong("{ChallengeQuestItem_Shortcut}", TextSize.Small).Centered())
            .MinWidth(84)
            .Height(38)
            .With(new HoldButton())
            .AsButton()
            .As(out ShortCutButton);
}
