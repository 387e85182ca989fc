namespace Verdanel.Client.UI;

partial class DialogManager
{
    const string FallbackMessageKey = "FailedToFindMessage";

    static JSONNode MessageTable => JSONManager.GetSJObject("NetworkErrorInfo", true);

    /// <summary>Shows a row of the message table. Null if its type is unknown.</summary>
    public Node? CreateMessage(string messageKey, params object?[] param) =>
        CreateMessageWithAction(messageKey, null, null, param);

    public Node? CreateMessageWithAction(
        string messageKey,
        Action? callbackOkYesFuncAction,
        Action? callbackCancelNoFuncAction = null,
        params object?[] param
    )
    {
        var row = MessageTable.Peek(messageKey);
        var (type, text) = (row.Peek("Type").Value, row.Peek("Message").Value);
        if (type.Length == 0)
        {
            Log.Warning($"There is no message '{messageKey}'.");
            type = callbackCancelNoFuncAction is null ? "Ok" : "OkCancel";
            (text, param) = (MessageTable.Peek(FallbackMessageKey)["Message"].Value, [Markup.Literal(messageKey)]);
        }

        text = Translated(text, param);
        if (type == "Tip")
            return CreateAutoCloseMessage(text).With(new MessageOrigin(messageKey));
        if (ButtonsOf(type) is not { } buttons)
        {
            Log.Error("Not Defined Type : " + type);
            return null;
        }
        return CreateCustomMessage(
                row.Peek("Title"),
                text,
                buttons,
                callbackOkYesFuncAction,
                callbackCancelNoFuncAction
            )
            .With(new MessageOrigin(messageKey));
    }

    /// <summary>The words that a row of the message table shows, with its blanks filled, for a screen to show itself.</summary>
    public static string MessageText(string messageKey, params object?[] param)
    {
        if (MessageTable.Peek(messageKey).Peek("Message").Value is not { Length: > 0 } text)
        {
            Log.Warning($"There is no message '{messageKey}'.");
            (text, param) = (MessageTable.Peek(FallbackMessageKey)["Message"].Value, [Markup.Literal(messageKey)]);
        }
        return Translated(text, param);
    }

    static string Translated(string key, object?[] param)
    {
        var text = Tables.TranslationString.Get(key);
        return param.Length > 0 ? CustomText.translateTextWithParams(text, param) : text;
    }

    /// <summary>A message window with a text that has been translated already.</summary>
    public Node CreateCustomMessage(
        string? title,
        string message,
        MessageWindow.TYPE type,
        Action? callbackOkYesFuncAction = null,
        Action? callbackCancelNoFuncAction = null
    )
    {
        var node = Make(out MessageWindow window).Named(MessageWindow.ObjectName);
        windowOrderList.Add(node);
        window.Init(title ?? "", message, type, callbackOkYesFuncAction, callbackCancelNoFuncAction);
        ShowAboveAll(node, MyEnum.Layer.IgnoreLockedUI, recursive: false);
        PanelLayerManager.InstanceOrNull?.ShowPopupWindow(node, new());
        ConcealRewardFrameUnder(node);
        return node;
    }

    /// <summary>
    /// A reward frame that opened with a request, and fills once its reply has come, is larger than a message that
    /// the same reply brings: its ribbon and its hint would show round the message's frame. It is hidden, the dim
    /// staying, until the message closes, and then shows what came.
    /// </summary>
    void ConcealRewardFrameUnder(Node message)
    {
        if (GetPopupWindow(RewardPopupName) is not { IsConcealed: false } frame)
            return;
        frame.Conceal(true);
        message.With(new ConcealedWhileAlive(frame));
    }

    /// <summary>Shows a concealed frame again once the window that hid it is gone.</summary>
    sealed class ConcealedWhileAlive(PopupWindow frame) : Component
    {
        protected override void OnDestroyed()
        {
            if (frame.Exists())
                frame.Conceal(false);
        }
    }

    public Node CreateYesNoPopup(string? title, string message, Action? onYes, Action? onNo = null) =>
        CreateCustomMessage(title, message, MessageWindow.TYPE.MB_YESNO, onYes, onNo);

    /// <summary>A question whose Yes loses something: the Yes stands on the danger plate.</summary>
    public Node CreateDangerYesNoPopup(string? title, string message, Action? onYes, Action? onNo = null)
    {
        var node = CreateYesNoPopup(title, message, onYes, onNo);
        node.Get<MessageWindow>()!.ConfirmsALoss();
        return node;
    }

    public Node CreateAutoCloseMessage(
        string message,
        MessageAutoCloseWindow.MessageAutoCloseWindowCreateData? createData = null
    )
    {
        ShowAboveAll(Make(out MessageAutoCloseWindow tip), MyEnum.Layer.IgnoreLockedUI, recursive: true);
        tip.Init(message, createData);
        return tip.Node;
    }

    public void CreateAutoCloseMessage_ForNotLiveService(string message)
    {
        if (!GlobalVariable.LiveService)
            CreateAutoCloseMessage(message + "\n(LiveService 에서는 보이지 않는 메시지)");
    }

    public void OnReceivePublicChat_RollingNotice(JSONNode? jData, string message)
    {
        ShowAboveAll(Make(out RollingNotice notice), MyEnum.Layer.IgnoreLockedUI, recursive: true);
        notice.Init(message);
    }

    public void CreateQuestCompletedNotice(
        string message,
        MyEnum.QuestType questType,
        Quests.QuestCompletedNotice_CreateData? createData = null
    )
    {
        if (Quests.QuestCompletedNotice.TryJoin(questType))
            return;
        ShowAboveAll(
            Make(out Quests.QuestCompletedNotice notice).Named("QuestCompletedNotice"),
            MyEnum.Layer.UI,
            recursive: true
        );
        notice.Init(message, questType, createData);
    }

    public void CreateCampaignStarRewardNotice(int land, MyEnum.CampaignDifficulty campaignDifficulty, int starCount)
    {
        ShowAboveAll(
            Make(out Modes.CampaignStarRewardNotice notice).Named("CampaignStarRewardNotice"),
            MyEnum.Layer.UI,
            recursive: true
        );
        notice.Init(land, campaignDifficulty, starCount);
    }

    /// <summary>Puts a window, a notice or an effect on the canvas, over all else and out of the blur.</summary>
    public void ShowAboveAll(Node node, MyEnum.Layer layer, bool recursive)
    {
        WindowParent.AddChild(node);
        SetSortingLayerAsTopMost(node);
        SetExcludeBlurOnEnable(node, layer, recursive);
    }

    static MessageWindow.TYPE? ButtonsOf(string type) =>
        type switch
        {
            "Ok" => MessageWindow.TYPE.MB_OK,
            "Cancel" => MessageWindow.TYPE.MB_CANCEL,
            "OkCancel" => MessageWindow.TYPE.MB_OKCANCEL,
            "YesNo" => MessageWindow.TYPE.MB_YESNO,
            "NoButton" => MessageWindow.TYPE.NO_BUTTON,
            _ => null,
        };
}
