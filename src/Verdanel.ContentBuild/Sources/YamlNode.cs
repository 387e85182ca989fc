using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild;

/// <summary>A scalar, list or map of a YAML file. Reading it as what it is not fails with its file and line.</summary>
public sealed partial class YamlNode : IJobInput
{
    static readonly JsonSerializerOptions RecordOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    string? text;
    bool isQuoted;
    List<YamlNode>? items;
    OrderedDictionary<string, YamlNode>? members;

    YamlNode(Location where) => Where = where;

    public Location Where { get; }
    public bool IsScalar => text != null;
    public bool IsList => items != null;
    public string Fingerprint => Hashes.Of([Where.File, ToJson().ToJsonString()]);

    public string Text => text ?? throw Error("expected a single value");
    public IReadOnlyList<YamlNode> Items => items ?? (IsBlank ? [] : throw Error("expected a list"));
    public IReadOnlyDictionary<string, YamlNode> Members => members ?? (IsBlank ? [] : throw Error("expected a map"));

    /// <summary>The items of a list, or else this node alone.</summary>
    public IReadOnlyList<YamlNode> OneOrMany => items ?? [this];

    public int Int =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"expected a whole number, not '{Text}'");

    public float Float =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"expected a number, not '{Text}'");

    public bool Bool => bool.TryParse(Text, out var flag) ? flag : throw Error($"expected true or false, not '{Text}'");

    public Vector2 Vector2 => Items is [var x, var y] ? new(x.Float, y.Float) : throw Error("expected [x, y]");

    public Vector3 Vector3 =>
        Items is [var x, var y, var z] ? new(x.Float, y.Float, z.Float) : throw Error("expected [x, y, z]");

    bool IsBlank => text == "" && !isQuoted;

    public YamlNode this[string key] => Find(key) ?? throw Error($"'{key}' is missing");

    public YamlNode? Find(string key) => Members.GetValueOrDefault(key);

    public T Enum<T>()
        where T : struct, Enum =>
        System.Enum.TryParse<T>(Text, ignoreCase: true, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Error($"'{Text}' is none of {string.Join(", ", System.Enum.GetNames<T>())}");

    /// <summary>Fails on any other key, so that a misspelt one is not ignored in silence.</summary>
    public YamlNode AllowOnly(params string[] keys)
    {
        foreach (var (key, value) in Members)
            if (!keys.Contains(key))
                throw value.Error($"'{key}' is none of {string.Join(", ", keys)}");
        return this;
    }

    /// <summary>Fills a record from this map. Unknown and missing members are mistakes.</summary>
    public T As<T>()
    {
        try
        {
            return ToJson().Deserialize<T>(RecordOptions)!;
        }
        catch (JsonException error)
        {
            throw Error(error.Message);
        }
    }

    /// <summary>The same data as JSON, where numbers and booleans without quotes keep their kind.</summary>
    public JsonNode ToJson() =>
        items != null ? new JsonArray([.. items.Select(item => item.ToJson())])
        : members != null
            ? new JsonObject(members.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value.ToJson())))
        : !isQuoted && NumberOrBoolean.IsMatch(Text) ? JsonNode.Parse(Text)!
        : JsonValue.Create(Text);

    public ContentException Error(string message) => new(Where, message);

    /// <summary>A copy in which every scalar has been replaced.</summary>
    internal YamlNode Replace(Func<YamlNode, YamlNode> scalar) =>
        items != null ? List(Where, [.. items.Select(item => item.Replace(scalar))])
        : members != null
            ? Map(Where, new(members.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Replace(scalar)))))
        : scalar(this);

    internal static YamlNode Scalar(Location where, string text, bool isQuoted) =>
        new(where) { text = text, isQuoted = isQuoted };

    internal static YamlNode List(Location where, List<YamlNode> items) => new(where) { items = items };

    internal static YamlNode Map(Location where, OrderedDictionary<string, YamlNode> members) =>
        new(where) { members = members };

    // A leading zero, as in a world's id "02", keeps a scalar a text.
    [GeneratedRegex(@"^(true|false|-?(0|[1-9][0-9]*)(\.[0-9]+)?)\z")]
    private static partial Regex NumberOrBoolean { get; }
}
