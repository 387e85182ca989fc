/*
 * Samples a list at a share of its length, clamped to 0 to 1; one stop is constant, and none gives
 * 1 or white.
 */
namespace Verdanel.Engine;

/// <summary>Reads between values that are spread evenly from 0 to 1.</summary>
static class Stops
{
    public static float At(this float[] stops, float along)
    {
        var (index, rest) = Locate(stops.Length, along);
        return stops.Length < 2 ? stops.FirstOrDefault(1) : float.Lerp(stops[index], stops[index + 1], rest);
    }

    public static Color At(this Color[] stops, float along)
    {
        var (index, rest) = Locate(stops.Length, along);
        return stops.Length < 2 ? stops.FirstOrDefault(Color.White) : Color.Lerp(stops[index], stops[index + 1], rest);
    }

    static (int Index, float Share) Locate(int count, float along)
    {
        var place = Math.Clamp(along, 0, 1) * (count - 1);
        // Five stops at 0.6 give index 2, share 0.4; at 1, index 3, share 1, so index + 1 stays in
        // range.
        var index = Math.Min((int)place, count - 2);
        return (index, place - index);
    }
}
