using System.Globalization;

namespace Verdanel.Client.Guild;

/// <summary>How one event of the guild's record reads, and whom a tap on it shows.</summary>
public static class GuildActivityRules
{
    /// <summary>
    /// An entry's words: its text key with the values that fill it, and the player it names, if any. What players
    /// wrote, their names and the guild's, is marked to be shown as it stands.
    /// </summary>
    public sealed record Entry(string Key, string[] Values, string PopupNickname);

    /// <summary>The kinds that the server sends, by their "Activity" texts as it sends them.</summary>
    public const string Joined = "길드참여";
    public const string Left = "길드탈퇴";
    public const string Expelled = "길드원축출";
    public const string WarTeamsSet = "길드전팀설정";
    public const string RoleChanged = "길드원롤변경";
    public const string NameChanged = "길드명설정";
    public const string MasterHandedOver = "길드장위임";

    /// <summary>Null for a kind that this client does not know.</summary>
    public static Entry? Read(JSONNode data)
    {
        var activity = data["Activity"].Value;
        var key = TextFormat.Fill("{{GuildActivity_{0}}}", activity);
        var nickname = data["Nickname"].Value;
        var shownNickname = Markup.Literal(nickname);
        return activity switch
        {
            Joined or Left or Expelled or WarTeamsSet => new(key, [shownNickname], nickname),
            RoleChanged => new(
                key,
                [
                    shownNickname,
                    GuildMemberInfo.GetRoleName(data["Role"].Value),
                    data["Role"].Value == nameof(MyEnum.GuildMemberRoleType.ViceMaster) ? "{Promotion}" : "{Demotion}",
                ],
                nickname
            ),
            NameChanged => new(key, [Markup.Literal(data["GuildName"].Value)], ""),
            MasterHandedOver => new(
                key,
                [shownNickname, Markup.Literal(data["TargetNickname"].Value)],
                data["TargetNickname"].Value
            ),
            _ => null,
        };
    }

    /// <summary>
    /// Year, month, day, hour and minute without leading zeros; a time with a zone designator is shown in the
    /// device's zone. Empty for a time that does not parse.
    /// </summary>
    public static string DateText(string at, TimeZoneInfo zone)
    {
        if (!DateTimeOffset.TryParse(at, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
            return "";
        var local = HasZone(at) ? TimeZoneInfo.ConvertTime(parsed, zone).DateTime : parsed.DateTime;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{local.Year}/{local.Month}/{local.Day} {local.Hour}:{local.Minute}"
        );
    }

    static bool HasZone(string at)
    {
        var time =
            at.IndexOf('T') is var t and >= 0 ? at[(t + 1)..]
            : at.Length > 10 ? at[10..]
            : "";
        return time.EndsWith('Z') || time.Contains('+') || time.LastIndexOf('-') > 0;
    }
}
