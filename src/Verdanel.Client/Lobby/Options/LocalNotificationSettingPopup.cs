using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>Switches each kind of the device's own reminders on or off, for this account.</summary>
public sealed partial class LocalNotificationSettingPopup : PopupBase
{
    public ExtendButton JungleOnButton = null!;
    public ExtendButton JungleOffButton = null!;
    public ExtendButton StaminaOnButton = null!;
    public ExtendButton StaminaOffButton = null!;
    public ExtendButton SummonOnButton = null!;
    public ExtendButton SummonOffButton = null!;
    public ExtendButton TimeRewardOnButton = null!;
    public ExtendButton TimeRewardOffButton = null!;
    public ExtendButton CloseButton = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>A kind that was never set reads as off.</summary>
    public static bool GetBool(LocalNotificationType type) => Account.GetBool(MyAccountInfo.LocalNotificationKey(type));

    public static void SetBool(LocalNotificationType type, bool active) =>
        Account.SetBool(MyAccountInfo.LocalNotificationKey(type), active);

    public static bool HasKey(LocalNotificationType type) => Account.HasKey(MyAccountInfo.LocalNotificationKey(type));

    public static void DeleteKey(LocalNotificationType type) =>
        Account.DeleteKey(MyAccountInfo.LocalNotificationKey(type));

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateButtons();
    }

    // The reminders are planned again once, however the popup was closed.
    protected override void OnDestroyed()
    {
        if (!Runtime.IsQuitting)
            MyNotificationsManager.InstanceOrNull?.RefreshAllNotifications();
    }

    void Switch(LocalNotificationType type, bool on)
    {
        SetBool(type, on);
        UpdateButtons();
    }

    void UpdateButtons()
    {
        Show(LocalNotificationType.Jungle, JungleOnButton, JungleOffButton);
        Show(LocalNotificationType.Stamina, StaminaOnButton, StaminaOffButton);
        Show(LocalNotificationType.Summon, SummonOnButton, SummonOffButton);
        Show(LocalNotificationType.TimeReward, TimeRewardOnButton, TimeRewardOffButton);

        static void Show(LocalNotificationType type, ExtendButton onButton, ExtendButton offButton)
        {
            var on = GetBool(type);
            offButton.SetActive(on);
            onButton.SetActive(!on);
        }
    }

    void OnClickClose() => PanelLayerManager.Instance.HideCurrentPanel(false);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Kind(LocalNotificationType.Jungle, out JungleOnButton, out JungleOffButton),
                Kind(LocalNotificationType.Stamina, out StaminaOnButton, out StaminaOffButton),
                Kind(LocalNotificationType.Summon, out SummonOnButton, out SummonOffButton),
                Kind(LocalNotificationType.TimeReward, out TimeRewardOnButton, out TimeRewardOffButton),
                ButtonRow(PlainButton(out CloseButton, "{GameOption_Close}", OnClickClose))
            )
            .Width(420);

    Node Kind(LocalNotificationType type, out ExtendButton onButton, out ExtendButton offButton) =>
        Row(
            Space.Small,
            Label("{LocalNotification_" + type + "}").Grow(),
            SmallButton(
                out onButton,
                "{GameOption_Off}",
                () => Switch(type, true),
                Symbol.Bell,
                name: type + "OnButton"
            ),
            SmallButton(
                out offButton,
                "{GameOption_On}",
                () => Switch(type, false),
                Symbol.Bell,
                name: type + "OffButton"
            )
        );
}
