/*
 * Draws one rating entry and carries the player's vote and delete actions to the server. The item
 * is reusable: init binds it to an entry, redraws it without a vote, then asks for the player's
 * own vote and redraws when that arrives. A toggle press goes through OnToggle and Vote, and an
 * accepted answer updates the counts in JData before the owner is told through a callback.
 * UpdateUI redraws from JData and the vote state, so both have to be current before it is called.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Heroes;

/// <summary>One entry of a hero's rating board, with the player's like or dislike and, on the own entry, a delete.</summary>
public sealed class HeroRatingBoardListItem : Component
{
    /// <summary>
    /// The names matter as well as the numbers: Vote sends vote.ToString() in its request, so
    /// renaming Like or Dislike changes what goes over the network.
    /// </summary>
    public enum VoteStateType
    {
        None = 0,
        Like = 1,
        Dislike = 2,
    }

    public Node Best = null!;
    public CustomText Name = null!;
    public CustomText Date = null!;
    public CustomText LikeCount = null!;
    public CustomText DislikeCount = null!;
    public CustomText Content = null!;
    public HeroRatingInfo HeroRatingInfoPVP = null!;
    public HeroRatingInfo HeroRatingInfoPVE = null!;
    public ToggleButton LikeToggleButton = null!;
    public ToggleButton DislikeToggleButton = null!;
    public ExtendButton DeleteButton = null!;

    /// <summary>
    /// Missing until init. SetBest and SetVoteInfo write into it, so the owner can read the current
    /// counts from here after a callback.
    /// </summary>
    public JSONNode JData { get; private set; } = JSONNode.Missing;

    Action<HeroRatingBoardListItem>? _onDeleteSuccess;
    Action<HeroRatingBoardListItem>? _onChangeLike;
    bool _isBest;
    VoteStateType _voteState;
    /// <summary>
    /// Holds the running vote lookup. Assigning a new one disposes the one before, so a late reply
    /// for an earlier entry cannot change an item that has since been bound to another.
    /// </summary>
    readonly SerialDisposable voteRecord = new();

    public VoteStateType VoteState => _voteState;
    public string Id => JData["Id"].Value;
    public int Like => JData["Like"].AsInt;
    public int Dislike => JData["Dislike"].AsInt;

    /// <summary>
    /// Binds the item to an entry and may be called again on a reused item. Either callback may be
    /// null.
    /// </summary>
    public void init(
        JSONNode jData,
        Action<HeroRatingBoardListItem>? onDeleteSuccess,
        Action<HeroRatingBoardListItem>? onChangeLike
    )
    {
        JData = jData;
        // The flag is kept as text, matching what SetBest writes; an entry without it counts as
        // not best.
        _isBest = jData["_IsBest"].Exists && jData["_IsBest"].Value == "True";
        (_onDeleteSuccess, _onChangeLike) = (onDeleteSuccess, onChangeLike);
        // A reused item starts with no vote, so that it never shows the vote of the entry it showed before.
        _voteState = VoteStateType.None;
        UpdateUI();
        // An entry without an id has no vote to look up, but the assignment still ends the lookup
        // of the previous entry. A failed lookup leaves both toggles off.
        voteRecord.Disposable = HeroRatingRules.HasId(jData)
            ? DelayedRequestManager2
                .Instance.Request_AsObservable($"/user/hero/rating-vote/{Id}", HttpVerb.Get)
                .Watch(reply => SetVote(HeroRatingRules.VoteOf(reply["Vote"].Value)), _ => { })
            : Disposable.Empty;
    }

    public void SetBest(bool isBest)
    {
        _isBest = isBest;
        // Written into the entry too, so that a later init with the same data shows the badge
        // again.
        JData["_IsBest"] = isBest ? "True" : "False";
        UpdateUI();
    }

    /// <summary>
    /// Only stores and redraws: it sends no request and calls no callback, so the board can use it
    /// to bring a second item for the same entry into line without starting a loop.
    /// </summary>
    public void SetVoteInfo(VoteStateType voteState, int like, int dislike)
    {
        _voteState = voteState;
        (JData["Like"], JData["Dislike"]) = (like, dislike);
        UpdateUI();
    }

    protected override void OnCreated()
    {
        // Subscribed once for the item's lifetime rather than in init, which would add another
        // handler with every reuse.
        LikeToggleButton.OnChanged.Add(() => OnToggle(LikeToggleButton, VoteStateType.Like)).WhileAlive(this);
        DislikeToggleButton.OnChanged.Add(() => OnToggle(DislikeToggleButton, VoteStateType.Dislike)).WhileAlive(this);
        DeleteButton.Clicked.Add(OnClickDelete).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // An item can be enabled before init has given it an entry, and then there is nothing to
        // draw.
        if (JData.Exists)
            UpdateUI();
    }

    protected override void OnDestroyed() => voteRecord.Dispose();

    void SetVote(VoteStateType vote)
    {
        _voteState = vote;
        UpdateUI();
    }

    // The vote state is set before the toggles are, so that showing a vote never sends one.
    void UpdateUI()
    {
        Best.IsActive = _isBest;
        Name.SetText(Markup.Literal(JData["Nickname"].Value));
        Date.SetText(HeroRatingRules.DateText(JData["CreatedAt"].Value));
        HeroRatingInfoPVP.Init("{HeroRating_PVPRating}", JData["PvpRating"].AsInt);
        HeroRatingInfoPVE.Init("{HeroRating_PVERating}", JData["PveRating"].AsInt);
        LikeCount.SetText(JData["Like"].Value);
        DislikeCount.SetText(JData["Dislike"].Value);
        // Ownership is decided by comparing nicknames, so the delete button shows just on entries
        // carrying the player's current one.
        DeleteButton.Node.IsActive = JData["Nickname"].Value == MyAccountInfo.Instance.Nickname.Value;
        Content.SetText(Markup.Literal(JData["Content"].Value));
        LikeToggleButton.IsOn = _voteState == VoteStateType.Like;
        DislikeToggleButton.IsOn = _voteState == VoteStateType.Dislike;
    }

    /// <summary>
    /// Tells a press from a redraw by comparing the toggle with the stored vote. With Like stored,
    /// switching Like off asks for None, and switching Dislike on asks for Dislike. When UpdateUI
    /// moves the toggles to match a stored Dislike, neither branch applies.
    /// </summary>
    void OnToggle(ToggleButton toggle, VoteStateType kind)
    {
        if (toggle.IsOn && _voteState != kind)
            Vote(kind);
        else if (!toggle.IsOn && _voteState == kind)
            Vote(VoteStateType.None);
    }

    void Vote(VoteStateType vote)
    {
        if (vote == _voteState || !HeroRatingRules.HasId(JData))
            return;
        // The old vote is captured before the request, because the count adjustment needs the vote
        // being replaced, and _voteState may have changed by the time the answer comes.
        var (old, id) = (_voteState, Id);
        var network = HTTPNetworkManager.Instance;
        // Removing a vote and setting one are separate calls brought to the same answer shape. A
        // set reply naming a different rating than the item now shows is marked not known and
        // changes nothing, which covers an item rebound while waiting.
        var request =
            vote == VoteStateType.None
                ? network.RemoveHeroRatingVote_AsObservable(id).Select(_ => (Known: true, Vote: VoteStateType.None))
                : network
                    .SetHeroRatingVote_AsObservable(id, vote.ToString())
                    .Select(reply =>
                        reply["HeroRatingId"].Value == Id
                            ? (Known: true, Vote: HeroRatingRules.VoteOf(reply["Vote"].Value))
                            : (Known: false, Vote: _voteState)
                    );
        request
            .UntilDestroyed(this)
            .Watch(
                answer =>
                {
                    if (answer.Known)
                        OnVoted(old, answer.Vote);
                },
                // A vote that was not recorded shows the vote that is.
                _ => UpdateUI()
            );
    }

    /// <summary>
    /// The counts are adjusted locally from the old and new vote, without reloading the entry. The
    /// callback comes last because the board copies JData, VoteState and the counts from this item.
    /// </summary>
    void OnVoted(VoteStateType old, VoteStateType now)
    {
        var (like, dislike) = HeroRatingRules.AdjustCounts(old, now, Like, Dislike);
        SetVoteInfo(now, like, dislike);
        HTTPNetworkManager.Instance.GetHeroRatingVote_AsObservable(Id).Watch(_ => { }, _ => { });
        _onChangeLike?.Invoke(this);
    }

    /// <summary>
    /// The request is sent from the dialog's callback, and the entry is named by its Index here,
    /// not the Id that voting uses. The owner removes the item once the server has answered; on
    /// failure it stays.
    /// </summary>
    void OnClickDelete() =>
        DialogManager.Instance.CreateCustomMessage(
            "{HeroRatingBoard_DeleteMyContent_ConfirmTitle}",
            "{HeroRatingBoard_DeleteMyContent_ConfirmMessage}",
            MessageWindow.TYPE.MB_YESNO,
            () =>
                HTTPNetworkManager
                    .Instance.RemoveHeroRating_AsObservable(JData["Index"].Value)
                    .UntilDestroyed(this)
                    .Watch(_ => _onDeleteSuccess?.Invoke(this), _ => { })
        );

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Badge("{HeroRating_Best}", Palette.Gold).As(out Best).Hidden(),
                            Strong(out Name).Grow(),
                            Caption(out Date).Colored(Palette.Muted),
                            // Beside the date, so that the own entry's ratings keep the room of every other's.
                            IconButton(out DeleteButton, Symbol.Trash, size: 28)
                        ),
                        Row(Space.Medium, Make(out HeroRatingInfoPVP), Make(out HeroRatingInfoPVE)),
                        Label(out Content, size: TextSize.Small).Wrapping()
                    )
                    .Grow(),
                Column(
                    Space.Tiny,
                    Row(
                        Space.Tiny,
                        Vote(Symbol.ThumbUp, "Like").As(out LikeToggleButton),
                        Strong(out LikeCount, size: TextSize.Small).Width(28)
                    ),
                    Row(
                        Space.Tiny,
                        Vote(Symbol.ThumbDown, "Dislike").As(out DislikeToggleButton),
                        Strong(out DislikeCount, size: TextSize.Small).Width(28)
                    )
                )
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .Width(Width)
            .MinHeight(RowHeight)
            .Named("HeroRatingBoardListItem");

    /// <summary>The width of every entry, and the height of one whose words take two lines or fewer.</summary>
    public const float Width = 560,
        RowHeight = 96;

    // On: the player's vote, lit; off: dimmed, ready to be given.
    static Node Vote(Symbol symbol, string name) =>
        Make(
            new ToggleButton(
                SmallButton("", symbol: symbol, skin: Skin.MainButton)
                    .Named($"{name}On")
                    .MinWidth(48)
                    .Require<ExtendButton>(),
                SmallButton("", symbol: symbol).Named($"{name}Off").MinWidth(48).Require<ExtendButton>()
            )
        );
}
