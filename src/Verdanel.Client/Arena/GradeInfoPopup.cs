using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Arenas;

/// <summary>
/// The ladder of a mode's grades as a staircase of bars, the best on top, the player's grade and the one that the
/// season's reset leads to marked. Data: [current grade, grade table, reactive record with the reward state or null,
/// key of the best grade reached, key of the best grade whose reward was taken].
/// </summary>
public sealed class GradeInfoPopup : PopupBase
{
    const float _topBlockHeight = 150;
    const float _blockHeight = 330;

    const float _leftOrRightGap = 40;
    const float _barGapX = 12;
    const float _barGapY = 40;
    const float _barWidth = 150;
    const float _barHeight = 500;
    const int BarsPerRow = 5;

    public ScrollView ScrollRect = null!;
    public Node RT_ScrollContent = null!;
    public Template GradeBarListItemTemplate = TemplateOf<GradeBarListItem>(new(_barWidth, _barHeight));

    readonly List<GradeBarListItem> _gradeBarListItems = [];
    int _currentGrade;
    JSONNode _gradeInfoTable = new JSONClass();
    ReactiveValue<JSONNode>? _rewardUpdateObservable;
    string? _bestGradeKey;
    string? _usedBestGradeKey;
    int resetGrade = -1;

    public IReadOnlyList<GradeBarListItem> Bars => _gradeBarListItems;

    /// <summary>Where a grade's bar stands: its anchor (also its pivot), its anchored position and its size.</summary>
    public static (Vector2 Anchor, Vector2 Position, Vector2 Size) PlaceOf(int grade)
    {
        if (grade == 0)
            return (new(0.5f, 1), new(0, -30), new(_barWidth, _barHeight));
        var (row, column) = ((grade - 1) / BarsPerRow, (grade - 1) % BarsPerRow);
        var d = _leftOrRightGap + column * (_barWidth + _barGapX);
        var y = -(_topBlockHeight + row * _blockHeight + column * _barGapY);
        var size = new Vector2(_barWidth, _barHeight - column * _barGapY);
        return row % 2 == 0 ? (new(0, 1), new(d, y), size) : (new(1, 1), new(-d, y), size);
    }

    /// <summary>The content's height for so many grades.</summary>
    public static float ContentHeight(int grades) => _blockHeight + _blockHeight * ((grades - 1) / BarsPerRow) - 100;

    /// <summary>
    /// The height that the list scrolls over: down to the lowest card's foot and a margin, so that a short table
    /// neither scrolls over empty space nor cuts its lowest card.
    /// </summary>
    public static float ScrollHeight(int grades, bool rewards = true) =>
        Enumerable.Range(0, Math.Max(grades, 1)).Max(g => -PlaceOf(g).Position.Y + CardHeightOf(g, rewards)) + 24;

    /// <summary>
    /// The height of a grade's card: every card ends under what it holds, so that the tops of the cards, one step
    /// lower for each lower grade, read as the ladder, with the best grade highest of all. Without rewards (the arena's
    /// grades) a card holds only its emblem, name and points.
    /// </summary>
    public static float CardHeightOf(int grade, bool rewards = true) =>
        rewards ? GradeBarListItem.CardHeight : GradeBarListItem.BareCardHeight;

    /// <summary>
    /// The view the popup gives its list: the top grade and the first row of five, down to their foot; with more
    /// grades, it ends above the next row's highest card, so that no card of it shows cut at the view's foot; a
    /// shorter table's view ends under its lowest card. Cards without rewards are shorter, and so is their view.
    /// </summary>
    public static float ViewHeight(int grades, bool rewards = true) =>
        grades > 1 + BarsPerRow
            ? Math.Min(ScrollHeight(1 + BarsPerRow, rewards), -PlaceOf(1 + BarsPerRow).Position.Y - Space.Small)
            : ScrollHeight(grades, rewards);

    /// <summary>A grade's reward state, from the best grade reached and the best whose reward was taken.</summary>
    public static GradeRewardStatus StatusOf(int grade, int bestGrade, int usedBestGrade) =>
        grade >= usedBestGrade ? GradeRewardStatus.AlreadyReceived
        : grade < bestGrade ? GradeRewardStatus.CannotReceive_NotEnoughGrade
        : grade == usedBestGrade - 1 ? GradeRewardStatus.CanReceive
        : GradeRewardStatus.CannotReceive_NotReady;

