using Verdanel.Client.Guide;

namespace Verdanel.TestKit;

// Following the tutorial as a player does: pressing only what it shows.
partial class TestGame
{
    /// <summary>Presses what the guide shows: the next line of a talk, a box of words, or the one button that it holds.</summary>
    /// <returns>False when it shows nothing to press yet.</returns>
    public bool FollowTheGuide()
    {
        if (TalkBox.InstanceOrNull is { } talk && talk.IsDisplaying() && Reach.PointOn(talk._textBack) is { } line)
        {
            // The last line's tap hides the box before the finger is lifted.
            this.TapAt(line);
            return true;
        }
        if (this.CanTap("GuideTextPanel/TapToGoOn"))
        {
            this.Tap("GuideTextPanel/TapToGoOn");
            return true;
        }
        if (GuideManager.Instance.GetLockedButton() is { IsLive: true } locked && Reach.PointOn(locked) is not null)
        {
            this.Tap(locked);
            return true;
        }
        return false;
    }

    /// <summary>What the guide shows now, as a name for a picture: the current steps, and the line of a talk.</summary>
    public string GuideShown()
    {
        var steps = string.Join(
            "+",
            GuideManager.Instance.GetAllOngoingGuideSub().Values.Select(step => step["Index"].Value)
        );
        return TalkBox.InstanceOrNull is { } talk && talk.IsDisplaying() ? $"{steps}-talk-{talk.QueuedLines}" : steps;
    }
}
