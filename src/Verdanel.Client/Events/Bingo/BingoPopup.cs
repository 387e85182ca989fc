/*
 * Runs a bingo event's popup, from building the board to claiming its rewards. ApplyData reads the
 * event's index and calls Refresh, which rebuilds the cells and line rewards, hooks up the claim
 * buttons, starts a one-second timer and selects the first cell. Clicks and claim replies then go
 * through OnCellSelected and RefreshFinalRewardContainer, which redraw one box each from the
 * account's data. The subscriptions made by Refresh sit in build, which is cleared before each
 * rebuild.
 */
using System.Globalization;
using System.Reactive.Disposables;

namespace Verdanel.Client.Events;

/// <summary>
/// A bingo board: its numbered cells, the rewards of its lines, the box of the selected cell, the reward for the whole
/// board and the time left. It closes itself once the event is over.
/// </summary>
public sealed class BingoPopup : PopupBase
{
    public const float CellSize = 76;

    public Node BingoCellItemContainer = null!;
    public Node CellInfoContainer = null!;
    public Node FinalRewardContainer = null!;
    public Node[] BingoLineItemContainers = [];
    public CustomText Desc = null!;
    public Image Gauge = null!;
    public CustomText Count = null!;
    public PropertyIcon CellRewardIcon = null!;
    public ExtendButton CellReceiveRewardButton = null!;
    public Node CellCompleted = null!;
    public PropertyIcon FinalRewardIcon = null!;
    public ExtendButton FinalReceiveRewardButton = null!;
    public Node FinalCompleted = null!;
    public CustomText FinalRewardHint = null!;
    public CustomText EndTimeAndLeftTime = null!;

    string _bingoEventIndex = "";
    string _timeEventId = "";
    BingoCellItem? _selectedItem;
    /// <summary>
    /// Subscriptions that belong to the current build. The claim buttons outlive a rebuild, so
    /// without the clearing one click would send a request for each Refresh so far.
    /// </summary>
    readonly CompositeDisposable build = [];
    readonly List<BingoCellItem> cells = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<BingoCellItem> Cells => cells;
    public BingoCellItem? SelectedItem => _selectedItem;

    /// <summary>
    /// Reads the status from a new BingoBoard for the given index, so it can be asked without an
    /// open popup.
    /// </summary>
    public static void GetCompleteRewardStatus(
        string bingoEventIndex,
        out bool res_rewardEnabled,
        out bool res_rewarded
    ) => (res_rewardEnabled, res_rewarded) = new BingoBoard(bingoEventIndex).Completion;

    protected override void ApplyData()
    {
        base.ApplyData();
        _bingoEventIndex = Data<string>(0) ?? "";
        // Takes the first time event found for this board; its id gives Tick the end time.
        _timeEventId = Util.GetTimeEventInfos_BingoEvent_ByBingoEventIndex(_bingoEventIndex) is [var first, ..]
            ? first["Id"].Value
            : "";
        Refresh();
    }

