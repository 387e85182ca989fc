/*
 * Walks the parser's events forward once, building YamlNodes by recursion from ReadDocument
 * through ReadNode into ReadList and ReadMap. Each method consumes exactly the events of its own
 * node, so the next caller starts at the right one. Syntax errors leave as ContentException with
 * file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Verdanel.ContentBuild;

/// <summary>Reads YAML, anchors and merge keys included, into nodes that remember their file and line.</summary>
sealed class YamlReader(string text, string file)
{
    const string MergeKey = "<<";

    readonly Parser parser = new(new StringReader(text));
    readonly Dictionary<AnchorName, YamlNode> anchors = [];

    public static YamlNode Read(string text, string file)
    {
        try
        {
            return new YamlReader(text, file).ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(new Location(file, (int)error.Start.Line), error.Message);
        }
    }

    /// <summary>
    /// The line of the next event, not yet consumed, so it has to be read before the node is.
    /// </summary>
    Location Here => new(file, (int)parser.Current!.Start.Line);

    YamlNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // An empty file counts as an empty map.
        if (!parser.TryConsume<DocumentStart>(out _))
            return YamlNode.Map(new Location(file), []);

        var root = ReadNode(Here);
        parser.Consume<DocumentEnd>();
        // A second document in the file fails here.
        parser.Consume<StreamEnd>();
        return root;
    }

    YamlNode ReadNode(Location where)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(where, $"no anchor is named '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        var node = start switch
        {
            Scalar scalar => YamlNode.Scalar(where, scalar.Value, isQuoted: scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(where),
            _ => ReadMap(where),
        };
        // Stored only once the node is complete, so an alias inside its own anchor is not found.
        // Aliases return this same node, with the anchor's location.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    YamlNode ReadList(Location where)
    {
        List<YamlNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(Here));
        return YamlNode.List(where, items);
    }

    YamlNode ReadMap(Location where)
    {
        OrderedDictionary<string, YamlNode> members = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(Here);
            // The value takes its key's location, so errors about it point to the key's line.
            if (!members.TryAdd(key.Text, ReadNode(key.Where)))
                throw key.Error($"'{key.Text}' is written twice");
        }

        // Merged last and only where a key is absent, so the map's own keys win wherever "<<"
        // stands, and earlier maps win over later ones. Own "hp: 5" with merged "hp: 3, mp: 2"
        // gives hp 5 and mp 2.
        if (members.Remove(MergeKey, out var merged))
            foreach (var (key, value) in merged.OneOrMany.SelectMany(map => map.Members))
                members.TryAdd(key, value);
        return YamlNode.Map(where, members);
    }
}
