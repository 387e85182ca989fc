/*
 * Turns presses of the room's buttons into server requests, dialogs or calls to the panel's other
 * methods, all tied together by BindControls. Getting ready runs from OnClickReady through a chain
 * of checks to Ready, or for a party's host to StartCountdown, whose last tick calls Ready. The
 * checks read the party data, while team changes start in the slots and go out through
 * SaveSelectedHeroToServer.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

// The room's buttons: leaving, getting ready, swapping positions, emptying the team and inviting in the public chat.
partial class RaidGameReadyPanel
{
    const double ClickThrottleSeconds = 1;
    const double PublicInvitationRestSeconds = 10;

    /// <summary>
    /// Raised by a public invitation and lowered when its rest is over, just before the UI is
    /// refreshed.
    /// </summary>
    bool _isPublicInvitationResting;

    void BindControls()
    {
        GlobalBackwardButton.Clicked.Add(OnClickBack).WhileAlive(this);
        ReadyCompleteButton.Clicked.Add(OnClickReady).WhileAlive(this);
        ReadyCancelButton.Clicked.Add(OnClickReadyCancel).WhileAlive(this);
        // ThrottleFirst lets the first press through and drops those of the next second, so a
        // double tap opens one dialog.
        FlipPositionButton
            .Clicked.ThrottleFirst(ClickThrottleSeconds)
            .Watch(() => Dialogs.CreateMessageWithAction("FlipPositionConfirmMessage", FlipPositions, () => { }))
            .WhileAlive(this);
        DeselectAllHeroButton
            .Clicked.ThrottleFirst(ClickThrottleSeconds)
            .Watch(() => Dialogs.CreateMessageWithAction("DeselectAllHeroConfirmMessage", DeselectAllHeroes, () => { }))
            .WhileAlive(this);
        InviteRaidPublicButton.Clicked.Add(OnClickInviteRaidPublic).WhileAlive(this);
        ShowMasterSkillSettingButton.Clicked.Add(ShowMasterSkillSetting).WhileAlive(this);
        AutoSelectHeroButton.Clicked.Add(AutoSelectHero).WhileAlive(this);
        // A plain subscription: binding a second time would save the team twice for one change.
        RaidSelectedHeroList.OnHeroSlotChanged += OnHeroSlotChanged;
    }

    void OnHeroSlotChanged() => SaveSelectedHeroToServer(null);

    JSONNode Members => Party.RaidPartyData.Value["Members"];

    void OnClickBack()
    {
        // A host alone (one member) leaves unasked; with two members the host must confirm.
        // Whichever branch is taken, Leave sends the same request.
        if (AmIRaidHost && Members.Count < 2)
            Leave();
        else if (AmIRaidHost)
            Dialogs.CreateMessageWithAction("DismissedRaidConfirmMessage", Leave, () => { });
        else
            Dialogs.CreateMessageWithAction("LeaveRaidConfirmMessage", Leave, () => { });
    }

    // The room itself goes, even if another screen has come over it while the world answered.
    void Leave() =>
        Http.RaidLeave_AsObservable()
            .Watch(_ => PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node), _ => { })
            .WhileAlive(this);

    void OnClickReadyCancel()
    {
        // The host's cancel calls off the count that leads to Ready; a guest has no count and
        // withdraws its readiness at the server.
        if (AmIRaidHost)
            StopCountdown();
        else
            Http.RaidReady_AsObservable(false).Watch(_ => { }, _ => { }).WhileAlive(this);
    }

    /// <summary>The checks of the ready button, in order; the team is remembered whatever they find.</summary>
    void OnClickReady()
    {
        SaveLocalHeroPreset();
        var members = Members;
        if (AmIRaidHost && _raidModeType == RaidModeType.Multi)
        {
            if (members.Count == 1)
            {
                Dialogs.CreateMessage("NeedToInviteRaidPartyMemberFirst");
                return;
            }
            // The host's own entry is passed over, because the host only declares itself ready
            // when the count ends.
            if (
                RaidRoomRules
                    .Entries(members)
                    .Exists(member => RaidRoomRules.Nickname(member) != _myNickname && !RaidRoomRules.IsReady(member))
            )
            {
                Dialogs.CreateMessage("NeedToReadyRaidPartyMemberFirst");
                return;
            }
        }
        var mine = RaidRoomRules
            .Entries(members)
            .Find(member => RaidRoomRules.Nickname(member) == Account.Nickname.Value);
        // Without an entry for this account in the party data the press ends silently.
        if (mine is null)
            return;
        if (RaidRoomRules.Entries(mine["MasterSkillIndices"]).Exists(index => index.Value.Length == 0))
        {
            Dialogs.CreateMessage("NotFoundMasterSkillInfo");
            return;
        }
        // One placed hero is enough: a count of 0 is refused, 1 passes.
        if (RaidSelectedHeroList.GetRaidSelectedHeroDataByNickname(_myNickname).Count == 0)
        {
            Dialogs.CreateMessage("SelectMoreThanOneHero");
            return;
        }
        // The match arrives as a server push, so getting ready while disconnected would mean
        // missing the start.
        if (!WebSocketManager.Instance.IsConnected.Value)
        {
            Dialogs.CreateMessage("FailToSendByPushChannel");
            return;
        }
        if (Account.RaidStamina.Value < 1)
        {
            Util.ShowRaidStaminaRefillPopup(Account.DailyChargedRaidStaminaCount.Value);
            return;
        }
        if (!AmIRaidHost)
            Ready();
        else if (_raidModeType != RaidModeType.Single)
            StartCountdown();
        else
            Dialogs.CreateMessageWithAction(
                "RaidStartConfirmMessage",
                Ready,
                () => { },
                ConstVar.Instance.GetRaidModeName(_raidModeType)
            );
    }

    // Both members' heroes, by where they stand; putting the team back later takes only the player's own.
    void SaveLocalHeroPreset()
    {
        Dictionary<string, int> heroes = [];
        foreach (var slot in RaidSelectedHeroList.GetAllRaidSelectedHeroSlot())
            if (slot.HeroData is { } hero)
                heroes[hero.HeroId] = slot.Position;
        // AutoSelectPrevHeroes reads this preset back with the same game mode, raid mode name and
        // number 1, so the two calls must change together.
        HeroManagePanel.SaveSelectedHeroes(GAME_MODE.Raid, _raidModeType.ToString(), heroes, 1, true);
    }

    void FlipPositions() => Http.RaidPositionFlip_AsObservable().Watch(_ => { }, _ => { }).WhileAlive(this);

    void DeselectAllHeroes()
    {
        // The slots are emptied first, because both the icon states and the team sent with null
        // are worked out from them.
        RaidSelectedHeroList.ClearSlotByNickname(_myNickname);
        UpdateHeroIconStates();
        SaveSelectedHeroToServer(null);
    }

    void OnClickInviteRaidPublic()
    {
        Social.ChatManager.Instance.SendPublicChat_InviteRaidPublic(_pveGameIndex);
        InviteRaidPublicButton.IsInteractable = false;
        _isPublicInvitationResting = true;
        Timers
            .AfterReal(PublicInvitationRestSeconds)
            .Watch(_ =>
            {
                // The flag falls before UpdateUI, so that the refresh already sees the rest as
                // over.
                _isPublicInvitationResting = false;
                UpdateUI();
            })
            .WhileEnabled(this);
    }
}
