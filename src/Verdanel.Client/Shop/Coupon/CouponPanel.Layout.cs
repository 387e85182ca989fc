/*
 * Builds a dimmed screen with a centred popup holding a number field limited to 20 and an OK
 * button; both are assigned here because OnCreated reads them to decide whether OK can be pressed.
 */
namespace Verdanel.Client.Shop;

partial class CouponPanel
{
    public CustomInputField Number = null!;
    public ExtendButton OkButton = null!;

    protected override Node Layout() =>
        Stack(
                Dimmer(),
                PopupFrame(
                        title: Title("{Coupon_Title}"),
                        closeButton: CloseButton(OnClickClose),
                        Label("{Coupon_Hint}", size: TextSize.Small).Centered().Wrapping(),
                        InputField(out Number, "{Coupon_Placeholder}", limit: 20),
                        ButtonRow(MainButton(out OkButton, "{OK}", OnClickOk))
                    )
                    .Width(480)
                    .At(Anchor.Center)
            )
            .Fill();
}
