using System.Globalization;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild war's ten teams of three as data: the "Teams" that the save sends, the copy kept on the device, and the
/// teams that the server holds, each read back into slot indexes (team index × 3 + place in the team).
/// </summary>
public static class GuildWarTeamRules
{
    public const int MAX_GUILDWAR_TEAM_SLOT_COUNT = 3;
    public const int MAX_GUILDWAR_TEAM_COUNT = 10;
    public const int MAX_SELECTABLE_HERO_COUNT = 30;

    /// <summary>The battle position of a team's first place; its places are 7, 8 and 9.</summary>
    public const int POSITION_START_INDEX_FOR_GUILDWAR = 7;

    public const string SelectedHeroesSettingKey = "Setting_GuildWarSelectedHeroes";
    const char Separator = '`';

    /// <summary>The body of a save: one entry for each team that holds a hero, numbered by its place on the screen.</summary>
    public static JSONArray Teams(IReadOnlyList<string> heroIdBySlot)
    {
        var teams = new JSONArray();
        for (var team = 0; team < MAX_GUILDWAR_TEAM_COUNT; team++)
        {
            var heroes = new JSONArray();
            for (var place = 0; place < MAX_GUILDWAR_TEAM_SLOT_COUNT; place++)
                if (HeroAt(heroIdBySlot, team, place) is { Length: > 0 } id)
                    heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = place + POSITION_START_INDEX_FOR_GUILDWAR });
            if (heroes.Count > 0)
                teams.Add(new JSONClass { ["TeamNumber"] = team + 1, ["Heroes"] = heroes });
        }
        return teams;
    }

    /// <summary>Sixty fields, an id and a position for every place, both empty for an empty place.</summary>
    public static string LocalCopy(IReadOnlyList<string> heroIdBySlot)
    {
        var fields = new List<string>();
        for (var slot = 0; slot < MAX_SELECTABLE_HERO_COUNT; slot++)
        {
            var id = heroIdBySlot.ElementAtOrDefault(slot) ?? "";
            var position = slot % MAX_GUILDWAR_TEAM_SLOT_COUNT + POSITION_START_INDEX_FOR_GUILDWAR;
            fields.Add(id);
            fields.Add(id.Length > 0 ? position.ToString(CultureInfo.InvariantCulture) : "");
        }
        return string.Join(Separator, fields);
    }

    /// <summary>
    /// The placements of a kept copy, in its order. A field that is not a number, or a slot outside the teams, ends the
    /// reading there: what came before it stands.
    /// </summary>
    public static List<(int Slot, string HeroId)> ReadLocalCopy(string text)
    {
        var placed = new List<(int, string)>();
        if (text.Length == 0)
            return placed;
        var fields = text.Split(Separator);
        var teams = fields.Length / 6;
        for (var team = 0; team < teams; team++)
        for (var place = 0; place < MAX_GUILDWAR_TEAM_SLOT_COUNT; place++)
        {
            var (id, position) = (fields[6 * team + 2 * place], fields[6 * team + 2 * place + 1]);
            if (id.Length == 0 || position.Length == 0)
                continue;
            if (!int.TryParse(position, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                return placed;
            var slot = number + MAX_GUILDWAR_TEAM_SLOT_COUNT * team - POSITION_START_INDEX_FOR_GUILDWAR;
            if (slot is < 0 or >= MAX_SELECTABLE_HERO_COUNT)
                return placed;
            placed.Add((slot, id));
        }
        return placed;
    }

    /// <summary>
    /// The heroes of the teams that the server holds, with the slot each stood in and the combat power recorded when it
    /// was saved; a slot outside the teams is -1.
    /// </summary>
    public static IEnumerable<(int Slot, string HeroId, int CombatPower)> ServerTeams(JSONNode teams)
    {
        foreach (var team in teams.Childs)
        foreach (var hero in team["SelectedHeroes"].Childs)
        {
            var slot =
                hero["Position"].AsInt
                + (team["TeamNumber"].AsInt - 1) * MAX_GUILDWAR_TEAM_SLOT_COUNT
                - POSITION_START_INDEX_FOR_GUILDWAR;
            yield return (
                slot is >= 0 and < MAX_SELECTABLE_HERO_COUNT ? slot : -1,
                hero["Id"].Value,
                hero["CombatPower"].AsInt
            );
        }
    }

    static string HeroAt(IReadOnlyList<string> heroIdBySlot, int team, int place) =>
        heroIdBySlot.ElementAtOrDefault(team * MAX_GUILDWAR_TEAM_SLOT_COUNT + place) ?? "";
}
