/*
 * Runs the rift screen and decides which acts may be played. OnCreated joins the difficulty list
 * to ListPanel, so that a change of difficulty redraws the rows, and each row takes its state from
 * CanPlayEventTimeRiftGame. OnEnabled gathers the subscriptions for buttons, tokens and the
 * festival's end in _whileShown, and OnDisabled drops them. ChooseDifficulty runs shortly after
 * enabling and picks either the difficulty just played or a default.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The festival rift: while its festival runs, every act at one of four difficulties, each won before the next opens,
/// with the festival's end and its tokens. After a battle it comes back on the difficulty played, and on a retry
/// starts the same game again.
/// </summary>
public sealed partial class EventTimeRiftPanel : SceneSingleton<EventTimeRiftPanel>
{
    public ExtendButton StartButton = null!;
    public ExtendButton ExchangeButton = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public CustomText EventTimeRiftTokenCountText = null!;
    public SelectList EventTimeRiftDifficulty_SelectList = null!;
    public EventTimeRiftListPanel ListPanel = null!;

    readonly CompositeDisposable _whileShown = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        // Joined once for the panel's life, unlike the subscriptions in OnEnabled, which are
        // renewed at each showing.
        EventTimeRiftDifficulty_SelectList.CanChangeCallbackInfo_ = new(ListPanel.CanChangeDifficulty);
        EventTimeRiftDifficulty_SelectList.OnChanged = ListPanel.OnChangeDifficulty;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartButton
            .Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.EventTimeRift))
            .AddTo(_whileShown);
        ExchangeButton.Clicked.Watch(() => Shop.NormalShopPanel.OpenShopTab("EventTimeRift")).AddTo(_whileShown);
        Account
            .EventTimeRiftToken.Watch(tokens =>
                EventTimeRiftTokenCountText.Value = tokens.ToString(CultureInfo.InvariantCulture)
            )
            .AddTo(_whileShown);
        // The leading 0 draws the end at once instead of a second later.
        Timers.Every(1).StartWith(0).Watch(_ => ShowEnd()).AddTo(_whileShown);
        // The zero delay puts the choice off until after this method instead of running it in the
        // midst of enabling.
        Timers.After(0).Watch(_ => ChooseDifficulty()).AddTo(_whileShown);
    }

    protected override void OnDisabled()
    {
        // Clear disposes what it holds but keeps the collection usable; after Dispose, the next
        // OnEnabled's additions would be disposed at once.
        _whileShown.Clear();
        base.OnDisabled();
    }

    /// <summary>The play state of an act at a difficulty, by the level, the day and the difficulties won.</summary>
    public static CANPLAY_EVENTTIMERIFTGAME CanPlayEventTimeRiftGame(EventTimeRiftDifficulty difficulty, int actIndex)
    {
        // Acts count from 1 and serve as text keys in the table, while difficulties count from 0
        // and index the act's games.
        var act = $"{actIndex}";
        var row = Tables.EventTimeRiftInfo.Get(act);
        return EventTimeRiftRules.StateOf(
            (int)difficulty,
            Account.Level.Value < row["PveGames"][(int)difficulty]["RequireUserLevel"].AsInt,
            Tables.EventTimeRiftInfo.GetOpenDays(act).Exists(QBDateTime.IsAttendanceDayOfWeek),
            ClearedOf(actIndex)
        );
    }

    /// <summary>
    /// An act without a record counts as 0, as does an account with no clears yet.
    /// </summary>
    static int ClearedOf(int act) =>
        Account.EventTimeRiftData.Value.Peek("ActClears").Childs.FirstOrDefault(clear => clear["Act"].AsInt == act)
            is { } record
            ? record["ClearedStep"].AsInt
            : 0;

    // The screen closes itself once the festival is over.
    void ShowEnd()
    {
        // The first running event is taken; when there is none the screen hides, and as this runs
        // each second it does not outlast the festival by much.
        if (Account.GetTimeEventsByWhat(TimeEventWhat.EventTimeRift, true) is not [var festival, ..])
        {
            PanelLayerManager.Instance.HideSpecificPanels(PanelType.EventTimeRift, false);
            return;
        }
        // The end is stored in UTC and shown in local time with the zone's offset beside it; the
        // time left drops the seconds and stops at zero.
        var end = QBDateTime.ParseFromUTC(festival["TimeLimitParams"]["EndAt"].Value);
        EndTimeAndLeftTime.SetText(
            "{JobEventReward_EndTimeAndLeftTime}",
            end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            QBDateTime.GetLocalTimeZoneOffsetString(),
            end.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true)
        );
    }

    void ChooseDifficulty()
    {
        // Reading the last game also clears it, so the next showing falls through to the default
        // below.
        if (LoadScene.GetAndClearLastGameData(GAME_MODE.EventTimeRift, out var game))
        {
            // The saved step counts from 1: step 3 selects index 2. This comes before the retry,
            // which looks for its game among the rows of that difficulty.
            EventTimeRiftDifficulty_SelectList.Select(game.GameInfo["Step"].AsInt - 1);
            if (game.Retry)
                ListPanel
                    .Rows.FirstOrDefault(row => row.PveGameIndex == game.GameInfo["PveGameIndex"].Value)
                    ?.OnClickStart();
            LoadingScreenHolder.InstanceOrNull?.Hide();
            return;
        }
        var acts = Tables.EventTimeRiftInfo.Count;
        // A difficulty qualifies when at least one act from 1 to the table's count has a state of
        // zero or more; the search stops at the first such act.
        EventTimeRiftDifficulty_SelectList.Select(
            (int)
                EventTimeRiftRules.DefaultDifficulty(difficulty =>
                    Enumerable.Range(1, acts).Any(act => CanPlayEventTimeRiftGame(difficulty, act) >= 0)
                )
        );
    }
}
