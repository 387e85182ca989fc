/*
 * Holds background requests in a queue and sends at most sixteen at once through
 * HTTPNetworkManager. Watching Request_AsObservable adds an entry to the queue; StartNextRequest
 * sends it when a place is free, and a reply or an error goes through FreePlace, which starts the
 * next. The friend and hero rating reads look in a ReplyCache first and reach the queue only when
 * it has nothing fresh.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Net;

/// <summary>
/// The queue of the background reads that list rows ask for: a few at a time, in the order asked, with no error
/// window, and with other players' data and hero ratings remembered for a while.
/// </summary>
public sealed class DelayedRequestManager2 : SceneSingleton<DelayedRequestManager2>
{
    const int MostAtOnce = 16;

    readonly Queue<DelayedRequestInfo2> pending = [];
    readonly ReplyCache cachedFriendInfos = new(ConstVar.REFRESH_MINUTES_FRIENDINFO);
    readonly ReplyCache cachedHeroRatingInfos = new(ConstVar.REFRESH_MINUTES_HERORATINGINFO);
    int requestingCount;

    /// <summary>A request that waits its turn. It is sent even if its watcher has gone by then.</summary>
    public IObservable<JSONNode> Request_AsObservable(
        RequestPath path,
        HttpVerb methodType,
        JSONNode? jObject = null,
        bool blockInput = false,
        bool disableHttpCache = false,
        bool setChangedData = true
    ) =>
        Observable
            .Create<JSONNode>(observer =>
            {
                // This runs at each subscription: watching the same observable twice queues two
                // requests, and leaving it unwatched sends nothing.
                pending.Enqueue(new(observer, path, methodType, jObject, blockInput, disableHttpCache, setChangedData));
                StartNextRequest();
                return Disposable.Empty;
            })
            .DoOnError(error => Log.Info($"DelayedRequestManager2 Error : {path} - {error.Message}"));

    /// <summary>Another player's data of one kind. The player's own is always read afresh.</summary>
    public IObservable<JSONNode> GetFriendInfo_AsObservable(
        string nickname,
        MyEnum.FriendInfoType friendInfoType,
        bool disableHttpCache = false
    )
    {
        var path = FriendInfoPath(nickname, friendInfoType);
        var isMine = nickname == MyAccountInfo.Instance.Nickname.Value;
        // The cache is looked up when this method is called, not when its result is watched.
        return (isMine ? null : cachedFriendInfos.Recall(path.Text))
            ?? cachedFriendInfos.Remember(
                path.Text,
                Request_AsObservable(path, HttpVerb.Get, disableHttpCache: disableHttpCache || isMine)
            );
    }

    public IObservable<JSONNode> GetHeroRatingInfo_AsObservable(string heroIndex) =>
        cachedHeroRatingInfos.Recall(heroIndex)
        ?? cachedHeroRatingInfos.Remember(
            heroIndex,
            Request_AsObservable($"/hero/rating-average/{heroIndex}", HttpVerb.Get)
        );

    /// <summary>
    /// The path's text is also the cache key, so each kind needs a path of its own. An unlisted
    /// kind throws at the call itself, not through the observable.
    /// </summary>
    static RequestPath FriendInfoPath(string nickname, MyEnum.FriendInfoType type) =>
        type switch
        {
            MyEnum.FriendInfoType.Detail => RequestPath.Of($"/friend/user/{nickname}"),
            MyEnum.FriendInfoType.CastleFootage => RequestPath.Of($"/friend/castle/footage/{nickname}"),
            MyEnum.FriendInfoType.MagicTowerFootage => RequestPath.Of($"/friend/magic-tower/footage/{nickname}"),
            MyEnum.FriendInfoType.ArenaFootage => RequestPath.Of($"/friend/arena/footage/{nickname}"),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    void StartNextRequest()
    {
        // The limit is tested before TryDequeue, so that a request which finds no place stays
        // queued until FreePlace calls this again.
        if (IsDestroyed || requestingCount >= MostAtOnce || !pending.TryDequeue(out var next))
            return;
        requestingCount++;
        HTTPNetworkManager
            .Instance.Request(
                next.Path,
                next.MethodType,
                next.JObject,
                next.BlockInput,
                next.DisableHttpCache,
                next.SetChangedData
            )
            .Do(_ => FreePlace(), _ => FreePlace())
            .Watch(next.Observer.OnNext, next.Observer.OnError, next.Observer.OnCompleted)
            .WhileAlive(this);
    }

    void FreePlace()
    {
        // Runs on the reply or the error, before the observer hears of it. Completion does not
        // come here, or one request would free two places.
        requestingCount--;
        StartNextRequest();
    }

    sealed record DelayedRequestInfo2(
        IObserver<JSONNode> Observer,
        RequestPath Path,
        HttpVerb MethodType,
        JSONNode? JObject,
        bool BlockInput,
        bool DisableHttpCache,
        bool SetChangedData
    );

    sealed class ReplyCache(double lifetimeMinutes)
    {
        readonly Dictionary<string, (DateTime CacheTime, JSONNode Info)> entries = [];

        /// <summary>
        /// An entry exactly as old as the lifetime is stale already. It stays in the dictionary
        /// until a new reply replaces it.
        /// </summary>
        public IObservable<JSONNode>? Recall(string key) =>
            entries.TryGetValue(key, out var entry) && (Time.UtcNow - entry.CacheTime).TotalMinutes < lifetimeMinutes
                ? Observable.Return(entry.Info)
                : null;

        /// <summary>
        /// Only replies are stored, so a failed read is sent again at the next ask. Two asks for
        /// one key before the first reply both send a request.
        /// </summary>
        public IObservable<JSONNode> Remember(string key, IObservable<JSONNode> request) =>
            request.Do(reply => entries[key] = (Time.UtcNow, reply));
    }
}
