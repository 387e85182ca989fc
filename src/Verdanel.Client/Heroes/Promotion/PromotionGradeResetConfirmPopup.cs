/*
 * Shows a hero beside the same hero at promotion grade 0, with the trophies and gold involved, and
 * runs a caller-supplied action when the player agrees. Layout builds the controls and fills the
 * fields that the later steps use. ApplyData then reads the four data entries by position, so a
 * caller has to keep their order and types. The popup resets nothing itself: the confirm press
 * invokes the stored action and closes, while cancel only closes.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Asks before a hero's promotion goes back to +0: the hero now and after, the trophies of its last step, and the
/// price. Data: [the hero, the trophies' indices, the gold, what confirming does].
/// </summary>
public sealed class PromotionGradeResetConfirmPopup : PopupBase
{
    public TemplateAttacher BeforeHeroIconAttacher = null!;
    public TemplateAttacher AfterHeroIconAttacher = null!;
    public CustomText MessageText = null!;
    public CostButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;
    public PromotionMaterialIcon[] PromotionMaterialIcons = null!;

    /// <summary>
    /// Null until ApplyData stores the caller's action, and null again after the first confirm.
    /// </summary>
    Action? _onConfirm;

    HeroIcon Before => BeforeHeroIconAttacher.Get<HeroIcon>();
    HeroIcon After => AfterHeroIconAttacher.Get<HeroIcon>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Large,
                    Attacher(out BeforeHeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large),
                    Icon(Symbol.Forward, 30),
                    Attacher(out AfterHeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large)
                ),
                Label(out MessageText).Centered().Wrapping(),
                Divider("{PromotionGradeReset_Returned}"),
                Row(
                        Space.Medium,
                        Repeat(
                            out PromotionMaterialIcons,
                            ConstVar.MAX_PROMOTION_MATERIAL_SLOT,
                            _ => Make<PromotionMaterialIcon>().Size(IconSize.Medium)
                        )
                    )
                    .MinHeight(IconSize.Medium.Y),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    Make(new CostButton { Caption = "{PromotionGradeReset_Confirm}" })
                        .As(out ConfirmButton)
                        .Size(240, 52)
                )
            )
            .Width(520);

    protected override void ApplyData()
    {
        base.ApplyData();
        var hero = Data<HeroData>(0);
        var materials = Data<JSONNode>(1);
        var cost = Data<int>(2);
        _onConfirm = Data<Action?>(3);
        Before.Init(hero, HEROICON_TYPE.ONLY_ILEP, true, true);
        Before.EnableClickTooltip = true;
        // Built from separate values because one of them must differ from the live hero: the 0
        // sits where the promotion grade goes, so a hero at +7 is drawn here at +0 with its level,
        // costume, equipment, skills and runes unchanged. The arguments are positional, so their
        // order matters.
        After.Init(
            hero.HeroIndex,
            hero.CostumeId.Value,
            hero.CostumeIndex,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            0,
            hero.AwakeningGrade.Value,
            hero.Level.Value,
            false,
            Array.ConvertAll(hero.Equipments, slot => slot.Value),
            Array.ConvertAll(hero.SkillLevels, slot => slot.Value),
            hero.Runes.Value.AsArray,
            null,
            null,
            HEROICON_TYPE.ONLY_ILEP
        );
        After.EnableClickTooltip = true;
        foreach (var (slot, icon) in PromotionMaterialIcons.Index())
        {
            // The row has a fixed number of slots. With two trophies, slots 0 and 1 show and the
            // others are hidden; setting the state both ways lets a slot hidden by earlier data
            // come back.
            icon.SetActive(slot < materials.Count);
            if (slot >= materials.Count)
                continue;
            icon.EnableClickTooltip = true;
            icon.Init(materials[slot].Value);
        }
        MessageText.SetText("{PromotionGradeResetConfirmMessage}");
        ConfirmButton.SetCost(cost, CostType.Gold);
    }

    protected override void OnEnabled()
    {
        ConfirmButton.Clicked.Add(OnConfirm).WhileEnabled(this);
        CancelButton.Clicked.Add(ClosePopup).WhileEnabled(this);
    }

    void OnConfirm()
    {
        // Taken into a local because the field is cleared before the call, so a press that arrives
        // while the action runs finds null and cannot run it again.
        var confirm = _onConfirm;
        // Once is enough: a second press before the popup has gone does nothing.
        _onConfirm = null;
        // A null action is allowed, in which case confirming just closes the popup.
        confirm?.Invoke();
        ClosePopup();
    }
}
