namespace Verdanel.Client.UI;

/// <summary>The input module of a device with a mouse.</summary>
public sealed class CustomStandaloneInputModule : InputModule
{
    static CustomStandaloneInputModule() => StaticState.OnReset(() => PointerPressHandler = null);

    /// <summary>Carries the pointer's position at that moment.</summary>
    public static event PointerInputModuleHandler? PointerPressHandler;

    protected override void Announce(PointerEvent pointer, bool press) =>
        PointerPressHandler?.Invoke(pointer.Position, press);
}
