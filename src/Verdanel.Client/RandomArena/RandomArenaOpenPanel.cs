/*
 * Prices and starts an entry into a run. The owning screen activates the page, which makes
 * OnEnabled write the opening times and the day's counts, and then calls UpdateUI, which has
 * RandomArenaRules.PriceOf choose the button's label, cost and state. While a free entry is still
 * to come, a one-second timer rewrites the countdown and calls UpdateUI again once the time is up.
 * A click shows the daily limit message or sends the start request, whose success goes out through
 * OnRandomArenaStarted. The fields isFirst and isLimited carry the last UpdateUI's state to the
 * timer and the click.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The random arena's entry, while no run is under way: when matches are open, how many entries are left today, the
/// price of the next one (the first is free, and one after each cool-down; otherwise a ticket or gems) and the entry.
/// </summary>
public sealed class RandomArenaOpenPanel : RandomArenaSubPanel
{
    /// <summary>
    /// Serves as the key for both the tickets held and the ticket's name in EntranceTicketInfo, so
    /// the two must go on sharing it.
    /// </summary>
    public const string RandomArenaTicket = "RandomArenaTicket";

    /// <summary>
    /// RandomArenaPanel sets this to its UpdateData, so a successful start reloads the run and
    /// changes the page. With no handler set, a start passes silently.
    /// </summary>
    public Action? OnRandomArenaStarted;
    public Node EntranceTimeDescTextContainer = null!;
    public CustomText EntranceTimeDescText = null!;
    public CustomText WelcomText = null!;
    public CustomText RandomArenaDescText = null!;
    public CustomText FreeEntranceLeftTimeText = null!;
    public ExtendButton ShowRewardPopupButton = null!;
    public CostButton EntranceCostButton = null!;

    /// <summary>
    /// Assigning a new timer disposes the one before it, so at most one countdown runs however
    /// often UpdateUI is called.
    /// </summary>
    readonly SerialDisposable freeEntranceLeftTimeLoopAction = new();
    readonly CompositeDisposable _whileShown = [];
    /// <summary>
    /// Keeps UpdateUI's last argument, because the timer has to price the entry again without the
    /// screen passing it in.
    /// </summary>
    bool isFirst;
    bool isLimited;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public bool IsLimited => isLimited;

    /// <summary>
    /// True from the moment UpdateUI stores a timer until StopTick empties the slot.
    /// </summary>
    public bool IsTicking => freeEntranceLeftTimeLoopAction.Disposable is not null;

    protected override void OnEnabled()
    {
        EntranceCostButton.Clicked.Watch(OnClickEntrance).WhileEnabled(this);
        ShowRewardPopupButton.Clicked.Watch(RandomArenaRewardListPopup.Open).WhileEnabled(this);
        var timeEvent = Account.GetTimeEventBy(TimeEventWhat.RandomArena, false);
        // An event that is always active has no opening times to tell. The day's counts share the
        // same label, so they are hidden with it.
        if (timeEvent.TimeEventStateType == TimeEventStateType.AlwaysActive)
        {
            EntranceTimeDescTextContainer.SetActive(false);
            return;
        }
        EntranceTimeDescTextContainer.SetActive(true);
        var data = Account.RandomArenaData.Value;
        // The first limit is for the day's starts and the second for starts by ticket. Both counts
        // are shown as what is left: with a limit of 5 and 2 starts made, the line gets 3 and 5.
        var (a, b) = (
            Tables.UserConfigInfo.GetInt("DailyRandomArenaStartCount"),
            Tables.UserConfigInfo.GetInt("DailyRandomArenaStartCountByTicket")
        );
        // This text is written when the page is enabled; UpdateUI does not touch it, so new counts
        // appear here only after the page has been hidden and shown again.
        EntranceTimeDescText.SetText(
            CustomText.translateTextWithParams(
                "{MatchOpenTimesDesc}",
                Util.GetRandomArenaTimeEventOpenTimeString(timeEvent)
            )
                + "\n"
                + CustomText.translateTextWithParams(
                    "{RandomArenaDailyStartCountLimitDesc}",
                    a - data["DailyStartCount"].AsInt,
                    a
                )
                + "\n"
                + CustomText.translateTextWithParams(
                    "{RandomArenaDailyStartCountLimitByTicketDesc}",
                    TicketsHeld(),
                    b - data["DailyStartCountByTicket"].AsInt
                )
        );
    }

    /// <summary>
    /// Without this the countdown would go on pricing and rewriting a hidden page. Enabling does
    /// not restart it; the next UpdateUI does.
    /// </summary>
    protected override void OnDisabled() => StopTick();

    static int TicketsHeld() => RandomArenaRules.TicketsIn(Account.GetEntranceTicketData(RandomArenaTicket));

    /// <summary>
    /// Locks the button and takes its price away until UpdateUI, whose last step unlocks it.
    /// </summary>
    public override void ClearUI()
    {
        EntranceCostButton.IsInteractable = false;
        EntranceCostButton.SetCost(0, CostType.None);
    }

    /// <summary>The entry button's words and price.</summary>
    public void UpdateUI(bool isFirst)
    {
        this.isFirst = isFirst;
        // The old countdown ends before the new price is known, since the new state may have
        // nothing to wait for.
        StopTick();
        FreeEntranceLeftTimeText.SetActive(!isFirst);
        isLimited = false;
        var data = Account.RandomArenaData.Value;
        var left = FreeEntranceLeftTime();
        // The two daily counts go in as entries left, not entries made, and the time left is zero
        // when no free entry has been taken yet.
        var price = RandomArenaRules.PriceOf(
            isFirst,
            left,
            TicketsHeld(),
            Tables.UserConfigInfo.GetInt("DailyRandomArenaStartCount") - data["DailyStartCount"].AsInt,
            Tables.UserConfigInfo.GetInt("DailyRandomArenaStartCountByTicket") - data["DailyStartCountByTicket"].AsInt,
            new TableInfoBase("EntranceTicketInfo").Get(RandomArenaTicket, "Name").Value,
            Tables.MagicGemCostInfo.GetCost(Tables.RandomArenaConfigInfo.GetStr("RandomArenaMagicGemCost"))
        );
        // Kept for the click handler: the button stays clickable when the day's entries are spent,
        // so that a press can explain why.
        isLimited = price.IsLimited;
        EntranceCostButton.LabelText.SetText(price.Label);
        EntranceCostButton.SetCost(price.Cost, price.CostType);
        EntranceCostButton.ShowPrice(price.CostType != CostType.None);
        // A free entry is the sheet's main action; gold is for a price, and the dark plate for a day's entries spent.
        EntranceCostButton.Reskin(
            price.IsLimited ? Skin.Well
            : price.CostType == CostType.None ? Skin.MainButton
            : Skin.GoldButton
        );
        FreeEntranceLeftTimeText.SetActive(price.IsWaiting);
        if (price.IsWaiting)
        {
            // The timer is stored before the direct call that fills the label at once. If that
            // call already finds the time run out, its StopTick then has this timer to stop; in
            // the reverse order the timer would start afterwards and run on.
            freeEntranceLeftTimeLoopAction.Disposable = Timers.Every(1).Watch(UpdateFreeEntranceLeftTime);
            UpdateFreeEntranceLeftTime();
        }
        EntranceCostButton.IsInteractable = true;
    }

    /// <summary>Once a second while a free entry is still to come; at zero the button turns free.</summary>
    public void UpdateFreeEntranceLeftTime()
    {
        var left = FreeEntranceLeftTime();
        // A tick can land past the end, so a negative time is raised to zero before it is
        // formatted. UpdateUI then prices the entry anew and decides whether the label stays
        // visible.
        if (left <= TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            StopTick();
            UpdateUI(isFirst);
        }
        FreeEntranceLeftTimeText.SetText("{RandomArena_FreeEntranceLeftTime}", TimeManager.GetLeftTimeInFormat(left));
    }

    // Before the first free entry there is no time to wait for.
    static TimeSpan FreeEntranceLeftTime() =>
        Account.RandomArenaData.Value["FreeStartedAt"].Exists
            ? Account.GetRandomArenaFreeEntranceLeftTime()
            : TimeSpan.Zero;

    /// <summary>
    /// Setting null disposes the running timer, and does nothing when none runs.
    /// </summary>
    void StopTick() => freeEntranceLeftTimeLoopAction.Disposable = null;

    void OnClickEntrance()
    {
        // Answered from the last UpdateUI's result, without sending a request.
        if (isLimited)
        {
            DialogManager.Instance.CreateMessage("RandomArenaDailyLimitMessage");
            return;
        }
        // A failed request leaves the page as it is, and a reply that comes after the panel is
        // destroyed is dropped.
        HTTPNetworkManager
            .Instance.StartRandomArena_AsObservable()
            .UntilDestroyed(this)
            .Watch(_ => OnRandomArenaStarted?.Invoke(), _ => { });
    }

    // Over the entry card, the draft's own sign: an offer of three face-down cards in a glow, so that the screen shows
    // its mode at a glance and the card does not stand alone on the painting.
    protected override Node Layout() =>
        Stack(
            Column(
                    Space.Large,
                    Stack(
                            Glow(420, Palette.Highlight).At(Anchor.Center).Untouchable(),
                            Rays(380, Palette.Highlight.WithAlpha(0.5f)).At(Anchor.Center).Untouchable(),
                            Row(
                                    Space.Medium,
                                    OfferedCard(0.8f).AlignSelf(Anchor.Bottom),
                                    OfferedCard(1),
                                    OfferedCard(0.8f).AlignSelf(Anchor.Bottom)
                                )
                                .At(Anchor.Center)
                                .Untouchable()
                        )
                        .Height(180)
                        .Named("OfferedCards"),
                    Column(
                            Space.Medium,
                            Title("{RandomArena_Welcome}").Centered().As(out WelcomText),
                            Label("{RandomArenaDesc}").Wrapping().Centered().As(out RandomArenaDescText),
                            // The day's facts on a card of their own, in the words' own size with air between lines.
                            Card(
                                    Label("")
                                        .Wrapping()
                                        .Centered()
                                        .Tweak<Text>(text => text.LineSpacing = 1.25f)
                                        .As(out EntranceTimeDescText)
                                )
                                .As(out EntranceTimeDescTextContainer),
                            Caption().Centered().Colored(Palette.Time).As(out FreeEntranceLeftTimeText),
                            ButtonRow(
                                PlainButton(out ShowRewardPopupButton, "{RandomArena_ShowRewards}"),
                                Make(new CostButton { Caption = "{Entrance}" })
                                    .Height(56)
                                    .MinWidth(320)
                                    .As(out EntranceCostButton)
                            )
                        )
                        .Pad(Space.Large)
                        .Skinned(Skin.OrnatePanel)
                        .Width(660)
                )
                .At(Anchor.Center)
        );

    /// <summary>
    /// The full size is 120 by 180, which fills the 180-high stack; at 0.8 a side card is 96 by 144
    /// and stands on the same bottom line.
    /// </summary>
    static Node OfferedCard(float scale) => Art("MyUIs/SummonCards/CardBack").Size(new Vector2(120, 180) * scale);
}
