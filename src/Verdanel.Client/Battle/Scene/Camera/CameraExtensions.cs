/*
 * Sets, clears or flips one bit of a camera's LayerMask; the layer's number is the bit's index, so
 * layer 3 changes only mask value 8.
 */
namespace Verdanel.Client.Battle;

/// <summary>Changes which layers a camera draws.</summary>
public static class CameraExtensions
{
    public static void ShowCullintMask(this Camera camera, MyEnum.Layer layer) => camera.LayerMask |= 1 << (int)layer;

    public static void HideCullintMask(this Camera camera, MyEnum.Layer layer) =>
        camera.LayerMask &= ~(1 << (int)layer);

    public static void ToggleCullintMask(this Camera camera, MyEnum.Layer layer) => camera.LayerMask ^= 1 << (int)layer;
}
