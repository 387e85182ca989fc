namespace Verdanel.TestKit;

/// <summary>One picture of the gallery: a screen in some state. That of a panel or popup is named "Class" or "Class-state".</summary>
public sealed record Exhibit(string Name, Func<TestEngine> Start, Action<TestEngine> Open)
{
    /// <summary>How long it runs before it is looked at.</summary>
    public double Seconds { get; init; } = 0.6;

    /// <summary>The path of what the player can operate, if that is not the top of the panel stack.</summary>
    public string? Front { get; init; }

    public string Screen => Name.Split('-')[0];

    /// <summary>
    /// Opens it in a game of its own, which lasts while it is looked at; in a window of the given size, if one is
    /// named, from before the screen opens, so that what a screen places by its size is placed as in that window.
    /// </summary>
    public void Visit(Action<TestEngine> look, Vector2? window = null)
    {
        using var game = Start();
        if (window is { } size)
        {
            Engine.UI.Screen.Size = size;
            game.RunFrames(2);
        }
        // A new account's first lobby tells in passing of what is still to come; the picture waits for it to go.
        game.RunSeconds(0.3);
        game.RunUntil(() => Scenes.FindAll<Client.UI.MessageAutoCloseWindow>().Count == 0);
        Open(game);
        game.RunSeconds(Seconds);
        look(game);
    }
}
