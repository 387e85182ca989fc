using System.Globalization;
using Verdanel.Client.Social;

namespace Verdanel.Client.DevTools;

/// <summary>
/// A developer's button that marks every tutorial guide complete: the world forgets them all, then takes each. The
/// guides go once the reset is answered, since one that overtook it would be forgotten with the rest.
/// </summary>
public sealed class RemoveAllGuideButton : Component
{
    public const string ResetCommand = "/resetGuideCompletes";
    public const string CompleteCommand = "/completeGuide {0}";

    protected override void OnCreated()
    {
        if (Node.Get<ExtendButton>() is { } button)
            button.Clicked.Add(SendAll).WhileAlive(this);
    }

    /// <summary>A line for each guide in key order; each is a request of its own.</summary>
    public static IEnumerable<string> CompleteLines() =>
        JSONManager
            .GetSJObject("GuideInfo", true)
            .Keys.Order(StringComparer.Ordinal)
            .Select(key => string.Format(CultureInfo.InvariantCulture, CompleteCommand, key));

    static void SendAll() => ChatManager.Instance.SendPublicChat_Talk(ResetCommand, "", false, SendCompletes);

    static void SendCompletes()
    {
        foreach (var line in CompleteLines())
            ChatManager.Instance.SendPublicChat_Talk(line, "", false);
    }
}
