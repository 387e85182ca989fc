using Verdanel.Client.Battle;

namespace Verdanel.Client.Quests;

/// <summary>How long a quest-completed notice stays in view.</summary>
public sealed record QuestCompletedNotice_CreateData(float Duration = 5);

/// <summary>
/// Slides in from the right edge when a quest can be claimed, stays a while and slides out. Up to six stand at once,
/// one under the other; a seventh is not shown. Quests of one kind that are done while its notice is still in view
/// join that notice, which then counts them, so that one victory does not bury the screen in notices.
/// </summary>
public sealed class QuestCompletedNotice : Component
{
    const int Places = 6;
    const float SlideSeconds = 0.5f;
    const float Width = 380;
    const float Height = 76;

    /// <summary>How far under the window's top the first notice stands, clear of the lobby's top bar.</summary>
    const float FirstTop = 64;

    /// <summary>Narrower than this, a notice's words no longer fit on their lines.</summary>
    const float NarrowestWidth = 280;

    static readonly bool[] _usingSlot = new bool[Places];

    /// <summary>One picture for each kind of quest, in the order of the kinds.</summary>
    static readonly Symbol[] Icons =
    [
        Symbol.Calendar,
        Symbol.Scroll,
        Symbol.Book,
        Symbol.Crown,
        Symbol.Star,
        Symbol.Sparkle,
        Symbol.Sparkle,
        Symbol.Sparkle,
        Symbol.Flag,
    ];

    public Image Icon = null!;
    public CustomText Title = null!;
    public CustomText Message = null!;

    int _slot = -1;
    QuestCompletedNotice_CreateData _createData = new();

    static readonly List<QuestCompletedNotice> _joinable = [];

    static QuestCompletedNotice() =>
        StaticState.OnReset(() =>
        {
            Array.Clear(_usingSlot);
            _joinable.Clear();
        });

    MyEnum.QuestType _questType;
    string _firstMessage = "";
    int _joined;

    /// <summary>The position that this notice holds, or -1 while it holds none.</summary>
    public int Slot => _slot;

    public void Init(string message, MyEnum.QuestType questType, QuestCompletedNotice_CreateData? createData = null)
    {
        if ((int)questType is >= 0 and < 9)
            Icon.Sprite = SpriteOf(Icons[(int)questType]);
        Title.SetText("{" + questType + "QuestCompleted}");
        Message.SetText(message);
        (_questType, _firstMessage) = (questType, message);
        _joinable.Add(this);
        _createData = createData ?? new();
        StartRoutine(Display());
    }

    /// <summary>
    /// Counts the quest in the notice of its kind that is coming in or in view, if there is one. The notice keeps the
    /// first quest's name and its own time.
    /// </summary>
    /// <returns>Whether a notice took it; if not, the quest needs a notice of its own.</returns>
    public static bool TryJoin(MyEnum.QuestType questType)
    {
        var notice = _joinable.Find(notice => notice._questType == questType && notice.Node.IsLive);
        if (notice is null)
            return false;
        notice._joined++;
        notice.Message.SetText(
            "{QuestCompletedNotice_AndMore}",
            CustomText.translateText(notice._firstMessage),
            notice._joined
        );
        return true;
    }

    /// <summary>How many further quests this notice counts beside the one that it names.</summary>
    public int Joined => _joined;

    protected override void OnDestroyed()
    {
        _joinable.Remove(this);
        Tween.Stop(Node);
        if (_slot >= 0)
            _usingSlot[_slot] = false;
        _slot = -1;
    }

    IEnumerator<Wait> Display()
    {
        Node.Box.AnchoredPosition = new(Width, 0);
        yield return Wait.Frame;
        _slot = Array.IndexOf(_usingSlot, false);
        if (_slot < 0)
        {
            // All six places are taken: this one is never shown, and holds no place.
            _joinable.Remove(this);
            Node.Destroy();
            yield break;
        }
        _usingSlot[_slot] = true;
        // The place is taken again each frame: a popup that opens, or grows, while the notice is in view moves it.
        var inside = Vector2.Zero;
        for (var shown = 0f; shown < SlideSeconds + _createData.Duration; shown += Time.Delta)
        {
            var (y, width) = ClearOfPopups(_slot * 80);
            Node.Box.Width = width;
            // Clear of the window's edge by the margin that the lobby's own buttons keep.
            inside = new(-Space.Medium, y);
            var x = float.Lerp(width, inside.X, Ease.OutQuart.At(Math.Min(shown / SlideSeconds, 1)));
            Node.Box.AnchoredPosition = new(x, y);
            yield return Wait.Frame;
        }
        // A quest done from now on has a notice of its own, which comes in as this one leaves.
        _joinable.Remove(this);
        Slide(inside, new(Node.Box.Width, inside.Y), Ease.InQuart);
        yield return Wait.Seconds(SlideSeconds);
        Node.Destroy();
    }

