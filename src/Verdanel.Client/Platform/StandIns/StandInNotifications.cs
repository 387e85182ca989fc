namespace Verdanel.Client.Platform;

/// <summary>Stands in for a phone's notification service: it keeps what it is given, and disturbs nobody.</summary>
public sealed class StandInNotifications : ILocalNotifications
{
    /// <summary>In the order of scheduling, each with the local time at which it is first due.</summary>
    public List<(LocalNotification Notification, DateTime DueAt)> Scheduled { get; } = [];

    public List<LocalNotification> Shown { get; } = [];
    public int Badge { get; private set; }

    public bool Initialize(bool appHandlesReceived, int firstId, bool incrementsIds) => true;

    public void Schedule(LocalNotification notification, int afterSeconds) =>
        Keep(notification, Time.LocalNow.AddSeconds(afterSeconds));

    public void ScheduleRepeating(LocalNotification notification, DateTime first, int intervalSeconds) =>
        Keep(notification, first);

    public void Post(LocalNotification notification)
    {
        Shown.RemoveAll(shown => shown.Id == notification.Id);
        Shown.Add(notification);
    }

    public void CancelAll() => Scheduled.Clear();

    public void HideAll() => Shown.Clear();

    public void SetBadge(int number) => Badge = number;

    void Keep(LocalNotification notification, DateTime dueAt)
    {
        Scheduled.RemoveAll(entry => entry.Notification.Id == notification.Id);
        Scheduled.Add((notification, dueAt));
    }
}
