using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A button on a help page that leads to another screen, as the quick menu does.</summary>
public class ShortcutTrigger : HelpTempleteParent
{
    public string QuickMenuIndex { get; init; } = "";
    public string QuickMenuJson { get; init; } = "";

    protected override void OnCreated() => Node.Require<ExtendButton>().Clicked.Watch(_ => Follow()).WhileAlive(this);

    void Follow()
    {
        if (QuickMenuIndex.Length > 0)
            Open(new JSONClass { ["Index"] = QuickMenuIndex });
        else if (QuickMenuJson.Length > 0)
            Open(JSONNode.Parse(QuickMenuJson));
    }

    static void Open(JSONNode quickMenu) => Quests.QuestInfoButton.ProcessQuickMenuInfo(quickMenu);
}
