/*
 * Keeps heroes in fixed slots, where null marks an empty one.
 */
namespace Verdanel.Client.Core;

/// <summary>Five hero slots.</summary>
public sealed class TeamData
{
    readonly HeroData?[] heroData = new HeroData?[ConstVar.TeamMaxHeroCount_5vs5];

    public bool SetHero(int slotNum, HeroData? hero)
    {
        if (!heroData.ContainIndex(slotNum))
        {
            Log.Error("HeroData array access out of bounds.");
            return false;
        }
        heroData[slotNum] = hero;
        return true;
    }

    /// <summary>
    /// An index out of range, negative ones included, gives null, just like an empty slot.
    /// </summary>
    public HeroData? Get(int nIndex) => heroData.ElementAtOrDefault(nIndex);
}
