/*
 * Turns presses on the stepper buttons into new values for the hero on view. BindSteppers pairs
 * every stepper with two handlers when the panel is enabled. Most go through Step, while evolve
 * grade and transcendence have handlers of their own because they can also move the level and its
 * cap. A handler changes its values first and calls OnParameterChanged last, so the hero is
 * rebuilt from settled values.
 */
namespace Verdanel.Client.Heroes;

// What each stepper's two buttons do. A press that the stepper clamps still runs the rest of its handler.
partial class HeroViewerPanel
{
    // Below this evolve grade the level keeps the grade's own cap.
    const int CapOpensAt = 6;

    void BindSteppers()
    {
        On(EvolveGrade, LowerEvolveGrade, RaiseEvolveGrade);
        On(Transcendence, LowerTranscendence, RaiseTranscendence);
        On(PromotionGrade, () => Step(PromotionGrade, -1), () => Step(PromotionGrade, 1));
        On(AwakeningGrade, () => Step(AwakeningGrade, -1), () => Step(AwakeningGrade, 1));
        On(
            Level,
            () => Step(Level, -1),
            () =>
            {
                // The cap is worked out at the press, so it fits the evolve grade and
                // transcendence chosen by then.
                if (Level.SetValue(Level.GetValue() + 1, MaxLevel()))
                    OnParameterChanged();
            }
        );
        foreach (var stepper in SkillLevels)
            On(stepper, () => Step(stepper, -1), () => Step(stepper, 1));
    }

    void On(HeroParameterChanger stepper, Action decrease, Action increase)
    {
        stepper.Decrease.onPressing.Add(decrease).WhileEnabled(this);
        stepper.Increase.onPressing.Add(increase).WhileEnabled(this);
    }

    void Step(HeroParameterChanger stepper, int by)
    {
        // The hero is rebuilt only when SetValue returns true.
        if (stepper.SetValue(stepper.GetValue() + by))
            OnParameterChanged();
    }

    void LowerEvolveGrade()
    {
        if (EvolveGrade.GetValue() <= 1)
            return;
        EvolveGrade.SetValue(EvolveGrade.GetValue() - 1);
        RefreshAwakeningGrade();
        // Read after the grade has dropped, so this is the lower grade's cap: if it is 50, a level
        // of 60 falls to 50.
        var m = MaxLevel();
        if (EvolveGrade.GetValue() <= CapOpensAt - 1 && m < Level.GetValue())
            Level.SetValue(m, m);
        OnParameterChanged();
    }

    void RaiseEvolveGrade()
    {
        // Grade 5 may still rise to 6; at 6 the press does nothing.
        if (EvolveGrade.GetValue() > CapOpensAt - 1)
            return;
        EvolveGrade.SetValue(EvolveGrade.GetValue() + 1);
        RefreshAwakeningGrade();
        if (EvolveGrade.GetValue() == CapOpensAt)
            Level.SetValue(Level.GetValue(), MaxLevel());
        OnParameterChanged();
    }

    void LowerTranscendence()
    {
        if (Transcendence.GetValue() <= 0)
            return;
        Transcendence.SetValue(Transcendence.GetValue() - 1);
        var m = MaxLevel();
        if (EvolveGrade.GetValue() == CapOpensAt && m < Level.GetValue())
            Level.SetValue(m, m);
        OnParameterChanged();
    }

    void RaiseTranscendence()
    {
        if (Transcendence.GetValue() > HighestStepperGrade - 1)
            return;
        Transcendence.SetValue(Transcendence.GetValue() + 1);
        if (EvolveGrade.GetValue() == CapOpensAt)
            Level.SetValue(Level.GetValue(), MaxLevel());
        OnParameterChanged();
    }
}
