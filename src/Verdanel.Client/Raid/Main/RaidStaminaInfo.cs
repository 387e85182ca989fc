using Verdanel.Client.Lobby;

namespace Verdanel.Client.Raids;

/// <summary>
/// The raid stamina of the top bar against its refill limit, the countdown to its next timed point while it is below
/// the limit, and a plus that buys more with magic gems while the day still sells some.
/// </summary>
public sealed class RaidStaminaInfo() : ModeStaminaInfo(MyEnum.CurrencyType.RaidStamina)
{
    public Image StaminaImage = null!;

    int _staminaRefillLimit;
    Func<TimeSpan, string> UpdateStaminaRefiilTimeText = Minutes;

    protected override ReactiveValue<int> Stamina => Account.RaidStamina;
    protected override ReactiveValue<DateTime> RefillTime => Account.RaidStaminaRefillTime;
    protected override ReactiveValue<int> BoughtToday => Account.DailyChargedRaidStaminaCount;
    protected override int RefillLimit => _staminaRefillLimit;

    /// <summary>Offers to buy raid stamina, at the price of the day's next purchase.</summary>
    public override void OnClick() => Util.ShowRaidStaminaRefillPopup(Account.DailyChargedRaidStaminaCount.Value);

    protected override bool Sells(int boughtToday) =>
        Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(boughtToday + 1, "MagicGemCostWhenRaidStaminaCharge")
        > 0;

    protected override string CountdownText(TimeSpan left) => UpdateStaminaRefiilTimeText(left);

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
}
