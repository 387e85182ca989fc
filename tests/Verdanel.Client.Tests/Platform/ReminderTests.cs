using Verdanel.Client.Tests.Model;

namespace Verdanel.Client.Tests.Platform;

// The clock starts at 09:00, and level 1 refills to 60 stamina at 180 seconds a point.
public sealed class ReminderTests : AccountRig
{
    public ReminderTests()
    {
        DeviceProfile.Current = DeviceProfile.Current with { IsEditor = false };
        Create<MyNotificationsManager>();
        Given("MenuConfigInfo", "{}");
        Given("TimeRewardInfo", "{}");
        Given("SummonTempleInfo", "{SingleHeroTemple_MagicGem:{Index:SingleHeroTemple_MagicGem}}");
        Given("JungleMapInfo", "{fen:{HuntingTime:600}}");
        QBDateTime.SetServerTime($"{Time.UtcNow:O}");
        TimeManager.SetTime($"{Time.UtcNow:O}");
        Apply($"{{Level:1,Stamina:60,CreatedAt:{In(0)}}}");
        foreach (var kind in EnumTable<MyEnum.LocalNotificationType>.Members)
            Account.SetBool(MyAccountInfo.LocalNotificationKey(kind), true);
    }

    static StandInNotifications Device => (StandInNotifications)DeviceProfile.Current.Notifications;

    [Fact]
    public void What_is_ready_is_the_badge_and_each_reminder_adds_one_soonest_first()
    {
        Given("TimeRewardInfo", """{day:{StartTime:"08:00:00",EndTime:"07:59:59"}}""");
        Given("SummonTempleInfo", "{SingleHeroTemple_MagicGem:{Index:SingleHeroTemple_MagicGem,CoolDownMinutes:10}}");
        (Account.CreatedAt, Account.StaminaRefilledAt, Account.Stamina.Value) = (Time.LocalNow, Time.LocalNow, 59);
        Account.JungleInfo.Value = JSON.Parse(
            $"{{Teams:[{Hunt(1, 0)},{Hunt(2, -599.8)},{Hunt(7, 0)},{{TeamNumber:3,Reward:Enabled}},{{TeamNumber:4}}]}}"
        );

        Account.SetKelpaMemberPushInfo(true);

        Assert.Equal(2, Device.Badge);
        Assert.Equal(
            [
                "jungle1_profile 3 1",
                "stamina_profile 4 180",
                "jungle0_profile 5 600",
                "summon_profile 6 600",
                "timereward_profile 7 82800",
            ],
            Device.Scheduled.Select(due =>
                $"{due.Notification.Channel} {due.Notification.BadgeNumber} {(due.DueAt - Time.LocalNow).TotalSeconds}"
            )
        );
        var (stamina, hunt) = (Device.Scheduled[1].Notification, Device.Scheduled[2].Notification);
        Assert.Equal((-232691121, "Rested and ready", -169660514), (stamina.Id, stamina.Title, hunt.Id));

        static string Hunt(int team, double startedIn) =>
            $"{{TeamNumber:{team},Started:true,JungleMapIndex:fen,StartedAt:{In(startedIn)}}}";
    }

    [Theory]
    [InlineData("20:59:59", true, false, true)]
    [InlineData("21:00:00", true, false, false)]
    [InlineData("1.07:59:59", true, false, false)]
    [InlineData("1.08:00:00", true, false, true)]
    [InlineData("21:00:00", true, true, true)]
    [InlineData("12:00:00", false, true, false)]
    public void The_night_is_quiet_unless_the_player_allows_it(string fullAt, bool day, bool night, bool isScheduled)
    {
        Account.Stamina.Value = 59;
        Account.StaminaRefilledAt = Time.LocalNow.Date + TimeSpan.Parse(fullAt, null) - TimeSpan.FromSeconds(180);

        Account.SetKelpaMemberPushInfo(day);
        Account.SetKelpaMemberPushNightInfo(night);

        var entry = Assert.Single(MyNotificationsManager.Instance.LastPostedSchedules);
        Assert.Equal((isScheduled, isScheduled), (Device.Scheduled.Count == 1, entry.ContainsKey("WillPostAt")));
    }

    [Fact]
    public void After_a_login_the_reminders_follow_the_account_until_the_sign_in_is_deleted()
    {
        Account.PostLogin(
            JSON.Parse($"{{Level:1,Stamina:60,LoggedInAt:{In(0)},CreatedAt:{In(0)},StaminaRefilledAt:{In(0)}}}")
        );
        Settle();
        Assert.Equal((1, 0), (Device.Badge, Device.Scheduled.Count));

        Apply("{Stamina:10}");
        Assert.Equal((0, 1), (Device.Badge, Device.Scheduled.Count));

        MyAuthInfo.DeleteAuthInfo();
        Assert.Empty(Device.Scheduled);
    }
}
