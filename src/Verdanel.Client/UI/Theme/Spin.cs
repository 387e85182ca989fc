namespace Verdanel.Client.UI;

/// <summary>Turns its node's picture for ever, in real time.</summary>
sealed class Spin : Component
{
    Picture picture = null!;

    public float DegreesPerSecond { get; init; }

    protected override void Assemble() => picture = Node.Require<Picture>();

    protected override void OnUpdate() =>
        picture.Distortion = Matrix3x2.CreateRotation(
            float.DegreesToRadians((float)(Time.RealSeconds * DegreesPerSecond % 360))
        );
}
