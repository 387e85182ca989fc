using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// How many of a material to make from the lower grades of its family: the grades that the count takes, and their
/// gold, before the world is asked. Data: [kind, index of the material to make, what to do once it is made].
/// </summary>
public sealed class InputCountOfMaterialToCombinePopup : PopupBase
{
    public enum MaterialType
    {
        Promotion = 0,
        Evolvement = 1,
        Rune = 2,
        Awakening = 3,
    }

    const int SourceSlots = 3;

    public TemplateAttacher TargetTemplateAttacher = null!;
    public TemplateAttacher[] SourceTemplateAttachers = null!;
    public TemplateAttacher MaterialCountSliderAttacher = null!;
    public CustomText SelectedCountText = null!;
    public CustomText NothingToMakeText = null!;
    public CostButton CombineButton = null!;
    public Node Template = null!;

    MaterialType _targetType;
    string _targetIndex = "";
    Action? _onCombineCompleted;
    int _curSelectedCount;
    int _totalGoldCost;
    BaseForCombine _ForCombine = null!;
    bool combining;

    /// <summary>The combine object of each kind; the kinds that promote and rune heroes add theirs here.</summary>
    static readonly Dictionary<MaterialType, Func<string, BaseForCombine>> Kinds = new()
    {
        [MaterialType.Evolvement] = index => new EvolveMaterialForCombine(index),
        [MaterialType.Awakening] = index => new AwakeningMaterialForCombine(index),
        [MaterialType.Promotion] = index => new PromotionMaterialForCombine(index),
        [MaterialType.Rune] = index => new RuneForCombine(index),
    };

    CustomSlider Slider => MaterialCountSliderAttacher.Get<CustomSlider>();

    MaterialIconForCombine Target => TargetTemplateAttacher.Get<MaterialIconForCombine>();

    public int TotalGoldCost => _totalGoldCost;

    public static BaseForCombine ForCombine(MaterialType type, string index) =>
        Kinds.TryGetValue(type, out var make)
            ? make(index)
            : throw new ArgumentOutOfRangeException(nameof(type), type, "No combining for this kind of material.");

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Attacher(out TargetTemplateAttacher, TemplateOf<MaterialIconForCombine>()).Size(112, 140),
                Row(
                        Space.Small,
                        Caption("{Material_CombineCount}", TextSize.Small),
                        Strong(out SelectedCountText, size: TextSize.Medium)
                    )
                    .Align(Anchor.Center),
                Attacher(out MaterialCountSliderAttacher, TemplateOf<CustomSlider>()).Size(440, 48),
                Divider("{Material_CombineUses}"),
                Row(
                        Space.Medium,
                        Repeat(
                            out SourceTemplateAttachers,
                            SourceSlots,
                            _ => Attacher(out TemplateAttacher _, TemplateOf<MaterialIconForCombine>()).Size(112, 140)
                        )
                    )
                    .Align(Anchor.Center)
                    .MinHeight(140),
                // Why the count stands at 0/0, in words, where nothing can be made.
                Label(out NothingToMakeText, "{Material_CombineNone}")
                    .Centered()
                    .Wrapping()
                    .Colored(Palette.Red)
                    .Hidden(),
                ButtonRow(Make(new CostButton { Caption = "{Combine}" }).As(out CombineButton).Size(240, 52)),
                Stack().As(out Template)
            )
            .Width(520);

    protected override void OnCreated()
    {
        base.OnCreated();
        Template.IsActive = false;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _targetType = Data<MaterialType>(0);
        _targetIndex = Data<string>(1);
        _onCombineCompleted = Data<Action?>(2);
        _totalGoldCost = 0;
        _ForCombine = ForCombine(_targetType, _targetIndex);

        var minimum = Math.Min(1, _ForCombine.AbleMaxCount);
        var maximum = Math.Max(minimum, _ForCombine.AbleMaxCount);
        Slider.Init(minimum, maximum, maximum);
        Slider.OnValueChangedAsObservable().UntilDestroyed(this).Watch(ShowCount);
        CombineButton.Clicked.Add(Combine).WhileAlive(this);
        Target.Init(_ForCombine.ProductType, _targetIndex, $"{_ForCombine.TargetOwnedCount}", true);
        // With nothing to make there is no count to choose and no price to pay: the words say why instead.
        var nothing = _ForCombine.AbleMaxCount <= 0;
        NothingToMakeText.SetActive(nothing);
        MaterialCountSliderAttacher.SetActive(!nothing);
        CombineButton.ShowPrice(!nothing);
    }

    void ShowCount(float value)
    {
        _curSelectedCount = (int)value;
        SelectedCountText.SetText($"{_curSelectedCount}/{_ForCombine.AbleMaxCount}");
        CombineButton.IsInteractable = _curSelectedCount >= 1;
        OnUpdateSourceUI();
    }

    public void OnUpdateSourceUI()
    {
        foreach (var attacher in SourceTemplateAttachers)
            attacher.SetActive(false);
        _totalGoldCost = 0;
        UpdateSourceIcon(_ForCombine.TargetGrade, _curSelectedCount, 0);
    }

    /// <summary>Shows the grades that the count takes, from the target's down; grades past the last slot still cost.</summary>
    public void UpdateSourceIcon(int targetGrade, int targetGradeCount, int idxOfIcon)
    {
        var plan = _ForCombine.PlanFor(targetGradeCount);
        // Nothing to make still shows what the first grade holds.
        var steps =
            plan.Steps.Count == 0 && _ForCombine.DicSourceInfo.ContainsKey(targetGrade - 1)
                ? [new(targetGrade - 1, _ForCombine.GetIndex(targetGrade - 1), 0, OwnedCount(targetGrade - 1))]
                : plan.Steps;
        foreach (var (slot, step) in steps.Index().Skip(idxOfIcon))
        {
            if (slot >= SourceTemplateAttachers.Length)
                break;
            SourceTemplateAttachers[slot].SetActive(true);
            SourceTemplateAttachers[slot]
                .Get<MaterialIconForCombine>()
                .Init(_ForCombine.ProductType, step.Index, $"{step.Used}/{step.Owned}", false);
        }
        _totalGoldCost = (int)Math.Min(plan.Gold, int.MaxValue);
        CombineButton.SetCost(_totalGoldCost, CostType.Gold);
        // A combine that cannot act shows no price of nothing.
        CombineButton.ShowPrice(_curSelectedCount >= 1);
    }

    int OwnedCount(int grade) =>
        _ForCombine.DicSourceData.TryGetValue(grade, out var record) ? record["Count"].AsInt : 0;

    // A second press while the request is out sends nothing.
    void Combine()
    {
        if (_curSelectedCount < 1 || combining)
            return;
        combining = true;
        HTTPNetworkManager
            .Instance.Request(_ForCombine.Url, HttpVerb.Post, _ForCombine.RequestBody(Slider.Value))
            .WithCommonErrors()
            .Finally(() => combining = false)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                _onCombineCompleted?.Invoke();
                DialogManager.Instance.Destroy(nameof(InputCountOfMaterialToCombinePopup));
            });
    }
}
