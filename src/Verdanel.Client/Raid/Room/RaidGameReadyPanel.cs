using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// The raid room: a host and at most one guest place heroes on their own positions, choose master skills, get ready,
/// and the host starts the raid. Every change is sent at once, and the room is drawn again from the party that the
/// server pushes back.
/// </summary>
public sealed partial class RaidGameReadyPanel : SceneSingleton<RaidGameReadyPanel>
{
    public enum RaidState
    {
        None,
        NoMember,
        PickHero,
        Ready,
    }

    RaidState _raidState = RaidState.None;
    int _raidCountdownSecondsToGameStart = 5;
    int _raidChatLineLimit = 10;
    string _myNickname = "";
    int _myPlayerNumber;
    string _otherNickname = "";
    int _otherPlayerNumber;
    bool _isReady;
    bool _isDoingCountdown;
    int _myValidPositionCount;
    string _pveGameInfoName = "";
    string _pveGameIndex = "";
    readonly List<string> _recommendMasterSkillIndices = [];
    JSONNode _jaOriginalMembers = new JSONArray();
    RaidModeType _raidModeType = RaidModeType.None;

    // Whether the next refresh is the first of a showing, which compares the mode as if it had changed.
    bool _isFirstRefreshOfShowing;

    readonly SerialDisposable _disposable = new();
    readonly SerialDisposable _disposableForLeftTime = new();
    readonly SerialDisposable _disposableForCountdown = new();
    readonly CompositeDisposable _whileShown = [];
    bool _isShown;

    /// <summary>The player leads the party.</summary>
    public bool AmIRaidHost { get; private set; }

    public RaidState State => _raidState;
    public bool IsReady => _isReady;
    public bool IsDoingCountdown => _isDoingCountdown;
    public RaidModeType RaidModeType => _raidModeType;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static RaidManager Party => RaidManager.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _raidCountdownSecondsToGameStart = Tables.UserConfigInfo.GetInt("RaidCountdownSecondsToGameStart");
        _raidChatLineLimit = Tables.UserConfigInfo.GetInt("RaidChatLineLimit");
        RaidPartyChatInputField.CharacterLimit = Tables.UserConfigInfo.GetInt("RaidChatCharacterLimit");
        CreateSortChoices();
        BindControls();
    }

    protected override void OnEnabled() => OnShown();

    protected override void OnDisabled()
    {
        OnHidden();
        HeroListDisplayedLayout.SwitchOffRows();
    }

    protected override void OnDestroyed()
    {
        OnHidden();
        ForgetPartnersHeroes();
        base.OnDestroyed();
    }

    void OnShown()
    {
        if (_isShown || !Node.IsLive)
            return;
        _isShown = true;
        _myNickname = Account.Nickname.Value;
        _isFirstRefreshOfShowing = true;
        RaidPartyChatInputField.Submitted.Add(_ => OnEndEditChat()).AddTo(_whileShown);
        WatchMasterSkills();
        InitUI();
        _disposable.Disposable = Party.RaidPartyData.Watch(_ => UpdateUI());
        ClearChat();
        Party.RaidPartyChatList.Watch(_ => UpdateChatUI()).AddTo(_whileShown);
        AutoSelectPrevHeroes();
    }

    void OnHidden()
    {
        if (!_isShown)
            return;
        _isShown = false;
        _whileShown.Clear();
        _disposable.Disposable = null;
        EndHeroIconTaps();
        ForgetPartnersHeroes();
        _isPublicInvitationResting = false;
        _disposableForLeftTime.Disposable = null;
        _disposableForCountdown.Disposable = null;
        // A countdown that was under way when the room went out of sight is over; the next room opens unlocked.
        _isDoingCountdown = false;
        CloseMasterSkillPanel();
    }

    /// <summary>Sets the room up for the party as it stands: its stage, an empty grid, rows, list, chat and timer.</summary>
    public void InitUI()
    {
        var party = Party.RaidPartyData.Value;
        _jaOriginalMembers = party["Members"];
        ReadStage(party);
        InitMasterSkillIcon();
        RaidSelectedHeroList.ClearAllSlot(true);
        RaidSelectedHeroList.Init();
        foreach (var row in RaidMemberListItems)
            row.Clear();
        ClearHeroList();
        ScrollHeroListToTop();
        CreateHeroList();
        // The drop-down keeps its value among its options: -1 shows the first and always sorts again.
        HeroListSortDropdown.Value = -1;
        CloseMasterSkillPanel();
        AmIRaidHost = _myNickname == RaidRoomRules.Entries(party["Members"]).FirstOrDefault()?["HostNickname"].Value;
        Guide.GuideManager.TellMoment(
            "RaidGameReadyPanel_" + ConstVar.Instance.GetRaidModeTypeByString(party["Mode"].Value)
        );
        RaidPartyChatText.SetText("");
        ChatEmpty.IsActive = true;
        RaidPartyChatInputField.SetSilently("");
        _disposableForLeftTime.Disposable = Timers.EveryReal(1).Watch(_ => UpdateLeftTimeToClose());
        UpdateLeftTimeToClose();
    }

    void ReadStage(JSONNode party)
    {
        var stage = party["Step"].AsInt - 1;
        var raid = JSONManager.GetSJObject("RaidInfo", true)[party["Act"].Value];
        _pveGameIndex = raid["PveGameIndices"][stage].Value;
        var guideIndex = raid["PveGameGuideIndices"][stage].Value;
        _pveGameInfoName = Tables.PveGameInfo.Get(_pveGameIndex)["Name"].Value;
        _recommendMasterSkillIndices.Clear();
        _recommendMasterSkillIndices.AddRange(
            Tables.PveGameGuideInfo.GetRecommendMasterSkillIndices_ByPveGameGuideIndex(guideIndex)
        );
        RequireCombatPowerText.SetText(Util.toGN(Tables.PveGameInfo.GetFinalCombatPower(_pveGameIndex)));
        TeamCombatPowerText.SetText("0");
    }
}
