namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The page of one job or world-job event, made from the event's own template and told which time event it shows.
/// The page keeps itself current from the account once it has been told.
/// </summary>
public abstract class CommonJobEventSubPanelBase : Component
{
    protected string _timeEventId = "";

    public string TimeEventId => _timeEventId;

    public virtual void Init(string timeEventId) => _timeEventId = timeEventId;
}
