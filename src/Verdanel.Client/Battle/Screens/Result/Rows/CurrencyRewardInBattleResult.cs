namespace Verdanel.Client.Battle;

/// <summary>A currency won in a battle, with the multiplier of a gold bonus when one ran.</summary>
public sealed class CurrencyRewardInBattleResult : Component
{
    /// <summary>The currencies that a result lists, each on a line of its own, in this order.</summary>
    public static readonly string[] Lines =
    [
        "Gold",
        "MagicGem",
        "MagicTowerToken",
        "EventMagicTowerToken",
        "EventTimeRiftToken",
        "RouletteEventMileage",
        "EventToken",
        "ArenaToken",
        "SiegeToken",
        "CastleToken",
        "SkirmishToken",
    ];

    public Image IconImage = null!;
    public CustomText CountText = null!;
    public Node GoldMultiplierIcon = null!;
    public CustomText GoldMultiplierText = null!;

    public void Init(string type, int count, float bonusGoldRateForGoldTurtle)
    {
        IconImage.IsEnabled = false;
        IconImage.Sprite = DynamicItem.GetCostSprite(type);
        IconImage.IsEnabled = true;
        CountText.SetText(Util.toGN(count));
        GoldMultiplierIcon.IsActive = bonusGoldRateForGoldTurtle > 1;
        if (GoldMultiplierIcon.IsActive)
            GoldMultiplierText.SetText("{GoldTurtle_GoldMultiplier}", bonusGoldRateForGoldTurtle);
    }

    protected override Node Layout() =>
        Pill(
            Icon(Symbol.Coin, 28).As(out IconImage),
            Strong(out CountText).Outlined(),
            Strong(out GoldMultiplierText, size: TextSize.Small)
                .Colored(Palette.Gold)
                .Wire(out GoldMultiplierIcon)
                .Hidden()
        );
}
