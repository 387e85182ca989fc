using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>What the back key does in a battle: it leaves the pause, or pauses; in the tutorial it only asks to quit.</summary>
sealed class BattlePlayScreens : FeatureScreens
{
    static Battle_Panel_Play? Screen => Battle_Panel_Play.InstanceOrNull;

    static bool IsPauseShown => Screen is { PausePanel_.Root.IsActive: true };

    public override void Register(ScreenCatalogue screens) =>
        screens
            .BackKey(BackKeyPlace.BattlePauseMenu, LeavePause)
            .BackKey(
                BackKeyPlace.TutorialBattle,
                () => Screen is not null && MyRoomInfo.IsCreated() && MyRoomInfo.Instance.GameMode == GAME_MODE.Tutorial
            )
            .BackKey(BackKeyPlace.BattlePauseButton, Pause);

    static bool LeavePause()
    {
        if (!IsPauseShown)
            return false;
        // A window opened from the pause (the options, the give-up question) closes first, so that the battle never
        // runs on beneath it.
        if (DialogManager.IsWindow(PanelLayerManager.InstanceOrNull?.GetCurrentPanel()))
            return PanelLayerManager.Instance.HideCurrentPanel();
        Screen!.PausePanel_.ContinueButton.Press();
        return true;
    }

    /// <summary>Only while the player could press the button too: once the game has ended, a pause would hold the result.</summary>
    static bool Pause()
    {
        if (
            Screen is not { TopButtons.PauseButton: { IsRunning: true } button }
            || IsPauseShown
            || BattleProgressManager.InstanceOrNull is { GameEnd: true }
        )
            return false;
        button.Press();
        return true;
    }
}
