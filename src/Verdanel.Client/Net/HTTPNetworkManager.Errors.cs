/*
 * Turns failed requests into what the player sees and what the client does next. Both
 * ProcessRequestError overloads pass a code that is not empty to ReactionTo, which picks an action
 * for it, and Safely.Run carries that out: a message, a shop offer, a scene change or a forced
 * login. Two flags keep the login and no-response messages from stacking up; each is raised as its
 * message is shown and lowered when the player confirms it.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Shop;

namespace Verdanel.Client.Net;

partial class HTTPNetworkManager
{
    public const string NeedLogin = "NeedLogin";
    public const string ServerNoResponse = "ServerNoResponse";

    bool needLoginErrorIsOn;
    bool serverNoResponseErrorIsOn;

    static DialogManager Dialogs => DialogManager.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The parameter that follows the error type and a separator of three characters, if the type occurs.</summary>
    public static string? ExtractParamFromError(string errorMessage, string errorType)
    {
        // With the message "NotReady : 30" and the type "NotReady", the type ends at 8 and the
        // parameter starts at 11, which gives "30". Math.Min makes a message that ends sooner give
        // an empty string instead of an exception.
        const int SeparatorLength = 3;
        var at = errorMessage.IndexOf(errorType, StringComparison.Ordinal);
        return at < 0 ? null : errorMessage[Math.Min(at + errorType.Length + SeparatorLength, errorMessage.Length)..];
    }

    /// <summary>
    /// A refusal goes by its code. Any other fault (a reply that did not parse, a fault of a request's own handling) goes
    /// by its message alone: its full text, with the trace and the paths of the sources, is for the log.
    /// </summary>
    public void ProcessRequestError(Exception e)
    {
        if (e is RequestException refusal)
        {
            ProcessRequestError(refusal.err, refusal.errType);
            return;
        }
        Log.Warning(Secrets.Mask($"A request failed in the client: {e}"));
        ProcessRequestError(e.Message, "");
    }

    /// <summary>Shows the player what an error code means. It never throws.</summary>
    public void ProcessRequestError(string? err, string errType)
    {
        Developer.Log(VDL_LOG.PACKET, () => err ?? "");
        if (!string.IsNullOrEmpty(err))
            Safely.Run(ReactionTo(err, errType));
    }

    /// <summary>
    /// The error type comes first here, unlike in ProcessRequestError: the type HERO and the code
    /// NotFound give the key "nw_HERO_NotFound".
    /// </summary>
    public void PopupErrorMessage(string errType, string err) => Dialogs.CreateMessage($"nw_{errType}_{err}");

    public void OnOK_NeedLoginError()
    {
        needLoginErrorIsOn = false;
        Account.Logout(false);
    }

    /// <summary>Signs the player out to sign in again, as a NeedLogin does, with a message that says why.</summary>
    public void DemandSignInAgain(string messageKey)
    {
        Developer.Log(VDL_LOG.PACKET, () => messageKey);
        DemandLogin(messageKey);
    }

    public bool ProcessIfLoggedOut()
    {
        if (Account.LoggedIn)
            return false;
        ProcessRequestError(NeedLogin, "");
        return true;
    }

    /// <summary>
    /// Only picks the action, so that the dialogs are first touched inside Safely.Run; null means
    /// that the code is passed over in silence. Exact codes are tried before the patterns: "Http
    /// error : 502" matches none of them, ends with 502 and shows "502_Error", while "Http error :
    /// 500" falls through to PopupErrorMessage.
    /// </summary>
    Action? ReactionTo(string err, string errType) =>
        err switch
        {
            "AlreadyGameEnd" => null,
            "AlreadyInAnotherGame" or NeedLogin => () => DemandLogin(err),
            ServerNoResponse => ReportNoResponse,
            "InvalidTime" => Message(err, Util.ApplicationQuit),
            "AlreadyOrdered" or "NotEnoughSpace" or "NotEnoughEventToken" => Message(err),
            "NotEnoughCastleStamina" => OfferCastleStamina,
            "NotEnoughMagicGem" or "NotEnoughAncientGem" => Message($"{err}WithoutQuestion"),
            "NotEnoughGold" or "NotEnoughStamina" => Message(err, OpenStaminaAndGoldShop),
            "NotFoundGame" => ReturnToLobby,
            "WrongOrder" => Message(err, () => BattleSceneManager.InstanceOrNull?.RetryJoinRoom()),
            "NeedCreateUser" => () => PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.CreateUserPanel),
            "NeedRestoreUser" => OfferRestore,
            "NotReady" => () => ReportNotReady(errType),
            _ when err.EndsWith("502", StringComparison.Ordinal) => Message("502_Error"),
            _ when err.Contains(".js", StringComparison.Ordinal) => Message("Server_Error"),
            _ => () => PopupErrorMessage(errType, err),
        };

    static Action Message(string key) => () => Dialogs.CreateMessage(key);

    static Action Message(string key, Action onOk) => () => Dialogs.CreateMessageWithAction(key, onOk);

    void DemandLogin(string messageKey)
    {
        // Several requests may fail this way together. The first raises the flag and clears
        // LoggedIn, so that the rest return here and one message shows.
        if (needLoginErrorIsOn || !Account.LoggedIn)
            return;
        needLoginErrorIsOn = true;
        Account.LoggedIn = false;
        Dialogs.CreateMessageWithAction(messageKey, OnOK_NeedLoginError);
    }

    void ReportNoResponse()
    {
        if (serverNoResponseErrorIsOn)
            return;
        serverNoResponseErrorIsOn = true;
        Dialogs.CreateMessageWithAction(
            ServerNoResponse,
            () =>
            {
                // Lowered before the close event is handled, so that a failure which follows from
                // it can be reported again.
                serverNoResponseErrorIsOn = false;
                WebSocketManager.Instance.ProcessCloseEvent();
            }
        );
    }

    static void OfferCastleStamina() =>
        Dialogs.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [
                MyEnum.ShopTypeForConfirmPopup.Normal,
                "{ConfirmBuyCastleStamina}",
                "Common__MagicGem_x5",
                null,
                null,
                null,
                null,
                "",
            ]
        );

    static void OpenStaminaAndGoldShop()
    {
        Dialogs.DestroyAllPopupWindow();
        NormalShopPanel.OpenShopTab("StaminaGold");
    }

    static void ReturnToLobby()
    {
        // A player who is in the lobby already stays there, with no reload and no message.
        if (LoadScene.CurrentActiveSceneType.Value != MyEnum.ActiveSceneType.LobbyScene)
            LoadScene.Load(MyEnum.ActiveSceneType.LobbyScene);
    }

    /// <summary>
    /// The error type is the first segment of the request's path in upper case, so a request under
    /// "/hero" looks up "ErrorType_HERO" for the message.
    /// </summary>
    static void ReportNotReady(string errType) =>
        Dialogs.CreateMessageWithAction(
            "NotReady",
            () => PanelLayerManager.Instance.HideAllPanels(false),
            null,
            CustomText.translateTextWithoutBracket($"ErrorType_{errType}")
        );
}
