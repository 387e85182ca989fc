using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// A stage's strategy: the guide's advice, the enemies, the master skills to take and the heroes to bring. Data:
/// [guide, stage, kind]; in a defeat tip, a hero answers with its name rather than opening its page.
/// </summary>
public sealed class PveGameGuidePopup : PopupBase
{
    public CustomText Strategy = null!;
    public Node EnemyInfoContainer = null!;
    public Node RecommendMasterSkillContainer = null!;
    public Node RecommendHeroContainer = null!;
    CustomText? _masterSkillNote;

    protected override void ApplyData()
    {
        base.ApplyData();
        var (guideIndex, pveGameIndex, kind) = (Data<string>(0), Data<string>(1), Data<PveGameGuidePopupType>(2));
        var guide = Tables.PveGameGuideInfo.Get(guideIndex);
        var stage = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        Strategy.SetText(guide["Description"].Value);
        ShowEnemies(stage);
        ShowMasterSkills(guideIndex, guide, stage);
        ShowHeroes(guide, kind);
        if (SideBySide)
        {
            KeepOnOneLine([EnemyInfoContainer, RecommendMasterSkillContainer, RecommendHeroContainer]);
            ShareByNeeds();
        }
    }

    // Side by side, the headings each on one line, with the lists' icons below them.
    readonly List<(CustomText Words, Node Section, float IconsWidth)> _headings = [];

    /// <summary>Side by side, each list's heading and the third of the width that the list takes.</summary>
    public IEnumerable<(CustomText Words, Node Section)> SideBySideHeadings =>
        _headings.Select(heading => (heading.Words, heading.Section));

    // The rules beside a heading, where the width allows, so that it reads as a divider.
    const float RuleLength = 24;

    /// <summary>
    /// Side by side, the width is shared out by what each list needs, its heading's line with a rule each side or its
    /// icons, whichever is wider: a long heading keeps to one line beside short ones. Where the card is too narrow for
    /// that, the three headings take one smaller size that fits, down to the small text's; past it the rules give way,
    /// never the words or the icons.
    /// </summary>
    void ShareByNeeds()
    {
        var room = Node.Box.Width - Space.Medium * (_headings.Count - 1);
        var widths = _headings.Select(heading => heading.Words.MeasureWidth() / heading.Words.FontSize).ToList();
        float Needs(float size) =>
            _headings
                .Select(
                    (heading, i) => Math.Max(heading.IconsWidth, widths[i] * size + 2 * (Space.Medium + RuleLength))
                )
                .Sum();
        var fontSize = TextSize.Medium;
        while (fontSize > TextSize.Small && room > 0 && Needs(fontSize) > room)
            fontSize -= 0.5f;
        foreach (var ((words, section, iconsWidth), i) in _headings.Select((heading, i) => (heading, i)))
        {
            words.FontSize = fontSize;
            var line = widths[i] * fontSize + 2 * Space.Medium;
            section.MinWidth(Math.Max(iconsWidth, line)).Grow(Math.Max(iconsWidth, line + 2 * RuleLength));
        }
    }

    /// <summary>
    /// Side by side, the icons keep the size of the other guides' up to four in a list, and each list's third is at
    /// least as wide as its icons, the others sharing what is left; where a list has more, every list takes smaller
    /// icons, so that each stays on one line and the three keep one size.
    /// </summary>
    void KeepOnOneLine(Node[] lists)
    {
        var most = lists.Max(Shown);
        var (cell, gap) = most switch
        {
            <= 3 => (IconSize.Small.X, Space.Small),
            4 => (IconSize.Small.X, Space.Tiny),
            _ => (42f, Space.Tiny),
        };
        foreach (var list in lists)
        {
            (list.Require<GridLayout>().CellSize, list.Require<GridLayout>().Gap) = (new(cell), new(gap));
            var shown = Shown(list);
            var width = shown * cell + Math.Max(0, shown - 1) * gap;
            list.Parent!.MinWidth(width);
            var i = _headings.FindIndex(heading => heading.Section == list.Parent);
            if (i >= 0)
                _headings[i] = _headings[i] with { IconsWidth = width };
        }
        // The master skills are few: they keep the theme's gap, and each name has its line under the icon.
        var skills = lists[1];
        (skills.Require<GridLayout>().CellSize, skills.Require<GridLayout>().Gap) = (
            new(cell, cell + Space.Tiny + NameHeight),
            new(Space.Small)
        );
        foreach (var named in skills.Children)
            named.Children[0].Size(cell);
    }

    static int Shown(Node list) => list.Children.Count(slot => slot.IsActive);

    // The line that a master skill's name takes under its icon.
    const float NameHeight = 18;

    void ShowEnemies(JSONNode stage)
    {
        foreach (var enemy in stage["EnemyHeroes"].Childs)
        {
            var skillLevel = stage["EnemySkillLevel"].AsInt;
            var hero = new HeroData(
                enemy["Index"].Value,
                stage["EnemyEvolveGrade"].AsInt,
                0,
                stage["EnemyPromotionGrade"].AsInt,
                stage["EnemyAwakeningGrade"].AsInt,
                stage["EnemyHeroLevel"].AsInt,
                [.. Enumerable.Repeat(skillLevel, Tables.HeroInfo.GetActiveSkillCount(enemy["Index"].Value))],
                null
            );
            DynamicItem.GetPreviewHeroIcon(hero, SlotIn(EnemyInfoContainer), true);
        }
    }

