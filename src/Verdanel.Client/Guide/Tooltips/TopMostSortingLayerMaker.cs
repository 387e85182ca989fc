namespace Verdanel.Client.Guide;

/// <summary>Raises its node above everything when the node is made.</summary>
public sealed class TopMostSortingLayerMaker : Component
{
    /// <summary>Whether the raised node still takes touches.</summary>
    public bool RaycastTarget { get; set; } = true;

    protected override void OnCreated()
    {
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        if (!RaycastTarget)
            Node.GetOrAdd<GroupAlpha>().TakesHits = false;
    }
}
