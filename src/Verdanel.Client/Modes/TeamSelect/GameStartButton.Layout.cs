/*
 * Lays out the start button's content as one row, a growing label followed by a stamina group and
 * a gold group, and fills the fields through which Init and SetGoldCost later change the texts and
 * hide either group.
 */
namespace Verdanel.Client.Modes;

partial class GameStartButton
{
    public CustomText ButtonText = null!;
    public Image StaminaImage = null!;
    public CustomText DefaultCostText = null!;
    public Node StaminaCost = null!;
    public Node GoldCostContainer = null!;
    public CustomText GoldCostText = null!;

    protected override Node Layout() =>
        Row(
                Space.Small,
                ButtonText().As(out ButtonText).Grow(),
                Row(4, Icon(Symbol.Bolt, 22).As(out StaminaImage).Untouchable(), Strong(out DefaultCostText, "0"))
                    .As(out StaminaCost),
                Row(4, Icon(Symbol.Coin, 20), Strong(out GoldCostText, "0", TextSize.Small)).As(out GoldCostContainer)
            )
            .Untouchable();
}
