/*
 * Shows the castle's stamina against its refill limit and, while it is below that limit, counts
 * down to the next refill. Changes of the stamina or of the refill time lead to Refresh, which
 * rewrites the text and restarts or stops a one-second timer. When the time has run out, each tick
 * asks the server for the refill, and the display moves on once the account's values change. All
 * subscriptions and the timer last only while the component is enabled.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The castle's stamina with its limit, the time to the next refill while below it, and a way to buy more.</summary>
public sealed class CastleStaminaInfo : Component
{
    public CustomText CastleStaminaText = null!;
    public Node CastleStaminaRefiilTimeContainer = null!;
    public CustomText CastleStaminaRefiilTimeText = null!;
    public ExtendButton PlusButton = null!;

    int _CastleStaminaRefillLimit;
    /// <summary>
    /// Holds at most one ticking timer, since it is cleared before each new one is added.
    /// </summary>
    readonly CompositeDisposable _countdown = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated() =>
        _CastleStaminaRefillLimit = Tables.UserConfigInfo.GetInt("CastleStaminaRefillLimit");

    protected override void OnEnabled()
    {
        _countdown.Clear();
        Account.CastleStamina.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        Account.CastleStaminaRefillTime.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        // Decides whether PlusButton can be pressed. UpdatePlusButton asks about the next
        // purchase, chargedToday + 1: after two purchases it looks up the third, and it also needs
        // stamina below 1.
        Account.DailyChargedCastleStaminaCount.Watch(UpdatePlusButton).WhileEnabled(this);
        PlusButton.Clicked.Watch(OnClick).WhileEnabled(this);
        // Draws the present values and starts the countdown at once, without waiting for a first
        // change.
        Refresh();
    }

    protected override void OnDisabled() => _countdown.Clear();

    void Refresh()
    {
        UpdateCastleStaminaText();
        UpdateCastleStaminaRefillTime();
    }

    public void UpdateCastleStaminaText() =>
        CastleStaminaText.SetText(
            "{0}<color=#A7A29CFF>/{1}</color>",
            Util.toGN(Account.CastleStamina.Value),
            Util.toGN(_CastleStaminaRefillLimit)
        );

    public void UpdateCastleStaminaRefillTime()
    {
        // Each refresh starts over, so a stamina change can neither leave two timers running nor
        // keep one alive at the limit.
        _countdown.Clear();
        // Strictly below: stamina equal to the limit, or above it, hides the time and starts no
        // timer.
        var below = Account.CastleStamina.Value < _CastleStaminaRefillLimit;
        CastleStaminaRefiilTimeContainer.IsActive = below;
        // The leading value draws the time immediately; without it the text would stay stale for
        // the first second.
        if (below)
            Timers.Every(1).StartWith(0).Watch(_ => Routine_UpdateCastleStaminaRefillTime()).AddTo(_countdown);
    }

    /// <summary>One second of the countdown; at its end the world is asked for the refill, every second until it comes.</summary>
    public void Routine_UpdateCastleStaminaRefillTime()
    {
        var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(Account.CastleStaminaRefillTime.Value);
        // Clamped so that the text stays at 00:00 instead of showing a negative time. Both
        // handlers of the request are empty: a failure is passed over, and the next tick asks
        // again.
        if (left <= TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            HTTPNetworkManager.Instance.CheckRefill_AsObservable(CurrencyType.CastleStamina).Watch(_ => { }, _ => { });
        }
        // Two digits each, so 4 minutes and 7 seconds read 04:07.
        CastleStaminaRefiilTimeText.SetText(
            "{0}:{1}",
            left.Minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            left.Seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    /// <summary>A purchase is offered when the stamina is spent and the day still sells one.</summary>
    void UpdatePlusButton(int chargedToday) =>
        PlusButton.IsInteractable =
            Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(
                chargedToday + 1,
                "MagicGemCostWhenCastleStaminaCharge"
            ) > 0
            && Account.CastleStamina.Value < 1;

    public void OnClick() => Util.ShowCastleStaminaRefillPopup(Account.DailyChargedCastleStaminaCount.Value);

    /// <summary>
    /// Assigns the public fields through As and the out arguments, so it must have run before
    /// Refresh uses them. The time row starts hidden, and UpdateCastleStaminaRefillTime decides
    /// whether it appears.
    /// </summary>
    protected override Node Layout() =>
        Pill(
                Icon(DynamicItem.GetCostSprite("CastleStamina"), 28),
                Column(
                        0,
                        Strong(out CastleStaminaText).Aligned(TextAlign.Right),
                        Row(
                                Space.Tiny,
                                Icon(Symbol.Clock, 14),
                                Caption(out CastleStaminaRefiilTimeText).Colored(Palette.Time)
                            )
                            .As(out CastleStaminaRefiilTimeContainer)
                            .Hidden()
                    )
                    .Grow(),
                IconButton(out PlusButton, Symbol.Plus, size: 26)
            )
            .Height(44);
}
