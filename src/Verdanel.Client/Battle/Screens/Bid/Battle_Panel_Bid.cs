/*
 * Leads the player from the victory fanfare through the bidding to the reveal and the exits. Init
 * opens the panel and InitBid builds the cards and starts the countdown. Bidding, passing and
 * forcing the end only send requests; the view changes when a SetBidInfo call writes to the stage
 * and UpdateBidUI redraws from it. Once the stage holds BiddingEnd, EndedBid starts the routine
 * that closes the bidding, turns the cards and shows the winnings. Cards must exist before choices
 * can be drawn, so an earlier push changes only the stage.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// After a won raid the party shares its spoils: each member claims one reward or passes, the world decides, and
/// the screen reveals card by card who won which. All of its state lies in the stage of the battle.
/// </summary>
public sealed partial class Battle_Panel_Bid : SceneSingleton<Battle_Panel_Bid>
{
    const float VictorySeconds = 3;
    const float EndedSeconds = 1;
    const float WonSeconds = 0.4f;
    const float LastSeconds = 0.8f;

    public Node VictoryContainer = null!;
    public Node BiddingContainer = null!;
    public Node BidEndedContainer = null!;
    public CustomLayoutManager BidCardCustomLayoutManager = null!;
    public Node BidCardCustomLayoutManagerMask = null!;
    public BidMemberListItem[] BidMemberListItems = [];
    public CustomText LeftTimeToBidEndText = null!;
    public Node TimeLeft = null!;

    /// <summary>The time left and the buttons beside the party; they go once the bidding is closed.</summary>
    public Node BidControls = null!;
    public CustomText ChoiceHint = null!;
    public ExtendButton GiveUpToBidButton = null!;
    public ExtendButton ForceBidButton = null!;
    public Node ExitToWorldMapAlarmImage = null!;
    public Node ExitAlarmImage = null!;
    public ExtendButton ExitToWorldMapButton = null!;
    public ExtendButton ExitButton = null!;

    /// <summary>
    /// Emptied with Clear and not Dispose, because a disposed CompositeDisposable would at once
    /// dispose any timer that a later InitBid adds.
    /// </summary>
    readonly CompositeDisposable _disposableForLeftTime = [];
    /// <summary>
    /// Index i is the reward slot i. An empty list also means that the bidding view has not been
    /// laid out yet, which UpdateBidUI and BuildCards both test.
    /// </summary>
    readonly List<BidCardListItem> cards = [];

    /// <summary>The end of the bidding is shown once, however many updates come after it.</summary>
    bool isEnding;

    /// <summary>
    /// Read anew at each use, so that the panel keeps no copy that could lag behind the stage.
    /// </summary>
    static JSONNode Stage => BattleSceneManager.JStageData;
    static JSONNode Users => Stage["Users"];
    static JSONNode Rewards => Stage["GameInfo"]["BiddingRewards"];
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>
    /// The countdown is reckoned from this time; while it is empty, the clock neither writes a time
    /// nor asks for the end.
    /// </summary>
    public void SetBidInfo_ByGameEnd(JSONNode jGameEnd) => Stage["GameEndedAt"] = jGameEnd["GameEndedAt"].Value;

    public void Init()
    {
        Node.IsActive = true;
        // A rejoining player goes straight to the bidding, without the fanfare and its three
        // seconds.
        if (MyRoomInfo.Instance.IsRejoin)
        {
            InitBid();
            return;
        }
        SoundManager.InstanceOrNull?.PlayBgm("BGM_Combat_Victory", loop: false);
        VictoryContainer.IsActive = true;
        BiddingContainer.IsActive = BidEndedContainer.IsActive = false;
        Timers.After(VictorySeconds).Watch(InitBid).WhileEnabled(this);
    }

    public void SetBidInfo_ByMicroCmd(JSONNode microCmds)
    {
        // Apply writes the choices and won slots into the user entries themselves, so the redraw
        // below and the later reveal read them from there.
        BidRules.Apply(microCmds, Users, Rewards.Count);
        UpdateBidUI();
    }

    public void SetBidInfo_ByBiddingEnd()
    {
        Stage["BiddingEnd"] = true;
        UpdateBidUI();
    }

    public bool IsBiddingEnd() => Stage["BiddingEnd"].AsBool;

    public void InitBid()
    {
        VictoryContainer.IsActive = BidEndedContainer.IsActive = false;
        BiddingContainer.IsActive = true;
        ChoiceHint.SetActive(true);
        ChoiceHint.SetText("{Bid_Hint}");
        GiveUpToBidButton.SetActive(true);
        GiveUpToBidButton.IsInteractable = true;
        ExitButton.SetActive(false);
        ExitToWorldMapButton.SetActive(false);
        // Must come before the branches below: the reveal walks the cards, and UpdateBidUI returns
        // early while there are rewards but no cards.
        BuildCards();
        // Catches an end that was pushed during the fanfare, when UpdateBidUI had no cards and
        // returned without starting the reveal.
        if (IsBiddingEnd())
        {
            EndedBid();
            return;
        }
        // With nobody to wait for, the end is requested at once and no countdown starts; the
        // reveal follows when the stage is marked as ended.
        if (MyRoomInfo.Instance.JRoomInfo["GameInfo"]["Mode"].Value == "Single")
        {
            ForceBid();
            return;
        }
        Timers.Every(1).Watch(UdpateLeftTimeToBid).AddTo(_disposableForLeftTime);
        UpdateBidUI();
        // Fills in the time without waiting a second for the first tick. It follows the adding of
        // the timer, so that if the time is already up, the Clear inside stops that timer too.
        UdpateLeftTimeToBid();
    }

    public void UpdateBidUI()
    {
        // Before the cards are laid out, the bidding view shows the state as it is when it opens.
        if (cards.Count == 0 && Rewards.Count > 0)
            return;
        if (IsBiddingEnd())
        {
            EndedBid();
            return;
        }
        // Everything is unlocked first and locked again below only if the player's own entry holds
        // a choice, so the result depends on the stage alone and not on earlier redraws.
        SetInteractableOfAllBidButtons(true);
        ChoiceHint.SetText("{Bid_Hint}");
        // AddBiddingUser fills the first empty text, so without this each redraw would write the
        // same name into the next one.
        cards.ForEach(card => card.ClearNicknames());
        var me = MyAccountInfo.Instance.Nickname.Value;
        for (var p = 0; p < BidMemberListItems.Length; p++)
        {
            // The index p ties together the entry in Users, the row and the player's colour; rows
            // of the other team are emptied in place, not closed up.
            var user = Users[p];
            var nickname = user["Nickname"].Value;
            if (!BattleSceneManager.Instance.IsMyTeam(nickname))
            {
                BidMemberListItems[p].Clear();
                continue;
            }
            BidMemberListItems[p].SetData(p, user, Stage["GameInfo"]["HostNickname"].Value, false);
            // A missing key means still undecided, while -1 means passed. A pass therefore puts no
            // name on a card but still locks the player's buttons below.
            if (!user.ContainsKey("BiddingSlot"))
                continue;
            var slot = user["BiddingSlot"].AsInt;
            if (slot >= cards.Count)
                continue;
            if (slot >= 0)
                cards[slot].AddBiddingUser(true, nickname, p);
            if (nickname == me)
            {
                SetInteractableOfAllBidButtons(false);
                GiveUpToBidButton.IsInteractable = false;
                ChoiceHint.SetText(slot >= 0 ? "{Bid_Chosen}" : "{Bid_Passed}");
            }
        }
    }

    /// <summary>Each client asks for the end by its own clock when the time is up; once, since the clock stops.</summary>
    public void UdpateLeftTimeToBid()
    {
        var endedAt = Stage["GameEndedAt"].Value;
        if (endedAt.Length == 0)
            return;
        // The bidding stays open for the configured wait after the game's end. If the first term
        // is -12 seconds and the wait is 30, 18 seconds are left.
        var left =
            TimeManager.GetLeftServerTimeTo(endedAt)
            + TimeSpan.FromSeconds(Tables.UserConfigInfo.GetInt("RaidBidWaitSeconds"));
        if (left <= TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            _disposableForLeftTime.Clear();
            Http.GameBiddingForceEnd_AsObservable().Watch();
        }
        LeftTimeToBidEndText.SetText(TimeManager.GetLeftTimeInFormat(left));
    }

    public void EndedBid()
    {
        if (isEnding)
            return;
        // Set before the routine starts, since InitBid and each later redraw can come here again,
        // and a second run would repeat the reveal and the reward popup.
        isEnding = true;
        StartRoutine(Coroutine_BiddingEnded());
    }

    /// <summary>
    /// Serves both the button and single mode. It only asks: the panel closes when BiddingEnd
    /// reaches the stage.
    /// </summary>
    public void ForceBid() => Http.GameBiddingForceEnd_AsObservable().Watch();

    public void SetInteractableOfAllBidButtons(bool interactable) =>
        cards.ForEach(card => card.BidButton.IsInteractable = interactable);

    public IEnumerator<Wait> Coroutine_BiddingEnded()
    {
        CloseTheBidding();
        yield return Wait.Seconds(EndedSeconds);

        BidEndedContainer.IsActive = false;
        var party = ShowTheParty();
        var winnings = new JSONArray();
        // The nested routine fills winnings as it goes, so it must finish before the popup below
        // is given the list.
        yield return Wait.For(RevealTheWinners(party, winnings));
        yield return Wait.Seconds(LastSeconds);

        Http.GameExit_AsObservable(setChangedData: true).WithCommonErrors().Watch();
        DialogManager.Instance.CreateCommonRewardComplexPopup(
            "{RaidRewards}",
            "",
            new JSONClass { ["Rewards"] = winnings },
            false,
            nameof(GetBySomeWhereType.RaidRewards)
        );
        OfferTheWaysOut();
        yield return Wait.Frame;
    }

    void CloseTheBidding()
    {
        _disposableForLeftTime.Clear();
        GiveUpToBidButton.SetActive(false);
        ExitButton.SetActive(false);
        ExitToWorldMapButton.SetActive(false);
        TimeLeft.IsActive = false;
        BidControls.IsActive = false;
        ChoiceHint.SetActive(false);
        ForceBidButton.IsInteractable = false;
        // Its work is done: greyed beside the outcome, it would only look broken.
        ForceBidButton.SetActive(false);
        foreach (var card in cards)
        {
            // Wipes the names of those who chose the card, so that the reveal can write the winner
            // into an empty text. InitUI also shows the button again but leaves its interactable
            // state alone, hence the next line.
            card.InitUI();
            card.BidButton.IsInteractable = false;
        }
        BidEndedContainer.IsActive = true;
    }

    /// <summary>Lists the members of the player's team, who share the spoils, and clears the other rows.</summary>
    List<JSONNode> ShowTheParty()
    {
        var host = Stage["GameInfo"]["HostNickname"].Value;
        var party = new List<JSONNode>();
        for (var p = 0; p < BidMemberListItems.Length; p++)
        {
            var user = Users[p];
            if (!BattleSceneManager.Instance.IsMyTeam(user["Nickname"].Value))
            {
                BidMemberListItems[p].Clear();
                continue;
            }
            BidMemberListItems[p].SetData(p, user, host, true);
            party.Add(user);
        }
        return party;
    }

    /// <summary>Turns the cards over one by one, and adds the player's own to the winnings.</summary>
    IEnumerator<Wait> RevealTheWinners(List<JSONNode> party, JSONArray winnings)
    {
        // If both members chose slot 1, ContestedSlot is 1 and card 1 gets the priority text. If
        // one of them passed, it is -1, which no card index equals.
        var outcome = BidRules.Share(party, cards.Count);
        var me = MyAccountInfo.Instance.Nickname.Value;
        for (var i = 0; i < cards.Count; i++)
        {
            var winner = outcome.Winners[i];
            cards[i]
                .EndBid(winner, party.FindIndex(user => user["Nickname"].Value == winner), i == outcome.ContestedSlot);
            // The length check keeps an empty own nickname from matching a card that nobody won.
            if (winner == me && winner.Length > 0)
                winnings.Add(Rewards[i].Copy());
            // Only won cards hold the pace: two won cards and one unwon take 0.8 seconds and a
            // frame.
            yield return winner.Length > 0 ? Wait.Seconds(WonSeconds) : Wait.Frame;
        }
    }

    void OfferTheWaysOut()
    {
        ExitButton.SetActive(true);
        ExitToWorldMapButton.SetActive(true);
        ExitAlarmImage.IsActive = Tables.GameRoomInfo.IsAlarmOn(
            GAME_MODE.Raid,
            GameRoomInfoAlarmConditionType.ExitAlarmConditions
        );
        ExitToWorldMapAlarmImage.IsActive = Tables.GameRoomInfo.IsAlarmOn(
            GAME_MODE.Raid,
            GameRoomInfoAlarmConditionType.ExitToWorldMapAlarmConditions
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }

    /// <summary>
    /// Stops the clock, so that a panel out of view does not go on to ask for the end.
    /// </summary>
    protected override void OnDisabled()
    {
        _disposableForLeftTime.Clear();
        base.OnDisabled();
    }

    void BuildCards()
    {
        // The cards are kept when InitBid runs again. Their order must match the stage's rewards,
        // because the reveal pairs card i with Rewards[i].
        if (cards.Count > 0)
            return;
        var rewards = MyRoomInfo.Instance.JRoomInfo["GameInfo"]["BiddingRewards"];
        for (var i = 0; i < rewards.Count; i++)
        {
            var card = BidCardCustomLayoutManager.Get<BidCardListItem>();
            card.SetData(i, rewards[i]);
            card.InitUI();
            cards.Add(card);
        }
    }

    /// <summary>
    /// Slot -1 stands for a pass. The buttons lock only when the choice comes back through the
    /// stage.
    /// </summary>
    void OnClickGiveUp() => Http.GameBid_AsObservable(-1).Watch();

    // The lobby then reopens the raid, as the result screen's own exit does; the scene is never left empty.
    void OnClickExit() => BattleSceneManager.Instance.GameEnd(true);

    /// <summary>
    /// Clears the remembered scene and game before leaving by the same GameEnd call as the other
    /// exit, so that the raid is not there to be reopened.
    /// </summary>
    void OnClickExitToWorldMap()
    {
        LoadScene.SetLastSceneData(LAST_SCENE.NONE);
        LoadScene.SetLastGameData(GAME_MODE.NONE, null);
        LoadScene.SetRetryOrNext(false, false);
        BattleSceneManager.Instance.GameEnd(true);
    }
}
