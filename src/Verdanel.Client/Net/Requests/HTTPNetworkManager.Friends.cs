namespace Verdanel.Client.Net;

// Finding friends. The friendly match's own check of a nickname (UserSearch_AsObservable) keeps the account as it is.
partial class HTTPNetworkManager
{
    /// <summary>The players of that nickname, with the reply's changes merged into the account.</summary>
    public IObservable<JSONNode> SearchUser_AsObservable(string nickname) =>
        Post("/user/search", new() { ["Nickname"] = nickname }).WithCommonErrors();
}
