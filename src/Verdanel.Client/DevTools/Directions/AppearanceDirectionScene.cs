using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Plays a boss appearance typed by hand on the first boss of the field, and lays the script out.</summary>
public sealed class AppearanceDirectionScene : DirectionTestScreen
{
    public CustomInputField _direction = null!;
    public CustomText _errorText = null!;

    public void OnActionButtonClick()
    {
        if (_direction.Value == "")
            return;
        var boss = Enumerable
            .Range(0, TestSceneManager.SlotCount)
            .SelectMany(number =>
                new[] { Battle.GetFieldMyHero(number, false), Battle.GetFieldEnemyHero(number, false) }
            )
            .FirstOrDefault(unit => unit is { IsBoss: true });
        if (boss is null)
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

    public void OnClearButtonClick() => _direction.Value = "";

    /// <summary>Lays the script out one entry to a line, and names the bracket or quote that is left open.</summary>
    public void OnAlignButtonClick()
    {
        var (text, error) = DirectionAlignment.Align(_direction.Value);
        _direction.Value = text;
        // Cleared first, and then the first fault found, if any.
        _errorText.SetText(Markup.Literal(error));
    }

    public void OnFindErrorButtonClick() { }

    protected override Node Layout() =>
        Tool(
            "Appearance direction",
            InputField(out _direction, "{TestScene_Script}", 0, 8).Named("_direction"),
            Caption().As(out _errorText).Colored(Palette.Red).Named("_errorText"),
            ButtonRow(
                SmallButton("{TestScene_Play}", OnActionButtonClick).Named("ActionButton"),
                SmallButton("{TestScene_Clear}", OnClearButtonClick).Named("ClearButton"),
                SmallButton("{TestScene_Align}", OnAlignButtonClick).Named("AlignButton")
            )
        );
}
