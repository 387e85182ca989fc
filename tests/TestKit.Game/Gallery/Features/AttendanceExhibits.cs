using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;

namespace Verdanel.TestKit;

/// <summary>
/// The attendance calendars, the first as a new player meets it, the attendance shop's pack before and after its
/// purchase, and its prompt to close.
/// </summary>
sealed class AttendanceExhibits() : FeatureExhibits("attendance")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("AttendancePopup", Lobby, _ => Calendar("New", 5, justAttended: true)) with
            {
                Seconds = 1,
            },
            // As a new player meets it: offered by the lobby on the first sign-in, over whatever else greets the player.
            Show(
                "AttendancePopup-FirstVisit",
                () => TestGame.InLobby(attendance: true),
                game => game.WaitFor<Client.Events.AttendancePopup>()
            ) with
            {
                Seconds = 1,
            },
            // A returning player's fourth visit: three days taken, today's reward just come, the rest ahead.
            Show("AttendancePopup-Return", Lobby, _ => Calendar("Return", 4, justAttended: true)) with
            {
                Seconds = 1,
            },
            Show(
                "AttendanceShopPopup",
                Lobby,
                _ => Shop("Attendance_Summer", "[{Index:Attendance_Summer,UsedAttendanceDay:3,AttendanceDay:4}]")
            ),
            Show("AttendanceShopPopup-NotBought", Lobby, _ => Shop("Attendance_Summer", "[]")),
            Show(
                "AttendanceShopPopup-Close",
                Lobby,
                _ => Shop("Attendance_Spring", "[{Index:Attendance_Spring,UsedAttendanceDay:5,AttendanceDay:9}]")
            ),
        ];

    static void Calendar(string type, int day, bool justAttended)
    {
        MyAccountInfo.Instance.AttendanceInfo.Value = JSON.Parse($"{{AttendanceType:{type},Day:{day}}}");
        MyAccountInfo.Instance.JustAttended = justAttended;
        Dialogs.CreatePopup("AttendancePopup", "{AttendancePopupTitle_" + type + "}");
    }

    static void Shop(string index, string purchases)
    {
        MyAccountInfo.Instance.AttendanceShopData.Value = JSON.Parse(purchases);
        Dialogs.CreatePopup("AttendanceShopPopup", Tables.AttendanceShopPackageInfo.Get(index, "Name").Value, [index]);
    }

    static TestGame Lobby() => TestGame.InLobby();
}
