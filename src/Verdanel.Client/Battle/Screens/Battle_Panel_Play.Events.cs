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
        BattleProgressManager.BattleProgressEnd_Handler += OnBattleProgressEnd;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnMicroCmdsEndOrder;
        BattleProgressManager.AppearanceDirectionStart_Handler += OnAppearanceDirectionStart;
        BattleProgressManager.AppearanceDirectionEnd_Handler += OnAppearanceDirectionEnd;
        BattleProgressManager.GameEnd_Handler += OnGameEnd;
        BattleProgressManager.ReceiveGameChat_Handler += OnReceiveGameChat;
        SkillActionManager.BeginBackgroundColor_Handler += OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler += OnEndBackgroundColor;

        HideSelection();
        NotYet.Skip("battle screen: watching talks and auto play, and its pause, speed and skip buttons");
        EnemyCurrentSelectSkillInfo.Watch(ShowSharedChoice).WhileEnabled(this);
        Battle
            .PlayTime.Where(clock => clock >= suddenDeathTime)
            .Watch(_ => SuddenDeathTimeNotice.IsActive = true)
            .WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;
        BattleSceneManager.UIShow_Handler -= OnUIShow;
        BattleSceneManager.GoToNextWaveStart_Handler -= OnGoToNextWaveStart;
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

    void OnUIShow(bool show)
    {
        Array.ForEach(appearanceDirectionHideUIObjects, node => node.IsActive = show);
        HidePausePanel();
        if (show)
            SetGameSpeed(SetGameSpeedType.InGameDefault);
        ShowMasterSkillList(show);
    }

    void OnGoToNextWaveStart()
    {
        ShowUIByCamera(true);
        JustProcessed_GoToNextWave = true;
        HidePausePanel();
        HideSelection();
        SelectedHero = null;
    }

    void OnBattleProgressEnd()
    {
        if (BattleProgressManager.InstanceOrNull is { GameEnd: false } && !JustProcessed_GoToNextWave)
            ShowUIObjects(true);
        JustProcessed_GoToNextWave = false;
    }

    void OnMicroCmdsBeginOrder(JSONNode command)
    {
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
        NotYet.Skip("battle screen: hiding the tutorial's skip button");
        SetGameSpeed(SetGameSpeedType.Default);
        ShowControls(false);
    }

    void OnAppearanceDirectionEnd()
    {
        SetGameSpeed(SetGameSpeedType.InGameDefault);
        ShowControls(true);
        NotYet.Skip("guide: the moment AppearanceDirectionEnd, and the tutorial's skip button");
    }

    void OnGameEnd(JSONNode data)
    {
        ShowUIByCamera(true);
        IsPaused = false;
        SetGameSpeed(SetGameSpeedType.InGameNormal);
        SelectedHero = null;
        HideSelection();
        ShowControls(false);
    }

    void OnBeginBackgroundColor(List<Hero> hiddenHeroes)
    {
        ShowUIObjects_InAssignedList(false);
        if (!IsAuto)
            ShowMasterSkillList(false);
    }

    void OnEndBackgroundColor() => ShowControls(true);
}
