/*
 * Shows a passing effect message and an alarm line over the battle, the alarm's two fades sharing
 * one routine name so that starting either stops the other.
 */
namespace Verdanel.Client.Battle;

// What the screen announces.
partial class Battle_Panel_Play
{
    const float AlarmSeconds = 2;
    const float AlarmFadeInSeconds = 0.3f;
    const float AlarmFadeOutSeconds = 0.15f;
    const string AlarmMotion = "AlarmMotion";

    Node alarmRoot = null!;
    CustomText alarm = null!;
    IDisposable? alarmTimer;

    public Template<EffectMessage> EffectMessageTemplate = TemplateOf<EffectMessage>();

    Node? effectMessage;

    /// <summary>One at a time: a new message takes the place of the one on screen.</summary>
    public void ShowEffectMessage(string message, float duration)
    {
        if (effectMessage.Exists())
            effectMessage.DestroyNow();
        var shown = EffectMessageTemplate.Spawn(Node);
        effectMessage = shown.Node;
        shown.Init(message, duration);
    }

    public void PrintAlarmMessage(string message)
    {
        // Drops the previous alarm's timer. Without this, a second message printed 1.5 seconds
        // after the first would be hidden half a second later, when the first one's two seconds
        // ran out.
        alarmTimer?.Dispose();
        alarm.SetText(message);
        if (!alarmRoot.IsActive)
        {
            alarmRoot.IsActive = true;
            StopRoutine(AlarmMotion);
            StartRoutine(Glide(alarmRoot, null, default, default, 1, AlarmFadeInSeconds), AlarmMotion);
        }
        alarmTimer = Timers.After(AlarmSeconds).Watch(_ => HideAlarmMessage()).WhileAlive(this);
    }

    public void HideAlarmMessage()
    {
        // Stops a fade in that may still be running, so that two glides do not pull the alarm's
        // opacity in opposite directions.
        StopRoutine(AlarmMotion);
        StartRoutine(Glide(alarmRoot, null, default, default, 0, AlarmFadeOutSeconds), AlarmMotion);
    }
}
