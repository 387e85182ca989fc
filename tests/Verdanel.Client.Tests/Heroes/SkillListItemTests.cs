/*
 * Checks how a list item turns one skill of a hero into an icon, a name, a level and a reinforce
 * button. Each test spawns an account, builds a hero record and places the item, and Init then
 * reads the record for slot 0. One test adds a costume row to the shared tables and fills the same
 * item again.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Widgets;

namespace Verdanel.Client.Tests.Heroes;

public sealed class SkillListItemTests : WidgetRig
{
    [Fact]
    public void A_costume_that_changes_a_skills_direction_changes_its_name_and_picture_but_not_the_skill()
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        // The bracketed list holds the skill levels, so slot 0 has level 2.
        var hero = new HeroData("corvane", 4, 0, 0, 0, 10, [2, 1, 1], null);
        var (first, second) = (hero.GetActiveSkillIndex(0), hero.GetActiveSkillIndex(1));
        // A costume that draws the first skill as the second one looks.
        var overrides = new JSONClass { [first] = $"{second}_Direction0" };
        Tables.CostumeInfo.GetTable()["corvane_Dressed"] = new JSONClass
        {
            ["HeroIndex"] = "corvane",
            ["OverrideDirection"] = new JSONClass { ["SkillDirectionIndexBySkillIndex"] = overrides },
        };
        var item = Place(new HeroSkillListItem());
        item.Init(hero, 0);
        Assert.Equal((first, $"{first}_Direction0"), (item.SkillIndex, item.LoadedIconIndex));
        var plainName = item.SkillName.Value;

        hero.CostumeIndex = "corvane_Dressed";
        item.Init(hero, 0);

        // Only the icon index moves to the second skill; SkillIndex still names the first.
        Assert.Equal((first, $"{second}_Direction0"), (item.SkillIndex, item.LoadedIconIndex));
        Assert.NotEqual(plainName, item.SkillName.Value);
        Assert.Equal("Lv. 2/5", item.Level.Value);
    }

    [Theory]
    [InlineData(5, true, false, true)]
    [InlineData(3, true, true, false)]
    [InlineData(3, false, false, false)]
    public void The_reinforce_button_shows_below_the_highest_level_unless_the_viewer_hides_it(
        int level,
        bool useButton,
        bool shown,
        bool atMax
    )
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        var hero = new HeroData("corvane", 4, 0, 0, 0, 10, [level, 1, 1], null);
        var item = Place(new HeroSkillListItem { UseReinforceSkillButton = useButton });
        item.Init(hero, 0);

        // At level 5 the button stays hidden though it was asked for; at level 3 it follows
        // useButton.
        Assert.Equal((shown, atMax), (item.ReinforceSkillButton.Node.IsActive, item.MaxLevelImage.IsActive));
    }
}