    protected override void ApplyData()
    {
        _currentGrade = Data<int>(0);
        _gradeInfoTable = Data<object>(1) is JSONNode table ? table : new JSONClass();
        _rewardUpdateObservable = Data<ReactiveValue<JSONNode>>(2);
        _bestGradeKey = Data<string>(3);
        _usedBestGradeKey = Data<string>(4);
        base.ApplyData();
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var n = _gradeInfoTable.Count;
        _well.FindDeep("Backdrop")!.Require<Image>().Sprite = Assets.LoadOrPlaceholder<Sprite>(
            BackdropPath(PaintingOfMode)
        );
        // The cards stand in a staircase, not in rows, so the view is not trimmed to whole rows.
        ScrollRect.ShowsWholeRows = false;
        var current = _gradeInfoTable[_currentGrade.ToString(CultureInfo.InvariantCulture)];
        resetGrade = current.Peek("NextGrade").Exists ? current["NextGrade"].AsInt : -1;
        Refresh(true);
        _rewardUpdateObservable?.Changes.Watch(() => Refresh(false)).WhileEnabled(this);
    }

    Node _well = null!;

    /// <summary>
    /// Says why a reached grade's greyed Collect waits: the rewards are taken in turn from the lowest grade up. It
    /// stands in the room under the first two grades of the first row, which the staircase leaves free.
    /// </summary>
    public Node InTurnNote = null!;

    static Node MakeInTurnNote()
    {
        // On a card of its own, as the grades' cards are, so that it reads on any part of the painting.
        var note = Card(Caption("{GradeInfo_InTurn}").Colored(Palette.Muted).Wrapping().Stretch())
            .Named("InTurnNote")
            .Hidden();
        var (_, first, _) = PlaceOf(1);
        var (_, second, _) = PlaceOf(2);
        var box = note.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (new(0, 1), new(0, 1), new(0, 1));
        box.AnchoredPosition = new(first.X, second.Y - CardHeightOf(2) - Space.Medium);
        box.Size = new(2 * _barWidth + _barGapX, 64);
        return note;
    }

    // The staircase stands on the mode's painting, which shows in the room that its steps leave round them.
    protected override Node Layout()
    {
        var content = new Node("RT_ScrollContent").As(out RT_ScrollContent);
        content.AddChild(InTurnNote = MakeInTurnNote());
        return Column(0, ScrollList(content).Wire(out ScrollRect))
            .Pad(Space.Medium + _coverMargin, _coverMarginAbove)
            .Size(
                2 * (_leftOrRightGap + _coverMargin)
                    + BarsPerRow * _barWidth
                    + (BarsPerRow - 1) * _barGapX
                    + 24
                    + ScrollBarWidth
                    + 5,
                ScrollHeight(1 + BarsPerRow) + _wellPadding
            )
            .Painted(Painting.ArenaGrades)
            .As(out _well);
    }

    /// <summary>The painting of the mode whose grades these are: the castle's, which gives its reward state, or the arena's.</summary>
    string PaintingOfMode => _rewardUpdateObservable is null ? Painting.ArenaGrades : Painting.CastleGrades;

    /// <summary>
    /// Room on either side of the list, and above and below it, so that the popup covers the castle's ranks, from
    /// which it opens, with their close button.
    /// </summary>
    const float _coverMargin = 24;

    const float _coverMarginAbove = Space.Large + Space.Small;

    /// <summary>What the window keeps round the list's view: the popup's frame, its ribbon and a margin.</summary>
    const float _roomAroundView = 210;

    /// <summary>What the painting adds round the list, above and below.</summary>
    const float _wellPadding = 2 * _coverMarginAbove + 2;

    GradeBarListItem GetBar(int grade)
    {
        while (_gradeBarListItems.Count <= grade)
        {
            var node = RT_ScrollContent.AddChild(GradeBarListItemTemplate.Build());
            var (anchor, position, size) = PlaceOf(_gradeBarListItems.Count);
            var box = node.Box;
            (box.AnchorMin, box.AnchorMax, box.Pivot) = (anchor, anchor, anchor);
            box.AnchoredPosition = position;
            box.Size = size;
            _gradeBarListItems.Add(node.Get<GradeBarListItem>()!);
        }
        return _gradeBarListItems[grade];
    }

