/*
 * Lays the makers' row, the game logo and the notice with the servers' progress bar over a dark,
 * glowing background. These three start hidden and are stored in fields, through which they can be
 * shown later.
 */
namespace Verdanel.Client.Boot;

partial class SplashPanel
{
    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Ink),
            Glow(1100, Palette.Raised),
            Row(
                    72,
                    Maker(TitleArt.PublisherEmblem, "{Splash_Publisher}"),
                    Maker(TitleArt.DeveloperEmblem, "{Splash_Developer}")
                )
                .With<EaseIn>()
                .As(out DravikLogo)
                .At(Anchor.Center, 0, 20)
                .Hidden(),
            TitleArt.Logo(620).With<EaseIn>().As(out gameLogo).At(Anchor.Center, 0, 20).Hidden(),
            Column(
                    Space.Small,
                    Caption("{Splash_StartingWorld}", TextSize.Medium).Centered(),
                    Bar(out serversBar, height: 14)
                )
                .As(out serversNotice)
                .Width(440)
                .At(Anchor.Bottom, 64)
                .Hidden()
        );

    /// <summary>
    /// The fixed width keeps the emblems evenly spaced when the two names differ in length.
    /// </summary>
    static Node Maker(string emblem, string name) =>
        Column(Space.Medium, Art(emblem).Size(160), Title(name, 34)).Width(220);
}
