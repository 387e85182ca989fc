/*
 * Pays a run's practice reward and final reward, each only while Settle has left it Enabled, and
 * then marks it Between so that a repeated request is refused.
 */
namespace Verdanel.LocalWorld;

// The first practice's reward, and a finished run's by its wins.
partial class RandomArena
{
    void MapRewards(Routes routes)
    {
        routes.Post("/random-arena/practice-rewards/receive", ReceivePracticeReward);
        routes.Post("/random-arena/rewards/receive", ReceiveReward);
    }

    static object ReceivePracticeReward(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.PracticeReward == Enabled, "NoRewardToReceive");
        var rewards = call.Tables["RandomArenaConfigInfo"].Value<List<Goods>>("RandomArenaFirstPracticeGameRewards");
        // Settle enables only a Disabled practice reward, so Between keeps later practices from
        // earning it again.
        Keep(call.Player, run with { PracticeReward = Between });
        return new { Rewards = call.Player.Grant(rewards) };
    }

    static object ReceiveReward(Call call)
    {
        var run = RunOf(call.Player);
        Refusal.Unless(run.Reward == Enabled, "NoRewardToReceive");
        var row = call.Tables["RandomArenaRewardInfo"].Find(run.WinCount) ?? throw new Refusal("NoRewardToReceive");
        // Between is also the state that Start requires, so receiving the reward is what allows a
        // new run.
        Keep(call.Player, run with { Reward = Between, Queued = false, PracticeFriend = null });
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }
}
