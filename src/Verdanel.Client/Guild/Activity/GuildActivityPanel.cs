using System.Reactive.Disposables;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild's record: who joined, left or was expelled, roles, names and handovers, in the server's order, ten at a
/// time as the player pulls the list past its end.
/// </summary>
public sealed class GuildActivityPanel : Component
{
    public const int PageSize = 10;
    const float RowPitch = 56 + Space.Tiny;
    const float BarRoom = ScrollBarWidth + 5;

    public ScrollView ScrollView = null!;
    public TileList TileList = null!;

    Node _room = null!;
    Node _frame = null!;
    Node _list = null!;
    float _laidRoom = -1;

    string _cursor = "";
    bool _noMoreData;
    bool _pending;
    readonly CompositeDisposable _whileShown = [];

    public int EntryCount => TileList.ItemCount;
    public bool IsPending => _pending;
    public bool HasMore => !_noMoreData;

    /// <summary>The record's frame, round its heading and its list.</summary>
    public Node Frame => _frame;

    protected override void OnCreated()
    {
        base.OnCreated();
        ScrollView
            .Scrolled.Watch(_ =>
            {
                if (ScrollView.VerticalPosition < 0)
                    UpdateData();
            })
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClearData();
        UpdateData();
    }

    protected override void OnDisabled()
    {
        ClearData();
        base.OnDisabled();
    }

    /// <summary>The top of the camp on the taller window's painting, its tents and their fire, on its sheet (y down).</summary>
    public const float CampTop = 600;

    /// <summary>The foot of that camp, its fire's glow included.</summary>
    public const float CampFoot = 690;

    /// <summary>The painting behind the record, whose taller window's camp the frame ends above or hides whole.</summary>
    public ShapedBackdrop? Painting;

    float _laidCampTop = float.NaN;
    int _laidCount = -1;

    // The frame holds as many whole rows as the room down to the menu's corner does, and the list scrolls inside it.
    // Once the record has ended with fewer entries, the frame ends under the last of them, so long as its foot stays
    // above the camp that a taller window's painting stands in the room below; else it keeps its whole height and
    // hides the camp whole.
    protected override void OnLateUpdate()
    {
        var room = _room.Box.Size.Y - (_frame.Box.Size.Y - _list.Box.Size.Y);
        var shown = _noMoreData ? EntryCount : int.MaxValue;
        var campTop = Painting is { ShowsTall: true } painting ? painting.ScreenY(CampTop) : float.NegativeInfinity;
        if (
            _room.Box.Size.Y <= 0
            || (Math.Abs(room - _laidRoom) < 0.5f && shown == _laidCount && SameHeight(campTop, _laidCampTop))
        )
            return;
        (_laidRoom, _laidCount, _laidCampTop) = (room, shown, campTop);
        var (whole, fewer) = (WholeRows(room), Rows(shown));
        // The frame's foot under so few rows: the list's top stays where it is as the frame grows or shrinks.
        var footUnderFewer = _list.Box.Bounds.Top - fewer - (_list.Box.Bounds.Bottom - _frame.Box.Bounds.Bottom);
        var height = fewer < whole && footUnderFewer >= campTop + Space.Medium ? fewer : whole;
        _list.Box.MinSize = _list.Box.MinSize with { Y = height };
        _list.Box.MaxSize = _list.Box.MaxSize with { Y = height };
    }

    static bool SameHeight(float a, float b) => a == b || Math.Abs(a - b) < 0.5f;

    /// <summary>The height of so many entries, at least one.</summary>
    static float Rows(int count) =>
        count >= int.MaxValue / 2 ? float.PositiveInfinity : MathF.Max(1, count) * RowPitch - Space.Tiny;

    /// <summary>The height of as many whole entries as a room of this height holds, at least one.</summary>
    public static float WholeRows(float room) =>
        MathF.Max(1, MathF.Floor((room + Space.Tiny) / RowPitch)) * RowPitch - Space.Tiny;

    public void ClearData()
    {
        _whileShown.Clear();
        _pending = false;
        ScrollView.Vertical = true;
        TileList.DestroyAllChildren();
        TileList.Init();
        TileList.Clear();
        TileList.UpdateLayout();
        TileList.ResetScrollPosition();
        _cursor = "";
        _noMoreData = false;
    }

    /// <summary>Asks for the next page, unless the record has ended or a page is on its way.</summary>
    public void UpdateData()
    {
        if (_noMoreData || _pending)
            return;
        _pending = true;
        ScrollView.Vertical = false;
        var body = new JSONClass { ["Count"] = PageSize };
        if (_cursor.Length > 0)
            body["At"] = _cursor;
        HTTPNetworkManager
            .Instance.Post("/guild/activities", body)
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(
                UpdateUI,
                _ =>
                {
                    // The player can pull again to retry, rather than reopen the screen.
                    _pending = false;
                    ScrollView.Vertical = true;
                }
            )
            .AddTo(_whileShown);
    }

    public void UpdateUI(JSONNode entries)
    {
        _pending = false;
        var first = TileList.ItemCount;
        foreach (var (i, entry) in entries.Childs.Index())
            TileList.GetItem<GuildActivityListItem>(first + i, true).SetData(entry["Data"], entry["At"].Value);
        TileList.UpdateLayout();
        ScrollView.Vertical = true;
        if (entries.Count < PageSize)
            _noMoreData = true;
        else
            _cursor = entries[entries.Count - 1]["At"].Value;
    }

    protected override Node Layout() =>
        Row(
                Space.None,
                Spacer(),
                Panel(
                        // The heading and the rows stand as far in from the frame's left as the rows end short of its
                        // right, where the list's bar runs.
                        Heading("{GuildActivity_Title}", TextSize.Medium).Outlined().Pad(left: BarRoom),
                        // As many whole entries as the room below the tabs holds, however few there are; more scroll.
                        Stack(
                                ScrollList(
                                    Tiles(
                                        out TileList,
                                        TemplateOf<GuildActivityListItem>(GuildActivityListItem.Size),
                                        1,
                                        Space.Tiny
                                    ),
                                    ScrollView = new ScrollView()
                                )
                            )
                            .Pad(left: BarRoom)
                            .As(out _list)
                    )
                    .Width(760 + BarRoom)
                    .As(out _frame)
                    .AlignSelf(Anchor.Top),
                Spacer()
            )
            .As(out _room)
            .AboveMenuButton();
}

/// <summary>One event of the guild's record; a tap on one that names a player shows that player.</summary>
public sealed class GuildActivityListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(720, 56);

    public CustomText ContentText = null!;
    public CustomText DateText = null!;
    public ExtendButton? Button;

    public string PopupNickname { get; private set; } = "";

    public void SetData(JSONNode data, string at)
    {
        PopupNickname = "";
        if (GuildActivityRules.Read(data) is { } entry)
        {
            ContentText.SetText(entry.Key, [.. entry.Values]);
            PopupNickname = entry.PopupNickname;
        }
        DateText.Value = GuildActivityRules.DateText(at, Time.Zone);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Button
            ?.Clicked.Watch(() =>
            {
                if (PopupNickname.Length > 0)
                    DialogManager.Instance.CreatePopup(
                        "ChatClickPopup",
                        Markup.Literal(PopupNickname),
                        [PopupNickname, false]
                    );
            })
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        ListRow(Label(out ContentText).Shrinking().Grow(), Caption(out DateText).Colored(Palette.Time))
            .AsButton()
            .Wire(out Button)
            .Size(Size.X, Size.Y);
}
