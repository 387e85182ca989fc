namespace Verdanel.Client.Guide;

/// <summary>The lines of an equipment set's bonuses, each with its name, its stats and its description.</summary>
static class EquipmentSetLines
{
    /// <summary>A line of three texts: the set's name with its count, the bonus stats, the description.</summary>
    /// <summary>
    /// The lines of one bonus. In a narrow tooltip they are balanced, so that a line that must wrap leaves no word
    /// alone under it; in a wide panel they fill its width before they wrap.
    /// </summary>
    public static Node Template(bool balanced = true) =>
        Column(
            2,
            Strong(size: TextSize.Small).Named("SetName"),
            Fitted(Label(size: TextSize.Small), balanced).Named("SetStats"),
            Fitted(Caption(), balanced).Named("SetDescription")
        );

    static Node Fitted(Node text, bool balanced) => balanced ? text.Balanced() : text.Wrapping();

    /// <summary>A copy of the line under the container, its texts filled; a text left empty is switched off.</summary>
    public static void Add(Node container, string name, string stats, string description, bool balanced = true)
    {
        var line = container.AddChild(Template(balanced).Named("SetLine"));
        var texts = line.Children.Select(child => child.Require<CustomText>()).ToArray();
        Fill(texts[0], name);
        Fill(texts[1], stats);
        Fill(texts[2], description);
        line.IsActive = true;
    }

    /// <summary>As a set bonus shows for an item: by its piece count, and in the colour of whether it holds.</summary>
    public static string Colored(int count, string text, bool active)
    {
        if (text.Length == 0)
            return "";
        var line = CustomText.translateText(Util.FormatTranslationString("SetEffectDescriptionListItem", count, text));
        return line.Length == 0
            ? ""
            : Util.WrapColorTag(
                active ? ConstVar.EQUIPMENT_SET_ACTIVE_COLOR_HTML : ConstVar.EQUIPMENT_SET_DEACTIVE_COLOR_HTML,
                line
            );
    }

    static void Fill(CustomText text, string value)
    {
        text.Value = value;
        text.IsEnabled = value.Length > 0;
    }
}
