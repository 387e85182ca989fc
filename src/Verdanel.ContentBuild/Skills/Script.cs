/*
 * Builds the JSON that stages a skill, from its factors, its shape, its user's weapon and element,
 * and the hit times of its clip. Compose is the entry point: a pulse is a single entry, while
 * other skills get two opening entries, one entry per blow and sometimes a closing one. The clip
 * is cut at the hit times, and each piece starts where the one before it ended, so changing one
 * boundary means changing its neighbour. JSON nodes are built anew on each call, because a
 * JsonNode can have only one parent.
 */
using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Characters;
using static Verdanel.ContentBuild.Skills.Cues;

namespace Verdanel.ContentBuild.Skills;

/// <summary>
/// Composes a skill's direction script. Two entries lead up to the first hit, since the client then plays the first of
/// them while it waits for the server.
/// </summary>
sealed class Script(Skill skill, string nameCell, SkillKit kit)
{
    const double DashSeconds = 0.25;
    const double ShotSeconds = 0.28;
    const double LobSeconds = 0.5;
    /// <summary>
    /// WindUp starts the rain this long before the first blow, so that it lands with it.
    /// </summary>
    const double RainFallSeconds = 0.3;
    /// <summary>
    /// Where Gather ends and Unleash begins; the first hit of an ultimate clip has to come later
    /// than this.
    /// </summary>
    const double GatherSeconds = 0.9;

    // The name of a skill that goes off by itself rises over its unit in the interface's amber, which reads over sky
    // and grass alike; without a colour of its own such a text would be drawn black.
    static readonly int[] TriggeredNameColor = [255, 194, 68];
    const int TriggeredNameSize = 26;

    readonly Shape shape = skill.Shape;
    readonly string element = skill.User.Element;
    readonly Weapon weapon = skill.User.Weapon;

    bool IsUltimate => skill.Kind == SkillKind.Ultimate;
    /// <summary>
    /// Only hostile skills count as heavy, so an ultimate that heals gets no burst sound or blast.
    /// </summary>
    bool IsHeavy => skill.IsHostile && (shape.IsHeavy || IsUltimate);
    /// <summary>
    /// An ultimate ignores the clip of its shape, so its factors must match the hits of the
    /// "ultimate" clip.
    /// </summary>
    ClipTiming Clip => kit.Clips[IsUltimate ? "ultimate" : shape.Clip];
    double FirstBlow => Clip.Hits[0];
    string Approach => skill.Target == "E*" ? "center" : "Front";

    public JsonObject Compose()
    {
        // A revived ally belongs in the picture; and with no room for a summon, its user is the only target.
        var further = skill.Self.Where(factor => factor.Action == "Rescue" || shape.Reach == Reach.Summon);
        // The key lists repeat a factor once per blow; Union drops the repeats, and also the
        // splash keys that merely copy the main ones.
        var factors = skill.MainKeys.Union(skill.SubKeys).Concat(further.Select(factor => factor.Key));
        JsonArray entries = shape.Reach == Reach.Pulse ? [Pulse()] : [.. Opening(), .. Blows(), .. Closing()];
        return new()
        {
            ["GetTarget"] = new JsonObject { ["FromSkillFactor"] = List(factors) },
            ["Action"] = entries,
        };
    }

    JsonObject Pulse()
    {
        // There is no animation to give this entry a length, so it states its own time.
        JsonObject entry = new()
        {
            ["Particle"] = new JsonArray(EffectOn("me", "chest", Effect("Cast"))),
            ["Attack"] = Attack(skill.MainKeys.Union(skill.SubKeys)),
            ["Time"] = 0.45,
        };
        if (skill.Trigger is not null)
            entry["Text"] = new JsonObject
            {
                ["targetObject"] = "me",
                ["text"] = nameCell,
                ["color"] = new JsonArray([.. TriggeredNameColor.Select(channel => JsonValue.Create(channel))]),
                ["size"] = TriggeredNameSize,
            };
        return entry;
    }

    /// <summary>
    /// An ultimate is tested first, so one that strikes in melee also gathers power, and approaches
    /// during Unleash instead of dashing. Dash loops a clip of its own, so its wind-up starts at 0;
    /// Ready has already played the first half of the way to the hit.
    /// </summary>
    JsonObject[] Opening() =>
        IsUltimate ? [Gather(), Unleash()]
        : shape.Reach == Reach.Blow ? [Dash(), WindUp(from: 0)]
        : [Ready(), WindUp(from: FirstBlow / 2)];

    JsonObject Dash() =>
        new()
        {
            ["Ani"] = Loop("dash"),
            ["Particle"] = new JsonArray(EffectOn("me", "bottom", "FX_Dust")),
            ["HeroMove"] = Move(Approach, DashSeconds),
        };

