using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar's middle: the columns of event and offer buttons
// below the portrait grow with what runs, the beginners' event buttons may stand under the bar beside it, and the
// map's signs scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    /// <summary>How far below the canvas's top the special quest's box stands, under the top bar.</summary>
    public const float QuestBoxTop = 62;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, 0, -QuestBoxTop);
}
