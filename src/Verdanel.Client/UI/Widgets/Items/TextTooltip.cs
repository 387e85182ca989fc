using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>The tooltip of a thing that has only a name and a description.</summary>
static class TextTooltip
{
    public static void Show(string title, string description, Node trigger) =>
        TooltipManager.DisplayTooltipText(title, description, trigger, false);

    /// <summary>Has a click on the target show it, in place of one that was attached before.</summary>
    public static void Attach(Node target, string title, string description)
    {
        if (title.Length == 0)
            return;
        var button = target.Get<ExtendButton>() ?? target.AsButton().Require<ExtendButton>();
        button.Disposable.Dispose();
        // The click ends with the icon; a pooled icon given another picture drops the last one's tooltip first.
        button.Disposable = [button.Clicked.Watch(_ => Show(title, description, target)).WhileAlive(button)];
    }
}
