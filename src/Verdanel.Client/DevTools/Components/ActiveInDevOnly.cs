namespace Verdanel.Client.DevTools;

/// <summary>Keeps its node in a build for the developers' environment, and removes it from every other build.</summary>
public sealed class ActiveInDevOnly : Component
{
    protected override void OnCreated()
    {
        if (ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev)
            Node.IsActive = true;
        else
            Node.DestroyNow();
    }
}
