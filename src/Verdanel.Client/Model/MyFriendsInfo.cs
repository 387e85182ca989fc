/*
 * Holds the friends, the requests and the recommended players, and keeps people the player already
 * knows out of the recommendations. A login starts two reads without waiting for either, so their
 * replies may come in any order: SetLists strikes known players from the recommendations, and
 * SetRecommendations leaves out those already listed. The three lists are reactive, but a change
 * made inside one reaches its watchers only through Notify. The recommendations have no watchers
 * and are kept twice, as an array and by nickname, so both must change together.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Model;

/// <summary>The player's friends, the open requests in both directions, and the players worth asking.</summary>
public sealed partial class MyFriendsInfo : SceneSingleton<MyFriendsInfo>
{
    static readonly TimeSpan requestLifetime = TimeSpan.FromDays(1);

    /// <summary>
    /// Emptied with Clear, which disposes the running reads and leaves the container usable; after
    /// Dispose, whatever is added would be disposed at once.
    /// </summary>
    readonly CompositeDisposable loginReads = [];

    /// <summary>Entries whose "TargetNickname" is the friend's.</summary>
    public ReactiveValue<JSONArray> MyFriends { get; } = new([]);

    /// <summary>The requests sent to the player: the sender's "Nickname", and "CreatedAt".</summary>
    public ReactiveValue<JSONArray> AcceptableFriendRequests { get; } = new([]);

    /// <summary>The nicknames of those whom the player has asked.</summary>
    public ReactiveValue<JSONArray> RequestFriends { get; } = new([]);

    public JSONArray FriendRecommends { get; private set; } = [];
    public JSONClass FriendRecommendsByNickname { get; private set; } = [];

    public static bool HasPlayedCastle(JSONNode footage) => footage.Peek("Rank").AsInt > 0;

    public static bool HasPlayedArena(JSONNode footage) => footage.Peek("Rank").AsInt > 0;

    public static bool HasPlayedMagicTower(JSONNode footage) => footage.Peek("Floor").AsInt > 0;

    public JSONArray GetMyFriends() => MyFriends.Value;

    public JSONNode? GetFriendInfoByNickname(string nickname) =>
        MyFriends.Value.Find(friend => TargetOf(friend) == nickname);

    public bool IsMyFriend(string nickname) => GetFriendInfoByNickname(nickname) != null;

    public JSONArray GetRequestNicknames() => RequestFriends.Value;

    public bool IsInRequestFriends(string nickname) => RequestFriends.Value.ContainsKey(nickname);

    /// <summary>Drops the expired requests first, without telling the watchers.</summary>
    public JSONArray GetAcceptableFriendRequests()
    {
        AcceptableFriendRequests.Value.GetAsList().RemoveAll(IsExpired);
        return AcceptableFriendRequests.Value;
    }

    /// <summary>
    /// Asking also drops the expired requests from the list, so this is not a pure read.
    /// </summary>
    public bool IsInAcceptableFriends(string nickname) =>
        GetAcceptableFriendRequests().Any(request => NicknameOf(request) == nickname);

    public void RemoveRecommendFriend(string nickname)
    {
        if (FriendRecommendsByNickname.Remove(nickname) is { } player)
            FriendRecommends.Remove(player);
    }

    /// <summary>Merges the friends that a reply carries. One who changed moves to the end.</summary>
    public void AddOrUpdateMyFriends(JSONArray jArray)
    {
        foreach (var friend in jArray)
        {
            RemoveRecommendFriend(TargetOf(friend));
            // Nothing to remove means a new friend, which counts toward the achievement once the
            // player is logged in. With A and B listed, a reply carrying A gives B, A and no
            // count; one carrying C adds C and counts 1.
            if (!RemoveFriend(TargetOf(friend)) && MyAccountInfo.Instance.LoggedIn)
                GooglePlayGamesManager.IncrementAchievement(MyEnum.GoogleAchievementType.AddFriend, 1);
            MyFriends.Value.Add(friend);
        }
        // Told once after the whole merge, so watchers do not see a friend removed but not yet
        // added back.
        MyFriends.Notify();
    }

    public void OnLoginResult(JSONNode jData)
    {
        // Drops the reads of an earlier login, so that a late reply cannot overwrite the newer
        // lists.
        loginReads.Clear();
        Friend_AsObservable().Watch().AddTo(loginReads);
        UpdateFriendRecommends_AsObservable().Watch().AddTo(loginReads);
    }

    /// <summary>Forgets the last player's lists, and keeps their watchers.</summary>
    public void Clear()
    {
        // The reads go first, or a late reply could refill the lists. SetLists then gets an object
        // with none of its keys, which stands for three empty lists.
        loginReads.Clear();
        SetRecommendations([]);
        SetLists(new JSONClass());
    }

    /// <summary>
    /// The handler is static, so it would go on calling a disabled instance if OnDisabled did not
    /// take this one off.
    /// </summary>
    protected override void OnEnabled() => MyAccountInfo.LoginResultHandler += OnLoginResult;

    protected override void OnDisabled() => MyAccountInfo.LoginResultHandler -= OnLoginResult;

    static string TargetOf(JSONNode entry) => entry["TargetNickname"].Value;

    static string NicknameOf(JSONNode entry) => entry["Nickname"].Value;

    /// <summary>
    /// The time left to a past moment is negative. A request made 25 hours ago gives -25 + 24 = -1
    /// hour and has expired; one made 23 hours ago gives +1 and stays. At exactly 24 hours it has
    /// expired.
    /// </summary>
    static bool IsExpired(JSONNode request) =>
        TimeManager.GetLeftServerTimeTo(request["CreatedAt"].Value) + requestLifetime <= TimeSpan.Zero;

    /// <summary>
    /// Leaves the notifying to the caller, so that a merge of many friends can do it once.
    /// </summary>
    bool RemoveFriend(string nickname) =>
        GetFriendInfoByNickname(nickname) is { } friend && MyFriends.Value.GetAsList().Remove(friend);

    void SetLists(JSONNode reply)
    {
        // Each list notifies as it is set, so a watcher of the first may still find the old
        // requests in the other two.
        MyFriends.SetAndNotify(reply["Friends"].AsArray);
        AcceptableFriendRequests.SetAndNotify(reply["AcceptableFriendRequests"].AsArray);
        RequestFriends.SetAndNotify([.. reply["FriendRequests"].Childs.Select(TargetOf)]);

        List<string> known =
        [
            .. MyFriends.Value.Select(TargetOf),
            .. AcceptableFriendRequests.Value.Select(NicknameOf),
            .. RequestFriends.Value.Texts(),
        ];
        known.ForEach(RemoveRecommendFriend);
    }

    void SetRecommendations(JSONArray players)
    {
        FriendRecommends = [.. players.Where(player => IsStranger(NicknameOf(player)))];
        FriendRecommendsByNickname = [];
        foreach (var player in FriendRecommends)
            FriendRecommendsByNickname[NicknameOf(player)] = player;
    }

    /// <summary>
    /// The last test drops expired requests first, so someone whose request has lapsed can be
    /// recommended again.
    /// </summary>
    bool IsStranger(string nickname) =>
        !IsMyFriend(nickname)
        && nickname != MyAccountInfo.Instance.Nickname.Value
        && !IsInRequestFriends(nickname)
        && !IsInAcceptableFriends(nickname);
}
