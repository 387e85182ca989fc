/*
 * Drives the puzzle fair from one JSON state and one table. OnCreated wires the buttons; ApplyData
 * takes the state and the table and calls Init, which builds the scale once and then redraws
 * through Refresh. A claim switches its button off and sends a request, and the reply goes to
 * Refresh, which merges the changed keys into the state and derives the gauge, rows, texts and
 * buttons from it. A failed claim reaches the same Refresh by way of ReadAgain. Refresh also
 * starts the timer behind Tick, which updates the time left and closes the popup once the event is
 * over.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events;

/// <summary>
/// The puzzle fair: the point scale with a step for each threshold, the normal and advanced rewards of every step, the
/// two puzzles that ten tokens finish, the advanced track's lock, and the end of the event. Claims patch the state from
/// their reply and redraw.
/// </summary>
public sealed partial class PuzzleEventPopup : PopupBase
{
    public const int RequiredTokenForReward = 10;
    const string TableIndex = "Default";

    JSONNode _puzzleEventInfo = new JSONClass();
    JSONNode _puzzleEventTableInfo = new JSONClass();
    string _timeEventId = "";
    /// <summary>
    /// Holds the running timer; Refresh clears it before adding the next, so that repeated redraws
    /// do not stack timers.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    public readonly List<PuzzleEventListItem> PuzzleEventListItems = [];
    /// <summary>
    /// Guards BuildScale, which only appends: a second run would double the spots, counts and list
    /// rows.
    /// </summary>
    bool built;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public JSONNode State => _puzzleEventInfo;

    /// <summary>
    /// The gauge's fill for the capped points: each threshold takes an equal share, and within a share the fill grows
    /// linearly from the threshold before.
    /// </summary>
    public static float GaugeFill(IReadOnlyList<int> thresholds, int p)
    {
        var c = thresholds.Count;
        if (p <= 0 || c == 0)
            return 0;
        // The lower bound of share idx: 0 for the first share, otherwise the threshold before it.
        int T(int idx) => idx == 0 ? 0 : thresholds[idx - 1];
        for (var idx = 0; idx + 1 <= c; idx++)
        {
            // Skipping the shares that end below p leaves T(idx) < p <= T(idx + 1), so the divisor
            // below is positive even when thresholds repeat.
            if (T(idx + 1) < p)
                continue;
            // With thresholds 10 and 30 and p = 20, share 1 is chosen: 1/2 + 1/2 * (20 - 10) / (30
            // - 10) = 0.75. The float factor comes first, which keeps the division from being done
            // in integers.
            return idx / (float)c + 1f / c * (p - T(idx)) / (T(idx + 1) - T(idx));
        }
        return 1;
    }

    /// <summary>The first step not yet passed, which the list scrolls to the top; 0 when there is none.</summary>
    public static int FirstStepAhead(IReadOnlyList<int> thresholds, int p)
    {
        for (var i = 0; i < thresholds.Count; i++)
        {
            // A step reached exactly still counts as ahead: with thresholds 10 and 30, p = 10
            // gives 0 and p = 11 gives 1.
            if (thresholds[i] >= p)
                return i;
        }
        return 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Without a listed puzzle event no button is wired and the event id stays empty.
        if (Account.GetTimeEventsByWhat(TimeEventWhat.PuzzleEvent, false) is not [var first, ..])
            return;
        _timeEventId = first["Id"].Value;
        // The handler reads the state and table fields on the click, so it passes on what
        // ApplyData last set, not what they held at wiring.
        On(
            UnlockAdvancedButton,
            () =>
                DialogManager.Instance.CreatePopup(
                    "PuzzleEventUnlockAdvancedPopup",
                    "{PuzzleEvent_UnlockAdvanced}",
                    [_puzzleEventInfo, _puzzleEventTableInfo]
                )
        );
        On(
            HowToButton,
            () => DialogManager.Instance.CreatePopup("PuzzleEventHowToPopup", "{PuzzleEventHowtoPopup.Title}")
        );
        On(
            ReceivePointRewardButton,
            () => Claim(ReceivePointRewardButton, Http.PuzzleEvent_ReceivePointRewards_AsObservable())
        );
        On(
            ReceiveNormalRewardButton,
            () => Claim(ReceiveNormalRewardButton, Http.PuzzleEvent_ReceiveNormalRewards_AsObservable())
        );
        On(
            ReceiveAdvancedRewardButton,
            () => Claim(ReceiveAdvancedRewardButton, Http.PuzzleEvent_ReceiveAdvancedRewards_AsObservable())
        );
        On(
            SelectableHeroListButton,
            () =>
                DialogManager.Instance.CreatePopup(
                    "PuzzleEventSelectableHeroPopup",
                    "{PuzzleEvent_SelectableHeroListTitle}",
                    [_puzzleEventTableInfo["NormalRewards"], _puzzleEventTableInfo["AdvancedRewards"]]
                )
        );
    }

    void On(ExtendButton button, Action click) => button.Clicked.Watch(click).WhileAlive(this);

    void Claim(ExtendButton pressed, IObservable<JSONNode> request)
    {
        // Blocks a second press while the request runs; the Refresh after the reply or the failure
        // decides whether the button comes back.
        pressed.IsInteractable = false;
        request.UntilDestroyed(this).Watch(Refresh, _ => ReadAgain());
    }

    /// <summary>
    /// After a refused or lost claim the fair is read again, so that its buttons show what the world holds instead of
    /// staying dead until the popup is opened again.
    /// </summary>
    void ReadAgain() =>
        Http.PuzzleEvent_Get_AsObservable()
            .UntilDestroyed(this)
            .Watch(
                info => Refresh(new JSONClass { ["ChangedData"] = new JSONClass { ["PuzzleEvent"] = info } }),
                _ => Refresh(null)
            );

    protected override void ApplyData()
    {
        _puzzleEventInfo = Data<JSONNode>(0);
        _puzzleEventTableInfo = Tables.PuzzleEventInfo.Get(TableIndex);
        Init();
        base.ApplyData();
    }

    public void Init()
    {
        NormalRewardIcon.InitByRewardJSON(_puzzleEventTableInfo["NormalRewards"][0], RareEffectType.Default);
        AdvancedRewardIcon.InitByRewardJSON(_puzzleEventTableInfo["AdvancedRewards"][0], RareEffectType.Default);
        if (!built)
        {
            built = true;
            BuildScale();
        }
        Refresh(null);
    }

    void BuildScale()
    {
        var thresholds = Thresholds;
        // The scale starts with a spot at 0: three thresholds give four spots with three spacers
        // between them, which matches the equal shares of GaugeFill.
        AddStep(0, last: thresholds.Count == 0);
        foreach (var (i, threshold) in thresholds.Index())
        {
            AddStep(threshold, last: i == thresholds.Count - 1);
            PuzzleEventListItems.Add(ListItemTemplate.Spawn(PuzzleItemListItemContainer));
        }

        void AddStep(int value, bool last)
        {
            SpotTemplate.Spawn(SpotContainer);
            CountTextTemplate.Spawn(CountTextContainer).GetBelow<Text>()!.Value = Util.toGN(value);
            if (!last)
            {
                SpotContainer.AddChild(Spacer());
                CountTextContainer.AddChild(Spacer());
            }
        }
    }

    /// <summary>
    /// Builds a new list on each read, so callers keep it in a local. The points must ascend in the
    /// table, since Refresh takes the last one as the cap.
    /// </summary>
    List<int> Thresholds => [.. _puzzleEventTableInfo["Points"].Childs.Select(point => point.AsInt)];

    public void Refresh(JSONNode? subscribedData)
    {
        if (subscribedData is not null)
        {
            var changed = subscribedData["ChangedData"]["PuzzleEvent"];
            // Only the top-level keys in the reply are overwritten; the others keep their values,
            // so a reply may carry just what changed.
            foreach (var key in changed.Keys.ToList())
                _puzzleEventInfo[key] = changed[key];
        }
        // Clear leaves the set usable, whereas a disposed CompositeDisposable would at once
        // dispose the timer added below.
        _disposable.Clear();
        var thresholds = Thresholds;
        var point = _puzzleEventInfo["Point"].AsInt;
        // With thresholds 10 and 30, 45 points give p = 30: a full gauge and the list at step
        // index 1. Uncapped, FirstStepAhead would find no step and send the list back to the top.
        // The point text still shows 45.
        var p = thresholds.Count == 0 ? point : Math.Min(point, thresholds[^1]);
        CurrentPointText.SetText("{PuzzleEvent_CurrentPoint}", Util.toGN(point));
        Gauge.FillAmount = GaugeFill(thresholds, p);
        var unlocked = _puzzleEventInfo["AdvancedRewardsUnlocked"].AsBool;
        // Row i, threshold i and entry i of both reward lists describe the same step, so the
        // table's lists must keep one order.
        foreach (var (i, item) in PuzzleEventListItems.Index())
            item.Init(
                _puzzleEventTableInfo["NormalPointRewards"][i],
                _puzzleEventTableInfo["AdvancedPointRewards"][i],
                thresholds[i],
                p,
                _puzzleEventInfo["UsedPoint"].AsInt,
                unlocked
            );
        _disposable.Add(Timers.Every(1).Watch(Tick).WhileAlive(this));
        Tick();
        // Index times row pitch brings the first step ahead to the top; the limit by the scroll
        // range stops the last steps from scrolling past the end.
        ListScroll.Offset = new(
            0,
            Math.Min(ListScroll.Range.Y, FirstStepAhead(thresholds, p) * (PuzzleEventListItem.Height + ListSpacing))
        );
        UnlockedAdvancedCover.IsActive = unlocked;
        LockedContainer.IsActive = !unlocked;
        UnlockedContainer.IsActive = unlocked;
        UnlockAdvancedButton.IsInteractable = !unlocked;
        // Reads the marks that the rows' Init has just set, so this must stay after the loop
        // above.
        ReceivePointRewardButton.IsInteractable = PuzzleEventListItems.Any(item => item.CanReceiveReward());
        // Tokens beyond the required ten are not shown: 13 held give n = 10, ten lit pieces and a
        // live button.
        var n = Math.Min(_puzzleEventInfo["PuzzleEventNormalToken"].AsInt, RequiredTokenForReward);
        var a = Math.Min(_puzzleEventInfo["PuzzleEventAdvancedToken"].AsInt, RequiredTokenForReward);
        // One condition sets both: the button is hidden while tokens are short, and one that Claim
        // switched off is live again if enough remain.
        ReceiveNormalRewardButton.Node.IsActive = ReceiveNormalRewardButton.IsInteractable =
            n >= RequiredTokenForReward;
        ReceiveAdvancedRewardButton.Node.IsActive = ReceiveAdvancedRewardButton.IsInteractable =
            a >= RequiredTokenForReward;
        NormalTokenCountText.SetText("{PuzzleEvent_TokenCount}", n);
        AdvancedTokenCountText.SetText("{PuzzleEvent_TokenCount}", a);
        ShowPieces(NormalPieces, n);
        ShowPieces(AdvancedPieces, a);
    }

    static void ShowPieces(Image[] pieces, int collected)
    {
        // Only the alpha changes, so a piece keeps its tint: with 3 collected, pieces 0 to 2 are
        // opaque and the rest faint.
        foreach (var (k, piece) in pieces.Index())
            piece.Color = piece.Color with { A = k < collected ? 1 : 0.22f };
    }

    void Tick()
    {
        // The popup closes when no event is listed or when its end has passed; at exactly the end
        // it still stays open.
        if (Account.GetTimeEventsBy(TimeEventWhat.PuzzleEvent, true).Count > 0)
        {
            var end = Util.GetStartOrEndAtByTimeEventId(_timeEventId, "EndAt");
            LeftTime.SetText(
                "{JobEventReward_EndTimeAndLeftTime}",
                end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
                QBDateTime.GetLocalTimeZoneOffsetString(),
                end.GetLeftTimeString(true, true)
            );
            if ((end - QBDateTime.ServerNow).TotalSeconds >= 0)
                return;
        }
        ClosePopup();
    }
}
