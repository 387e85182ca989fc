namespace Verdanel.Client.Core;

/// <summary>Small conveniences for showing dates and pictures.</summary>
public static partial class Extensions
{
    /// <summary>As in "Tue 09:05", in the player's language.</summary>
    public static string ToString_DayOfWeekHHMM(this DateTime date)
    {
        var day = Tables.TranslationString.Get(ConstVar.AbbreviatedDayNames_ByDayOfWeeks[date.DayOfWeek]);
        return $"{day} {date.Hour:00}:{date.Minute:00}";
    }
}
