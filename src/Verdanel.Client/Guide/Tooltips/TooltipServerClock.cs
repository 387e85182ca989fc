using System.Globalization;

namespace Verdanel.Client.Guide;

/// <summary>The server's time zone, time and date at the moment it was opened; it does not tick.</summary>
public sealed class TooltipServerClock : TooltipParent
{
    public CustomText TitleText = null!;
    public CustomText TimeText = null!;
    public CustomText DateText = null!;

    public void Init()
    {
        var now = QBDateTime.ServerNow.ToServerTime();
        // The game carries no culture data: each language's format texts give its own order and words.
        var culture = CultureInfo.InvariantCulture;
        TitleText.SetText("{TooltipServerClock_Title}(UTC{0})", QBDateTime.GetServerTimeZoneOffsetString());
        TimeText.Value = now.ToString(Tables.TranslationString.Get("TooltipServerClock_TimeFormat"), culture);
        DateText.Value = now.ToString(Tables.TranslationString.Get("TooltipServerClock_DateFormat"), culture);
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out TitleText, size: TextSize.Medium),
                Strong(out TimeText, size: TextSize.Large).Colored(Palette.Highlight),
                Caption(out DateText)
            )
            .Width(260);
}
