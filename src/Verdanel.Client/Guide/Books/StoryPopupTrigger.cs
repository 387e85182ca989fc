namespace Verdanel.Client.Guide;

/// <summary>Has the button on its node open the story book on a page.</summary>
public sealed class StoryPopupTrigger : HelpTempleteParent
{
    public string StoryIndex { get; set; } = "";

    ExtendButton _thisButton = null!;

    protected override void OnCreated()
    {
        _thisButton = Node.Require<ExtendButton>();
        _thisButton.Clicked.Watch(() => StoryPopup.Show(StoryIndex)).WhileAlive(this);
    }
}
