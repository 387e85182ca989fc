/*
 * Shows one trophy twice, side by side, with the enchant grade it had and the grade it has
 * reached. The data gives only the trophy's index and the new grade, so the old grade is worked
 * out as one less. ApplyData passes both values to Init, which may also be called directly once
 * Layout has created the icons and texts.
 */
namespace Verdanel.Client.Heroes;

/// <summary>A trophy's enchant grade raised: the trophy before and after. Data: [the trophy, the grade after].</summary>
public sealed class PromotionMaterialEnchantGradeUpPopup : PopupBase
{
    public PromotionMaterialIcon PromotionMaterialIconBefore = null!;
    public PromotionMaterialIcon PromotionMaterialIconAfter = null!;
    public CustomText StatDescName = null!;
    public CustomText StatDescCur = null!;
    public CustomText StatDescPlus = null!;

    /// <summary>The enchant grade under each trophy, before and after, so that the two read apart.</summary>
    public CustomText GradeBeforeText = null!;

    public CustomText GradeAfterText = null!;

    /// <summary>
    /// What Init was last given; the grade can be read from outside through AfterEnchantGrade.
    /// </summary>
    string _promotionMaterialIndex = "";
    int _afterEnchantGrade;

    public int AfterEnchantGrade => _afterEnchantGrade;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Large,
                        Column(
                            Space.Tiny,
                            Make(out PromotionMaterialIconBefore).Size(IconSize.Large),
                            Strong(out GradeBeforeText, size: TextSize.Medium).Centered()
                        ),
                        Icon(Symbol.Forward, 30),
                        Column(
                            Space.Tiny,
                            Make(out PromotionMaterialIconAfter).Size(IconSize.Large),
                            Strong(out GradeAfterText, size: TextSize.Medium).Colored(Palette.Good).Centered()
                        )
                    )
                    .Align(Anchor.Center),
                Row(
                        Space.Small,
                        Caption(out StatDescName, "{PromotionMaterial_EnchantStat}", TextSize.Medium),
                        Strong(out StatDescCur, "{PromotionMaterial_EnchantStatNow}", TextSize.Medium),
                        Strong(out StatDescPlus, "{PromotionMaterial_EnchantStatPlus}", TextSize.Medium)
                            .Colored(Palette.Good)
                    )
                    .Align(Anchor.Center)
            )
            .Width(420);

    /// <summary>
    /// The base call comes first, then the data is read by position: the index as a string, the
    /// grade as an int.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        Init(Data<string>(0), Data<int>(1));
    }

    /// <summary>
    /// Can be called again with another trophy, since each call overwrites both icons and both
    /// grade texts. The stat captions keep the text Layout gave them.
    /// </summary>
    public void Init(string promotionMaterialIndex, int afterEnchantGrade)
    {
        (_promotionMaterialIndex, _afterEnchantGrade) = (promotionMaterialIndex, afterEnchantGrade);
        // Both icons get the same index and no grade, so the texts under them are what tells
        // before from after.
        PromotionMaterialIconBefore.Init(_promotionMaterialIndex);
        PromotionMaterialIconAfter.Init(_promotionMaterialIndex);
        // The floor keeps the old grade from going negative: 5 gives +4 before and +5 after, while
        // 0 gives +0 on both sides.
        GradeBeforeText.SetText($"+{Math.Max(0, afterEnchantGrade - 1)}");
        GradeAfterText.SetText($"+{afterEnchantGrade}");
    }
}
