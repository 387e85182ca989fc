/*
 * Wraps Android's notification builder: each setter calls the Java method of that name through the
 * bridge, and Build returns the finished object for NotificationManager.Notify. Everything goes
 * through Bridge, so the code works only where the device profile has an Android bridge. Java
 * method and class names are plain text here, so a misspelt one is not caught when compiling.
 */
namespace Verdanel.Client.Platform;

/// <summary>Builds a notification directly with Android's classes, for <see cref="NotificationManager"/>.</summary>
public static class NotificationCompat
{
    /// <summary>
    /// Looked up on each use, not cached, so it follows the current device profile.
    /// </summary>
    internal static IAndroidBridge Bridge =>
        DeviceProfile.Current.Android ?? throw new PlatformNotSupportedException("This device does not run Android.");

    internal static IAndroidObject CurrentActivity => Bridge.CurrentActivity;

    /// <summary>Every setter gives the builder back, so that calls chain.</summary>
    public sealed class Builder
    {
        /// <summary>
        /// Android's FLAG_UPDATE_CURRENT, 134217728: a matching pending intent that already exists
        /// is kept, and its extras are replaced by the new ones.
        /// </summary>
        const int UpdateCurrentFlag = 1 << 27;

        /// <summary>
        /// Made together with the Builder, so "new Builder()" itself throws where there is no
        /// Android.
        /// </summary>
        IAndroidObject builder = Bridge.New("android.support.v4.app.NotificationCompat$Builder", CurrentActivity);

        public Builder SetContentTitle(string title) => Set("setContentTitle", title);

        public Builder SetContentText(string text) => Set("setContentText", text);

        public Builder SetContentInfo(string info) => Set("setContentInfo", info);

        public Builder SetSubText(string text) => Set("setSubText", text);

        public Builder SetTicker(string tickerText) => Set("setTicker", tickerText);

        public Builder SetNumber(int number) => Set("setNumber", number);

        public Builder SetProgress(int max, int progress, bool indeterminate) =>
            Set("setProgress", max, progress, indeterminate);

        public Builder SetOnlyAlertOnce(bool onlyAlertOnce) => Set("setOnlyAlertOnce", onlyAlertOnce);

        public Builder SetAutoCancel(bool autoCancel) => Set("setAutoCancel", autoCancel);

        /// <summary>
        /// Java spells this setter "setOngoing", with a small g, so the text must differ from the
        /// C# name.
        /// </summary>
        public Builder SetOnGoing(bool onGoing) => Set("setOngoing", onGoing);

        public Builder SetDefaults(int defaults) => Set("setDefaults", defaults);

        /// <summary>
        /// The Java setter takes a Uri object, not text, so the text is parsed on Android's side
        /// first.
        /// </summary>
        public Builder SetSound(string uriString) =>
            Set("setSound", Bridge.CallStatic<IAndroidObject>("android.net.Uri", "parse", uriString));

        /// <param name="icon">Only 0, the game's own icon.</param>
        public Builder SetSmallIcon(int icon)
        {
            // Android wants a resource number, which 0 is not; it only stands for the game's icon,
            // and any other value throws before the builder is touched.
            ArgumentOutOfRangeException.ThrowIfNotEqual(icon, 0);
            // The number is read from the installed application's own info, so it need not be
            // known here.
            return Set("setSmallIcon", CurrentActivity.Call<IAndroidObject>("getApplicationInfo").Get<int>("icon"));
        }

        /// <param name="intent">What a touch on the notification does; by default it opens the game.</param>
        public Builder SetContentIntent(IAndroidObject? intent = null) =>
            Set(
                "setContentIntent",
                Bridge.CallStatic<IAndroidObject>(
                    "android.app.PendingIntent",
                    "getActivity",
                    CurrentActivity,
                    0,
                    intent ?? OpenTheGame(),
                    UpdateCurrentFlag
                )
            );

        public IAndroidObject Build() => builder.Call<IAndroidObject>("build");

        /// <summary>
        /// Naming the current activity's component makes the intent explicit, so Android opens this
        /// game and not another app that answers MAIN. Java's setComponent returns the intent
        /// itself, which is why its result can be returned.
        /// </summary>
        static IAndroidObject OpenTheGame() =>
            Bridge
                .New("android.content.Intent", "android.intent.action.MAIN")
                .Call<IAndroidObject>("setComponent", CurrentActivity.Call<IAndroidObject>("getComponentName"));

        /// <summary>
        /// Java's setters return the builder, so the reference is replaced by the returned one,
        /// while the caller gets this C# wrapper back for the next call.
        /// </summary>
        Builder Set(string setter, params object?[] arguments)
        {
            builder = builder.Call<IAndroidObject>(setter, arguments);
            return this;
        }
    }
}
