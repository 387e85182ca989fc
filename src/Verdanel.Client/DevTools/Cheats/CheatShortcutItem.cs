namespace Verdanel.Client.DevTools;

/// <summary>An entry of the cheat shortcuts' lists: a group, or a command with its index and name.</summary>
public sealed class CheatShortcutItem : Component
{
    public ExtendButton Button = null!;

    /// <summary>Lies behind the words; its opacity marks the chosen entry.</summary>
    public Image Marker = null!;

    /// <summary>Writes a text into the child of that name.</summary>
    public void Show(string child, string text) =>
        Node.FindDeep(child)?.Get<CustomText>()?.SetText(Markup.Literal(text));

    /// <summary>
    /// An entry whose children of those names share its width by the weights given (0: a column as wide as a
    /// two-figure index, so that the names after it share one left edge).
    /// </summary>
    public static Node Entry(params (string Name, float Grow)[] children)
    {
        var words = children.Select(child =>
        {
            var label = Label().Named(child.Name);
            return child.Grow > 0 ? label.Shrinking().Grow(child.Grow) : label.Width(IndexWidth);
        });
        var entry = Stack(
                Swatch(Palette.Blue.WithAlpha(0)).Named("Marker").Fill(),
                Row(Space.Small, [.. words]).Pad(Space.Small)
            )
            .Height(44)
            .Skinned(Skin.Veil)
            .AsButton();
        var item = entry.Add<CheatShortcutItem>();
        item.Button = entry.Get<ExtendButton>()!;
        item.Marker = entry.FindDeep("Marker")!.Get<Image>()!;
        return entry;
    }

    const float IndexWidth = 24;
}
