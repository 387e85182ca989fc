namespace Verdanel.Client.Guild;

/// <summary>The guild war's state popups: the war so far, the week's schedule, the start of a half and the break.</summary>
sealed class GuildWarScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<GuildWarCurrentStatePopup>()
            .Popup<GuildWarSchedulePopup>()
            .Popup<GuildWarStartPopup>()
            .Popup<GuildWarBreakTimePopup>();
}
