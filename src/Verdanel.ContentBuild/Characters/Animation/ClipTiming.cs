namespace Verdanel.ContentBuild.Characters;

/// <summary>A clip's length and the moments at which its blows land, which are the same for every character.</summary>
sealed record ClipTiming(string Name, float Length, bool Loops, float[] Hits)
{
    public const string Entrance = "entrance";

    public static ClipTiming Read(KeyValuePair<string, YamlNode> entry)
    {
        var timing = entry.Value.AllowOnly("length", "loops", "hits");
        return new(entry.Key, timing["length"].Float, timing.Flag("loops"), timing.Find("hits")?.Numbers() ?? []);
    }
}
