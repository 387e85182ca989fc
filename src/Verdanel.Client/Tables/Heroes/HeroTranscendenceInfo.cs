/*
 * Takes the highest grade from the last row, so the rows must stay in ascending order.
 */
namespace Verdanel.Client;

/// <summary>The heroes' transcendence grades, lowest first.</summary>
public sealed class HeroTranscendenceInfo() : TableInfoBase(nameof(HeroTranscendenceInfo))
{
    int? maxTranscendenceGrade;

    public int GetMaxTranscendenceGrade() => maxTranscendenceGrade ??= Rows.Last()["TranscendenceGrade"].AsInt;
}
