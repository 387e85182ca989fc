using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Which tiles of the map show what while a skill is being aimed.</summary>
public static class TargetHexagons
{
    public const int SlotsOfSide = 10;

    /// <param name="ownSide">The side of the unit that aims.</param>
    /// <param name="onlyActive">For a choice that another side shares: only what it reaches.</param>
    public static List<(string Position, HexagonType Type)> Of(
        TargetType type,
        string ownSide,
        string otherSide,
        IEnumerable<string> targetable,
        IEnumerable<string> reached,
        bool onlyActive
    )
    {
        var tiles = new Dictionary<string, HexagonType>();
        var baseSides =
            TargetIsAlliance(type) ? [ownSide]
            : TargetIsEnemy(type) ? [otherSide]
            : new[] { ownSide, otherSide };
        foreach (var side in baseSides)
            Set(SideOf(side), HexagonType.Default);
        if (type == TargetType.ALL_ENEMY)
            Set(SideOf(otherSide), HexagonType.Active);
        else if (type == TargetType.ALL_OUR)
            Set(SideOf(ownSide), HexagonType.Active);
        else
        {
            Set(targetable, HexagonType.Targetable);
            Set(reached, HexagonType.Active);
        }
        return
        [
            .. tiles
                .Where(tile => !onlyActive || tile.Value == HexagonType.Active)
                .Select(tile => (tile.Key, tile.Value)),
        ];

        void Set(IEnumerable<string> positions, HexagonType shown)
        {
            foreach (var position in positions)
                tiles[position] = shown;
        }
    }

    static IEnumerable<string> SideOf(string side) => Enumerable.Range(0, SlotsOfSide).Select(n => $"{side}{n}");
}
