using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>A hero of the team on the result screen, with the experience that the battle brought it.</summary>
public sealed class HeroIconInBattleResult : Component
{
    public HeroIcon _icon = null!;
    public Node _containerHpMp = null!;
    public Node _hpBackground = null!;
    public Node _mpBackground = null!;
    public Image _hpBarRect = null!;
    public Image _mpBarRect = null!;
    public Node _expObj = null!;
    public Image _expBar = null!;
    public CustomText _expPercent = null!;
    public CustomText _expText = null!;
    public Node _maxLevel = null!;
    public Node _levelUp = null!;
    public Node _death = null!;

    /// <summary>Hides all but the frame, before a victory's heroes are shown.</summary>
    public void Hide()
    {
        _icon.Node.IsActive = false;
        _containerHpMp.IsActive = false;
        _expObj.IsActive = false;
        _death.IsActive = false;
    }

    /// <summary>Puts the marks and the experience away, for the next play of a series.</summary>
    public void Clear()
    {
        _maxLevel.IsActive = _levelUp.IsActive = false;
        _expText.IsEnabled = false;
        _expText.SetActive(false);
        _icon.Node.IsActive = false;
        _expObj.IsActive = false;
    }

    /// <param name="withExp">Whether the result tells of changes to the account, and so of experience.</param>
    /// <param name="picked">A hero of a random arena, which belongs to the arena and gains nothing.</param>
    public void Show(Hero hero, bool withExp, int gained, Color textColor, bool picked)
    {
        if (picked)
        {
            var build = Tables.RandomArenaConfigInfo.GetHeroDataForRandomArena(hero.HeroIndex, hero.HeroId, "");
            _icon.InitPreview(build, HEROICON_TYPE.ONLY_ILEP, false, false);
            return;
        }
        if (MyAccountInfo.Instance.GetHeroData(hero.HeroId) is not { } owned)
        {
            _icon.Init(
                hero.HeroIndex,
                "",
                hero.CostumeIndex,
                hero.EvolveGrade,
                hero.TranscendenceGrade,
                hero.PromotionGrade,
                hero.AwakeningGrade,
                hero.Level,
                heroIconType: HEROICON_TYPE.ONLY_ILE
            );
            return;
        }
        _icon.Init(owned, HEROICON_TYPE.ONLY_ILEP, false, true);
        if (withExp)
            ShowExp(owned, gained, textColor);
        _expPercent.SetText(TextFormat.Fill("{0:F1}%", [_expBar.FillAmount * 100]));
    }

    void ShowExp(HeroData owned, int gained, Color textColor)
    {
        _expObj.IsActive = true;
        var progress = BattleResultRules.HeroExp(
            owned.Level.Value,
            owned.Exp.Value,
            owned.GetMaxHeroLevel(),
            gained,
            owned.GetExpRequired
        );
        _icon.HeroLevel = progress.Level;
        _expBar.FillAmount = progress.Fill;
        _levelUp.IsActive = progress.LevelUp;
        _maxLevel.IsActive = progress.MaxLevel;
        _expText.IsEnabled = progress.ShowsGain;
        _expText.SetActive(gained != 0);
        _expText.SetText(TextFormat.Fill("+{0:F1}%", [progress.GainPercent]));
        _expText.Color = textColor;
        if (gained == 0)
            _expObj.IsActive = false;
    }

    const float BadgeRise = 14;

    // Under the tile, where its level is written clear of the portrait.
    const float LevelRoom = 20;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Stack(
                    Make(out _icon),
                    // Over the tile's top edge, clear of the face.
                    Badge(out _levelUp, "{HeroIcon_LevelUp}").At(Anchor.Top, -BadgeRise).Hidden(),
                    Badge(out _maxLevel, "{HeroIcon_MaxLevel}", Palette.Violet).At(Anchor.Top, -BadgeRise).Hidden(),
                    Icon(Symbol.Skull, 40).As(out _death).At(Anchor.Center).Hidden()
                ),
                Gap(LevelRoom),
                Column(
                        Space.Tiny,
                        Bar(out _expBar, Palette.Green, 16)
                            .Overlay(Strong(out _expPercent, size: TextSize.Tiny).Centered()),
                        Strong(out _expText, size: TextSize.Small).Centered().Outlined()
                    )
                    .As(out _expObj)
                    .Hidden(),
                Column(
                        2,
                        Bar(out _hpBarRect, Palette.Green, 8).Named("_hpBackground").Wire(out _hpBackground),
                        Bar(out _mpBarRect, Palette.Blue, 8).Named("_mpBackground").Wire(out _mpBackground)
                    )
                    .As(out _containerHpMp)
                    .Hidden()
            )
            .Width(104);

    protected override void OnCreated()
    {
        base.OnCreated();
        _icon.PutLevelUnderneath();
    }
}
