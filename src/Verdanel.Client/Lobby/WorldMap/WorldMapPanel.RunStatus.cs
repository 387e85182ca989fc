using Place = Verdanel.Client.Core.MyEnum.LocationSignType;

namespace Verdanel.Client.Lobby;

// The lines that tell of companies away, each hung on the name of the place that sent it, as a tag.
partial class WorldMapPanel
{
    public BackgroundPlayStatus CampaignBackgroundPlayStatus = null!;
    public BackgroundPlayStatus EpisodeBackgroundPlayStatus = null!;

    /// <summary>As wide as the longest line, so that a line stands in the middle of its place.</summary>
    const float RunStatusWidth = 240;

    /// <summary>How far the campaign's line reaches in behind the ribbon's left tail, so that the two read as one.</summary>
    const float UnderRibbonTail = 20;

    /// <summary>How far the campaign's line stands below the ribbon's middle: level with its words, clear of the
    /// rampart's name above it and of the buttons along the window's foot.</summary>
    const float BelowRibbonMiddle = 8;

    // The gate's ribbon has the buttons along the window's foot right under it: its line hangs from the ribbon's left
    // tail, which lies over its end, level with the ribbon's words, over the river.
    Node CampaignRunStatus()
    {
        var placeLeft = CampaignPlace.X - CampaignPlace.Width / 2;
        return RunStatus(
            Make(out CampaignBackgroundPlayStatus)
                .Tweak<BackgroundPlayStatus>(status =>
                {
                    status.GameMode = "Campaign";
                    status.Container.Box.AnchorTo(Anchor.Right);
                }),
            placeLeft + UnderRibbonTail - RunStatusWidth / 2,
            CampaignPlace.Y + (RibbonHeight - PillHeight) / 2 + BelowRibbonMiddle
        );
    }

    /// <summary>Half the width of the tales' name on its sign.</summary>
    const float TalesNameHalf = 48;

    /// <summary>How far in from the left end of the tales' name its line begins: right of the guild hall's roof.</summary>
    const float TalesLineIn = 12;

    // Hung from the tales' sign, just under its name: over the trees and the river, clear of the guild hall's roof at
    // its left and of the rampart's padlock below.
    Node EpisodeRunStatus()
    {
        var tales = Array.Find(Places, place => place.Place == Place.Episode);
        return RunStatus(
            Make(out EpisodeBackgroundPlayStatus)
                .Tweak<BackgroundPlayStatus>(status =>
                {
                    status.GameMode = "Episode";
                    status.Container.Box.AnchorTo(Anchor.Left);
                }),
            tales.X - TalesNameHalf + TalesLineIn + RunStatusWidth / 2,
            tales.Y + SignHeight
        );
    }

    static Node RunStatus(Node status, float x, float top) =>
        PlaceAt(status.Width(RunStatusWidth), x, top, RunStatusWidth, 0);
}
