namespace Verdanel.Client.Quests;

/// <summary>
/// The special chain, one chapter at a time: its seven quests and the chapter's row, with the way to earlier and later
/// chapters. It follows the account's current chapter on every change, and keeps still while a chapter's rewards are
/// revealed.
/// </summary>
public sealed class SpecialQuestPopup : PopupBase
{
    public Node AllSpecialQuestCompleted = null!;
    public Node QuestItemContainer = null!;
    public Node QuestArea = null!;
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;

    public ReactiveValue<bool> WaitingForRewardPopup { get; } = new();
    public int _chapter;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static int Last => ConstVar.MaxSpecialQuestSequence;

    /// <summary>One row's arguments, by the place of the chapter shown against the current one.</summary>
    public readonly record struct RowArguments(bool Rewarded, bool Hidden, string QuestId, int Count);

    /// <summary>
    /// The rows of a chapter: a finished one all collected, a future one all hidden, the current one as far as the last
    /// sequence reached, of which only that one shows its count. Also the marked sequence and the chapter's count.
    /// </summary>
    public static (RowArguments[] Rows, int Marked, int ChapterCount) Arrange(
        int chapter,
        int current,
        int lastSequence,
        int lastCount,
        Func<int, JSONNode> rowOf,
        JSONArray held
    )
    {
        var rows = new RowArguments[Last];
        var (marked, chapterCount) =
            chapter < current ? (Last, Last)
            : chapter == current ? (lastSequence, lastSequence - 1)
            : (1, 0);
        for (var s = 1; s <= Last; s++)
        {
            var row = rowOf(s);
            var key = row["Index"].Value;
            var entry = held.FirstOrDefault(entry => entry["Index"].Value == key);
            rows[s - 1] =
                chapter < current ? new(true, false, "", s == marked ? row["Count"].AsInt : 0)
                : chapter == current
                    ? new(
                        entry?["Rewarded"].AsBool ?? false,
                        s > lastSequence,
                        entry?["Id"].Value ?? "",
                        s == marked ? lastCount : 0
                    )
                : new(false, true, "", 0);
        }
        return (rows, marked, chapterCount);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Account.QuestInfo.Watch(_ => UpdateUI(-1)).WhileAlive(this);
        Account.QuestProgressInfo.Changes.Watch(_ => UpdateUI(-1)).WhileAlive(this);
        WaitingForRewardPopup.Changes.Where(waiting => !waiting).Watch(_ => UpdateUI(-1)).WhileAlive(this);
        PrevButton.Clicked.Watch(() => UpdateUI(_chapter - 1)).WhileAlive(this);
        NextButton.Clicked.Watch(() => UpdateUI(_chapter + 1)).WhileAlive(this);
    }

    protected override void ApplyData() => base.ApplyData();

    protected override void OnEnabled() => UpdatePopupTitle();

    public void UpdateUI(int chapter)
    {
        if (WaitingForRewardPopup.Value)
            return;
        var specials = Account.QuestInfo.Value.Peek("Special").AsArray;
        if (specials.Count == 0)
        {
            QuestItemContainer.DestroyAllChildren();
            QuestArea.Box.Size = new(AllDoneWidth, AllDoneHeight);
            AllSpecialQuestCompleted.SetActive(true);
            PrevButton.SetActive(false);
            NextButton.SetActive(false);
            ShowArrowRooms(false);
            return;
        }
        QuestArea.Box.Size = new(ListWidth, ChapterHeight);
        ShowArrowRooms(true);
        AllSpecialQuestCompleted.SetActive(false);
        PrevButton.SetActive(true);
        NextButton.SetActive(true);
        var lastSequence = Util.GetLastSpecialQuestSequence(out var lastCount);
        var current = Account.QuestProgressInfo.Value.Peek("Special")["CurrentChapter"].AsInt;
        _chapter = chapter == -1 ? current : chapter;

        QuestItemContainer.DestroyAllChildren();
        var shown = _chapter;
        var (rows, marked, chapterCount) = Arrange(
            shown,
            current,
            lastSequence,
            lastCount,
            s => Tables.SpecialQuestInfo.Get($"{shown}_{s}"),
            specials
        );
        for (var s = 1; s <= Last; s++)
        {
            var item = QuestItemContainer.AddChild(Make<SpecialQuestItem>()).Require<SpecialQuestItem>();
            item.Node.LocalScale = Vector3.One;
            var arguments = rows[s - 1];
            item.Init(
                Tables.SpecialQuestInfo.Get($"{shown}_{s}"),
                arguments.Count,
                arguments.Rewarded,
                arguments.Hidden,
                arguments.QuestId
            );
        }
        var progress = QuestItemContainer
            .AddChild(Make<SpecialQuestProgressItem>())
            .Require<SpecialQuestProgressItem>();
        progress.Init(_chapter, marked, chapterCount);

        PrevButton.SetActive(Tables.SpecialQuestInfo.MinChapter < _chapter);
        NextButton.SetActive(_chapter < Tables.SpecialQuestInfo.MaxChapter);
        UpdatePopupTitle();
    }

    public void UpdatePopupTitle()
    {
        if (DialogManager.Instance.GetPopupWindow(nameof(SpecialQuestPopup)) is not { } frame)
            return;
        var key = _chapter != 0 ? "SpecialQuestPopupTitle" : "SpecialQuestCompletedTitle";
        frame.SetTitle(Util.FormatTranslationString(key, _chapter));
    }

    /// <summary>Seven quest rows and the chapter's row, a gap under the title's ribbon.</summary>
    const float ChapterHeight =
        ListTop + 7 * SpecialQuestItem.RowHeight + SpecialQuestProgressItem.RowHeight + 7 * Space.Tiny;

    const float ListTop = Space.Small;

    const float ListWidth = 620;

    /// <summary>Room for the notice alone, so that a finished chain leaves no empty frame round it.</summary>
    const float AllDoneHeight = 180;

    /// <summary>As wide as the notice's line and the title's ribbon need, with a margin each side.</summary>
    const float AllDoneWidth = 400;

    Node _prevArrowRoom = null!;
    Node _nextArrowRoom = null!;

    // A finished chain has no chapters to turn, so the arrows' rooms go too and the frame closes round the notice.
    void ShowArrowRooms(bool shown)
    {
        _prevArrowRoom.SetActive(shown);
        _nextArrowRoom.SetActive(shown);
    }

    protected override Node Layout() =>
        Row(
            Space.Small,
            // Each arrow keeps its room while it is hidden, so that the popup is as wide in every chapter.
            Stack(IconButton(out PrevButton, Symbol.Left)).Size(42).AlignSelf(Anchor.Center).As(out _prevArrowRoom),
            Stack(
                    Column(Space.Tiny).Pad(top: ListTop).As(out QuestItemContainer).Width(ListWidth),
                    EmptyNotice("{SpecialQuestPopup_AllCompleted}", Symbol.Trophy)
                        .As(out AllSpecialQuestCompleted)
                        .Hidden()
                )
                .Size(ListWidth, ChapterHeight)
                .As(out QuestArea),
            Stack(IconButton(out NextButton, Symbol.Right)).Size(42).AlignSelf(Anchor.Center).As(out _nextArrowRoom)
        );
}
