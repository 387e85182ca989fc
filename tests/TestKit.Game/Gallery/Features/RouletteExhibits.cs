/*
 * Shows the roulette event's popup, its reward list and its upgrade preview, each created directly
 * over a plain lobby. Only the event popup needs state, which it gets by parsing Info.
 */
using Verdanel.Client.Core;

namespace Verdanel.TestKit;

/// <summary>The roulette event, its list of rewards and the preview of its wheels.</summary>
sealed class RouletteExhibits() : FeatureExhibits("roulette")
{
    /// <summary>
    /// The names are unquoted, so this depends on JSON.Parse accepting bare keys. It is kept as
    /// text and parsed at each opening, which gives every popup a node of its own.
    /// </summary>
    static readonly string Info =
        "{RouletteEventCoin:35,RouletteEventMileage:10000,WinCampaignDailyCount:2,ParticipateArenaDailyCount:1,"
        + "ParticipateRandomArenaDailyCount:0,UseSpecialShopDailyCount:0,ReceiveIronSourceRewardsDailyCount:3}";

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "RouletteEventPopup",
                Lobby,
                _ => Dialogs.CreatePopup("RouletteEventPopup", "{RouletteEvent}", [JSON.Parse(Info)])
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RouletteEventRewardInfoPopup",
                Lobby,
                _ => Dialogs.CreatePopup("RouletteEventRewardInfoPopup", "{RewardList}")
            ),
            Show(
                "RouletteEventUpgradePreviewPopup",
                Lobby,
                _ =>
                    Dialogs.CreatePopup("RouletteEventUpgradePreviewPopup", "{RouletteEvent_UpgradePopupTitle}", [2, 3])
            ),
        ];

    static TestGame Lobby() => TestGame.InLobby();
}
