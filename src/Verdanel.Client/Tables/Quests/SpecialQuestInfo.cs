/*
 * Works out the lowest and highest chapter once, when the table is constructed.
 */
namespace Verdanel.Client;

/// <summary>The special quests, in chapters.</summary>
public sealed class SpecialQuestInfo : TableInfoBase
{
    public SpecialQuestInfo()
        : base(nameof(SpecialQuestInfo))
    {
        // An empty table yields a single 0, so Min and Max do not throw and both chapters are 0.
        var chapters = Rows.Select(row => row["Chapter"].AsInt).DefaultIfEmpty().ToList();
        MinChapter = chapters.Min();
        MaxChapter = chapters.Max();
    }

    public int MinChapter { get; }
    public int MaxChapter { get; }
}
