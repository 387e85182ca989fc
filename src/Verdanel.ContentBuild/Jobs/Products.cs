using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild;

/// <summary>What one job made. It is kept beside the job's files, which it names.</summary>
public sealed record Products
{
    public List<AssetFile> Assets { get; init; } = [];
    public List<AtlasPicture> AtlasPictures { get; init; } = [];
    public List<SheetPicture> SheetPictures { get; init; } = [];
    public List<TableRules> Tables { get; init; } = [];
    public List<TableRow> Rows { get; init; } = [];
    public List<TextEntry> Texts { get; init; } = [];
}

/// <summary>Who gets a file.</summary>
[Flags]
public enum Delivery
{
    Download = 1,
    BuiltIn = 2,
    World = 4,
}

/// <summary>A finished file under the name by which it is loaded.</summary>
public sealed record AssetFile(string Name, Delivery Delivery, string File, uint Crc, Location Where);

/// <summary>A picture that waits to be packed; Alpha names its mask in the atlas of masks.</summary>
public sealed record AtlasPicture(string Atlas, string Name, string? Alpha, string File, Location Where);

/// <summary>A picture of the theme's sheet that waits to be packed, with its scale and its slice border in units.</summary>
public sealed record SheetPicture(string Name, string File, float Scale, float[] Border, Location Where);

/// <summary>A row as its source gave it, with the lines of those cells that are not on the row's own.</summary>
public sealed record TableRow(string Table, string Key, JsonObject Cells, Location Where)
{
    public Dictionary<string, int>? CellLines { get; init; }

    public Location WhereIs(string column) =>
        Where with
        {
            Line = CellLines?.GetValueOrDefault(column, Where.Line) ?? Where.Line,
        };
}

/// <summary>What one source says about all rows of a table.</summary>
public sealed record TableRules(string Table, Location Where)
{
    public string? KeyColumn { get; init; }
    public JsonObject Defaults { get; init; } = [];
    public string[] JsonText { get; init; } = [];
    public ColumnReference[] References { get; init; } = [];
}

/// <summary>Says that a column's cells name something else: a row of another table, a text or a picture.</summary>
public sealed record ColumnReference(string Column, string Target, Location Where);

/// <summary>An English text under its key.</summary>
public sealed record TextEntry(string Key, string Text, Location Where);
