using Verdanel.ContentBuild;
using Verdanel.ContentBuild.Characters;
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A page of the gallery on which built characters stand in a grid, each cell one unit wide and high.</summary>
sealed class CastSheet : IDisposable
{
    const float Distance = 60;

    // The share of a cell's height that lies below the feet.
    const float Ground = 0.14f;

    readonly TestEngine engine = new();
    readonly Node canvas = Canvas.Spawn().Node;
    readonly Camera camera;

    public CastSheet(BuiltContent content, int columns, int rows)
    {
        Assets.DownloadedFolder = content.DownloadFolder;
        camera = new Camera
        {
            IsMain = true,
            FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(rows / 2f / Distance)),
            Near = Distance - 5,
            Far = Distance + 5,
            Backdrop = Backdrop.Color,
            Background = Color.Hex(0x5F8580),
        };
        Node.Spawn("Camera").Add(camera).Node.Position = new Vector3(columns / 2f, -rows / 2f, -Distance);
    }

    public static Character[] Everyone() =>
        Character.ReadAll(new ContentSources(Path.Combine(Repository.Root, "content")));

    /// <summary>Stands a character in a cell, so tall and turned so far to the right, at a share of a clip if it has it.</summary>
    public void Add(Character character, int column, int row, float height, float turn, string clip, float progress = 0)
    {
        var node = Assets.LoadOrPlaceholder<ModelTemplate>($"{character.AssetFolder}/Object").Spawn();
        node.Position = new Vector3(column + 0.5f, Ground - row - 1, 0);
        node.LocalScale = new Vector3(height / character.Height);
        node.LocalRotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(180 - turn), 0, 0);
        if (!character.ClipNames.Contains(clip))
            return;

        var player = node.Require<ClipPlayer>()
            .Add(clip, Assets.LoadOrPlaceholder<Clip>($"{character.AssetFolder}/Animations/{clip}"));
        var state = player.Find(clip)!;
        (state.Progress, state.Speed) = (progress, 0);
        player.Play(clip);
    }

    public void Caption(string words, int column, int row)
    {
        var point = camera.ToCanvas(new Vector3(column + 0.5f, -row - 1, 0));
        canvas.AddChild(
            SampleParts.Label(words, 12, TextAlign.Center).Width(160).At(Vector2.Zero, point.X - 80, point.Y)
        );
    }

    public void Save(Gallery gallery, string name)
    {
        engine.RunFrames();
        gallery.Save(name);
    }

    public void Dispose() => engine.Dispose();
}
