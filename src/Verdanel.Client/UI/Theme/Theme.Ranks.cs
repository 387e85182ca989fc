namespace Verdanel.Client.UI;

partial class Theme
{
    /// <summary>
    /// The words of a place in a ranking, the same in every ranking: gold for the first, pale for the second, a bright
    /// bronze for the third, each a serif under the ink outline, and plain bold figures for every other place.
    /// </summary>
    public static Node RankPlace(int place) =>
        place switch
        {
            1 => Title("", 24).Colored(Palette.Gold),
            2 => Title("", 22).Colored(Palette.Parchment),
            3 => Title("", 22).Colored(Palette.Bronze),
            _ => Strong().Centered(),
        };
}
