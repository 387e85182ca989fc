using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SharedRuleJourneys
{
    [Fact]
    public void Every_dot_can_be_asked_about_for_a_new_player_and_only_the_first_levels_reward_and_the_time_gift_wait()
    {
        using var game = TestGame.InLobby();
        // The stars' dot belongs to the room of a campaign battle.
        var dots = Enum.GetValues<NoticeConditionType>().Except([NoticeConditionType.CampaignStarRewardReady]);

        var lit = dots.Where(dot => Util.CheckNoticeCondition(dot)).ToList();

        // The day's windows cover every hour, and a player who has never taken a time gift has the open one's due.
        Assert.Equal(
            [NoticeConditionType.UserLevelRewardReady, NoticeConditionType.TimeReward],
            lit.Where(dot => dot.ToString().Contains("Reward", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_guest_is_reminded_to_link_the_account_until_that_is_done()
    {
        using var game = TestGame.InLobby();
        const KelpaSDK.LoginModuleType Apple = KelpaSDK.LoginModuleType.KELPA_LOGIN_MODULE_TYPE_APPLE;
        MyAuthInfo.SetAccountType(AccountType.KelpaGuest);
        Assert.True(Util.CheckNoticeCondition(NoticeConditionType.RegisterKelpaMember));

        Assert.Equal((true, false), (Util.ChangeAccountType(Apple), Util.ChangeAccountType(Apple)));

        Assert.False(Util.CheckNoticeCondition(NoticeConditionType.RegisterKelpaMember));
    }
}
