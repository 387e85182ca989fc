using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// Where repeat play's goal is chosen: one of the stage's repeat rewards, and how many of it to collect. Data: [the
/// goal so far, what takes the new goal]. The stage is the one that team selection shows.
/// </summary>
public sealed class ChangeTargetRewardPopup : PopupBase
{
    readonly Template<PropertyIcon> ProductIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);
    readonly List<PropertyIcon> candidates = [];
    readonly List<ExtendButton> buttons = [];
    readonly List<int> counts = [];

    Reward? _defaultReward;
    Action<Reward>? onTargetRewardChanged;
    int _maxPropertyCount;
    HeldCount? counter;

    HeldCount Counter => counter ??= new(TargetRewardCountSlider, MinusButton, PlusButton);

    public Node RewardContainer = null!;
    public Node Selected = null!;
    public PropertyIcon TargetRewardIcon = null!;
    public CustomText TargetRewardName = null!;
    public CustomText TargetRewardCount = null!;
    public Slider TargetRewardCountSlider = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;
    public ExtendButton MaxButton = null!;
    public ExtendButton ConfirmButton = null!;

    public IReadOnlyList<PropertyIcon> Candidates => candidates;

    protected override void OnCreated()
    {
        base.OnCreated();
        TargetRewardCountSlider.Min = 1;
        TargetRewardCountSlider.Changed.Watch(_ => ShowCount()).WhileAlive(this);
        MinusButton.Clicked.Watch(() => Counter.Step(-1)).WhileAlive(this);
        PlusButton.Clicked.Watch(() => Counter.Step(1)).WhileAlive(this);
        MaxButton.Clicked.Watch(() => TargetRewardCountSlider.Value = TargetRewardCountSlider.Max).WhileAlive(this);
        ConfirmButton.Clicked.Watch(OnClickConfirm).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        (_defaultReward, onTargetRewardChanged) = (Data<Reward?>(0), Data<Action<Reward>?>(1));
        var stage = GameReadyPanel.InstanceOrNull?.PveGameInfo ?? JSONNode.Missing;
        CreateRewards(JsonUtil.ParseArray(stage["RepeatProductRewards"].Value));
        Timers.NextFrame().Watch(DelayedInit).WhileAlive(this);
    }

    public void CreateRewards(JSONArray productRewards)
    {
        var rewards = productRewards.Childs.ToList();
        if (rewards.Count == 0)
            return;
        if (rewards[0]["Type"].Value == "RandomBox")
            foreach (var reward in Tables.RandomBoxInfo.GetAsDistinctRewards(rewards[0]["Index"].Value))
                CreatePropertyIcon(reward.Type, reward.Index, reward.Count);
        else
            foreach (var reward in rewards)
                CreatePropertyIcon(reward["Type"].Value, reward["Index"].Value, reward["Count"].AsInt);
    }

    /// <summary>The count is not shown: the goal's count is chosen below. It is the most of one clear where no box says.</summary>
    public void CreatePropertyIcon(string type, string index, int count)
    {
        var icon = ProductIconTemplate.Spawn(RewardContainer);
        icon.EnableClickTooltip = true;
        icon.Init(type, index, 0, RareEffectType.Default);
        var position = candidates.Count;
        candidates.Add(icon);
        counts.Add(count);
        foreach (var inner in icon.Node.GetAllBelow<ExtendButton>(includeInactive: true))
            inner.IsInteractable = false;
        // An icon that has no button of its own, as an item's has not, gets one on its picture.
        if (icon.DynamicItemObject?.Get<ClickableIcon>() is { } clickable)
        {
            clickable.OverrideOnClick(() => Select(position));
            buttons.Add(clickable.Button);
        }
        else
        {
            var button = icon.Icon.Node.GetOrAdd<ExtendButton>();
            button.Clicked.Watch(() => Select(position)).WhileAlive(this);
            buttons.Add(button);
        }
        buttons[^1].IsInteractable = true;
    }

    void Select(int position)
    {
        if (position >= candidates.Count)
            return;
        var icon = candidates[position];
        Selected.SetParent(icon.Node);
        Selected.IsActive = true;
        TargetRewardIcon.Init(icon.ProductType, icon.ProductIndex, 0, RareEffectType.Default);
        TargetRewardName.SetText(icon.GetProductName());
        _maxPropertyCount = Tables
            .RandomBoxPropertyInfo.Rows.Where(row =>
                row["PropertyType"].Value == icon.ProductType && row["PropertyIndex"].Value == icon.ProductIndex
            )
            .Select(row => row["PropertyCount"].AsInt)
            .DefaultIfEmpty(Math.Max(1, counts[position]))
            .Max();
        TargetRewardCountSlider.Max = _maxPropertyCount * Tables.UserConfigInfo.GetFloat("CampaignRepeatMaxCount");
        TargetRewardCountSlider.Value = TargetRewardCountSlider.Max;
        ShowCount();
    }

    public void DelayedInit()
    {
        if (_defaultReward is not { } goal)
            return;
        var position = candidates.FindIndex(icon => icon.ProductType == goal.Type && icon.ProductIndex == goal.Index);
        if (position < 0)
            return;
        buttons[position].Press();
        TargetRewardCountSlider.Value = goal.Count;
    }

    void ShowCount() =>
        TargetRewardCount.SetText(
            "{0}/{1}",
            ((int)TargetRewardCountSlider.Value).ToString(CultureInfo.InvariantCulture),
            ((int)TargetRewardCountSlider.Max).ToString(CultureInfo.InvariantCulture)
        );

    protected override void OnUpdate() => Counter.Update();

    void OnClickConfirm()
    {
        if (TargetRewardIcon.ProductType == "")
            return;
        onTargetRewardChanged?.Invoke(
            new(TargetRewardIcon.ProductType, TargetRewardIcon.ProductIndex, (int)TargetRewardCountSlider.Value)
        );
        PanelLayerManager.Instance.HideCurrentPanel(false);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(Row(out RewardContainer, Space.Small).Align(Anchor.Center)),
                Row(
                    Space.Medium,
                    Make(out TargetRewardIcon).Size(IconSize.Medium),
                    Column(
                            Space.Small,
                            Heading(out TargetRewardName, size: TextSize.Medium),
                            Strong(out TargetRewardCount)
                        )
                        .Grow()
                ),
                Row(
                    Space.Small,
                    IconButton(Symbol.Minus, null, 40).As(out MinusButton),
                    SliderBar(out TargetRewardCountSlider, null, 1, 1, wholeNumbers: true).Grow(),
                    IconButton(Symbol.Plus, null, 40).As(out PlusButton),
                    SmallButton(out MaxButton, "{ChangeTargetReward_Max}")
                ),
                ButtonRow(MainButton(out ConfirmButton, "{ChangeTargetReward_Confirm}"))
            )
            .Width(520)
            .Overlay(SelectionRim().As(out Selected).Hidden());
}
