/*
 * Draws one chapter from the quest tables and the player's own quest data, and leads on to the
 * next. ApplyData takes the pack and chapter, and UpdateUI then rebuilds the rows whenever the
 * quest data change while the popup is enabled. The last row gets OnRewarded as its callback,
 * which closes this popup and opens another for the following chapter.
 */
namespace Verdanel.Client.Quests;

/// <summary>
/// One chapter of a hero's series: its quests in order, the first one still to collect marked, those not yet held
/// locked, and the chapter's reward below them. After the chapter's reward it makes way for the next chapter.
/// </summary>
public sealed class ChallengeQuestChapterPopup : PopupBase
{
    public RawImage HeroLargePortraitImage = null!;
    public Node ItemContainer = null!;

    ChallengeQuestPortrait portrait = null!;

    public string QuestPackIndex { get; private set; } = "";
    public int Chapter { get; private set; }
    public JSONNode JChallengeQuestPackInfo { get; private set; } = JSONNode.Missing;

    static ChallengeQuestDatas Quests => MyAccountInfo.Instance.ChallengeQuestDatas;

    protected override void OnCreated()
    {
        base.OnCreated();
        portrait = new(() => HeroLargePortraitImage);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // The data come by position, the pack index and then the chapter. OnRewarded here and
        // OpenChapter in ChallengeQuestPackItem pass them in that order, so a change must be made
        // in all three places.
        QuestPackIndex = Data<string>(0) ?? "";
        Chapter = Data<int>(1);
        JChallengeQuestPackInfo = Tables.ChallengeQuestPackInfo.Get(QuestPackIndex);
    }

    protected override void OnEnabled()
    {
        // The watch is made only if the data are applied by now, since UpdateUI looks up its rows
        // by pack and chapter.
        if (IsApplyDataComplete)
            Quests.Changed.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    protected override void OnDestroyed() => portrait.Unload();

    public void UpdateUI()
    {
        portrait.Load(JChallengeQuestPackInfo["HeroIndex"].Value);
        var quests = Tables.ChallengeQuestInfo.GetQuestList(QuestPackIndex, Chapter);
        // Without the player's data for this pack the rows stay as they are, because the old ones
        // are destroyed only after this check.
        if (Quests.GetQuestPackData(QuestPackIndex) is not { } pack)
            return;
        ItemContainer.DestroyAllChildren();
        // Starts as true so that the first quest can be marked. With quests collected, collected,
        // held and not held, the third is marked, the fourth is locked, and done ends at 2.
        var previousRewarded = true;
        var done = 0;
        foreach (var row in quests)
        {
            var item = ItemContainer.AddChild(Make<ChallengeQuestItem>()).Require<ChallengeQuestItem>();
            // In a finished series the rows need no state of their own: each is shown as
            // completed, and each counts towards done.
            if (pack.IsAllRewarded)
            {
                item.Init(row, null, bCompleted: true, locked: false, selected: false);
                previousRewarded = true;
            }
            else
            {
                var state = Quests.GetQuestData(row["Index"].Value);
                item.Init(
                    row,
                    state,
                    false,
                    locked: state is null,
                    selected: previousRewarded && state is { IsRewarded: false }
                );
                previousRewarded = state is { IsRewarded: true };
            }
            item.SetActive(true);
            // By now the flag speaks of this row, not the one before it, so done counts the
            // collected quests.
            if (previousRewarded)
                done++;
        }
        var reward = ItemContainer
            .AddChild(Make<ChallengeQuestChapterRewardItem>())
            .Require<ChallengeQuestChapterRewardItem>();
        // A chapter's reward counts as taken once the pack has moved past it: with the current
        // chapter at 3, chapter 2 is rewarded and chapter 3 is not.
        reward.Init(QuestPackIndex, Chapter, quests.Count, done, Chapter < pack.CurrentChapter, OnRewarded);
        reward.SetActive(true);
    }

    /// <summary>The next chapter takes this one's place, unless the series has no later chapter reward.</summary>
    void OnRewarded()
    {
        // The callback can come after the popup is gone, and then nothing more is opened. If the
        // last chapter with a reward is 5, chapter 4 leads on to 5, and 5 stops here.
        if (IsDestroyed || Chapter >= Tables.ChallengeQuestChapterRewardInfo.GetLastChapter(QuestPackIndex))
            return;
        var heroName = Tables.HeroInfo.Get(JChallengeQuestPackInfo["HeroIndex"].Value, "Name").Value;
        var next = Chapter + 1;
        var title = Util.FormatTranslationString(
            "ChallengeQuestPackChapterTitle",
            heroName,
            JChallengeQuestPackInfo["Description"].Value,
            next
        );
        ClosePopupImmediately();
        DialogManager.Instance.CreatePopup(
            nameof(ChallengeQuestChapterPopup),
            title,
            [JChallengeQuestPackInfo["Index"].Value, next]
        );
    }

    protected override Node Layout() =>
        Row(
            Space.Medium,
            Make(ChallengeQuestPortrait.Image()).As(out HeroLargePortraitImage).Size(220, 300).AlignSelf(Anchor.Bottom),
            // The frame ends under the chapter's reward; a longer chapter scrolls.
            Well(VerticalScroll(Column(Space.Small).As(out ItemContainer).Pad(Space.Tiny))).Width(640).MaxHeight(396)
        );
}
