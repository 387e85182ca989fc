namespace Verdanel.Client.Guide;

/// <summary>The lines of an equipment set's bonuses, each with its name, its stats and its description.</summary>
static class EquipmentSetLines
{
    /// <summary>
    /// The lines of one bonus: the set's name with its count, the bonus stats, the description. The stats and the
    /// description reach across their room, in a narrow tooltip as in a wide panel, and a line that must wrap leaves no
    /// word alone under it.
    /// </summary>
    public static Node Template() =>
        Column(
            2,
            Strong(size: TextSize.Small).Named("SetName"),
            Label(size: TextSize.Small).Wrapping().Named("SetStats"),
            Caption().Wrapping().Named("SetDescription")
        );

    /// <summary>A copy of the line under the container, its texts filled; a text left empty is switched off.</summary>
    public static void Add(Node container, string name, string stats, string description)
    {
        var line = container.AddChild(Template().Named("SetLine"));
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
