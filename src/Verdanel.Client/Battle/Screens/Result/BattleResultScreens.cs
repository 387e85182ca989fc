namespace Verdanel.Client.Battle;

/// <summary>What the back key does on the screens that end a battle: it takes their way out, the world map's first.</summary>
sealed class BattleResultScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .BackKey(
                BackKeyPlace.BattleResult,
                () =>
                    Battle_Panel_Result.InstanceOrNull is { } result
                    && PressFirst(result._exitToWorldMapButton, result._exitButton)
            )
            .BackKey(
                BackKeyPlace.RaidLoot,
                () => Battle_Panel_Bid.InstanceOrNull is { } bid && PressFirst(bid.ExitToWorldMapButton, bid.ExitButton)
            );

    static bool PressFirst(params ExtendButton[] buttons)
    {
        if (Array.Find(buttons, button => button.IsRunning) is not { } shown)
            return false;
        shown.Press();
        return true;
    }
}
