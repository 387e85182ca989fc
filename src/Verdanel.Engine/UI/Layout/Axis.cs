/*
 * Lets layout code treat width and height alike by choosing a vector's side through an axis value.
 */
namespace Verdanel.Engine.UI;

public enum Axis
{
    X,
    Y,
}

static class AxisExtensions
{
    public static Axis Other(this Axis axis) => axis == Axis.X ? Axis.Y : Axis.X;

    public static float On(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    /// <summary>
    /// Returns a changed copy: (2, 3) with Y as 5 gives (2, 5).
    /// </summary>
    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.X ? new(value, vector.Y) : new(vector.X, value);
}
