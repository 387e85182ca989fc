namespace Verdanel.LocalWorld;

/// <summary>The slots of a team that a skill covers. They lie in three rows of a hexagonal grid, the front one first.</summary>
static class Patterns
{
    /// <summary>Stands for a slot where a skill is aimed at a whole team.</summary>
    public const int Centre = -1;

    public static readonly int[] AllSlots = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    static readonly int[][] Line =
    [
        [0, 1],
        [0, 1, 2],
        [1, 2],
        [3, 4],
        [3, 4, 5],
        [4, 5, 6],
        [5, 6],
        [7, 8],
        [7, 8, 9],
        [8, 9],
    ];
    static readonly int[][] Pierce =
    [
        [0, 3, 4],
        [1, 4, 5],
        [2, 5, 6],
        [3, 7],
        [4, 7, 8],
        [5, 8, 9],
        [6, 9],
        [7],
        [8],
        [9],
    ];

    static readonly int[][] Burst =
    [
        [0, 1, 3, 4],
        [0, 1, 2, 4, 5],
        [1, 2, 5, 6],
        [0, 3, 4, 7],
        [0, 1, 3, 4, 5, 7, 8],
        [1, 2, 4, 5, 6, 8, 9],
        [2, 5, 6, 9],
        [3, 4, 7, 8],
        [4, 5, 7, 8, 9],
        [5, 6, 8, 9],
    ];

    static readonly int[][] Cover =
    [
        [],
        [],
        [],
        [0],
        [0, 1],
        [1, 2],
        [2],
        [0, 3, 4],
        [1, 4, 5],
        [2, 5, 6],
    ];

    /// <summary>The slots on which a unit keeps foes from aiming at this one.</summary>
    public static int[] InFrontOf(int slot) => Cover[slot];

    public static int[] Covered(string orderTarget, int slot) =>
        orderTarget switch
        {
            "E" or "O" or "M" or "OV" => [slot],
            "EL" or "OL" => Line[slot],
            "EP" or "OP" => Pierce[slot],
            "EE" or "OE" => Burst[slot],
            "E*" or "O*" => AllSlots,
            _ => throw new NotSupportedException($"No battle knows the target {orderTarget}."),
        };

    public static int RowOf(int slot) =>
        slot switch
        {
            < 3 => 0,
            < 7 => 1,
            _ => 2,
        };

    /// <summary>The slots of a formation, by the name that the tables give it.</summary>
    public static int[] SlotsOf(string formation) =>
        formation switch
        {
            "_5vs5_Closer" => [7, 8, 9],
            "_7vs7" => [0, 1, 3, 4, 5, 7, 8],
            "_10vs10" => AllSlots,
            _ => [4, 5, 7, 8, 9],
        };
}
