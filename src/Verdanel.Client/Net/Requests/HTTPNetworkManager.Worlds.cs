namespace Verdanel.Client.Net;

// What the client asks before anyone is signed in: which world, whether it is open, and its versions.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> GetHelloStatusInfo_AsObservable(MyEnum.WorldType worldType)
    {
        var worldId = "";
        Util.WorldTypeToWorldId(worldType, ref worldId);
        return RequestToHelloServer($"/status/{worldId}", HttpVerb.Get);
    }

    public IObservable<JSONNode> GetDefaultWorldInfo_AsObservable(string kelpaMemberNo) =>
        RequestToHelloServer($"/world/{kelpaMemberNo}?language={DeviceProfile.Current.Language}", HttpVerb.Get)
            .WithCommonErrors();

    /// <summary>The Korean world answers this for all.</summary>
    public IObservable<JSONNode> GetClientVersion_AsObservable() =>
        RequestToSpecificWorld(MyEnum.WorldType.Korean, "/client-version", HttpVerb.Get).WithCommonErrors();

    public IObservable<JSONNode> GetServerVersion_AsObservable() => Get("/server-version").WithCommonErrors();

    public IObservable<JSONNode> GetTimeZoneOffset_AsObservable() => Get("/time-zone-offset").WithCommonErrors();
}
