using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>What the guild's main screen decides without drawing anything.</summary>
public static class GuildMainRules
{
    /// <summary>How the guild-war notice and button read in one state of the war.</summary>
    /// <param name="Notice">The notice's text; null keeps the default, the state's "going on" text.</param>
    /// <param name="Label">The button's label; null leaves it as it was.</param>
    public sealed record WarButton(string? Notice, bool Pressable, string? Label);

    /// <summary>What the screen knows of the war when it draws its button.</summary>
    public sealed record WarSituation(
        GuildWarStateType State,
        bool ApplicationCompleted,
        bool IsWarMember,
        bool TeamsSet,
        GuildMemberRoleType Role,
        bool HasWarId
    );

    /// <summary>While the server settles rewards the screen sends nothing. A guild without a lifecycle is not busy.</summary>
    public static bool IsServerBusy(GuildInfo guild) =>
        guild.IsJoinedGuild() && guild.Lifecycle.Exists && guild.Lifecycle["State"].Value != "Ready";

    /// <summary>The title and text of the busy cover; null for a settlement that has no words of its own.</summary>
    public static (string Title, string Text)? BusyTexts(string state) =>
        state switch
        {
            "DailyRewardStart" => ("{ServerBusyTitleForDailyReward}", "{DailyGuildReward}"),
            "WeeklyRewardStart" => ("{ServerBusyTitleForWeeklyReward}", "{WeeklyGuildReward}"),
            _ => null,
        };

    /// <summary>
    /// The row of last week's reward: among the fixed places while the rank is within the last of them, else the
    /// first percentile row that reaches the guild's; null when none qualifies.
    /// </summary>
    public static JSONNode? WeeklyRewardRow(JSONNode fixedRows, JSONNode ratedRows, int lastWeeklyRank, int percentile)
    {
        // A table's rows are keyed by their "Rank", which the row itself may not repeat.
        var places = fixedRows
            .Childs.Select((row, at) => (Row: row, Rank: row["Rank"].Exists ? row["Rank"].AsInt : KeyOf(fixedRows, at)))
            .ToList();
        var lastFixed = places.Count == 0 ? 0 : places[^1].Rank;
        var row =
            lastWeeklyRank > lastFixed
                ? ratedRows.Childs.FirstOrDefault(row => row["Percentile"].AsInt >= percentile)
                : places.FirstOrDefault(place => place.Rank >= lastWeeklyRank).Row;
        return row is { Exists: true } ? row : null;
    }

    static int KeyOf(JSONNode rows, int at) =>
        int.TryParse(rows.GetKeyByIndex(at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank)
            ? rank
            : 0;

    /// <summary>The magic gems of a reward row, and the first other reward, walked in order until both are known.</summary>
    public static (int Gems, JSONNode? Shown) SplitWeeklyReward(JSONNode row)
    {
        var (gems, shown) = (0, (JSONNode?)null);
        foreach (var reward in row["Rewards"].Childs)
        {
            if (reward["Type"].Value == nameof(CurrencyType.MagicGem))
                gems = reward["Count"].AsInt;
            else
                shown = reward;
            if (gems != 0 && shown is not null)
                break;
        }
        return (gems, shown);
    }

    /// <summary>The guild-war notice and button; the caller has already handled a locked war.</summary>
    public static WarButton WarButtonOf(WarSituation war)
    {
        var officer = war.Role <= GuildMemberRoleType.ViceMaster;
        return war.State switch
        {
            GuildWarStateType.Ready => new("{GuildWar_NoGuildWarSchedule}", false, null),
            GuildWarStateType.Prepare when war.ApplicationCompleted => new(
                !war.IsWarMember ? "{GuildWar_OtherMemberIsPreparingGuildWar}"
                    : war.TeamsSet ? "{GuildWar_ChoiceHeroesCompleted}"
                    : "{GuildWar_ChoiceHeroes}",
                true,
                "{GuildWar}"
            ),
            GuildWarStateType.Prepare when officer => new(
                "{GuildWar_ChoiceGuildMembersToJoin}",
                true,
                "{GuildWar_Application}"
            ),
            GuildWarStateType.Prepare => new("{GuildWar_GuildMasterIsApplying}", false, "{GuildWar}"),
            GuildWarStateType.Match when war.ApplicationCompleted => new(null, true, null),
            GuildWarStateType.Reward => new("{GuildWar_GuildWarCalculating}", true, null),
            _ when !war.HasWarId => new("{GuildWar_NotJoinedGuildWar}", false, null),
            _ => new(null, true, null),
        };
    }

    /// <summary>Whether the war button leads to the war's map rather than to an application or nowhere.</summary>
    public static bool OpensWarMap(GuildWarStateType state, bool applicationCompleted) =>
        state switch
        {
            GuildWarStateType.Prepare => applicationCompleted,
            GuildWarStateType.Ready => false,
            _ => true,
        };
}
