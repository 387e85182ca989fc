using System.Reactive.Disposables;

namespace Verdanel.Client.Platform;

/// <summary>Stops the game, at its start or on its return to the foreground, until it has the permissions it needs.</summary>
public sealed partial class AndroidPermissionWarningManager : SceneSingleton<AndroidPermissionWarningManager>
{
    const double RecheckSeconds = 1;

    readonly SerialDisposable recheck = new();
    Action? whenGranted;

    protected override bool DontDestroy => true;

    /// <summary>Shows the warning only if a permission is missing.</summary>
    /// <param name="onGranted">Runs once all are granted. Null keeps the action of an earlier call.</param>
    public void CreateWarningPopup(Action? onGranted)
    {
        whenGranted = onGranted ?? whenGranted;
        if (DeviceProfile.Current.Platform == DevicePlatform.Android)
            CheckPermissions(ifMissing: Show);
        else
            whenGranted?.Invoke();
    }

    protected override void OnEnabled()
    {
        Container.IsActive = false;
        GoogleStoreContainer.IsActive = ConstVar.DefinedStore == ConstVar.STORE.GoogleStore;
        OneStoreContainer.IsActive = ConstVar.DefinedStore == ConstVar.STORE.OneStore;
        AppNotices
            .FocusChanged.Where(hasFocus => hasFocus && Scenes.Main.Name != "SplashScene" && KelpaHandler.IsCreated())
            .Watch(() => CreateWarningPopup(null))
            .WhileEnabled(this);
    }

    void OnClickClose() => CheckPermissions(ifMissing: AskAndKeepChecking);

    void CheckPermissions(Action ifMissing) =>
        KelpaHandler
            .Instance.CheckAllAndroidPermission_AsObserver()
            .Watch(LetThrough, _ => ifMissing())
            .WhileEnabled(this);

    void Show()
    {
        if (Container.IsActive)
            return;
        ManualGrantGuideText.Node.IsActive = false;
        Container.IsActive = true;
    }

    // The system's request may never answer, so its outcome is polled.
    void AskAndKeepChecking()
    {
        KelpaHandler.Instance.RequestAllAndroidPermission_AsObserver().Watch();
        recheck.Disposable = Timers
            .Every(RecheckSeconds)
            .Watch(() => CheckPermissions(ifMissing: () => ManualGrantGuideText.Node.IsActive = true))
            .WhileEnabled(this);
    }

    void LetThrough()
    {
        recheck.Disposable = null;
        Container.IsActive = false;
        var action = whenGranted;
        whenGranted = null;
        action?.Invoke();
    }
}
