using Verdanel.Client.Shop;

namespace Verdanel.Client.Arenas;

/// <summary>Tells of new goods in the arena's shop, and goes there. The guide opens it; it takes no data.</summary>
public sealed class ArenaNewProductNoticePopup : PopupBase
{
    public CustomText MessageText = null!;
    public ExtendButton ConfirmButton = null!;

    protected override void OnEnabled() =>
        ConfirmButton
            .Clicked.Watch(() =>
            {
                NormalShopPanel.OpenShopTab("Arena");
                ClosePopup();
            })
            .WhileEnabled(this);

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Icon(Symbol.Shop, 64).AlignSelf(Anchor.Center),
                Label(out MessageText, "{ArenaNewProductNotice_Message}").Centered().Wrapping(),
                MainButton(out ConfirmButton, "{ArenaNewProductNotice_Go}").Stretch()
            )
            .Width(420);
}
