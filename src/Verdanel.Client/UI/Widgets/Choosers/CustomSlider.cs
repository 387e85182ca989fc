/*
 * The slider holds the only copy of the value, and the buttons and properties read and write it
 * there. A change made through the slider bar's callback leads to UpdateInteractable, which
 * switches off the buttons that have nowhere left to go.
 */
namespace Verdanel.Client.UI;

/// <summary>A slider for a count, with minus and plus buttons that repeat while held, and one for the maximum.</summary>
public class CustomSlider : Component
{
    public Slider Slider = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;
    public ExtendButton MaxButton = null!;

    public int Min
    {
        get => (int)Slider.Min;
        set => Slider.Min = value;
    }

    public int Max
    {
        get => (int)Slider.Max;
        set => Slider.Max = value;
    }

    public int Value
    {
        get => (int)Slider.Value;
        set => Slider.Value = value;
    }

    public float ValueFloat
    {
        get => Slider.Value;
        set => Slider.Value = value;
    }

    public void Init(float min, float max, float value)
    {
        (Slider.Max, Slider.Min, Slider.Value) = (max, min, value);
        UpdateInteractable();
    }

    /// <summary>
    /// With a range of 1 to 5, a value of 1 switches off minus alone, and 5 switches off plus and
    /// maximum. With equal limits there is nothing to choose, so the slider is locked too.
    /// </summary>
    public void UpdateInteractable()
    {
        Allow(MinusButton, Slider.Value > Slider.Min);
        Allow(PlusButton, Slider.Value < Slider.Max);
        Allow(MaxButton, Slider.Value < Slider.Max);
        Slider.IsInteractable = Slider.Min != Slider.Max;
    }

    /// <summary>Gives the present value first.</summary>
    public IObservable<float> OnValueChangedAsObservable() =>
        Observable.Defer(() => Observable.Return(Slider.Value)).Concat(Slider.Changed);

    protected override Node Layout() =>
        Row(
            Space.Small,
            IconButton(out MinusButton, Symbol.Minus),
            SliderBar(out Slider, _ => UpdateInteractable(), wholeNumbers: true).Grow(),
            IconButton(out PlusButton, Symbol.Plus),
            SmallButton(out MaxButton, "{Slider_Max}", () => Slider.Value = Slider.Max).Height(42)
        );

    protected override void Assemble()
    {
        RepeatWhileHeld(MinusButton, -1);
        RepeatWhileHeld(PlusButton, 1);
    }

    // A button is never switched off under the finger.
    static void Allow(ExtendButton button, bool allowed)
    {
        if (!button.IsPressed)
            button.IsInteractable = allowed;
    }

    void RepeatWhileHeld(ExtendButton button, int step)
    {
        var repeater = button.Node.Add<PointerPressingDispatcher>();
        // The dispatcher raises once at the press itself, so a tap moves the value by one, and the
        // repeats begin 0.8 seconds later.
        repeater.onPressing.Add(() => Slider.Value += step);
        // Allow passes over a button while it is pressed, so one that reached its limit under the
        // finger is looked at again here.
        repeater.Released.Add(UpdateInteractable);
    }
}
