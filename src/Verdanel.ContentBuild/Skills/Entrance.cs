using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Characters;
using static Verdanel.ContentBuild.Skills.Cues;

namespace Verdanel.ContentBuild.Skills;

/// <summary>The script of a boss's arrival: it drops in before the camera, roars, and is named.</summary>
static class Entrance
{
    public static JsonObject Script(string element, ClipTiming clip)
    {
        var (landing, roar) = (clip.Hits[0], clip.Hits[1]);
        return new()
        {
            ["Animation"] = new JsonObject { ["name"] = clip.Name },
            // The first camera is anchored only by its own object, so it cannot be a shared row.
            ["InitCamera"] = new JsonObject
            {
                ["lookNode"] = "",
                ["pos"] = new JsonArray(12, 1.4, -7),
                ["look"] = new JsonArray(0, 3, 0),
            },
            ["Event"] = new JsonArray(
                new JsonObject
                {
                    ["Particle"] = AtFeet($"FX_{element}_Blast", "FX_Dust"),
                    ["CameraShake"] = Shake(0.35),
                    ["Audios"] = Sounds($"SFX_{element}_Burst"),
                }.At(clip, landing),
                new JsonObject { ["CameraMove"] = CameraTo("camera_boss_face", 0.7) }.At(clip, landing + 0.3),
                new JsonObject
                {
                    ["Particle"] = AtFeet("FX_Roar", $"FX_{element}_Circle"),
                    ["CameraShake"] = Shake(0.2),
                    ["CameraMove"] = CameraTo("camera_boss_wide", 0.35),
                    ["Audios"] = Sounds("SFX_Roar"),
                }.At(clip, roar),
                new JsonObject
                {
                    ["BossName"] = new JsonObject { ["pos"] = new JsonArray(0, -200), ["waitForSeconds"] = 1.6 },
                }.At(clip, roar + 0.45),
                new JsonObject().At(clip, clip.Length - 0.1)
            ),
        };
    }

    // With both keys, an event still comes if a slow frame has carried the clip past its end.
    static JsonObject At(this JsonObject happening, ClipTiming clip, double seconds)
    {
        happening["aniEvent"] = Share(clip, seconds);
        happening["timeEvent"] = Math.Round(seconds, 2);
        return happening;
    }

    static JsonArray AtFeet(params string[] effects) =>
        [.. effects.Select(effect => new JsonObject { ["name"] = effect, ["attachNode"] = "bottom" })];

    static JsonObject CameraTo(string row, double seconds) =>
        new()
        {
            ["cameraIndex"] = row,
            ["lookNode"] = "",
            ["time"] = seconds,
        };
}
