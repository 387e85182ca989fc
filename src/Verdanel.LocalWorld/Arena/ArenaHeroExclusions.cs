namespace Verdanel.LocalWorld;

/// <summary>
/// The arena's exclusion event: for the first four days of each week the best grades may not field the two legendary
/// attackers, so that the top of the ladder is fought with other heroes for a while. Grade numbers grow downwards, so
/// the event reaches its grade and all above it.
/// </summary>
sealed class ArenaHeroExclusions : TimeEventSource
{
    public const string What = "ArenaHeroExclusion";
    public const int ArenaGrade = 2;
    public static readonly string[] HeroIndices = ["sorrel", "vaelra"];
    const int DaysOfTheWeek = 4;

    public override IEnumerable<object> Events(Call call)
    {
        var week = call.ThisWeek();
        yield return TimeEvents.Between(
            $"{What}_{week:yyyyMMdd}",
            What,
            week,
            week.AddDays(DaysOfTheWeek),
            new
            {
                ArenaGrade,
                HeroIndices,
                Rarities = Array.Empty<string>(),
                RoleTypes = Array.Empty<string>(),
            }
        );
    }

    /// <summary>Whether a running event keeps the hero out of the arena for a player of the grade.</summary>
    public static bool Excludes(Call call, int grade, string heroIndex)
    {
        var kind = call.Tables["HeroInfo"][heroIndex];
        return TimeEvents
            .Running(call, What)
            .Select(running => running["CustomParams"]!)
            .Where(customParams => grade <= (int)customParams["ArenaGrade"]!)
            .Any(customParams =>
                Names(customParams["HeroIndices"]).Contains(heroIndex)
                || Names(customParams["Rarities"]).Contains(kind.Text("Rarity"))
                || Names(customParams["RoleTypes"]).Contains(kind.Text("RoleType"))
            );

        static IEnumerable<string> Names(JsonNode? names) => names?.AsArray().Select(name => (string)name!) ?? [];
    }
}
