namespace Verdanel.Client;

/// <summary>The price of finishing a hunt at once, by its map and the time left.</summary>
public sealed class JungleInstantCompleteInfo() : TableInfoBase(nameof(JungleInstantCompleteInfo))
{
    public JSONNode? Get(string rarity, string evolveGrade, int second) =>
        RowsWith("JungleMapRarity", rarity)
            .FirstOrDefault(row =>
                row["JungleMapEvolveGrade"].Value == evolveGrade
                && row["SecondsLeftMoreThan"].AsInt < second
                && second <= row["SecondsLeftLessOrEqualThan"].AsInt
            );
}
