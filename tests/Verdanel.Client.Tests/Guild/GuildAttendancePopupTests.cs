using Verdanel.Client.Guild;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildAttendancePopupTests : FrameRig
{
    public GuildAttendancePopupTests()
    {
        ScreenCatalogue.Current.Popup<GuildAttendancePopup>();
        // Pictures load as on a phone.
        DeviceProfile.Current = new();
        Game.WithAtlases();
    }

    GuildAttendancePopup Open(string reply)
    {
        Dialogs.CreatePopup(nameof(GuildAttendancePopup), "", [JSON.Parse(reply)]);
        Game.RunFrames(3);
        return Scenes.FindAll<GuildAttendancePopup>()[0];
    }

    // A day without attendance gave nothing: its gifts bear no tick, and the reason stands under the claim.
    [Theory]
    [InlineData("{Attended: true, ActiveDay: 1}", true, false)]
    [InlineData("{Attended: false, ActiveDay: 1}", true, false)]
    [InlineData("{Attended: false, ActiveDay: 0}", false, true)]
    public void The_gifts_are_ticked_only_on_a_day_that_takes_attendance(string reply, bool ticked, bool cannot)
    {
        var popup = Open(reply);

        Assert.All(popup.ClearedMarks, mark => Assert.Equal(ticked, mark.Node.IsActive));
        Assert.Equal(cannot, popup.CannotAttendImage.IsActive);
        Assert.False(popup.TakenNote.Node.IsActive && popup.CannotAttendImage.IsActive);
    }
}
