namespace Verdanel.Client.UI;

/// <summary>Shows one of the server's notices in the player's language, and records it as read. Data: [notice].</summary>
public sealed class PopupNoticePopup : PopupBase
{
    public CustomText MsgText = null!;

    protected override Node Layout() =>
        Parchment(ScrollList(Label(out MsgText).Inked().Aligned(TextAlign.TopLeft))).Size(620, 340);

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete || Data<JSONNode?>(0) is not { Exists: true } notice)
            return;
        MsgText.Value = notice[ConstVar.RollingNoticeMessageLanguageKeys[SystemSetting.SystemLanguage]].Value;
        MyAccountInfo.Instance.OnReadPopupNotice(notice["Id"].Value);
    }
}
