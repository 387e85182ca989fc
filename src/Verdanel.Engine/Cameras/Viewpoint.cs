namespace Verdanel.Engine;

/// <summary>Where an eye is, and its three axes.</summary>
readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public Vector3 ToView(Vector3 worldPoint)
    {
        var offset = worldPoint - Position;
        return new(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }
}
