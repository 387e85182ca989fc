namespace Verdanel.Client.Guide;

/// <summary>Makes a node that is not a button known to the guide under a tag, so that a step can point at it.</summary>
public sealed class GuideTag : Component
{
    public string _guideTag { get; set; } = "";

    protected override void OnEnabled()
    {
        if (_guideTag.Length > 0)
            GuideManager.InstanceOrNull?.OnButtonEnabled(_guideTag, Node);
    }

    protected override void OnDisabled()
    {
        if (_guideTag.Length > 0)
            GuideManager.InstanceOrNull?.OnButtonDisabled(_guideTag, Node);
    }
}
