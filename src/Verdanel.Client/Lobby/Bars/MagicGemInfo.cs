using Verdanel.Client.Shop;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The magic gems of the top bar, with thousands marks, and the button that opens the gem shop. That shop has no tab
/// of its own, so the button is the way in and stays shown.
/// </summary>
public sealed class MagicGemInfo : Component
{
    public CustomText MagicGemText = null!;
    public ExtendButton MagicGemChargeButton = null!;

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Coin, 28).Tweak<Image>(image => image.Sprite = DynamicItem.GetCostSprite("MagicGem")),
                Strong(out MagicGemText).Aligned(TextAlign.Right).MinWidth(88),
                IconButton(out MagicGemChargeButton, Symbol.Plus, size: 26)
            )
            .Height(36);

    protected override void OnEnabled()
    {
        MyAccountInfo.Instance.MagicGem.Watch(gems => MagicGemText.Value = Util.toGN(gems)).WhileEnabled(this);
        MagicGemChargeButton.Clicked.Watch(() => NormalShopPanel.OpenShopTab("MagicGem")).WhileEnabled(this);
    }
}
