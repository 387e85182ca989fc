using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

public sealed class NoticeTests : TableTest
{
    readonly MyAccountInfo account;

    public NoticeTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        TimeManager.SetTime("2030-01-10T12:00:00Z");
        QBDateTime.SetServerTime("2030-01-10T12:00:00Z");
    }

    [Fact]
    public void Only_a_running_job_event_that_is_meant_for_the_player_lights_its_dot()
    {
        Given("JobEventInfo", "{e:{Type:Panel,UserTagNames:[Returning]}}");
        Given("JobInfo", "{j:{Index:j,JobEventIndex:e,MaxCount:1,Counts:[1]}}");
        account.JobEventDatas.Value = JSON.Parse("{e:{CompleteRewarded:false}}");
        account.DicJobDataByJobIndex["j"] = JSON.Parse("{Count:1}");
        account.TimeEventDatas.Value.Add(
            JSON.Parse(
                """{What:JobEvent,State:TimeLimitedActive,CustomParams:{JobEventIndex:e},TimeLimitParams:{StartAt:"2030-01-01T00:00:00Z",EndAt:"2030-02-01T00:00:00Z"}}"""
            )
        );
        Assert.Equal((false, true), (IsLit(), Util.CheckNoticeCondition(NoticeConditionType.JobEventCompleted)));

        account.UserTags.Value["Returning"] = new JSONClass();
        Assert.Equal((true, false), (IsLit(), Util.CheckNoticeCondition(NoticeConditionType.JobEventCompleted)));
        Assert.False(IsLit(JobEventType.Panel, "another"));

        account.TimeEventDatas.Value[0]["State"] = "AlwaysActive";
        Assert.False(IsLit());

        static bool IsLit(params object[] narrowing) =>
            Util.CheckNoticeCondition(NoticeConditionType.JobEventRewardReady, narrowing);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void A_background_run_is_ready_once_its_shortened_time_has_passed(int shortened, bool ready)
    {
        account.CampaignBackgroundPlay.Value = JSON.Parse(
            $$"""{Started:true,StartedAt:"2030-01-10T11:59:00Z",SecondsPerPlay:30,Count:4,ShortenedSeconds:{{shortened}}}"""
        );
        Assert.Equal(ready, Util.CheckNoticeCondition(NoticeConditionType.CampaignBackgroundPlayRewardReady));
    }

    [Theory]
    [InlineData("AlwaysActive", 5, 3, 2, "2/5")]
    [InlineData("AlwaysActive", 5, 6, 0, "0/5")]
    [InlineData("AlwaysActive", 0, 3, -1, null)]
    [InlineData("AlwaysDeactive", 5, 0, 0, null)]
    public void Videos_are_counted_against_the_running_offers_limit(
        string state,
        int limit,
        int watched,
        int left,
        string? text
    )
    {
        account.TimeEventDatas.Value.Add(
            JSON.Parse($"{{What:IronSource,State:{state},CustomParams:{{DailyLimitCount:{limit}}}}}")
        );
        account.IronSourceData.Value["DailyCount"] = watched;

        Assert.Equal(left, Util.GetIronSourceRewardedVideo_LeftCount(IronSourceType.Common));
        Assert.Equal(text, Util.GetIronSourceRewardedVideo_CountString(IronSourceType.Common, false));
    }
}
