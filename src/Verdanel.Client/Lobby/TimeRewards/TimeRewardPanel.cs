/*
 * Draws the two gift cards and keeps them up to date while the page is enabled. UpdateList fills
 * both: it takes the open window and the next from Tables.TimeRewardInfo and gives each to its
 * TimeRewardListItem, with the flags that choose between button, mark and countdown. It runs when
 * the account's TimeRewardedAt changes and once a second. Claiming a gift is the card's own work.
 */
namespace Verdanel.Client.Lobby;

/// <summary>
/// The time gifts' page of the account popup: the window open now with its gift, and the next with its countdown.
/// </summary>
public sealed class TimeRewardPanel : Component
{
    public TemplateAttacher CurrentTimeReward = null!;
    public TemplateAttacher NextTimeReward = null!;
    public CustomText TimeDesc = null!;
    public ExtendButton ShowRewardedVideoButton = null!;

    public TimeRewardListItem CurrentItem => CurrentTimeReward.Get<TimeRewardListItem>();
    public TimeRewardListItem NextItem => NextTimeReward.Get<TimeRewardListItem>();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowRewardedVideoButton
            .Clicked.Watch(() =>
                Util.ShowIronSourceRewardedVideo(
                    MyEnum.IronSourceType.Common,
                    MyEnum.IronSourceCommonFromType.TimeReward,
                    null
                )
            )
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        Account.TimeRewardedAt.Watch(_ => UpdateList()).WhileEnabled(this);
        // Time alone moves the countdown and the open window, with no account value changing, so
        // the tick has to redraw them.
        Timers.Every(1).Watch(UpdateList).WhileEnabled(this);
        TimeDesc.SetText(
            "{TimeReward_Description}",
            Tables.TimeRewardInfo.GetRewardTimeString(),
            QBDateTime.GetLocalTimeZoneOffsetString()
        );
        // The rewarded video stays switched off for time gifts.
        Account.IronSourceData.Watch(_ => ShowRewardedVideoButton.SetActive(false)).WhileEnabled(this);
    }

    public void UpdateList()
    {
        // The pattern wants exactly two entries, the first not null; otherwise both cards keep
        // what they last showed. The second may be null, and SetData then leaves the next card's
        // drawing as it was.
        if (Tables.TimeRewardInfo.GetCurrentNextInfo() is not [{ } current, var next])
            return;
        var rewardable = Tables.TimeRewardInfo.IsReceiveableReward(current);
        // While the gift waits, the current card has the button and the rim, and the next lies
        // under the cover. Once it is taken, the current card shows its mark and the rim passes to
        // the next.
        CurrentItem.SetData(current, true, rewardable, rewardable);
        NextItem.SetData(next, false, false, !rewardable);
    }

    protected override Node Layout() =>
        // In the middle of the tab's room, which every tab shares.
        Column(
            Space.Large,
            Spacer(),
            Row(
                    Space.Large,
                    Attacher(out CurrentTimeReward, TemplateOf<TimeRewardListItem>())
                        .Size(TimeRewardListItem.Width, TimeRewardListItem.Height),
                    Icon(Symbol.Right, 40).AlignSelf(Anchor.Center),
                    Attacher(out NextTimeReward, TemplateOf<TimeRewardListItem>())
                        .Size(TimeRewardListItem.Width, TimeRewardListItem.Height)
                )
                .AlignSelf(Anchor.Center),
            Label(out TimeDesc).Centered().Wrapping().Outlined(),
            PlainButton(out ShowRewardedVideoButton, "{TimeReward_Video}").AlignSelf(Anchor.Center).Hidden(),
            Spacer()
        );
}
