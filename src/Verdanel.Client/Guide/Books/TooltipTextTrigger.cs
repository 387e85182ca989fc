namespace Verdanel.Client.Guide;

/// <summary>Has the button on its node show a tooltip of a title and a description beside it.</summary>
public sealed class TooltipTextTrigger : HelpTempleteParent
{
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";

    /// <summary>Above or below the button, rather than beside it.</summary>
    public bool Vertical { get; set; }

    ExtendButton _thisButton = null!;

    protected override void OnCreated()
    {
        _thisButton = Node.Require<ExtendButton>();
        _thisButton
            .Clicked.Watch(() => TooltipManager.DisplayTooltipText(Title, Description, Node, Vertical))
            .WhileAlive(this);
    }
}
