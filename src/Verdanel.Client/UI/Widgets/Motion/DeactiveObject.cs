namespace Verdanel.Client.UI;

/// <summary>Sets its node's active flag once, when it is created.</summary>
public class DeactiveObject : Component
{
    public bool IsActive { get; set; }

    protected override void OnCreated() => Node.IsActive = IsActive;
}
