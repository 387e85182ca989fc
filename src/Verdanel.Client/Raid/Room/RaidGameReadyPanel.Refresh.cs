using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

// Drawing the whole room again from the party that the server pushed.
partial class RaidGameReadyPanel
{
    int _combinedCombatPower;

    /// <summary>Redraws the room from the party: title, chat lines of what changed, countdown, rows, grid and controls.</summary>
    public void UpdateUI()
    {
        var party = Party.RaidPartyData.Value;
        if (party is not JSONClass || party.Count == 0)
            return;
        ResetRefresh();
        var modeChanged = ReadMode(party);
        var members = party["Members"];
        if (members.Count == 0)
        {
            foreach (var row in RaidMemberListItems)
                row.NicknameText.SetText("");
            _raidState = RaidState.NoMember;
            UpdateControls(members);
            return;
        }
        var flipped = !modeChanged && IsFlipped(members);
        TellChanges(members, flipped);
        StopCountdownIfThePartyBroke(members);
        AmIRaidHost = _myNickname == members[0]["HostNickname"].Value;
        (_myPlayerNumber, _otherPlayerNumber) = AmIRaidHost ? (0, 1) : (1, 0);
        RaidSelectedHeroList.ClearAllSlot(modeChanged || flipped);
        RaidSelectedHeroList.Init();
        DrawMembers(members);
        ForgetOthersHeroesNotPlaced();
        _raidState = RaidState.PickHero;
        UpdateHeroIconStates();
        UpdateMasterSkill(modeChanged || flipped);
        UpdateControls(members);
    }

    void ResetRefresh()
    {
        AmIRaidHost = false;
        _raidState = RaidState.None;
        _otherNickname = "";
        _myPlayerNumber = 0;
        _otherPlayerNumber = -1;
        _myValidPositionCount = 0;
        _combinedCombatPower = 0;
    }

    // The first refresh of every showing counts as a change of mode, so that the title is the current stage's and the
    // master skills of an earlier room are not taken for the positions having been flipped.
    bool ReadMode(JSONNode party)
    {
        var mode = ConstVar.Instance.GetRaidModeTypeByString(party["Mode"].Value);
        var changed = mode != _raidModeType || _isFirstRefreshOfShowing;
        _isFirstRefreshOfShowing = false;
        _raidModeType = mode;
        if (changed)
            TitleText.SetText(
                $"{Util.FormatTranslationString("Raid")} - {_pveGameInfoName} [{ConstVar.Instance.GetRaidModeName(mode)}]"
            );
        return changed;
    }

    // The host's master skills stand at the host's lowest position; someone else there means the positions were swapped.
    bool IsFlipped(JSONNode members)
    {
        var list = MasterSkillListAt(RaidRoomRules.MasterSkillPosition(members[0]["ValidPositions"]));
        return list is not null && RaidRoomRules.Nickname(members[0]) != list.Nickname;
    }

    void TellChanges(JSONNode members, bool flipped)
    {
        foreach (var line in RaidRoomRules.SystemLines(_jaOriginalMembers, members, flipped))
            AddChat(
                new JSONClass
                {
                    ["ChatType"] = RaidRoomRules.System,
                    ["Msg"] = line.Nickname is { } nickname
                        ? Util.FormatTranslationString(line.Key, Markup.Literal(nickname))
                        : Util.FormatTranslationString(line.Key),
                }
            );
    }

    void StopCountdownIfThePartyBroke(JSONNode members)
    {
        var counting = _isDoingCountdown;
        var memberLeft = counting && RaidRoomRules.MemberLeft(_jaOriginalMembers, members);
        var readyCancelled = counting && RaidRoomRules.ReadyCancelled(_jaOriginalMembers, members, _myNickname);
        _jaOriginalMembers = members;
        if (!counting)
            return;
        if (memberLeft)
            StopCountdown();
        if (readyCancelled)
            StopCountdown();
    }

