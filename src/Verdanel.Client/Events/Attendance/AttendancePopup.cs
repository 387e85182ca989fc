namespace Verdanel.Client.Events;

/// <summary>
/// The 28 days of the player's attendance calendar: each day's reward, the days attended, and an effect on the day just
/// attended, which plays once. It sends nothing: the day's attendance was recorded when the player came.
/// </summary>
public sealed class AttendancePopup : PopupBase
{
    public const int Columns = 7;

    public int _maxDay = 28;
    public Node ItemContainer = null!;
    public readonly List<AttendanceItem> Items = [];

    MyEnum.AttendanceType _attendanceType;
    int _currentDay;
    bool _justAttended;

    static readonly Template<AttendanceItem> DayItemTemplate = TemplateOf<AttendanceItem>(AttendanceItem.Size);

    protected override void ApplyData()
    {
        var attendance = MyAccountInfo.Instance.AttendanceInfo.Value;
        _attendanceType = Enum.TryParse<MyEnum.AttendanceType>(attendance["AttendanceType"].Value, out var type)
            ? type
            : MyEnum.AttendanceType.Normal;
        _currentDay = attendance["Day"].AsInt;
        _justAttended = MyAccountInfo.Instance.JustAttended;
        for (var day = 1; day <= _maxDay; day++)
        {
            var item = DayItemTemplate.Spawn(ItemContainer);
            item.Init(_attendanceType, day, _currentDay, _justAttended);
            Items.Add(item);
        }
        if (_justAttended)
            MyAccountInfo.Instance.JustAttended = false;
        base.ApplyData();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption("{Attendance_Hint}", TextSize.Medium).Colored(Palette.Muted).Centered().Wrapping(),
                Grid(out ItemContainer, AttendanceItem.Size, Space.Small)
            )
            .Width(Columns * AttendanceItem.Size.X + (Columns - 1) * Space.Small);
}
