/*
 * Runs the round of offers that begins when the map regains focus and MayOfferPopups agrees.
 * StartPopupChain shows the publisher's notice first where the account type calls for it, then
 * RunChain starts the raid question and the line of popups. Each popup gets the next step as its
 * close action through ThenRun, while a step with nothing to show calls the next one itself, so a
 * new step must do one or the other or the line stops there. Flags held in the account decide
 * which steps show.
 */
using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

// What the lobby offers, one after another, when the map comes back to the top.
partial class WorldMapPanel
{
    const string NewbieGuideDisplayedKey = "NewbieGuideDisplayed";
    const string LegendShopDisplayedKey = "EventShop_GetHeroLegend4_Displayed";

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    static PopupWindow.PopupCreateData ThenRun(Action next) => new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, next);

    void StartPopupChain()
    {
        if (Account.KelpaPopupNoticeProcessed)
        {
            RunChain();
            return;
        }
        // Set before the account type is tested and before the request goes out, so a focus that
        // returns while the notice is still open goes straight to RunChain.
        Account.KelpaPopupNoticeProcessed = true;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            RunChain();
            return;
        }
        // A failed notice ends this round; the flag keeps later rounds from asking the publisher again.
        KelpaHandler
            .Instance.ShowPopupNoticeAuto_AsObservable()
            .SelectMany(_ => KelpaHandler.Instance.ShowEvent_AsObservable())
            .Watch(_ => RunChain(), _ => { })
            .WhileEnabled(this);
    }

    void RunChain()
    {
        // The raid question does not hold up the popups: the next call follows at once, whether or
        // not a dialog was opened.
        tryToJoinRaid();
        tryToOpenJobEventPanelOrAttendancePopup();
    }

    static void tryToJoinRaid()
    {
        var host = Account.RaidHostNickname;
        if (host.Length == 0)
            return;
        // Emptied before the dialog opens, so that the next round does not ask about the same host
        // again; the local copy keeps the name for the answer.
        Account.RaidHostNickname = "";
        DialogManager.Instance.CreateMessageWithAction(
            "AlreadyRaidJoinedConfirmMessage",
            () => JoinRaid(host),
            () => Http.RaidLeave_AsObservable().Watch()
        );
    }

    static void JoinRaid(string host) =>
        Http.RaidJoin_AsObservable(host)
            .Watch(
                _ => PanelLayerManager.Instance.ShowPanel(PanelType.RaidGameReady),
                _ =>
                {
                    // A failed join abandons the raid only when the player is its host; for
                    // another player's raid nothing more is sent.
                    if (host == Account.Nickname.Value)
                        Http.RaidAbandon_AsObservable().Watch();
                }
            );

    static void tryToOpenJobEventPanelOrAttendancePopup()
    {
        if (!Account.JustAttended)
        {
            tryToProceedGuide();
            return;
        }
        DialogManager.Instance.OfferPopup(
            "AttendancePopup",
            "{AttendancePopupTitle_" + Account.AttendanceInfo.Value["AttendanceType"].Value + "}",
            null,
            ThenRun(tryToProceedGuide)
        );
        // Only their changes to the account count.
        Http.GetJungleInfo_AsObservable().Watch();
        Http.GetCastleInfo_AsObservable().Watch();
    }

    /// <summary>
    /// Once the key is set, this goes straight to the legend shop, so the Newbie4 popup can only
    /// follow in the round that sets it.
    /// </summary>
    static void tryToProceedGuide()
    {
        if (Account.GetBool(NewbieGuideDisplayedKey))
        {
            tryToOpen_EventShopGetHeroLegend4Popup();
            return;
        }
        Account.SetBool(NewbieGuideDisplayedKey, true);
        if (Account.IsGuideCompleted("NewbieQuestGuide"))
            tryToOpenJobEventPopup_Newbie4();
        else
            DialogManager.Instance.OfferPopup("NewbieGuide", "", null, ThenRun(tryToOpenJobEventPopup_Newbie4));
    }

    static void tryToOpenJobEventPopup_Newbie4()
    {
        if (NewbiePanel.Instance.GetOpenJobEventPopupButton(ConstVar.Newbie4JobEventIndex) is { Node.IsActive: true })
            DialogManager.Instance.OfferPopup(
                "JobEventPopup",
                "",
                ["Newbie4"],
                ThenRun(tryToOpen_EventShopGetHeroLegend4Popup)
            );
        else
            tryToOpen_EventShopGetHeroLegend4Popup();
    }

    static void tryToOpen_EventShopGetHeroLegend4Popup()
    {
        if (Account.GetBool(LegendShopDisplayedKey))
            return;
        // A missing or hidden button ends the line before the key is set, which leaves the offer
        // open for a later round.
        if (PortraitPanel.Instance.GetEventShopButton("EventShop_GetHeroLegend4") is not { Node.IsActive: true } shop)
            return;
        Account.SetBool(LegendShopDisplayedKey, true);
        shop.Button.Press();
    }
}
