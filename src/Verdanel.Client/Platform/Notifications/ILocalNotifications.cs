namespace Verdanel.Client.Platform;

/// <summary>A notification that the device shows by itself. A later one of the same id replaces it.</summary>
public sealed record LocalNotification(int Id, string Channel, string Title, string Text, int BadgeNumber);

/// <summary>The device's service for notifications that show while the game is closed.</summary>
public interface ILocalNotifications
{
    bool Initialize(bool appHandlesReceived, int firstId, bool incrementsIds);

    void Schedule(LocalNotification notification, int afterSeconds);

    void ScheduleRepeating(LocalNotification notification, DateTime first, int intervalSeconds);

    void Post(LocalNotification notification);

    /// <summary>Cancels those that are scheduled.</summary>
    void CancelAll();

    /// <summary>Removes those that are showing.</summary>
    void HideAll();

    void SetBadge(int number);
}
