using Verdanel.Client.UI;

namespace Verdanel.TestKit;

/// <summary>The messages on the screen, for tests that do not tap.</summary>
public static class TestDialogs
{
    /// <summary>The keys of the open message windows and tips, oldest first.</summary>
    public static IEnumerable<string> Messages => Scenes.FindAll<MessageOrigin>().Select(origin => origin.Key);

    /// <summary>Answers the newest message window with OK or Yes.</summary>
    public static void PressOk() => Answer(window => window.OnClickOK());

    public static void PressCancel() => Answer(window => window.OnClickCancel());

    static void Answer(Action<MessageWindow> click)
    {
        var window = Scenes.FindAll<MessageWindow>()[^1];
        click(window);
        window.Node.DestroyNow();
    }
}
