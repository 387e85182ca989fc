using Verdanel.Client.Social;

namespace Verdanel.Client.DevTools;

/// <summary>
/// The developers' commands of the table CheatShortcutInfo, by group: a chosen one fills the line and its example, and
/// Send hands the line to the chat window beneath as if it had been typed there. The popup stays open to send again,
/// and the chat window's frame is hidden meanwhile, so that none of it shows round this one's edges.
/// </summary>
public sealed class CheatShortcutPopup : PopupBase
{
    /// <summary>The share of opacity that marks the chosen entry of a list.</summary>
    const float ChosenAlpha = 0.5f;

    public CustomText Example = null!;
    public CustomInputField Msg = null!;
    public ExtendButton SendButton = null!;
    public ExtendButton CancelButton = null!;
    public Node GroupItemContainer = null!;
    public Node ChildItemContainer = null!;

    Template<CheatShortcutItem> GroupItemTemplate = null!;
    Template<CheatShortcutItem> ChildItemTemplate = null!;
    readonly List<CheatShortcutItem> groupItems = [];
    readonly List<CheatShortcutItem> childItems = [];

    public IReadOnlyList<CheatShortcutItem> GroupItems => groupItems;
    public IReadOnlyList<CheatShortcutItem> ChildItems => childItems;

    PopupWindow? concealed;

    /// <summary>The rows of the table by group, the groups in the order of their first rows.</summary>
    public static IEnumerable<IGrouping<string, JSONNode>> Groups() =>
        JSONManager.GetSJObject("CheatShortcutInfo", true).Childs.GroupBy(row => row["GroupName"].Value);

    protected override void OnCreated()
    {
        base.OnCreated();
        CancelButton.Clicked.Add(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
        SendButton.Clicked.Add(Send).WhileAlive(this);
        Example.SetText("");
        Msg.SetSilently("");
        foreach (var group in Groups())
        {
            var item = GroupItemTemplate.Spawn(GroupItemContainer);
            item.Node.Name = $"CheatGroup_{group.Key}";
            item.Node.IsActive = true;
            item.Show("GroupName", group.Key);
            var rows = group.ToList();
            item.Button.Clicked.Add(() => ChooseGroup(item, rows)).WhileAlive(this);
            groupItems.Add(item);
        }
    }

    void ChooseGroup(CheatShortcutItem chosen, List<JSONNode> rows)
    {
        Mark(groupItems, chosen);
        foreach (var old in childItems)
            old.Node.Destroy();
        childItems.Clear();
        foreach (var row in rows)
        {
            var item = ChildItemTemplate.Spawn(ChildItemContainer);
            item.Node.Name = $"CheatCommand_{row["Index"].Value}";
            item.Node.IsActive = true;
            item.Show("Index", row["Index"].Value);
            item.Show("Name", row["Name"].Value);
            item.Button.Clicked.Add(() => ChooseCommand(item, row)).WhileAlive(item);
            childItems.Add(item);
        }
    }

    void ChooseCommand(CheatShortcutItem chosen, JSONNode row)
    {
        Mark(childItems, chosen);
        Example.SetText(Markup.Literal("ex) " + row["Example"].Value));
        Msg.Value = row["Msg"].Value;
    }

    static void Mark(List<CheatShortcutItem> items, CheatShortcutItem chosen)
    {
        foreach (var item in items)
            item.Marker.Color = item.Marker.Color.WithAlpha(item == chosen ? ChosenAlpha : 0);
    }

    // By now the popup tops the panel stack, with the chat window under it.
    protected override void OnStarted()
    {
        concealed = ChatBeneath()?.Node.GetAbove<PopupWindow>();
        concealed?.Conceal(true);
    }

    protected override void OnDestroyed()
    {
        if (concealed.Exists())
            concealed.Conceal(false);
    }

    // The popup is opened from the chat window only, so that is what lies beneath it; with anything else Send does
    // nothing.
    static ChatPopup? ChatBeneath() =>
        PanelLayerManager.Instance.GetPrevPanelSettingInfo()?.CurrentPanel is { } panel
            ? panel.Get<ChatPopup>() ?? panel.GetBelow<ChatPopup>()
            : null;

    void Send()
    {
        if (ChatBeneath() is not { } window)
            return;
        window.ChatInputField.CharacterLimit = 0;
        Util.SetInputFieldText(window.ChatInputField, Msg.Value);
        window.OnEndEditChat(false);
    }

    protected override Node Layout()
    {
        GroupItemTemplate = new(nameof(GroupItemTemplate), () => CheatShortcutItem.Entry(("GroupName", 1)));
        ChildItemTemplate = new(nameof(ChildItemTemplate), () => CheatShortcutItem.Entry(("Index", 0), ("Name", 1)));
        return Column(
                Space.Medium,
                // The chat window opens it with no title of the frame's: the tool names itself.
                Heading("Developer", TextSize.Medium),
                Row(
                        Space.Medium,
                        ScrollList(Column(out GroupItemContainer, Space.Tiny))
                            .Skinned(Skin.Well)
                            .Width(200)
                            .AlignSelf(Anchor.Top),
                        ScrollList(Column(out ChildItemContainer, Space.Tiny)).Skinned(Skin.Well).Grow()
                    )
                    .Height(300),
                Caption(size: TextSize.Medium).As(out Example).Named("Example"),
                InputField(out Msg, "{CheatShortcut_MsgHint}").Named("Msg"),
                ButtonRow(
                    PlainButton(out CancelButton, "{CheatShortcut_Cancel}").Named("CancelButton"),
                    MainButton(out SendButton, "{CheatShortcut_Send}").Named("SendButton")
                )
            )
            .Width(720);
    }
}
