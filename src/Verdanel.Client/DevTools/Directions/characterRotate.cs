namespace Verdanel.Client.DevTools;

/// <summary>
/// A developer's model viewer: a row of buttons plays each named clip of the model on a loop, and the back key leaves
/// the application.
/// </summary>
public sealed class characterRotate : Component
{
    public static readonly string[] ClipNames = ["Idle", "Walk", "Run", "Attack01", "Attack02", "Damage", "Dead"];
    const float CrossFadeSeconds = 0.3f;

    /// <summary>The model whose clips the buttons play.</summary>
    public Node? frog;

    // Kept for the viewer's scene templates, which set them; the viewer itself reads none of them.
    public Rect FpsRect;
    public string frpString = "";
    public Node? instanceObj;
    public Node?[] gameObjArray = new Node?[10];
    public string[] AniList = new string[4];
    public int minimum = 2;
    public int maximum = 50;
    public int touchNum;
    public string touchDirection = "forward";
    public Node? toad;

    /// <summary>The rim on each clip's button, by the clip's name; the playing clip's is shown.</summary>
    public readonly Dictionary<string, Node> PlayingMarks = [];

    /// <summary>Loops the clip of that name on the model, fading from the one before.</summary>
    public void Play(string clip)
    {
        if (frog?.GetBelow<ClipPlayer>(includeInactive: true) is not { } clips)
            return;
        if (clips.Find(clip) is { } state)
            state.Loops = true;
        clips.CrossFade(clip, CrossFadeSeconds);
        foreach (var (name, mark) in PlayingMarks)
            mark.IsActive = name == clip;
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape))
            Util.ApplicationQuit();
    }

    // The seven buttons of 100 by 60 in a row, 10 apart, on the theme's panel at the window's top left after the
    // viewer's name, their names all in one size; the panel ends where the test scene's controls begin.
    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Medium,
                        Heading("Model viewer", TextSize.Medium),
                        Row(
                            ButtonGap,
                            [
                                .. ClipNames.Select(clip =>
                                    ButtonOf(
                                            Skin.PlainButton,
                                            () => Play(clip),
                                            Strong(clip, TextSize.Small).Centered()
                                        )
                                        .Overlay(PlayingMarks[clip] = SelectionRim().Named("Playing").Hidden())
                                        .Named(clip)
                                        .Size(100, 60)
                                ),
                            ]
                        )
                    )
                    .Pad(Space.Small)
                    .Skinned(Skin.Panel)
                    .At(Anchor.TopLeft, Space.Small, -Space.Small)
            )
            .Fill();

    const float ButtonGap = 10;
}
