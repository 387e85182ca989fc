using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;

namespace Verdanel.TestKit;

/// <summary>The attendance calendars, the attendance shop's pack before and after its purchase, and its prompt to close.</summary>
sealed class AttendanceExhibits() : FeatureExhibits("attendance")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("AttendancePopup", Lobby, _ => Calendar("New", 5, justAttended: true)) with
            {
                Seconds = 1,
            },
            Show("AttendancePopup_Return", Lobby, _ => Calendar("Return", 28, justAttended: false)),
            Show(
                "AttendanceShopPopup",
                Lobby,
                _ => Shop("Attendance_Summer", "[{Index:Attendance_Summer,UsedAttendanceDay:3,AttendanceDay:4}]")
            ),
            Show("AttendanceShopPopup_NotBought", Lobby, _ => Shop("Attendance_Summer", "[]")),
            Show(
                "AttendanceShopPopup_Close",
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
