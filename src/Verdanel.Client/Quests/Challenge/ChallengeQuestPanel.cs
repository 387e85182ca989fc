/*
 * Shows one page of challenge series at a time and redraws it whenever the quest data changes or
 * the player turns the page. Layout builds the nodes and fills the fields, OnCreated sets up the
 * buttons and the notice, and OnEnabled attaches the watchers. Both page buttons go through
 * TurnPage, which moves currentPage and calls UpdateUI. UpdateUI fetches the sorted list afresh,
 * so the list and the page number are the only state kept between redraws.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Quests;

/// <summary>
/// The trials screen: every hero's series of challenge quests as cards, six to a page, those with something to claim
/// first and the finished ones last. The pages wrap around at both ends.
/// </summary>
public sealed class ChallengeQuestPanel : SceneSingleton<ChallengeQuestPanel>
{
    public const int itemCountPerPage = 6;

    /// <summary>
    /// Layout assigns these nodes through its out parameters; the null! only quiets the compiler
    /// until then.
    /// </summary>
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public TileList TileList = null!;
    public OneTimeNotice OneTimeNotice_ = null!;
    public CustomText PageText = null!;
    public Node NoticeText = null!;

    public List<JSONNode> listChallengeQuestPackInfo = [];
    /// <summary>
    /// Counts from 1, while slots and list positions count from 0.
    /// </summary>
    public int currentPage = 1;

    static ChallengeQuestDatas Quests => MyAccountInfo.Instance.ChallengeQuestDatas;

    /// <summary>Pages of six, and one for an empty list.</summary>
    public static int PageCount(int packs) => (packs - 1) / itemCountPerPage + 1;

    /// <summary>The page before or after, wrapping around at the ends.</summary>
    public static int Turn(int page, int pages, int step) => (page - 1 + step + pages) % pages + 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, in which case the setup below is
        // skipped.
        if (IsDestroyed)
            return;
        PrevButton.UseDefaultClickSound = false;
        NextButton.UseDefaultClickSound = false;
        OneTimeNotice_.UniqueKey = nameof(ChallengeQuestPanel);
        OneTimeNotice_.FocusButtonGuideTags = ["cqpShowChapter_0", "cqpChapterProgress_0", "cqpSequenceProgress_0"];
        OneTimeNotice_.HidingObjects = [NoticeText];
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        Quests.Changed.Watch(_ => UpdateUI()).WhileEnabled(this);
        PrevButton.Clicked.Watch(() => TurnPage(-1)).WhileEnabled(this);
        NextButton.Clicked.Watch(() => TurnPage(1)).WhileEnabled(this);
        OneTimeNotice_.Init();
    }

    void TurnPage(int step)
    {
        // Turn adds the page count before taking the remainder, as C# would otherwise give a
        // negative one: from page 1 of 3, a step of -1 gives (0 - 1 + 3) % 3 + 1 = 3.
        currentPage = Turn(currentPage, PageCount(listChallengeQuestPackInfo.Count), step);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The sort is stable, so series of equal rank keep their table order. A claim can change a
        // rank and so move a card to another page.
        listChallengeQuestPackInfo = Quests.GetSortedQuestPackInfoList();
        // Integer division truncates towards zero: 0 series give 1 page, 6 give 1 and 7 give 2.
        var pages = PageCount(listChallengeQuestPackInfo.Count);
        if (currentPage > pages)
            currentPage = 1;
        TileList.Clear();
        for (var slot = 0; slot < itemCountPerPage; slot++)
        {
            // On page 2, slot 0 is position 6 * 1 + 0 = 6, the seventh series.
            var position = itemCountPerPage * (currentPage - 1) + slot;
            if (position >= listChallengeQuestPackInfo.Count)
                break;
            var card = TileList.GetItem<ChallengeQuestPackItem>(slot, true);
            // The card is given its slot on the page, 0 to 5, not its position in the whole list.
            card.Init(listChallengeQuestPackInfo[position], slot);
            card.SetActive(true);
        }
        TileList.UpdateLayout();
        PageText.SetText("{ChallengeQuestPanel_Page}", currentPage, pages);
    }

    protected override Node Layout() =>
        Page(
                Scenery(Painting.Heroes),
                TitleBar(BookScreens.BackButtonRoom(), Title("{ChallengeQuest_Title}")),
                Column(
                        Space.Medium,
                        Stack(
                                Tiles(
                                    out TileList,
                                    TemplateOf<ChallengeQuestPackItem>(ChallengeQuestPackItem.Size),
                                    columns: 3,
                                    gap: Space.Medium
                                )
                            )
                            .Grow(),
                        Row(
                            Space.Medium,
                            Spacer(),
                            IconButton(out PrevButton, Symbol.Left),
                            Sign(Title(out PageText, "", 15).Colored(Palette.Text)),
                            IconButton(out NextButton, Symbol.Right),
                            Spacer()
                        ),
                        Sign("{ChallengeQuestPanel_Notice}").As(out NoticeText).Hidden()
                    )
                    .Fill()
            )
            // The notice dims the whole window, bar the buttons it points at and its explanation.
            .Overlay(Make(out OneTimeNotice_).Fill());
}
