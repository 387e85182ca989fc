using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar, right of its middle: the columns of event and offer buttons
// below the portrait grow with what runs, the beginners' event buttons may stand under the bar beside it, and the
// map's signs scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    /// <summary>How far below the canvas's top the special quest's box stands, under the top bar.</summary>
    public const float QuestBoxTop = 62;

    /// <summary>How far right of the canvas's middle the box stands: over the sky above the castle, just right of the
    /// summon temple's dome, which stays in view.</summary>
    public const float QuestBoxRight = 130;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, QuestBoxRight, -QuestBoxTop);
}
