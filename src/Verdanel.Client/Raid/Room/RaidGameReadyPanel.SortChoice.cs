using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

partial class RaidGameReadyPanel
{
    /// <summary>A choice of the hero list's order: a number or a text of each icon's hero, largest first unless turned round.</summary>
    public sealed record HeroListSortDropdownDataProvider(
        string Label,
        HEROSORT_TYPE HeroSortType,
        Func<RaidGameReadyHeroIcon, double>? DoubleSortFunc,
        Func<RaidGameReadyHeroIcon, string>? StringSortFunc
    )
    {
        public HeroListSortDropdownDataProvider(string label, HEROSORT_TYPE sortType, Func<HeroData, double> key)
            : this(label, sortType, icon => key(icon.HeroData!), null) { }

        public HeroListSortDropdownDataProvider(string label, HEROSORT_TYPE sortType, Func<HeroData, string> key)
            : this(label, sortType, null, icon => key(icon.HeroData!)) { }

        /// <summary>Keeps icons of equal keys in the order that they had, so that ties follow the previous sort.</summary>
        public void Sort(List<RaidGameReadyHeroIcon> icons, bool ascending)
        {
            var sign = ascending ? 1 : -1;
            if (DoubleSortFunc is { } number)
                icons.StableSort((a, b) => sign * number(a).CompareTo(number(b)));
            else
                icons.StableSort(
                    (a, b) =>
                        sign * string.Compare(StringSortFunc!(a), StringSortFunc(b), StringComparison.CurrentCulture)
                );
        }
    }
}
