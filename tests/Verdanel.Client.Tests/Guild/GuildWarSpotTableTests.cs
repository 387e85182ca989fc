/*
 * Checks the map's spot tables for agreement with themselves and with the sprites their rows name.
 * One test walks the links between spots through Links and samples the owners through Owner; the
 * other builds sprite paths from each row and expects every one to load.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>The war map's table, as the content ships it.</summary>
public sealed class GuildWarSpotTableTests : TableTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before either one reads a table.
    /// </summary>
    public GuildWarSpotTableTests() => Engine.WithContent();

    [Fact]
    public void The_map_has_28_spots_whose_links_go_both_ways_and_look_the_same_from_either_side()
    {
        var rows = Tables.GuildWarSpotInfo.GetTable();
        Assert.Equal(28, rows.Count);
        // Spots count from 1 but this array from 0, hence the - 1 in each look-up below.
        var b = ConstVar.GuildWarSpotNumbers_ByGuildWarTeamType[GuildWarTeamType.B];
        for (var spot = 1; spot <= 28; spot++)
            foreach (var next in Links(spot))
            {
                Assert.Contains(spot, Links(next));
                // Side B sees spot n at place n of its own map: the links between places are the same.
                Assert.Contains(b[next - 1], Links(b[spot - 1]));
            }
        Assert.Equal("A A A B B C", string.Join(' ', new[] { 1, 2, 10, 11, 20, 21 }.Select(Owner)));
    }

    [Fact]
    public void Each_kind_of_spot_names_its_buildings_and_its_ground()
    {
        foreach (var (type, row) in Tables.GuildWarSpotTypeInfo.GetTable().AsObject.GetAsDictionary())
        {
            // Enum.Parse throws on an unknown name but accepts any numeric text, so IsDefined is
            // needed to reject a number without a member.
            Assert.True(Enum.IsDefined(Enum.Parse<GuildWarSpotType>(type)));
            foreach (var side in new[] { "A", "B", "C" })
            {
                Assert.NotNull(Assets.Load<Sprite>($"MyUIs/GuildWar/{row["BuildingImage"].Value}_{side}"));
                Assert.NotNull(Assets.Load<Sprite>($"MyUIs/GuildWar/{row["IconImage"].Value}_{side}"));
            }
            Assert.NotNull(
                Assets.Load<Sprite>($"MyUIs/GuildWar/GuildWarSpotInfoHeroRendererBg_{row["BackgroundIndex"].Value}")
            );
        }
    }

    /// <summary>
    /// Rows are keyed by text, so the number is written in the invariant culture to match on any
    /// machine.
    /// </summary>
    static IEnumerable<int> Links(int spot) =>
        Tables
            .GuildWarSpotInfo.Get(spot.ToString(System.Globalization.CultureInfo.InvariantCulture), "AttackableSpots")
            .Childs.Select(next => next.AsInt);

    static string Owner(int spot) =>
        Tables
            .GuildWarSpotInfo.Get(spot.ToString(System.Globalization.CultureInfo.InvariantCulture), "OwnerTeam")
            .Value;
}
