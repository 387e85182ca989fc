using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The guild war as the client would hold it, for the screens of its teams, attack, application and spoils.</summary>
public static class GuildWarTeamsStock
{
    /// <summary>A week whose one war stands in the given phase now: that phase fills the week but for a few minutes at either end.</summary>
    public static void InPhase(GuildWarStateType phase)
    {
        // Without a guild the account empties the war at every reply that names the guild.
        if (MyAccountInfo.Instance.GuildInfo.Value.GuildId.Length == 0)
            MyAccountInfo.Instance.GuildInfo.Value.GuildId = "ExhibitGuild";
        string[] keys =
        [
            "PrepareStartTime",
            "MatchStartTime",
            "FirstHalfStartTime",
            "BreakStartTime",
            "SecondHalfStartTime",
            "RewardStartTime",
            "EndTime",
        ];
        var at = (int)phase - 1;
        var times = new JSONClass();
        for (var i = 0; i < keys.Length; i++)
            times[keys[i]] = i <= at ? $"Sun 00:0{i}" : $"Sat 18:0{i}";
        GuildWarManager.Instance.SetGuildWarLifecycleData(
            new JSONClass
            {
                ["State"] = phase.ToString(),
                ["Times"] = new JSONArray { times },
            }
        );
    }

    /// <summary>The player's application, with the teams saved on the server when given.</summary>
    public static void Applied(JSONArray? teams = null)
    {
        var nickname = MyAccountInfo.Instance.Nickname.Value;
        var member = new JSONClass { ["Nickname"] = nickname, ["TeamCount"] = teams?.Count ?? 0 };
        if (teams is not null)
            member["Teams"] = teams;
        GuildWarManager.Instance.SetGuildWarApplicationData(
            new JSONClass
            {
                ["Applied"] = true,
                ["Members"] = new JSONArray { member },
            },
            true
        );
    }
}
