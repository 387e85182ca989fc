using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// Warns before a start that the team is only even with the enemy, or weaker, and names the combat power to aim at.
/// Data: [the comparison, the enemy's combat power, the mode's reference value, what goes on with the start].
/// </summary>
public sealed class CombatPowerWarningPopup : PopupBase
{
    Action? onYes;

    public CustomText CombatPower = null!;
    public Node[] DisadvantageObjects = null!;
    public Node[] EqualityObjects = null!;
    public ExtendButton NoButton = null!;
    public ExtendButton YesButton = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var (result, enemy, reference) = (Data<CombatPowerCompareResult>(0), Data<int>(1), Data<double>(2));
        onYes = Data<Action?>(3);
        if (TargetOf(result, enemy, reference) is not { } target)
            return;
        CombatPower.SetText(Util.toGN(target));
        foreach (var part in DisadvantageObjects)
            part.IsActive = result == CombatPowerCompareResult.Disadvantage;
        foreach (var part in EqualityObjects)
            part.IsActive = result == CombatPowerCompareResult.Equality;
    }

    /// <summary>The power that would give an advantage from even, or lift the team out of a disadvantage.</summary>
    public static int? TargetOf(CombatPowerCompareResult result, int enemyCombatPower, double reference) =>
        result switch
        {
            CombatPowerCompareResult.Equality => (int)(enemyCombatPower * (reference + 1)),
            CombatPowerCompareResult.Disadvantage => (int)(enemyCombatPower * (1 - reference)),
            _ => null,
        };

    void OnClickNo() => ClosePopup();

    void OnClickYes()
    {
        var next = onYes;
        ClosePopup();
        next?.Invoke();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Medal(84, Icon(Symbol.Warning, 56)),
                Label("{CombatPowerWarning_Disadvantage}").Balanced().Centered().Named("DisadvantageText"),
                Label("{CombatPowerWarning_Equality}").Balanced().Centered().Named("EqualityText"),
                Well(Fact("{CombatPowerWarning_Aim}", Strong(out CombatPower).Colored(Palette.Gold))),
                ButtonRow(
                    PlainButton(out NoButton, "{CombatPowerWarning_No}", OnClickNo),
                    DangerButton(out YesButton, "{CombatPowerWarning_Yes}", OnClickYes)
                )
            )
            .Width(480);

    protected override void Assemble()
    {
        base.Assemble();
        DisadvantageObjects = [Node.FindDeep("DisadvantageText")!];
        EqualityObjects = [Node.FindDeep("EqualityText")!];
    }
}
