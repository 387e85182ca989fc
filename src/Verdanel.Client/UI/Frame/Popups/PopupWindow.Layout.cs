/*
 * Builds the popup frame's node tree and fills the fields that the rest of the class steers. Order
 * in the outer stack decides what a tap meets: CloseOutside lies under the dialog, CloseAnywhere
 * over it. The dialog and both tap areas start hidden until CalculateRectTransform and
 * ArmTapToClose show them.
 */
namespace Verdanel.Client.UI;

partial class PopupWindow
{
    protected override Node Layout() =>
        Stack(
                Dimmer(),
                TapArea().Named("CloseOutside").Wire(out closeWholeScreenExceptPopup),
                Dialog(),
                TapArea().Named("CloseAnywhere").Wire(out closeWholeScreen)
            )
            .Fill();

    /// <summary>
    /// The bottom room keeps its 44 of height while the hint inside is still hidden, so nothing
    /// shifts when the hint appears.
    /// </summary>
    Node Dialog() =>
        Column(
                Space.None,
                Stack(Glow(1100), Rays(1000)).Faded(LightAlpha).Untouchable().At(Anchor.Center).As(out lightEffect),
                Fanfare(out topLine).At(Anchor.Top, 0, 84),
                PopupFrame(
                        Title(size: TextSize.Large).Named("Title").Wire(out title),
                        CloseButton(OnClickCloseButton).Wire(out closeButton),
                        Slot(out panelContents)
                    )
                    .Wire(out panelRoot),
                Stack(Hints()).Height(44).As(out bottomRoom)
            )
            .Named("Dialog")
            .Wire(out dialog)
            .At(Anchor.Center)
            .Hidden();

    Node Hints() =>
        Stack(
                Strong("{Popup_TapToClose}").Centered().As(out bottomTextWholeScreenClose),
                Strong("{Popup_TapOutsideToClose}").Centered().As(out bottomTextWholeScreenExceptPopupClose)
            )
            .Faded(0.8f)
            .As(out bottom);

    /// <summary>
    /// Both areas share OnClick, which ignores taps while the close button is active.
    /// </summary>
    Node TapArea() => new Node().OnClick(OnClick).Fill().Hidden();
}
