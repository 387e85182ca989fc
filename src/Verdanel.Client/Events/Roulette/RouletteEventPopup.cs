/*
 * Runs the roulette event's window, from showing coins and mileage to playing a spin and revealing
 * its reward. _rouletteEventInfo holds the state: ApplyData sets it, UpdateInfo merges later
 * replies into it, and Refresh redraws the texts, bars and spin button from it. A spin goes from
 * Spin to OnSpun, which turns the RouletteBase wheel, and ends in Stop, which reveals the reward
 * and merges the changed data. Layout must come first, since it sizes Levels and wires the
 * controls that the other methods use.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events;

/// <summary>
/// The roulette event: the wheel, the coins and spins left, the mileage levels, today's counts of what earns coins,
/// and the end of the event. A spin asks the world for a cell, turns the wheel to it and then shows the reward.
/// </summary>
public sealed class RouletteEventPopup : PopupBase
{
    public const int MileageForNextLevel = 20000;
    public const int CoinsPerSpin = 10;

    public Image[] Levels = [];
    public TemplateAttacher RouletteBaseAttacher = null!;
    public CustomText HowToGet_Campaign = null!;
    public CustomText HowToGet_Arena = null!;
    public CustomText HowToGet_RandomArena = null!;
    public CustomText HowToGet_RandomShop = null!;
    public CustomText HowToGet_Advertise = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public CustomText CurrentStepDescText = null!;
    public CustomText CurrentMileageText = null!;
    public CustomText CurrentCoinAndLeftCountText = null!;
    public ExtendButton HowToUpgradeButton = null!;
    public ExtendButton RouletteEventRewardInfoButton = null!;
    public ExtendButton SpinButton = null!;

    string _timeEventId = "";
    JSONNode _rouletteEventInfo = new JSONClass();
    RouletteBase? _rouletteBase;
    int _currentLevel = 1;
    /// <summary>
    /// Assigning a new subscription disposes the one before, so repeated calls of Refresh leave a
    /// single timer running.
    /// </summary>
    readonly SerialDisposable ticking = new();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Looked up on first use and then kept, because the attacher is not set until Layout has run.
    /// </summary>
    public RouletteBase Wheel => _rouletteBase ??= RouletteBaseAttacher.Get<RouletteBase>();
    public int CurrentLevel => _currentLevel;

    /// <summary>The fill of each level bar and the level they make: 1 and one more for each further full bar.</summary>
    public static (float[] Fills, int Level) LevelsOf(int mileage, int bars)
    {
        var fills = new float[bars];
        var level = 1;
        for (var j = 0; j < bars; j++)
        {
            // The first bar is full for any mileage from 0, as its range starts one level below
            // zero. With 3 bars and a mileage of 30000 the fills are 1, 1 and 0.5, so the level is
            // 2. The cast keeps the division fractional, and the cap at 1 makes the exact
            // comparison below dependable.
            fills[j] = Math.Min(1, Math.Max(0, (mileage - (j - 1) * MileageForNextLevel) / (float)MileageForNextLevel));
            if (fills[j] == 1)
                level = j + 1;
        }
        return (fills, level);
    }

    /// <summary>The mileage as shown, in units of 2000, capped at the last level's threshold.</summary>
    public static object ShownMileage(int mileage, int bars) =>
        mileage >= (bars - 1) * MileageForNextLevel ? (bars - 1) * 10f : (object)(mileage / 2000);

    /// <summary>The level of a cell's key, "{level}_{order}"; 0 when it has none.</summary>
    public static int LevelOfCell(string cellIndex) =>
        int.TryParse(cellIndex.Split('_')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level
            : 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Takes the first matching event; the list pattern covers an empty list without an index
        // error. UpdateEndTime later looks up the end time by this id.
        _timeEventId = Account.GetTimeEventsByWhat(TimeEventWhat.RouletteEvent, false) is [var first, ..]
            ? first["Id"].Value
            : "";
        // The level is read at the click, not when the handler is attached, so the preview opens
        // on the level of the last Refresh.
        HowToUpgradeButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    "RouletteEventUpgradePreviewPopup",
                    "{RouletteEvent_UpgradePopupTitle}",
                    [_currentLevel, Levels.Length]
                )
            )
            .WhileAlive(this);
        RouletteEventRewardInfoButton
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup("RouletteEventRewardInfoPopup", "{RewardList}"))
            .WhileAlive(this);
        SpinButton.Clicked.Watch(Spin).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        _rouletteEventInfo = Data<JSONNode>(0);
        Refresh(true);
        base.ApplyData();
    }

    protected override void OnEnabled()
    {
        // _currentLevel is set from the player's mileage only when ApplyData has run Refresh, so
        // an earlier enable must not compare or store it.
        if (!IsApplyDataComplete)
            return;
        var last = Account.GetInt("LastRouletteLevel", 1);
        // Storing the level here keeps the message from repeating at the next opening on the same
        // level. With nothing stored the last level counts as 1, so a first visit at level 2 shows
        // it.
        Account.SetInt("LastRouletteLevel", _currentLevel);
        if (last < _currentLevel)
            DialogManager.Instance.CreateMessage("RouletteUpgraded", _currentLevel);
    }

    public void UpdateInfo(JSONNode info)
    {
        // Only keys present in info are overwritten, so a partial reply keeps the other values.
        // ToList copies the keys, so the loop does not enumerate a collection that it may be
        // writing to.
        foreach (var key in info.Keys.ToList())
            _rouletteEventInfo[key] = info[key];
        // The wheel is not rebuilt here, because Init would turn it back to zero and lose the cell
        // it stopped on.
        Refresh(false);
    }

    public void Refresh(bool initRouletteMain)
    {
        ticking.Disposable = Timers.Every(1).Watch(UpdateEndTime).WhileAlive(this);
        UpdateEndTime();
        HowToGet_Campaign.SetText("{RouletteEvent_HowToGet_Campaign}", Info("WinCampaignDailyCount"));
        HowToGet_Arena.SetText("{RouletteEvent_HowToGet_Arena}", Info("ParticipateArenaDailyCount"));
        HowToGet_RandomArena.SetText("{RouletteEvent_HowToGet_RandomArena}", Info("ParticipateRandomArenaDailyCount"));
        HowToGet_RandomShop.SetText("{RouletteEvent_HowToGet_SpecialShop}", Info("UseSpecialShopDailyCount"));
        HowToGet_Advertise.SetText("{RouletteEvent_HowToGet_Advertise}", Info("ReceiveIronSourceRewardsDailyCount"));
        var mileage = _rouletteEventInfo["RouletteEventMileage"].AsInt;
        var (fills, level) = LevelsOf(mileage, Levels.Length);
        foreach (var (j, bar) in Levels.Index())
            bar.FillAmount = fills[j];
        _currentLevel = level;
        CurrentStepDescText.SetText("{RouletteEvent_StepDesc}", _currentLevel);
        // With 3 bars, a mileage of 30000 is shown as 15, and anything from 40000 up as 20.
        CurrentMileageText.SetText("{RouletteEvent_CurrentMileage}", ShownMileage(mileage, Levels.Length));
        var coins = _rouletteEventInfo["RouletteEventCoin"].AsInt;
        CurrentCoinAndLeftCountText.SetText(
            "{RouletteEvent_CurrentCoinAndLeftCount}",
            _rouletteEventInfo["RouletteEventCoin"].Value,
            coins / CoinsPerSpin
        );
        // True from 10 coins up, which is when the division above gives at least one spin: 25
        // coins give 2 spins, 9 give none.
        SpinButton.IsInteractable = coins > CoinsPerSpin - 1;
        if (initRouletteMain)
            Wheel.Init(_currentLevel, coins / CoinsPerSpin);
        else
            Wheel.SetCenterText(coins / CoinsPerSpin);
    }

    string Info(string key) => _rouletteEventInfo[key].Value;

    void Spin()
    {
        // Stays off while the spin runs; Stop sets it again, or Refresh by way of ReadAgain after
        // a failure.
        SpinButton.IsInteractable = false;
        HTTPNetworkManager
            .Instance.RouletteEvent_UseCoin_AsObservable()
            .UntilDestroyed(this)
            .Watch(OnSpun, _ => ReadAgain());
    }

    /// <summary>
    /// After a refused or lost spin the wheel is read again, so that its button shows whether the coins the world
    /// holds still pay for a spin instead of staying dead until the popup is opened again.
    /// </summary>
    void ReadAgain() =>
        HTTPNetworkManager
            .Instance.RouletteEvent_Get_AsObservable()
            .UntilDestroyed(this)
            .Watch(UpdateInfo, _ => Refresh(false));

    /// <summary>
    /// Turns the wheel to the drawn cell. A cell of another level (the mileage raised it since the wheel was built)
    /// first rebuilds the wheel at that level; whatever the wheel can show, the reward is revealed.
    /// </summary>
    public void OnSpun(JSONNode reply)
    {
        var cellIndex = reply["RouletteCellIndex"].Value;
        // The coins held here are still those from before the reply, which Stop merges later, so a
        // rebuilt wheel shows the old number of spins until it stops.
        var left = _rouletteEventInfo["RouletteEventCoin"].AsInt / CoinsPerSpin;
        // A wheel of level 1 has no key "2_5", so that cell rebuilds it at level 2. A level
        // missing from the table skips the rebuild; StartSpin then returns false and the reward is
        // shown without a turn.
        if (
            !Wheel.AngleByCellIndex.ContainsKey(cellIndex)
            && Tables.RouletteCellInfo.CountByLevel.ContainsKey(LevelOfCell(cellIndex))
        )
            Wheel.Init(LevelOfCell(cellIndex), left);
        // Must come before StartSpin: if that returns false, Stop runs at once and clears the
        // field, and a later assignment would set it again.
        _spunReply = reply;
        if (!Wheel.StartSpin(cellIndex, () => Stop(reply)))
            Stop(reply);
    }

    // The reply of a spin whose wheel still turns: closing the popup before it stops must not hide the reward.
    JSONNode? _spunReply;

    protected override void OnDisabled()
    {
        if (_spunReply is { } reply)
            Reveal(reply);
        base.OnDisabled();
    }

    void Stop(JSONNode reply)
    {
        Reveal(reply);
        // Must come before UpdateInfo, whose Refresh turns the button off again when fewer than 10
        // coins are left.
        SpinButton.IsInteractable = true;
        UpdateInfo(reply["ChangedData"]["RouletteEvent"]);
    }

    void Reveal(JSONNode reply)
    {
        // Cleared so that OnDisabled does not show the same reward again after the wheel has
        // stopped.
        _spunReply = null;
        DialogManager.Instance.CreateCommonRewardComplexPopup(
            "{RouletteEventReward}",
            "",
            reply,
            false,
            "RouletteEventRewards"
        );
    }

    void UpdateEndTime()
    {
        if (Account.GetTimeEventsBy(TimeEventWhat.RouletteEvent, true).Count == 0)
        {
            ClosePopup();
            return;
        }
        var end = Util.GetStartOrEndAtByTimeEventId(_timeEventId, "EndAt");
        EndTimeAndLeftTime.SetText(
            "{JobEventReward_EndTimeAndLeftTime}",
            end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            QBDateTime.GetLocalTimeZoneOffsetString(),
            end.GetLeftTimeString(true, true)
        );
        // Closes only once the end has passed; at exactly zero seconds left the popup stays open
        // until a later tick.
        if ((end - QBDateTime.ServerNow).TotalSeconds < 0)
            ClosePopup();
    }

    protected override Node Layout()
    {
        // One bar for each level in the cell table, and at least one. LevelsOf gets this length as
        // its bar count, so it also caps the level shown.
        Levels = new Image[Math.Max(1, Tables.RouletteCellInfo.CountByLevel.Count)];
        return Row(
                Space.Large,
                Column(
                    Space.Small,
                    Attacher(out RouletteBaseAttacher, TemplateOf<RouletteBase>())
                        .Size(RouletteBase.Diameter + 16)
                        .AlignSelf(Anchor.Center),
                    Strong(out CurrentCoinAndLeftCountText).Centered(),
                    MainButton(out SpinButton, "{RouletteEvent_Spin}").Stretch()
                ),
                Column(
                        Space.Small,
                        Caption(out EndTimeAndLeftTime).Colored(Palette.Time).Wrapping(),
                        Divider(),
                        Strong(out CurrentStepDescText),
                        Row(
                            Space.Tiny,
                            Enumerable
                                .Range(0, Levels.Length)
                                .Select(j => Bar(out Levels[j], Palette.Gold, 14).Named($"Level{j + 1}").Grow())
                                .ToArray()
                        ),
                        Caption(out CurrentMileageText),
                        Divider("{RouletteEvent_HowToGet}"),
                        Caption(out HowToGet_Campaign).Wrapping(),
                        Caption(out HowToGet_Arena).Wrapping(),
                        Caption(out HowToGet_RandomArena).Wrapping(),
                        Caption(out HowToGet_RandomShop).Wrapping(),
                        Caption(out HowToGet_Advertise).Wrapping(),
                        Row(
                            Space.Small,
                            PlainButton(out HowToUpgradeButton, "{RouletteEvent_HowToUpgrade}").Grow(),
                            PlainButton(out RouletteEventRewardInfoButton, "{RewardList}").Grow()
                        )
                    )
                    .Width(340)
            )
            .Hug();
    }
}
