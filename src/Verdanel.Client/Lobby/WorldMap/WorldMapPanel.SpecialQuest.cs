using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar, right of its middle: the columns of event and offer buttons
// below the portrait grow with what runs, and the map's signs scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    /// <summary>How far below the canvas's top the special quest's box stands, under the top bar.</summary>
    public const float QuestBoxTop = 62;

    /// <summary>How far right of the canvas's middle the box stands: over the sky above the castle, just right of the
    /// summon temple's dome, which stays in view.</summary>
    public const float QuestBoxRight = 130;

    /// <summary>
    /// While the menu is open, the box gives the top right to it and to its clock: it fades out and lets touches
    /// through, and comes back as it was when the menu closes.
    /// </summary>
    void GiveWayToTheMenu()
    {
        var open = TooltipNavigationMenu.IsOpen;
        var alpha = SpecialQuestInfoInWorldMap_.Node.GetOrAdd<GroupAlpha>();
        (alpha.Alpha, alpha.TakesHits) = (open ? 0 : 1, !open);
    }

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, QuestBoxRight, -QuestBoxTop);
}
