using System.Diagnostics.CodeAnalysis;

namespace Verdanel.Engine;

/// <summary>A node or a component: something that is destroyed, and that others may still point at afterwards.</summary>
public abstract class SceneObject
{
    List<IDisposable>? lifeBindings;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Until then it exists and works.</summary>
    public void Destroy() => Runtime.Get<DestroyQueue>().Add(this, Time.Seconds);

    /// <summary>Destroys this after so many game seconds.</summary>
    public void DestroyAfter(float seconds) => Runtime.Get<DestroyQueue>().Add(this, Time.Seconds + seconds);

    public abstract void DestroyNow();

    /// <summary>Disposes the binding when this is destroyed, or at once if it has been.</summary>
    public void KeepWhileAlive(IDisposable binding)
    {
        if (IsDestroyed)
            binding.Dispose();
        else
            Bindings.Add(ref lifeBindings, binding);
    }

    private protected void ReleaseLifeBindings() => Bindings.Release(ref lifeBindings);
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for anything that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
