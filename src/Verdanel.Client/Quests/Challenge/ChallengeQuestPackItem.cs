/*
 * Shows one hero's series as a card and opens its current chapter. Init reads the series from the
 * tables and the player's progress from the account, and draws either the waiting look, when the
 * player has no data for the pack, or the rewards, bars and button. It also stores the popup's
 * title and chapter, which OpenChapter uses at a later click. Nothing here watches the quest data,
 * so a change shows only after another Init. The portrait is loaded and unloaded apart from the
 * rest.
 */
namespace Verdanel.Client.Quests;

/// <summary>
/// One hero's series on the trials screen: the hero's portrait, the series' title, its chapter rewards, how far its
/// chapters and the current chapter's quests are done, and the button that opens the chapter.
/// </summary>
public sealed class ChallengeQuestPackItem : TileListItemBase
{
    /// <summary>
    /// Layout gives the card this size; as a static value it can be read without building a card.
    /// </summary>
    public static readonly Vector2 Size = new(372, 262);

    public RawImage HeroLargePortraitImage = null!;
    public CustomText Title = null!;
    public Node RewardContainer = null!;
    public Node Completed = null!;
    public Node RedAlarm = null!;
    public ExtendButton ChapterProgressContainer = null!;
    public ExtendButton SequenceProgressContainer = null!;
    public Image ChapterProgress = null!;
    public Image SequenceProgress = null!;
    public CustomText ChapterProgressText = null!;
    public CustomText SequenceProgressText = null!;
    public ExtendButton ShowChapterButton = null!;
    public Node NotOpened = null!;
    public Node Progress = null!;
    public Node Veil = null!;

