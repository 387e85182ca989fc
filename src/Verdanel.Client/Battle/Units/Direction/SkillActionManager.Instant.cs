/*
 * Runs the commands of a script entry that finish at once. DefaultActionDirections hands the
 * ordered list to Run, which looks each name up in the entry and, where it is present, passes the
 * entry's value for it to the handler that CommandFor returns. Many commands that act on units go
 * through OnEach, which picks the heroes by the command's own settings and calls a per-hero
 * method. Order matters: ChangeTarget comes first, so the commands after it in the same entry work
 * with the new targets.
 */
namespace Verdanel.Client.Battle;

// The commands of a script that take no time.
partial class SkillActionManager
{
    /// <summary>In the order in which they act, whatever their order in the entry.</summary>
    static readonly System.Collections.Immutable.ImmutableArray<string> InstantCommands =
    [
        "ChangeTarget",
        "GameSpeed",
        "Particle",
        "DeleteParticle",
        "HeroColor",
        "HeroAlpha",
        "HeroScale",
        "SkillFactors",
        "HeroAngle",
        "CameraShake",
        "BackgroundColor",
        "BackgroundSkybox",
        "Audios",
        "DeleteAudios",
        "AttachHero",
        "DetachHero",
        "TransformTargetHero",
        "NodeProperty",
        "ChangeTexture",
        "UIBarHide",
        "Text",
    ];

    void DefaultActionDirections(JSONNode entry, SkillUse use) => Run(entry, use, InstantCommands.AsSpan());

    /// <summary>
    /// The order comes from commands, not from the entry: an entry that lists Text before
    /// ChangeTarget still changes its targets first. Names that the entry lacks are passed over.
    /// </summary>
    void Run(JSONNode entry, SkillUse use, params ReadOnlySpan<string> commands)
    {
        foreach (var key in commands)
        {
            if (entry.ContainsKey(key))
                CommandFor(key)(entry[key], use);
        }
    }

    /// <summary>
    /// A name added to InstantCommands needs a case here too; without one, an entry that uses it
    /// throws, while entries that don't use it run as before.
    /// </summary>
    Action<JSONNode, SkillUse> CommandFor(string key) =>
        key switch
        {
            "ChangeTarget" => (choice, use) => use.SetTargetHeroes(choice),
            "GameSpeed" => (speed, _) => SetTimeScale(speed.AsFloat),
            "Particle" => (particles, use) => Particle_Direction(particles, use, null),
            "DeleteParticle" => (groups, _) => DeleteParticle_Direction(groups),
            "HeroColor" => OnEach(ModelColor_Direction),
            "HeroAlpha" => OnEach(ModelAlpha_Direction),
            "HeroScale" => OnEach((scale, hero) => hero.SetScale(scale.FloatOr("scale"), scale.FloatOr("time"))),
            "SkillFactors" => (factors, use) => StartSkillFactors(factors.Texts(), use),
            "HeroAngle" => HeroAngle_Direction,
            "CameraShake" => CameraShake_Direction,
            "BackgroundColor" => BackgroundColor_Direction,
            "BackgroundSkybox" => BackgroundSkybox_Direction,
            "Audios" => (audios, use) => Audios_Direction(audios, use.Attacker),
            "DeleteAudios" => (groups, _) => DeleteAudios_Direction(groups),
            "AttachHero" => AttachHero_Direction,
            "DetachHero" => DetachHero_Direction,
            "TransformTargetHero" => TransformTargetHero_Direction,
            "NodeProperty" => NodeProperty_Direction,
            "ChangeTexture" => OnEach(ChangeTexture_Direction, absent: "me"),
            "UIBarHide" => OnEach((bar, hero) => hero.UIBarVisible = !bar.BoolOr("hide")),
            "Text" => OnEach(Text_Direction),
            _ => throw new ArgumentOutOfRangeException(nameof(key)),
        };

    /// <summary>
    /// The heroes are chosen when the returned delegate runs, not when it is built, and act is
    /// called once for each of them.
    /// </summary>
    static Action<JSONNode, SkillUse> OnEach(Action<JSONNode, Hero> act, string absent = "") =>
        (command, use) => use.Choose(command, absent).ForEach(hero => act(command, hero));

    /// <summary>
    /// The colour's own alpha is replaced by 1, so an alpha written in the script has no effect. A
    /// missing maxOpacity counts as 1.
    /// </summary>
    static void ModelColor_Direction(JSONNode flash, Hero hero) =>
        hero.SetFadeEffectColor(
            flash.Peek("color").AsColor() with
            {
                A = 1,
            },
            flash.FloatOr("duration"),
            flash.FloatOr("fadeInRate"),
            flash.FloatOr("fadeOutRate"),
            flash.FloatOr("ratio"),
            flash.FloatOr("maxOpacity", 1)
        );

    /// <summary>
    /// The alpha is read as text first, because it holds either the word "origin", which goes back
    /// to the hero's original alpha, or a number such as 0.5.
    /// </summary>
    static void ModelAlpha_Direction(JSONNode fade, Hero hero)
    {
        if (fade.TextOr("alpha") == "origin")
            hero.SetAlphaToOrigin(fade.FloatOr("time"));
        else
            hero.SetAlpha_ConsideringBuff(fade.FloatOr("alpha"), fade.FloatOr("time"), fade.BoolOr("saveoriginalpha"));
    }

    static void ChangeTexture_Direction(JSONNode change, Hero hero)
    {
        if (change.ContainsKey("texture"))
            hero.ChangeTexture(change.TextOr("node"), change["texture"].Value);
        else
            hero.SetOriginTexture(change.TextOr("node"));
    }

    static void NodeProperty_Direction(JSONNode properties, SkillUse use)
    {
        foreach (var property in properties.Childs)
        {
            if (use.Attacker.FindTransform(property.TextOr("name")) is not { } node)
                return;
            // Without "show", the node keeps the state it has.
            node.IsActive = property.BoolOr("show", node.IsActive);
        }
    }

    /// <summary>
    /// A missing color or size is passed on as null, not as a number or colour of this method's
    /// choosing.
    /// </summary>
    static void Text_Direction(JSONNode text, Hero hero) =>
        new FloatingText(hero, FloatingText.Kind.DEFAULT, text.TextOr("text"))
        {
            Color = text.ContainsKey("color") ? text["color"].AsColor() : null,
            Size = text.ContainsKey("size") ? text["size"].AsInt : null,
        }.Show();
}
