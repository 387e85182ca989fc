namespace Verdanel.LocalWorld;

/// <summary>
/// The tutorial's guides: each is reported done once, and its rewards come with the first report. A guide with rewards
/// is refused while its conditions do not hold, and stays to be reported again.
/// </summary>
sealed class GuideLessons : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/guide/complete", Complete);

    static object Complete(Call call)
    {
        var index = call.Request.Text("GuideIndex");
        var guide = call.Tables["GuideInfo"].Find(index) ?? throw new Refusal("NotFoundGuide");
        var completed = call.Player.State<Guides>().GuideCompletes;
        if (completed.Contains(index))
            return new { Rewards = Array.Empty<object>() };
        var rewards = guide.List<Goods>("Rewards");
        Refusal.Unless(rewards.Count == 0 || GuideConditions.Hold(call.Player, guide), "GuideConditionNotMet");
        completed.Add(index);
        return new { Rewards = call.Player.Grant(rewards) };
    }
}

/// <summary>The guides that a player has finished, in the order of finishing.</summary>
public sealed class Guides : AccountState
{
    public List<string> GuideCompletes { get; set; } = [];
}
