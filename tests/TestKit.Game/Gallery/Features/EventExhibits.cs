using Verdanel.Client.Model;

namespace Verdanel.TestKit;

/// <summary>The bingo board of a master a few levels on, with cell rewards waiting.</summary>
sealed class EventExhibits() : FeatureExhibits("events")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "BingoPopup",
                Grown,
                game =>
                {
                    game.RunUntil(() => MyAccountInfo.Instance.BingoEventDatas.Value.ContainsKey("FirstBingo"));
                    Dialogs.CreatePopup("FirstBingoPopup", "{BingoEvent}", ["FirstBingo"]);
                }
            ) with
            {
                Seconds = 1,
            },
        ];

    static TestGame Grown() => TestGame.InLobby(player => player.Profile.Level = 5);
}
