using static Verdanel.Client.Core.MyEnum.HEROICON_TYPE;

namespace Verdanel.Client.UI;

partial class HeroIcon
{
    bool showLevel = true;
    bool showEvolveGrade = true;
    bool showPromotionGrade = true;
    bool showProtected = true;

    /// <summary>Whether the red dot may show, and follows the hero's chances to grow.</summary>
    public bool EnableAlarm { get; init; }

    /// <summary>
    /// A hero whose level reads "MAX" once it stands at its top level, however often the level is shown again; none
    /// shows the figure always.
    /// </summary>
    public HeroData? MaxLevelHero
    {
        get;
        set
        {
            field = value;
            UpdateDisplayedLevel();
        }
    }

    public int HeroLevel
    {
        get => HeroReferer_.HeroLevel;
        set
        {
            HeroReferer_.HeroLevel = value;
            UpdateDisplayedLevel();
        }
    }

    public int EvolveGrade
    {
        get => HeroReferer_.HeroEvolveGrade;
        set
        {
            HeroReferer_.HeroEvolveGrade = value;
            EvolveGrade_.ShowStars(showEvolveGrade ? value : 0);
        }
    }

    public int AwakeningGrade
    {
        get => HeroReferer_.HeroAwakeningGrade;
        set
        {
            HeroReferer_.HeroAwakeningGrade = value;
            AwakeningGrade_.ShowMark(value > 0 && showEvolveGrade, HeroData.GetStarNameByAwakeningGrade(value, true));
        }
    }

    public int TranscendenceGrade
    {
        get => HeroReferer_.HeroTranscendenceGrade;
        set
        {
            HeroReferer_.HeroTranscendenceGrade = value;
            UpdateDisplayedLevel();
            TranscendenceGradeFrame.ShowMark(value > 0, $"frame{value}");
        }
    }

    public int PromotionGrade
    {
        get => HeroReferer_.HeroPromotionGrade;
        set
        {
            HeroReferer_.HeroPromotionGrade = value;
            PromotionGrade_.Value = $"+{value}";
            PromotionGrade_.SetActive(value > 0 && showPromotionGrade);
            ShareTopCorners();
            PromotionGrade_.Color =
                value < HeroData.GetMaxHeroPromotionGradeByEvolveGrade(EvolveGrade)
                    ? ConstVar.PROMOTIONCOLOR_NORMALGRADE
                    : ConstVar.PROMOTIONCOLOR_MAXGRADE;
        }
    }

    public bool AlphaCover
    {
        get;
        set
        {
            if (field != value)
                AlphaCover_.ShowMark(field = value, "alphacover");
        }
    }

    public bool Alarm
    {
        get;
        set => Alarm_.ShowMark((field = value) && EnableAlarm, "ialarm-red");
    }

    public bool Selected
    {
        get;
        set => Selected_.ShowMark(field = value, "selected");
    }

    /// <summary>Chooses what is drawn from now on: I stands for the icon, L the level, E the stars and P the promotion.</summary>
    public void SetHeroIconType(MyEnum.HEROICON_TYPE type)
    {
        if (!Enum.IsDefined(type))
            return;
        showLevel = type is ONLY_ILE or ONLY_IL or ONLY_ILEP or ALL;
        showEvolveGrade = type is ONLY_IE or ONLY_ILE or ONLY_ILEP or ALL;
        showPromotionGrade = type is ONLY_ILEP or ALL;
        showProtected = type is ALL;
    }

    public void SetGrayscale(bool bSet) => Icon.Grayscale = plate.Grayscale = rim.Grayscale = bSet;

    public void InitIconImage(string? assetName) => ShowOnce(Icon, TextureAtlasManager.KIND.PORTRAIT, assetName);

    bool levelUnderneath;

    /// <summary>
    /// Writes the level under the tile, as "Lv. 12", rather than in its corner over the portrait: for a row of heroes
    /// that leaves room under each icon.
    /// </summary>
    public void PutLevelUnderneath()
    {
        levelUnderneath = true;
        var box = Level.Node.Box;
        box.Fill();
        (box.AnchorMin, box.AnchorMax) = (new(-0.1f, -0.3f), new(1.1f, -0.04f));
        var words = Level.Node.Get<Text>()!;
        (words.Align, words.FontSize) = (TextAlign.Center, TextSize.Medium);
        UpdateDisplayedLevel();
    }

