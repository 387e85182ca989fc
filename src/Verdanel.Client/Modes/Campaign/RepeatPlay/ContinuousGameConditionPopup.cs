namespace Verdanel.Client.Modes;

/// <summary>The form of a series' conditions on its own. Data: [the wanted reward or nothing, whether it starts on].</summary>
public sealed class ContinuousGameConditionPopup : PopupBase
{
    public ContinuousGameConditionPanel ContinuousGameConditionPanel_ = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ContinuousGameConditionPanel_.MyAwake();
    }

    // Reads its data as the form does, without the base's step.
    protected override void ApplyData() => ContinuousGameConditionPanel_.MyApplyData(Values ?? []);

    protected override Node Layout() => Make(out ContinuousGameConditionPanel_);
}
