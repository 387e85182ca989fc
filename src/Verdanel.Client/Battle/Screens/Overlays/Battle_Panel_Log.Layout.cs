namespace Verdanel.Client.Battle;

partial class Battle_Panel_Log
{
    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                    Space.Small,
                    SmallButton(out _logOnOffButton, "{LogOff}", OnLogOnOffClick),
                    SmallButton(out _worngOrderOnOffButton, "{WorngOrderOff}", OnWorngOrderOnOffClick),
                    IconButton(Symbol.Close, OnRecvMsgOnOffClick, 36)
                ),
                Stack(
                        Caption(out CustomText log).Wrapping().Width(480).At(Anchor.Top).Wire(out _logText),
                        Caption(out CustomText wrong).Wrapping().Width(480).At(Anchor.Top).Wire(out _worngOrderText)
                    )
                    .Clipped()
                    .Pad(Space.Small)
                    .Skinned(Skin.Well)
                    // It only shows; the field stays within reach through it.
                    .Untouchable()
                    .As(out _logBackground)
                    .Size(500, 240),
                SliderBar(out _textScrollbar, _ => OnScrollValueChange()).Width(500)
            )
            // One panel for the switches, the lines and their scroll bar.
            .Pad(Space.Medium)
            .Skinned(Skin.Panel)
            .At(Anchor.BottomLeft, Space.Large, 130);
}
