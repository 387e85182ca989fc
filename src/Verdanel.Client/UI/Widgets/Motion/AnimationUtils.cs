namespace Verdanel.Client.UI;

/// <summary>Lets the events of a clip switch its node on and off.</summary>
public class AnimationUtils : Component
{
    public AnimationUtils()
    {
        Receive(nameof(ActivateObject), ActivateObject);
        Receive(nameof(DeactivateObject), DeactivateObject);
    }

    public void ActivateObject() => Node.IsActive = true;

    public void DeactivateObject() => Node.IsActive = false;
}