    public void UpdateDisplayedLevel()
    {
        var bonus =
            BonusLevel < 1 ? "" : Util.WrapColorTag(ConstVar.HeroBonusLevelColor, Util.intToIntString_Sign(BonusLevel));
        var figure = MaxLevelHero is { } hero && hero.IsMaxLevel() ? "MAX" : $"{HeroLevel}{bonus}";
        Level.Value = levelUnderneath ? Util.GetTs("Lv.", figure) : figure;
        Level.Color = HeroData.GetHeroLevelColor(TranscendenceGrade);
        Level.SetActive(HeroLevel > 0 && showLevel);
        ShareTopCorners();
    }

    /// <summary>In canvas points, where the dark plate under the top figures lies: one rectangle for each line of them.</summary>
    public IReadOnlyList<Rect> FigurePlateRows => figurePlate.Rows;

    /// <summary>The icon's width when its top figures were last shared out.</summary>
    float sharedAtWidth = -1;

    protected override void OnLateUpdate()
    {
        if (Node.Box.Size.X != sharedAtWidth)
            ShareTopCorners();
    }

    /// <summary>
    /// Where the level and the promotion both stand at the top, each keeps to its own share of the row, as wide as its
    /// letters, with a space between them and their outlines kept off the rim: on a small icon the two shrink together,
    /// a little below the least corner size where the row is short. Where even that does not hold both, as on the
    /// tiniest icons, the promotion stands at the right under the level's row, at the least size. Otherwise either has
    /// the whole row.
    /// </summary>
    void ShareTopCorners()
    {
        sharedAtWidth = Node.Box.Size.X;
        if (figurePlate.Figures.Length == 0)
            figurePlate.Figures = [Level, PromotionGrade_];
        var (level, promotion) = (Level.Node.Box, PromotionGrade_.Node.Box);
        promotionRow ??= (promotion.AnchorMin.Y, promotion.AnchorMax.Y);
        var (left, right) = (Theme.TopCornersLeft, Theme.TopCornersRight);
        var least = Theme.CornerFigureLeastFontSize;
        var both = !levelUnderneath && Level.Node.IsActive && PromotionGrade_.Node.IsActive && sharedAtWidth > 0;
        var (levelEms, promotionEms) = both
            ? (Level.MeasureWidth() / Level.FontSize, PromotionGrade_.MeasureWidth() / PromotionGrade_.FontSize)
            : (1, 0);
        // Each outline reaches past its ink: once at either end of the row, twice across the space between.
        var outline = both ? (Level.Outline?.Width ?? 0) / sharedAtWidth : 0;
        var (start, end) = (left + outline, right - outline);
        var size = (end - start - 2 * outline) * sharedAtWidth / (levelEms + promotionEms + GapEms);
        var shares = both && size >= least * LeastShare;
        var shared = Math.Min(size, least);
        var gap = 2 * outline + GapEms * shared / sharedAtWidth;
        var split = shares ? start + (end - start - gap) * levelEms / (levelEms + promotionEms) : end;
        if (!levelUnderneath)
        {
            level.AnchorMin = new(start, level.AnchorMin.Y);
            level.AnchorMax = new(split, level.AnchorMax.Y);
            Level.MinFontSize = shares ? shared : least;
        }
        // Stacked, the two stand at the least size, so that the promotion's row stays clear of the stars.
        cornerFontSize ??= PromotionGrade_.FontSize;
        var stacked = both && !shares;
        PromotionGrade_.FontSize = stacked ? least : cornerFontSize.Value;
        if (!levelUnderneath)
            Level.FontSize = PromotionGrade_.FontSize;
        var (bottom, top) = promotionRow.Value;
        // Under the level's row, by a line of the least letters.
        var under = stacked ? PromotionGrade_.HeightOfLines(1) / sharedAtWidth : 0;
        (promotion.AnchorMin, promotion.AnchorMax) = (
            new(shares ? split + gap : start, bottom - under),
            new(end, top - under)
        );
        PromotionGrade_.MinFontSize = shares ? shared : least;
    }

    (float Bottom, float Top)? promotionRow;
    float? cornerFontSize;

    /// <summary>The space between the level and the promotion, for the size of their letters.</summary>
    const float GapEms = 0.45f;

    /// <summary>How far below the least corner size the two may shrink together to share their row.</summary>
    const float LeastShare = 0.85f;

    void ShowLock(bool isProtected) => LockImageAttacher.SetActive(showProtected && isProtected);

    void ShowRarity() => plate.Rarity = rim.Rarity = HeroData.GetHeroRarityTypeAsString(HeroIndex);
}
