using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Characters;

namespace Verdanel.ContentBuild.Skills;

/// <summary>The commands of direction scripts, in the client's spelling.</summary>
static class Cues
{
    // A HeroMove lasts this long times its speedrate.
    const double WholeMoveSeconds = 14;

    public static JsonArray List(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    /// <summary>The part of a clip between two moments, in seconds.</summary>
    public static JsonObject Play(ClipTiming clip, double from, double to) =>
        new()
        {
            ["name"] = clip.Name,
            ["startTime"] = Share(clip, from),
            ["endTime"] = Share(clip, to),
        };

    public static double Share(ClipTiming clip, double seconds) => Math.Round(seconds / clip.Length, 3);

    public static JsonObject Loop(string clip) => new() { ["name"] = clip };

    public static JsonObject Move(string type, double seconds) =>
        new() { ["type"] = type, ["speedrate"] = Math.Round(seconds / WholeMoveSeconds, 4) };

    /// <summary>An effect on a node of "me" or of each "target".</summary>
    public static JsonObject EffectOn(string units, string node, string effect) =>
        new()
        {
            ["name"] = effect,
            ["attachObject"] = units,
            ["attachNode"] = node,
        };

    /// <summary>An effect on the ground: at the "target" position, or amid "our" or the "enemy" team.</summary>
    public static JsonObject EffectAt(string place, string effect, double delay = 0) =>
        new()
        {
            ["name"] = effect,
            ["attachMap"] = place,
            ["delay"] = Math.Round(delay, 2),
        };

    public static JsonArray Sounds(params string?[] names) =>
        [.. names.OfType<string>().Select(name => new JsonObject { ["name"] = name })];

    public static JsonObject Shake(double strength) =>
        new()
        {
            ["angle"] = 20,
            ["magnitude"] = strength,
            ["interval"] = 4,
            ["duration"] = Math.Round(0.2 + strength, 2),
            ["power"] = 2,
        };

    /// <summary>Flies to a camera row, taken from an anchor, within a share of the entry's time.</summary>
    public static JsonObject Camera(string anchor, string row, double share) =>
        new()
        {
            ["type"] = anchor,
            ["cameraIndex"] = row,
            ["MoveSpeedRate"] = share,
            ["mirrorpos"] = true,
            ["mirrorlook"] = true,
        };

    public static JsonObject CameraHome() => new() { ["type"] = "Return", ["MoveSpeedRate"] = 1 };

    /// <summary>The texts at any depth of a script that start with a prefix, each once.</summary>
    public static IEnumerable<string> NamesIn(JsonNode? script, string prefix) =>
        script switch
        {
            JsonArray items => items.SelectMany(item => NamesIn(item, prefix)).Distinct(),
            JsonObject members => members.SelectMany(member => NamesIn(member.Value, prefix)).Distinct(),
            _ => $"{script}".StartsWith(prefix, StringComparison.Ordinal) ? [$"{script}"] : [],
        };

    /// <summary>The effects and sounds that a battle should load ahead for a script.</summary>
    public static IEnumerable<string> FilesOf(JsonNode script) =>
        NamesIn(script, "FX_")
            .Select(effect => $"MyPrefabs/Particles/FX/{effect}")
            .Concat(NamesIn(script, "SFX_").Select(sound => $"MyAudios/Effect/{sound}"));
}
