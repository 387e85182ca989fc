/*
 * Asks the player whether to take the account back, and leads to one of two ends. Either the
 * account is restored and logged in again, or the stored sign-in is deleted and the client starts
 * over at the update scene. The player's refusal and a failure of the restore or the login share
 * that second end.
 */
namespace Verdanel.Client.Net;

// An account that asked to be deleted can be taken back for some hours.
partial class HTTPNetworkManager
{
    void OfferRestore()
    {
        var hours = JSONManager.GetSJObject("UserConfigInfo", true)["UnregisterDelayHours"]["Value"].AsInt;
        // GiveUpRestore turns this on again.
        SelectProviderPanel.bAutoSelectProvider = false;
        Dialogs.CreateMessageWithAction("ConfirmRestoreUser", Restore, GiveUpRestore, hours);
    }

    void Restore()
    {
        // LoginRestored needs the same four values again, so they must stay in MyAuthInfo until
        // then.
        Post(
                "/user-restore",
                new()
                {
                    ["Provider"] = MyAuthInfo.Provider,
                    ["AccountId"] = MyAuthInfo.AccountId,
                    ["At"] = MyAuthInfo.At,
                    ["Code"] = MyAuthInfo.Code,
                }
            )
            .Watch(Message("RestoreUserSuccess", LoginRestored), OnRestoreFailed)
            .WhileEnabled(this);
    }

    void LoginRestored()
    {
        Login_AsObservable(MyAuthInfo.Provider, MyAuthInfo.AccountId, MyAuthInfo.At, MyAuthInfo.Code)
            .Watch(onError: OnRestoreFailed)
            .WhileEnabled(this);
    }

    void OnRestoreFailed(Exception error)
    {
        GiveUpRestore();
        ProcessRequestError(error);
    }

    static void GiveUpRestore()
    {
        SelectProviderPanel.bAutoSelectProvider = true;
        // This account type is logged out at its handler first; the stored sign-in is deleted once
        // that has answered.
        if (MyAuthInfo.IsKelpaAccountType())
            KelpaHandler.Instance.Logout_AsObservable().Watch(StartOverSignedOut);
        else
            StartOverSignedOut();
    }

    static void StartOverSignedOut()
    {
        MyAuthInfo.DeleteAuthInfo();
        LoadScene.Load(MyEnum.ActiveSceneType.AutoUpdateScene);
    }
}
