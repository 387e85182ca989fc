/*
 * Draws a mode's progress towards its next participation reward and lets the player collect it.
 * Init only stores the settings, so it must come before UpdateUI, which reads the status from the
 * server's data and sets the texts, the bar and the goal. Receive then posts that goal, while
 * ShowList opens the list of rewards. Once the table's rewards are used up, the gauge counts
 * towards repeat rewards instead.
 */
using static Verdanel.Client.Core.MyEnum.DailyTryRewardStatus;

namespace Verdanel.Client.UI;

/// <summary>Shows how near a mode's next reward for taking part is, and collects it.</summary>
public sealed class DailyTryRewardGauge : Component
{
    public CustomText TitleText = null!;
    public CustomText DailyTryCountText = null!;
    public Image GaugeBarImage = null!;
    public Node MaxImage = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public ExtendButton ShowDailyTryRewardListPopupButton = null!;

    MyEnum.GAME_MODE gameMode;
    string receiveRewardUrl = "";
    int repeatRewardCount;
    /// <summary>
    /// The total of tries at which the offered reward falls due. UpdateUI sets it and Receive sends
    /// it as Count, so collecting relies on the latest update.
    /// </summary>
    int dailyTryAndRepeatCountGoal;
    string descriptionInRewardListPopup = "";
    Action? onRewardPopupOpenCallback;
    Action? onRewardPopupCloseCallback;

    /// <summary>
    /// Follows gameMode, so it names the right table only after Init.
    /// </summary>
    string InfoTableName => $"{gameMode}DailyParticipationRewardInfo";

    /// <param name="repeatRewardCount">The tries that each reward after the table's last takes; 0 if there is none.</param>
    public void Init(
        MyEnum.GAME_MODE gameMode,
        string receiveRewardUrl,
        int repeatRewardCount,
        string descriptionInRewardListPopup = "",
        Action? onRewardPopupOpenCallback = null,
        Action? onRewardPopupCloseCallback = null
    )
    {
        (this.gameMode, this.receiveRewardUrl, this.repeatRewardCount) = (
            gameMode,
            receiveRewardUrl,
            repeatRewardCount
        );
        this.descriptionInRewardListPopup = descriptionInRewardListPopup;
        this.onRewardPopupOpenCallback = onRewardPopupOpenCallback;
        this.onRewardPopupCloseCallback = onRewardPopupCloseCallback;
    }

    public void UpdateUI(JSONNode jData)
    {
        var status = Util.GetDailyTryRewardStatus(
            jData,
            InfoTableName,
            repeatRewardCount,
            out var isMax,
            out var used,
            out var tries,
            out var goal
        );
        var repeats =
            status
            is DailyTryRewardAlreadyReceived_RepeatRewardDisable
                or DailyTryRewardAlreadyReceived_RepeatRewardEnable;
        // The goal is a running total, but the gauge shows only the current round. With 10 tries
        // used, 13 made and a repeat every 5, the goal is 15 and the gauge reads 3/5. Before
        // repeats begin, 2 tries towards a goal of 3 read 2/3.
        dailyTryAndRepeatCountGoal = repeats ? used + repeatRewardCount : goal;
        var (done, needed) = repeats ? (tries - used, repeatRewardCount) : (tries, goal);

        // The tripled braces leave one literal pair around the mode's name, which makes it a text
        // key.
        TitleText.Value = $"{{{gameMode}}} " + (repeats ? "{DailyRepeatReward}" : "{DailyTryReward}");
        // The check mark stays away during repeats even if isMax is set, since there is still
        // something to earn.
        MaxImage.IsActive = isMax && !repeats;
        DailyTryCountText.Value = $"{done}/{needed}";
        // A need of zero counts as full and avoids dividing by zero. The bar stops at 1 even when
        // the text shows more done than needed, as in 7/5.
        GaugeBarImage.FillAmount = needed == 0 ? 1 : Math.Min(1, (float)done / needed);
        OfferReward(status is DailyTryRewardEnable or DailyTryRewardAlreadyReceived_RepeatRewardEnable);
    }

    /// <summary>
    /// Withdraws the collect button only; the title, count and bar keep their last values.
    /// </summary>
    public void ClearUI() => OfferReward(false);

    protected override Node Layout() =>
        ListRow(
                Icon(Symbol.Chest, 48)
                    .Overlay(Icon(Symbol.Check, 28).At(Anchor.BottomRight, -4).As(out MaxImage).Hidden()),
                Column(
                        Space.Tiny,
                        Heading(out TitleText, size: 15),
                        Bar(out GaugeBarImage, height: 20)
                            .Overlay(Strong(out DailyTryCountText, size: TextSize.Small).Centered())
                    )
                    .Grow(),
                // Collecting costs nothing, so it is a plain button; its red dot calls the eye to it.
                SmallButton(out ReceiveRewardButton, "{DailyTryReward_Collect}", Receive).Overlay(RedDot()).Hidden(),
                SmallButton(out ShowDailyTryRewardListPopupButton, "{DailyTryReward_List}", ShowList)
            )
            .MinWidth(420);

    /// <summary>
    /// Shows exactly one of the two buttons, so the list can be opened only while nothing is due.
    /// </summary>
    void OfferReward(bool isDue)
    {
        ReceiveRewardButton.SetActive(isDue);
        ShowDailyTryRewardListPopupButton.SetActive(!isDue);
    }

    void Receive() =>
        HTTPNetworkManager
            .Instance.Request(receiveRewardUrl, HttpVerb.Post, new JSONClass { ["Count"] = dailyTryAndRepeatCountGoal })
            .WithRewardFrame(
                new("{DailyTryReward}", MyEnum.GetBySomeWhereType.DailyTryRewards)
                {
                    OnClosed = onRewardPopupCloseCallback,
                }
            )
            .WithCommonErrors()
            .Watch(() => onRewardPopupOpenCallback?.Invoke())
            .WhileEnabled(this);

    void ShowList()
    {
        // A repeat count of 0 means the mode has no repeat rewards, so their entry is not looked
        // up and the popup receives null.
        var repeatRewards =
            repeatRewardCount == 0 ? null : Tables.UserConfigInfo.GetJson($"{gameMode}RepeatParticipationReward");
        DialogManager.Instance.CreatePopup(
            nameof(DailyTryRewardListPopup),
            $"{{{gameMode}DailyTryRewardList}}",
            [InfoTableName, repeatRewards, descriptionInRewardListPopup]
        );
    }
}
