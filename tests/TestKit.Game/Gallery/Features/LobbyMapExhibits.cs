using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

sealed class LobbyMapExhibits() : FeatureExhibits("lobby-map")
{
    public override IEnumerable<Exhibit> Exhibits => [Show("WorldMapPanel", () => TestGame.InLobby(), _ => { })];
}
