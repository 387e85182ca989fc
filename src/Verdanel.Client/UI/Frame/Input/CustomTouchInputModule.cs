/*
 * Adds touch behaviour to the input gate that the base module sets up. A press restarts the one
 * spark emitter at the touched point, then tells the subscribers of the static event; a release
 * only tells them. The emitter is built at the first press and kept for later ones.
 */
namespace Verdanel.Client.UI;

/// <summary>The input module of a touch screen. Each touch throws a few sparks, and the guide's lock allows no drag.</summary>
public sealed class CustomTouchInputModule : InputModule
{
    const int SparksOrder = 32_000;

    static readonly EmitterSettings Sparks = new()
    {
        Additive = true,
        RealTime = true,
        Burst = 10,
        Radius = 6,
        Lifetime = new(0.25f, 0.45f),
        Speed = new(70, 130),
        Drag = 4,
        Size = new(9, 16),
        Growth = [1, 0.3f],
        Alpha = [1, 0],
        Colors = [Palette.Highlight, Palette.Amber],
    };

    ParticleEmitter? touchParticleSystemObject;

    static CustomTouchInputModule() => StaticState.OnReset(() => PointerPressHandler = null);

    /// <summary>Carries the position of the press, for the release too.</summary>
    public static event PointerInputModuleHandler? PointerPressHandler;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Asked through a lambda, so a lock that begins or ends later counts without setting the
        // gate again. The base clears this gate in OnDisabled.
        Pointer.DragGate = static () => !IsButtonLocked;
    }

    protected override void Announce(PointerEvent pointer, bool press)
    {
        if (press)
            ThrowSparks(pointer.Position);
        PointerPressHandler?.Invoke(pointer.PressPosition, press);
    }

    void ThrowSparks(Vector2 point)
    {
        var emitter = touchParticleSystemObject ??= BuildSparks();
        emitter.Node.Box.AnchoredPosition = point;
        // Clearing before playing drops what is left of the previous touch, so a quick second tap
        // shows its own burst alone.
        emitter.Stop();
        emitter.Clear();
        emitter.Play();
    }

    ParticleEmitter BuildSparks()
    {
        var emitter = new ParticleEmitter(Sparks);
        var sparks = new Node("Sparks").With(new ParticleGraphic(emitter)).With(emitter).At(Anchor.Center);
        var canvas = new Node("TouchEffect").With<Canvas>().SortedAt(SparksOrder).Containing(sparks);
        Node.AddChild(canvas.OnLayer((int)MyEnum.Layer.ExcludeBlur));
        return emitter;
    }
}
