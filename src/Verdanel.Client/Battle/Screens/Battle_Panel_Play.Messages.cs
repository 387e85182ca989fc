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

    public void ShowEffectMessage(string message, float duration) =>
        NotYet.Skip("battle screen: the effect message of a buff or an action");

    public void PrintAlarmMessage(string message)
    {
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
        StopRoutine(AlarmMotion);
        StartRoutine(Glide(alarmRoot, null, default, default, 0, AlarmFadeOutSeconds), AlarmMotion);
    }
}
