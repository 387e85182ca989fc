namespace Verdanel.Client.Boot;

/// <summary>Counts the users of its node, starting with whoever added it.</summary>
public sealed class ReferenceCount : Component
{
    public int RefCount { get; set; } = 1;

    /// <summary>Whether the node goes with its last user.</summary>
    public bool AutoDestroy { get; set; }

    public int IncRef() => ++RefCount;

    public int DecRef()
    {
        if (RefCount == 0)
            Log.Error("RefCount == 0 -> " + Node.Name);
        else if (--RefCount == 0 && AutoDestroy)
            Node.Destroy();
        return RefCount;
    }
}
