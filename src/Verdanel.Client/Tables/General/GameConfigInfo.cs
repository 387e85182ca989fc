namespace Verdanel.Client;

/// <summary>The settings of battle and of combat power.</summary>
public sealed class GameConfigInfo : ConfigInfoBase
{
    readonly Dictionary<MyEnum.RecommendPosition, double> heroCombatPowerBonuses;

    public GameConfigInfo()
        : base(nameof(GameConfigInfo)) =>
        heroCombatPowerBonuses = new()
        {
            [MyEnum.RecommendPosition.Center] = GetDouble("HeroCombatPowerBonusForCenter"),
            [MyEnum.RecommendPosition.Front] = GetDouble("HeroCombatPowerBonusForFront"),
            [MyEnum.RecommendPosition.Side] = GetDouble("HeroCombatPowerBonusForSide"),
        };

    /// <summary>The factor on the combat power of a hero who stands where it is recommended to.</summary>
    public double GetHeroCombatPowerBonusFor(MyEnum.RecommendPosition recommendPosition) =>
        heroCombatPowerBonuses.GetValueOrDefault(recommendPosition);

    public double GetHeroCombatPowerBonusFor(string recommendPosition) =>
        GetHeroCombatPowerBonusFor(Util.ToEnum<MyEnum.RecommendPosition>(recommendPosition));
}
