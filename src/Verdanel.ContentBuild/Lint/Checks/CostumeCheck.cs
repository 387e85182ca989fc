/*
 * Groups the rows of CostumeInfo by hero, then goes through the units of type Hero in HeroInfo and
 * checks the numbers of their looks. Without HeroInfo it reports nothing.
 */
namespace Verdanel.ContentBuild.Lint;

/// <summary>Every hero has its default look, numbered 0, and a costume beside it; no hero has two looks of one number.</summary>
sealed class CostumeCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content)
    {
        if (!content.Tables.TryGetValue("HeroInfo", out var kinds))
            yield break;
        // A lookup gives an empty group for an unknown key, so without CostumeInfo each hero is
        // reported both for its default look and for its costume.
        var looks = content.Tables.TryGetValue("CostumeInfo", out var costumes)
            ? costumes.Rows.ToLookup(row => Text(row, "HeroIndex"))
            : Array.Empty<TableRow>().ToLookup(row => "");

        foreach (var hero in kinds.Rows.Where(row => Text(row, "UnitType") == "Hero"))
        {
            var numbers = looks[hero.Key].Select(row => Text(row, "DirectionNo")).ToArray();
            if (!numbers.Contains("0"))
                yield return new Problem(
                    hero.Where,
                    $"the hero {hero.Key} has no costume numbered 0 for its default look"
                );
            if (!numbers.Any(number => number != "0"))
                yield return new Problem(hero.Where, $"the hero {hero.Key} has no costume beside its default look");
            // Numbers 0, 1, 1 give one problem, placed at the last of the two rows numbered 1.
            var twins = looks[hero.Key].GroupBy(row => Text(row, "DirectionNo")).Where(group => group.Count() > 1);
            foreach (var twin in twins)
                yield return new Problem(
                    twin.Last().Where,
                    $"the hero {hero.Key} has {twin.Count()} costumes numbered {twin.Key}"
                );
        }
    }

    /// <summary>
    /// An absent cell reads as empty text, which differs from "0" and so counts as a costume beside
    /// the default.
    /// </summary>
    static string Text(TableRow row, string column) => row.Cells[column]?.ToString() ?? "";
}
