/*
 * Wraps the server's friend calls as observables that carry their own side effects. The reads go
 * through Read and hand the reply to a method that fills the lists; the posts show a message once
 * the server has answered. These effects sit in Do steps, so they need a subscriber, and a failed
 * request skips them. WithCommonErrors ends each chain, so an exception thrown in a Do step
 * reaches it too.
 */
namespace Verdanel.Client.Model;

// Apart from a removal, these change no list themselves: the reply's changes and the push channel do.
partial class MyFriendsInfo
{
    static readonly RewardDisplay tokenThanks = new(
        "{SendFriendTokenReturnTitle}",
        MyEnum.GetBySomeWhereType.SendFriendToken
    );

    static DialogManager Dialogs => DialogManager.Instance;

    public IObservable<JSONNode> Friend_AsObservable() => Read("/friend", SetLists);

    public IObservable<JSONNode> UpdateFriendRecommends_AsObservable()
    {
        Log.Info("UpdateFriendRecommendsList");
        // The reply itself is the array of players, unlike that of "/friend", which holds several
        // named lists.
        return Read("/friend/recommends", players => SetRecommendations(players.AsArray));
    }

    public IObservable<JSONNode> RemoveMyFriend_AsObservable(string nickname) =>
        PostAbout(nickname, "/friend/remove")
            .Do(_ =>
            {
                // The push channel's reload may have taken the friend off the list already.
                Dialogs.CreateMessage("RemoveFriend", Markup.Literal(nickname));
                // False means that the name was no longer listed; nothing changed here, so the
                // watchers are not told.
                if (RemoveFriend(nickname))
                    MyFriends.Notify();
            })
            .WithCommonErrors();

    /// <summary>Asking someone who has already asked the player accepts their request.</summary>
    public IObservable<JSONNode> RequestOrAcceptFriend_AsObservable(string nickname, bool request) =>
        PostAbout(nickname, "/friend/request")
            .Do(_ => Dialogs.CreateMessage(request ? "RequestFriend" : "AcceptFriendRequest", Markup.Literal(nickname)))
            .WithCommonErrors();

    public IObservable<JSONNode> RejectFriend_AsObservable(string nickname) =>
        PostAbout(nickname, "/friend/request/reject")
            .Do(_ => Dialogs.CreateMessage("RejectFriendRequest", Markup.Literal(nickname)))
            .WithCommonErrors();

    public IObservable<JSONNode> CancelRequestFriend_AsObservable(string nickname) =>
        PostAbout(nickname, "/friend/request/cancel")
            .Do(_ => Dialogs.CreateMessage("CancelRequestFriend", Markup.Literal(nickname)))
            .WithCommonErrors();

    public IObservable<JSONNode> SendFriendToken_AsObservable(string nickname) =>
        WithThanks(
            PostAbout(nickname, "/friend/token/send")
                .Do(_ => Dialogs.CreateMessage("SendFriendToken", Markup.Literal(nickname)))
        );

    public IObservable<JSONNode> SendFriendTokenToAllFriends_AsObservable() =>
        WithThanks(
            HTTPNetworkManager
                .Instance.Post("/friend/token/send-to-all")
                .Do(_ => Dialogs.CreateMessage("SendAllFriendToken"))
        );

    static IObservable<JSONNode> PostAbout(string nickname, string path) =>
        HTTPNetworkManager.Instance.Post(path, new() { ["TargetNickname"] = nickname });

    static IObservable<JSONNode> WithThanks(IObservable<JSONNode> sending) =>
        sending.WithRewardFrame(tokenThanks).Do(CountSentTokens).WithCommonErrors();

    /// <summary>
    /// The number comes from the reply, as a send to all does not know here how many friends it
    /// reached. A reply with 3 changed friends adds 3 to the achievement; a count of 0 fails the
    /// pattern and reports nothing.
    /// </summary>
    static void CountSentTokens(JSONNode reply)
    {
        if (reply["ChangedData"]["Friends"].Count is > 0 and var sent)
            GooglePlayGamesManager.IncrementAchievement(MyEnum.GoogleAchievementType.SendFriendToken, sent);
    }

    /// <summary>
    /// UntilDisabled stands before Do, so a reply that it cuts off does not reach apply and cannot
    /// change the lists. The posts have no such cut.
    /// </summary>
    IObservable<JSONNode> Read(string path, Action<JSONNode> apply) =>
        HTTPNetworkManager.Instance.Get(path, blockInput: false).UntilDisabled(this).Do(apply).WithCommonErrors();
}
