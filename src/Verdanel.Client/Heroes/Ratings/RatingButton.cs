/*
 * Shows one star of a rating input and reports its Value when pressed; it does not light itself,
 * but leaves that to the owner through SetCheck.
 */
namespace Verdanel.Client.Heroes;

/// <summary>One star of a rating input, lit while the rating reaches it.</summary>
public sealed class RatingButton : Component
{
    public ExtendButton Button = null!;
    public Node CheckedMark = null!;
    public int Value;

    Action<int>? _onClicked;

    public void Init(int value, bool bCheck, Action<int>? onClicked)
    {
        Value = value;
        SetCheck(bCheck);
        _onClicked = onClicked;
    }

    public bool IsChecked() => CheckedMark.IsActive;

    public void SetCheck(bool bCheck) => CheckedMark.IsActive = bCheck;

    /// <summary>
    /// The callback and Value are read at the press, so Init may run after the handler is added.
    /// </summary>
    protected override void OnEnabled() => Button.Clicked.Add(() => _onClicked?.Invoke(Value)).WhileEnabled(this);

    protected override Node Layout() =>
        Stack(Icon(Symbol.EmptyStar, 34), Icon(Symbol.Star, 34).As(out CheckedMark))
            .AsButton(null)
            .As(out Button)
            .Size(40)
            .Named("RatingButton");
}
