namespace Verdanel.Client.Social;

/// <summary>The quick lines: one row for each slot of the table ChatMacroInfo, with the player's own text or the slot's.</summary>
public sealed class ChatMacroPopup : PopupBase
{
    public Node TemplateContainer = null!;
    public Node TileList = null!;

    readonly List<ChatMacroItem> items = [];
    Template<ChatMacroItem> itemTemplate = null!;

    public IReadOnlyList<ChatMacroItem> Items => items;

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var rows = Tables.ChatMacroInfo.Rows.ToList();
        for (var position = 0; position < rows.Count; position++)
        {
            var slot = rows[position]["Slot"].AsInt;
            Item(position).Init(slot, TextOf(slot, rows[position]), ClosePopup);
        }
    }

    /// <summary>The player's own text, an empty one included, or else the slot's own.</summary>
    public static string TextOf(int slot, JSONNode row) =>
        MyAccountInfo.Instance.GetChatMacro(slot) ?? CustomText.translateText(row["Description"].Value);

    ChatMacroItem Item(int position)
    {
        while (items.Count <= position)
        {
            var item = itemTemplate.Spawn(TileList);
            item.Node.Name = $"ChatMacroItem{items.Count}";
            item.Node.IsActive = true;
            items.Add(item);
        }
        return items[position];
    }

    protected override Node Layout()
    {
        itemTemplate = TemplateOf<ChatMacroItem>();
        return Column(Space.Small, Column(out TemplateContainer).Hidden(), Column(out TileList, Space.Small))
            .Width(640);
    }
}
