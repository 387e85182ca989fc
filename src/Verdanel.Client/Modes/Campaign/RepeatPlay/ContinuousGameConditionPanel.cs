using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// Where a series of plays of one stage is set: how many plays, and what stops it early. Its start stores the series
/// and presses team selection's start, so that the first play goes through the usual checks.
/// </summary>
public sealed partial class ContinuousGameConditionPanel : Component
{
    const double StartThrottleSeconds = 1;

    static DialogManager Dialogs => DialogManager.Instance;

    HeldCount? counter;

    HeldCount Counter => counter ??= new(TargetPlayCountSlider, MinusButton, PlusButton);

    public Slider TargetPlayCountSlider = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;
    public ExtendButton MaxButton = null!;
    public CustomText TargetPlayCount = null!;
    public Toggle WhenDefeatToggle = null!;
    public Toggle WhenMaxLevelToggle = null!;
    public Toggle WhenGetRewardToggle = null!;
    public Node WhenGetRewardContainer = null!;
    public PropertyIcon RewardIcon_ = null!;
    public CustomText RewardCount = null!;
    public Node NoRewardText = null!;
    public ExtendButton ChangeTargetRewardButton = null!;
    public ExtendButton GameStartButton = null!;

    /// <summary>The reward that the series gathers; empty until one is given.</summary>
    public ReactiveValue<Reward?> TargetRewardInfo { get; } = new(null);

    /// <summary>Sets the form up; its host calls this once, as it is created.</summary>
    public void MyAwake()
    {
        var most = Tables.UserConfigInfo.GetInt("CampaignRepeatMaxCount");
        (TargetPlayCountSlider.Min, TargetPlayCountSlider.Max) = (1, most);
        TargetPlayCountSlider.Changed.Watch(_ => ShowPlayCount()).WhileAlive(this);
        TargetPlayCountSlider.Value = most;
        ShowPlayCount();
        MinusButton.Clicked.Watch(() => Counter.Step(-1)).WhileAlive(this);
        PlusButton.Clicked.Watch(() => Counter.Step(1)).WhileAlive(this);
        MaxButton.Clicked.Watch(() => TargetPlayCountSlider.Value = TargetPlayCountSlider.Max).WhileAlive(this);
        WhenGetRewardToggle.Changed.Watch(ShowRewardBlock).WhileAlive(this);
        ShowRewardBlock(WhenGetRewardToggle.IsOn);
        ChangeTargetRewardButton.Clicked.Watch(OnClickChangeTargetReward).WhileAlive(this);
        TargetRewardInfo.Watch(ShowTargetReward).WhileAlive(this);
        GameStartButton.Clicked.ThrottleFirst(StartThrottleSeconds).Watch(_ => OnClickStart()).WhileAlive(this);
    }

    /// <summary>Data: [the wanted reward or nothing, whether the reward condition starts on].</summary>
    public void MyApplyData(object?[] data)
    {
        if (data.ElementAtOrDefault(0) is Reward wanted)
        {
            var count = WantedCount(
                wanted.Type,
                wanted.Index,
                Tables.RandomBoxPropertyInfo.Rows,
                Tables.UserConfigInfo.GetInt("CampaignRepeatMaxCount")
            );
            TargetRewardInfo.SetAndNotify(new Reward(wanted.Type, wanted.Index, count));
        }
        WhenGetRewardToggle.IsOn = data.ElementAtOrDefault(1) is true;
        ShowRewardBlock(WhenGetRewardToggle.IsOn);
    }

    /// <summary>
    /// As much of the reward as a whole series could bring: the most that any random box gives of it, once for each
    /// play. A reward that no box gives counts one a play.
    /// </summary>
    public static int WantedCount(string type, string index, IEnumerable<JSONNode> randomBoxRows, int mostPlays) =>
        randomBoxRows
            .Where(row => row["PropertyType"].Value == type && row["PropertyIndex"].Value == index)
            .Select(row => row["PropertyCount"].AsInt)
            .DefaultIfEmpty(1)
            .Max() * mostPlays;

    /// <summary>The conditions that the form's controls stand for.</summary>
    public MyAccountInfo.CampaignContinuousGameInfoCondition Conditions()
    {
        // A reward to gather without one chosen would stop nothing: the condition is off.
        var reward = WhenGetRewardToggle.IsOn ? TargetRewardInfo.Value : null;
        return new(
            (int)TargetPlayCountSlider.Value,
            WhenMaxLevelToggle.IsOn,
            WhenDefeatToggle.IsOn,
            reward is not null,
            reward is null ? new JSONClass() : reward.ToRewardJson()
        );
    }

    void OnClickStart()
    {
        var account = MyAccountInfo.Instance;
        var conditions = Conditions();
        account.CurrentCampaignContinuousGamePlayCount = 1;
        account.CurrentCampaignContinuousGameRewardCount = 0;
        account.CurrentCampaignContinuousGameConditionInfo = conditions;
        // The form stays open; the battle's scene takes it away.
        GameReadyPanel.Instance.StartGameButton.Press();
    }

    void ShowPlayCount()
    {
        TargetPlayCount.SetText(
            "{0}/{1}",
            ((int)TargetPlayCountSlider.Value).ToString(CultureInfo.InvariantCulture),
            ((int)TargetPlayCountSlider.Max).ToString(CultureInfo.InvariantCulture)
        );
        GreyAtLimits(TargetPlayCountSlider, MinusButton, PlusButton, MaxButton);
    }

    /// <summary>A step past either end would do nothing: minus greys at the least, plus and the most at the most.</summary>
    public static void GreyAtLimits(Slider slider, ExtendButton minus, ExtendButton plus, ExtendButton most)
    {
        minus.IsInteractable = slider.Value > slider.Min;
        plus.IsInteractable = most.IsInteractable = slider.Value < slider.Max;
    }

    void ShowRewardBlock(bool on) => WhenGetRewardContainer.IsActive = on;

    void ShowTargetReward(Reward? reward)
    {
        RewardIcon_.Node.IsActive = RewardCount.Node.IsActive = reward is not null;
        NoRewardText.IsActive = reward is null;
        if (reward is null)
            return;
        RewardIcon_.InitByReward(reward, RareEffectType.Default);
        // The count stands beside the picture; the small picture does not say it a second time.
        RewardIcon_.Count.IsEnabled = false;
        RewardCount.SetText("x {0}", reward.Count.ToString(CultureInfo.InvariantCulture));
    }

    void OnClickChangeTargetReward() =>
        Dialogs.CreatePopup(
            "ChangeTargetRewardPopup",
            "{ChangeTargetReward_Title}",
            [TargetRewardInfo.Value, (Action<Reward>)(chosen => TargetRewardInfo.SetAndNotify(chosen))]
        );

    protected override void OnUpdate() => Counter.Update();
}
