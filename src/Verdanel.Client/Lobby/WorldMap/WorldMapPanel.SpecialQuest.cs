using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar's middle: the columns of event and offer buttons
// below the portrait grow with what runs, the beginners' event buttons may stand under the bar right of it, and the
// map's signs scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, 0, -62);
}
