/*
 * Runs list requests against the scripted server and checks what the friends, hero storages and
 * campaign stars keep from the answers. Each test scripts its answers first, drives the requests
 * with Finish, and only then reads the results.
 */
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Model;

public sealed class ListReadingTests : NetRig
{
    [Fact]
    public void Only_strangers_are_recommended_and_a_request_counts_for_a_day()
    {
        var friends = MyFriendsInfo.Instance;
        Account.Nickname.Value = "Me";
        // The two open requests differ only in age: 23 hours still counts, while 25 hours has
        // lapsed, so that player may be recommended again.
        Server.Answer(
            "/friend",
            $$$"""
            {"data":{"Friends":[{"TargetNickname":"Friend"}], "FriendRequests":[{"TargetNickname":"Asked"}],
            "AcceptableFriendRequests":[{"Nickname":"Asking","CreatedAt":"{{{HoursAgo(
                23
            )}}}"},{"Nickname":"Lapsed","CreatedAt":"{{{HoursAgo(25)}}}"}]}}
            """
        );
        Server.Answer(
            "/friend/recommends",
            """{"data":[{"Nickname":"Me"},{"Nickname":"Friend"},{"Nickname":"Asked"},{"Nickname":"Asking"},{"Nickname":"Lapsed"},{"Nickname":"New"}]}"""
        );
        // The friend list is read first because the recommendations are filtered against it.
        Finish(friends.Friend_AsObservable());
        Finish(friends.UpdateFriendRecommends_AsObservable());
        Assert.Equal(["Lapsed", "New"], friends.FriendRecommendsByNickname.Keys);

        Account.LoggedIn = false;
        // Friend is already known and is not listed twice. New becomes a friend and therefore
        // leaves the recommendations without another request.
        friends.AddOrUpdateMyFriends(JSON.Parse("[{TargetNickname:New},{TargetNickname:Friend}]").AsArray);
        Assert.Equal("Lapsed", Assert.Single(friends.FriendRecommends)["Nickname"].Value);
        Assert.Equal(["New", "Friend"], friends.GetMyFriends().Select(friend => friend["TargetNickname"].Value));

        static string HoursAgo(int hours) => Time.UtcNow.AddHours(-hours).ToString("O");
    }

    [Fact]
    public void Storages_are_read_once_and_then_follow_the_changes()
    {
        var storages = Account.HeroSubInventory;
        storages.SubInventoryCount.Value = 2;
        // A storage just added is known to be empty, so it needs no reading and only storage 1 is
        // requested.
        storages.OnAdded(2);
        Server.Answer("/user/hero/sub-inventory", """{"data":[{"Id":"a"},{"Id":"b"}]}""");

        Finish(Assert.Single(storages.RequestAllData_AsObservable()));
        // Storage 3 was never loaded, so its change is dropped and its count stays -1. In storage
        // 1 a record without a Count removes hero a, and Count:1 adds c.
        storages.OnChangedData(
            JSON.Parse(
                "[{InventoryNumber:3,Heroes:[{Id:x,Count:1}]},{InventoryNumber:1,Heroes:[{Id:a},{Id:c,Count:1}]}]"
            )
        );

        Assert.Equal(1, LastBodyTo("/user/hero/sub-inventory")["InventoryNumber"].AsInt);
        Assert.Equal(["b", "c"], storages.GetDataList(1).Select(hero => hero["Id"].Value));
        Assert.Equal((0, -1), (storages.GetDataCount(2), storages.GetDataCount(3)));
        Assert.Empty(storages.RequestAllData_AsObservable());
    }

    [Fact]
    public void Each_difficultys_stars_are_read_from_its_own_path()
    {
        Server.Answer(
            "/campaign/hard2/step/clears",
            """{"data":[{"Act":1,"Step":1,"Star":3},{"Act":1,"Step":2,"Star":2},{"Act":2,"Step":1,"Star":1}]}"""
        );

        Finish(Account.UpdateAllCampaignStepClears_AsObservable());

        // The last argument is a slot counted from 0, so 1 means step 2 with its 2 stars. The sum
        // for act 1 is 3 + 2 = 5, without act 2.
        Assert.Equal(2, Account.GetStarCount(MyEnum.CampaignDifficulty.Hard2, 1, 1));
        Assert.Equal(
            (5, 0),
            (Account.GetCampaignStartCount("Hard2Campaign", 1), Account.GetCampaignStartCount("HardCampaign", 1))
        );
    }

    /// <summary>
    /// Subscribes to the request and runs the engine until it completes, so the answer has been
    /// applied when this returns.
    /// </summary>
    void Finish<T>(IObservable<T> request)
    {
        var isDone = false;
        request.Watch(onDone: () => isDone = true);
        Engine.RunUntil(() => isDone);
    }
}
