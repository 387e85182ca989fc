using Verdanel.Client.Shop;

namespace Verdanel.Client.Lobby;

/// <summary>The gold of the top bar, with thousands marks, and the button that opens the shop's stamina and gold tab.</summary>
public sealed class GoldInfo : Component
{
    public Node ChargeGoldPanel = null!;
    public CustomText GoldText = null!;
    public ExtendButton GoldChargeButton = null!;

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Coin, 28).Tweak<Image>(image => image.Sprite = DynamicItem.GetCostSprite("Gold")),
                Strong(out GoldText).Aligned(TextAlign.Right).MinWidth(88),
                IconButton(out GoldChargeButton, Symbol.Plus, size: 26)
            )
            .As(out ChargeGoldPanel)
            .Height(36);

    protected override void OnEnabled()
    {
        MyAccountInfo.Instance.Gold.Watch(gold => GoldText.Value = Util.toGN(gold)).WhileEnabled(this);
        GoldChargeButton.Clicked.Watch(() => NormalShopPanel.OpenShopTab("StaminaGold")).WhileEnabled(this);
    }
}
