/*
 * Darkens or replaces the background for a skill and hides the units outside its scene. Both kinds
 * of background start their effect and then call ShowTargetType_FromBackgroundDirection, which
 * hides units, tells the listeners and starts a timer. The scene ends through
 * EndBackgroundColorOrSkybox, called by that timer or by a script entry whose duration is zero or
 * less. The two kinds share one timer, so a new background replaces the end of the one before.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// A skill's own colour or sky, before which only those whom it concerns are seen.
partial class SkillActionManager
{
    static void Reveal(Hero hero, bool show)
    {
        hero.EnableRender(show);
        hero.UIBarVisible = show;
    }

    /// <summary>
    /// The attacker is in every scene. Without a type its targets join it, and "onlyMe" leaves it
    /// alone; a type not listed here hides nobody.
    /// </summary>
    static bool IsInScene(Hero hero, JSONNode background, SkillUse use) =>
        hero == use.Attacker
        || background.TextOr("showTargetType") switch
        {
            "" => use.TargetHeroIds.Contains(hero.HeroId),
            "enemyAll" => hero.Team != use.Attacker.Team,
            "ourAll" => hero.Team == use.Attacker.Team,
            var type => type != "onlyMe",
        };

    /// <summary>
    /// A duration of zero or less is the script's order to end the colour. Units come back only if
    /// FadeOutColor returns true.
    /// </summary>
    void BackgroundColor_Direction(JSONNode background, SkillUse use)
    {
        var (effect, duration) = (PostEffect_Blackout.Instance, background.FloatOr("duration"));
        if (duration > 0)
        {
            effect.SetColor(
                background.Peek("color").AsColor(Color.Black),
                duration,
                background.FloatOr("fadeInRate"),
                background.FloatOr("fadeOutRate")
            );
            ShowTargetType_FromBackgroundDirection(background, use);
        }
        else if (effect.FadeOutColor())
            EndBackgroundColorOrSkybox();
    }

    void BackgroundSkybox_Direction(JSONNode background, SkillUse use)
    {
        var (effect, duration) = (PostEffect_Skybox.Instance, background.FloatOr("duration"));
        if (duration <= 0)
        {
            if (effect.FadeOutSkybox())
                EndBackgroundColorOrSkybox();
            return;
        }
        var (name, fadeIn, fadeOut) = (
            background.TextOr("name"),
            background.FloatOr("fadeInRate"),
            background.FloatOr("fadeOutRate")
        );
        // "6sided" wins if both kinds are given. With neither, the method returns before it hides
        // a unit or starts the timer.
        if (background.Peek("6sided") is { Exists: true } painted)
        {
            var (rotation, speed) = (painted.FloatOr("rotation"), painted.FloatOr("rotationSpeedPerSec"));
            // Turns the sky half around for the enemy's side and reverses its drift: a rotation of
            // 270 becomes 450 % 360 = 90.
            if (use.Attacker.Alliance == ALLIANCE_TYPE.ENEMY)
                (rotation, speed) = ((rotation + 180) % 360, -speed);
            effect.SetSkybox_6sided(
                name,
                duration,
                fadeIn,
                fadeOut,
                painted.Peek("skyColor").AsColor(),
                painted.FloatOr("exposure", 1),
                rotation,
                speed
            );
        }
        else if (background.Peek("procedural") is { Exists: true } plain)
        {
            var (sky, ground) = (plain.Peek("skyColor").AsColor(), plain.Peek("groundColor").AsColor());
            effect.SetSkybox_procedural(
                name,
                duration,
                fadeIn,
                fadeOut,
                sky,
                ground,
                plain.FloatOr("exposure", 1),
                plain.FloatOr("sunSize"),
                plain.FloatOr("atmosphereThickness", 0.5f)
            );
        }
        else
            return;
        ShowTargetType_FromBackgroundDirection(background, use);
    }

    void ShowTargetType_FromBackgroundDirection(JSONNode background, SkillUse use)
    {
        var units = Battle.GetAllFieldHeroes("", false).Values.ToList();
        var hidden = units.FindAll(hero => !IsInScene(hero, background, use));
        // Units in the scene are shown explicitly, since an earlier background may have hidden
        // them.
        units.ForEach(hero => Reveal(hero, !hidden.Contains(hero)));
        BeginBackgroundColor_Handler?.Invoke(hidden);
        // The earlier timer must go first, or it would bring units back in the middle of this
        // background.
        StopRoutine(nameof(EndBackgroundAfter));
        // Units return before the full duration is over: with a duration of 2 and a fadeOutRate of
        // 0.25, after 1.5 seconds.
        StartRoutine(
            EndBackgroundAfter(background.FloatOr("duration") * (1 - background.FloatOr("fadeOutRate"))),
            nameof(EndBackgroundAfter)
        );
    }

    IEnumerator<Wait> EndBackgroundAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EndBackgroundColorOrSkybox();
    }

    void EndBackgroundColorOrSkybox()
    {
        // When a script ends the background early, this keeps the waiting timer from ending it a
        // second time.
        StopRoutine(nameof(EndBackgroundAfter));
        // Asks for the units anew, so it does not depend on who was hidden at the start. They are
        // shown before the listeners hear of the end.
        foreach (var hero in Battle.GetAllFieldHeroes("", false).Values)
            Reveal(hero, true);
        EndBackgroundColor_Handler?.Invoke();
    }
}
