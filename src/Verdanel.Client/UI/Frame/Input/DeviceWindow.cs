namespace Verdanel.Client.UI;

/// <summary>
/// Marks a window of the device's own, such as a store's checkout: it stands outside the game, so neither the
/// waiting spinner's block nor the guide's lock reaches it.
/// </summary>
public sealed class DeviceWindow : Component
{
    public static bool Holds(Node? node) => node?.GetAbove<DeviceWindow>() is not null;
}
