/*
 * Shows a randomly chosen line of speech for a stage and script type, then hides itself after a
 * configured time. Init sets the text and switches the node on, which leads to OnEnabled and its
 * timer. The isInitialized flag links them: only an enabling that follows Init starts the
 * countdown, and disabling clears the flag.
 */
namespace Verdanel.Client.UI;

/// <summary>A speech bubble with one of a screen's greetings, which goes away by itself.</summary>
public class GreetingScript : Component
{
    public CustomText Message = null!;

    bool isInitialized;

    /// <summary>Empty if the table has none.</summary>
    public static string GetRandomMessage(string stage, string scriptType)
    {
        var scripts = JSONManager
            .GetSJObject("GreetingScriptInfo", true)
            .Childs.Where(row => row["Stage"].Value == stage && row["ScriptType"].Value == scriptType)
            .ToList();
        return scripts.Count == 0 ? "" : scripts[Chance.Shared.Next(scripts.Count)]["Script"].Value;
    }

    public void Init(string stage, string scriptType)
    {
        if (GetRandomMessage(stage, scriptType) is { Length: > 0 } message)
        {
            Node.IsActive = false;
            Message.SetText(message);
        }
        // Set after the node is switched off above, because OnDisabled clears the flag, and before
        // it is switched on, because OnEnabled returns early without it.
        isInitialized = true;
        Node.IsActive = true;
    }

    protected override Node Layout() =>
        Parchment(Label(out Message).Inked().Centered()).Width(300).Untouchable().With<EaseIn>();

    protected override void OnEnabled()
    {
        if (!isInitialized)
            return;
        var seconds = Tables.GameConfigInfo.Get("GreetingScriptTime", "Value").AsFloat;
        Timers.After(seconds).Watch(_ => Node.IsActive = false).WhileEnabled(this);
    }

    protected override void OnDisabled() => isInitialized = false;
}
