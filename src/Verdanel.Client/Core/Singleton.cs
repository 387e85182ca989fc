namespace Verdanel.Client.Core;

/// <summary>The base of a plain object that exists once, from the first time that it is asked for.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    static T? instance;

    static Singleton() => StaticState.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();

    public static bool IsCreate() => instance is not null;

    /// <summary>Drops the object; the next read of <see cref="Instance"/> makes a new one.</summary>
    public void Reset() => instance = null;
}
