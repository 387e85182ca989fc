namespace Verdanel.Client.Heroes;

/// <summary>An owned stack of runes in a list; the list binds each row to its entry, and sets what a press does.</summary>
public sealed class RuneListItem : CustomLayoutItem
{
    public TemplateAttacher RuneIconAttacher = null!;

    public JSONNode? RuneData { get; private set; }

    public RuneIcon RuneIcon => RuneIconAttacher.Get<RuneIcon>();

    /// <summary>What a press does; set by the list as it binds the row.</summary>
    public Action<RuneListItem>? Pressed { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        RuneIcon.OverrideOnClick(() => Pressed?.Invoke(this));
    }

    public void SetData(JSONNode? rune)
    {
        RuneData = rune;
        RuneIcon.SetRuneData(rune);
    }

    protected override Node Layout() =>
        Stack(Attacher(out RuneIconAttacher, TemplateOf<RuneIcon>(IconSize.Medium)).Fill()).Size(IconSize.Medium);
}
