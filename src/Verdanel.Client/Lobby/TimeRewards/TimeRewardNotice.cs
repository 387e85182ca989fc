using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The world map's button that shows while the open window's time gift waits, and leads to it.</summary>
public sealed class TimeRewardNotice : Component
{
    public Node NoticeButtonContainer = null!;
    public ExtendButton NoticeButton = null!;

    /// <summary>Shown exactly while the gift waits; asked on enabling and whenever the world map gets the focus.</summary>
    public void UpdateUI() =>
        NoticeButtonContainer.SetActive(Util.CheckNoticeCondition(NoticeConditionType.TimeReward));

    protected override void OnCreated()
    {
        base.OnCreated();
        NoticeButton.Clicked.Watch(Open).WhileAlive(this);
    }

    protected override void OnEnabled() => UpdateUI();

    static void Open() =>
        DialogManager.Instance.CreatePopup(
            "AccountPopup",
            "{MasterSetting}",
            [AccountPopupTabType.TimeReward],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    protected override Node Layout() =>
        // The component stays enabled while its button hides, so that the map can ask it again at every focus.
        Stack(
                Stack(
                        RoundButton(out NoticeButton, Symbol.Gift, text: "{TimeReward_Notice}", size: 72)
                            .Overlay(RedDot())
                    )
                    .As(out NoticeButtonContainer)
                    .Hidden()
            )
            .Hug();
}
