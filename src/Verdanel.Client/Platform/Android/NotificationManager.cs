/*
 * Posts and removes notifications through one shared wrapper, made at the first
 * GetNotificationManager and dropped when static state is reset. A notification comes from
 * NotificationCompat.Builder.
 */
namespace Verdanel.Client.Platform;

/// <summary>Android's own notification service.</summary>
public sealed class NotificationManager
{
    static NotificationManager? notificationManager;

    /// <summary>
    /// Fetched while the object is constructed. Without Android this throws, nothing is stored, and
    /// the next GetNotificationManager tries again.
    /// </summary>
    readonly IAndroidObject service = NotificationCompat.CurrentActivity.Call<IAndroidObject>(
        "getSystemService",
        "notification"
    );

    static NotificationManager() => StaticState.OnReset(() => notificationManager = null);

    NotificationManager() { }

    public static NotificationManager GetNotificationManager() => notificationManager ??= new();

    /// <summary>
    /// The id identifies the notification: posting again under the same id replaces the earlier
    /// one, and Cancel needs that same id.
    /// </summary>
    public void Notify(int id, IAndroidObject notification) => service.Call("notify", id, notification);

    public void Cancel(int id) => service.Call("cancel", id);
}
