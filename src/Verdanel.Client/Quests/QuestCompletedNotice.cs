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
        var y = -_slot * 80 - 64;
        Vector2 outside = new(Width, y),
            // Clear of the window's edge by the margin that the lobby's own buttons keep.
            inside = new(-Space.Medium, y);
        Slide(outside, inside, Ease.OutQuart);
        yield return Wait.Seconds(SlideSeconds + _createData.Duration);
        // A quest done from now on has a notice of its own, which comes in as this one leaves.
        _joinable.Remove(this);
        Slide(inside, outside, Ease.InQuart);
        yield return Wait.Seconds(SlideSeconds);
        Node.Destroy();
    }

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
            .Size(Width, 76)
            .At(Anchor.TopRight);
}
