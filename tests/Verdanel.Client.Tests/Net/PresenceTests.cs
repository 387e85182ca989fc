/*
 * Checks the requests that time sets off or that measure it: lobby pings, latency reports and the
 * daily attendance. Each test moves the scripted time by frames, seconds or a jump of the clock,
 * then reads what the server recorded. Most waits end just short of or just past a deadline, so a
 * changed interval shows.
 */
namespace Verdanel.Client.Tests.Net;

public sealed class PresenceTests : NetRig
{
    [Fact]
    public void The_lobby_pings_at_once_and_then_each_real_minute_until_it_is_left()
    {
        // Pings must follow real time: at a scale of 3, a scaled minute would pass in 20 real
        // seconds and give more than two pings.
        Time.Scale = 3;
        EnterScene(MyEnum.ActiveSceneType.LobbyScene);
        Engine.RunSeconds(61);
        EnterScene(MyEnum.ActiveSceneType.AutoUpdateScene);
        Engine.RunSeconds(61);
        Assert.Equal(
            ["2030-03-12T09:00:00Z", "2030-03-12T09:01:00Z"],
            Server.RequestsTo("/user/ping").Select(ping => JSON.Parse(ping.Body)["Time"].Value)
        );
    }

    [Fact]
    public void A_lobby_that_stood_still_for_ten_minutes_pings_once_and_then_a_minute_later()
    {
        EnterScene(MyEnum.ActiveSceneType.LobbyScene);
        Engine.RunSeconds(1);
        // As a machine that slept: one frame that lasts ten minutes.
        Engine.RunFrameOf(600);
        // The long frame pings at about 601 s, which makes the next due at 661: none yet at 660,
        // one by 661.5.
        Engine.RunSeconds(59);
        Assert.Equal(2, Server.RequestsTo("/user/ping").Count);
        Engine.RunSeconds(1.5);
        Assert.Equal(3, Server.RequestsTo("/user/ping").Count);
    }

    [Fact]
    public void Each_latency_report_carries_the_last_time_measured_without_a_pause()
    {
        MeasureLatency(seconds: 0.5, pausing: false);
        MeasureLatency(seconds: 5, pausing: true);
        MeasureLatency(seconds: 0.1, pausing: false);
        // A report leaves before its own round trip is known, so the first carries 0. The paused 5
        // s are discarded, so the third repeats 516, the 500 ms held plus about a frame.
        Assert.Equal(
            [0, 516, 516],
            Server.RequestsTo("/user/latency").Select(report => JSON.Parse(report.Body)["Latency"].AsInt)
        );
    }

    [Fact]
    public void The_day_is_attended_once_two_seconds_after_the_reset()
    {
        Server.Answer("/user/attend", """{"data":{"Attended":true}}""");
        Account.AttendanceInfo.Value = new JSONClass { ["AttendedAt"] = "2030-03-12T09:00:00Z" };
        Engine.Clock.Advance(QBDateTime.NextDailyResetTime.GetLeftTimeSpan(true) - TimeSpan.FromSeconds(30));
        Http.ResetTimer_ForCheckAttend();
        Http.ResetTimer_ForCheckAttend();
        // From 30 s before the reset, attendance is due after 32 s: none at 31.9, one at 32.4. The
        // second timer call must not add another.
        Engine.RunSeconds(31.9);
        Assert.Empty(Server.RequestsTo("/user/attend"));
        Engine.RunSeconds(0.5);
        Assert.Single(Server.RequestsTo("/user/attend"));
        Assert.True(Account.JustAttended);
    }

    [Fact]
    public void One_attendance_runs_at_a_time_and_a_failed_one_can_be_tried_again()
    {
        Server.Answer("/user/attend", """{"err":"Busy"}""");
        JSONNode? meanwhile = null;
        Http.Attend_AsObservable().Watch();
        Http.Attend_AsObservable().Watch(attendance => meanwhile = attendance);
        // The second caller is answered at once with the attendance already held, and sends no
        // request.
        Assert.Same(Account.AttendanceInfo.Value, meanwhile);
        Settle();
        Http.Attend_AsObservable().Watch();
        Settle();
        Assert.Equal(2, Server.RequestsTo("/user/attend").Count);
    }

    void MeasureLatency(double seconds, bool pausing)
    {
        Engine.Wire.Hold("/user/latency");
        Http.Latency_AsObservable().Watch();
        AppNotices.IsPaused.Value = pausing;
        Engine.RunSeconds(seconds);
        Engine.Wire.Release("/user/latency");
        Engine.RunFrames();
    }
}