    /// <summary>
    /// Where the notice stands, and how wide, so that the menu's news, a battle's bosses' bars, an open popup's frame and
    /// its close button stay in view: under the news and the bosses' bars; beside the frame, narrower if need be; where
    /// the room beside it is too narrow, under the frame's close button.
    /// </summary>
    /// <param name="below">How far under the first notice's place this one stands.</param>
    (float Y, float Width) ClearOfPopups(float below)
    {
        var y = -below - FirstTop;
        if (Node.Parent?.Box is not { } parent)
            return (y, Width);
        var room = parent.Rect;
        var right = room.Right - Space.Medium;
        var width = Width;
        // The menu's news hangs in the corner under the top bar, and a battle's bosses' bars under its buttons: the
        // notices stand under them, so that both read.
        foreach (var corner in (ReadOnlySpan<Rect?>)[MenuNews(), BossBars()])
        {
            if (corner is not { } hanging)
                continue;
            var (low, high) = (parent.ToLocal(hanging.Min), parent.ToLocal(hanging.Max));
            if (high.X > right - Width && low.X < right)
                y = Math.Min(y, low.Y - Space.Small - room.Top - below);
        }
        // The lobby's quest box is met as a popup's frame is: the notices stand beside it, narrower, or under it.
        var boxes = DialogManager.Instance.OpenPopupFrames().ToList();
        if (QuestBox() is { } quests)
            boxes.Add((quests, null));
        foreach (var (frame, close) in boxes)
        {
            var extent = close is { } button ? Around(frame, button) : frame;
            var (low, high) = (parent.ToLocal(extent.Min), parent.ToLocal(extent.Max));
            // All the notices beside a frame take one width, whether or not their row meets it.
            if (high.X <= right - Width || low.X >= right)
                continue;
            var beside = right - high.X - Space.Medium;
            if (beside >= NarrowestWidth)
                width = Math.Min(width, beside);
            else if (close is { } corner && low.Y < room.Top + y && high.Y > room.Top + y - Height)
                y = Math.Min(y, parent.ToLocal(corner.Min).Y - Space.Small - room.Top - below);
            else if (close is null && low.Y < room.Top + y && high.Y > room.Top + y - Height)
                y = Math.Min(y, low.Y - Space.Small - room.Top - below);
        }
        return (y, width);
    }

    static Rect? MenuNews() =>
        Lobby.UserInfoBarPanel.InstanceOrNull?.NavigationMenuIcon.NoticeContainer.Bubble is { IsLive: true } bubble
            ? bubble.Box.Bounds
            : null;

    static Rect? BossBars()
    {
        if (BossUI.InstanceOrNull is not { Node.IsLive: true, Container: var bars })
            return null;
        foreach (var bar in bars.Children)
            if (bar.IsLive)
                return bars.Box.Bounds;
        return null;
    }

    // The lobby's quest box while it shows, unless the menu has it give way.
    static Rect? QuestBox() =>
        Lobby.WorldMapPanel.InstanceOrNull?.SpecialQuestInfoInWorldMap_ is { Container.IsLive: true } quests
        && !Lobby.TooltipNavigationMenu.IsOpen
            ? quests.Container.Box.Bounds
            : null;

    static Rect Around(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    void Slide(Vector2 from, Vector2 to, Ease ease) =>
        Tween.Value(Node, from, to, SlideSeconds, position => Node.Box.AnchoredPosition = position).With(ease);

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(56, Theme.Icon(Symbol.Check, 34).With(out Icon)),
                Column(
                        Space.Tiny,
                        Heading(out Title, size: TextSize.Medium).Shrinking(),
                        Caption(out Message).Wrapping()
                    )
                    .Grow()
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Tooltip)
            .Size(Width, Height)
            .At(Anchor.TopRight)
            // It tells, and takes no touch: what it passes over stays within reach.
            .Untouchable();
}
