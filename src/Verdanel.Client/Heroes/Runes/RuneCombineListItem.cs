/*
 * Draws one grade of the chain that RuneCombinePopup builds, with the number owned.
 */
namespace Verdanel.Client.Heroes;

/// <summary>One grade of a rune chain in the combining popup, with how many of it the player has.</summary>
public sealed class RuneCombineListItem : Component
{
    public TemplateAttacher RuneIconAttacher = null!;
    public Node SelectedFrameImage = null!;
    public AlphaCover AlphaCover = null!;

    bool _selected;

    public JSONNode? RuneData { get; private set; }
    public JSONNode? RuneInfo { get; private set; }

    public RuneIcon RuneIcon => RuneIconAttacher.Get<RuneIcon>();

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            SelectedFrameImage.LocalScale = value ? Vector3.One : Vector3.Zero;
        }
    }

    /// <summary>
    /// The table row is kept in RuneInfo, from which the popup later reads the selected rune's name
    /// and description. The icon gets a small node of its own, with just index and count, so a
    /// grade the player has none of is still drawn, with a count of 0.
    /// </summary>
    public void SetData(JSONNode jRuneInfo, int count)
    {
        RuneInfo = jRuneInfo;
        RuneData = new JSONClass { ["Index"] = jRuneInfo["Index"].Value, ["Count"] = count };
        UpdateUI();
    }

    public void UpdateUI() => RuneIcon.SetRuneData(RuneData);

    public void Clear()
    {
        RuneData = null;
        Selected = false;
        AlphaCover.Visible = false;
        RuneIcon.Clear();
    }

    /// <summary>
    /// RuneCombinePopup finds the rim by the name "SelectedFrameImage", so the name must change in
    /// both places or in neither.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Attacher(out RuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Medium)).Fill(),
                SelectionRim().As(out SelectedFrameImage).Named("SelectedFrameImage"),
                Cover().With(out AlphaCover).Hidden()
            )
            .Size(IconSize.Medium);
}
