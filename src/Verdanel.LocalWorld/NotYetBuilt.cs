namespace Verdanel.LocalWorld;

/// <summary>
/// What a login, an attendance or a reconnect reads of features that the world does not have yet, as a player who has
/// done nothing there would see it. Whoever builds a feature takes its lines out.
/// </summary>
sealed class NotYetBuilt : Feature
{
    static readonly object[] None = [];

    static readonly string[] EmptyLists = [];

    static readonly Dictionary<string, object> Records = new() { ["/user/iron-source"] = new { } };

    public override void Map(Routes routes)
    {
        foreach (var path in EmptyLists)
            routes.Get(path, _ => None);
        foreach (var (path, record) in Records)
            routes.Get(path, _ => record);
    }
}
