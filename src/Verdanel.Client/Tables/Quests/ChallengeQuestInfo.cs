/*
 * Narrows a series' quests to one chapter in order of Sequence, or finds the series' highest
 * chapter number.
 */
namespace Verdanel.Client;

/// <summary>The challenge quests, by series and chapter.</summary>
public sealed class ChallengeQuestInfo() : TableInfoBase(nameof(ChallengeQuestInfo))
{
    /// <summary>
    /// A chapter without quests gives an empty list. The list is built anew on each call, so a
    /// caller may reorder it without disturbing the table.
    /// </summary>
    public List<JSONNode> GetQuestList(string questPackIndex, int chapter) =>
        [
            .. Quests(questPackIndex)
                .Where(quest => quest["Chapter"].AsInt == chapter)
                .OrderBy(quest => quest["Sequence"].AsInt),
        ];

    /// <summary>0 for a series without quests.</summary>
    public int GetMaxChapter(string questPackIndex) =>
        Quests(questPackIndex).Select(quest => quest["Chapter"].AsInt).DefaultIfEmpty().Max();

    IEnumerable<JSONNode> Quests(string questPackIndex) => RowsWith("ChallengeQuestPackIndex", questPackIndex);
}
