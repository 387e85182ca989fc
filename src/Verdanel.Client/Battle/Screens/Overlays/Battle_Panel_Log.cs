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
            $"Order:{order}",
            $"Hero:{hero.Node.Name}",
            $"Skill:{skill.JCsvSkill.Peek("Name")}",
            $"TargetPosition:{Or("TargetPosition")}",
            $"TargetHeroId:{Or("TargetHeroId")}",
            $"AdditionalTargetPosition:{Or("AdditionalTargetPosition")}"
        );

        string Or(string key) => order.ContainsKey(key) ? order[key].Value : "null";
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

    // The order that is being played, as the server sent it.
    void OnBeginOrder(JSONNode command) => Log(command.ToString());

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
