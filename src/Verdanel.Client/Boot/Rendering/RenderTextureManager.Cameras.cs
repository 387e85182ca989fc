namespace Verdanel.Client.Boot;

// The studio. Models stand at its origin and face +Z, where the cameras are.
partial class RenderTextureManager
{
    public const string HeroCamera = "HeroRenderTextureCamera";
    public const string TeamCamera = "TeamRenderTextureCamera";
    public const string EnemyCamera = "EnemyRenderTextureCamera";
    public const string CompositeCamera = "CompositeSuccessPanelCamera";
    public const string ExtractCamera = "HeroExtractRenderTextureEffectPanelCamera";
    public const string LobbyCamera = "LobbyHeroesRenderTextureCamera";

    /// <summary>How high the look point of a hero is, for whom the cameras are placed.</summary>
    const float LookHeight = 1.3f;

    const float BackDistance = 5;

    /// <summary>Out of sight of every other camera, and they of it.</summary>
    static readonly Vector3 StudioPosition = new(0, -500, 0);

    protected override void Assemble()
    {
        Node.LocalPosition = StudioPosition;
        RenderTextureCamera =
        [
            AddCamera(HeroCamera, new(1024, 1024), distance: 7.5f),
            AddCamera(TeamCamera, new(1920, 720), distance: 11),
            AddCamera(EnemyCamera, new(1024, 1024), distance: 13),
            AddCamera(CompositeCamera, new(1920, 1080), distance: 10.5f),
            AddCamera(ExtractCamera, new(1280, 720), distance: 9),
            // From far off, narrow and a little from above, so that the lobby's two rows of heroes stand evenly
            // apart, the back row's heads over the front row's, with their levels and stars under their feet, each
            // hero large enough to read and apart from its neighbours. As wide as the lobby's stage (290 by 133).
            AddCamera(LobbyCamera, new(1308, 600), distance: 60, fieldOfView: 5.6f, pitch: 20),
        ];
    }

    /// <param name="pitch">How many degrees the camera looks down at the look point, from above it.</param>
    CameraData AddCamera(string name, Vector2 pixels, float distance, float fieldOfView = 30, float pitch = 0)
    {
        var camera = new Camera
        {
            Backdrop = Engine.Backdrop.Color,
            Background = default,
            FieldOfView = fieldOfView,
        };
        Node.AddChild(new Node(name) { IsActive = false }).Add(camera);
        (camera.Node.LocalPosition, camera.Node.LocalAngles) = (new(0, LookHeight, distance), new(0, 180, 0));
        if (pitch != 0)
        {
            var slope = float.DegreesToRadians(pitch);
            camera.Node.LocalPosition = new(0, LookHeight + distance * MathF.Sin(slope), distance * MathF.Cos(slope));
            camera.Node.LookAt(Node.ToWorld(new(0, LookHeight, 0)));
        }

        var seenHeight = 2 * (distance + BackDistance) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        var back = Node.AddChild(new Node(name + "Back") { IsActive = false });
        back.Add(new SpriteRenderer { Size = pixels / pixels.Y * seenHeight });
        (back.LocalPosition, back.LocalAngles) = (new(0, LookHeight, -BackDistance), new(0, 180, 0));
        return new(camera, back, pixels, new(0, LookHeight, 0));
    }
}
