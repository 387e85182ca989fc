namespace Verdanel.Client.Arenas;

/// <summary>
/// The arena stamina, with the countdown to its next point while it is below the refill limit, and a button that
/// offers more for magic gems once it has run out.
/// </summary>
public sealed class ArenaInfo() : ModeStaminaInfo(MyEnum.CurrencyType.ArenaStamina)
{
    int _arenaStaminaRefillLimit;

    protected override ReactiveValue<int> Stamina => Account.ArenaStamina;
    protected override ReactiveValue<DateTime> RefillTime => Account.ArenaStaminaRefillTime;
    protected override ReactiveValue<int> BoughtToday => Account.DailyChargedArenaStaminaCount;
    protected override int RefillLimit => _arenaStaminaRefillLimit;

    public override void OnClick() => Util.ShowArenaStaminaRefillPopup(Account.DailyChargedArenaStaminaCount.Value);

    protected override bool Sells(int boughtToday) => CanBuy(Account.ArenaStamina.Value, boughtToday);

    protected override string CountdownText(TimeSpan left) => $"{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>Whether stamina may be bought: it has run out, and today's purchases are not all used.</summary>
    public static bool CanBuy(int stamina, int boughtToday) =>
        stamina < 1
        && Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(
            boughtToday + 1,
            "MagicGemCostWhenArenaStaminaCharge"
        ) >= 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        _arenaStaminaRefillLimit = Tables.UserConfigInfo.GetInt("ArenaStaminaRefillLimit");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlusButton.Clicked.Watch(OnClick).WhileEnabled(this);
    }

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Swords, 28),
                Strong(out StaminaText).Aligned(TextAlign.Right).MinWidth(48),
                Stack(Caption(out StaminaRefiilTimeText).Colored(Palette.Muted))
                    .Width(44)
                    .As(out StaminaRefiilTimeContainer),
                IconButton(out PlusButton, Symbol.Plus, size: 26)
            )
            .Height(36);
}