    void ShowMasterSkills(string guideIndex, JSONNode guide, JSONNode stage)
    {
        var descriptions = guide["RecommendMasterSkillDescriptions"];
        foreach (
            var (i, masterSkill) in Tables
                .PveGameGuideInfo.GetRecommendMasterSkillIndices_ByPveGameGuideIndex(guideIndex)
                .Index()
        )
        {
            var skill = Tables.MasterSkillInfo.GetSkillIndexByMasterSkillIndex(masterSkill);
            var icon = DynamicItem.GetSkillIcon(
                skill,
                Util.GetSkillDirectionIndex_BySkillAndCostume(skill, null),
                stage["EnemySkillLevel"].AsInt,
                stage["EnemyEvolveGrade"].AsInt,
                SideBySide ? NamedSlotIn(RecommendMasterSkillContainer, skill) : SlotIn(RecommendMasterSkillContainer),
                false
            );
            if (SideBySide)
                icon.Require<SkillIcon>().MainFuncText.SetActive(false);
            var description = descriptions[i].Value;
            icon.Require<ExtendButton>()
                .Clicked.Watch(() =>
                    TooltipManager.DisplayTooltipCustomMasterSkill(masterSkill, description, icon, false)
                )
                .WhileAlive(this);
        }
    }

    void ShowHeroes(JSONNode guide, PveGameGuidePopupType kind)
    {
        foreach (var index in guide["RecommendHeroIndices"].Childs.Select(hero => hero.Value))
        {
            var icon = DynamicItem.GetPreviewHeroIcon(new HeroData(index), SlotIn(RecommendHeroContainer), true)!;
            icon.Require<HeroIcon>()
                .OverrideOnClick(
                    kind == PveGameGuidePopupType.Popup
                        ? () =>
                            PanelLayerManager.Instance.ShowPanel(
                                PanelType.HeroViewer,
                                () => HeroViewerPanel.Instance.Init(index, false)
                            )
                        : () =>
                            TooltipManager.DisplayTooltipText(Tables.HeroInfo.Get(index, "Name").Value, "", icon, false)
                );
        }
    }

    // An icon fills the place that it is put in.
    static Node SlotIn(Node container) => container.AddChild(Stack().Named("Slot").Size(IconSize.Small));

    // Side by side, a master skill's name stands on its own line under the icon rather than over the icon's foot.
    static Node NamedSlotIn(Node container, string skill)
    {
        var named = container.AddChild(
            Column(
                Space.Tiny,
                Stack().Named("Slot").Size(IconSize.Small),
                Caption(Tables.SkillInfo.Get(skill)["SkillMainFunctionDesc"].Value)
                    .Centered()
                    .Shrinking()
                    .Height(NameHeight)
                    .Stretch()
            )
        );
        return named.Children[0];
    }

    /// <summary>Words on the master skills to take, standing under their own list; side by side only.</summary>
    public void NoteUnderMasterSkills(string text)
    {
        if (_masterSkillNote is null)
            return;
        _masterSkillNote.SetText(text);
        _masterSkillNote.SetActive(text.Length > 0);
    }

    /// <summary>
    /// The three lists side by side under the advice, for a card on a screen with little height to spare; set before
    /// the layout is built.
    /// </summary>
    public bool SideBySide { get; init; }

    protected override Node Layout()
    {
        // Side by side, in even lines in the middle of the wide parchment, so that no word stands alone on the last.
        var advice = Label(out Strategy).Inked();
        var strategy = Parchment(SideBySide ? advice.Centered().Balanced() : advice.Wrapping());
        Node[] sections =
        [
            Section("{PveGameGuide_Enemies}", out EnemyInfoContainer),
            Section("{PveGameGuide_MasterSkills}", out RecommendMasterSkillContainer, SideBySide),
            Section("{PveGameGuide_Heroes}", out RecommendHeroContainer),
        ];
        return SideBySide
            ? Column(Space.Medium, strategy, Row(Space.Medium, sections).StretchChildren())
            : Column(Space.Medium, [strategy, .. sections]).Width(600);
    }

    // Side by side, a list of many icons runs on to a second line within its third of the width.
    Node Section(string title, out Node icons, bool noted = false)
    {
        var list = (SideBySide ? Grid(out icons, IconSize.Small, Space.Small) : Row(out icons, Space.Small)).Align(
            Anchor.Center
        );
        var words = Heading(title, TextSize.Medium);
        var heading = Divider(words);
        Node section;
        if (!noted)
            section = Column(Space.Small, heading, list).Grow();
        else
        {
            var note = Caption(out CustomText said).Wrapping().Centered().Hidden();
            _masterSkillNote = said;
            section = Column(Space.Small, heading, list, note).Grow();
        }
        if (SideBySide)
            _headings.Add((words.Require<CustomText>(), section, 0));
        return section;
    }
}
