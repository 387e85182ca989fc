namespace Verdanel.Client.UI;

/// <summary>A text with up to two buttons. However it is closed, it answers exactly once.</summary>
public sealed partial class MessageWindow : Component
{
    public const string ObjectName = "MessageWindow(Clone)";

    CustomText message = null!;
    ExtendButton ok = null!;
    ExtendButton cancel = null!;
    ExtendButton yes = null!;
    ExtendButton no = null!;
    Action? callbackOkYesFuncAction;
    internal ExtendButton YesButton => yes;
    internal ExtendButton NoButton => no;
    Action? callbackCancelNoFuncAction;
    TYPE type;

    public enum TYPE
    {
        MB_OK,
        MB_CANCEL,
        MB_OKCANCEL,
        MB_YESNO,
        NO_BUTTON,
    }

    /// <summary>The window has no place for the title.</summary>
    public void Init(
        string title,
        string message,
        TYPE type,
        Action? callbackOkYesFuncAction,
        Action? callbackCancelNoFuncAction
    )
    {
        this.type = type;
        this.message.Value = message;
        this.callbackOkYesFuncAction = callbackOkYesFuncAction;
        this.callbackCancelNoFuncAction = callbackCancelNoFuncAction;
        ok.SetActive(type is TYPE.MB_OK or TYPE.MB_OKCANCEL);
        cancel.SetActive(type is TYPE.MB_CANCEL or TYPE.MB_OKCANCEL);
        yes.SetActive(type is TYPE.MB_YESNO);
        no.SetActive(type is TYPE.MB_YESNO);
    }

    /// <summary>The answer that loses something stands on the danger plate; the way back stays plain.</summary>
    public void ConfirmsALoss()
    {
        ok.Reskin(Skin.DangerButton);
        yes.Reskin(Skin.DangerButton);
    }

    public void OnClickOK() => CloseWith(callbackOkYesFuncAction);

    /// <summary>
    /// Enter presses the button of a window that has only one. Of two it presses neither: a question, such as whether
    /// to delete the account, is answered by a click.
    /// </summary>
    public bool PressOnlyButton()
    {
        if (type == TYPE.MB_OK)
            OnClickOK();
        else if (type == TYPE.MB_CANCEL)
            OnClickCancel();
        return type is TYPE.MB_OK or TYPE.MB_CANCEL;
    }

    public void OnClickCancel() => CloseWith(callbackCancelNoFuncAction);

    public void OnClickYes() => OnClickOK();

    public void OnClickNo() => OnClickCancel();

    /// <summary>Counts as Cancel or No where the window shows one, and otherwise as OK.</summary>
    public void Close() => DialogManager.Instance.DestroyMessageWindow(this);

    protected override void OnDestroyed()
    {
        if (type != TYPE.NO_BUTTON && !Runtime.IsQuitting)
            Answer(type == TYPE.MB_OK ? callbackOkYesFuncAction : callbackCancelNoFuncAction);
    }

    void CloseWith(Action? callback)
    {
        Close();
        Answer(callback);
    }

    void Answer(Action? callback)
    {
        callbackOkYesFuncAction = callbackCancelNoFuncAction = null;
        callback?.Invoke();
    }
}
