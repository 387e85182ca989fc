namespace Verdanel.Client.Arenas;

/// <summary>
/// The arena stamina, with the countdown to its next point while it is below the refill limit, and a button that
/// offers more for magic gems once it has run out.
/// </summary>
public sealed class ArenaInfo : Component
{
    public CustomText StaminaText = null!;
    public Node StaminaRefiilTimeContainer = null!;
    public CustomText StaminaRefiilTimeText = null!;
    public ExtendButton PlusButton = null!;

    int _arenaStaminaRefillLimit;
    Routine? countdown;

    readonly RefillRequests refills = new(MyEnum.CurrencyType.ArenaStamina);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void OnClick() => Util.ShowArenaStaminaRefillPopup(Account.DailyChargedArenaStaminaCount.Value);

    public void UpdateStaminaText() =>
        StaminaText.Value = $"{Account.ArenaStamina.Value}<color=#A7A29CFF>/{_arenaStaminaRefillLimit}</color>";

    public void UpdateStaminaRefillTime()
    {
        StopCountdown();
        var isRefilling = Account.ArenaStamina.Value < _arenaStaminaRefillLimit;
        StaminaRefiilTimeContainer.SetActive(isRefilling);
        if (isRefilling)
            countdown = StartRoutine(Routine_UpdateStaminaRefillTime());
    }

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
        StopCountdown();
        refills.Reset();
        Account.ArenaStamina.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        Account.ArenaStaminaRefillTime.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        Account
            .DailyChargedArenaStaminaCount.Watch(bought =>
                PlusButton.IsInteractable = CanBuy(Account.ArenaStamina.Value, bought)
            )
            .WhileEnabled(this);
        PlusButton.Clicked.Watch(OnClick).WhileEnabled(this);
        UpdateStaminaText();
        UpdateStaminaRefillTime();
    }

    protected override void OnDisabled() => StopCountdown();

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Swords, 28),
                Strong(out StaminaText).Aligned(TextAlign.Right).MinWidth(64),
                Stack(Caption(out StaminaRefiilTimeText).Colored(Palette.Muted))
                    .Width(44)
                    .As(out StaminaRefiilTimeContainer),
                IconButton(out PlusButton, Symbol.Plus, size: 26)
            )
            .Height(36);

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

    IEnumerator<Wait> Routine_UpdateStaminaRefillTime()
    {
        while (true)
        {
            var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(Account.ArenaStaminaRefillTime.Value);
            if (left <= TimeSpan.Zero)
            {
                left = TimeSpan.Zero;
                refills.Ask(this);
            }
            StaminaRefiilTimeText.Value = $"{left.Minutes:00}:{left.Seconds:00}";
            yield return Wait.Seconds(1);
        }
    }
}
