namespace Verdanel.Client.UI;

/// <summary>
/// A value between bounds, with buttons that lower and raise it and repeat while held. Its owner listens to the
/// buttons and sets the value; the widget only clamps it and says which way it can still go.
/// </summary>
public sealed class HeroParameterChanger : Component
{
    public PointerPressingDispatcher Decrease = null!;
    public PointerPressingDispatcher Increase = null!;
    public CustomText Value = null!;

    int _valueInt;
    int _minValue;
    int _maxValue;

    /// <summary>Shows what it is given, without bounds.</summary>
    public int ValueInt
    {
        get => _valueInt;
        set
        {
            _valueInt = value;
            Value.Value = $"{value}";
        }
    }

    public int MinValue
    {
        get => _minValue;
        set => _minValue = value;
    }

    public int MaxValue
    {
        get => _maxValue;
        set => _maxValue = value;
    }

    public void Init(int value, int minValue, int maxValue)
    {
        _minValue = minValue;
        SetValue(value, maxValue);
    }

    /// <summary>Clamps the value into the bounds, the minimum winning; whether it differs from before.</summary>
    public bool SetValue(int valueInt, int maxValue)
    {
        _maxValue = maxValue;
        var before = _valueInt;
        ValueInt =
            valueInt < _minValue ? _minValue
            : valueInt > _maxValue ? _maxValue
            : valueInt;
        RefreshButtons();
        return _valueInt != before;
    }

    public bool SetValue(int valueInt) => SetValue(valueInt, _maxValue);

    public int GetValue() => _valueInt;

    public void RefreshButtons()
    {
        Decrease.Node.Require<ExtendButton>().IsInteractable = _minValue < _valueInt;
        Increase.Node.Require<ExtendButton>().IsInteractable = _valueInt < _maxValue;
    }

    protected override Node Layout() =>
        Row(
            Space.Small,
            IconButton(Symbol.Minus, size: 38).With(out Decrease).Named("Decrease"),
            Strong(out Value, size: TextSize.Large).Centered().Width(56),
            IconButton(Symbol.Plus, size: 38).With(out Increase).Named("Increase")
        );
}
