namespace Verdanel.Client.Boot;

/// <summary>The button that quits the game.</summary>
public sealed class Shutdown : Component
{
    public void OnClick() => Util.ApplicationQuit();

    protected override Node Layout() => IconButton(Symbol.Exit, OnClick);
}
