/*
 * Runs the filling of the battle screen's two rows of master skills on small made-up stages and
 * compares what lands in each row. A case writes its players as nickname:team:skills, which the
 * test turns into the stage's JSON; the player is always "Me" of team A. FillMasterSkills writes
 * into the two arrays it is handed, and Describe turns them into text.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Tests.Battle;

/// <summary>How the stage's players' master skills are put on the two sides of the battle screen.</summary>
public sealed class MasterSkillFillTests : TableTest
{
    [Theory]
    // Two players of one side: the player's own first, each counting its slots from 0.
    [InlineData("Me:A:a,b Mate:A:c,d Foe:B:e", "ME a 0, ME b 1, ALLY c 0, ALLY d 1", "ENEMY e 0")]
    [InlineData("Mate:A:c Me:A:a", "ALLY c 0, ME a 0", "")]
    // A side has room for six; the seventh is dropped.
    [InlineData("Me:A:a,b,c,d Mate:A:e,f,g", "ME a 0, ME b 1, ME c 2, ME d 3, ALLY e 0, ALLY f 1", "")]
    [InlineData("Foe:B:a Rival:B:b", "", "ENEMY a 0, ENEMY b 0")]
    public void Each_player_s_master_skills_stand_on_its_team_s_side_in_the_stage_s_order(
        string users,
        string mySide,
        string enemySide
    )
    {
        // All seven master skills point to this one skill row, so a case differs only in who
        // brought what.
        Given("SkillInfo", "{s:{OrderTarget:\"O*\"}}");
        Given(
            "MasterSkillInfo",
            "{a:{SkillIndex:s},b:{SkillIndex:s},c:{SkillIndex:s},d:{SkillIndex:s},e:{SkillIndex:s},f:{SkillIndex:s},g:{SkillIndex:s}}"
        );
        var stage = new JSONClass { ["Users"] = new JSONArray() };
        foreach (var user in users.Split(' '))
        {
            var (parts, brought) = (user.Split(':'), new JSONArray());
            foreach (var index in parts[2].Split(','))
                brought.Add(new JSONClass { ["MasterSkillIndex"] = index, ["Level"] = 1 });
            stage["Users"]
                .Add(
                    new JSONClass
                    {
                        ["Nickname"] = parts[0],
                        ["Team"] = parts[1],
                        ["MasterSkills"] = brought,
                    }
                );
        }
        // The length of six is the room of a side: four of Me's and three of Mate's make seven, so
        // g finds no place.
        var (mine, theirs) = (new Skill?[6], new Skill?[6]);

        Battle_Panel_Play.FillMasterSkills(stage, "A", "Me", mine, theirs);

        Assert.Equal(mySide, Describe(mine));
        Assert.Equal(enemySide, Describe(theirs));
    }

    /// <summary>
    /// Empty places are null and OfType drops them, so an unfilled side reads as an empty text.
    /// </summary>
    static string Describe(Skill?[] side) =>
        string.Join(
            ", ",
            side.OfType<Skill>().Select(skill => $"{skill.Alliance} {skill.MasterSkillIndex} {skill.SkillSlot}")
        );
}
