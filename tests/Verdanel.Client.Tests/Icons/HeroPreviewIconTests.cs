/*
 * Prepares a named way of showing a hero, runs it once, notes the number of active watches, then
 * runs it twice more and expects the same number. The switch returns an action, so widgets are
 * built once and reused, and only the showing itself is repeated. A second test guards the
 * opposite error: an owned hero must still recompute its stats after a screen has shown it. Both
 * work on the account that the constructor fills, which owns hero k.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Icons;

/// <summary>
/// Screens that show a hero made only to be shown leave no watch behind however often they show one again, though
/// the account, whose change would otherwise end a forgotten preview's watches, stays as it was.
/// </summary>
public class HeroPreviewIconTests : IconRig
{
    public HeroPreviewIconTests() => Own("{ Heroes: [{ Id: k, Index: corvane, Level: 10, EvolveGrade: 4 }] }");

    public static TheoryData<string> Showings => ["collection set", "portrait only", "icon", "castle team"];

    [Theory]
    [MemberData(nameof(Showings))]
    public void Showing_a_preview_again_leaves_as_many_watches_as_the_first_time(string showing)
    {
        var show = Showing(showing);
        show();
        // Taken after the first showing, so the test asks for no growth rather than for no watches
        // at all.
        var once = Watching.Active;

        show();
        show();
        GC.Collect();

        Assert.Equal(once, Watching.Active);
    }

    [Fact]
    public void The_players_own_hero_goes_on_following_after_a_screen_has_shown_it()
    {
        var owned = MyAccountInfo.Instance.GetHeroData("k")!;
        Add<CastleTeam>().UpdateUI(JSON.Parse("{ Heroes: [{ Id: k, Index: corvane, Position: 0 }] }"));

        var before = owned.Stat.Value.Hp;
        // The level goes from 10 to 20, and Stat follows only if the screen has left the owned
        // hero's own watches alone.
        owned.Level.Value = 20;

        Assert.True(owned.Stat.Value.Hp > before);
    }

    Action Showing(string showing)
    {
        switch (showing)
        {
            case "collection set":
                MyAccountInfo.Instance.RefreshAllHeroCollectionSetStatus();
                var set = Add<HeroCollectionSetItem>();
                return () =>
                {
                    set.Init("HillFolk");
                    // Without this check a set that drew no hero would add no watches and pass for
                    // nothing.
                    Assert.True(set._heroItems[0].Icon.Node.IsLive);
                };
            case "portrait only":
                var parent = Canvas.AddChild(Stack().Size(80, 80));
                return () =>
                {
                    // The old icon is destroyed first, so the count stays level only if a
                    // destroyed icon gives up its watches.
                    parent.DestroyAllChildren();
                    DynamicItem.GetHeroIcon_IconOnly("corvane", parent);
                };
            case "icon":
                var icon = Add<HeroIcon>();
                return () =>
                    icon.InitPreview(new HeroData("cindra", 3, 0, 0, 0, 5, [1, 1, 1], null), HEROICON_TYPE.ALL);
            default:
                // The team mixes rival1, whom the account does not own, with the owned k.
                var team = Add<CastleTeam>();
                return () =>
                    team.UpdateUI(
                        JSON.Parse(
                            "{ Heroes: [{ Id: rival1, Index: cindra, Position: 0, Level: 5, EvolveGrade: 3 }, { Id: k, Index: corvane, Position: 1 }] }"
                        )
                    );
        }
    }
}
