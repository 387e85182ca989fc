namespace Verdanel.Engine;

/// <summary>Something loaded by name. Whoever still points at it after it is freed comes to no harm.</summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;
    public bool IsFreed { get; private set; }

    public void Free()
    {
        if (IsFreed)
            return;
        IsFreed = true;
        OnFreed();
    }

    public override string ToString() => Name;

    /// <summary>Gives up what the asset holds; called once.</summary>
    protected virtual void OnFreed() { }
}
