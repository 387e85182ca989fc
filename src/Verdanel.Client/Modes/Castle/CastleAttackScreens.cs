namespace Verdanel.Client.Modes;

/// <summary>The attack on a rival's castle and the result that ends it; on them the back key takes the way out.</summary>
sealed class CastleAttackScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CastleAttackPanel>(MyEnum.PanelType.CastleAttack)
            .Panel<CastleAttackResultPanel>(MyEnum.PanelType.CastleResult)
            .BackKey(BackKeyPlace.CastleAttack, () => Press(CastleAttackPanel.InstanceOrNull?.GiveUpButton))
            .BackKey(BackKeyPlace.CastleResult, () => Press(CastleAttackResultPanel.InstanceOrNull?.ExitButton));

    /// <summary>Presses the button of a screen that is showing, if it is showing too.</summary>
    static bool Press(ExtendButton? button)
    {
        if (button is not { IsRunning: true })
            return false;
        button.Press();
        return true;
    }
}
