using System.Globalization;
using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Plays a direction script typed by hand, from the attacker to the target that the two rows of toggles choose.</summary>
public sealed class SkillDirectionScene : DirectionTestScreen
{
    public const string NoUnits = "공격 영웅이나 타겟 영웅을 찾을 수 없습니다.";
    const int Positions = 20;

    public CustomInputField _skillDirection = null!;
    public CustomText _errorText = null!;
    public Toggle[] _attack = [];
    public Toggle[] _target = [];
    public ExtendButton _actionButton = null!,
        _clearButton = null!,
        _alignButton = null!;

    /// <summary>Says why Play is greyed, and keeps its room when it is not.</summary>
    public CustomText _whyText = null!;

    protected override void OnEnabled()
    {
        Choose(_attack, 0);
        Choose(_target, 10);
        Refresh();
    }

    // The error line may change without the script.
    protected override void OnUpdate() => Refresh();

    /// <summary>
    /// Greys what would do nothing: Play and Clear with no script, Align with neither a script nor an error to clear.
    /// </summary>
    public void Refresh()
    {
        var typed = _skillDirection.Value != "";
        _actionButton.IsInteractable = typed;
        _clearButton.IsInteractable = typed;
        _alignButton.IsInteractable = typed || !Blank(_errorText);
        _whyText.SetText(typed ? "" : TypeScriptFirst);
        // A blank line takes no room beside the other, and the reason's keeps it while both are blank.
        _errorText.Node.IsActive = !Blank(_errorText);
        _whyText.Node.IsActive = !Blank(_whyText) || Blank(_errorText);
    }

    public void OnChangedAttacker(string type) => Choose(_attack, int.Parse(type, CultureInfo.InvariantCulture));

    public void OnChangedTarget(string type) => Choose(_target, int.Parse(type, CultureInfo.InvariantCulture));

    static void Choose(Toggle[] row, int chosen)
    {
        for (var toggle = 0; toggle < row.Length; toggle++)
            row[toggle].SetSilently(toggle == chosen);
    }

    public void OnActionButtonClick()
    {
        if (_skillDirection.Value == "")
            return;
        var positions = BattleMap.Instance.Positions;
        var attacker = FirstOn(_attack) is { } a ? Living(positions[a]) : null;
        var target = FirstOn(_target) is { } t ? Living(positions[t]) : null;
        if (attacker is null || target is null)
        {
            Log.Error(NoUnits);
            return;
        }
        SkillActionManager.Instance.StartTestDirectionScript(
            attacker,
            [target],
            target.CurrentPos,
            JSON.Parse(_skillDirection.Value),
            Node,
            EndDirectionMessage,
            ""
        );
        HideWhilePlaying();
    }

    static int? FirstOn(Toggle[] row) => Array.FindIndex(row, toggle => toggle.IsOn) is >= 0 and var on ? on : null;

    public void OnClearButtonClick() => _skillDirection.Value = "";

    public void OnAlignButtonClick()
    {
        _skillDirection.Value = "";
        _errorText.SetText("");
        Refresh();
    }

    public void OnFindErrorButtonClick() { }

    protected override Node Layout() =>
        Tool(
            "Skill direction",
            InputField(out _skillDirection, "{TestScene_Script}", 0, 2).Named("_skillDirection"),
            // Under the script, an error above why Play is greyed; one line keeps its room while both are blank.
            Column(
                Space.Tiny,
                Caption("", TextSize.Medium).As(out _errorText).Colored(Palette.Red).Named("_errorText"),
                Caption(out _whyText, "", TextSize.Medium)
            ),
            Strong("{TestScene_Attacker}"),
            Toggles(Repeat(out _attack, Positions, slot => CheckBox($"{slot % 10}"), "Attack")),
            Strong("{TestScene_Target}"),
            Toggles(Repeat(out _target, Positions, slot => CheckBox($"{slot % 10}"), "Target")),
            ButtonRow(
                SmallButton(out _actionButton, "{TestScene_Play}", OnActionButtonClick).Named("ActionButton"),
                SmallButton(out _clearButton, "{TestScene_Clear}", OnClearButtonClick).Named("ClearButton"),
                SmallButton(out _alignButton, "{TestScene_Align}", OnAlignButtonClick).Named("AlignButton")
            )
        );

    // Side A's ten positions above side B's, five to a row, each side led by its letter and each box by its number.
    // Their rows stand close, so that the screen ends clear above the battle screen's skills at 720 high.
    static Node Toggles(Node[] toggles) =>
        Column(
            ToggleRowGap,
            Row(Space.Medium, Strong("A").Width(SideWidth), Row(Space.Large, toggles[..5])),
            Row(Space.Medium, Spacer().Width(SideWidth), Row(Space.Large, toggles[5..10])),
            Row(Space.Medium, Strong("B").Width(SideWidth), Row(Space.Large, toggles[10..15])),
            Row(Space.Medium, Spacer().Width(SideWidth), Row(Space.Large, toggles[15..]))
        );

    const float SideWidth = 20;
    const float ToggleRowGap = 2;

    protected override void Assemble()
    {
        _skillDirection.Changed.Add(_ => Refresh()).WhileAlive(this);
        foreach (var (slot, toggle) in _attack.Index())
            toggle.Changed.Add(_ => OnChangedAttacker($"{slot}")).WhileAlive(this);
        foreach (var (slot, toggle) in _target.Index())
            toggle.Changed.Add(_ => OnChangedTarget($"{slot}")).WhileAlive(this);
    }
}