    /// <summary>
    /// Ends the list, and the frame round it, a margin under the lowest card as the cards stand now (a card without a
    /// reward is shorter), so that no bare painting lies under the ladder. A window with the room for the whole
    /// ladder (a 4:3 one) shows it whole, with no scroll bar; a shorter one scrolls it.
    /// </summary>
    void FitToLadder(int grades)
    {
        var foot = _gradeBarListItems
            .Take(grades)
            .Select(bar => -bar.Node.Box.AnchoredPosition.Y + bar.Card.Box.Height)
            .Append(InTurnNote.IsActive ? -InTurnNote.Box.AnchoredPosition.Y + InTurnNote.Box.Height : 0)
            .DefaultIfEmpty(0)
            .Max();
        var whole = foot + _ladderMargin;
        RT_ScrollContent.Box.Height = whole;
        var fitted =
            (
                whole <= Screen.CanvasSize.Y - _roomAroundView
                    ? whole
                    : Math.Min(whole, ViewHeight(grades, _rewardUpdateObservable is not null))
            ) + _wellPadding;
        // The castle's grades open over its ranks and hide them whole, however short their ladder; the room that a
        // short ladder leaves is shared above and below it, so that the ladder stands in the middle of the painting
        // rather than over a bare foot.
        _well.Box.Height = _rewardUpdateObservable is null ? fitted : Math.Max(fitted, _wellCoveringRanks);
        var spare = (_well.Box.Height - fitted) / 2;
        var pad = _well.Require<LayoutGroup>().Padding;
        _well.Require<LayoutGroup>().Padding = pad with
        {
            Top = _coverMarginAbove + spare,
            Bottom = _coverMarginAbove + spare,
        };
    }

    /// <summary>
    /// The least well that hides the castle's ranks with their close: the ranks stand about 580 tall, their close 16
    /// over their top, and the grades' frame is 64 taller than its well.
    /// </summary>
    const float _wellCoveringRanks = 580 + 2 * 16 + 4 - 64;

    /// <summary>The room under the lowest card, as much as the top grade has above it.</summary>
    const float _ladderMargin = 30;

    void Refresh(bool scroll)
    {
        var n = _gradeInfoTable.Count;
        var record = _rewardUpdateObservable?.Value;
        var currentY = 0f;
        var waits = false;
        for (var i = 0; i < n; i++)
        {
            var row = _gradeInfoTable[i.ToString(CultureInfo.InvariantCulture)];
            var bar = GetBar(i);
            var (reward, status) = record is null
                ? (null, GradeRewardStatus.NotExist)
                : (
                    row["GradeRewards"][0],
                    StatusOf(i, record[_bestGradeKey ?? ""].AsInt, record[_usedBestGradeKey ?? ""].AsInt)
                );
            bar.SetData(i, row, reward, status);
            waits |= status == GradeRewardStatus.CannotReceive_NotReady;
            // The bar's place keeps its top and ends under its card, so that the list measures no more than the
            // cards: a table that fits shows no scroll bar and no bare foot.
            bar.Card.Box.Height = bar.Node.Box.Height = CardHeightOf(
                i,
                _rewardUpdateObservable is not null && bar.HoldsReward
            );
            bar.CurrentGradeImage.IsActive = i == _currentGrade;
            bar.ResetGradeImage.IsActive = i == resetGrade;
            bar.SetActive(true);
            if (i == _currentGrade)
                currentY = bar.Node.Box.AnchoredPosition.Y;
        }
        foreach (var bar in _gradeBarListItems.Skip(n))
            bar.SetActive(false);
        InTurnNote.IsActive = waits;
        FitToLadder(n);
        if (!scroll || _currentGrade < 0)
            return;
        Node.Box.LayOutNow();
        var content = RT_ScrollContent.Box;
        content.AnchoredPosition = content.AnchoredPosition with
        {
            Y = Math.Max(0, 220 - currentY - ScrollRect.Box.Height),
        };
    }
}
