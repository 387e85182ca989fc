namespace Verdanel.ContentBuild.Characters;

/// <summary>A clip's length and the moments at which its blows land, which are the same for every character.</summary>
sealed record ClipTiming(string Name, float Length, bool Loops, float[] Hits)
{
    public const string Entrance = "entrance";

    /// <summary>Whether it is played outside a fight, and so starts from the pose at rest instead of the guard.</summary>
    public bool IsPeaceful { get; init; }

    public static ClipTiming Read(KeyValuePair<string, YamlNode> entry)
    {
        var timing = entry.Value.AllowOnly("length", "loops", "hits", "peaceful");
        return new(entry.Key, timing["length"].Float, timing.Flag("loops"), timing.Find("hits")?.Numbers() ?? [])
        {
            IsPeaceful = timing.Flag("peaceful"),
        };
    }
}