    /// <summary>
    /// Refresh needs the event index that ApplyData sets, so nothing is watched before the data is
    /// applied. Each signal rebuilds the whole board, which moves the selection back to the first
    /// cell.
    /// </summary>
    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            Account.BingoEventTimeTicked.Changes.Watch(_ => Refresh()).WhileEnabled(this);
    }

    public void Refresh()
    {
        build.Clear();
        cells.Clear();
        // The selected cell is about to be destroyed, and OnCellSelected would otherwise try to
        // unmark it.
        _selectedItem = null;
        BingoCellItemContainer.DestroyChildren();
        var count = Tables.BingoCellInfo.GetAllCellInfos(_bingoEventIndex).Count;
        // Cells are numbered from 1 without gaps, as their keys are built from the number: a count
        // of 9 gives "_1" to "_9".
        for (var n = 1; n <= count; n++)
        {
            var cell = BingoCellItemContainer.AddChild(Make<BingoCellItem>()).Get<BingoCellItem>()!;
            cell.Init(_bingoEventIndex, n);
            cell.Button.Clicked.Watch(() => OnCellSelected(cell)).AddTo(build).WhileAlive(this);
            cells.Add(cell);
        }
        foreach (var (j, container) in BingoLineItemContainers.Index())
        {
            // The "Line" plate comes from Layout and must survive, since BingoLineItem looks it up
            // by that name to show a won line. ToList takes a copy, so that destroying children
            // does not disturb the loop.
            foreach (var child in container.Children.Where(child => child.Name != "Line").ToList())
                child.Destroy();
            // Each line's reward and cells read from the line's left, level with the heading over them.
            var line = container.AddChild(Make<BingoLineItem>().At(Anchor.Left, Space.Small, 0));
            line.Get<BingoLineItem>()!.Init(_bingoEventIndex, j);
        }
        // One handler serves all cells, because it reads the selection at the moment of the click.
        CellReceiveRewardButton
            .Clicked.Watch(() =>
            {
                if (_selectedItem is not { } selected)
                    return;
                // The claimed cell is held in a local, so the reply redraws that one. The reply's
                // watch is in build too, so a rebuild drops it before it can touch a destroyed
                // cell.
                HTTPNetworkManager
                    .Instance.BingoEvent_CellReceiveReward_AsObservable(_bingoEventIndex, selected.BingoCellIndex)
                    .Watch(_ => OnCellSelected(selected))
                    .AddTo(build);
            })
            .AddTo(build);
        RefreshFinalRewardContainer();
        // A missing or empty reward list leaves the icon as it is.
        if (Tables.BingoEventInfo.Get(_bingoEventIndex, "CompleteRewards") is { Count: > 0 } complete)
            FinalRewardIcon.InitByRewardJSON(complete[0], MyEnum.RareEffectType.Default);
        FinalReceiveRewardButton
            .Clicked.Watch(() =>
                HTTPNetworkManager
                    .Instance.BingoEvent_ReceiveCompleteReward_AsObservable(_bingoEventIndex)
                    .Watch(_ => RefreshFinalRewardContainer())
                    .AddTo(build)
            )
            .AddTo(build);
        // StartWith gives a tick at once, so the time left does not stay blank for the first
        // second.
        Timers.Every(1).StartWith(0).Watch(_ => Tick()).AddTo(build).WhileAlive(this);
        // Fills the cell's box from the start. A board without cells has no selection, and the
        // claim handler then returns early.
        if (cells.Count > 0)
            OnCellSelected(cells[0]);
    }

    void Tick()
    {
        var end = Util.GetStartOrEndAtByTimeEventId(_timeEventId, "EndAt");
        EndTimeAndLeftTime.SetText(
            "{JobEventReward_EndTimeAndLeftTime}",
            end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            QBDateTime.GetLocalTimeZoneOffsetString(),
            end.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true)
        );
        // Asked without the floor at zero that the text uses, since a span held at zero would
        // never be below it. At the exact end the popup stays; the first tick after it closes.
        if (end.GetLeftTimeSpan(bMinZero: false) < TimeSpan.Zero)
            ClosePopupImmediately();
    }

    /// <summary>
    /// Also called with the cell already selected, to redraw its box after a claim. The old rim
    /// goes off before the new one comes on, so the same cell ends up marked.
    /// </summary>
    public void OnCellSelected(BingoCellItem item)
    {
        _selectedItem?.Selected.SetActive(false);
        item.Selected.SetActive(true);
        _selectedItem = item;
        var row = Tables.BingoCellInfo.Get(item.BingoCellIndex);
        Desc.Value = Util.GetTs(row["Desc"].Value);
        if (row["Rewards"] is { Count: > 0 } rewards)
            CellRewardIcon.InitByRewardJSON(rewards[0], MyEnum.RareEffectType.Default);
        var target = row["Count"].AsInt;
        var entry = Records.FirstWith(
            Account.BingoEventDatas.Value.Peek(_bingoEventIndex).Peek("BingoCells"),
            "Index",
            item.BingoCellIndex
        );
        // A cell without a record counts as 0 done and not rewarded.
        var current = entry?["CurrentCount"].AsInt ?? 0;
        var rewarded = entry?["Rewarded"].AsBool ?? false;
        // 3 of 5 fills 0.6 and 7 of 5 is held at 1; a target of 0 gives an empty bar instead of a
        // division by zero. The cast matters, as whole numbers would make 3 / 5 zero.
        Gauge.FillAmount = target > 0 ? Math.Min(1f, (float)current / target) : 0f;
        Count.SetText("{0}/{1}", current, target);
        // The record must exist as well: with a target of 0, a cell without one would pass 0 >= 0
        // and look claimable.
        CellReceiveRewardButton.IsInteractable = current >= target && !rewarded && entry is not null;
        CellReceiveRewardButton.SetActive(!rewarded);
        CellCompleted.SetActive(rewarded);
    }

    /// <summary>
    /// Public because BingoLineItem calls it once a line's reward is claimed. A claimed board shows
    /// the tick alone, a claimable one a live button, and any other a dead button with the hint.
    /// </summary>
    public void RefreshFinalRewardContainer()
    {
        GetCompleteRewardStatus(_bingoEventIndex, out var claimable, out var rewarded);
        FinalCompleted.SetActive(rewarded);
        // The hint stands only while lines are still to be claimed: a board without lines asks none.
        FinalRewardHint.SetActive(!rewarded && !claimable);
        FinalReceiveRewardButton.SetActive(!rewarded);
        FinalReceiveRewardButton.IsInteractable = claimable;
    }

    // The board and the line rewards stand side by side over the selected cell's task and the full board's reward,
    // both pairs as wide as each other, so that neither row leaves a side bare; the two boxes of the lower row are as
    // tall as each other, their rewards on one line.
    const float BoardWidth = 3 * CellSize + 2 * Space.Small + 2 * Space.Medium;
    /// <summary>
    /// Width of both rows; in the upper one the line rewards take what BoardWidth and the gap
    /// leave.
    /// </summary>
    const float BodyWidth = 620;
    /// <summary>
    /// Also sizes the reward picture in BingoLineItem, so a change here resizes both.
    /// </summary>
    public const float LineHeight = 56;

    // A line's container holds its reward and the "Line" drawn once the line is won.
    static Node LineSlot(out Node container, string name) =>
        Stack(Plate(Skin.Selection).Named("Line").Untouchable().Fill().Hidden())
            .Named(name)
            .Height(LineHeight)
            .Stretch()
            .As(out container);

    protected override Node Layout()
    {
        var layout = Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Card(
                                Grid(new(CellSize, CellSize), Space.Small)
                                    .Named("BingoCellItemContainer")
                                    .Width(3 * CellSize + 2 * Space.Small)
                                    .As(out BingoCellItemContainer)
                            )
                            .Align(Anchor.Center)
                            .Width(BoardWidth)
                            .Stretch(),
                        Card(
                                Label("{BingoEvent_LineRewards}"),
                                Column(
                                    Space.Tiny,
                                    LineSlot(out var line0, "Line0"),
                                    LineSlot(out var line1, "Line1"),
                                    LineSlot(out var line2, "Line2"),
                                    LineSlot(out var line3, "Line3")
                                )
                            )
                            .Grow()
                            .Stretch()
                    )
                    .Width(BodyWidth),
                Row(
                        Space.Medium,
                        Card(
                                Label(out Desc).Wrapping(),
                                Bar(out Gauge),
                                Caption(out Count).Centered(),
                                Row(
                                    Space.Small,
                                    Stack(
                                        Make(out CellRewardIcon),
                                        Icon(Symbol.Check, 36).At(Anchor.Center).As(out CellCompleted).Hidden()
                                    ),
                                    MainButton(out CellReceiveRewardButton, "{BingoEvent_Receive}")
                                )
                            )
                            .Named("CellInfoContainer")
                            .As(out CellInfoContainer)
                            .Grow()
                            .Stretch(),
                        Card(
                                Label("{BingoEvent_CompleteReward}"),
                                // What the board's reward asks, where the cell's box beside it has its goal and bar.
                                Caption("{BingoEvent_CompleteRewardHint}")
                                    .Wrapping()
                                    .Stretch()
                                    .As(out FinalRewardHint),
                                Spacer(),
                                Row(
                                    Space.Small,
                                    Stack(
                                        Make(out FinalRewardIcon),
                                        Icon(Symbol.Check, 36).At(Anchor.Center).As(out FinalCompleted).Hidden()
                                    ),
                                    MainButton(out FinalReceiveRewardButton, "{BingoEvent_Receive}")
                                )
                            )
                            .Named("FinalRewardContainer")
                            .As(out FinalRewardContainer)
                            .Grow()
                            .Stretch()
                    )
                    .Width(BodyWidth),
                Caption(out EndTimeAndLeftTime).Centered()
            )
            .Pad(Space.Medium);
        // The position in this array is the slot number that Refresh passes to BingoLineItem,
        // where slot 2 becomes the key ending in "_Line2". Another order would put rewards in the
        // wrong rows, and a fifth line needs a slot both above and here.
        BingoLineItemContainers = [line0, line1, line2, line3];
        return layout;
    }
}
