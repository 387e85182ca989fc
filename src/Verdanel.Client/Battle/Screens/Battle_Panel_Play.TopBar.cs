/*
 * Controls how fast the battle runs, when it stands still, whether auto play gives the orders, and
 * how a repeat play is shown and ended. Speeds pass through SetTimeScale, which puts a new scale
 * aside while IsPaused holds; PrivateSetPause applies it when the pause ends. AutoMode holds the
 * state of auto play, and OnAutoModeChanged carries a change over to orders, plate and effect.
 * OnCompleteSetStage runs InitializeAutoButton before ShowRepeatPlay: the first restores the
 * remembered setting and could otherwise switch off what the second has switched on.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Auto play, the battle's speed, the pause with its panel, giving up, and the box of a repeat play.
partial class Battle_Panel_Play
{
    /// <summary>Not 0, or the routines that wait on game time would never end.</summary>
    const float PausedTimeScale = 0.00001f;
    /// <summary>
    /// The cap while the battery saver is at work; ApplyBatterySaver and OnDestroyed put
    /// SystemSetting.TargetFrameRate back.
    /// </summary>
    const int BatterySaverFrameRate = 15;
    /// <summary>
    /// Joined with the game mode, as in "AutoButton_Campaign", so each mode remembers its own
    /// setting.
    /// </summary>
    const string AutoSettingKey = "AutoButton_";

    /// <summary>
    /// Assigning a new watch disposes the one before, so repeated calls of RefreshBatterySaver
    /// leave a single watch. OnDestroyed disposes the last.
    /// </summary>
    readonly SerialDisposable disposableForGameOption = new();
    /// <summary>
    /// Written when a talk starts and read when it ends; false until a first talk has started.
    /// </summary>
    bool previousAutoModeForTalkRoutine;

    public TopButtonContainer TopButtons = new();
    public PausePanel PausePanel_ = new();
    public ExtendButton SkipTutorialButton = null!;
    public Node AlphaCoverForBatterySaver = null!;
    public Image BatterySaverCoverImage = null!;
    public ExtendButton BatterySaverCoverButton = null!;
    public ExtendButton OnOffBatterySaverButton = null!;

    /// <summary>The top bar of the screen.</summary>
    public sealed class TopButtonContainer
    {
        public Node Root = null!;
        public ExtendButton GameSpeedButton = null!;
        public CustomText GameSpeedText = null!;
        public ExtendButton PauseButton = null!;
        public ExtendButton AutoButton = null!;
        /// <summary>
        /// More than a picture: whether this node is active is read as the lock itself by the auto
        /// button's handlers and by OnAutoModeChanged.
        /// </summary>
        public Node AutoLock = null!;
        public Node AutoModeEffect = null!;
        public Node ContinuousGameInfoContainer = null!;
        public CustomText ContinuousGameInfo = null!;
        public PropertyIcon ContinuousGameTargetRewardIcon = null!;
        public CustomText ContinuousGameTargetRewardInfo = null!;
        public ExtendButton ContinuousGameStopButton = null!;
    }

    /// <summary>What covers the battle while it stands still.</summary>
    public sealed class PausePanel
    {
        public Node Root = null!;
        public Node FullScreenBlock = null!;
        public ExtendButton ContinueButton = null!;
        public ExtendButton GiveUpButton = null!;
        public ExtendButton GameOptionButton = null!;
    }

    /// <summary>Whether the screen chooses and sends every order of the player's units.</summary>
    public ReactiveValue<bool> AutoMode { get; } = new();

    /// <summary>
    /// True while game time is held. In a live match the pause panel can be open with this still
    /// false.
    /// </summary>
    public bool IsPaused { get; private set; }
    /// <summary>
    /// Has a meaning during a pause only; outside one it keeps the value of the last pause, or 1
    /// before the first.
    /// </summary>
    public float TimeScaleAfterPause { get; private set; } = 1;

    bool IsAuto => AutoMode.Value;
    bool IsLiveMatch => Battle.MoreThanOnePlayerIsUser;
    Node topBar => TopButtons.Root;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static JSONNode RoomRules => Room.GetCurrentGameRoomInfoTable();

    /// <summary>A pause is not undone: the scale then waits for its end.</summary>
    public static void SetTimeScale(float scale)
    {
        // Paused at scale 1, a call with 2 leaves Time.Scale at 0.00001 and stores the 2, which
        // PrivateSetPause(false) then applies.
        if (InstanceOrNull is { IsPaused: true } paused)
            paused.TimeScaleAfterPause = scale;
        else
            Time.Scale = scale;
    }

    public void SetGameSpeed(SetGameSpeedType sgst)
    {
        // A test scene's time scale is left alone, even for the Default that OnDestroyed asks for.
        if (BattleSceneManager.IsTestScene)
            return;
        var config = Tables.GameConfigInfo;
        switch (sgst)
        {
            case SetGameSpeedType.Default:
                SystemSetting.TimeScale = 1;
                break;
            // Takes the speed from the account's turbo setting. Of these cases it alone writes the
            // button's "x1" or "x2"; the two fixed speeds below leave the label as it was.
            case SetGameSpeedType.InGameDefault:
                var turbo = Account.IsTurboGameSpeed();
                SystemSetting.TimeScale = config.GetFloat(turbo ? "TurboBattleGameSpeed" : "BattleGameSpeed");
                TopButtons.GameSpeedText.SetText(turbo ? "x2" : "x1");
                break;
            case SetGameSpeedType.InGameNormal:
                SystemSetting.TimeScale = config.GetFloat("BattleGameSpeed");
                break;
            case SetGameSpeedType.InGameTurbo:
                SystemSetting.TimeScale = config.GetFloat("TurboBattleGameSpeed");
                break;
        }
        // Goes through SetTimeScale, not straight to Time.Scale, so that changing the speed cannot
        // end a pause.
        SetTimeScale(SystemSetting.TimeScale);
    }

    public bool IsLockAutoSkill(bool bShowMessage)
    {
        // The room's rule decides, and a value other than the two named locks nothing. The second
        // rule also locks in modes other than TimeRift, because AlreadyCleared is false there.
        var locked = RoomRules["LockAutoSkillCondition"].Value switch
        {
            "LockAlways" => true,
            "LockWhenNotClearedTimeRiftGame" => !AlreadyCleared(),
            _ => false,
        };
        if (locked && bShowMessage)
            Dialogs.CreateMessage(RoomRules["LockAutoSkillMessageKey"].Value);
        return locked;
    }

    public bool AlreadyCleared()
    {
        if (Room.GameMode != GAME_MODE.TimeRift)
            return false;
        var game = Room.JRoomInfo.Peek("GameInfo");
        // With ClearedStep at 3, a game at step 3 counts as cleared and one at step 4 does not. An
        // act unknown to the account, or one without a ClearedStep, counts as not cleared.
        return Account.GetTimeRiftByAct(game.Peek("Act").Value) is { } act
            && act.ContainsKey("ClearedStep")
            && act["ClearedStep"].AsInt >= game.Peek("Step").AsInt;
    }

    public void InitializeAutoButton()
    {
        var menus = MenuConfigManager.Instance;
        // A hidden button ends the set-up here, so the remembered setting is not applied either.
        TopButtons.AutoButton.Node.IsActive = !menus.CheckLockCondition("AutoBattle", false);
        if (!TopButtons.AutoButton.Node.IsActive)
            return;
        // Not yet unlocked: the button stays visible under its lock, and OnAutoButtonClick checks
        // the condition again, this time with a message.
        if (!menus.CheckUnlockCondition("AutoBattle", false))
        {
            TopButtons.AutoLock.IsActive = true;
            return;
        }
        // A replay shows auto play as running and its button as dead, though AutoMode itself stays
        // false: PrivateOnAutoButtonClick refuses to switch it on in a replay.
        if (BattleSceneManager.IsReplay)
        {
            TopButtons.AutoButton.IsInteractable = false;
            TopButtons.AutoLock.IsActive = TopButtons.AutoModeEffect.IsActive = true;
            ShowAutoPlate(true);
        }
        else
            TopButtons.AutoLock.IsActive = IsLockAutoSkill(false);
        var remembered = Account.GetBool(AutoSettingKey + Room.GameMode);
        // Switching off is allowed even under the lock, switching on is not. Remembered true with
        // AutoMode off and the lock showing stays off; remembered false with AutoMode on is
        // switched off either way.
        if (remembered != IsAuto && (IsAuto || !TopButtons.AutoLock.IsActive))
            PrivateOnAutoButtonClick();
    }

    public void PrivateOnAutoButtonClick()
    {
        // Flips the mode without asking or checking any lock; that is left to the callers.
        AutoMode.Value = !IsAuto && !BattleSceneManager.IsReplay;
        RefreshMasterSkillList();
        // Where the room does not save the choice, the stored value stays, and
        // InitializeAutoButton goes by it next time.
        if (RoomRules["SaveAutoSkill"].AsBool)
            Account.SetBool(AutoSettingKey + Room.GameMode, IsAuto);
    }

    /// <summary>Switching auto play also ends a repeat play, after asking.</summary>
    public void OnAutoButtonClick()
    {
        if (IsLockAutoSkill(true))
            return;
        // A lock that is still showing does not decide alone: if the menu's condition is met by
        // now, the click goes through.
        if (TopButtons.AutoLock.IsActive && !MenuConfigManager.Instance.CheckUnlockCondition("AutoBattle", true))
            return;
        // Both steps sit in the callback, so when a question is asked, auto play does not change
        // until it is confirmed.
        AskToStopRepeatPlay(() =>
        {
            PrivateOnAutoButtonClick();
            StopRepeatPlay();
        });
    }

    /// <summary>
    /// Ends the repeat play and leaves auto play as it is, unlike the auto button.
    /// </summary>
    public void OnContinuousGameButtonClick() => AskToStopRepeatPlay(StopRepeatPlay);

    public void PrivateSetPause(bool pause)
    {
        PausePanel_.Root.IsActive = pause;
        // Time is touched on a real change only. A second pause in a row would otherwise store
        // 0.00001 as the scale to return to, and the battle would stay frozen after it.
        if (pause && !IsPaused)
        {
            // Another player's battle goes on; the panel only covers it.
            if (IsLiveMatch)
                return;
            // Read before the next line overwrites it; SetTimeScale may still replace it during
            // the pause.
            TimeScaleAfterPause = Time.Scale;
            Time.Scale = PausedTimeScale;
            IsPaused = true;
        }
        else if (!pause && IsPaused)
        {
            Time.Scale = TimeScaleAfterPause;
            IsPaused = false;
        }
    }

    public void RefreshBatterySaver()
    {
        if (BattleSceneManager.IsTestScene)
        {
            AlphaCoverForBatterySaver.IsActive = false;
            return;
        }
        disposableForGameOption.Disposable = GameOptionManager.GameOptionChanged.Watch(_ => ApplyBatterySaver());
    }

    void ApplyBatterySaver()
    {
        // Any of the three kinds of repeat play brings up the cover; outside them the saver has no
        // effect, whatever the option says.
        var isRepeating =
            Util.IsNowCampaignContinuousGame()
            || Util.IsNowMagicTowerContinuousGame()
            || Util.IsNowEpisodeContinuousGame();
        AlphaCoverForBatterySaver.IsActive = isRepeating;
        var saves = isRepeating && GameOptionManager.GetValue(GameOption.UseBatterySaver) == 1;
        // The cover's own words and button show only over a resting screen; the repeat box has the switch.
        BatterySaverCoverImage.IsEnabled = BatterySaverCoverButton.Node.Parent!.IsActive = saves;
        // Names what a tap will do, not the present state: "No" is offered while the saver is on.
        var label = saves ? "{UseBatterySaver_No}" : "{UseBatterySaver_Yes}";
        BatterySaverCoverButton.LabelText.SetText(label);
        OnOffBatterySaverButton.LabelText.SetText(label);
        // Set in both cases, so switching the saver off or ending the repeat play restores the
        // normal rate.
        FrameRate.Cap = saves ? BatterySaverFrameRate : SystemSetting.TargetFrameRate.Value;
    }

    /// <summary>
    /// Changes the option and nothing else; the watch set in RefreshBatterySaver brings the screen
    /// in line. Any value other than 1 turns into 1.
    /// </summary>
    void OnClickBatterySaver() =>
        GameOptionManager.SetValue(
            GameOption.UseBatterySaver,
            GameOptionManager.GetValue(GameOption.UseBatterySaver) == 1 ? 0 : 1
        );

    void OnClickGameSpeed()
    {
        // With more than one user in the battle, the speed is not one player's to change.
        if (IsLiveMatch)
        {
            Dialogs.CreateMessage("CannotChangeGameSpeed");
            return;
        }
        // Stored first, because InGameDefault reads the setting back to choose the speed and the
        // label.
        Account.SetTurboGameSpeed(Room.GameMode, !Account.IsTurboGameSpeed());
        SetGameSpeed(SetGameSpeedType.InGameDefault);
    }

    void OnClickPause() => PrivateSetPause(true);

    void OnClickContinue() => PrivateSetPause(false);

    void OnClickGameOption() =>
        DialogManager.Instance.CreatePopup(
            "GameOptionPopup",
            "{GameOptionTitle}",
            null,
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, UseIgnoreLockedUILayer_ForCloseButton: true)
        );

    void OnClickGiveUp()
    {
        // A replay ends on the spot, with no question and no request to surrender.
        if (BattleSceneManager.IsReplay)
        {
            Battle.GameEnd(true);
            return;
        }
        if (Room.GameMode == GAME_MODE.Tutorial)
        {
            OnClickSkipTutorial();
            return;
        }
        Dialogs.CreateMessageWithAction(SurrenderMessageKey(), Surrender);
    }

    /// <summary>
    /// Checked in this order: an enemy that is not all AI gets the player's message even in
    /// Rampart, and the bonus message needs both that mode and a bonus enemy's game index.
    /// </summary>
    string SurrenderMessageKey() =>
        !Battle.AllEnemyIsAi ? RoomRules["SurrenderMessageKey_Player"].Value
        : Room.GameMode == GAME_MODE.Rampart && IsRampartBonusEnemy() ? RoomRules["SurrenderMessageKey_Bonus"].Value
        : RoomRules["SurrenderMessageKey_Ai"].Value;

    static bool IsRampartBonusEnemy() =>
        Tables.RampartBonusEnemyInfo.IsContainPveGameIndex(Room.JRoomInfo.Peek("PveGameIndex").Value);

    /// <summary>The end of the game comes by the socket. A refusal other than these two leaves the battle anyway.</summary>
    void Surrender() =>
        HTTPNetworkManager
            .Instance.Surrender_AsObservable()
            .Watch(
                _ => { },
                error =>
                {
                    // For these two refusals the pause ends and the battle runs on; any other
                    // error, a failed connection included, takes the player out.
                    if (error is HTTPNetworkManager.RequestException { err: "AlreadyGameEnd" or "NotHostUser" })
                        PrivateSetPause(false);
                    else
                        LeaveAfterTellingTheServer();
                }
            )
            .WhileEnabled(this);

    static void LeaveAfterTellingTheServer()
    {
        // The game may have ended on the server after all: take in what its end changed, or the account drifts.
        HTTPNetworkManager.Instance.GameExit_AsObservable(true).Watch(_ => { }, _ => { });
        // Does not wait for the request above, whose answer and error are both ignored, so a dead
        // connection cannot hold the player in the battle.
        Battle.GameEnd(true);
    }

    void OnClickSkipTutorial() =>
        Dialogs.CreateMessageWithAction(
            "SkipTutorialConfirm",
            () =>
            {
                // Set before the request goes out, so it already holds when anything set off by
                // the surrender arrives.
                IsTutorialSkipped = true;
                var http = HTTPNetworkManager.Instance;
                // Success and failure lead to the same place: a refused surrender must not trap
                // the player in the tutorial.
                http.Surrender_AsObservable().Watch(_ => CompleteTutorial(), _ => CompleteTutorial());
            }
        );

    static void CompleteTutorial()
    {
        var http = HTTPNetworkManager.Instance;
        http.CompleteGuide_AsObservable("Tutorial_Start", blockInput: false).Watch(_ => { }, _ => { });
        // Here the battle's end waits for the answer, be it a success or an error, while the
        // guide's request above is sent without waiting.
        http.GameExit_AsObservable(true).Watch(_ => Battle.GameEnd(true), _ => Battle.GameEnd(true));
    }

    /// <summary>In the background, a battle that the player alone plays stands still with its pause panel open.</summary>
    void OnApplicationPause(bool paused)
    {
        // Coming back to the foreground does nothing, so the panel stays open until the player
        // continues. Repeat plays are left running, as they are meant to go on without the player.
        if (
            !paused
            || BattleSceneManager.IsTestScene
            || IsLiveMatch
            || Util.IsNowCampaignContinuousGame()
            || Util.IsNowMagicTowerContinuousGame()
            || Util.IsNowEpisodeContinuousGame()
            || BattleProgressManager.InstanceOrNull is { GameEnd: true }
            || IsPaused
        )
            return;
        // Presses the button instead of calling PrivateSetPause, so the pause takes the same way
        // as a tap.
        TopButtons.PauseButton.Press();
    }

    /// <summary>Auto play switched on in the middle of a turn takes that turn at once.</summary>
    void OnAutoModeChanged(bool on)
    {
        // Comes before the lock check: reserved skills are dropped whenever auto play goes off,
        // locked or not.
        if (!on)
            ForgetReservations();
        // Under a lock the plate and the effect stay as they were, which in a replay keeps the
        // look that InitializeAutoButton gave them.
        if (TopButtons.AutoLock.IsActive)
            return;
        if (on && SelectedHero is not null)
            TryAutoSelectSkill();
        TopButtons.AutoModeEffect.IsActive = on;
        ShowAutoPlate(on);
        RefreshSkillScoreButtons();
        // Taps on units are not needed while auto play gives the orders. Switching it off does not
        // bring the areas back here.
        if (on)
            EnableHero2DAreas(false);
    }

    /// <summary>Auto play stands on green while it plays, and on the plain plate while the player gives the orders.</summary>
    void ShowAutoPlate(bool on) => TopButtons.AutoButton.Reskin(on ? Skin.MainButton : Skin.PlainButton);

    /// <summary>A talk takes auto play away while it runs, and gives it back after.</summary>
    void OnTalkRunning(bool running)
    {
        if (running)
        {
            // Starts and ends must alternate: a second start would store the false set just below
            // and lose the player's mode. AutoMode is written directly, so the remembered setting
            // is not touched.
            previousAutoModeForTalkRoutine = IsAuto;
            AutoMode.Value = false;
        }
        else
            AutoMode.Value = previousAutoModeForTalkRoutine;
    }

    void ShowRepeatPlay()
    {
        var box = TopButtons;
        // Hidden first, so that the return for a battle outside any repeat play leaves no pill on
        // the screen.
        ShowRepeatPlayPill(false);
        var condition = Account.CurrentCampaignContinuousGameConditionInfo;
        if (Util.IsNowCampaignContinuousGame() || Util.IsNowEpisodeContinuousGame())
        {
            box.ContinuousGameInfo.SetText(
                "{CampaignContinuousGameInfo}",
                Account.CurrentCampaignContinuousGamePlayCount,
                condition.MaxPlayCount
            );
            // Null when the repeat play does not aim at a reward; the icon and the count then go
            // away together.
            var reward = condition.GetReward ? condition.RewardInfo : null;
            box.ContinuousGameTargetRewardIcon.Node.IsActive = box.ContinuousGameTargetRewardInfo.Node.IsActive =
                reward is not null;
            if (reward is not null)
            {
                box.ContinuousGameTargetRewardIcon.InitByRewardJSON(reward);
                box.ContinuousGameTargetRewardInfo.SetText(
                    "{Battle_RepeatRewardCount}",
                    Account.CurrentCampaignContinuousGameRewardCount,
                    reward["Count"].AsInt
                );
            }
        }
        else if (Util.IsNowMagicTowerContinuousGame())
        {
            box.ContinuousGameInfo.SetText(
                "{MagicTowerContinuousGameInfo}",
                Account.CurrentMagicTowerContinuousGameFloor,
                Util.GetMagicTowerMaxFloor()
            );
            box.ContinuousGameTargetRewardIcon.Node.IsActive = box.ContinuousGameTargetRewardInfo.Node.IsActive = false;
        }
        else
            return;
        ShowRepeatPlayPill(true);
        // A repeat play needs auto play, so it is switched on without a question or a lock check.
        // The test keeps the flip from turning it off when it is already on.
        if (!IsAuto)
            PrivateOnAutoButtonClick();
    }

    /// <summary>The pill of a repeat play stands under the turn order, and the skill's banner and card under it.</summary>
    void ShowRepeatPlayPill(bool show) =>
        TopButtons.ContinuousGameInfoContainer.IsActive = roomForRepeatPlay.IsActive = show;

    void AskToStopRepeatPlay(Action stop)
    {
        // Asks only when there is progress to lose: a Campaign with a play count of 3 asks first,
        // one with 0 stops at once, as does every mode not named here.
        var question = Room.GameMode switch
        {
            GAME_MODE.Campaign when Account.CurrentCampaignContinuousGamePlayCount != 0 =>
                "ConfirmStopCampaignContinuousGame",
            GAME_MODE.Episode when Account.CurrentCampaignContinuousGamePlayCount != 0 =>
                "ConfirmStopEpisodeContinuousGame",
            GAME_MODE.MagicTower when Account.CurrentMagicTowerContinuousGameFloor != 0 =>
                "ConfirmStopMagicTowerContinuousGame",
            _ => null,
        };
        if (question is null)
            stop();
        else
            Dialogs.CreateMessageWithAction(question, stop);
    }

    void StopRepeatPlay()
    {
        ShowRepeatPlayPill(false);
        // With both counters at 0, AskToStopRepeatPlay has nothing more to ask about. They are
        // cleared before the battery saver is set up anew.
        Account.CurrentCampaignContinuousGamePlayCount = 0;
        Account.CurrentMagicTowerContinuousGameFloor = 0;
        RefreshBatterySaver();
    }

    void HideAutoLock() => TopButtons.AutoLock.IsActive = false;

    /// <summary>
    /// Hides the panel and no more: IsPaused and the time scale stay, so ending a pause takes
    /// PrivateSetPause(false).
    /// </summary>
    void HidePausePanel() => PausePanel_.Root.IsActive = false;
}
