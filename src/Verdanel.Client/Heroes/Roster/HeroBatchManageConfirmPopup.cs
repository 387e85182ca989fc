/*
 * Asks the player to confirm a batch action on heroes, drawing the first hero of the batch as a
 * sample for the rest. OnCreated wires the two buttons once; ApplyData then unpacks the positional
 * data, stores the action to run, and hands over to one of three methods according to the kind.
 * Each of those switches the shared sections on or off through Show, fills them, and returns the
 * description text. Nothing is spent or changed here: the action passed in does the work after a
 * confirming click.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The last word before a batch extraction, reinforcement or change of protection: the first hero of the batch before
/// and after, how many heroes the action takes, and what it gives or spends. Data: [the kind, the action, the level
/// that the first hero reaches (reinforcement only), the heroes that the action acts on, the books to be spent by
/// kind (reinforcement only)].
/// </summary>
public sealed class HeroBatchManageConfirmPopup : PopupBase
{
    public CustomText SelectedHeroCountForApplyingText = null!;
    public TemplateAttacher BeforeHeroIconAttacher = null!;
    public TemplateAttacher AfterHeroIconAttacher = null!;
    /// <summary>
    /// The lock marks are nodes of their own, apart from any lock that HeroIcon draws, so each of
    /// the three kinds has to set both or a mark from an earlier showing could remain.
    /// </summary>
    public Node BeforeHeroLockRawImage = null!;
    public Node AfterHeroLockRawImage = null!;
    public Node ArrowImage = null!;
    public Node ExpBookContainer = null!;
    public CustomText DescText = null!;
    public Node RewardGridLayoutGroup = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    /// <summary>
    /// Replaced at each ApplyData, and null when the data carries no action.
    /// </summary>
    Action? _onConfirm;

    HeroIcon BeforeIcon => BeforeHeroIconAttacher.Get<HeroIcon>();
    HeroIcon AfterIcon => AfterHeroIconAttacher.Get<HeroIcon>();

    /// <summary>
    /// Each icon shares a Stack with its lock mark, and Show relies on that nesting: it hides the
    /// after icon's parent so that icon and mark go together. The book column and the reward grid
    /// start empty and are filled from code.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Large,
                        Stack(
                            Attacher(out BeforeHeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large),
                            Icon(Symbol.Lock, 34).At(Anchor.BottomRight, 6, -6).As(out BeforeHeroLockRawImage)
                        ),
                        Icon(Symbol.Right, 40).As(out ArrowImage),
                        Stack(
                            Attacher(out AfterHeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large),
                            Icon(Symbol.Lock, 34).At(Anchor.BottomRight, 6, -6).As(out AfterHeroLockRawImage)
                        )
                    )
                    .Align(Anchor.Center),
                Strong(out SelectedHeroCountForApplyingText).Centered(),
                Column(out ExpBookContainer, Space.Small).Align(Anchor.Center),
                Grid(out RewardGridLayoutGroup, new Vector2(RewardTile.Width, IconSize.Medium.Y + 36), Space.Small)
                    .Align(Anchor.Center),
                Label(out DescText).Centered().Balanced(),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out ConfirmButton, "{Confirm}"))
            )
            .Width(560);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads _onConfirm at the click, not at the wiring, so one subscription serves
        // whichever action ApplyData stored last.
        ConfirmButton.Clicked.Watch(_ => CloseAfter(_onConfirm)).WhileAlive(this);
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // A missing or differently typed value falls back to the enum's default, as the level
        // falls back to 0 and the two collections to empty ones, so the rest of the method needs
        // no null checks.
        var type = Values?.ElementAtOrDefault(0) is HeroBatchManageConfirmPopupType given ? given : default;
        _onConfirm = Data<Action?>(1);
        var level = Values?.ElementAtOrDefault(2) is int reached ? reached : 0;
        var heroes = Data<List<HeroData>?>(3) ?? [];
        var usage = Data<Dictionary<string, int>?>(4) ?? [];
        SelectedHeroCountForApplyingText.SetText("{SelectedHeroCountForApplying}", heroes.Count);
        // Giving heroes up cannot be undone: its yes is red, as a single hero's extraction is.
        if (ConfirmButton.Node.Get<Image>() is { } plate)
            plate.Sprite = SpriteOf(
                type == HeroBatchManageConfirmPopupType.Extract ? Skin.DangerButton : Skin.MainButton
            );
        // With no first hero there is nothing to draw, so the count reads 0 and the icons,
        // sections and description stay as they were.
        if (heroes.Count == 0)
            return;
        var hero = heroes[0];
        // Each arm lays out its sections as a side effect and returns the text key. Any kind other
        // than Extract, Reinforce and Protect is shown as a removal of protection.
        DescText.Value = type switch
        {
            HeroBatchManageConfirmPopupType.Extract => ShowExtraction(hero),
            HeroBatchManageConfirmPopupType.Reinforce => ShowReinforcement(hero, level, usage),
            _ => ShowProtection(hero, type == HeroBatchManageConfirmPopupType.Protect),
        };
    }

    string ShowExtraction(HeroData hero)
    {
        Show(after: false, books: false, grid: true);
        (BeforeHeroLockRawImage.IsActive, AfterHeroLockRawImage.IsActive) = (false, false);
        BeforeIcon.Init(hero, HEROICON_TYPE.ONLY_ILE);
        // The grid is filled by adding children, so tiles of an earlier showing must go first or
        // they would pile up.
        RewardGridLayoutGroup.DestroyChildren();
        var (description, shown) = ("{HeroBatchExtractionDesc}", 0);
        // From grade 4 the runes come before the other rewards and the description changes with
        // them, even if the rune list turns out empty. Both loops add to the same count: 2 runes
        // and 3 rewards make 5, which sets two rows, while 3 tiles in all leave Rows at 0.
        if (hero.EvolveGrade.Value >= 4)
        {
            foreach (var rune in Tables.RuneInfo.GetRecycleRunes(hero))
            {
                RewardGridLayoutGroup
                    .AddChild(Make<RecycledRuneListItem>())
                    .Require<RecycledRuneListItem>()
                    .SetData(rune);
                shown++;
            }
            description = "{HeroBatchExtractionAddedRuneDesc}";
        }
        foreach (var reward in ExtractionRewards(hero))
        {
            RewardTile.AddTo(RewardGridLayoutGroup, reward);
            shown++;
        }
        // Four or more fill the grid a column at a time, in two rows.
        RewardGridLayoutGroup.Require<GridLayout>().Rows = shown >= 4 ? 2 : 0;
        return description;
    }

    /// <summary>What giving up the hero can yield, each thing once, with its range when a box decides it.</summary>
    public static List<Reward> ExtractionRewards(HeroData hero) =>
        Util.GetAllDistinctRewards(JSON.Parse(hero.GetHeroEvolveInfo()["ExtractionRewards"].Value).AsArray);

    string ShowReinforcement(HeroData hero, int level, Dictionary<string, int> usage)
    {
        Show(after: true, books: true, grid: false);
        (BeforeHeroLockRawImage.IsActive, AfterHeroLockRawImage.IsActive) = (false, false);
        ExpBookContainer.DestroyChildren();
        // Walking the book table rather than the usage keeps the books in table order and passes
        // over any index that the table lacks. A book with no use, or a use of zero or less, gets
        // no line; one held 30 times with 12 to be spent shows 30 turning into 18.
        foreach (var row in JSONManager.GetSJObject("ExpBookInfo", true).Childs)
        {
            var index = row["Index"].Value;
            if (usage.GetValueOrDefault(index) <= 0)
                continue;
            var before = MyAccountInfo.Instance.InventoryExpBooksByIndex.Peek(index)["Count"].AsInt;
            ExpBookContainer
                .AddChild(Make<PropertyIconChangeCount>())
                .Require<PropertyIconChangeCount>()
                .Init("ExpBook", index, before, before - usage[index]);
        }
        BeforeIcon.Init(hero, HEROICON_TYPE.ONLY_ILE);
        // The hero still has its old level, so the after icon is built from separate values: all
        // the hero's own, save the level to be reached.
        AfterIcon.Init(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.CostumeIndex,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            level,
            protected_: false,
            heroIconType: HEROICON_TYPE.ONLY_ILE
        );
        return "{HeroBatchReinforceDesc}";
    }

    /// <summary>
    /// Both icons come from the same unchanged hero, so the marks alone carry the difference:
    /// protecting shows the lock on the after side, unprotecting on the before side.
    /// </summary>
    string ShowProtection(HeroData hero, bool protect)
    {
        Show(after: true, books: false, grid: false);
        BeforeIcon.Init(hero, HEROICON_TYPE.ONLY_ILE);
        AfterIcon.Init(hero, HEROICON_TYPE.ONLY_ILE);
        // The icons draw their own lock from the hero as it is now; the marks beside them tell the change.
        (BeforeHeroLockRawImage.IsActive, AfterHeroLockRawImage.IsActive) = (!protect, protect);
        return protect ? "{HeroBatchProtectDesc}" : "{HeroBatchUnprotectDesc}";
    }

    void Show(bool after, bool books, bool grid)
    {
        // Hides the whole Stack around the after icon, not just the attacher, together with the
        // arrow, which leaves the before icon alone in the row.
        AfterHeroIconAttacher.Node.Parent!.IsActive = ArrowImage.IsActive = after;
        ExpBookContainer.IsActive = books;
        RewardGridLayoutGroup.IsActive = grid;
    }
}
