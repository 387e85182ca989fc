namespace Verdanel.Client.UI;

/// <summary>Shows one of the server's notices in the player's language, and records it as read. Data: [notice].</summary>
public sealed class PopupNoticePopup : PopupBase
{
    public CustomText MsgText = null!;

    protected override Node Layout() =>
        // As tall as the notice, up to the room of a small window; a longer one scrolls.
        Parchment(ScrollList(Label(out MsgText).Wrapping().Inked().Aligned(TextAlign.TopLeft)))
            .Width(620)
            .MaxHeight(420);

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete || Data<JSONNode?>(0) is not { Exists: true } notice)
            return;
        MsgText.Value = notice[ConstVar.RollingNoticeMessageLanguageKeys[SystemSetting.SystemLanguage]].Value;
        MyAccountInfo.Instance.OnReadPopupNotice(notice["Id"].Value);
    }
}
