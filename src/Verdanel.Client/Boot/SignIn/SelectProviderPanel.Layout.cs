/*
 * Stacks the logo, a panel with one button per way of signing in and the quit button, and stores
 * both sign-in buttons in fields, because the automatic choice presses them from code.
 */
namespace Verdanel.Client.Boot;

partial class SelectProviderPanel
{
    protected override Node Layout() =>
        Stack(
            TitleArt.Crowning(TitleArt.GreatLogo()),
            OrnatePanel(
                    Title("{SignIn_Choose}", TextSize.Large),
                    ButtonRow(
                        Provider(Skin.MainButton, TitleArt.PublisherEmblem, "{SignIn_Kelpa}", OnClickKelpa)
                            .As(out KelpaButton),
                        Provider(Skin.PlainButton, TitleArt.DeveloperEmblem, "{SignIn_Dravik}", OnClickDravik)
                            .As(out DravikButton)
                    )
                )
                .Width(500)
                .At(Anchor.Bottom, 116),
            Make<Shutdown>().At(Anchor.TopRight, Space.Large)
        );

    /// <summary>
    /// Both buttons get one fixed size, so a longer caption does not make them uneven.
    /// </summary>
    static Node Provider(Skin skin, string emblem, string name, Action onClick) =>
        ButtonOf(skin, onClick, Art(emblem).Size(34), ButtonText(name)).Size(210, 56);
}
