using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>
/// The summon's call and the draft arena's box last as long as they say, whatever the frames: a wait that looks for a
/// skip every tenth of a second ends on the clock, not after a count of tenths that each end a frame late.
/// </summary>
public sealed class RevealPacingJourneys
{
    const double CallSeconds = 2.2;

    // A sixtieth of a second, and frames that do not divide a tenth.
    public static TheoryData<double> FrameLengths => [1 / 60.0, 0.035, 0.045];

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void The_summon_temple_deals_its_cards_when_its_call_ends(double frame)
    {
        using var game = TestGame.InLobby(player => player.Grant(Goods.Of(Currency.MagicGem, 20000)));
        var reply = new JSONClass
        {
            ["DefaultRewards"] = JSON.Parse("[{Type:Hero,Index:wren_1,Count:1},{Type:Hero,Index:posy_1,Count:1}]"),
            ["TwinRewardIndices"] = new JSONArray(),
        };
        SummonResultPanel.ClearSummonCount();
        SummonResultPanel.OnReceiveSummons(
            reply,
            new("HeroTemple_10", "", "Hero summon", null, DynamicItem.GetCostSprite("magicgem"), "900", 0, 0, "")
        );
        game.RunUntil(() => SummonResultPanel.InstanceOrNull is { SkipCaption.IsActive: true });
        var result = SummonResultPanel.Instance;

        Assert.InRange(Lasts(game, frame, () => result.SkipCaption.IsActive), CallSeconds - 1e-6, CallSeconds + frame);
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void The_draft_arena_deals_its_rewards_when_its_box_ends(double frame)
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 7, losses: 2));
        var screen = RandomArenaStock.Open(game);
        screen.ClearUI();
        var reveal = screen.RandomArenaRewardPanel;
        reveal.SetActive(true);

        reveal.Init(
            new JSONClass { ["Rewards"] = JSON.Parse("[{Type:Gold,Count:100},{Type:Gold,Count:200}]") },
            7,
            false
        );

        Assert.InRange(
            Lasts(game, frame, () => !reveal.ConfirmRewardButton.Node.IsActive),
            CallSeconds - 1e-6,
            CallSeconds + frame
        );
    }

    /// <summary>The game seconds from now to the first frame in which the condition no longer holds.</summary>
    static double Lasts(TestGame game, double frame, Func<bool> condition)
    {
        var start = Time.Seconds;
        while (condition() && Time.Seconds - start < 10)
            game.RunFrameOf(frame);
        return Time.Seconds - start;
    }
}
