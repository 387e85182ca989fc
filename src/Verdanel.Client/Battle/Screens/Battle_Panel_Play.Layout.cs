namespace Verdanel.Client.Battle;

partial class Battle_Panel_Play
{
    protected override Node Layout()
    {
        var heading = Row(
                Space.Small,
                Pill(Icon(Symbol.Hourglass), Strong(out PlayTime)).MinWidth(130),
                Strong(out WaveOrFloorName).Hidden(),
                Strong(out DifficultyName).Colored(Palette.Highlight),
                Badge(out SuddenDeathTimeNotice, "{Battle_SuddenDeath}", Palette.Red).Hidden()
            )
            .At(Anchor.TopLeft, Space.Large);
        var topBar = Stack(heading).Named("TopBar");
        (hideUIObjects, appearanceDirectionHideUIObjects) = ([heading], [topBar]);
        return Stack(
            UnitBars(),
            SideStrips(),
            BossBars(),
            TurnOrder(),
            CastLog(),
            topBar,
            Fanfare(out SuddenDeathStartNotice, "{Battle_SuddenDeath}")
                .With(new DelayedDisabler { DelaySecond = 3 })
                .At(Anchor.Top, 140)
                .Hidden(),
            Band(Strong(out alarm)).Named("AlarmMessage").Wire(out alarmRoot).Untouchable().At(Anchor.Top, 90).Hidden(),
            FloatingTexts(),
            DeveloperLog(),
            IntroOverlay()
        );
    }
}
