/*
 * Shows a rate and a matching sprite in one pill, whose label and image Layout must create before
 * SetRate runs.
 */
namespace Verdanel.Client.UI;

/// <summary>The factor by which an event multiplies gold or experience.</summary>
public sealed class TimeEventRateUpIcon : Component
{
    public CustomText RateUpText = null!;
    public Image RateUpIconImage = null!;

    public void SetRate(MyEnum.BonusRateUpType hotTimeEventRateType, float rate)
    {
        // At most two decimals are kept: 1.5 gives "x1.5" and 2 gives "x2".
        RateUpText.Value = TextFormat.Fill("x{0:0.##}", [rate]);
        RateUpIconImage.Sprite = DynamicItem.GetCostSprite(
            hotTimeEventRateType == MyEnum.BonusRateUpType.Gold ? "gold" : "exp"
        );
    }

    protected override Node Layout() =>
        Pill(Icon(Symbol.Coin).As(out RateUpIconImage), Strong(out RateUpText).Colored(Palette.Good));
}
