using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, under the top bar, right of its middle: the columns of event and offer
// buttons below the portrait grow with what runs, the summoning temple's dome rises left of it, and the map's signs
// scroll past beneath it.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    const float QuestBoxRightOfMiddle = 175;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.Top, QuestBoxRightOfMiddle, -62);
}
