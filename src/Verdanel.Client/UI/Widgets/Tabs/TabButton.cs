namespace Verdanel.Client.UI;

/// <summary>One tab of a <see cref="TabStrip"/>. A layout of its own needs a button at its root, and a text.</summary>
public class TabButton : Component
{
    public Image? RedAlarmImage;
    public Image? GreenAlarmImage;

    public string EventValue { get; set; } = "";
    public ExtendButton Button => Node.Require<ExtendButton>();
    public Text Text => Node.GetBelow<Text>(includeInactive: true)!;
    public Node Object => Node;

    /// <summary>The picture named "Image", if it has one.</summary>
    public Image? Icon => Node.FindDeep("Image")?.Get<Image>();

    public void SetAlarm(bool red, bool green)
    {
        RedAlarmImage?.SetActive(red);
        GreenAlarmImage?.SetActive(green);
    }

    /// <summary>False refuses to be selected.</summary>
    public virtual bool TrySelect() => true;

    /// <summary>Runs when its list has set it up.</summary>
    public virtual void OnInitialized() { }

    protected override Node Layout() => Face().Overlay(GreenDot(out GreenAlarmImage), RedDot(out RedAlarmImage));

    /// <summary>The tab itself, with the button at its root.</summary>
    protected virtual Node Face() => Tab().MinWidth(120);

    protected override void Assemble() => SetAlarm(false, false);
}
