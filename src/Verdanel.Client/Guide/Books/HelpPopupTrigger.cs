namespace Verdanel.Client.Guide;

/// <summary>Has the button on its node open the help book on a page.</summary>
public sealed class HelpPopupTrigger : HelpTempleteParent
{
    public string HelpIndex { get; set; } = "";

    ExtendButton _thisButton = null!;

    protected override void OnCreated()
    {
        _thisButton = Node.Require<ExtendButton>();
        _thisButton.Clicked.Watch(() => HelpPopup.Show(HelpIndex)).WhileAlive(this);
    }
}
