namespace Verdanel.Client.Boot;

/// <summary>What the title screen and the sign-in screens have in common.</summary>
static class TitleArt
{
    const float LogoAspect = 960f / 380;
    const string Backdrop = "Title";
    const string GameLogo = "Logos/Verdanel";
    public const string PublisherEmblem = "Logos/Kelpa";
    public const string DeveloperEmblem = "Logos/Dravik";

    /// <summary>What only the screens before the lobby show.</summary>
    static readonly HashSet<string> Pictures = new(StringComparer.OrdinalIgnoreCase)
    {
        BackdropPath(Backdrop),
        GameLogo,
        PublisherEmblem,
        DeveloperEmblem,
    };

    public static Node Logo(float width) => Art(GameLogo).Named("Logo").Size(width, width / LogoAspect);

    /// <summary>The logo at the size and place that it has on the title screen.</summary>
    public static Node Crowning(Node logo) => logo.At(Anchor.Center, 0, 190);

    public static Node GreatLogo() => Logo(720);

    public static Node Painting() => Stack(Theme.Backdrop(Backdrop), Gloom(260).Faded(0.8f)).Named("Painting").Fill();

    /// <summary>Lets a spare core decode the painting while the splash shows, before the title screen needs it.</summary>
    public static void DecodeAhead() => Assets.DecodeAhead(BackdropPath(Backdrop));

    /// <summary>
    /// Frees the pictures of the title and sign-in screens once the lobby has loaded, by when those screens are gone:
    /// the painting alone is some 14 MB, and a later title screen reads them again.
    /// </summary>
    public static void LetGo()
    {
        foreach (var picture in Assets.HeldAssets)
        {
            if (Pictures.Contains(picture.Name))
                picture.Free();
        }
    }

    public static Node Scenery() => Stack(Painting(), Make<Fireflies>().Fill()).With<CalmPace>();

    /// <summary>A screen of one form beneath a small logo.</summary>
    public static Node Form(string title, Node closeButton, params ReadOnlySpan<Nodes> content) =>
        Stack(
            Column(Space.Huge, Logo(420), PopupFrame(Title(title, TextSize.Large), closeButton, content).Width(520))
                .At(Anchor.Center, 0, 24)
        );

    public static Node Secret(this Node inputField) => inputField.Tweak<TextInput>(input => input.IsPassword = true);
}
