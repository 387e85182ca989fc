namespace Verdanel.Engine;

/// <summary>Something loaded by name. Whoever still points at it after it is freed comes to no harm.</summary>
public abstract class Asset(string name)
{
    int holders;

    public string Name { get; } = name;
    public bool IsFreed { get; private set; }

    public void Free()
    {
        if (IsFreed)
            return;
        IsFreed = true;
        OnFreed();
    }

    /// <summary>
    /// Counts one more asset that leans on this shared one, as an effect does on its pictures; each gives it back
    /// with <see cref="Release"/>.
    /// </summary>
    internal void Hold() => holders++;

    /// <summary>Gives back a hold. The last one frees the asset, which nothing else then uses.</summary>
    internal void Release()
    {
        if (holders > 0 && --holders == 0)
            Free();
    }

    /// <summary>About how many bytes the asset keeps in memory, for the developers' overlay.</summary>
    public virtual long MemoryBytes => 0;

    public override string ToString() => Name;

    /// <summary>Gives up what the asset holds; called once.</summary>
    protected virtual void OnFreed() { }
}
