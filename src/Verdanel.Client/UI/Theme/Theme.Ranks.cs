using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    /// <summary>The room of a place in a ranking's row, wide enough for the first three's larger words.</summary>
    public const float RankPlaceWidth = 64;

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

    /// <summary>
    /// A row's place in a ranking: the words of each of the first three places and of any other, one over another in
    /// the row's place column, of which <c>Util.SetRankText</c> shows the one for the row's rank.
    /// </summary>
    public static Node RankPlaces(
        out CustomText first,
        out CustomText second,
        out CustomText third,
        out CustomText other,
        float width = RankPlaceWidth,
        [CallerArgumentExpression(nameof(first))] string firstName = "",
        [CallerArgumentExpression(nameof(second))] string secondName = "",
        [CallerArgumentExpression(nameof(third))] string thirdName = "",
        [CallerArgumentExpression(nameof(other))] string otherName = ""
    ) =>
        Stack(
                RankPlace(1).As(out first, firstName),
                RankPlace(2).As(out second, secondName),
                RankPlace(3).As(out third, thirdName),
                RankPlace(0).As(out other, otherName)
            )
            .Width(width);
}
