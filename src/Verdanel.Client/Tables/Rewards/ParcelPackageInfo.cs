namespace Verdanel.Client;

/// <summary>Fixed bundles of rewards that arrive by mail.</summary>
public sealed class ParcelPackageInfo() : TableInfoBase(nameof(ParcelPackageInfo))
{
    /// <summary>The parcel's rewards with equal items added up. Currencies have no index and stay apart.</summary>
    public List<JSONNode> GetDistictRewards(string parcelPackageInfoIndex)
    {
        var rewards = new List<JSONNode>();
        var totals = new Dictionary<(string Type, string Index), JSONNode>();
        foreach (var reward in Get(parcelPackageInfoIndex, "Rewards").Childs)
        {
            var (type, index) = (reward["Type"].Value, reward["Index"].Value);
            if (!reward.ContainsKey("Index"))
                rewards.Add(reward);
            else if (totals.TryGetValue((type, index), out var total))
                total["Count"].AsInt += reward["Count"].AsInt;
            else
                rewards.Add(totals[(type, index)] = Util.GetAsRewardJson(type, index, reward["Count"].AsInt));
        }
        return rewards;
    }
}
