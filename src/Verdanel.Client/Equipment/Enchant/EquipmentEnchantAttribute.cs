namespace Verdanel.Client.Equipment;

/// <summary>
/// One enchant attribute of a piece: a plain line with a remove button, or a gauge of the points it has gathered
/// towards its requirement, which moves from the old count to the new in five steps with an effect for each kind of
/// change. A screen that hosts it drives it; nothing in the game does yet.
/// </summary>
public sealed class EquipmentEnchantAttribute : Component
{
    const string AnimationName = "StartAddOrDelPoint";
    const int Steps = 5;
    const double StepSeconds = 0.05;

    public CustomText AttributeValue = null!;

    /// <summary>The plain line's value, apart from its stat's name.</summary>
    public CustomText AttributeAmount = null!;
    public ExtendButton RemoveButton = null!;
    public Node Gage = null!;

    /// <summary>The plain line: its mark, its words and its remove button.</summary>
    public Node AttributeLine = null!;
    public Image RT_GageBar = null!;
    public CustomText EnchantPoint = null!;
    public Node UIFX_Add = null!;
    public Node UIFX_Del = null!;
    public Node UIFX_FullBar = null!;

    Action? _actionRemove;
    int _requirePoint;
    int _basePoint;
    int _prevPoint;
    int _currPoint;

    public int CurrentPoint => _currPoint;

    /// <summary>The fill that the bar shows now, from 0 to 1.</summary>
    public float ShownFill { get; private set; }

    protected override void OnEnabled() => RemoveButton.Clicked.Watch(() => _actionRemove?.Invoke()).WhileEnabled(this);

    protected override void OnDisabled() => StopAllRoutines();

    /// <summary>
    /// The line names the attribute's stat and shows its value apart ("Attack", "+12"); with no name given it keeps
    /// its own words.
    /// </summary>
    public void Init(string name, string value, Action? actionRemove)
    {
        _actionRemove = actionRemove;
        AttributeValue.SetText(name is { Length: > 0 } ? name : "{EquipmentEnchant_Attribute}");
        AttributeAmount.Value = value;
        AttributeAmount.Node.IsActive = value.Length > 0;
        Gage.SetActive(false);
        AttributeLine.SetActive(true);
    }

    public void InitNotEnough(int requirePoint, int basePoint)
    {
        _requirePoint = requirePoint;
        _basePoint = _prevPoint = _currPoint = basePoint;
        Show(Fill(basePoint));
        Gage.SetActive(true);
        AttributeLine.SetActive(false);
        UIFX_FullBar.SetActive(basePoint >= requirePoint);
    }

    public void SetPoint(int point)
    {
        StopAddOrDelPoint();
        (_prevPoint, _currPoint) = (_currPoint, point);
    }

    /// <summary>The routine that the host starts under <see cref="AnimationName"/>.</summary>
    public IEnumerator<Wait> StartAddOrDelPoint()
    {
        if (_currPoint == _prevPoint)
            yield break;
        var (shown, target) = (Fill(_prevPoint), Fill(_currPoint));
        var step = (target - shown) / Steps;
        var due = Time.Seconds;
        while (shown != target)
        {
            shown = step > 0 ? Math.Min(shown + step, target) : Math.Max(shown + step, target);
            Show(shown);
            due += StepSeconds;
            yield return Wait.UntilGameTime(due);
            UIFX_FullBar.SetActive(false);
            UIFX_FullBar.SetActive(shown >= 1);
        }
    }

    /// <summary>Starts the gauge's move under its name, as a host does.</summary>
    public void PlayAddOrDelPoint() => StartRoutine(StartAddOrDelPoint(), AnimationName);

    public void StopAddOrDelPoint()
    {
        StopRoutine(AnimationName);
        Show(Fill(_currPoint));
    }

    public void ShowEffectAdd() => ShowEffect(UIFX_Add);

    public void ShowEffectDel() => ShowEffect(UIFX_Del);

    void ShowEffect(Node effect)
    {
        UIFX_FullBar.SetActive(false);
        (effect == UIFX_Add ? UIFX_Del : UIFX_Add).SetActive(false);
        effect.SetActive(false);
        effect.SetActive(true);
    }

    public void RestartFullEffect()
    {
        if (!UIFX_FullBar.IsActive)
            return;
        UIFX_FullBar.SetActive(false);
        UIFX_FullBar.SetActive(true);
    }

    /// <summary>0 when either count is 0, and never above 1.</summary>
    public float Fill(int point) => Math.Min(1f, Util.SafeDivision((float)point, _requirePoint));

    void Show(float fill)
    {
        ShownFill = fill;
        EnchantPoint.Value = $"{(int)(fill * 100)}%";
        RT_GageBar.FillAmount = fill;
    }

    protected override Node Layout() =>
        Stack(
                // The remove button belongs to the plain line, and goes with it while the gauge shows.
                Row(
                        Space.Small,
                        Icon(Symbol.Sparkle, 26),
                        Label(out AttributeValue, "{EquipmentEnchant_Attribute}").Grow(),
                        Strong(out AttributeAmount).Colored(Palette.Good),
                        SmallButton(out RemoveButton, "{EquipmentEnchant_Remove}").Height(34)
                    )
                    .As(out AttributeLine)
                    .Stretch(),
                Row(
                        Space.Small,
                        Icon(Symbol.Sparkle, 26),
                        // A gauge gathers the points of the next enchantment.
                        Label("{EquipmentEnchant_Gathering}"),
                        // The lights of a change and of a full gauge shine round the bar from behind it, which
                        // stays whole in front of them.
                        Stack(
                                Glow(0, Palette.Amber).Fill(new Insets(-28, -24)).As(out UIFX_FullBar).Hidden(),
                                Glow(0, Palette.Good).Fill(new Insets(-28, -24)).As(out UIFX_Add).Hidden(),
                                Glow(0, Palette.Red).Fill(new Insets(-28, -24)).As(out UIFX_Del).Hidden(),
                                SlimTrack(26, SlimFill(out RT_GageBar, Palette.Amber)).Fill(),
                                Strong(out EnchantPoint).Centered().HeavilyOutlined()
                            )
                            .Height(26)
                            .Grow()
                    )
                    .As(out Gage)
                    .Stretch()
                    .Hidden()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Band)
            .Size(380, 48);
}
