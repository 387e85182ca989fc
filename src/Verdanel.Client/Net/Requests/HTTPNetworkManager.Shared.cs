using System.Globalization;

namespace Verdanel.Client.Net;

// What the typed requests of several features have in common.
partial class HTTPNetworkManager
{
    /// <summary>Reads a record of the account, whose watchers hear of it even when nothing has changed.</summary>
    IObservable<JSONNode> Fetch(RequestPath path, ReactiveValue<JSONNode> record) =>
        Get(path).Do(record.SetAndNotify).WithCommonErrors();

    IObservable<JSONNode> Claim(RequestPath path, JSONClass? body, RewardDisplay display) =>
        Post(path, body).WithRewardFrame(display).WithCommonErrors();

    /// <summary>A step that files the reply under one member of a record and keeps the others.</summary>
    static Action<JSONNode> StoreUnder(string key, ReactiveValue<JSONNode> record) =>
        reply =>
        {
            record.Value[key] = reply;
            record.Notify();
        };

    static Action<JSONNode> MergeAs(string key) => reply => Account.SetMyAccount(new JSONClass { [key] = reply }, true);

    static Action<JSONNode> ApplyAs(string key, bool isClear = false) =>
        reply => Account.SetMyAccountWithKey(key, reply, isClear);

    static JSONArray ArrayOf(IEnumerable<string> texts) => new(texts.Select(text => (JSONNode)text));

    static int Integer(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    static void RecordPlayed(MyEnum.GAME_MODE mode) => Lobby.SuggestionManager.UpdateLastPlayedGameTime(mode, 0);

    static void PlayInterfaceSound(string clip) => SoundManager.PlayUI(clip);
}
