/*
 * Shows the wait for an opponent and leaves the queue through the OnCancel action of its current
 * params. ApplyData stores the params and UpdateUI shows the parts for their type, starting a
 * countdown for the two AI types. The countdown's end and the start-now button both lead to
 * StartFallback, the cancel button to OnClickCancel. Disabling or destroying the panel resets the
 * params, so they must be applied anew for the next showing.
 */
namespace Verdanel.Client.Modes;

// Waiting for an opponent: tips while searching, a countdown to a match against the computer, and a cancel that the
// screen which opened the panel carries out.
public sealed partial class WaitingPanel : SceneSingleton<WaitingPanel>
{
    public const int WaitSecondForAIMatchStart = 5;
    const string CountdownName = "AIMatchCountDown";

    /// <summary>
    /// Its OnCancel is null, which is why callers use a null-conditional Invoke; its type NONE
    /// makes CountdownStep and StartFallback do nothing.
    /// </summary>
    static readonly WaitingPanelParams_ Empty = new(WAITING_TYPE.NONE, null!, null, null, null);

    List<string> tips = [];
    /// <summary>
    /// Index of the tip last shown; -1 matches no draw, so the first draw is taken as it comes.
    /// </summary>
    int tipIndex = -1;
    bool isCancelling;

    public WaitingPanelParams_ WaitingPanelParams { get; private set; } = Empty;

