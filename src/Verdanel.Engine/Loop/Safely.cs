namespace Verdanel.Engine;

/// <summary>Calls game code so that a throw is logged and the frame goes on.</summary>
public static class Safely
{
    public static void Run(Action? action) => Run(static action => action?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument) => Completes(action, argument);

    /// <summary>Runs it as <see cref="Run{T}"/> does, and tells whether it got to its end.</summary>
    public static bool Completes<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return false;
        }
    }
}
