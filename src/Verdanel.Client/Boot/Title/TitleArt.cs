namespace Verdanel.Client.Boot;

/// <summary>What the title screen and the sign-in screens have in common.</summary>
static class TitleArt
{
    const float LogoAspect = 960f / 380;
    const string Backdrop = "Title";

    public static Node Logo(float width) => Art("Logos/Verdanel").Named("Logo").Size(width, width / LogoAspect);

    /// <summary>The logo at the size and place that it has on the title screen.</summary>
    public static Node Crowning(Node logo) => logo.At(Anchor.Center, 0, 190);

    public static Node GreatLogo() => Logo(720);

    public static Node Painting() => Stack(Theme.Backdrop(Backdrop), Gloom(260).Faded(0.8f)).Named("Painting").Fill();

    /// <summary>Lets a spare core decode the painting while the splash shows, before the title screen needs it.</summary>
    public static void DecodeAhead() => Assets.DecodeAhead(BackdropPath(Backdrop));

    public static Node Scenery() => Stack(Painting(), Make<Fireflies>().Fill()).With<CalmPace>();

    /// <summary>A screen of one form beneath a small logo.</summary>
    public static Node Form(string title, Node closeButton, params ReadOnlySpan<Nodes> content) =>
        Stack(
            Column(Space.Huge, Logo(420), PopupFrame(Title(title, TextSize.Large), closeButton, content).Width(520))
                .At(Anchor.Center, 0, 24)
        );

    public static Node Secret(this Node inputField) => inputField.Tweak<TextInput>(input => input.IsPassword = true);
}
