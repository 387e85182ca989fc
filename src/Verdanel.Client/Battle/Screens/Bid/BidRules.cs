namespace Verdanel.Client.Battle;

/// <summary>How the raid's spoils were shared, from the party's entries of the stage.</summary>
public static class BidRules
{
    const int NoSlot = -1;

    /// <summary>Who won each reward, and the slot that every member chose, if all chose the same.</summary>
    public readonly record struct Outcome(string[] Winners, int ContestedSlot);

    /// <param name="party">The entries of the player's side, in the stage's order.</param>
    /// <param name="rewardCount">A won slot beyond the rewards is not shown.</param>
    public static Outcome Share(IReadOnlyList<JSONNode> party, int rewardCount)
    {
        var winners = Enumerable.Repeat("", rewardCount).ToArray();
        foreach (var member in party)
        foreach (var slot in member["BiddingRewardSlots"].Childs.Select(slot => slot.AsInt))
            if (slot >= 0 && slot < rewardCount)
                winners[slot] = member["Nickname"].Value;

        var chosen = party
            .Select(member => member.ContainsKey("BiddingSlot") ? member["BiddingSlot"].AsInt : NoSlot)
            .ToList();
        var contested =
            chosen.Count > 0 && chosen[0] != NoSlot && chosen.TrueForAll(slot => slot == chosen[0])
                ? chosen[0]
                : NoSlot;
        return new(winners, contested);
    }

    /// <summary>Applies the pushed commands of the bidding to the stage's users; unknown members and slots are ignored.</summary>
    public static void Apply(JSONNode commands, JSONNode users, int rewardCount)
    {
        foreach (var command in commands.Childs)
        {
            var user = users.Childs.FirstOrDefault(user => user["Nickname"].Value == command["Nickname"].Value);
            if (user is null)
                continue;
            switch (command["Cmd"].Value)
            {
                case "Bid":
                    user["BiddingSlot"] = command["BiddingSlot"].AsInt;
                    break;
                case "GetBiddingReward" when command["RewardSlot"].AsInt is var slot && slot >= 0 && slot < rewardCount:
                    if (!user.ContainsKey("BiddingRewardSlots"))
                        user["BiddingRewardSlots"] = new JSONArray();
                    user["BiddingRewardSlots"].Add(slot);
                    break;
            }
        }
    }
}
