namespace Verdanel.Client;

/// <summary>One thing that can come out of a random box, from <see cref="MinCount"/> to <see cref="Count"/> of it.</summary>
public sealed class Reward(string type, string index, int count)
{
    public Reward(JSONNode randomBoxPropertyInfo)
        : this(
            randomBoxPropertyInfo["PropertyType"].Value,
            randomBoxPropertyInfo["PropertyIndex"].Value,
            randomBoxPropertyInfo["PropertyCount"].AsInt
        ) { }

    public string Type => type;
    public string Index => index;
    public int Count => count;
    public int MinCount { get; set; }

    public JSONNode ToRewardJson() => Util.GetAsRewardJson(Type, Index, Count);
}
