namespace Verdanel.Client.Net;

partial class HTTPNetworkManager
{
    public IObservable<JSONNode> SetIcon_AsObservable(string icon) =>
        Post("/user/icon/set", new() { ["Icon"] = icon }).WithCommonErrors();

    public IObservable<JSONNode> Unregister_AsObservable() =>
        Post("/user/unregister").Do(_ => Account.Logout(true)).WithCommonErrors();
}
