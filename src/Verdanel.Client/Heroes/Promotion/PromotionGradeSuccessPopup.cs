using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// After a promotion: the hero before and after, and its combat power before and after. Data: [the hero's id, the
/// grade before, the grade after, the combat power before, the combat power after].
/// </summary>
public sealed class PromotionGradeSuccessPopup : PopupBase
{
    public HeroIcon HeroIconBefore = null!;
    public HeroIcon HeroIconAfter = null!;
    public CustomText PreviousBattlePower = null!;
    public CustomText NextBattlePower = null!;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Large,
                        Make(out HeroIconBefore).Size(IconSize.Large),
                        Icon(Symbol.Forward, 30),
                        Make(out HeroIconAfter).Size(IconSize.Large)
                    )
                    .Align(Anchor.Center),
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 24),
                        Strong(out PreviousBattlePower, size: TextSize.Large),
                        Icon(Symbol.Forward, 20),
                        Strong(out NextBattlePower, size: TextSize.Large).Colored(Palette.Good)
                    )
                    .Align(Anchor.Center)
            )
            .Width(440);

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            Init(Data<string>(0), Data<int>(1), Data<int>(2), Data<float>(3), Data<float>(4));
    }

    public void Init(
        string heroId,
        int promotionGradeBefore,
        int promotionGradeAfter,
        float battlePowerBefore,
        float battlePowerAfter
    )
    {
        if (MyAccountInfo.Instance.GetHeroData(heroId) is not { } hero)
            return;
        HeroIconBefore.Init(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.CostumeIndex,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            promotionGradeBefore,
            hero.AwakeningGrade.Value,
            hero.Level.Value,
            hero.Protected.Value,
            heroIconType: HEROICON_TYPE.ONLY_ILEP
        );
        // The hero as it is now shows the grade after; the number handed in is not needed.
        HeroIconAfter.Init(hero, HEROICON_TYPE.ONLY_ILEP, true, true);
        PreviousBattlePower.SetText(WholePower(battlePowerBefore));
        NextBattlePower.SetText(WholePower(battlePowerAfter));
    }

    /// <summary>Drops the fraction: 812.9 reads 812.</summary>
    public static string WholePower(float power) => $"{(int)power}";
}
