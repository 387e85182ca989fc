using Place = Verdanel.Client.Core.MyEnum.LocationSignType;

namespace Verdanel.Client.Lobby;

// The lines that tell of companies away, each hung on the name of the place that sent it, as a tag.
partial class WorldMapPanel
{
    public BackgroundPlayStatus CampaignBackgroundPlayStatus = null!;
    public BackgroundPlayStatus EpisodeBackgroundPlayStatus = null!;

    /// <summary>As wide as the longest line, so that a line stands in the middle of its place.</summary>
    const float RunStatusWidth = 240;

    /// <summary>How far a line's top tucks in behind the foot of its place's name, so that the two read as one, the
    /// line hanging from the name as a tag.</summary>
    const float TuckedUnderName = 6;

    // The line hangs from the middle of the gate's ribbon, its top tucked behind the ribbon's foot, above the buttons
    // along the window's foot.
    Node CampaignRunStatus() =>
        RunStatus(
            Make(out CampaignBackgroundPlayStatus)
                .Tweak<BackgroundPlayStatus>(status =>
                {
                    status.GameMode = "Campaign";
                    status.Container.Box.AnchorTo(Anchor.Top);
                }),
            CampaignPlace.X,
            CampaignPlace.Y + RibbonHeight - TuckedUnderName
        );

    /// <summary>Half the width of the tales' name on its sign.</summary>
    const float TalesNameHalf = 48;

    /// <summary>How far in from the left end of the tales' name its line begins: right of the guild hall's roof.</summary>
    const float TalesLineIn = 12;

    // Hung from the tales' sign, its top tucked behind the sign's foot: over the trees and the river, clear of the
    // guild hall's roof at its left and of the rampart's padlock below.
    Node EpisodeRunStatus()
    {
        var tales = Array.Find(Places, place => place.Place == Place.Episode);
        return RunStatus(
            Make(out EpisodeBackgroundPlayStatus)
                .Tweak<BackgroundPlayStatus>(status =>
                {
                    status.GameMode = "Episode";
                    status.Container.Box.AnchorTo(Anchor.TopLeft);
                }),
            tales.X - TalesNameHalf + TalesLineIn + RunStatusWidth / 2,
            tales.Y + SignHeight - TuckedUnderName
        );
    }

    static Node RunStatus(Node status, float x, float top) =>
        PlaceAt(status.Width(RunStatusWidth), x, top, RunStatusWidth, 0);
}
