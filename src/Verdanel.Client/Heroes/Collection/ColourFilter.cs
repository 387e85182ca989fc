namespace Verdanel.Client.Heroes;

/// <summary>
/// What the collection's pages of runes and of seals share: a tab for all and one for each colour, in the order of
/// its value, over every item of the table, which a tab shows or hides in place.
/// </summary>
public static class ColourFilter
{
    public const string All = "All";

    /// <summary>The tab for all first, with the first icon; then each colour, named by its key, with the next ones.</summary>
    public static void FillTabs<TColour>(TabList tabs, IReadOnlyList<Sprite?> icons, Func<string, string> nameOf)
        where TColour : struct, Enum
    {
        tabs.ClearTabButtonData();
        tabs.AddTabButtonData(new("{RoleFilter_All}", All, icons[0]));
        foreach (var (position, colour) in Enum.GetNames<TColour>().Index())
            tabs.AddTabButtonData(new(nameOf(colour), colour, icons[position + 1]));
        tabs.Init();
    }

    /// <summary>Shows the items of the colour that the tab names, or all of them, and goes back to the top.</summary>
    public static void Show<TItem, TColour>(
        IEnumerable<TItem> items,
        Func<TItem, TColour> colourOf,
        string eventValue,
        ScrollView scroll,
        Node container
    )
        where TItem : CustomLayoutItem
        where TColour : struct, Enum
    {
        var everything = eventValue == All;
        var colour = Enum.TryParse<TColour>(eventValue, out var parsed) ? parsed : (TColour?)null;
        foreach (var item in items)
        {
            if (everything || colourOf(item).Equals(colour))
                item.Show();
            else
                item.Hide();
        }
        scroll.Velocity = default;
        container.LocalPosition = Vector3.Zero;
    }
}
