/*
 * Turns the account's two rampart levels, the one unlocked and the one already used for rewards,
 * into a gauge, an icon and one of two buttons. `SetData` asks `Select` for the row in view,
 * stores its level and redraws from it. The click handlers read that stored level, so `SetData`
 * has to run before they have a real level to send. Receiving changes nothing here directly: the
 * reply's changed data goes to `RampartPanel`.
 */
namespace Verdanel.Client.Modes;

/// <summary>
/// The reward for unlocking the next rampart level: its gauge towards that level, and the button that receives it once
/// reached, or else the one that lists every such reward.
/// </summary>
public sealed class RampartUnlockReward : Component
{
    public PropertyIcon ProductIcon = null!;
    public Image CanReceiveGaugeImage = null!;
    public Image CannotReceiveGaugeImage = null!;
    public Node AllClearImage = null!;
    public CustomText GaugeText = null!;
    public ExtendButton ShowRewardPopupButton = null!;
    public ExtendButton ReceiveRewardsButton = null!;

    /// <summary>
    /// The level of the row in view, not the level the player has reached; 0 when no row was
    /// chosen.
    /// </summary>
    int curUnlockedDifficultyLevel;

    public int CurUnlockedDifficultyLevel => curUnlockedDifficultyLevel;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowRewardPopupButton.Clicked.Watch(ShowList).WhileAlive(this);
        ReceiveRewardsButton.Clicked.Watch(Receive).WhileAlive(this);
    }

    /// <summary>The reward in view: the first row above the level received, and the level of the row before it.</summary>
    public static (int Level, JSONNode? Row, int Previous, bool Remaining) Select(JSONNode rows, int used)
    {
        var (level, previous, last) = (0, 0, 0);
        JSONNode? chosen = null;
        foreach (var row in rows.Childs)
        {
            var at = row["DifficultyLevel"].AsInt;
            // Rows must ascend by level. A row matches when the used level lies between the row
            // before and itself, ends included, and a later match wins. With rows 5, 10, 15 and 5
            // used, row 5 matches first, then row 10 replaces it with 5 as previous.
            if (used >= last && at >= used)
                (level, chosen, previous) = (at, row, last);
            last = at;
        }
        // Once the last row is used it stays chosen, but nothing remains; an empty table gives
        // level 0, no row and nothing remaining.
        return (level, chosen, previous, used < last);
    }

    public void SetData(JSONNode jRampartData)
    {
        var (a, b) = (jRampartData["UnlockedDifficultyLevel"].AsInt, jRampartData["UsedUnlockedDifficultyLevel"].AsInt);
        var (level, row, d, remaining) = Select(JSONManager.GetSJObject("RampartUnlockRewardInfo", true), b);
        curUnlockedDifficultyLevel = level;
        var canReceive = a >= level && b < level;
        CanReceiveGaugeImage.Node.Parent!.IsActive = canReceive;
        CannotReceiveGaugeImage.Node.Parent!.IsActive = !canReceive;
        // The gauge runs from the previous row's level, while the text counts from zero: 7
        // unlocked between 5 and 10 fills 2/5, or 0.4, beside "7/10". Equal levels divide by 1
        // instead of 0.
        var fill = Math.Min(1f, (float)(a - d) / (level == d ? 1 : level - d));
        (canReceive ? CanReceiveGaugeImage : CannotReceiveGaugeImage).FillAmount = fill;
        GaugeText.Value = $"{a}/{level}";
        ReceiveRewardsButton.SetActive(canReceive);
        ShowRewardPopupButton.SetActive(!canReceive);
        AllClearImage.IsActive = !remaining;
        ProductIcon.Node.IsActive = remaining;
        if (remaining && row is not null)
            ProductIcon.InitByRewardJSON(row["Rewards"][0]);
    }

    /// <summary>
    /// The popup reads this level as its first datum and lists rows from it onward first.
    /// </summary>
    void ShowList() =>
        DialogManager.Instance.CreatePopup(
            "RampartUnlockRewardListPopup",
            "{RampartFirstCompleteRewardList}",
            [curUnlockedDifficultyLevel],
            new(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void Receive() =>
        HTTPNetworkManager
            .Instance.Post(
                "/rampart/unlock-rewards/receive",
                new() { ["UnlockedDifficultyLevel"] = curUnlockedDifficultyLevel }
            )
            .WithRewardFrame(
                new("{RampartFirstCompleteReward}", MyEnum.GetBySomeWhereType.RampartRewards) { IsRandom = true }
            )
            .WithCommonErrors()
            .Watch(reply => RampartPanel.InstanceOrNull?.OnChangedData(reply["ChangedData"]), _ => { })
            .WhileAlive(this);

    /// <summary>
    /// The paired gauges, buttons and icons share a place in a stack, so `SetData` must switch both
    /// of a pair together.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Stack(Make(out ProductIcon).Size(56), Icon(Symbol.Crown, 40).As(out AllClearImage).Hidden()).Size(56),
                Column(
                        Space.Tiny,
                        Caption("{Rampart_UnlockReward}").Colored(Palette.Muted),
                        Stack(
                                Bar(out CanReceiveGaugeImage, Palette.Green, 20),
                                Bar(out CannotReceiveGaugeImage, Palette.Amber, 20),
                                Caption(out GaugeText, size: TextSize.Tiny).Colored(Palette.Text).Outlined().Centered()
                            )
                            .Stretch()
                    )
                    .Grow(),
                Stack(
                    SmallButton(out ShowRewardPopupButton, "{Rampart_UnlockRewardList}"),
                    PlainButton(out ReceiveRewardsButton, "{Rampart_Receive}").Overlay(RedDot()).Hidden()
                )
            )
            .Align(Anchor.Center)
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Card);
}
