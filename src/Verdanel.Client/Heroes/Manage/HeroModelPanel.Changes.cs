/*
 * Shows a hero's growth as a change from old numbers to new. SaveHeroStat marks all six snapshot
 * values as changed, so refreshes set off by the merge still draw the old ones.
 * ProgressToChangeHeroStat then frees the values that came out equal and starts a routine for each
 * of the others, which clears its flag after a wait or a count and redraws. Each growth needs both
 * calls in that order: a save alone leaves old numbers on show, and the level and grades keep
 * their old number after release, so the next comparison needs a new save.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// Around a growth: the values held before its reply is merged, and then each change shown as it arrives.
partial class HeroModelPanel
{
    const float PromotionEffectSeconds = 2;

    /// <summary>Holds the hero's headline values; a growth calls this just before it merges its reply.</summary>
    public void SaveHeroStat()
    {
        if (_heroData is { } hero)
            _savedHeroStat.Save(hero);
    }

    /// <summary>For a reply not merged yet: holds the values, merges it, and shows what changed.</summary>
    public void StartToChangeHeroStat(JSONNode data)
    {
        var block = Screen.HeroModelPanel;
        block.SaveHeroStat();
        MyAccountInfo.Instance.SetMyAccount(data["ChangedData"], false);
        block.ProgressToChangeHeroStat();
    }

    /// <summary>Compares the hero with the held values, and starts showing each one that changed.</summary>
    public void ProgressToChangeHeroStat()
    {
        if (_heroData is not { } hero)
            return;
        var saved = _savedHeroStat;
        // Taken now because the count started below overwrites the held combat power before the
        // promotion popup opens.
        var oldCombatPower = saved.CombatPower.Value;
        // Combines the present evolve grade with the held used grade, so a new evolve grade does
        // not count toward the rise that the popup shows.
        var oldMaxLevel = HeroData.GetMaxHeroLevel(
            hero.HeroIndex,
            hero.EvolveGrade.Value,
            saved.UsedTranscendenceGrade.ValueAsInt
        );

        // A held 1000 against a new 1200 gives an AdditionValue of 200 and sets the flag; an equal
        // value clears it. The checks below are independent, as one reply can change several
        // values.
        saved.CombatPower.SetTargetValue(hero.CombatPower.Value);
        if (saved.CombatPower.IsChanged)
            StartRoutine(ProgressToChangeCombatPower());

        saved.Level.SetTargetValue(hero.Level.Value);
        if (saved.Level.IsChanged)
        {
            StartRoutine(ProgressToChangeLevel());
            PlaySound("UI_HeroReinforce");
        }

        saved.EvolveGrade.SetTargetValue(hero.EvolveGrade.Value);
        if (saved.EvolveGrade.IsChanged)
        {
            ReactToGradeChange();
            StartRoutine(ProgressToChangeEvolveGrade());
        }

        saved.PromotionGrade.SetTargetValue(hero.PromotionGrade.Value);
        if (saved.PromotionGrade.IsChanged)
        {
            StartRoutine(PlayFXRoutine(FX_Promotion));
            ReactToGradeChange();
            StartRoutine(ProgressToChangePromotionGrade(oldCombatPower));
        }

        saved.TranscendenceGrade.SetTargetValue(hero.TranscendenceGrade.Value);
        if (saved.TranscendenceGrade.IsChanged)
        {
            ReactToGradeChange();
            StartRoutine(ProgressToChangeTranscendenceGrade());
        }

        saved.UsedTranscendenceGrade.SetTargetValue(hero.UsedTranscendenceGrade.Value);
        if (saved.UsedTranscendenceGrade.IsChanged)
        {
            ReactToGradeChange();
            StartRoutine(ProgressToChangeUsedTranscendence(oldMaxLevel));
        }
    }

    void ReactToGradeChange()
    {
        if (_heroData is { } hero)
            HeroRenderTexturePanel_.RestartAnimation(hero.HeroIndex);
        PlaySound("UI_HeroPromotion");
    }

    /// <summary>
    /// One growth can ask for the same sound more than once, as when two grades change, hence the
    /// single type.
    /// </summary>
    static void PlaySound(string name) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(name),
            fVolume: 1,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );

    IEnumerator<Wait> ProgressToChangeCombatPower()
    {
        var held = _savedHeroStat.CombatPower;
        while (true)
        {
            var seconds = Time.Delta;
            yield return Wait.Frame;
            if (_heroData is not { } hero)
                yield break;
            var current = hero.CombatPower.Value;
            // The step is a share of the whole difference: 200 over a frame of 0.02 seconds at
            // speed 5 adds 20, so a count takes about 0.2 seconds whatever its size. The target is
            // read anew each frame, so a later change to the hero is still reached.
            held.Value = HeroModelRules.CountStep(held.Value, held.AdditionValue, current, seconds);
            // Exact comparison of floats works here, because CountStep returns the target itself
            // once a step would pass it.
            held.IsChanged = held.Value != current;
            UpdateUI();
            if (held.IsChanged)
                continue;
            ShowCombatPowerDifference(held.AdditionValue);
            held.AdditionValue = 0;
            yield break;
        }
    }

    void ShowCombatPowerDifference(float difference)
    {
        // Switched off first, so a label left from an earlier growth is enabled anew, and a zero
        // difference leaves it hidden.
        AdditionCombatPower.Node.IsActive = false;
        if (difference == 0)
        {
            AdditionCombatPower.SetText("");
            return;
        }
        AdditionCombatPower.SetText(Util.GetSignedNumber(difference));
        AdditionCombatPower.Color = difference >= 0 ? ConstVar.POSITIVE_TEXT_COLOR : ConstVar.NEGATIVE_TEXT_COLOR;
        AdditionCombatPower.Node.IsActive = true;
    }

    IEnumerator<Wait> ProgressToChangeLevel()
    {
        yield return Wait.Seconds(ConstVar.UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP);
        Release(_savedHeroStat.Level);
    }

    IEnumerator<Wait> ProgressToChangeEvolveGrade()
    {
        yield return Wait.Seconds(0);
        Release(_savedHeroStat.EvolveGrade);
    }

    IEnumerator<Wait> ProgressToChangePromotionGrade(float oldCombatPower)
    {
        // Read before the wait, since another save during it would replace the held grade.
        var oldGrade = _savedHeroStat.PromotionGrade.ValueAsInt;
        yield return Wait.Seconds(ConstVar.UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP);
        _savedHeroStat.PromotionGrade.IsChanged = false;
        if (_heroData is { } hero)
            DialogManager.Instance.CreatePopup(
                "PromotionGradeSuccessPopup",
                TitleOf(hero),
                [hero.HeroId, oldGrade, hero.PromotionGrade.Value, oldCombatPower, (float)hero.CombatPower.Value],
                SuccessFrame("{PromotionMaterial_EnchantGradeUpPopopTopLineText}")
            );
        PlaySound("UI_LevelUp");
        UpdateUI();
    }

    IEnumerator<Wait> ProgressToChangeTranscendenceGrade()
    {
        yield return Wait.Seconds(ConstVar.UPDATE_UI_DELAY_SECOND_WHEN_HERO_STAT_UP);
        Release(_savedHeroStat.TranscendenceGrade);
    }

    IEnumerator<Wait> ProgressToChangeUsedTranscendence(int oldMaxLevel)
    {
        var oldUsed = _savedHeroStat.UsedTranscendenceGrade.ValueAsInt;
        yield return Wait.Seconds(0);
        _savedHeroStat.UsedTranscendenceGrade.IsChanged = false;
        if (_heroData is { } hero)
            DialogManager.Instance.CreatePopup(
                "MaxLevelUpSuccessPopup",
                TitleOf(hero),
                [hero.HeroId, oldUsed, hero.UsedTranscendenceGrade.Value, oldMaxLevel, hero.GetMaxHeroLevel()],
                SuccessFrame("{HeroMaxLevelUpSuccess}")
            );
        PlaySound("UI_LevelUp");
        UpdateUI();
    }

    IEnumerator<Wait> PlayFXRoutine(Node effect)
    {
        // Off and on again, so that an effect still active from an earlier promotion is enabled
        // anew.
        effect.IsActive = false;
        effect.IsActive = true;
        yield return Wait.Seconds(PromotionEffectSeconds);
        effect.IsActive = false;
    }

    /// <summary>
    /// Clearing the flag is enough to show the new value, since HeroStat.Displayed then takes the
    /// hero's own.
    /// </summary>
    void Release(HeroStat.HeroStatValue value)
    {
        value.IsChanged = false;
        UpdateUI();
    }

    /// <summary>
    /// The account's copy of the hero is preferred; the one passed in serves when the account has
    /// none by that id.
    /// </summary>
    static string TitleOf(HeroData hero) =>
        (MyAccountInfo.Instance.GetHeroData(hero.HeroId) ?? hero).GetCsvValue("Name").Value;

    static PopupWindow.PopupCreateData SuccessFrame(string topLine) =>
        new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, topLineText: topLine, showLightEffect: true);
}
