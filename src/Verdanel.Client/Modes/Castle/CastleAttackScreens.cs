namespace Verdanel.Client.Modes;

/// <summary>The attack on a rival's castle and the result that ends it.</summary>
sealed class CastleAttackScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CastleAttackPanel>(MyEnum.PanelType.CastleAttack)
            .Panel<CastleAttackResultPanel>(MyEnum.PanelType.CastleResult);
}
