namespace Verdanel.Client.Platform;

/// <summary>The way to Android's own classes, by name.</summary>
public interface IAndroidBridge
{
    IAndroidObject CurrentActivity { get; }

    IAndroidObject New(string className, params object?[] arguments);

    T CallStatic<T>(string className, string method, params object?[] arguments);
}

/// <summary>An object on Android's side of the bridge.</summary>
public interface IAndroidObject
{
    void Call(string method, params object?[] arguments);

    T Call<T>(string method, params object?[] arguments);

    T Get<T>(string field);
}
