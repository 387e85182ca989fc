namespace Verdanel.Client.UI;

/// <summary>
/// The content of a popup, which <see cref="PopupWindow"/> frames. It is enabled once before its data arrives, and
/// again when its frame appears.
/// </summary>
public abstract class PopupBase : Component
{
    Vector3 popupOriginScale = Vector3.One;

    /// <summary>What the opener passed, in an order that each popup defines.</summary>
    protected object?[]? Values { get; private set; }

    protected bool IsApplyDataComplete { get; private set; }

    /// <summary>Whether it opens with a chime.</summary>
    protected virtual bool HasSound => false;

    PopupWindow? Frame => DialogManager.Instance.GetPopupWindow(Node.Name);

    public void SetData(object?[]? data)
    {
        Node.LocalScale = popupOriginScale;
        Values = data;
        ApplyData();
        if (HasSound)
            PlaySound("UI_Tip");
    }

    /// <summary>Closes the frame, which runs the opener's close callback.</summary>
    public void ClosePopup() => Frame?.OnClickCloseButton();

    public void ClosePopupImmediately() => ClosePopup();

    protected static void PlaySound(string name) => SoundManager.PlayUI(name);

    /// <summary>One of the opener's values. One that it left out is null or zero; one of another type throws.</summary>
    protected T Data<T>(int index) => Values?.ElementAtOrDefault(index) is { } value ? (T)value : default!;

    protected void CloseAfter(Action? answer)
    {
        var own = Frame;
        answer?.Invoke();
        // The answer may have opened another popup of this name, which has taken this one's place.
        if (Frame == own)
            ClosePopup();
    }

    protected override void OnCreated() => popupOriginScale = Node.LocalScale;

    protected virtual void ApplyData() => IsApplyDataComplete = true;
}
