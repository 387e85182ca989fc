using Verdanel.Client.Arenas;
using Verdanel.Client.Guild;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Tests.Icons;

/// <summary>The small counts beside a sign, which write their figures as the top bar does.</summary>
public class CountIconTests : IconRig
{
    [Theory]
    [InlineData(340, "340")]
    [InlineData(1460, "1,460")]
    [InlineData(1250000, "1,250,000")]
    public void Trophies_and_guild_points_are_grouped_by_thousands(int count, string shown)
    {
        var (trophies, points, warTrophies) = (Add<ArenaTrophyIcon>(), Add<GuildPointIcon>(), Add<GuildTrophyIcon>());
        (trophies.Trophy, points.Count, warTrophies.Trophy) = (count, count, count);

        Assert.Equal(
            (shown, shown, shown),
            (trophies.TrophyCountText.Value, points.CountText.Value, warTrophies.TrophyText.Value)
        );
        Assert.Equal((count, count, count), (trophies.Trophy, points.Count, warTrophies.Trophy));
    }

    // What giving a hero up yields: a box's range of gold, each end grouped, or one count alone, written under the
    // tile's icon as a rune's name stands under its own, the icon's corner left bare.
    [Theory]
    [InlineData(2560, 3840, "2,560~3,840")]
    [InlineData(640, 960, "640~960")]
    [InlineData(1200, 1200, "1,200")]
    public void A_range_of_gold_is_grouped_at_both_ends(int least, int most, string shown)
    {
        var tile = RewardTile.AddTo(Canvas, new Reward("Gold", "", most) { MinCount = least });
        Engine.RunFrames();

        Assert.Equal(shown, tile.AmountText.Value);
        Assert.False(tile.Icon.Count.IsEnabled);
    }
}
