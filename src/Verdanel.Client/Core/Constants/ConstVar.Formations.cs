/*
 * Describes the team layouts by slot: where a slot stands on the map, and which kind of hero suits
 * it. The positions and the recommendations are written by hand and must agree in length, while
 * the reverse lookup and the hero counts are derived from the positions.
 * HeroPositionSlotToMapPosition has to stay first, because the derived tables read it while the
 * class initialises.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.RecommendPosition;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    /// <summary>Where each slot of a team stands. A side of the map has three rows: 0 to 2, 3 to 6 and 7 to 9.</summary>
    public static readonly FrozenDictionary<BattlePositionType, ImmutableArray<int>> HeroPositionSlotToMapPosition =
        new Dictionary<BattlePositionType, ImmutableArray<int>>
        {
            [BattlePositionType._5vs5] = [4, 5, 7, 8, 9],
            [BattlePositionType._5vs5_Closer] = [7, 8, 9],
            [BattlePositionType._7vs7] = [0, 1, 3, 4, 5, 7, 8],
            [BattlePositionType._10vs10] = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9],
        }.ToFrozenDictionary();

    /// <summary>
    /// Turns the table above round: in _5vs5, map position 7 is the third entry and so gives slot
    /// 2. Positions that a layout leaves empty, such as 3 there, have no key, and a position listed
    /// twice would throw.
    /// </summary>
    public static readonly FrozenDictionary<
        BattlePositionType,
        FrozenDictionary<int, int>
    > MapPositionToHeroPositionSlot = EnumTable<BattlePositionType>.Map(layout =>
        HeroPositionSlotToMapPosition[layout].Index().ToFrozenDictionary(slot => slot.Item, slot => slot.Index)
    );

    public static readonly FrozenDictionary<BattlePositionType, int> HeroCountByBattlePositionType =
        EnumTable<BattlePositionType>.Map(layout => HeroPositionSlotToMapPosition[layout].Length);

    /// <summary>
    /// By slot, not by map position: position 4 is Front in _5vs5 but Center in _7vs7.
    /// </summary>
    public static readonly FrozenDictionary<
        BattlePositionType,
        ImmutableArray<RecommendPosition>
    > RecommendPositions_ByBattlePositionType = new Dictionary<BattlePositionType, ImmutableArray<RecommendPosition>>
    {
        [BattlePositionType._5vs5] = [Front, Front, Side, Center, Side],
        [BattlePositionType._5vs5_Closer] = [Side, Center, Side],
        [BattlePositionType._7vs7] = [Front, Front, Side, Center, Side, Side, Side],
        [BattlePositionType._10vs10] = [Front, Front, Front, Center, Center, Center, Center, Side, Side, Side],
    }.ToFrozenDictionary();
}
