namespace Verdanel.Client.UI;

/// <summary>
/// A mode's stamina against its refill limit, the countdown to its next timed point while it is below the limit, and
/// a plus that buys more with magic gems. Once a point is due, a refill request goes out, one at a time, until the
/// reply's changes move the refill time or fill the stamina. Each mode says when its plus sells and how it counts down.
/// </summary>
public abstract class ModeStaminaInfo(MyEnum.CurrencyType currency) : Component
{
    public CustomText StaminaText = null!;
    public Node StaminaRefiilTimeContainer = null!;
    public CustomText StaminaRefiilTimeText = null!;
    public ExtendButton PlusButton = null!;

    Routine? countdown;
    readonly RefillRequests refills = new(currency);

    protected static MyAccountInfo Account => MyAccountInfo.Instance;

    protected abstract ReactiveValue<int> Stamina { get; }
    protected abstract ReactiveValue<DateTime> RefillTime { get; }
    protected abstract ReactiveValue<int> BoughtToday { get; }
    protected abstract int RefillLimit { get; }

    /// <summary>Whether the plus sells now, with so many bought today.</summary>
    protected abstract bool Sells(int boughtToday);

    protected abstract string CountdownText(TimeSpan left);

    /// <summary>Offers to buy stamina, at the price of the day's next purchase.</summary>
    public abstract void OnClick();

    public void UpdateStaminaText() => StaminaText.Value = $"{Stamina.Value}<color=#A7A29CFF>/{RefillLimit}</color>";

    public void UpdateStaminaRefillTime()
    {
        StopCountdown();
        var isRefilling = Stamina.Value < RefillLimit;
        StaminaRefiilTimeContainer.SetActive(isRefilling);
        if (isRefilling)
            countdown = StartRoutine(Routine_UpdateStaminaRefillTime());
    }

    protected override void OnEnabled()
    {
        StopCountdown();
        refills.Reset();
        Stamina.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        RefillTime.Changes.Watch(OnStaminaChanged).WhileEnabled(this);
        BoughtToday.Watch(bought => PlusButton.IsInteractable = Sells(bought)).WhileEnabled(this);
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

    IEnumerator<Wait> Routine_UpdateStaminaRefillTime()
    {
        var due = Time.RealSeconds;
        while (true)
        {
            var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(RefillTime.Value);
            if (left <= TimeSpan.Zero)
            {
                left = TimeSpan.Zero;
                refills.Ask(this);
            }
            StaminaRefiilTimeText.Value = CountdownText(left);
            due = Wait.NextRealStep(due, 1);
            yield return Wait.UntilRealTime(due);
        }
    }
}
