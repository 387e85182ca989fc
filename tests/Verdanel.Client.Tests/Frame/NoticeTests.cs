/*
 * Tests the two kinds of notice: one on a mode's sign, which depends on how long it was seen, and
 * one that points at a subject once per account. The tests put a notice on the canvas, let time
 * pass or call Init, and look at whether its node is active.
 */
namespace Verdanel.Client.Tests.Frame;

public class NoticeTests : FrameRig
{
    [Fact]
    public void A_modes_notice_shows_again_only_if_it_was_left_in_its_first_second()
    {
        var sign = UICanvas._Canvas!.Node.AddChild(Stack(Badge("New").With(out ModeNotice notice)).Named("Arena"));

        // The second call starts from the notice that the first brought back, so its 1.1 seconds
        // are counted from that new showing.
        bool ShowsAgainAfter(double seconds)
        {
            Game.RunSeconds(seconds);
            sign.Hidden().Hidden(false);
            return notice.Node.IsActive;
        }

        Assert.Equal((true, false), (ShowsAgainAfter(0.9), ShowsAgainAfter(1.1)));
    }

    [Fact]
    public void A_one_time_notice_lifts_its_subject_until_the_first_tap_and_never_returns()
    {
        var subject = MainButton(out ExtendButton button, "{OK}").At(Anchor.Center);
        var notice = new OneTimeNotice { UniqueKey = "Forge", FocusObjects = [subject] };
        UICanvas._Canvas!.Node.Containing(subject, Make(notice));
        var tints = button.Tints;

        notice.Init();
        Game.RunFrames();
        // The default point is the canvas centre, where the subject stands; a hit there means the
        // notice does not cover it.
        Assert.True(Pointer.HitAt(default)!.IsWithin(subject));
        Game.TapAt(new(400, 200)).Wait(0.3);
        // A second Init must find the flag saved under the notice's key and stay hidden.
        notice.Init();

        Assert.Equal((false, null, tints), (notice.Node.IsActive, subject.Box.SortOrder, button.Tints));
        Assert.True(Account.GetBool("OneTimeNotice_Forge"));
    }

    /// <summary>
    /// The second row fails because its versions leave out 1.0.5, the third because its world is
    /// not Global.
    /// </summary>
    [Theory]
    [InlineData("1.0.3/1.0.5", "Global", true)]
    [InlineData("1.0.3/1.0.4", "", false)]
    [InlineData("", "Korean", false)]
    public void A_one_time_notice_keeps_to_its_versions_and_its_world(string versions, string world, bool shows)
    {
        GlobalVariable.SetBinaryVersion("1.0.5");
        HTTPNetworkManager.WorldType = MyEnum.WorldType.Global;
        var notice = new OneTimeNotice { BundleVersions = versions, WorldType = world };
        UICanvas._Canvas!.Node.AddChild(Make(notice));

        notice.Init();

        Assert.Equal(shows, notice.Node.IsActive);
    }
}
