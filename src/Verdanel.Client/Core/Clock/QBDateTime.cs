/*
 * Pairs a DateTime with the clock it was read from and converts it only when asked: ToServerTime
 * and ToLocalTime hand back the stored value untouched if it is already on that clock. Comparison,
 * subtraction and the remaining and past spans go through ToServerTime, so Server and Local values
 * can be mixed. The Add methods, and the operators that take a TimeSpan, return a new value of the
 * same type and leave the old one as it was.
 */
using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>A date and time that knows whose clock it was read from. Values compare and subtract in server time.</summary>
public sealed partial class QBDateTime(DateTime dt, QBDateTime.Type type) : IComparable
{
    /// <summary>Whose wall clock a value shows.</summary>
    public enum Type
    {
        Server,
        Local,
    }

    /// <summary>Marks a missing time.</summary>
    public static readonly QBDateTime InvalidDateTime = new();

    readonly DateTime dateTime = dt;
    readonly Type type = type;

    /// <summary>
    /// Server type matters here: ToServerTime then returns DateTime.MinValue itself, without a
    /// conversion that could move it.
    /// </summary>
    public QBDateTime()
        : this(DateTime.MinValue, Type.Server) { }

    public QBDateTime(QBDateTime source)
        : this(source.dateTime, source.type) { }

    public DateTime ToServerTime() => type == Type.Server ? dateTime : clock.ToServer(dateTime);

    public DateTime ToLocalTime() => type == Type.Local ? dateTime : clock.ToLocal(dateTime);

    public QBDateTime AddYears(int value) => new(dateTime.AddYears(value), type);

    /// <summary>
    /// Counts on the value's own clock and stops at the end of a shorter month: 31 January plus one
    /// gives 28 or 29 February. A Local and a Server value of one instant can therefore land on
    /// different dates.
    /// </summary>
    public QBDateTime AddMonths(int value) => new(dateTime.AddMonths(value), type);

    public QBDateTime AddDays(double value) => new(dateTime.AddDays(value), type);

    public QBDateTime AddHours(double value) => new(dateTime.AddHours(value), type);

    public QBDateTime AddMinutes(double value) => new(dateTime.AddMinutes(value), type);

    public QBDateTime AddSeconds(double value) => new(dateTime.AddSeconds(value), type);

    public QBDateTime AddMilliseconds(double value) => new(dateTime.AddMilliseconds(value), type);

    public QBDateTime AddTicks(long value) => new(dateTime.AddTicks(value), type);

    /// <summary>
    /// Negative once the time has passed, unless bMinZero holds it at zero.
    /// </summary>
    public TimeSpan GetLeftTimeSpan(bool bMinZero) => bMinZero ? (this - ServerNow).AtLeastZero() : this - ServerNow;

    public string GetLeftTimeString(bool bIgnoreSeconds, bool bMinZero) =>
        GetLeftTimeString(GetLeftTimeSpan(bMinZero), bIgnoreSeconds);

    public TimeSpan GetPastTimeSpan() => ServerNow - this;

    public string GetPastTimeString() => GetPastTimeString(GetPastTimeSpan());

    /// <summary>
    /// Null sorts before every value. The four ordering operators call this on their left side, so
    /// null is allowed on the right only.
    /// </summary>
    public int CompareTo(object? obj) =>
        obj switch
        {
            null => 1,
            QBDateTime other => ToServerTime().CompareTo(other.ToServerTime()),
            _ => throw new ArgumentException("Object is not a QBDateTime"),
        };

    /// <summary>Identity, unlike <c>==</c>: a reactive value takes an equal time that is set anew for a change.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>
    /// Matches Equals: two objects with the same time are separate keys in a dictionary or set.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{ToServerTime().ToString("G", CultureInfo.InvariantCulture)} : ServerTime";

    /// <summary>The start belongs to the window, the end does not.</summary>
    public static bool IsBetween(QBDateTime start, QBDateTime end, QBDateTime conditionTime) =>
        start <= conditionTime && conditionTime < end;

    public static bool IsBetweenNow(QBDateTime start, QBDateTime end) => IsBetween(start, end, ServerNow);

    public static QBDateTime operator +(QBDateTime d, TimeSpan t) => d.AddTicks(t.Ticks);

    public static QBDateTime operator -(QBDateTime d, TimeSpan t) => d.AddTicks(-t.Ticks);

    public static TimeSpan operator -(QBDateTime d1, QBDateTime d2) => d1.ToServerTime() - d2.ToServerTime();

    /// <summary>
    /// Two nulls are equal, and null differs from any value, InvalidDateTime included.
    /// </summary>
    public static bool operator ==(QBDateTime? d1, QBDateTime? d2) => d1?.ToServerTime() == d2?.ToServerTime();

    public static bool operator !=(QBDateTime? d1, QBDateTime? d2) => !(d1 == d2);

    public static bool operator <(QBDateTime d1, QBDateTime d2) => d1.CompareTo(d2) < 0;

    public static bool operator <=(QBDateTime d1, QBDateTime d2) => d1.CompareTo(d2) <= 0;

    public static bool operator >(QBDateTime d1, QBDateTime d2) => d1.CompareTo(d2) > 0;

    public static bool operator >=(QBDateTime d1, QBDateTime d2) => d1.CompareTo(d2) >= 0;
}
