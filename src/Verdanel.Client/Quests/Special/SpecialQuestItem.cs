/*
 * Draws one row of the special quest popup from a table row and the account's state of that quest,
 * and sends the claim for its reward. The popup makes a fresh item for each quest of the chapter
 * shown and calls Init, which keeps its arguments in fields. The press handlers are bound earlier,
 * in OnCreated, and read those fields only when a press comes. After a claim the item does not
 * redraw itself: the popup watches the account's quest data and rebuilds the rows when it changes.
 */
using Verdanel.Client.Social;

namespace Verdanel.Client.Quests;

/// <summary>
/// One quest of the special chain: its goal and reward, and either its progress with a shortcut to where it is done,
/// the claim once its count is reached, or a cover while it lies ahead.
/// </summary>
public sealed class SpecialQuestItem : Component
{
    /// <summary>
    /// The out arguments in Layout fill these controls, so Layout has to run before OnCreated binds
    /// the buttons and Init writes to them.
    /// </summary>
    public CustomText Name = null!;
    public CustomText RewardDesc = null!;
    public Node ProgressInfo = null!;
    public Image Gage = null!;
    public CustomText GageText = null!;
    public Node Completed = null!;
    public Node CanReceiveRewardEffect = null!;
    public Node ShowBack = null!;
    public Node HideBack = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public HoldButton ShortcutButton = null!;
    public ExtendButton LockButton = null!;
    public Node RewardIconContainer = null!;

    readonly Template<PropertyIcon> rewardIconTemplate = TemplateOf<PropertyIcon>(IconSize.Tiny);
    string _questIndex = "";
    int _currentCount;
    JSONNode _csvData = JSONNode.Missing;
    /// <summary>
    /// Goes out with the claim. The popup passes an empty string for rows of other chapters, and
    /// when the account holds no entry for the quest.
    /// </summary>
    string _questId = "";

    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The row's key in the table.</summary>
    public string QuestIndex => _questIndex;

    /// <summary>A count at or past the goal may be claimed once; the shortcut is offered only below the goal.</summary>
    public static (bool Claimable, bool Shortcut) Offers(int count, int goal, bool rewarded) =>
        (count >= goal && !rewarded, count < goal && !rewarded);

    protected override void OnCreated()
    {
        ReceiveRewardButton.Clicked.Watch(OnClickReceive).WhileAlive(this);
        // Reads _csvData at the press rather than here, where Init has not yet set the row.
        ShortcutButton
            .Clicked.Watch(() => QuestInfoButton.ProcessQuickMenuInfo(_csvData["QuickMenuIndex"]))
            .WhileAlive(this);
        LockButton.Clicked.Watch(() => Dialogs.CreateMessage("SpecialQuestItemLock")).WhileAlive(this);
        // Where Util.CanCheat allows it, holding the shortcut sends a chat command with the
        // quest's id; a click still follows the shortcut.
        if (Util.CanCheat())
            ShortcutButton
                .Held.Watch(() => ChatManager.Instance.SendPublicChat_Talk("/quest complete " + _questId, "", false))
                .WhileAlive(this);
    }

    public void Init(JSONNode csvData, int currentCount, bool rewardAlreadyReceived, bool hide, string questId)
    {
        (_csvData, _questIndex, _currentCount, _questId) = (csvData, csvData["Index"].Value, currentCount, questId);
        Name.SetText(csvData["QuestDescription"].Value);
        var goal = csvData["Count"].AsInt;
        // With a goal of 10, a count of 9 offers the shortcut, 10 or 12 offers the claim, and a
        // collected quest offers neither, which leaves the place they share to the done mark.
        var (claimable, shortcut) = Offers(currentCount, goal, rewardAlreadyReceived);
        CanReceiveRewardEffect.SetActive(claimable);
        ReceiveRewardButton.SetActive(claimable);
        // A row still ahead keeps only its cover, whose press tells why.
        ShortcutButton.SetActive(shortcut && !hide);
        Completed.SetActive(rewardAlreadyReceived);
        GageText.SetText($"{Util.toGN(currentCount)}/{Util.toGN(goal)}");
        // The cast makes 3 of 10 fill 0.3, where integer division would give 0. A count of 12 is
        // capped at a full gauge, though the text still gives both numbers, and a goal of 0 leaves
        // the gauge empty instead of dividing by it.
        Gage.FillAmount = goal > 0 ? Math.Min(1f, (float)currentCount / goal) : 0;

        var rewards = Util.CollectReward(csvData, "Rewards");
        RewardDesc.SetText("");
        // Without this, a second Init would add its icon beside the earlier one. Only the first
        // reward is drawn; with none, the icon's place and the text stay empty.
        RewardIconContainer.DestroyAllChildren();
        if (rewards.Count > 0)
        {
            var reward = rewards[0];
            Util.InstantiateAttachResizeToParent(RewardIconContainer, rewardIconTemplate, false)
                .Require<PropertyIcon>()
                .InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
            var count = reward["Count"].AsInt;
            RewardDesc.SetText(DynamicItemName.GetName(reward, false) + (count > 1 ? " x" + Util.toGN(count) : ""));
        }
        ShowBack.SetActive(true);
        HideBack.SetActive(hide);
        // A collected row hides its gauge, so the count of 0 that the popup passes for most rows
        // of a finished chapter is not seen.
        ProgressInfo.SetActive(!hide && !rewardAlreadyReceived);
    }

