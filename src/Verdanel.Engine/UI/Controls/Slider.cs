namespace Verdanel.Engine.UI;

/// <summary>A value that is dragged along a track. With a handle that covers a share of the track it is a scroll bar.</summary>
public class Slider : Control, IDraggable
{
    float value;

    // How far from the handle's middle it was seized, as a fraction of the track.
    float grip;

    /// <summary>Setting it, or a limit that moves it, raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, silently: false);
    }

    public float Min
    {
        get;
        set => Change(ref field, value);
    }

    public float Max
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public bool WholeNumbers
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The value from 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Fraction
    {
        get => Max > Min ? (value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public Signal<float> Changed { get; } = new();

    public Axis Axis { get; init; }

    /// <summary>The value rises to the left, or downward.</summary>
    public bool IsReversed { get; init; }

    /// <summary>Stretched over its parent from the track's start to the value.</summary>
    public Box? Filler
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Moved along its parent, which is the track.</summary>
    public Box? Handle
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The fraction of the track that the handle covers, on top of its own size.</summary>
    public float HandleShare
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    }

    Box Track => (Handle ?? Filler)?.Node.Parent?.Box ?? Box;

    float Along => IsReversed ? 1 - Fraction : Fraction;

    float HandleStart => Along * (1 - HandleShare);

    public void SetSilently(float newValue) => Set(newValue, silently: true);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var isOnHandle = Handle?.Contains(pointer.Position) ?? false;
        grip = isOnHandle ? OnTrack(pointer) - HandleStart - HandleShare / 2 : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable || HandleShare >= 1)
            return;
        var along = (OnTrack(pointer) - grip - HandleShare / 2) / (1 - HandleShare);
        Fraction = IsReversed ? 1 - along : along;
    }

    public virtual void OnEndDrag(PointerEvent pointer) { }

    float OnTrack(PointerEvent pointer) =>
        (Track.ToLocal(pointer.Position) - Track.Rect.Min).On(Axis) / Math.Max(Track.Size.On(Axis), 1);

    void Change<T>(ref T setting, T newSetting)
    {
        setting = newSetting;
        Value = value;
    }

    void Set(float wanted, bool silently)
    {
        var before = value;
        // A progress of 0 out of 0 shows as none.
        wanted = float.IsNaN(wanted) ? Min : wanted;
        value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(wanted) : wanted));
        Span(Filler, IsReversed ? Along : 0, IsReversed ? 1 : Along);
        Span(Handle, HandleStart, HandleStart + HandleShare);
        if (!silently && value != before)
            Changed.Raise(value);
    }

    void Span(Box? box, float from, float to)
    {
        box?.AnchorMin = box.AnchorMin.With(Axis, from);
        box?.AnchorMax = box.AnchorMax.With(Axis, to);
    }
}