    public bool IsCancelling => isCancelling;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then nothing may be wired to it.
        if (IsDestroyed)
            return;
        tips =
        [
            .. JSONManager
                .GetSJObject("GreetingScriptInfo", true)
                .Childs.Where(row => row["Stage"].Value == "Arena")
                .Select(row => row["Script"].Value),
        ];
        CancelButton.Clicked.Watch(OnClickCancel).WhileAlive(this);
        BackgroundButton.Clicked.Watch(NextTip).WhileAlive(this);
        StartNowButton.Clicked.Watch(OnClickStartNow).WhileAlive(this);
        // The handler is static and would keep hold of this panel, so OnDestroyed takes it off
        // again.
        HTTPNetworkManager.StartMatchSuccessHandler += OnStartMatchSuccess;
    }

    protected override void OnDestroyed()
    {
        HTTPNetworkManager.StartMatchSuccessHandler -= OnStartMatchSuccess;
        Clear();
        base.OnDestroyed();
    }

    protected override void OnEnabled()
    {
        // This may turn the tip container on before the type is known; a later UpdateUI settles it
        // by type.
        NextTip();
        isCancelling = false;
        CancellingOverlay.IsActive = false;
    }

    protected override void OnDisabled() => Clear();

    void Clear()
    {
        StopRoutine(CountdownName);
        PVPSearch.IsActive = AIMatch.IsActive = TipContainer.IsActive = false;
        WaitingPanelParams = Empty;
    }

    /// <summary>The panel's one parameter, a <see cref="WaitingPanelParams_"/>; another replaces it and redraws.</summary>
    public void ApplyData(object?[]? param)
    {
        // A missing or foreign parameter leaves the present params and display as they are.
        if (param?.ElementAtOrDefault(0) is not WaitingPanelParams_ waiting)
            return;
        WaitingPanelParams = waiting;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var type = WaitingPanelParams.Type;
        PVPSearch.IsActive = true;
        // Set back each time, since a friendly match's nickname or a found opponent may have
        // changed the title.
        SearchTitleText.SetText("{SearchingForPvpTarget}");
        TipContainer.IsActive =
            type is WAITING_TYPE.Arena_Pvp or WAITING_TYPE.RandomArena_Pvp or WAITING_TYPE.RandomArenaFriendlyMatch;
        if (type == WAITING_TYPE.RandomArenaFriendlyMatch)
            SearchTitleText.SetText("{RandomArena_WaitingFor}", WaitingPanelParams.Nickname);
        var fallsBack = type is WAITING_TYPE.Arena_AI or WAITING_TYPE.RandomArena_AI;
        AIMatch.IsActive = fallsBack;
        // Stopped before the type is tested, so that a change to a type without fallback ends the
        // old countdown, and a repeated AI type starts again from five.
        StopRoutine(CountdownName);
        if (!fallsBack)
            return;
        // StartFallback turns the button off, so each new AI wait has to turn it on.
        StartNowButton.IsInteractable = true;
        StartRoutine(Countdown(), CountdownName);
    }

    IEnumerator<Wait> Countdown()
    {
        // Each wait is reckoned from the start, so late frames do not add up. With a start at 100,
        // 5 shows at once and waits until 100 + 5 - 5 + 1 = 101, 1 shows at 104, and 0 shows at
        // 105 and starts the fallback.
        var start = Time.Seconds;
        for (var left = WaitSecondForAIMatchStart; left >= 0; left--)
        {
            CountdownStep(left, left == 0);
            if (left > 0)
                yield return Wait.UntilGameTime(start + WaitSecondForAIMatchStart - left + 1);
        }
    }

    void CountdownStep(int left, bool isLast)
    {
        // Read afresh at each step, so a step that finds the params cleared or replaced by another
        // type does nothing.
        var type = WaitingPanelParams.Type;
        if (type is not (WAITING_TYPE.Arena_AI or WAITING_TYPE.RandomArena_AI))
            return;
        AIMatchDescText.SetText("{ArenaAIMatchingDesc}", left);
        if (isLast)
            StartFallback(type);
    }

    void NextTip()
    {
        if (tips.Count == 0)
        {
            TipText.SetText("");
            return;
        }
        var index = Chance.Shared.Next(tips.Count);
        // Draws again until the tip differs from the last one; with a single tip that could never
        // end, hence the test for two.
        while (tips.Count >= 2 && index == tipIndex)
            index = Chance.Shared.Next(tips.Count);
        TipContainer.IsActive = true;
        tipIndex = index;
        TipText.SetText(tips[index]);
    }

    void OnClickStartNow()
    {
        // Stopped first, so that the countdown cannot start the fallback a second time.
        StopRoutine(CountdownName);
        StartFallback(WaitingPanelParams.Type);
    }

    // The real-time queue is left first; the computer's match is asked for only once the server has let the player go.
    void StartFallback(WAITING_TYPE type)
    {
        // The request runs later, when Clear may already have emptied the property, so the
        // closures keep this reference to the heroes and skill indices.
        var waiting = WaitingPanelParams;
        Action? request = type switch
        {
            WAITING_TYPE.Arena_AI => () =>
                HTTPNetworkManager
                    .Instance.StartArenaAIMatch_AsObservable(
                        waiting.Heroes ?? [],
                        waiting.masterSkillIndices ?? [],
                        true
                    )
                    .Watch(_ => { }, _ => { }),
            WAITING_TYPE.RandomArena_AI => () =>
                HTTPNetworkManager.Instance.StartRandomArenaAiMatch_AsObservable().Watch(_ => { }, _ => { }),
            _ => null,
        };
        if (request is null)
            return;
        waiting.OnCancel?.Invoke(request, () => { });
        StartNowButton.IsInteractable = false;
    }

    /// <summary>A refused leave reaches the panel too, which then clears both and stays open, so cancel works again.</summary>
    public void OnClickCancel()
    {
        // One cancel at a time: further presses are dropped until EndCancelling runs.
        if (isCancelling)
            return;
        isCancelling = true;
        CancellingOverlay.IsActive = true;
        StopRoutine(CountdownName);
        WaitingPanelParams.OnCancel?.Invoke(
            () =>
            {
                EndCancelling();
                PanelLayerManager.Instance.HideCurrentPanel();
            },
            EndCancelling
        );
    }

    void EndCancelling()
    {
        isCancelling = false;
        CancellingOverlay.IsActive = false;
    }

    public void OnStartMatchSuccess(JSONNode jData)
    {
        // An answer that carries RetryAfter leaves the title as it was.
        if (!jData.Peek("RetryAfter").Exists)
            SearchTitleText.SetText("{SearchedForPvpTarget}");
    }
}