    void OnClickReceive()
    {
        if (_currentCount < _csvData["Count"].AsInt)
        {
            Dialogs.CreateMessage("QuestNotCompleted");
            return;
        }
        // Locked before the request leaves, so that a second press cannot send the same claim
        // again while the first is under way.
        ReceiveRewardButton.IsInteractable = false;
        // Finally runs AfterClaim on success and on failure, so the button is unlocked either way;
        // the reply itself is not used.
        HTTPNetworkManager
            .Instance.ReceiveQuestRewards_AsObservable(MyEnum.QuestType.Special, _questId)
            .Finally(AfterClaim)
            .Watch(_ => { }, _ => { });
    }

    // The first quest of the whole chain tells, when its popup closes, where the chain is found.
    void AfterClaim()
    {
        // The popup may have rebuilt its rows while the request ran, and then this row's button
        // must not be touched.
        if (!IsDestroyed)
            ReceiveRewardButton.IsInteractable = true;
        if (_questIndex != Tables.SpecialQuestInfo.Rows.FirstOrDefault()?["Index"].Value)
            return;
        if (Dialogs.GetPopupWindow(nameof(SpecialQuestPopup)) is not { } frame)
            return;
        // The callback already set on the frame is kept and called after the message, since
        // setting a new one would otherwise drop it.
        var previous = frame.GetOnCloseCallback();
        frame.SetOnCloseCallback(() =>
        {
            Dialogs.CreateMessage("ExplainSpecialQuestLocation");
            previous?.Invoke();
        });
    }

    /// <summary>A row's height: its title, reward and gauge with room inside the rim; a claim's glow stays inside it.</summary>
    public const float RowHeight = 64;

    /// <summary>
    /// The glow, the two buttons and the done mark lie in one stack 120 wide and start hidden until
    /// Init picks among them. The glow is untouchable, so it takes no presses from the button, and
    /// the cover comes last so that it lies over the card.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Medium,
                        Stack().As(out RewardIconContainer).Size(IconSize.Tiny),
                        Column(
                                2,
                                Strong(out Name).Shrinking(),
                                Caption(out RewardDesc).Colored(Palette.Muted).Shrinking(),
                                Row(Space.Small, Bar(out Gage, Palette.Amber, 12).Grow(), Caption(out GageText))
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
                                    )
                                    .Hidden(),
                                ButtonFace(
                                        Skin.PlainButton,
                                        Strong("{SpecialQuestItem_Shortcut}", TextSize.Small).Centered()
                                    )
                                    .MinWidth(84)
                                    .Height(38)
                                    .With(new HoldButton())
                                    .AsButton()
                                    .As(out ShortcutButton)
                                    .Hidden(),
                                DoneMark("{SpecialQuestItem_Done}").As(out Completed).Hidden()
                            )
                            .Width(120)
                    )
                    .Pad(Space.Medium, 7)
                    .Skinned(Skin.Card)
                    .As(out ShowBack)
                    .Fill(),
                // The padlock sits where the row's button would be, clear of the quest's text.
                Stack(Cover(Spacer(), Icon(Symbol.Lock, 32), Gap(44)))
                    .AsButton()
                    .As(out LockButton)
                    .Fill()
                    .As(out HideBack)
                    .Hidden()
            )
            .Height(RowHeight);
}
