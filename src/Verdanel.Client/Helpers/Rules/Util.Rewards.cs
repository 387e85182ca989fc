namespace Verdanel.Client.Helpers;

// Rewards, as the objects { Type, Index, Count } that servers and tables share.
public static partial class Util
{
    public static JSONNode GetAsRewardJson(string type, string index, int count) =>
        new JSONClass
        {
            ["Type"] = type,
            ["Index"] = index,
            ["Count"] = count,
        };

    /// <summary>The elements of the named array, not copied.</summary>
    public static List<JSONNode> CollectReward(JSONNode jData, string? keyRewards) =>
        string.IsNullOrEmpty(keyRewards) ? [] : [.. jData.Peek(keyRewards).AsArray];

    /// <summary>The count of the first reward of that type, or 0.</summary>
    public static int GetCurrencyTypeReward(JSONNode? rewards, string type) =>
        GetCurrencyTypeReward(ElementsOf(rewards), type);

    public static int GetCurrencyTypeReward(List<JSONNode>? rewards, string type) =>
        rewards?.Find(reward => reward["Type"].Value == type)?["Count"].AsInt ?? 0;

    public static int GetProductTypeReward(JSONNode? rewards, string type, string index) =>
        ElementsOf(rewards)
            .Find(reward => reward["Type"].Value == type && reward["Index"].Value == index)
            ?["Count"].AsInt
        ?? 0;

    public static bool GetFirstCurrencyReward(JSONNode? rewards, out string type, out int amount)
    {
        var first = ElementsOf(rewards)
            .Find(reward => IsCurrencyType(reward["Type"].Value) && reward["Count"].AsInt > 0);
        (type, amount) = first is null ? ("", 0) : (first["Type"].Value, first["Count"].AsInt);
        return first is not null;
    }

    public static bool IsCurrencyType(string? type) => ConstVar.CurrencyTypesAsString.Contains(type ?? "");

    public static bool IsProductType(string? type) => ConstVar.ProductTypesAsString.Contains(type ?? "");

    /// <summary>The first element with that member and value, or else an empty object.</summary>
    public static JSONNode GetItemByJSONArray(JSONArray array, string keyToFind, string valueToFind) =>
        array.Find(item => item.ContainsKey(keyToFind) && item[keyToFind].Value == valueToFind) ?? new JSONClass();

    /// <summary>Adds the counts of like rewards and copies the others in. Currencies are alike whatever their index.</summary>
    public static void MergeRewards(JSONArray dest, JSONArray src)
    {
        foreach (var reward in src)
        {
            var (type, index) = (reward["Type"].Value, reward.Peek("Index").Value);
            if (
                dest.Find(held =>
                    held["Type"].Value == type && (IsCurrencyType(type) || held.Peek("Index").Value == index)
                ) is
                { } like
            )
                like["Count"] = like["Count"].AsInt + reward["Count"].AsInt;
            else
                dest.Add(reward.Copy());
        }
    }

    /// <summary>Takes each bonus out of the first reward that includes it, in place.</summary>
    public static void SubtractBonusRewards(List<JSONNode> listNotParcelPackageRewards, List<JSONNode> listBonusRewards)
    {
        foreach (var bonus in listBonusRewards.Where(bonus => bonus["Count"].AsInt > 0))
        {
            if (
                listNotParcelPackageRewards.Find(reward => reward["Count"].AsInt > 0 && IsSameThing(reward, bonus)) is
                { } total
            )
                total["Count"] = total["Count"].AsInt - bonus["Count"].AsInt;
        }

        static bool IsSameThing(JSONNode a, JSONNode b) =>
            a["Type"].Value == b["Type"].Value
            && a.ContainsKey("Index") == b.ContainsKey("Index")
            && a.Peek("Index").Value == b.Peek("Index").Value;
    }

    /// <summary>What the rewards can turn out to be, with random boxes opened: the first reward of each index.</summary>
    public static List<Reward> GetAllDistinctRewards(JSONArray rewards, params string[] excludeTypes) =>
        [
            .. rewards
                .SelectMany(OutcomesOf)
                .Where(reward => !excludeTypes.Contains(reward.Type))
                .DistinctBy(reward => reward.Index),
        ];

    public static string GetPropertyCardFrameName(string type, string index) =>
        type switch
        {
            "Hero" => HeroData.GetCardFrameImageName(Tables.HeroEvolveInfo.Get(index, "HeroIndex").Value),
            "Equipment" => HeroData.GetCardFrameImageNameByRarity(RarityOfEquipment(index)),
            _ => "cardframe_common",
        };

    static List<JSONNode> ElementsOf(JSONNode? rewards) => rewards is JSONArray array ? array.GetAsList() : [];

    static List<Reward> OutcomesOf(JSONNode reward) =>
        reward["Type"].Value == "RandomBox"
            ? Tables.RandomBoxInfo.GetAsDistinctRewards(reward["Index"].Value)
            : [new(reward["Type"].Value, reward["Index"].Value, reward["Count"].AsInt)];
}
