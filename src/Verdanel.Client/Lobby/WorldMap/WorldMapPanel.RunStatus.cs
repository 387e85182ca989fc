using Place = Verdanel.Client.Core.MyEnum.LocationSignType;

namespace Verdanel.Client.Lobby;

// The lines that tell of companies away, each hung on the name of the place that sent it, as a tag.
partial class WorldMapPanel
{
    public BackgroundPlayStatus CampaignBackgroundPlayStatus = null!;
    public BackgroundPlayStatus EpisodeBackgroundPlayStatus = null!;

    /// <summary>As wide as the longest line, so that a line stands in the middle of its place.</summary>
    const float RunStatusWidth = 240;

    /// <summary>The air between the campaign's line and the end of the gate's place, just beyond the ribbon's tail.</summary>
    const float BesideRibbonTail = 2;

    /// <summary>How far the campaign's line stands below the ribbon's middle: level with its words, clear of the
    /// rampart's name above it and of the buttons along the window's foot.</summary>
    const float BelowRibbonMiddle = 4;

    // The gate's ribbon has the buttons along the window's foot right under it: its line stands against the ribbon's
    // left tail, level with the ribbon's words, over the river.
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
            placeLeft - BesideRibbonTail - RunStatusWidth / 2,
            CampaignPlace.Y + (RibbonHeight - PillHeight) / 2 + BelowRibbonMiddle
        );
    }

    /// <summary>Half the width of the tales' name on its sign, from whose right end its line stands.</summary>
    const float TalesNameHalf = 48;

    // Against the right end of the tales' sign, level with its name, over the river: clear of the guild hall's roof
    // and padlock, which stand under and left of the sign.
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
            tales.X + TalesNameHalf + Space.Small + RunStatusWidth / 2,
            tales.Y + (SignHeight - PillHeight) / 2
        );
    }

    static Node RunStatus(Node status, float x, float top) =>
        PlaceAt(status.Width(RunStatusWidth), x, top, RunStatusWidth, 0);
}
