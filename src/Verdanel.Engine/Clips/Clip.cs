using System.Text.Json;
using SharpGLTF.Schema2;

namespace Verdanel.Engine;

/// <summary>A message that a clip sends to its player's node when it passes a time.</summary>
public sealed record ClipEvent(float Time, string Name, string Argument = "");

/// <summary>
/// An animation, read from glTF or written in code:
/// <c>new Clip("Open", Track.Scale("Menu", new(0, 0.6f), new(0.3f, 1, Ease.OutBack)))</c>.
/// It leaves alone whatever it has no track for.
/// </summary>
public sealed class Clip(string name, params Track[] tracks) : Asset(name)
{
    internal static readonly AssetLoader Loader = new AssetLoader<Clip>(Gltf.IsClip, Read, () => new("Placeholder"));

    /// <summary>In seconds; up to the last key unless it is given.</summary>
    public float Length { get; init; } = tracks.Select(track => track.End).DefaultIfEmpty().Max();

    public bool Loops { get; init; }
    public ClipEvent[] Events { get; init; } = [];

    internal Track[] Tracks { get; } = tracks;

    /// <summary>Reads a file's first animation, whose extras may hold "loop" and "events". Throws if it is damaged.</summary>
    public static Clip Read(string name, byte[] file)
    {
        var animation = Gltf.Parse(file).LogicalAnimations[0];
        return new Clip(name, [.. animation.Channels.Select(ReadTrack)])
        {
            Loops = animation.Extras?["loop"]?.GetValueKind() == JsonValueKind.True,
            Events = animation.Extras?["events"]?.Deserialize<ClipEvent[]>(AssetJson.Options) ?? [],
        };
    }

    static Track ReadTrack(AnimationChannel channel) =>
        channel.TargetNodePath switch
        {
            PropertyPath.translation => Track.Position(
                channel.TargetNode.Name,
                Keys(channel.GetTranslationSampler(), Gltf.ToEngine)
            ),
            PropertyPath.rotation => Track.Rotation(
                channel.TargetNode.Name,
                Keys(channel.GetRotationSampler(), Gltf.ToEngine)
            ),
            PropertyPath.scale => Track.Scale(channel.TargetNode.Name, Keys(channel.GetScaleSampler(), scale => scale)),
            var other => throw new InvalidDataException($"A clip cannot animate {other}."),
        };

    static Keyframe<T>[] Keys<T>(IAnimationSampler<T> sampler, Func<T, T> convert) =>
        [.. sampler.GetLinearKeys().Select(key => new Keyframe<T>(key.Key, convert(key.Value)))];
}
