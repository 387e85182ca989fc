namespace Verdanel.Client.Guild;

/// <summary>How a war ended, as the map tells it.</summary>
public enum GuildWarOutcome
{
    Win,
    Defeat,
    Draw,
    WinByDefault,
}

/// <summary>The war's result as the map words it, worked out from the points alone.</summary>
public static class GuildWarMapRules
{
    /// <summary>The outcome, the figure that its words give, and whether time ran out before either side reached max.</summary>
    public readonly record struct Result(GuildWarOutcome Outcome, int Figure, bool TimeOver)
    {
        public bool IsVictory => Outcome is GuildWarOutcome.Win or GuildWarOutcome.WinByDefault;

        /// <summary>The translation key of its words, with <see cref="Figure"/> or the maximum as its argument.</summary>
        public string DescriptionKey =>
            (Outcome, TimeOver) switch
            {
                (GuildWarOutcome.Win, true) => "GuildWar_Result_Victory_TimeOver",
                (GuildWarOutcome.Win, false) => "GuildWar_Result_Victory_GettingVictory",
                (GuildWarOutcome.Defeat, true) => "GuildWar_Result_Defeat_TimeOver",
                (GuildWarOutcome.Defeat, false) => "GuildWar_Result_Defeat_GettingVictory",
                (GuildWarOutcome.Draw, _) => "GuildWar_Result_Defeat_Draw",
                _ => "GuildWar_Result_Victory_ByDefault",
            };

        /// <summary>A time-over text gives the margin, the others the points that ended the war.</summary>
        public int DescriptionArgument(int max) => TimeOver ? Figure : max;
    }

    /// <summary>From a war's result that is held after the war has gone.</summary>
    public static Result OfHeldResult(bool isWin, int victoryPoint, int max) =>
        new(isWin ? GuildWarOutcome.Win : GuildWarOutcome.Defeat, victoryPoint, victoryPoint < max);

    /// <summary>From the two guilds' points; without an opponent the war was won by default.</summary>
    public static Result OfPoints(int own, int? opponent, int max) =>
        opponent switch
        {
            null => new(GuildWarOutcome.WinByDefault, 0, false),
            { } other when own > other => new(GuildWarOutcome.Win, own - other, Math.Max(own, other) < max),
            { } other when own < other => new(GuildWarOutcome.Defeat, other - own, Math.Max(own, other) < max),
            { } other => new(GuildWarOutcome.Draw, 0, Math.Max(own, other) < max),
        };
}
