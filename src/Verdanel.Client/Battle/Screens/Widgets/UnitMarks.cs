namespace Verdanel.Client.Battle;

/// <summary>
/// Where a mark that points at a unit stands: on the ground at its feet, so that it covers neither its face nor its
/// chest, whatever the unit's size and the window's shape. A mark may follow another point of the unit (its look, its
/// chest); it is shifted from there down to the feet.
/// </summary>
public static class UnitMarks
{
    const string Feet = "bottom";

    /// <summary>The point of the world at the unit's feet.</summary>
    public static Vector3 FeetOf(Hero hero) =>
        (hero.FindTransform(Feet) is { IsDestroyed: false } feet ? feet : hero.Node).Position;

    /// <summary>The shift, in canvas units, from a point that a mark follows to the unit's feet.</summary>
    public static Vector2 ShiftToFeet(Hero hero, Camera camera, Vector3 followed) =>
        camera.ToCanvas(FeetOf(hero)) - camera.ToCanvas(followed);
}
