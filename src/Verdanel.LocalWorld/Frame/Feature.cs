namespace Verdanel.LocalWorld;

/// <summary>The paths of one feature of the game. Every subclass is found and served; none keeps anything itself.</summary>
abstract class Feature
{
    public abstract void Map(Routes routes);
}
