/*
 * Shows the player's stamina against the level's limit and, below that limit, runs a routine that
 * rewrites the time left about once a second. Enabling it subscribes to the account's stamina,
 * refill time and level, then draws everything once. After that, changes in stamina or level
 * redraw the text, and a new refill time also restarts the countdown. When the time runs out, the
 * routine asks the server to check the refill, and the changed refill time comes back through the
 * same subscription.
 */
using Verdanel.Client.Shop;

namespace Verdanel.Client.Lobby;

/// <summary>The stamina of the top bar, with the countdown to its next point while it is below the level's limit.</summary>
public sealed class StaminaInfo : Component
{
    public Image StaminaImage = null!;
    public CustomText StaminaText = null!;
    public Node StaminaRefiilTimeContainer = null!;
    public CustomText StaminaRefiilTimeText = null!;
    public ExtendButton GetFreeStaminaButton = null!;
    public ExtendButton AddButton = null!;

    /// <summary>
    /// Null when no countdown is held. It is set only after StopCountdown, so two routines never
    /// write the time text at once.
    /// </summary>
    Routine? countdown;
    /// <summary>
    /// True while OnEnabled attaches its watchers, so that a value delivered during subscription
    /// does not draw a half-ready state through Refresh.
    /// </summary>
    bool subscribing;

    /// <summary>How far stamina refills by itself at the player's level.</summary>
    public int StaminaRefillLimit { get; private set; }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Opens the normal shop on the tab that sells stamina.</summary>
    public void OnClick() => NormalShopPanel.OpenShopTab("StaminaGold");

    public void UpdateStaminaText()
    {
        StaminaText.Value =
            $"{Util.toGN(Account.Stamina.Value)}<color=#A7A29CFF>/{Util.toGN(StaminaRefillLimit)}</color>";
        GetFreeStaminaButton.SetActive(false);
    }

    public void UpdateStaminaRefillTime()
    {
        StopCountdown();
        // At the limit nothing refills: with a limit of 60, a stamina of 59 shows the countdown,
        // while 60 or more hides it.
        var isRefilling = Account.Stamina.Value < StaminaRefillLimit;
        StaminaRefiilTimeContainer.SetActive(isRefilling);
        if (isRefilling)
            countdown = StartRoutine(CountDown());
    }

    /// <summary>Minutes and seconds, as two digits each; hours are not shown.</summary>
    public static string Countdown(TimeSpan remaining) => $"{remaining.Minutes:00}:{remaining.Seconds:00}";

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Bolt, 28).As(out StaminaImage),
                Strong(out StaminaText).Aligned(TextAlign.Right).MinWidth(88),
                Stack(Caption(out StaminaRefiilTimeText).Colored(Palette.Muted))
                    .Width(44)
                    .As(out StaminaRefiilTimeContainer),
                IconButton(out GetFreeStaminaButton, Symbol.Video, size: 26).Hidden(),
                IconButton(out AddButton, Symbol.Plus, size: 26)
            )
            .Height(36);

    protected override void OnEnabled()
    {
        StopCountdown();
        subscribing = true;
        Account.Stamina.Watch(_ => Refresh(UpdateStaminaText)).WhileEnabled(this);
        Account
            .StaminaRefillTime.Watch(_ =>
                Refresh(() =>
                {
                    UpdateStaminaText();
                    UpdateStaminaRefillTime();
                })
            )
            .WhileEnabled(this);
        Account
            .Level.Watch(level =>
            {
                // Stored outside Refresh, so it is taken even while subscribing: the first drawing
                // at the end of OnEnabled needs it. Drawn earlier, on first enabling, the text
                // would read "/0" and the countdown would be hidden.
                StaminaRefillLimit = Tables.UserLevelInfo.Get($"{level}", "StaminaRefillLimit").AsInt;
                Refresh(UpdateStaminaText);
            })
            .WhileEnabled(this);
        subscribing = false;
        GetFreeStaminaButton
            .Clicked.Watch(() =>
                Util.ShowIronSourceRewardedVideo(
                    MyEnum.IronSourceType.Common,
                    MyEnum.IronSourceCommonFromType.UserInfoBarStamina,
                    null,
                    false
                )
            )
            .WhileEnabled(this);
        AddButton.Clicked.Watch(OnClick).WhileEnabled(this);
        // Makes up for the drawings held back while subscribing, now that the limit is known.
        UpdateStaminaText();
        UpdateStaminaRefillTime();
    }

    protected override void OnDisabled() => StopCountdown();

    void Refresh(Action refresh)
    {
        if (!subscribing)
            refresh();
    }

    void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    IEnumerator<Wait> CountDown()
    {
        var due = Time.RealSeconds;
        while (true)
        {
            var remaining = TimeManager.GetLeftServerTimeFromLocalTimeTo(Account.StaminaRefillTime.Value);
            // While the refill time stays in the past, each pass sends the request again and shows
            // 00:00.
            if (remaining <= TimeSpan.Zero)
            {
                // A negative span would put minus signs in the text: five seconds overdue would
                // read "00:-05".
                remaining = TimeSpan.Zero;
                // The reply's changes move the refill time, which starts the countdown again.
                HTTPNetworkManager.Instance.CheckRefill_AsObservable(MyEnum.CurrencyType.Stamina).Watch();
            }
            StaminaRefiilTimeText.Value = Countdown(remaining);
            // Steps on from the previous due time, so the time spent in a pass is not added to the
            // interval.
            due = Wait.NextRealStep(due, 1);
            yield return Wait.UntilRealTime(due);
        }
    }
}
