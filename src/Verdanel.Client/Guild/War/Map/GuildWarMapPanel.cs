/*
 * Draws the guild war map and redraws it whenever the war's phase, its data or the guild's
 * application changes. OnCreated wires the buttons, indexes the way images and binds the spots,
 * OnEnabled subscribes to the changes, and Init refreshes the panel and then handles a finished
 * battle. Every redraw goes through UpdateUI, which drops old timers, hides the phase's parts,
 * shows those the phase calls for and draws the spots last. Spots are keyed both by war number and
 * by place on the map, and the two must not be mixed: war data uses numbers, way images use
 * places.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild war's screen: the 28 spots of the map as buildings in their owners' colours, the ways between them, the
/// phase's timer and both guilds' scores, and outside the fighting a block or the war's result over the map. The
/// player's own side is always drawn on the left, in blue. Each opening runs <see cref="Init"/>.
/// </summary>
public sealed partial class GuildWarMapPanel : SceneSingleton<GuildWarMapPanel>
{
    public Node GuildWarSpotsContainer = null!;
    public Node PathImagesContainer = null!;
    public GuildWarMapTimer GuildWarMapTimer = null!;
    /// <summary>
    /// ShowFight fills this one with the player's own side, whichever team that is, and the B score
    /// with the other side.
    /// </summary>
    public GuildWarMapScore GuildWarMapScoreA = null!;
    public GuildWarMapScore GuildWarMapScoreB = null!;
    public ExtendButton ShowGuildWarCurrentStatePopupButton = null!;
    public ExtendButton ShowGuildWarHistoryPopupButton = null!;
    public ExtendButton ShowGuildWarGameReadyPanelButton = null!;
    public Node ShowGuildWarGameReadyPanelButtonEffect = null!;
    public ExtendButton ResetGuildWarApplicationButton = null!;
    public Node BreakTimeCoverImage = null!;
    public Node Block_Container = null!;
    public CustomText Block_TitleText = null!;
    public CustomText Block_LeftTimeText = null!;
    public Node Result_Container = null!;
    public Image Result_WinImage = null!;
    public CustomText Result_DescText = null!;
    public CustomText Result_LeftTimeText = null!;
    public Node NoGuildWarMemberDescContainer = null!;
    public CustomText NoGuildWarMemberDescText = null!;
    public ScrollView MapScrollRect = null!;
    public GuildWarSpotOccupyInfo GuildWarSpotOccupyInfo = null!;
    /// <summary>
    /// On while OccupySpot runs; Init also switches it off, in case that routine was cut short.
    /// </summary>
    public Node DeactiveCoverImage = null!;

    /// <summary>How long the taking of a spot is shown; the configuration's, once the screen exists.</summary>
    public float SpotOccupyDirectionSeconds = 5;

    /// <summary>
    /// Starts from a default so that the phase can be read before the first refresh; UpdateUI
    /// replaces it each time.
    /// </summary>
    GuildWarState _guildWarState = GuildWarManager.DefaultGuildWarState;
    /// <summary>
    /// Holds the same objects as _guildWarSpotsForMap, and InitSpots refills both together. If the
    /// first number for the player's side is 15, the spot at place "1" is found under "15" here and
    /// under "1" there.
    /// </summary>
    readonly Dictionary<string, GuildWarSpot> _guildWarSpots = [];
    readonly Dictionary<string, GuildWarSpot> _guildWarSpotsForMap = [];
    /// <summary>
    /// Way images by the place at one end, then by the place at the other; these are places, not
    /// war numbers.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, Node>> _pathImages = [];
    /// <summary>
    /// Holds the running countdowns. It is emptied with Clear and not disposed, since a disposed
    /// CompositeDisposable would at once dispose whatever is added later.
    /// </summary>
    readonly CompositeDisposable _disposable = [];
    /// <summary>
    /// The side for which the spots were last bound, which InitSpots compares to skip needless
    /// work.
    /// </summary>
    bool _isMyGuildWarTeamTypeA;

    static GuildWarManager War => GuildWarManager.Instance;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The spots by their number, as the war data names them.</summary>
    public IReadOnlyDictionary<string, GuildWarSpot> GuildWarSpots => _guildWarSpots;

    /// <summary>The spots by their place on the map, from 1.</summary>
    public IReadOnlyDictionary<string, GuildWarSpot> GuildWarSpotsForMap => _guildWarSpotsForMap;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowGuildWarCurrentStatePopupButton.Clicked.Watch(ShowCurrentState).WhileAlive(this);
        ShowGuildWarHistoryPopupButton.Clicked.Watch(ShowHistory).WhileAlive(this);
        ShowGuildWarGameReadyPanelButton.Clicked.Watch(ShowGameReady).WhileAlive(this);
        ResetGuildWarApplicationButton.Clicked.Watch(ConfirmResetApplication).WhileAlive(this);
        IndexPathImages();
        LiftSpotTags();
        SpotOccupyDirectionSeconds = Tables.GuildWarConfigInfo.GetFloat("SpotOccupyDirectionSeconds");
        // Forced, because the remembered side starts as false: a player who is not on team A would
        // look unchanged and the dictionaries would stay empty.
        InitSpots(true);
        ClearSpots();
    }

    /// <summary>
    /// The subscriptions last only while the panel is enabled, so changes made meanwhile reach the
    /// map through the refresh in Init.
    /// </summary>
    protected override void OnEnabled()
    {
        War.GuildWarState.Changes.Watch(OnStateChanged).WhileEnabled(this);
        War.GuildWarData.Changes.Watch(UpdateUI).WhileEnabled(this);
        War.GuildWarApplicationData.Changes.Watch(UpdateUI).WhileEnabled(this);
    }

    protected override void OnDisabled() => _disposable.Clear();

    void OnStateChanged(GuildWarState state)
    {
        _guildWarState = state;
        UpdateUI();
    }

    /// <summary>Builds the spots for the player's side, refreshes, and finishes the return from a battle.</summary>
    public void Init()
    {
        InitSpots(true);
        ClearSpots();
        // These steps undo what OccupySpot switches over while it plays, so that an opening does
        // not start with its cover on or the pills hidden.
        GuildWarSpotOccupyInfo.Node.IsActive = false;
        DeactiveCoverImage.IsActive = false;
        foreach (var spot in _guildWarSpots.Values)
            spot.Pills.IsActive = true;
        UpdateUI();
        // Comes after UpdateUI, since it decides by the phase and by the spots' owners, which must
        // be current by then.
        ReturnFromBattle();
    }

    void IndexPathImages()
    {
        foreach (var image in PathImagesContainer.Children)
        {
            // An image named "3-7" joins places 3 and 7; a name that does not split into exactly
            // two parts is no way and is skipped.
            var ends = image.Name.Split('-');
            if (ends.Length != 2)
                continue;
            // Takes the inner dictionary of the first end, or creates and stores an empty one in
            // the same expression.
            var from = _pathImages.TryGetValue(ends[0], out var found) ? found : _pathImages[ends[0]] = [];
            // A second image with the same name is ignored and the first one kept.
            from.TryAdd(ends[1], image);
        }
    }

    /// <summary>Binds each place to the spot that the player's side sees there; only when that side changes.</summary>
    public void InitSpots(bool forceRefresh)
    {
        var isA = War.MyGuildWarTeamType == GuildWarTeamType.A;
        if (!forceRefresh && isA == _isMyGuildWarTeamTypeA)
            return;
        _isMyGuildWarTeamTypeA = isA;
        _guildWarSpots.Clear();
        _guildWarSpotsForMap.Clear();
        // The index gives the place and the value the war number, so numbers[0] = 15 puts spot
        // "15" at place "1". The two sides have their own arrays, which is how the same war looks
        // different to each.
        var numbers = ConstVar.GuildWarSpotNumbers_ByGuildWarTeamType[War.MyGuildWarTeamType];
        for (var i = 0; i < numbers.Length; i++)
        {
            var (place, number) = (Text(i + 1), Text(numbers[i]));
            var row = Tables.GuildWarSpotInfo.Get(number);
            var style = ConstVar.GuildWarTeamTypes_ByString[row["OwnerTeam"].Value];
            // A place without a spot node enters neither dictionary, so lookups elsewhere must
            // allow for a missing spot.
            if (GuildWarSpotsContainer.Find(place)?.Get<GuildWarSpot>() is not { } spot)
                continue;
            // The style here comes from the table's starting owner; ShowOwner later replaces it
            // with the live one.
            spot.Init(row, style, number);
            _guildWarSpots[number] = spot;
            _guildWarSpotsForMap[place] = spot;
        }
    }

    /// <summary>The spots' signs and pills, on a layer over the break's dim and under the defenders that gather.</summary>
    public Node SpotTagsContainer = null!;

    // Each place's sign moves to the same place on the layer over the break's dim.
    void LiftSpotTags()
    {
        // Searches the nodes and not the dictionaries, because it runs in OnCreated before any
        // spot is bound. The sign finds its new parent by the spot node's name, so both layers
        // must use the same names.
        foreach (var spot in GuildWarSpotsContainer.GetAllBelow<GuildWarSpot>(includeInactive: true))
            if (SpotTagsContainer.Find(spot.Node.Name) is { } place)
                spot.Tags.SetParent(place);
    }

    /// <summary>
    /// Reaches only bound spots, so it has to follow InitSpots.
    /// </summary>
    public void ClearSpots()
    {
        foreach (var spot in _guildWarSpots.Values)
            spot.ClearSpotData();
    }

    /// <summary>Shows what the phase allows: a block, the fight, or the result, and the spots under them.</summary>
    public void UpdateUI()
    {
        GuildWarMapScoreA.Init(GuildWarTeamType.A);
        GuildWarMapScoreB.Init(GuildWarTeamType.B);
        // Must come before the switch, whose branches add new countdowns; later it would stop
        // those too.
        _disposable.Clear();
        _guildWarState = War.GuildWarState.Value;
        HideAll();
        switch (_guildWarState.GuildWarStateType)
        {
            case GuildWarStateType.Ready:
                UpdateBlock(Util.GetTs("GuildWar_NoGuildWarSchedule"));
                break;
            case GuildWarStateType.Prepare:
                ShowPreparation();
                break;
            // A war can be over while the phase is still Match. This guarded case has to stand
            // above the plain one, which takes every Match.
            case GuildWarStateType.Match when War.GuildWarEnd.Value:
                UpdateBattleResult(false);
                break;
            case GuildWarStateType.Match:
                UpdateBlock("");
                UpdateNoGuildWarMember();
                break;
            case GuildWarStateType.FirstHalf or GuildWarStateType.Break or GuildWarStateType.SecondHalf:
                ShowFight();
                break;
            case GuildWarStateType.Reward:
                UpdateBattleResult(true);
                break;
        }
        // Rebinds if the player's side has changed, and must precede UpdateSpots, which finds its
        // spots in the dictionaries.
        InitSpots(false);
        UpdateSpots();
    }

    /// <summary>
    /// A part that some phase shows has to be listed here, or it would stay on in a phase that does
    /// not mention it.
    /// </summary>
    void HideAll()
    {
        GuildWarMapTimer.Node.IsActive = false;
        GuildWarMapScoreA.Node.IsActive = false;
        GuildWarMapScoreB.Node.IsActive = false;
        Block_Container.IsActive = false;
        Result_Container.IsActive = false;
        ShowGuildWarCurrentStatePopupButton.Node.IsActive = false;
        ShowGuildWarHistoryPopupButton.Node.IsActive = false;
        ShowGuildWarGameReadyPanelButton.Node.IsActive = false;
        ShowGuildWarGameReadyPanelButtonEffect.IsActive = false;
        ResetGuildWarApplicationButton.Node.IsActive = false;
        BreakTimeCoverImage.IsActive = false;
        NoGuildWarMemberDescContainer.IsActive = false;
    }

    /// <summary>
    /// Members get the button to the ready panel, with its effect until the teams are selected. The
    /// reset button depends on the guild master's rank and a completed application, not on
    /// membership in the war.
    /// </summary>
    void ShowPreparation()
    {
        var member = War.AmIGuildWarMember;
        var waitingTeams = member && !War.IsTeamSelectCompleted;
        ShowGuildWarGameReadyPanelButton.Node.IsActive = member;
        ShowGuildWarGameReadyPanelButtonEffect.IsActive = waitingTeams;
        ResetGuildWarApplicationButton.Node.IsActive = War.IsApplicationCompleted && Account.IsGuildMaster();
        // Opens the ready panel unasked when a hero selection is already stored but the teams are
        // not yet selected.
        if (waitingTeams && Account.GetString("Setting_GuildWarSelectedHeroes", "").Length > 0)
            ShowGameReady();
        UpdateBlock("");
        UpdateNoGuildWarMember();
    }

    void ShowFight()
    {
        // Without a war id the guild takes no part, so a block with fixed words stands in place of
        // the fight.
        if (War.GuildWarId.Length == 0)
        {
            UpdateBlock(Util.GetTs("GuildWar_NotJoinedGuildWar"));
            ClearSpots();
            return;
        }
        // Until the data has arrived everything stays hidden; its change then runs UpdateUI again
        // through the subscription.
        if (!War.GuildWarDataInitialized)
            return;
        ShowGuildWarCurrentStatePopupButton.Node.IsActive = true;
        ShowGuildWarHistoryPopupButton.Node.IsActive = true;
        GuildWarMapTimer.Node.IsActive = true;
        GuildWarMapTimer.SetData(_guildWarState.GuildWarStateType);
        ShowScore(GuildWarMapScoreA, War.MyGuildWarTeamType);
        ShowScore(GuildWarMapScoreB, War.OtherGuildWarTeamType);
        BreakTimeCoverImage.IsActive = _guildWarState.GuildWarStateType == GuildWarStateType.Break;
        // A war that has ended keeps its scores and timer in view under the result, with the
        // result's words shown.
        if (War.GuildWarEnd.Value)
            UpdateBattleResult(false);
        else
            UpdateNoGuildWarMember();
        // Each of the three checks for its own phase, so at most one popup opens.
        CheckShowGuildWarStartFirstHalfPopup();
        CheckShowGuildWarStartSecondHalfPopup();
        CheckShowGuildWarBreakTimePopup();
    }

    /// <summary>
    /// A side without data returns early and stays hidden, as HideAll left it.
    /// </summary>
    static void ShowScore(GuildWarMapScore score, GuildWarTeamType side)
    {
        if (War.GetGuildData(side) is null)
            return;
        score.Node.IsActive = true;
        score.SetData(side);
    }

    /// <summary>Owners and marks of every spot, then the ways that the player's connected spots open.</summary>
    public void UpdateSpots()
    {
        if (
            _guildWarState.GuildWarStateType
            is GuildWarStateType.Ready
                or GuildWarStateType.Prepare
                or GuildWarStateType.Match
        )
        {
            ClearSpots();
            return;
        }
        var own = War.MyGuildWarTeamType;
        // All owners are set before any mark. In a single pass, a spot's own turn in ShowOwner
        // could undo the enabled state that an earlier neighbour had given it.
        foreach (var entry in War.SpotDatas)
            ShowOwner(entry, own);
        // Once the spoils are being shared out no spot can be attacked, so none is marked.
        if (_guildWarState.GuildWarStateType != GuildWarStateType.Reward)
            foreach (var entry in War.SpotDatas)
                MarkAttackable(entry, own);
        // One own connected end is enough: the way 3-7 shows when the player holds a connected 3
        // and the opponent 7, and is hidden when the opponent holds both.
        foreach (var (from, ends) in _pathImages)
        foreach (var (to, image) in ends)
            image.IsActive = IsOwnConnected(from, own) || IsOwnConnected(to, own);
    }

    void ShowOwner(JSONNode entry, GuildWarTeamType own)
    {
        if (!_guildWarSpots.TryGetValue(entry["SpotNumber"].Value, out var spot))
            return;
        var owner = War.GetGuildWarTeamType(entry["OwnerGuildId"].Value);
        spot.ClearSpotData();
        // The style depends on both the viewer's side and the owner, so the same owner can look
        // different to each guild.
        spot.SetSpotData(entry, owner, ConstVar.GuildWarTeamTypesForStyle[own][owner]);
        spot.ClearState();
        var isolated = War.IsIsolatedSpot(owner, spot.SpotNumberAsString);
        // Own spots are enabled unless isolated. All others start disabled here, and only
        // MarkAttackable enables them.
        spot.SetEnableState(owner == own && !isolated);
        spot.SetIsolateState(isolated);
    }

    /// <summary>
    /// Works outwards from one of the player's connected spots to its neighbours; an isolated spot
    /// opens no attack.
    /// </summary>
    void MarkAttackable(JSONNode entry, GuildWarTeamType own)
    {
        if (
            !_guildWarSpots.TryGetValue(entry["SpotNumber"].Value, out var spot)
            || spot.GuildWarTeamTypeForOwner != own
            || spot.IsIsolated
        )
            return;
        // The list holds war numbers, hence the lookup in _guildWarSpots and not by place.
        foreach (var next in spot.GuildWarSpotInfo["AttackableSpots"].Childs)
        {
            if (
                !_guildWarSpots.TryGetValue(next.Value, out var neighbour)
                || neighbour.GuildWarTeamTypeForOwner == own
                || neighbour.GuildWarSpotType == GuildWarSpotType.Basement
            )
                continue;
            // A shielded neighbour gets neither mark nor enabling. Both values depend on the
            // neighbour alone, so reaching it from two own spots gives the same result.
            neighbour.SetAttattackableState(!neighbour.IsShield);
            neighbour.SetEnableState(!neighbour.IsShield);
        }
    }

    /// <summary>
    /// Takes a place, as the way images name it; a place with no bound spot counts as not
    /// connected. It relies on ShowOwner having set owner and isolation.
    /// </summary>
    bool IsOwnConnected(string place, GuildWarTeamType own) =>
        _guildWarSpotsForMap.TryGetValue(place, out var spot)
        && spot.GuildWarTeamTypeForOwner == own
        && !spot.IsIsolated;

    void ShowCurrentState() =>
        DialogManager.Instance.CreatePopup("GuildWarCurrentStatePopup", "{GuildWarCurrentStatePopup_Title}");

    void ShowHistory() => DialogManager.Instance.CreatePopup("GuildWarHistoryPopup", "{GuildWarHistoryPopup_Title}");

    static void ShowGameReady() => PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarGameReady);

    void ConfirmResetApplication() =>
        DialogManager.Instance.CreateMessageWithAction(
            "GuildWar_ResetApplicationConfirmMessage",
            ResetApplication,
            null
        );

    /// <summary>
    /// Checks the conditions again, because the phase, the application or the player's rank may
    /// have changed while the confirmation was open.
    /// </summary>
    void ResetApplication()
    {
        if (
            War.GuildWarState.Value.GuildWarStateType != GuildWarStateType.Prepare
            || !War.IsApplicationCompleted
            || !Account.IsGuildMaster()
        )
            return;
        HTTPNetworkManager
            .Instance.GuildWarMatchCancel_AsObservable()
            .Watch(_ => PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node), _ => { });
    }

    /// <summary>
    /// Builds the keys for nodes, table rows and dictionaries, so 5 gives "5" under any culture.
    /// </summary>
    static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