    void DrawMembers(JSONNode members)
    {
        var sortType = CurrentSortChoice.HeroSortType;
        for (var i = 0; i < RaidMemberListItems.Length; i++)
        {
            var row = RaidMemberListItems[i];
            // A member's row is drawn whole from the member; only an empty place is drawn for the mode.
            if (i >= members.Count)
            {
                row.InitAs(_raidModeType);
                continue;
            }
            var member = members[i];
            var nickname = RaidRoomRules.Nickname(member);
            var isMe = nickname == _myNickname;
            var validPositions = member["ValidPositions"];
            if (isMe)
            {
                _isReady = RaidRoomRules.IsReady(member) || _isDoingCountdown;
                _myValidPositionCount = validPositions.Count;
            }
            else
            {
                _otherNickname = nickname;
                Party.LastPartyMemberNickname = nickname;
            }
            row.SetData(i, member);
            RaidSelectedHeroList.InitSlots(nickname, i, validPositions, isMe && !_isReady);
            PlaceHeroes(member["SelectedHeroes"], sortType);
        }
    }

    // A position beyond the grid is skipped: the rest of the member's heroes still show.
    void PlaceHeroes(JSONNode selected, HEROSORT_TYPE sortType)
    {
        foreach (var entry in RaidRoomRules.Entries(selected))
        {
            var position = entry["Position"].AsInt;
            if (position < 0 || position >= RaidSelectedHeroList.GetAllRaidSelectedHeroSlot().Count)
                continue;
            var hero = Account.GetHeroData(entry["Id"].Value) ?? OthersHero(entry);
            RaidSelectedHeroList.SetHero(hero, position, sortType);
            _combinedCombatPower += hero.CombatPower.Value;
        }
    }

    void UpdateControls(JSONNode members)
    {
        var free = !_isReady;
        ShowMasterSkillSettingButton.IsInteractable = free;
        AutoSelectHeroButton.IsInteractable = free;
        UpdateTeamButtons();
        foreach (var row in RaidMemberListItems)
            row.KickButton.IsInteractable = free;
        ReadyCompleteButton.Node.IsActive = !_isReady;
        ReadyCancelButton.Node.IsActive = _isReady;
        var leading = AmIRaidHost && free && _raidModeType == RaidModeType.Multi;
        FlipPositionButton.Node.IsActive = AmIRaidHost;
        FlipPositionButton.IsInteractable = leading;
        InviteRaidPublicButton.Node.IsActive = AmIRaidHost;
        InviteRaidPublicButton.IsInteractable =
            leading && members.Count == 1 && !_isDoingCountdown && !_isPublicInvitationResting;
        TeamCombatPowerText.SetText(Util.toGN(_combinedCombatPower));
    }

    // Emptying the team asks first, so it is offered only while there is a hero of the player's own to take off. Ready
    // stands on a dark plate while its press would only say what is missing, and the room says it just above Ready.
    void UpdateTeamButtons()
    {
        var mine = RaidSelectedHeroList.GetRaidSelectedHeroDataByNickname(_myNickname).Count;
        DeselectAllHeroButton.IsInteractable = !_isReady && mine > 0;
        var lack = _isReady ? null : RaidRoomRules.ReadyLack(Members, _myNickname, _raidModeType, mine);
        ReadyCompleteButton.Reskin(lack is null ? Skin.MainButton : Skin.WaitingButton);
        // A partner awaited is said in the partner's own row of master skills, which keeps its room meanwhile.
        var awaited = lack == PartnerAwaited;
        PartnerSkillsPlace.IsActive = awaited;
        ReadyLack.Node.IsActive = lack is not null && !awaited;
        if (lack is not null)
            ReadyLack.SetText(ReadyLackKey(lack));
    }

    const string PartnerAwaited = "RaidRoom_NeedGuest";

    static string ReadyLackKey(string lack) => $"{{{lack}}}";
}
