using Verdanel.Client.Quests;

namespace Verdanel.Client.Lobby;

// The box of the special quest to work on next, in the map's upper left corner below the player's portrait.
partial class WorldMapPanel
{
    public SpecialQuestInfoInWorldMap SpecialQuestInfoInWorldMap_ = null!;

    Node SpecialQuestBox() => Make(out SpecialQuestInfoInWorldMap_).At(Anchor.TopLeft, Space.Medium, -150);
}
