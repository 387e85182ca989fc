/*
 * Fills one event's banner and keeps its countdown running. SetTimeEventData is the way in: it
 * stores the event, replaces the timer, loads the picture and works out which premium event comes
 * next. UpdateTimeLimitText then runs once at once and, for an event with a running limit, again
 * every second, reading the stored event. The index found for the next event decides whether the
 * button shows, and the click handler passes that same index to the popup.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The summons of a temple that is open for an event: its banner, the time it has left, its pair of summons, and for
/// the starfall temple a look at the heroes of the next such event.
/// </summary>
public sealed partial class SummonButtonGroupListItemTimeEvent : Component
{
    public Node BannerImage = null!;
    public CustomText BackgroundText = null!;
    public Image BackgroundImage = null!;
    public Node TimeLimitTextContainer = null!;
    public CustomText TimeLimitText = null!;
    public SummonButtonGroupListItem summonButtonGroupListItem = null!;
    public ExtendButton ShowNextSummonTempleHeroPopopButton = null!;

    /// <summary>
    /// The state type in here is as old as the last SetTimeEventData call; UpdateTimeLimitText
    /// takes the event data from it and works the state out anew.
    /// </summary>
    TimeEventState _timeEventState;
    /// <summary>
    /// Assigning to it disposes the timer held before, so at most one countdown runs however often
    /// the event is set.
    /// </summary>
    readonly SerialDisposable _disposable = new();
    string _nextSummonTempleEventIndex = "";
    /// <summary>
    /// Name of the picture last loaded, compared in SetTimeEventData so that setting the same event
    /// again loads nothing.
    /// </summary>
    string _backgroundImageName = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string NextSummonTempleEventIndex => _nextSummonTempleEventIndex;

    protected override void OnEnabled() =>
        ShowNextSummonTempleHeroPopopButton.Clicked.Watch(OnClickShowNextSummonTempleHeroPopup).WhileEnabled(this);

    public void SetTimeEventData(TimeEventState timeEventState)
    {
        // Without event data everything stays as it was, the running timer included.
        if (!timeEventState.TimeEventData.Exists)
            return;
        _timeEventState = timeEventState;
        // Cleared first because the new event may need no timer, and then nothing below would
        // replace the old one.
        _disposable.Disposable = null;
        if (timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive)
            _disposable.Disposable = Timers.Every(1).Watch(_ => UpdateTimeLimitText()).WhileEnabled(this);
        // Fills the text now; the timer would leave it stale until its first tick.
        UpdateTimeLimitText();

        var eventIndex = timeEventState.TimeEventData["CustomParams"]["SummonTempleEventIndex"].Value;
        var eventInfo = JSONManager.GetSJObject("SummonTempleEventInfo", true).Peek(eventIndex);
        if (eventInfo.Exists)
        {
            BackgroundText.SetText(eventInfo["BackgroundText"].Value);
            var image = eventInfo["BackgroundImage"].Value;
            if (image != _backgroundImageName)
            {
                _backgroundImageName = image;
                BackgroundImage.Sprite = ResourceManager.Instance.LoadSprite(
                    ResourceManager.GetSummonTempleEventImagePath() + image,
                    null,
                    RESOURCE_GROUP.USE_INSTANT
                );
            }
            (BannerImage.IsActive, BackgroundImage.Node.IsActive) = (true, true);
        }

        // The type comes from the event's info row. For a temple that is not premium the index is
        // empty, which hides the button below.
        _nextSummonTempleEventIndex =
            eventInfo["SummonTempleType"].Value == nameof(SummonTempleType.PremiumTemple)
                ? NextPremiumEventIndex(timeEventState.TimeEventData["Id"].Value)
                : "";
        ShowNextSummonTempleHeroPopopButton.Node.IsActive = _nextSummonTempleEventIndex.Length > 0;
    }

    /// <summary>
    /// The event index of the premium event that follows this one: of the premium events ordered by their state and
    /// then their start, the first after this one that is running or still to come.
    /// </summary>
    static string NextPremiumEventIndex(string currentId)
    {
        // Includes events of every state, so that the current one can be found as the starting
        // point even when it has ended; the loop then picks by state.
        var events = Account
            .GetTimeEventsBy(
                TimeEventWhat.SummonTemple,
                false,
                state =>
                    state.TimeEventData["CustomParams"]["SummonTempleType"].Value
                    == nameof(SummonTempleType.PremiumTemple)
            )
            .OrderBy(state => state.TimeEventStateType)
            .ThenBy(state => StartOf(state.TimeEventData))
            .ToList();
        // Turns true once the current event has been met. With a, b, c in order and b current, a
        // is passed over, b sets the flag, and c is returned if its state fits. If the current id
        // is not in the list, the result is empty.
        var passed = false;
        foreach (var state in events)
        {
            if (
                passed
                && state.TimeEventStateType
                    is TimeEventStateType.AlwaysActive
                        or TimeEventStateType.TimeLimitedActive
                        or TimeEventStateType.TimeLimitedDeactiveBefore
            )
                return state.TimeEventData["CustomParams"]["SummonTempleEventIndex"].Value;
            // Set after the test above, so that the current event never returns itself as its own
            // successor.
            passed |= state.TimeEventData["Id"].Value == currentId;
        }
        return "";
    }

    // An event without a start counts as the earliest.
    static DateTime StartOf(JSONNode timeEvent) =>
        timeEvent["TimeLimitParams"]["StartAt"].Value is { Length: > 0 } start
            ? ServerClock.ReadLocal(start)
            : DateTime.MinValue;

    public void UpdateTimeLimitText()
    {
        // Worked out afresh on each call, so the text changes from the countdown to the closing
        // words when the time runs out, although the stored state still says active.
        var state = Util.GetTimeEventState(_timeEventState.TimeEventData);
        switch (state.TimeEventStateType)
        {
            case TimeEventStateType.TimeLimitedDeactiveBefore or TimeEventStateType.TimeLimitedDeactiveAfter:
                TimeLimitTextContainer.IsActive = true;
                TimeLimitText.SetText("{LimitedSaleFinished}");
                break;
            case TimeEventStateType.TimeLimitedActive:
                TimeLimitTextContainer.IsActive = true;
                TimeLimitText.SetText(Markup.Literal(TimeManager.GetLeftTimeInFormat(state.LeftTime, false)));
                break;
            // An event without a time limit has nothing to count down, so the pill goes.
            default:
                TimeLimitTextContainer.IsActive = false;
                break;
        }
    }

    /// <summary>
    /// Needs no check for an empty index, since the button shows only while there is one.
    /// </summary>
    void OnClickShowNextSummonTempleHeroPopup() =>
        DialogManager.Instance.CreatePopup(
            "NextSummonTempleHeroPopup",
            "{NextSummonTempleHeroPopup_Title}",
            [_nextSummonTempleEventIndex],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );
}
