using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, below the player's portrait and beside the column of event buttons.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.TopLeft, 112, -112);
}
