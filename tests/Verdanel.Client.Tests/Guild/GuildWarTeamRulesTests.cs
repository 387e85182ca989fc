/*
 * Tests how one flat array of hero slots is turned into the teams sent for saving and into a kept
 * text copy, and how both forms are read back to slots. Three slots make a team, and positions
 * within it run from 7 to 9. Slot 7 is therefore team 7 / 3 + 1 = 3 at position 7 + 7 % 3 = 8.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Guild.GuildWarTeamRules;

namespace Verdanel.Client.Tests.Guild;

public class GuildWarTeamRulesTests
{
    /// <summary>
    /// Builds a full-length array in which each slot not named holds an empty string; without
    /// arguments it is a screen with no heroes.
    /// </summary>
    static string[] Slots(params (int Slot, string Id)[] placed)
    {
        var slots = Enumerable.Repeat("", MAX_SELECTABLE_HERO_COUNT).ToArray();
        foreach (var (slot, id) in placed)
            slots[slot] = id;
        return slots;
    }

    [Fact]
    public void A_save_skips_empty_teams_and_keeps_each_team_at_its_place_on_the_screen()
    {
        var teams = Teams(Slots((0, "h1"), (2, "h2"), (7, "h3")));
        Assert.Equal(
            """[{"TeamNumber":1,"Heroes":[{"Id":"h1","Position":7},{"Id":"h2","Position":9}]},{"TeamNumber":3,"Heroes":[{"Id":"h3","Position":8}]}]""",
            teams.ToString().Replace(" ", "", StringComparison.Ordinal)
        );
        Assert.Equal("7", teams[0]["Heroes"][0]["Position"].ToString()); // a number, not a text
    }

    [Fact]
    public void The_kept_copy_has_sixty_fields_and_reads_back_into_the_same_places()
    {
        var placed = new[] { (0, "h1"), (2, "h2"), (7, "h3"), (29, "h4") };
        var copy = LocalCopy(Slots(placed));
        // Each of the 30 slots writes an id and a position, even when empty, so there are 60
        // fields and 59 separators.
        Assert.Equal(60, copy.Split('`').Length);
        Assert.StartsWith("h1`7```h2`9`````````h3`8", copy, StringComparison.Ordinal);
        Assert.Equal(placed, ReadLocalCopy(copy));
        Assert.Equal(new string('`', 59), LocalCopy(Slots()));
        Assert.Empty(ReadLocalCopy(LocalCopy(Slots())));
    }

    [Theory]
    [InlineData("a`7`b`x`c`9", new[] { "0:a" })] // a position that is not a number ends the reading
    [InlineData("a`7`b`40`c`9", new[] { "0:a" })] // so does a place outside the teams
    [InlineData("a`7`b`8", new string[0])] // fewer than six fields make no team
    [InlineData("", new string[0])]
    public void A_damaged_copy_keeps_what_came_before_the_fault(string copy, string[] expected) =>
        Assert.Equal(expected, ReadLocalCopy(copy).Select(p => $"{p.Slot}:{p.HeroId}"));

    [Fact]
    public void Server_teams_name_their_slots_and_the_combat_power_recorded_at_the_save()
    {
        var teams = JSON.Parse(
            """[{"TeamNumber":2,"SelectedHeroes":[{"Id":"a","Position":9,"CombatPower":"1200"}]},{"TeamNumber":11,"SelectedHeroes":[{"Id":"b","Position":7,"CombatPower":5}]}]"""
        );
        // Team 2 at position 9 gives (2 - 1) * 3 + 2 = 5. Team 11 lies past the ten teams, so its
        // slot is -1, but the hero is still listed. Power is read from text and number alike.
        Assert.Equal([(5, "a", 1200), (-1, "b", 5)], ServerTeams(teams));
    }
}
