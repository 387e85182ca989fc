using System.Globalization;

namespace Verdanel.Client.Helpers;

/// <summary>
/// A moment of the device's clock kept as text in the settings, in one form whatever the device's culture, so that
/// every screen that reads it reads the same moment.
/// </summary>
public static class LocalMoment
{
    public static string Write(DateTime moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>The moment, or null for an empty or unreadable text, which counts as never.</summary>
    public static DateTime? Read(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment)
            ? moment
            : null;
}
