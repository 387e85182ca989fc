namespace Verdanel.Client.Battle;

partial class Battle_Panel_Log
{
    const float LinesWidth = 420;
    const float LinesHeight = 84;

    // Under the turn order, between the two teams, where no unit's bar stands: a few lines tall, and scrolled.
    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                    Space.Small,
                    SmallButton(out _logOnOffButton, "{LogOff}", OnLogOnOffClick),
                    SmallButton(out _worngOrderOnOffButton, "{WorngOrderOff}", OnWorngOrderOnOffClick),
                    Spacer(),
                    IconButton(Symbol.Close, OnRecvMsgOnOffClick, 36)
                ),
                // The well is as tall as the lines in view, so that the last line scrolls up to its foot.
                Row(
                        Space.Small,
                        Stack(Lines(out _logText), Lines(out _worngOrderText))
                            .Clipped()
                            // It only shows; the field stays within reach through it.
                            .Untouchable()
                            .Size(LinesWidth, LinesHeight),
                        ScrollBar(_textScrollbar = new Slider { Axis = Axis.Y, IsReversed = true }).Stretch()
                    )
                    // A read-only text box: the dark well is for locked rows.
                    .Pad(Space.Small, 0)
                    .Skinned(Skin.Field)
                    .As(out _logBackground)
            )
            // One panel for the switches, the lines and their scroll bar.
            .Pad(Space.Medium)
            .Skinned(Skin.Panel)
            .At(Anchor.Top, 96);

    static Node Lines(out Text view) =>
        Caption(out CustomText lines).Wrapping().Width(LinesWidth).At(Anchor.Top).Wire(out view);

    protected override void Assemble() => _textScrollbar.Changed.Add(_ => OnScrollValueChange());
}
