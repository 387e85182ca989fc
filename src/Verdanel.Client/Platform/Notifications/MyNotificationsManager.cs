/*
 * Schedules device notifications for what will become ready, and sets the icon's badge. After a
 * login, OnLoginResult watches four parts of the account, and each change runs
 * RefreshAllNotifications, which cancels the whole schedule and builds it again from the kinds
 * that are switched on. ScheduleIfWelcome leaves out reminders that the player's push settings do
 * not allow. When the sign-in is deleted, everything is withdrawn. Device calls go through
 * Service, and do nothing when it is null.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Platform;

/// <summary>Has the device remind the player of what becomes ready, and badges the icon with what is ready now.</summary>
public sealed class MyNotificationsManager : SceneSingleton<MyNotificationsManager>
{
    const int FirstDayHour = 8;
    const int LastDayHour = 20;

    /// <summary>
    /// The subscriptions of the current login. Clear disposes of them but leaves the container
    /// usable for the next login.
    /// </summary>
    readonly CompositeDisposable accountWatches = [];

    /// <summary>What the last refresh found, soonest first. Those that were scheduled have a "WillPostAt".</summary>
    public List<JSONNode> LastPostedSchedules { get; } = [];

    protected override bool DontDestroy => true;

    static ILocalNotifications? Service => DeviceProfile.Current.OutsideEditor?.Notifications;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Compose makes the id from the profile type and param0 alone, so a second notification with
    /// the same pair replaces the first, whatever its text. The hash runs letter by letter and
    /// wraps on overflow: "AB" would give 65 * 31 + 66 = 2081.
    /// </summary>
    public static void ScheduleNotification(
        LocalNotificationProfileType profileType,
        string title,
        string text,
        int afterSeconds,
        int badgeNumber,
        string param0
    ) => Service?.Schedule(Compose(profileType, title, text, badgeNumber, param0), afterSeconds);

    public static void PostLocalNotification(
        LocalNotificationProfileType profileType,
        string title,
        string text,
        int badgeNumber,
        string param0
    ) => Service?.Post(Compose(profileType, title, text, badgeNumber, param0));

    public static void ScheduleNotificationRepeating(
        LocalNotificationProfileType profileType,
        string title,
        string text,
        int afterSeconds,
        int intervalSeconds,
        int badgeNumber,
        string param0
    ) =>
        Service?.ScheduleRepeating(
            Compose(profileType, title, text, badgeNumber, param0),
            Time.LocalNow.AddSeconds(afterSeconds),
            intervalSeconds
        );

    public static void CancelAllNotifications() => Service?.CancelAll();

    public static void HideAllNotifications() => Service?.HideAll();

    public void RemoveAllBadge() => Service?.SetBadge(0);

    public void RefreshAllNotifications()
    {
        // Without this, a reminder that is no longer due, or whose kind was switched off, would
        // still show.
        CancelAllNotifications();
        var kinds = EnumTable<LocalNotificationType>.Members.Where(IsSwitchedOn).ToList();
        // With two things ready now and three to come, the icon shows 2 and the reminders carry 3,
        // 4 and 5.
        var badge = kinds.Sum(Reminder.CountReady);
        Service?.SetBadge(badge);
        LastPostedSchedules.Clear();
        // The order matters, since each reminder takes the next badge number as it passes. One
        // that is not scheduled uses up a number as well.
        foreach (var reminder in kinds.SelectMany(Reminder.Upcoming).OrderBy(each => each.RemainingSeconds))
            LastPostedSchedules.Add(ScheduleIfWelcome(reminder, ++badge));
    }

    protected override void OnEnabled()
    {
        MyAccountInfo.LoginResultHandler += OnLoginResult;
        MyAuthInfo.AuthDeletedHandler += OnAuthDeleted;
    }

    protected override void OnStarted() => Initialize();

    /// <summary>
    /// The events are static and would go on calling a disabled manager if it stayed subscribed.
    /// </summary>
    protected override void OnDisabled()
    {
        MyAccountInfo.LoginResultHandler -= OnLoginResult;
        MyAuthInfo.AuthDeletedHandler -= OnAuthDeleted;
    }

    static void Initialize()
    {
        // Without a service the result is null, which does not match, so nothing is logged; a
        // result of false is logged.
        if (Service?.Initialize(appHandlesReceived: true, firstId: 0, incrementsIds: false) is { } succeeded)
            Log.Info($"Local notifications initialised: {succeeded}");
    }

    static bool IsSwitchedOn(LocalNotificationType kind) => Lobby.LocalNotificationSettingPopup.GetBool(kind);

    /// <summary>
    /// The general push setting must be on in any case. The night setting lifts the limit on hours.
    /// Only the hour is compared, with both ends included, so the day runs from 08:00 to 20:59, and
    /// 21:00 is already night.
    /// </summary>
    static bool IsWelcomeAt(DateTime localTime) =>
        Account.GetKelpaMemberPushInfo()
        && (Account.GetKelpaMemberPushNightInfo() || localTime.Hour is >= FirstDayHour and <= LastDayHour);

    static JSONClass ScheduleIfWelcome(Reminder reminder, int badgeNumber)
    {
        var entry = reminder.ToJson();
        entry["BadgeNumber"] = badgeNumber;
        var postAt = Time.LocalNow.AddSeconds(reminder.RemainingSeconds);
        // The entry is returned all the same, so LastPostedSchedules also lists what was held
        // back, recognisable by its lack of "WillPostAt".
        if (!IsWelcomeAt(postAt))
            return entry;
        // This text only records the time in the entry; the device is given the remaining seconds.
        // The invariant culture keeps the format the same in every language.
        entry["WillPostAt"] = postAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // Title and text are looked up by the reminder's type and translated now, not when the
        // notification shows.
        var row = JSONManager.GetSJObject("LocalNotificationInfo", true)[reminder.Type];
        ScheduleNotification(
            reminder.ProfileType,
            CustomText.translateText(row["Title"].Value),
            CustomText.translateText(row["Text"].Value),
            reminder.RemainingSeconds,
            badgeNumber,
            reminder.Param0
        );
        return entry;
    }

    // The id must be the same in every run, which the library's string hash is not.
    static LocalNotification Compose(
        LocalNotificationProfileType profileType,
        string title,
        string text,
        int badgeNumber,
        string param0
    ) =>
        new(
            Id: $"{profileType}{param0}".Aggregate(0, (hash, letter) => unchecked((hash * 31) + letter)),
            Channel: profileType.ToString().ToLowerInvariant() + "_profile",
            title,
            text,
            badgeNumber
        );

    void OnLoginResult(JSONNode jData)
    {
        // Drops the watches of the previous login first, so that repeated logins do not refresh
        // several times for one change.
        accountWatches.Clear();
        if (DeviceProfile.Current.IsEditor)
            return;
        RefreshAfter(Account.Stamina.Changes);
        RefreshAfter(Account.JungleInfo.Changes);
        RefreshAfter(Account.SummonTemple.Changes);
        RefreshAfter(Account.CampaignProgress.Changes);
        // Schedules from the state that the login brought, without waiting for a first change.
        RefreshAllNotifications();
    }

    // The next login empties these values, and is not to be taken for news of this player.
    void RefreshAfter<T>(IObservable<T> changes) =>
        changes.Where(_ => Account.LoggedIn).Watch(RefreshAllNotifications).WhileAlive(this).AddTo(accountWatches);

    /// <summary>
    /// Cancelling reaches only what is still scheduled, so what is already showing and the badge
    /// are removed separately.
    /// </summary>
    void OnAuthDeleted()
    {
        CancelAllNotifications();
        HideAllNotifications();
        RemoveAllBadge();
    }
}
