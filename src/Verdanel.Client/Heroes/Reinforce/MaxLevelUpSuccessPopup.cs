/*
 * Shows the result of a raised level cap from five values that the opener passes by position.
 * ApplyData unpacks them and hands them to Init, which fills the icons and texts. Those widgets
 * exist only once Layout has run, since Layout assigns the fields through its out parameters while
 * it builds the tree, so Init must not be called before it.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Celebrates a raised level cap: the hero, the steps of transcendence used before and after, and the caps.
/// Data: [hero id, used grade before, used grade after, cap before, cap after].
/// </summary>
public sealed class MaxLevelUpSuccessPopup : PopupBase
{
    /// <summary>
    /// The second figure given to the step text on both sides, so a rise from 2 to 3 passes 2 and
    /// 5, then 3 and 5.
    /// </summary>
    const int Steps = 5;

    public HeroIcon HeroIconBefore = null!;
    public HeroIcon HeroIconAfter = null!;
    public CustomText PreviousUsedTranscendence = null!;
    public CustomText NextUsedTranscendence = null!;
    public CustomText PreviousBattlePower = null!;
    public CustomText NextBattlePower = null!;

    public void Init(string heroId, int usedBefore, int usedAfter, int maxLevelBefore, int maxLevelAfter)
    {
        // Both icons lie on the same spot of one Stack, so this one is hidden to leave the other
        // in plain view.
        HeroIconBefore.SetActive(false);
        if (MyAccountInfo.Instance.GetHeroData(heroId) is { } hero)
        {
            HeroIconAfter.SetActive(true);
            HeroIconAfter.Init(hero, HEROICON_TYPE.ONLY_ILEP, true, true);
        }
        else
            HeroIconAfter.SetActive(false);
        PreviousUsedTranscendence.SetText("{StepOfUsedTranscendenceGrade}", usedBefore, Steps);
        NextUsedTranscendence.SetText("{StepOfUsedTranscendenceGrade}", usedAfter, Steps);
        // Despite their names, these two fields carry the level caps: Layout places them on the
        // MaxLevelUpTitle line.
        PreviousBattlePower.Value = $"{maxLevelBefore}";
        NextBattlePower.Value = $"{maxLevelAfter}";
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // The last four are all ints, so two swapped positions would still compile and show wrong
        // figures.
        Init(Data<string>(0), Data<int>(1), Data<int>(2), Data<int>(3), Data<int>(4));
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Stack(
                        Rays(200),
                        Make(out HeroIconBefore).Size(IconSize.Large),
                        Make(out HeroIconAfter).Size(IconSize.Large)
                    )
                    .Height(140),
                Well(
                    Column(
                        Space.Small,
                        Line("{MaxLevelUpTitle}", out PreviousBattlePower, out NextBattlePower),
                        Line("{TranscendPoints}", out PreviousUsedTranscendence, out NextUsedTranscendence)
                    )
                )
            )
            .Width(420);

    static Node Line(string label, out CustomText before, out CustomText after) =>
        Row(
            Space.Small,
            Label(label).Colored(Palette.Muted).Grow(),
            Strong(out before).Aligned(TextAlign.Right).Width(90),
            Icon(Symbol.Forward, 20),
            Strong(out after).Colored(Palette.Good).Width(90)
        );
}
