namespace Verdanel.Client.Modes;

/// <summary>The attack on a rival's castle and the result that ends it; on them the back key takes the way out.</summary>
sealed class CastleAttackScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CastleAttackPanel>(MyEnum.PanelType.CastleAttack)
            .Panel<CastleAttackResultPanel>(MyEnum.PanelType.CastleResult)
            .BackKey(
                BackKeyPlace.CastleAttack,
                () => CastleAttackPanel.IsCreated() && Press(CastleAttackPanel.Instance.GiveUpButton)
            )
            .BackKey(
                BackKeyPlace.CastleResult,
                () => CastleAttackResultPanel.IsCreated() && Press(CastleAttackResultPanel.Instance.ExitButton)
            );

    /// <summary>Presses the button of a screen that is showing, if it is showing too. A screen never shown is not woken.</summary>
    static bool Press(ExtendButton? button)
    {
        if (button is not { IsRunning: true })
            return false;
        button.Press();
        return true;
    }
}