    JsonObject Ready()
    {
        JsonObject entry = new() { ["Ani"] = Play(Clip, 0, FirstBlow / 2) };
        if (skill.Kind != SkillKind.Normal)
        {
            entry["Particle"] = new JsonArray(EffectOn("me", "bottom", Effect("Circle")));
            entry["Audios"] = Sounds(Sound("Cast"));
        }
        return entry;
    }

    JsonObject WindUp(double from)
    {
        JsonArray effects = [];
        // An ordinary attack shows a cast effect only with the magic weapon.
        if (skill.Kind != SkillKind.Normal || weapon == Weapon.Kinds["magic"])
            effects.Add(Following(EffectOn("me", "weapon_1", Effect("Cast"))));
        // The delay counts from the start of this entry. With a first blow at 1.2 s and a start at
        // 0.6 s it is 1.2 - 0.6 - 0.3 = 0.3 s, so the wind-up must last at least as long as the
        // fall.
        if (shape.Reach == Reach.Rain)
            effects.Add(
                EffectAt(skill.IsHostile ? "enemy" : "our", Effect("Rain"), FirstBlow - from - RainFallSeconds)
            );
        return new() { ["Ani"] = Play(Clip, from, FirstBlow), ["Particle"] = effects };
    }

    // The world gives way to a sky, and the camera closes in while the user gathers power.
    JsonObject Gather()
    {
        JsonObject sky = new()
        {
            ["name"] = SkyOf(element),
            ["duration"] = Math.Round(Clip.Length + 0.3, 2),
            ["fadeInRate"] = 0.1,
            ["fadeOutRate"] = 0.12,
            ["6sided"] = new JsonObject { ["rotationSpeedPerSec"] = 6 },
        };
        if (skill.Target == "O*")
            sky["showTargetType"] = "ourAll";
        return new()
        {
            ["Ani"] = Play(Clip, 0, GatherSeconds),
            ["BackgroundSkybox"] = sky,
            ["Particle"] = new JsonArray(EffectOn("me", "bottom", Effect("Circle"))),
            ["Audios"] = Sounds("SFX_Ultimate"),
            ["CameraMove"] = Camera("me", skill.User.IsGiant ? "camera_giant" : "camera_low_hero", share: 0.35),
        };
    }

    JsonObject Unleash()
    {
        // The wind-up supplies the animation and effects, and the keys below are added to the same
        // object.
        var entry = WindUp(from: GatherSeconds);
        entry["Audios"] = Sounds(Sound("Cast"));
        // A giant aiming at a single foe falls through to the last case, which frames the centre.
        entry["CameraMove"] = skill.Target switch
        {
            "M" => Camera("me", "camera_giant", share: 0.8),
            "E" when !skill.User.IsGiant => Camera("target", "camera_target", share: 0.8),
            _ => Camera("center", skill.IsHostile ? "camera_side_sweep" : "camera_overhead", share: 0.8),
        };
        // The approach takes just the time left before the hit: with a first blow at 1.5 s, 0.6 s,
        // which Move turns into a speedrate of 0.0429.
        if (shape.Reach == Reach.Blow)
            entry["HeroMove"] = Move(Approach, FirstBlow - GatherSeconds);
        return entry;
    }

    // A factor of two blows lands on both; all others on the last.
    IEnumerable<JsonObject> Blows()
    {
        var times = Clip.Hits;
        Factor[] factors = [.. skill.Main, .. skill.Splash];
        // With no factors the skill counts as one blow. Otherwise the highest count must equal the
        // clip's hits: too few would leave a blow without factors, too many would leave a repeat
        // that is not landed.
        if (factors.Select(factor => factor.Blows).DefaultIfEmpty(1).Max() != times.Length)
            throw skill.Recipe.Error($"its clip lands {times.Length} blows, and its factors must too");

        var repeated = factors.Where(factor => factor.Blows > 1).Select(factor => factor.Key);
        // With hits at 0.5 and 0.9 s in a clip of 1.4 s, the first entry plays 0.5 to 0.9 with the
        // repeated factors, and the last plays 0.9 to 1.4 with all of them.
        for (var blow = 0; blow < times.Length - 1; blow++)
            yield return Blow(repeated, times[blow], times[blow + 1]);
        yield return Blow(skill.MainKeys.Union(skill.SubKeys), times[^1], Clip.Length);
    }

    JsonObject Blow(IEnumerable<string> factors, double from, double to) =>
        new()
        {
            ["Ani"] = Play(Clip, from, to),
            ["Particle"] = GroundEffects(),
            ["Audios"] = shape.Reach is Reach.Blow or Reach.Missile or Reach.Lob
                ? Sounds(weapon.Launch ?? Sound("Fly"))
                : [],
            ["Attack"] = Attack(factors),
        };

