using Verdanel.ContentBuild.Tables;

namespace Verdanel.ContentBuild.Lint;

/// <summary>All that the content holds, by the names under which it is referred to.</summary>
sealed class ContentIndex(IReadOnlyList<FinishedJob> jobs, ClientCode code)
{
    readonly HashSet<string> texts = [.. jobs.SelectMany(job => job.Products.Texts).Select(text => text.Key)];
    readonly HashSet<string> assets = [.. jobs.SelectMany(job => job.Products.Assets).Select(asset => asset.Name)];

    readonly HashSet<(string Table, string Key)> rows =
    [
        .. jobs.SelectMany(job => job.Products.Rows).Select(row => (row.Table, row.Key)),
    ];

    readonly HashSet<(string Atlas, string Name)> pictures =
    [
        .. jobs.SelectMany(job => job.Products.AtlasPictures).Select(picture => (picture.Atlas, picture.Name)),
    ];

    public IReadOnlyList<FinishedJob> Jobs => jobs;
    public ClientCode Code => code;

    public IReadOnlyDictionary<string, Table> Tables { get; } =
        Table.SourcesOf(jobs).ToDictionary(sources => sources.Key, sources => new Table(sources.Key, sources));

    public bool HasText(string key) => texts.Contains(key);

    public bool HasRow(string table, string key) => rows.Contains((table, key));

    public bool HasAsset(string name) => assets.Contains(name.ToLowerInvariant());

    public bool HasPicture(string atlas, string name) => pictures.Contains((atlas, name.ToLowerInvariant()));
}