    readonly Template<PropertyIcon> rewardIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);
    ChallengeQuestPortrait portrait = null!;

    public JSONNode JChallengeQuestPackInfo { get; private set; } = JSONNode.Missing;
    /// <summary>
    /// Init sets the title and the chapter together, and only for a series that the player has
    /// opened.
    /// </summary>
    public string PopupTitle { get; private set; } = "";
    public int CurrentChapter { get; private set; }

    static ChallengeQuestDatas Quests => MyAccountInfo.Instance.ChallengeQuestDatas;

    /// <summary>
    /// The portrait gets a function instead of the image, so the field is read when the function is
    /// called and not at this moment.
    /// </summary>
    protected override void OnCreated() => portrait = new(() => HeroLargePortraitImage);

    // The progress bars lead to the chapter too, as the button does.
    protected override void OnEnabled()
    {
        ShowChapterButton.Clicked.Watch(OpenChapter).WhileEnabled(this);
        ChapterProgressContainer.Clicked.Watch(OpenChapterIfOpen).WhileEnabled(this);
        SequenceProgressContainer.Clicked.Watch(OpenChapterIfOpen).WhileEnabled(this);
    }

    void OpenChapterIfOpen()
    {
        // The bars follow the state of the button: for an unopened series it is hidden and for a
        // finished one greyed, and in both cases a click on a bar does nothing.
        if (ShowChapterButton.Node.IsActive && ShowChapterButton.IsInteractable)
            OpenChapter();
    }

    protected override void OnDestroyed() => portrait.Unload();

    /// <summary>
    /// Reads the hero from the stored row, so after UnloadLargePortrait the picture can be loaded
    /// again without another Init.
    /// </summary>
    public void LoadLargePortrait() => portrait.Load(JChallengeQuestPackInfo["HeroIndex"].Value);

    public void UnloadLargePortrait() => portrait.Unload();

    /// <summary>
    /// May be called again on the same card, so each part must be set or reset on every path. The
    /// order serves only to make the guide tags of different cards distinct.
    /// </summary>
    public void Init(JSONNode jChallengeQuestPackInfo, int order)
    {
        // Must be stored before the portrait is loaded, because LoadLargePortrait takes the hero's
        // index from this property.
        JChallengeQuestPackInfo = jChallengeQuestPackInfo;
        LoadLargePortrait();
        var packIndex = jChallengeQuestPackInfo["Index"].Value;
        var heroName = Tables.HeroInfo.Get(jChallengeQuestPackInfo["HeroIndex"].Value, "Name").Value;
        // Null means that the player has no data for this series; the switches below show the
        // padlock part or the progress part, never both.
        var pack = Quests.GetQuestPackData(packIndex);
        // A series that the player has not opened shows its hero, its name and why it waits.
        Title.SetText("{ChallengeQuestPackTitle}", heroName, jChallengeQuestPackInfo["Description"].Value);
        NotOpened.SetActive(pack is null);
        Veil.SetActive(pack is null);
        Progress.SetActive(pack is not null);
        ShowChapterButton.SetActive(pack is not null);
        // Cleared before the early return, or a reused card would keep the reward icons of the
        // series it showed before, and a second Init would add the same icons again.
        RewardContainer.DestroyAllChildren();
        // The badge and the red dot are put out here because an unopened series returns before the
        // lines that set them from the pack.
        Completed.SetActive(false);
        RedAlarm.SetActive(false);
        if (pack is null)
            return;

        // The position k counts from 0 and goes into the tag: the card of order 2 tags its rewards
        // cqpReward_2_0, cqpReward_2_1 and so on.
        foreach (var (k, row) in Tables.ChallengeQuestChapterRewardInfo.GetRewards(pack.PackIndex).Index())
        {
            var icon = RewardContainer.AddChild(rewardIconTemplate.Build().Node);
            // Only the first reward of each chapter row gets an icon, so the strip has one icon a
            // row.
            icon.Require<PropertyIcon>().InitByRewardJSON(row["Rewards"][0], MyEnum.RareEffectType.Default);
            TagForGuide(icon, $"cqpReward_{order}_{k}");
            // Rewards of chapters before the current one carry the done cover. With the current
            // chapter at 3, those of chapters 1 and 2 are covered and that of 3 is not.
            icon.AddChild(DoneCover().Named("Completed")).IsActive = row["Chapter"].AsInt < pack.CurrentChapter;
        }

        // A finished series says so on its badge; its button keeps its label and stands greyed.
        var finished = pack.IsAllRewarded;
        // Greying the button also closes the way through the progress bars, since
        // OpenChapterIfOpen asks for this flag.
        ShowChapterButton.IsInteractable = !finished;
        ShowChapterButton.LabelText.SetText("{ChallengeQuestPackButton_Enable}");
        Completed.SetActive(finished);
        ShowChapterButton.SetGuideTag("cqpShowChapter_" + order);
        RedAlarm.SetActive(pack.IsAnyRewardEnabled);

        // Built now and kept for the click, so the title names the same chapter that OpenChapter
        // passes along. ChallengeQuestChapterPopup builds its next title from the same key and in
        // the same order: hero, description, chapter.
        PopupTitle = Util.FormatTranslationString(
            "ChallengeQuestPackChapterTitle",
            heroName,
            jChallengeQuestPackInfo["Description"].Value,
            pack.CurrentChapter
        );
        CurrentChapter = pack.CurrentChapter;

        var max = Tables.ChallengeQuestInfo.GetMaxChapter(pack.PackIndex);
        // One past the last chapter means that all chapters are behind the player: with 5 chapters
        // that is 6. There is no quest list to count for such a chapter, so both bars are simply
        // filled.
        if (CurrentChapter == max + 1)
        {
            (SequenceProgress.FillAmount, ChapterProgress.FillAmount) = (1, 1);
            SequenceProgressText.SetText("{ChallengeQuestProgressFull}");
            ChapterProgressText.SetText("{ChallengeQuestProgressFull}");
        }
        else
        {
            var count = Tables.ChallengeQuestInfo.GetQuestList(pack.PackIndex, CurrentChapter).Count;
            var done = pack.GetLeftQuestCount();
            // The cast keeps the fraction that a division of whole numbers would drop, and a
            // chapter without quests leaves the bar empty instead of dividing by zero.
            SequenceProgress.FillAmount = count > 0 ? (float)done / count : 0;
            SequenceProgressText.SetText($"{done}/{count}");
            // The current chapter is not finished yet, so one is taken off: chapter 3 of 5 fills
            // 0.4 of the bar and reads 2/5, and chapter 1 starts at 0.
            ChapterProgress.FillAmount = max > 0 ? (float)(CurrentChapter - 1) / max : 0;
            ChapterProgressText.SetText($"{CurrentChapter - 1}/{max}");
        }
        // The tags of the bars are set for opened series only, as those of the button and the
        // rewards are.
        ChapterProgressContainer.SetGuideTag("cqpChapterProgress_" + order);
        SequenceProgressContainer.SetGuideTag("cqpSequenceProgress_" + order);
    }

    // A currency's icon has no button, so the guide knows the icon itself by the tag.
    static void TagForGuide(Node icon, string tag)
    {
        if (icon.GetBelow<ExtendButton>() is { } button)
            button.SetGuideTag(tag);
        else
            icon.Add(new Guide.GuideTag { _guideTag = tag });
    }

    /// <summary>
    /// The popup reads this list by position, the pack index first and then the chapter, so the
    /// order must match its ApplyData. Both values come from the last Init.
    /// </summary>
    void OpenChapter() =>
        DialogManager.Instance.CreatePopup(
            "ChallengeQuestChapterPopup",
            PopupTitle,
            [JChallengeQuestPackInfo["Index"].Value, CurrentChapter]
        );

    /// <summary>
    /// Lets go of the portrait but keeps the series' row, title and chapter, so LoadLargePortrait
    /// can bring the picture back.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        UnloadLargePortrait();
    }

    /// <summary>
    /// The progress lines and the padlock part stand in the same column, and Init shows one of them
    /// at a time. The gap at the left keeps that column clear of the figure in the lower corner.
    /// Parts that depend on the player's progress mostly start hidden, so little of it shows before
    /// Init has run.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                // The figure stands on the card's inner edge, and its picture's flat foot melts away above it.
                Make(ChallengeQuestPortrait.Image())
                    .As(out HeroLargePortraitImage)
                    .Size(168, 210)
                    .At(Anchor.BottomLeft, 6, 3),
                // A series not yet opened stands dimmed under its title and padlock.
                Cover().As(out Veil).Hidden(),
                Column(
                        Space.Small,
                        Row(
                            Space.Small,
                            Heading(out Title, size: TextSize.Medium)
                                .Colored(Palette.Gold)
                                .Outlined()
                                .Shrinking()
                                .Grow(),
                            Badge("{ChallengeQuestPack_Finished}", Palette.Gold).As(out Completed).Hidden()
                        ),
                        Row(
                                Space.Small,
                                Gap(140),
                                Column(
                                        Space.Small,
                                        Row(Space.Tiny).As(out RewardContainer).Height(IconSize.Small.Y),
                                        Column(
                                                Space.Tiny,
                                                ProgressLine(
                                                    "{ChallengeQuestPack_Chapters}",
                                                    out ChapterProgressContainer,
                                                    out ChapterProgress,
                                                    out ChapterProgressText,
                                                    Palette.Gold
                                                ),
                                                ProgressLine(
                                                    "{ChallengeQuestPack_Quests}",
                                                    out SequenceProgressContainer,
                                                    out SequenceProgress,
                                                    out SequenceProgressText,
                                                    Palette.Green
                                                )
                                            )
                                            .As(out Progress),
                                        Column(
                                                Space.Small,
                                                Spacer(),
                                                Icon(Symbol.Lock, 40),
                                                Caption("{ChallengeQuestPack_NotOpened}")
                                                    .Colored(Palette.Text)
                                                    .Centered()
                                                    .Wrapping(),
                                                Spacer()
                                            )
                                            .Align(Anchor.Center)
                                            .Grow()
                                            .As(out NotOpened)
                                            .Hidden(),
                                        Spacer(),
                                        SmallButton(out ShowChapterButton, "{ChallengeQuestPackButton_Enable}")
                                            .Stretch()
                                    )
                                    .Grow()
                            )
                            .Grow()
                    )
                    .Pad(Space.Medium)
                    .Fill(),
                RedDot().As(out RedAlarm).Hidden()
            )
            .Skinned(Skin.Card)
            .Size(Size);

    /// <summary>
    /// The whole line becomes the button, caption and figures included, which gives a larger target
    /// than the thin bar. The parts go out to the caller's fields, where Init fills them and
    /// OnEnabled watches the clicks.
    /// </summary>
    static Node ProgressLine(string label, out ExtendButton button, out Image fill, out CustomText text, Color color) =>
        Column(
                2,
                Row(Space.Small, Caption(label).Colored(Palette.Muted).Grow(), Caption(out text)),
                Bar(out fill, color, 14)
            )
            .AsButton()
            .As(out button);
}
