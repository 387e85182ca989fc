/*
 * Runs the turn timer in a battle with more than one user. A wait for an order starts one of two
 * routines, by whether the selected hero is the player's own; each waits out a grace period, runs
 * the gauge and then acts on the timeout. The waiting side announces its gauge by chat, on which
 * the choosing side restarts its routine straight at the gauge. Both routines share the start time
 * and the nodes, and each remembers a timeout to pick its next grace. The beginning of an order
 * stops them both.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// In a battle of several people, the time left for a turn. When it runs out, the one who chooses is chosen for, and the
/// one who waits asks the world to hurry. The two line their gauges up by a message.
/// </summary>
public sealed partial class SelectSkillCountdown : Component
{
    // The hurry-up reaches the world a little before the choice that it forces.
    const double ForcedChoiceDelay = 1.5;

    public Image CountdownGage = null!;
    public Node CountdownBar = null!;
    public Node DescriptionContainer = null!;
    public CustomText Description = null!;

    float _standardWaitSeconds;
    float _hurryUpSeconds;
    float _reducedWaitSeconds;
    float _maxCountdownSeconds;
    /// <summary>
    /// CountdownEnd means that the player's last countdown ran out; the next grace then takes the
    /// reduced wait, and the mark falls back to Normal.
    /// </summary>
    SelectSkillTiming _lastMySkillSelectTiming;
    /// <summary>
    /// The same mark for the turns of others, held in common for all of them and not per player.
    /// </summary>
    SelectSkillTiming _lastEnemyInputType;
    /// <summary>
    /// On the clock of Time.RealSeconds: first the moment the wait began, then the moment the gauge
    /// began, so it must be set anew before RunGauge.
    /// </summary>
    double _countdownStartTime;

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    static bool IsRealTime => Battle.MoreThanOnePlayerIsUser;

    static bool Decides => IsRealTime && !BattleSceneManager.IsTestScene;

    static Hero? Selected => Battle_Panel_Play.InstanceOrNull?.SelectedHero;

    public void OnWaitOrder(Hero hero)
    {
        if (!Decides)
            return;
        // Set before the routines start, as they take the time since then off their grace. At most
        // one of the two calls below starts a routine, since their checks on Selected exclude each
        // other.
        _countdownStartTime = Time.RealSeconds;
        PrivateStartMyTurnCountdown(false);
        PrivateStartOtherUserTurnCountdown();
    }

    public void OnMicroCmdsBeginOrder(JSONNode microCmd)
    {
        if (!IsRealTime)
            return;
        HideAll();
        StopRoutine(nameof(MyTurnCountdown));
        StopRoutine(nameof(OtherUserTurnCountdown));
    }

    /// <summary>The start comes from whoever waits; the sender is the one that the message came from, not one that it names.</summary>
    public void OnReceiveGameChat(GameChatType gameChatType, string senderNickname, JSONNode jData)
    {
        // The player's own nickname is refused, so that an echo of a message sent from here cannot
        // restart the timer.
        if (
            !Decides
            || gameChatType != GameChatType.StartCountdown
            || senderNickname == MyAccountInfo.Instance.Nickname.Value
        )
            return;
        _countdownStartTime = Time.RealSeconds;
        // The sender's grace is over by now, so the gauge starts at once, in place of a grace
        // still running here.
        PrivateStartMyTurnCountdown(true);
    }

    public void OnGameEnd(JSONNode jObject)
    {
        StopAllRoutines();
        HideAll();
    }

    public void PrivateStartMyTurnCountdown(bool startImmediately)
    {
        if (Selected is not { Alliance: ALLIANCE_TYPE.ME })
            return;
        // Stopped by name first, so that a restart replaces the running countdown and two of them
        // do not drive one gauge.
        StopRoutine(nameof(MyTurnCountdown));
        StartRoutine(MyTurnCountdown(startImmediately), nameof(MyTurnCountdown));
    }

    public void PrivateStartOtherUserTurnCountdown()
    {
        if (Selected is null or { Alliance: ALLIANCE_TYPE.ME })
            return;
        StopRoutine(nameof(OtherUserTurnCountdown));
        StartRoutine(OtherUserTurnCountdown(), nameof(OtherUserTurnCountdown));
    }

    public IEnumerator<Wait> MyTurnCountdown(bool startImmediately)
    {
        ShowTurn("{MyTeamTurn}");
        if (!startImmediately)
        {
            var grace =
                _lastMySkillSelectTiming == SelectSkillTiming.CountdownEnd ? _reducedWaitSeconds : _standardWaitSeconds;
            _lastMySkillSelectTiming = SelectSkillTiming.Normal;
            // Waits only for what is left of the grace: were it 5 seconds with 2 already gone, 3
            // would remain.
            yield return Wait.RealSeconds(grace - (Time.RealSeconds - _countdownStartTime));
            _countdownStartTime = Time.RealSeconds;
        }
        yield return Wait.For(RunGauge());
        // An order that begins during this wait stops the routine, so the mark below is set only
        // after a real timeout.
        yield return Wait.RealSeconds(_hurryUpSeconds + ForcedChoiceDelay);
        _lastMySkillSelectTiming = SelectSkillTiming.CountdownEnd;
        // Auto play, switched on and at once off again, takes its choice for the waiting unit.
        var screen = Battle_Panel_Play.Instance;
        screen.AutoMode.Value = true;
        screen.AutoMode.Value = false;
    }

    public IEnumerator<Wait> OtherUserTurnCountdown()
    {
        ShowTurn(Battle.MoreThanOneAllyIsUser ? "{AllyTeamTurn}" : "{EnemyTeamTurn}");
        var grace = _lastEnemyInputType == SelectSkillTiming.CountdownEnd ? _reducedWaitSeconds : _standardWaitSeconds;
        _lastEnemyInputType = SelectSkillTiming.Normal;
        yield return Wait.RealSeconds(grace - (Time.RealSeconds - _countdownStartTime));
        _countdownStartTime = Time.RealSeconds;
        // Sent just as the local gauge starts, so that the chooser's gauge lags by no more than
        // the message's delivery.
        SendGameChat_StartCountdown();
        yield return Wait.For(RunGauge());
        yield return Wait.RealSeconds(_hurryUpSeconds);
        _lastEnemyInputType = SelectSkillTiming.CountdownEnd;
        // Looked up only now, since the selection may have changed or gone during the waits; with
        // no hero selected, nothing is sent.
        if (Selected is { } hero)
            HTTPNetworkManager
                .Instance.HurryUp_AsObservable(hero.HeroId, hero.NextActionGageFullTime)
                .Watch()
                .WhileAlive(this);
    }

    public void SendGameChat_StartCountdown() => SendCountdownChat(GameChatType.StartCountdown);

    public void SendGameChat_HurryUp() => SendCountdownChat(GameChatType.HurryUp);

    protected override void OnCreated()
    {
        var config = Tables.UserConfigInfo;
        _standardWaitSeconds = config.GetFloat("ArenaStandardWaitSeconds");
        _hurryUpSeconds = config.GetFloat("ArenaHurryUpSeconds");
        _reducedWaitSeconds = config.GetFloat("ArenaReducedWaitSeconds");
        _maxCountdownSeconds = config.GetFloat("ArenaMaxCountdownSeconds");
        HideAll();
        BattleProgressManager.WaitOrder_Handler += OnWaitOrder;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.ReceiveGameChat_Handler += OnReceiveGameChat;
        BattleProgressManager.GameEnd_Handler += OnGameEnd;
    }

    protected override void OnDestroyed()
    {
        // The handlers hang on the type and not on an instance, so any left behind would still be
        // called after this component is destroyed.
        BattleProgressManager.WaitOrder_Handler -= OnWaitOrder;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnMicroCmdsBeginOrder;
        BattleProgressManager.ReceiveGameChat_Handler -= OnReceiveGameChat;
        BattleProgressManager.GameEnd_Handler -= OnGameEnd;
    }

    IEnumerator<Wait> RunGauge()
    {
        CountdownBar.IsActive = true;
        // Elapsed begins at 0 without reading the clock, so the first frame shows a full gauge;
        // with a maximum of 10, it stands at 0.6 after 4 seconds. A maximum of 0 skips the loop.
        for (var elapsed = 0.0; elapsed < _maxCountdownSeconds; elapsed = Time.RealSeconds - _countdownStartTime)
        {
            CountdownGage.FillAmount = (float)(1 - elapsed / _maxCountdownSeconds);
            yield return Wait.Frame;
        }
        // The turn's text goes away along with the gauge, so the hurry-up seconds that follow pass
        // with nothing shown.
        HideAll();
    }

    void ShowTurn(string text)
    {
        CountdownBar.IsActive = false;
        DescriptionContainer.IsActive = true;
        Description.SetText(text);
    }

    void HideAll()
    {
        CountdownBar.IsActive = false;
        DescriptionContainer.IsActive = false;
    }

    void SendCountdownChat(GameChatType type)
    {
        if (BattleSceneManager.IsTestScene || !IsRealTime)
            return;
        BattleProgressManager.Instance.SendGameChat(
            type,
            new JSONClass { ["SenderNickname"] = MyAccountInfo.Instance.Nickname.Value }
        );
    }
}
