using System.Globalization;

namespace Verdanel.Client.Modes;

/// <summary>What the jungle's screens work out without a screen: a team's state and countdown, a team's power, the
/// order of the owned maps and which of them a batch sale takes.</summary>
public static class JungleRules
{
    public enum SlotState
    {
        Locked,
        RewardReady,
        Hunting,
        Idle,
    }

    public enum SortType
    {
        DurationTimeAsc = 0,
        DurationTimeDesc = 1,
        CombatPowerAsc = 2,
        CombatPowerDesc = 3,
    }

    /// <summary>The separator of the stored ticks: the backtick.</summary>
    public const char TickSeparator = '`';

    /// <summary>The first that holds wins: no record, spoils waiting, out, resting.</summary>
    public static SlotState StateOf(JSONNode? team) =>
        team switch
        {
            null => SlotState.Locked,
            _ when team["Reward"].Value == "Enabled" => SlotState.RewardReady,
            _ when team["Started"].AsBool => SlotState.Hunting,
            _ => SlotState.Idle,
        };

    /// <summary>The time left of a hunt, negative once it is over, and the part done, 1 or more once it is.</summary>
    public static (TimeSpan Left, float Done) CountdownOf(JSONNode team, JSONNode map)
    {
        var total = map["HuntingTime"].AsInt;
        var end = ServerClock.ReadLocal(team["StartedAt"].Value).AddSeconds(total);
        var left = TimeManager.GetLeftServerTimeFromLocalTimeTo(end);
        return (left, 1 - (float)left.TotalSeconds / total);
    }

    /// <summary>The map's rate for a hero of a kind that suits it, else 1.</summary>
    public static double MultiplierOf(JSONNode map, string heroIndex) =>
        map["FitHeroIndices"].Texts().Contains(heroIndex)
            ? float.Parse(map["FitHeroCombatPowerMultiplyRate"].Value, CultureInfo.InvariantCulture)
            : 1;

    /// <summary>Each hero's power when the hunt began, times its rate, cut to a whole number before it is added.</summary>
    public static int TeamPowerOf(JSONNode heroes, JSONNode map) =>
        heroes.Childs.Sum(hero => (int)(hero["CombatPower"].AsInt * MultiplierOf(map, hero["Index"].Value)));

    /// <summary>"x" and the rate with up to seven significant digits: x1.5.</summary>
    public static string RateText(double rate) => "x" + ((float)rate).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The first price row whose band holds the whole seconds left: more than its lower bound, up to its upper.</summary>
    public static int? InstantPriceOf(JSONNode map, TimeSpan left)
    {
        var seconds = (int)left.TotalSeconds;
        var row = Tables.JungleInstantCompleteInfo.Get(map["Rarity"].Value, map["EvolveGrade"].Value, seconds);
        return row is null ? null : Tables.MagicGemCostInfo.GetCost(row["MagicGemCostIndex"].Value);
    }

    /// <summary>Stable: maps equal on both keys keep the order given. The second key always rises.</summary>
    public static List<T> Sorted<T>(IEnumerable<T> maps, Func<T, JSONNode> rowOf, SortType sort)
    {
        static int Time(JSONNode row) => row["HuntingTime"].AsInt;
        static int Power(JSONNode row) => row["RequiredCombatPower"].AsInt;
        return sort switch
        {
            SortType.DurationTimeAsc => [.. maps.OrderBy(map => Time(rowOf(map))).ThenBy(map => Power(rowOf(map)))],
            SortType.DurationTimeDesc =>
            [
                .. maps.OrderByDescending(map => Time(rowOf(map))).ThenBy(map => Power(rowOf(map))),
            ],
            SortType.CombatPowerAsc => [.. maps.OrderBy(map => Power(rowOf(map))).ThenBy(map => Time(rowOf(map)))],
            _ => [.. maps.OrderByDescending(map => Power(rowOf(map))).ThenBy(map => Time(rowOf(map)))],
        };
    }

    /// <summary>Pressing one sort's button again turns its order round; pressing the other's starts it rising.</summary>
    public static SortType Pressed(SortType current, bool duration) =>
        duration
            ? current == SortType.DurationTimeAsc
                ? SortType.DurationTimeDesc
                : SortType.DurationTimeAsc
            : current == SortType.CombatPowerAsc
                ? SortType.CombatPowerDesc
                : SortType.CombatPowerAsc;

    /// <summary>The ticks read from their stored text, in any letter case; an empty text has none.</summary>
    public static List<bool> ReadTicks(string text) =>
        text.Length == 0
            ? []
            :
            [
                .. text.Split(TickSeparator)
                    .Select(word => string.Equals(word.Trim(), "True", StringComparison.OrdinalIgnoreCase)),
            ];

    /// <summary>A toggle at a place is on by what was stored there, else by the default there, else off.</summary>
    public static bool TickAt(List<bool> stored, List<bool> defaults, int at) =>
        at < stored.Count ? stored[at] : at < defaults.Count && defaults[at];

    public static string WriteTicks(IEnumerable<bool> ticks) =>
        string.Join(TickSeparator, ticks.Select(tick => tick ? "True" : "False"));

    /// <summary>The owned entries, in their order, whose map is of a ticked difficulty and of a ticked grade (as text).</summary>
    public static List<JSONNode> ToSell(
        IEnumerable<JSONNode> owned,
        ICollection<string> difficulties,
        ICollection<string> grades
    ) =>
        [
            .. owned.Where(entry =>
                Tables.JungleMapInfo.Get(entry["Index"].Value) is var map
                && difficulties.Contains(map["Difficulty"].Value)
                && grades.Contains(map["EvolveGrade"].Value)
            ),
        ];

    /// <summary>A sale that takes an expert map, or one above grade 4, is asked about first.</summary>
    public static bool AsksFirst(IEnumerable<JSONNode> entries) =>
        entries.Any(entry =>
            Tables.JungleMapInfo.Get(entry["Index"].Value) is var map
            && (
                Util.ToEnum<MyEnum.JungleMapDifficulty>(map["Difficulty"].Value) > MyEnum.JungleMapDifficulty.Normal
                || map["EvolveGrade"].AsInt > 4
            )
        );
}
