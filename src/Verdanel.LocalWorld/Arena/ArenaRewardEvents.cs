namespace Verdanel.LocalWorld;

/// <summary>
/// The arena's weekend reward event: from Saturday to the week's end a win brings more arena tokens to the players of
/// the lower grades, that they may catch up. Grade numbers grow downwards, so the event reaches its grade and all
/// below it.
/// </summary>
sealed class ArenaRewardEvents : TimeEventSource
{
    public const string What = "ArenaReward";
    public const int ArenaTokenMultiplier = 2;
    public const int UntilArenaGrade = 5;
    const int SaturdayOfTheWeek = 5;

    public override IEnumerable<object> Events(Call call)
    {
        var week = call.ThisWeek();
        yield return TimeEvents.Between(
            $"{What}_{week:yyyyMMdd}",
            What,
            week.AddDays(SaturdayOfTheWeek),
            week.AddDays(7),
            new { ArenaTokenMultiplier, UntilArenaGrade }
        );
    }

    /// <summary>The tokens of a win for a player of the grade, times each running event that reaches that grade.</summary>
    public static int Tokens(Call call, int grade, int tokens)
    {
        foreach (var running in TimeEvents.Running(call, What))
        {
            var customParams = running["CustomParams"]!;
            if ((int)customParams["UntilArenaGrade"]! <= grade)
                tokens *= (int)customParams["ArenaTokenMultiplier"]!;
        }
        return tokens;
    }
}
