/*
 * Builds the checkout's view, a centred frame over a dimmed screen. Layout fills the item and
 * price fields that Init writes to, so it must have run before Init.
 */
namespace Verdanel.Client.Platform;

partial class StandInStoreWindow
{
    /// <summary>
    /// The frame has no close button of its own; the three buttons end in Choose, which answers and
    /// destroys the window.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Dimmer(),
                PopupFrame(
                        title: Title("{Store_Title}"),
                        closeButton: null,
                        Label(out item, size: 22).Centered().Wrapping(),
                        Label(out price, size: 26).Centered(),
                        Label("{Store_NothingCharged}", size: 18).Centered().Wrapping(),
                        Divider(),
                        ButtonRow(
                            PlainButton("{Store_Cancel}", OnClickCancel),
                            PlainButton("{Store_Fail}", OnClickFail),
                            MainButton("{Store_Pay}", OnClickPay)
                        )
                    )
                    .Width(580)
                    .At(Anchor.Center)
            )
            .Fill()
            .OnLayer((int)MyEnum.Layer.IgnoreLockedUI);
}
