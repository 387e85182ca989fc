using System.Collections.Immutable;

namespace Verdanel.Client.Battle;

/// <summary>How a team's ten slots lie to one another: 0-2 in front, 3-6 in the middle and 7-9 behind, on hexagons.</summary>
public static class Formation
{
    /// <summary>For each slot: itself and those beside it in its row.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Line =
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

    /// <summary>For each slot: itself and those right behind it.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Pierce =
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

    /// <summary>For each slot: itself and all that touch it.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Burst =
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

    /// <summary>For each slot: those whose units shield it from being aimed at.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Cover =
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
}