    /// <summary>
    /// The blast of a lob waits for LobSeconds, the same time that Flight gives the missile, so
    /// both must change together.
    /// </summary>
    JsonArray GroundEffects() =>
        shape.Reach switch
        {
            Reach.Blow when IsHeavy => [EffectAt(skill.Target == "E*" ? "enemy" : "target", Effect("Blast"))],
            Reach.Lob => [EffectAt("target", Effect("Blast"), delay: LobSeconds)],
            Reach.Summon => [EffectAt("target", "FX_Summon")],
            Reach.Chant when skill.Target == "O*" && skill.Main[0].Action == "Heal" =>
            [
                EffectAt("our", "FX_Heal_Area"),
            ],
            Reach.Chant when IsUltimate && skill.Target == "M" => [EffectAt("me", "FX_Transform")],
            _ => [],
        };

    JsonObject Attack(IEnumerable<string> factors)
    {
        var (effects, sound) = Impact();
        JsonObject hit = new()
        {
            ["SkillFactors"] = List(factors),
            ["Particle"] = effects,
            ["Audios"] = Sounds(sound),
        };
        // Melee blows shake the camera even when light; other reaches do so only when heavy.
        if (IsHeavy || shape.Reach == Reach.Blow)
            hit["CameraShake"] = Shake(
                IsUltimate ? 0.3
                : IsHeavy ? 0.14
                : 0.04
            );
        JsonObject attack = new() { ["hitAction"] = hit };
        if (shape.Reach is Reach.Missile or Reach.Lob)
            attack["flyParticle"] = Flight();
        return attack;
    }

    (JsonArray Effects, string? Sound) Impact()
    {
        var hit = EffectOn("target", "chest", Effect("Hit"));
        var sound = IsHeavy ? Sound("Burst") : weapon.Impact ?? Sound("Hit");
        // The order of the cases matters: a chant without main factors, such as one that only
        // starts a channel, must be caught before the case that reads the first factor. A chant or
        // pulse whose first factor has no effect falls through to the plain hit.
        return shape.Reach switch
        {
            Reach.Blow => ([EffectOn("target", "chest", weapon.Cut ?? Effect("Slash")), hit], sound),
            Reach.Pillar => ([EffectOn("target", "bottom", Effect("Pillar")), hit], Sound("Burst")),
            Reach.Summon => ([], skill.Main[0].Sound),
            Reach.Chant when skill.Main is [] => ([], null),
            Reach.Chant or Reach.Pulse when skill.Main[0] is { Effect: { } effect } first => (
                [EffectOn("target", "bottom", effect)],
                first.Sound
            ),
            _ => ([hit], sound),
        };
    }

    /// <summary>
    /// A missile flies to a node on the target's body, whereas a lob arcs to a position on the map.
    /// </summary>
    JsonObject Flight()
    {
        JsonObject flight = new() { ["name"] = weapon.Missile ?? Effect("Bolt"), ["flyNode"] = "weapon_1" };
        if (shape.Reach == Reach.Missile)
        {
            flight["flytime"] = ShotSeconds;
            flight["arriveNode"] = "chest";
        }
        else
        {
            flight["flytime"] = LobSeconds;
            flight["arriveMap"] = "target";
            flight["curveOffset"] = new JsonArray(0, 2.4, 0);
        }
        return flight;
    }

    /// <summary>
    /// An ordinary skill that never left its place has nothing to undo and gets no entry. A melee
    /// user moves back, and an ultimate also sends the camera home; without a move to fill the
    /// entry, it gets a time of its own.
    /// </summary>
    IEnumerable<JsonObject> Closing()
    {
        JsonObject entry = [];
        if (IsUltimate)
            entry["CameraMove"] = CameraHome();
        if (shape.Reach == Reach.Blow)
            entry["HeroMove"] = Move("Return", DashSeconds);
        else if (IsUltimate)
            entry["Time"] = 0.35;
        return entry.Count > 0 ? [entry] : [];
    }

    string Effect(string kind) => $"FX_{element}_{kind}";

    string Sound(string kind) => $"SFX_{element}_{kind}";

    /// <summary>
    /// Changes the given effect and returns it, so pass one that was just made.
    /// </summary>
    static JsonObject Following(JsonObject effect)
    {
        effect["staticPosition"] = false;
        return effect;
    }

    /// <summary>
    /// Elements not named here get the "Dawn" sky and no error.
    /// </summary>
    static string SkyOf(string element) =>
        element switch
        {
            "Fire" => "Inferno",
            "Storm" or "Water" or "Frost" or "Steel" => "Tempest",
            "Shadow" or "Arcane" => "Starfall",
            _ => "Dawn",
        };
}
