namespace Verdanel.Engine;

/// <summary>
/// State that lasts for one run of the engine. <see cref="Runtime.Get{T}"/> makes it on first use, and the next run
/// starts with a new one. A service that has work to do in each frame calls <see cref="Runtime.Every"/>.
/// </summary>
public abstract class Service
{
    /// <summary>Releases what the service holds outside the managed heap. The scenes are gone by now.</summary>
    protected internal virtual void OnStopped() { }
}
