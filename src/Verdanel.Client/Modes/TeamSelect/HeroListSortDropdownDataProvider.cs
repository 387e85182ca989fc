/*
 * Holds one choice of sort order with its key, which the two short constructors set as either a
 * number or a text, leaving the other null. Sort uses the numeric key when there is one and only
 * otherwise the text key, so one of them must be set.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A choice of the hero list's order: a number or a text to sort heroes by, descending unless turned round.</summary>
public sealed record HeroListSortDropdownDataProvider(
    string Label,
    HEROSORT_TYPE HeroSortType,
    Func<HeroData, double>? DoubleSortFuncForHeroData,
    Func<HeroData, string>? StringSortFuncForHeroData
)
{
    public HeroListSortDropdownDataProvider(string label, HEROSORT_TYPE sortType, Func<HeroData, double> key)
        : this(label, sortType, key, null) { }

    public HeroListSortDropdownDataProvider(string label, HEROSORT_TYPE sortType, Func<HeroData, string> key)
        : this(label, sortType, null, key) { }

    /// <summary>
    /// Needs a choice built with a numeric key; on a text choice the delegate is null and the call
    /// throws.
    /// </summary>
    public double DoubleSortFuncForGameReadyHeroIcon(GameReadyHeroIcon icon) =>
        DoubleSortFuncForHeroData!(icon.HeroData!);

    public string StringSortFuncForGameReadyHeroIcon(GameReadyHeroIcon icon) =>
        StringSortFuncForHeroData!(icon.HeroData!);

    /// <summary>Keeps equal heroes in the order that they had.</summary>
    public void Sort<T>(List<T> items, Func<T, HeroData> heroOf, bool ascending)
    {
        // Flipping the comparison's sign, not reversing a sorted list, keeps ties in their earlier
        // order both ways: 5a, 3, 5b descending gives 5a, 5b, 3.
        var sign = ascending ? 1 : -1;
        if (DoubleSortFuncForHeroData is { } number)
            items.StableSort((a, b) => sign * number(heroOf(a)).CompareTo(number(heroOf(b))));
        else
            items.StableSort(
                (a, b) =>
                    sign
                    * string.Compare(
                        StringSortFuncForHeroData!(heroOf(a)),
                        StringSortFuncForHeroData(heroOf(b)),
                        StringComparison.CurrentCulture
                    )
            );
    }
}
