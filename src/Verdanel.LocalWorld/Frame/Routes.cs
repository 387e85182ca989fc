namespace Verdanel.LocalWorld;

/// <summary>A path and its handler, whose result is the reply's data.</summary>
sealed record Route(string Verb, string Path, bool IsOpen, Func<Call, object> Handle);

/// <summary>Where a feature names its paths. A "{hole}" in a path is read like a member of the body.</summary>
sealed class Routes(Dictionary<string, Route> all, bool areOpen)
{
    public static readonly Route[] OfAllFeatures = Gather();

    /// <summary>For paths that need no sign-in, and so have no player.</summary>
    public Routes Open => new(all, areOpen: true);

    public void Get(string path, Func<Call, object> handle) => Add("GET", path, handle);

    public void Post(string path, Func<Call, object> handle) => Add("POST", path, handle);

    /// <summary>For a reply that holds nothing but the changes.</summary>
    public void Post(string path, Action<Call> handle) =>
        Post(
            path,
            call =>
            {
                handle(call);
                return new { };
            }
        );

    static Route[] Gather()
    {
        Dictionary<string, Route> all = [];
        foreach (var feature in Subclasses<Feature>.All.Select(Subclasses<Feature>.Create))
            feature.Map(new(all, areOpen: false));
        return [.. all.Values];
    }

    void Add(string verb, string path, Func<Call, object> handle) =>
        all.Add($"{verb} {path}", new(verb, path, areOpen, handle));
}
