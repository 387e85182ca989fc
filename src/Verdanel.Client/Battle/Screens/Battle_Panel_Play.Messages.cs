namespace Verdanel.Client.Battle;

// What the screen announces.
partial class Battle_Panel_Play
{
    const float AlarmSeconds = 2;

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
            UITween.AlphaTo(alarmRoot, UITween.Hash("*", 255, "AlarmMessage", 120, "SetActiveInit", true), 0.3f);
        alarmTimer = Timers.After(AlarmSeconds).Watch(_ => HideAlarmMessage()).WhileAlive(this);
    }

    public void HideAlarmMessage() => UITween.AlphaTo(alarmRoot, UITween.Hash("*", 0, "SetActiveEnd", false), 0.15f);
}
