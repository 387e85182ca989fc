using Verdanel.Client.Lobby;

namespace Verdanel.Client.Raids;

/// <summary>
/// The raid stamina of the top bar against its refill limit, the countdown to its next timed point while it is below
/// the limit, and a plus that buys more with magic gems while the day still sells some.
/// </summary>
public sealed class RaidStaminaInfo : Component
{
    public Image StaminaImage = null!;
    public CustomText StaminaText = null!;
    public Node StaminaRefiilTimeContainer = null!;
    public CustomText StaminaRefiilTimeText = null!;
    public ExtendButton PlusButton = null!;

    int _staminaRefillLimit;
    Func<TimeSpan, string> UpdateStaminaRefiilTimeText = Minutes;
    Routine? countdown;
    readonly RefillRequests refills = new(MyEnum.CurrencyType.RaidStamina);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Offers to buy raid stamina, at the price of the day's next purchase.</summary>
    public void OnClick() => Util.ShowRaidStaminaRefillPopup(Account.DailyChargedRaidStaminaCount.Value);

    public void UpdateStaminaText() =>
        StaminaText.Value = $"{Account.RaidStamina.Value}<color=#A7A29CFF>/{_staminaRefillLimit}</color>";

    public void UpdateStaminaRefillTime()
    {
        StopCountdown();
        var isRefilling = Account.RaidStamina.Value < _staminaRefillLimit;
        StaminaRefiilTimeContainer.SetActive(isRefilling);
        if (isRefilling)
            countdown = StartRoutine(Routine_UpdateStaminaRefillTime());
    }

    /// <summary>Hours, minutes and seconds of the time left, two digits each; hours only when a point takes longer.</summary>
    public static string Countdown(TimeSpan left, int refillSeconds) =>
        refillSeconds > ConstVar.HourSeconds ? Hours(left) : Minutes(left);

    static string Hours(TimeSpan left) => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";

    static string Minutes(TimeSpan left) => $"{left.Minutes:00}:{left.Seconds:00}";

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Coin, 28).As(out StaminaImage),
                Strong(out StaminaText).Aligned(TextAlign.Right).MinWidth(70),
                Stack(Caption(out StaminaRefiilTimeText).Colored(Palette.Muted))
                    .Width(64)
                    .As(out StaminaRefiilTimeContainer),
                IconButton(out PlusButton, Symbol.Plus, size: 26)
            )
            .Height(36);

    protected override void OnCreated()
    {
        StaminaImage.Sprite = DynamicItem.GetCostSprite("RaidStamina");
        _staminaRefillLimit = Tables.UserConfigInfo.GetInt("RaidStaminaRefillLimit");
        var refillSeconds = Tables.UserConfigInfo.GetInt("RaidStaminaRefillSeconds");
        UpdateStaminaRefiilTimeText = left => Countdown(left, refillSeconds);
        PlusButton.Clicked.Watch(OnClick).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        StopCountdown();
        refills.Reset();
        Account.RaidStamina.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        Account.RaidStaminaRefillTime.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        Account
            .DailyChargedRaidStaminaCount.Watch(count =>
                PlusButton.IsInteractable =
                    Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(
                        count + 1,
                        "MagicGemCostWhenRaidStaminaCharge"
                    ) > 0
            )
            .WhileEnabled(this);
        UpdateStaminaText();
        UpdateStaminaRefillTime();
    }

    protected override void OnDisabled() => StopCountdown();

    void OnStaminaChanged()
    {
        refills.AllowAgain();
        UpdateStaminaText();
        UpdateStaminaRefillTime();
    }

    void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    /// <summary>
    /// Once a second: the time left to the next point; once it is due, a refill request at a time until the reply's
    /// changes move the refill time or fill the stamina.
    /// </summary>
    IEnumerator<Wait> Routine_UpdateStaminaRefillTime()
    {
        while (true)
        {
            var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(Account.RaidStaminaRefillTime.Value);
            if (left <= TimeSpan.Zero)
            {
                left = TimeSpan.Zero;
                refills.Ask(this);
            }
            StaminaRefiilTimeText.Value = UpdateStaminaRefiilTimeText(left);
            yield return Wait.RealSeconds(1);
        }
    }
}
