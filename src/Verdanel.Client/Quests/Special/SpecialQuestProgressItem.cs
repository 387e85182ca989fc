/*
 * Shows a chapter's progress and its first reward, and runs the claim of the chapter's rewards.
 * SpecialQuestPopup makes the row after the quest rows and passes Init the numbers that Arrange
 * worked out. A claim raises the popup's WaitingForRewardPopup flag, which stops UpdateUI from
 * replacing the rows, this one included, while the request and the reveal are under way. Lowering
 * the flag makes the popup rebuild itself at the account's current chapter.
 */
namespace Verdanel.Client.Quests;

/// <summary>The chapter's own row under its seven quests: how many are collected, and the chapter's reward.</summary>
public sealed class SpecialQuestProgressItem : Component
{
    public CustomText Name = null!;
    public CustomText RewardDesc = null!;
    public Node ProgressInfo = null!;
    public Image Gage = null!;
    public CustomText GageText = null!;
    public Node Completed = null!;
    public Node CanReceiveRewardEffect = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node RewardIconContainer = null!;

    readonly Template<PropertyIcon> rewardIconTemplate = TemplateOf<PropertyIcon>(IconSize.Tiny);
    int _chapter;
    /// <summary>
    /// One past the last quest means that the chapter's reward can be claimed; Init and the press
    /// both test for this.
    /// </summary>
    int _sequence;

    static DialogManager Dialogs => DialogManager.Instance;

    protected override void OnCreated() =>
        ReceiveRewardButton.Clicked.Watch(OnClickReceiveRewardButton).WhileAlive(this);

    /// <summary>
    /// The popup passes 3 and 2 when the current chapter has reached its third quest, 7 and 7 for a
    /// finished chapter of seven quests, and 1 and 0 for a later one.
    /// </summary>
    public void Init(int chapter, int sequence, int sequenceForCountText)
    {
        (_chapter, _sequence) = (chapter, sequence);
        Name.SetText("{SpecialQuestProgressName}", chapter);
        ProgressInfo.SetActive(true);
        ReceiveRewardButton.SetActive(true);
        Completed.SetActive(false);
        var last = ConstVar.MaxSpecialQuestSequence;
        GageText.SetText($"{sequenceForCountText}/{last}");
        Gage.FillAmount = (float)sequenceForCountText / last;
        // With seven quests only a sequence of 8 is claimable, and its count of 7 fills the gauge.
        // A finished chapter has a full gauge too, but its sequence of 7 offers no claim.
        var claimable = sequence == last + 1;
        CanReceiveRewardEffect.SetActive(claimable);
        ReceiveRewardButton.SetActive(claimable);
        RewardDesc.SetActive(!claimable);

        RewardIconContainer.DestroyAllChildren();
        // The table is keyed by the chapter's number as text, and only the first of its rewards is
        // drawn.
        var reward = JSONManager.GetSJObject("SpecialQuestChapterRewardInfo", true)[$"{chapter}"]["Rewards"][0];
        var icon = RewardIconContainer.AddChild(rewardIconTemplate.Build().Node);
        icon.LocalScale = Vector3.One;
        icon.Box.Fill();
        icon.Require<PropertyIcon>().InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        RewardDesc.SetText("{SpecialQuestProgressItemRewardDesc}", DynamicItemName.GetName(reward, false));
    }

    /// <summary>The popup keeps still while the rewards are revealed, and moves on when they are closed.</summary>
    public void OnClickReceiveRewardButton()
    {
        if (_sequence <= ConstVar.MaxSpecialQuestSequence)
        {
            Dialogs.CreateMessage("QuestNotCompleted");
            return;
        }
        // Looked up once, before the request, and held for the callbacks. It is null when the row
        // has no such popup above it, and the claim then runs without the flag.
        var popup = Node.GetAbove<SpecialQuestPopup>();
        // Must come before the request: a change of the account's quest data would otherwise
        // rebuild the rows and destroy this one before the reveal is over.
        popup?.WaitingForRewardPopup.Value = true;
        ReceiveRewardButton.IsInteractable = false;
        // The frame opens before the reply is there; the reply fills it, and a failure closes it
        // again.
        Dialogs.CreateCommonRewardComplexPopupFrame("{QuestRewardTitle_Special}");
        HTTPNetworkManager
            .Instance.ReceiveSpecialQuestChapterRewards_AsObservable(_chapter)
            .Watch(
                reply =>
                    Dialogs.CreateCommonRewardComplexPopup(
                        "{QuestRewardTitle_Special}",
                        "",
                        reply,
                        false,
                        nameof(MyEnum.GetBySomeWhereType.SpecialQuestRewards),
                        false,
                        () =>
                        {
                            // Lowering the flag only now keeps the next chapter from appearing
                            // behind rewards still on show.
                            if (!IsDestroyed)
                                popup?.WaitingForRewardPopup.Value = false;
                        }
                    ),
                _ =>
                {
                    Dialogs.CloseCommonRewardComplexPopup();
                    if (!IsDestroyed)
                        ReceiveRewardButton.IsInteractable = true;
                    // Comes last because it sets off the popup's rebuild, which replaces this row.
                    popup?.WaitingForRewardPopup.Value = false;
                }
            );
    }

    /// <summary>A row's height: its title, reward and gauge with room inside the rim; a claim's glow stays inside it.</summary>
    public const float RowHeight = 68;

    /// <summary>
    /// The popup adds RowHeight into its own fixed height, so the row has to keep to it. The glow,
    /// 6 less, is 62 high in a row of 68.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Medium,
                        Stack().As(out RewardIconContainer).Size(IconSize.Tiny),
                        Column(
                                2,
                                Heading(out Name, size: TextSize.Medium).Colored(Palette.Gold),
                                Caption(out RewardDesc).Colored(Palette.Muted).Shrinking(),
                                Row(Space.Small, Bar(out Gage, Palette.Gold, 12).Grow(), Caption(out GageText))
                                    .As(out ProgressInfo)
                            )
                            .Grow(),
                        Stack(
                                Glow(120)
                                    .Size(140, RowHeight - 6)
                                    .Untouchable()
                                    .As(out CanReceiveRewardEffect)
                                    .Hidden(),
                                SmallButton(
                                    out ReceiveRewardButton,
                                    "{SpecialQuestItem_Receive}",
                                    skin: Skin.MainButton
                                ),
                                DoneMark("{SpecialQuestItem_Done}").As(out Completed).Hidden()
                            )
                            .Width(120)
                    )
                    .Pad(Space.Medium, 7)
                    .Skinned(Skin.Card)
                    .Fill()
            )
            .Height(RowHeight);
}
