/*
 * Connects the battle screen to the managers that run the battle. OnEnabled attaches a handler to
 * each manager event and starts watching the observable values; OnDisabled detaches those
 * handlers, while the watches end by themselves with the enabling. The handlers decide what is
 * shown, the game speed and the selected unit, mostly through helpers in the class's other parts.
 * They come in pairs around a scene: the start hides or clears, and the end restores. SelectedHero
 * and JustProcessed_GoToNextWave carry state from one event to the next.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// What the screen does as the battle goes on.
partial class Battle_Panel_Play
{
    protected override void OnEnabled()
    {
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStage;
        BattleSceneManager.UIShow_Handler += OnUIShow;
        BattleSceneManager.GoToNextWaveStart_Handler += OnGoToNextWaveStart;
        BattleSceneManager.GoToNextWaveEnd_Handler += ForgetReservations;
        BattleProgressManager.BattleProgressEnd_Handler += OnBattleProgressEnd;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnMicroCmdsEndOrder;
        BattleProgressManager.AppearanceDirectionStart_Handler += OnAppearanceDirectionStart;
        BattleProgressManager.AppearanceDirectionEnd_Handler += OnAppearanceDirectionEnd;
        BattleProgressManager.GameEnd_Handler += OnGameEnd;
        BattleProgressManager.ReceiveGameChat_Handler += OnReceiveGameChat;
        SkillActionManager.BeginBackgroundColor_Handler += OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler += OnEndBackgroundColor;

        // The screen starts each enabling with no selection and no skill strip.
        HideSelection();
        ShowSkillList(false);
        // The talk box may not exist yet; then talks go unwatched until the screen is next
        // enabled.
        if (TalkBox.InstanceOrNull is { } talkBox)
            talkBox.TalkRoutine.Watch(talk => OnTalkRunning(talk is not null)).WhileEnabled(this);
        EnemyCurrentSelectSkillInfo.Watch(ShowSharedChoice).WhileEnabled(this);
        AutoMode.Watch(OnAutoModeChanged).WhileEnabled(this);
        // The limit itself counts: with a limit of 120, a clock of 119 is filtered out and 120
        // shows the notice.
        Battle
            .PlayTime.Where(clock => clock >= suddenDeathTime)
            .Watch(_ => SuddenDeathTimeNotice.IsActive = true)
            .WhileEnabled(this);
        AppNotices.PauseChanged.Watch(OnApplicationPause).WhileEnabled(this);
        SkipTutorialButton.Node.IsActive = false;
    }

    /// <summary>
    /// An event added in OnEnabled needs its counterpart here, or its handler would still run on
    /// the disabled screen and run twice per event after the next enabling.
    /// </summary>
    protected override void OnDisabled()
    {
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;
        BattleSceneManager.UIShow_Handler -= OnUIShow;
        BattleSceneManager.GoToNextWaveStart_Handler -= OnGoToNextWaveStart;
        BattleSceneManager.GoToNextWaveEnd_Handler -= ForgetReservations;
        BattleProgressManager.BattleProgressEnd_Handler -= OnBattleProgressEnd;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler -= OnMicroCmdsEndOrder;
        BattleProgressManager.AppearanceDirectionStart_Handler -= OnAppearanceDirectionStart;
        BattleProgressManager.AppearanceDirectionEnd_Handler -= OnAppearanceDirectionEnd;
        BattleProgressManager.GameEnd_Handler -= OnGameEnd;
        BattleProgressManager.ReceiveGameChat_Handler -= OnReceiveGameChat;
        SkillActionManager.BeginBackgroundColor_Handler -= OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler -= OnEndBackgroundColor;
    }

    /// <summary>The buttons' bindings last as long as the screen.</summary>
    void BindButtons()
    {
        Bind(TopButtons.AutoButton, OnAutoButtonClick);
        Bind(TopButtons.GameSpeedButton, OnClickGameSpeed);
        Bind(TopButtons.PauseButton, OnClickPause);
        Bind(TopButtons.ContinuousGameStopButton, OnContinuousGameButtonClick);
        Bind(PausePanel_.ContinueButton, OnClickContinue);
        Bind(PausePanel_.GameOptionButton, OnClickGameOption);
        Bind(PausePanel_.GiveUpButton, OnClickGiveUp);
        Bind(OnOffBatterySaverButton, OnClickBatterySaver);
        Bind(SkipTutorialButton, OnClickSkipTutorial);
        Bind(SkipSkillButton, OnClickSkipSkill);
        Bind(usingSkill.ButtonForTooltip, OnClickUsingSkill);

        // Drops the click's value and binds for the screen's whole life, so a second call of
        // BindButtons would make each click run its handler twice.
        void Bind(ExtendButton button, Action handler) => button.Clicked.Watch(_ => handler()).WhileAlive(this);
    }

    void OnUIShow(bool show)
    {
        Array.ForEach(appearanceDirectionHideUIObjects, node => node.IsActive = show);
        topBar.IsActive = show;
        HidePausePanel();
        // Only showing sets the speed; hiding leaves it as it was.
        if (show)
            SetGameSpeed(SetGameSpeedType.InGameDefault);
        ShowMasterSkillList(show);
    }

    void OnGoToNextWaveStart()
    {
        ShowUIByCamera(true);
        // Read by the next OnBattleProgressEnd, which then leaves the controls alone once.
        JustProcessed_GoToNextWave = true;
        HidePausePanel();
        HideSelection();
        SelectedHero = null;
    }

    void OnBattleProgressEnd()
    {
        // A missing manager fails the pattern just as a finished game does, so the controls stay
        // as OnGameEnd left them. After a wave change, the first call skips the showing and clears
        // the flag, and the second call shows the controls.
        if (BattleProgressManager.InstanceOrNull is { GameEnd: false } && !JustProcessed_GoToNextWave)
            ShowUIObjects(true);
        JustProcessed_GoToNextWave = false;
    }

    void OnMicroCmdsBeginOrder(JSONNode command)
    {
        // With no unit selected, master skills count as usable only in auto play.
        SelectedHero = null;
        EnemyCurrentSelectSkillInfo.SetAndNotify(null);
    }

    void OnMicroCmdsEndOrder(JSONNode command)
    {
        LastUltimateSkillIndex = "";
        ShowUIObjects_InAssignedList(true);
    }

    void OnAppearanceDirectionStart()
    {
        SkipTutorialButton.Node.IsActive = false;
        SetGameSpeed(SetGameSpeedType.Default);
        ShowControls(false);
    }

    void OnAppearanceDirectionEnd()
    {
        // Both conditions must hold: another tutorial game, or any other mode, keeps the button
        // hidden.
        SkipTutorialButton.Node.IsActive =
            Room.GameMode == GAME_MODE.Tutorial && Room.JRoomInfo.Peek("PveGameIndex").Value == "TutorialGame_2";
        SetGameSpeed(SetGameSpeedType.InGameDefault);
        ShowControls(true);
        // Told last, when the speed and the controls have already been restored.
        Guide.GuideManager.TellMoment("AppearanceDirectionEnd");
    }

    void OnGameEnd(JSONNode data)
    {
        // Comes before the hiding below, so that the hiding has the last word.
        ShowUIByCamera(true);
        SetGameSpeed(SetGameSpeedType.InGameNormal);
        ShowUIObjects_InAssignedList(false);
        SelectedHero = null;
        HideSelection();
        ShowMasterSkillList(false);
        PrivateSetPause(false);
        // Nothing of the battle can be pressed once it is over; the result screen has the way out.
        topBar.IsActive = cancelScreenButton.IsActive = false;
    }

    void OnBeginBackgroundColor(List<Hero> hiddenHeroes)
    {
        ShowUIObjects_InAssignedList(false);
        // In auto play the master skills stay, since a press there reserves one or cancels its
        // reservation.
        if (!IsAuto)
            ShowMasterSkillList(false);
    }

    void OnEndBackgroundColor() => ShowControls(true);
}
