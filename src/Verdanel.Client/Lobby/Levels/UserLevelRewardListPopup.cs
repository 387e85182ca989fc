namespace Verdanel.Client.Lobby;

/// <summary>
/// Every rewarded master level up to the cap, as bars in rows from the lowest to the highest. Rewards are taken one at a
/// time, lowest level first, once the account has reached it.
/// </summary>
public sealed class UserLevelRewardListPopup : PopupBase
{
    public ScrollView ScrollView = null!;
    public Node RT_ScrollContent = null!;

    readonly List<UserLevelRewardListItem> bars = [];
    int rewardLevel = -1;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The level of the next reward to take, whether or not it has been reached; -1 when none is left.</summary>
    public static int NextRewardLevel(int usedLevel) =>
        Tables
            .UserLevelInfo.GetUserLevelInfosContainRewards()
            .Select(row => row["Level"].AsInt)
            .FirstOrDefault(level => level > usedLevel, -1);

    public IReadOnlyList<UserLevelRewardListItem> Bars => bars;

    public void OnClickReceiveRewardButton_InUserLevelRewardListItem() =>
        HTTPNetworkManager.Instance.ReceiveUserLevelReward_AsObservable(rewardLevel).UntilDestroyed(this).Watch();

    protected override Node Layout() =>
        // The view itself is two rows high, so that the well's rim cuts no row; the scroll bar runs in the right margin.
        Well(
            VerticalScroll(new Node("RT_ScrollContent").As(out RT_ScrollContent))
                .Wire(out ScrollView)
                .Size(LevelRewardStairs.ContentWidth, LevelRewardStairs.ViewHeight)
        );

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        Account.Level.Changes.Watch(UpdateUI).WhileEnabled(this);
        Account.UsedLevel.Changes.Watch(UpdateUI).WhileEnabled(this);
        UpdateUI();
    }

    void UpdateUI()
    {
        var limit = Math.Max(Tables.UserConfigInfo.GetInt("MaxUserLevel"), Account.Level.Value);
        rewardLevel = NextRewardLevel(Account.UsedLevel.Value);
        var rows = Tables
            .UserLevelInfo.GetUserLevelInfosContainRewards()
            .Where(row => row["Level"].AsInt <= limit)
            .OrderByDescending(row => row["Level"].AsInt)
            .ToList();
        foreach (var bar in bars)
            bar.SetActive(false);
        int? collectable = null,
            received = null;
        foreach (var (i, row) in rows.Index())
        {
            var bar = BarAt(i);
            Place(bar, i, rows.Count);
            bar.Init(row);
            bar.SetActive(true);
            var level = row["Level"].AsInt;
            var canTake = Account.Level.Value >= rewardLevel && level == rewardLevel;
            bar.RewardReceiveEffect.SetActive(canTake);
            bar.ReceiveRewardButton.SetActive(canTake);
            bar.AlphaCover.SetActive(!canTake);
            bar.LockImage.SetActive(Account.Level.Value < level);
            bar.CheckImage.SetActive(Account.UsedLevel.Value >= level);
            // Reached, but rewards are taken lowest first: the bar says which comes before it.
            var waits = !canTake && Account.Level.Value >= level && Account.UsedLevel.Value < level;
            bar.WaitingText.SetActive(waits && rewardLevel > 0 || Account.Level.Value < level);
            if (waits && rewardLevel > 0)
                bar.WaitingText.SetText("{UserLevelReward_TakeFirst}", rewardLevel);
            else if (Account.Level.Value < level)
                bar.WaitingText.SetText("{UserLevelReward_Reach}", level);
            if (canTake)
                collectable = i;
            if (received is null && Account.UsedLevel.Value >= level)
                received = i;
        }
        RT_ScrollContent.Box.Height = LevelRewardStairs.ContentHeight(rows.Count);
        if (rows.Count == 0)
            return;
        Node.Box.LayOutNow();
        var view = ScrollView.Viewport.Size.Y;
        ScrollView.Offset = new(
            0,
            LevelRewardStairs.ScrollTo(collectable ?? received ?? rows.Count - 1, rows.Count, view)
        );
    }

    UserLevelRewardListItem BarAt(int i)
    {
        while (bars.Count <= i)
        {
            var node = RT_ScrollContent.AddChild(Make<UserLevelRewardListItem>());
            var bar = node.Get<UserLevelRewardListItem>()!;
            bar.ReceiveRewardButton.Clicked.Watch(OnClickReceiveRewardButton_InUserLevelRewardListItem).WhileAlive(bar);
            bars.Add(bar);
        }
        return bars[i];
    }

    // A bar's place hangs on how many there are, since the rows are counted from the lowest.
    static void Place(UserLevelRewardListItem bar, int i, int count)
    {
        var place = LevelRewardStairs.Of(i, count);
        var box = bar.Node.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (place.Anchor, place.Anchor, place.Anchor);
        box.AnchoredPosition = place.Position;
        box.Size = new(LevelRewardStairs.BarWidth, place.Height);
    }
}
