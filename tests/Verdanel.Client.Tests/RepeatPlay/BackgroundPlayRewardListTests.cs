using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.RepeatPlay;

/// <summary>The icons of the reward popup after plays away from the screen.</summary>
public class BackgroundPlayRewardListTests
{
    const string Book = "Primer";

    static string Shown(string result, bool showsRaidTokens = true) =>
        string.Join(
            ' ',
            BackgroundPlayResults
                .ItemsShown(JSON.Parse(result), Book, showsRaidTokens)
                .Select(item =>
                    $"{item["Type"].Value}{item.Peek("Index").Value}x{item["Count"].AsInt}"
                    + (item.Peek("IsBonus").AsBool ? "+" : "")
                )
        );

    [Theory]
    [InlineData( // the amounts with lines of their own, and nothing at all, are no icons
        "{Rewards:[{Type:Exp,Count:72},{Type:Gold,Count:5400},{Type:GuildToken,Count:3},{Type:MagicGem,Count:20},{Type:Hero,Index:h,Count:0}]}",
        "MagicGemx20"
    )]
    [InlineData( // what came back for overflowing experience and unplayed battles is not shown as won
        "{WithdrawalExpBookCount:2,WithdrawalStamina:6,Rewards:[{Type:ExpBook,Index:Primer,Count:14},{Type:ExpBook,Index:Tome,Count:1},{Type:Stamina,Count:6}]}",
        "ExpBookPrimerx12 ExpBookTomex1"
    )]
    [InlineData( // an event's addition comes out of the first like reward only, and is shown after the rest
        "{Rewards:[{Type:PromotionMaterial,Index:Leaf1,Count:5},{Type:PromotionMaterial,Index:Leaf1,Count:4}],EventBonusRewardsForCampaignReward:[{Type:PromotionMaterial,Index:Leaf1,Count:2}]}",
        "PromotionMaterialLeaf1x3 PromotionMaterialLeaf1x4 PromotionMaterialLeaf1x2+"
    )]
    [InlineData( // an addition of nothing takes nothing away and is not shown
        "{Rewards:[{Type:PromotionMaterial,Index:Leaf1,Count:5}],EventBonusRewardsForCampaignReward:[{Type:PromotionMaterial,Index:Leaf1,Count:0}]}",
        "PromotionMaterialLeaf1x5"
    )]
    public void The_list_shows_what_the_plays_won_then_the_events_bonus(string result, string shown) =>
        Assert.Equal(shown, Shown(result));

    [Fact]
    public void Raid_tokens_stay_out_of_the_list_until_results_may_show_them()
    {
        const string Result =
            "{Rewards:[{Type:RaidToken,Count:4},{Type:MagicGem,Count:20}],EventBonusRewardsForCampaignReward:[{Type:RaidToken,Count:1}]}";

        Assert.Equal("MagicGemx20", Shown(Result, showsRaidTokens: false));
        Assert.Equal("RaidTokenx3 MagicGemx20 RaidTokenx1+", Shown(Result));
    }
}
