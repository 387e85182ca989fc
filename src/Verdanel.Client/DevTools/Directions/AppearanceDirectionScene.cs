using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Plays a boss appearance typed by hand on the first boss of the field, and lays the script out.</summary>
public sealed class AppearanceDirectionScene : DirectionTestScreen
{
    public CustomInputField _direction = null!;
    public CustomText _errorText = null!;
    public ExtendButton _actionButton = null!,
        _clearButton = null!,
        _alignButton = null!;

    /// <summary>Says why Play is greyed, and keeps its room when it is not.</summary>
    public CustomText _whyText = null!;

    /// <summary>The line under the buttons while a script waits for a boss to play on.</summary>
    public const string StandBossFirst = "{TestScene_StandBossFirst}";

    public void OnActionButtonClick()
    {
        if (_direction.Value == "")
            return;
        if (FieldBoss() is not { } boss)
            return;
        StartRoutine(
            AppearanceDirection.Instance.StartTestBossAppearance(
                boss,
                JSON.Parse(_direction.Value),
                Node,
                EndDirectionMessage
            )
        );
        HideWhilePlaying();
    }

    /// <summary>The first boss standing on the field, own side before the enemy's at each position number.</summary>
    static Hero? FieldBoss() =>
        BattleSceneManager.InstanceOrNull is { } battle
            ? Enumerable
                .Range(0, TestSceneManager.SlotCount)
                .SelectMany(number =>
                    new[] { battle.GetFieldMyHero(number, false), battle.GetFieldEnemyHero(number, false) }
                )
                .FirstOrDefault(unit => unit is { IsBoss: true })
            : null;

    protected override void OnEnabled() => Refresh();

    // Units come and go on the field while the screen is open.
    protected override void OnUpdate() => Refresh();

    /// <summary>
    /// Greys what would do nothing: Play with no script or no boss on the field, Clear with no script, and Align with
    /// neither a script nor an error to clear.
    /// </summary>
    public void Refresh()
    {
        var typed = _direction.Value != "";
        var boss = FieldBoss() is not null;
        _actionButton.IsInteractable = typed && boss;
        _clearButton.IsInteractable = typed;
        _alignButton.IsInteractable = typed || !Blank(_errorText);
        _whyText.SetText(
            !typed ? TypeScriptFirst
            : !boss ? StandBossFirst
            : ""
        );
        // A blank line takes no room beside the other, and the reason's keeps it while both are blank.
        _errorText.Node.IsActive = !Blank(_errorText);
        _whyText.Node.IsActive = !Blank(_whyText) || Blank(_errorText);
    }

    public void OnClearButtonClick() => _direction.Value = "";

    /// <summary>Lays the script out one entry to a line, and names the bracket or quote that is left open.</summary>
    public void OnAlignButtonClick()
    {
        var (text, error) = DirectionAlignment.Align(_direction.Value);
        _direction.Value = text;
        // Cleared first, and then the first fault found, if any.
        _errorText.SetText(Markup.Literal(error));
        Refresh();
    }

    public void OnFindErrorButtonClick() { }

    protected override Node Layout() =>
        Tool(
            "Appearance direction",
            InputField(out _direction, "{TestScene_Script}", 0, 8).Named("_direction"),
            // Under the script, an error above why Play is greyed; one line keeps its room while both are blank.
            Column(
                Space.Tiny,
                Caption("", TextSize.Medium).As(out _errorText).Colored(Palette.Red).Named("_errorText"),
                Caption(out _whyText, "", TextSize.Medium)
            ),
            ButtonRow(
                SmallButton(out _actionButton, "{TestScene_Play}", OnActionButtonClick).Named("ActionButton"),
                SmallButton(out _clearButton, "{TestScene_Clear}", OnClearButtonClick).Named("ClearButton"),
                SmallButton(out _alignButton, "{TestScene_Align}", OnAlignButtonClick).Named("AlignButton")
            )
        );

    protected override void Assemble() => _direction.Changed.Add(_ => Refresh()).WhileAlive(this);
}
