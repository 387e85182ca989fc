/*
 * Draws one bingo cell and keeps its marks in step with the account's bingo data. BingoPopup makes
 * the cell and calls Init, which builds its table key and draws it; after that, changes in the
 * account data call Refresh while the cell is enabled. Clicks and the selection rim are handled by
 * the popup, through Button and Selected.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Verdanel.Client.Social;

namespace Verdanel.Client.Events;

/// <summary>One numbered cell of a bingo board: marked when its reward waits, and when it has been taken.</summary>
public sealed class BingoCellItem : Component
{
    public ExtendButton Button = null!;
    public CustomText NumberText = null!;
    public Node Selected = null!;
    public Node AlarmRed = null!;
    public Node Rewarded = null!;

    string _bingoEventIndex = "";
    int _cellNumber;
    /// <summary>
    /// Holds the long press subscription, so that a second Init replaces it and one press does not
    /// send the command twice.
    /// </summary>
    readonly CompositeDisposable developer = [];

    public string BingoCellIndex { get; private set; } = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void Init(string bingoEventIndex, int cellNumber)
    {
        (_bingoEventIndex, _cellNumber) = (bingoEventIndex, cellNumber);
        // The key of the cell's row and of its record: cell 5 of event "A" is "A_5".
        BingoCellIndex = $"{bingoEventIndex}_{cellNumber}";
        Selected.SetActive(false);
        Refresh();
        if (!Util.CanCheat())
            return;
        // A developer's long press fills the cell's count, as a chat command to the server.
        developer.Clear();
        ((HoldButton)Button)
            .Held.Watch(() =>
                ChatManager.Instance.SendPublicChat_Talk(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "/bingoEvent setCurrentCount {0} {1} {2}",
                        _bingoEventIndex,
                        BingoCellIndex,
                        Tables.BingoCellInfo.Get(BingoCellIndex, "Count").AsInt
                    ),
                    "",
                    false
                )
            )
            .AddTo(developer)
            .WhileAlive(this);
    }

    /// <summary>Whether the cell's reward can be claimed, and whether it has been.</summary>
    public static void GetRewardStatus(string bingoCellIndex, out bool res_rewardEnabled, out bool res_rewarded) =>
        (res_rewardEnabled, res_rewarded) = new BingoBoard(
            Tables.BingoCellInfo.Get(bingoCellIndex, "BingoEventIndex").Value
        ).Cell(bingoCellIndex);

    public void Refresh()
    {
        NumberText.Value = _cellNumber.ToString(CultureInfo.InvariantCulture);
        // Both marks go off first, so that the early return below leaves a cell without event data
        // unmarked.
        AlarmRed.SetActive(false);
        Rewarded.SetActive(false);
        if (!Account.BingoEventDatas.Value.ContainsKey(_bingoEventIndex))
            return;
        var (claimable, rewarded) = new BingoBoard(_bingoEventIndex).Cell(BingoCellIndex);
        AlarmRed.SetActive(claimable);
        Rewarded.SetActive(rewarded);
    }

    /// <summary>
    /// Watches later changes only; the first drawing comes from Init.
    /// </summary>
    protected override void OnEnabled() => Account.BingoEventDatas.Changes.Watch(_ => Refresh()).WhileEnabled(this);

    /// <summary>
    /// HoldButton must be attached here, because Init casts Button to it for players who can cheat,
    /// and another button type would make that cast throw. The size repeats BingoPopup.CellSize, so
    /// change the two together.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Plate(Skin.Card).Fill(),
                Heading(out NumberText, size: TextSize.Large).Centered().Outlined().Fill(),
                SelectionRim().As(out Selected).Hidden(),
                Icon(Symbol.Check, 40).At(Anchor.Center).Untouchable().As(out Rewarded).Hidden(),
                RedDot(out AlarmRed).Hidden()
            )
            .Size(76, 76)
            .With(new HoldButton())
            .AsButton()
            .Wire(out Button);
}
