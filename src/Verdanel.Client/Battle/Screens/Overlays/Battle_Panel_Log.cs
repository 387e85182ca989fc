namespace Verdanel.Client.Battle;

/// <summary>
/// For developers: over the battle, a view of the latest order and a view that gathers the orders that went wrong,
/// one at a time over a shared background. Builds for players remove it at once.
/// </summary>
public sealed partial class Battle_Panel_Log : PanelParent<Battle_Panel_Log>
{
    public ExtendButton _logOnOffButton = null!;
    public Text _logText = null!;
    public ExtendButton _worngOrderOnOffButton = null!;
    public Text _worngOrderText = null!;
    public Slider _textScrollbar = null!;
    public Node _logBackground = null!;

    float _logTextStartY;
    float _worngOrderTextStartY;

    public static void Log(string strLog) => InstanceOrNull?.UpdateLog(strLog);

    public static void WrongMessage(string strWrong) => InstanceOrNull?.PushWorngMessage(strWrong);

    public void UpdateLog(string strLog)
    {
        _logText.Value = Markup.Literal(strLog);
        UpdateScroll();
    }

    public void PushWorngMessage(string message)
    {
        _worngOrderText.Value += Markup.Literal(message) + "\n";
        _textScrollbar.Value = 1;
        if (!_worngOrderText.Node.IsActive)
            OnWorngOrderOnOffClick();
        UpdateScroll();
    }

    /// <summary>A line for an order that the server turned down.</summary>
    public static string WrongOrderLine(JSONNode report)
    {
        var order = report.Peek("Order");
        if (order.Peek("Order").Value != "Skill")
            return $"Type:{report.Peek("Type")}";
        if (
            HeroManager.InstanceOrNull?.GetHero(order.Peek("HeroId").Value) is not { } hero
            || hero.GetSkill(order.Peek("SkillIndex").Value) is not { } skill
        )
            return "";
        return string.Join(
            ", ",
            $"Type:{report.Peek("Type")}",
            $"Order:{order.Peek("Order")}",
            $"Hero:{hero.Node.Name}",
            $"Skill:{SkillName(skill)}",
            $"TargetPosition:{Or("TargetPosition")}",
            $"TargetHeroId:{Or("TargetHeroId")}",
            $"AdditionalTargetPosition:{Or("AdditionalTargetPosition")}"
        );

        string Or(string key) => order.ContainsKey(key) ? order[key].Value : "null";
    }

    // Skill rows name no skill here: the name that players read stands in the skill's direction row.
    static JSONNode SkillName(Skill skill) =>
        skill.JCsvSkill.Peek("Name") is { Value.Length: > 0 } name
            ? name
            : new JSONData(CustomText.translateText(skill.JCsvSkillDirection.Peek("Name").Value));

    /// <summary>An order that the battle plays, for the log: what it is, whose, and what else it carries.</summary>
    public static string OrderLine(JSONNode command)
    {
        var heroId = command.Peek("HeroId").Value;
        var who = HeroManager.InstanceOrNull?.GetHero(heroId) is { } hero
            ? CustomText.translateText(hero.GetJSONData("Name")?.Value ?? heroId)
            : heroId;
        var rest = command
            .Keys.Where(key => key is not ("Cmd" or "HeroId"))
            .Select(key => $"{key} {command[key].Value}");
        return string.Join("  ·  ", [command.Peek("Cmd").Value, who, .. rest]);
    }

    public void WrongOrderHandler(JSONNode jObject) => PushWorngMessage(WrongOrderLine(jObject));

    /// <summary>Fits the shown view to the scrollbar: at 0 its start shows, at 1 its end.</summary>
    public void UpdateScroll()
    {
        var (view, start) =
            _logText.Node.IsActive ? (_logText, _logTextStartY)
            : _worngOrderText.Node.IsActive ? (_worngOrderText, _worngOrderTextStartY)
            : (null, 0);
        if (view is null)
            return;
        var (shown, whole) = (_logBackground.Box.Size.Y, view.PreferredSize.Y);
        var (y, size) = ScrollOf(shown, whole, start, _textScrollbar.Value);
        view.Box.AnchoredPosition = view.Box.AnchoredPosition with { Y = y };
        if (whole < shown)
            _textScrollbar.Value = 1;
        _textScrollbar.HandleShare = size;
        // With nothing to scroll, a knob as long as its track would only look like a bar to drag.
        _textScrollbar.Handle!.Node.IsActive = size < 1;
    }

    /// <summary>Where a text of that height stands, and how large the scrollbar's handle is.</summary>
    public static (float Y, float HandleShare) ScrollOf(float shown, float whole, float start, float value) =>
        whole < shown ? (start, 1) : (start + value * (whole - shown), shown / whole);

    public void OnLogOnOffClick() =>
        Toggle(
            _logText,
            _worngOrderText,
            _logOnOffButton,
            "{LogOn}",
            "{LogOff}",
            _worngOrderOnOffButton,
            "{WorngOrderOff}"
        );

    public void OnWorngOrderOnOffClick() =>
        Toggle(
            _worngOrderText,
            _logText,
            _worngOrderOnOffButton,
            "{WorngOrderOn}",
            "{WorngOrderOff}",
            _logOnOffButton,
            "{LogOff}"
        );

    public void OnRecvMsgOnOffClick()
    {
        (_logText.Node.IsActive, _worngOrderText.Node.IsActive) = (false, false);
        _logOnOffButton.LabelText.SetText("{LogOff}");
        _worngOrderOnOffButton.LabelText.SetText("{WorngOrderOff}");
        if (_logBackground.IsActive)
            _textScrollbar.Value = 1;
    }

    public void OnScrollValueChange() => UpdateScroll();

    protected override void OnStarted()
    {
        if (!DeviceProfile.Current.IsDebugBuild)
        {
            DestoryPanel();
            return;
        }
        Show();
        (_logBackground.IsActive, _logText.Node.IsActive) = (false, false);
        _logTextStartY = _logText.Box.AnchoredPosition.Y;
        _logOnOffButton.LabelText.SetText("{LogOff}");
        _worngOrderText.Node.IsActive = false;
        _worngOrderTextStartY = _worngOrderText.Box.AnchoredPosition.Y;
        _worngOrderOnOffButton.LabelText.SetText("{WorngOrderOff}");
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnBeginOrder;
    }

    protected override void OnDestroyed()
    {
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnBeginOrder;
        base.OnDestroyed();
    }

    // The order that is being played.
    void OnBeginOrder(JSONNode command) => Log(OrderLine(command));

    void Toggle(
        Text view,
        Text other,
        ExtendButton button,
        string on,
        string off,
        ExtendButton otherButton,
        string otherOff
    )
    {
        other.Node.IsActive = false;
        otherButton.LabelText.SetText(otherOff);
        view.Node.IsActive = !view.Node.IsActive;
        button.LabelText.SetText(view.Node.IsActive ? on : off);
        _logBackground.IsActive = view.Node.IsActive;
        if (!view.Node.IsActive)
            return;
        _textScrollbar.Value = 1;
        UpdateScroll();
    }
}
