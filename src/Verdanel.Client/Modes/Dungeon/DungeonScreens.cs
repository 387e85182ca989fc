/*
 * Enters DungeonPanel in the screen catalogue under PanelType.Dungeon, the key it is registered
 * by.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The dungeon and its floors.</summary>
sealed class DungeonScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Panel<DungeonPanel>(PanelType.Dungeon);
}
