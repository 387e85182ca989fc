/*
 * Builds the signal panel's nodes and hands them to the fields that the panel's behaviour works
 * with. There are two branches: a hidden dim that holds the grid of signals to choose from, and a
 * row at the lower left with the open button and two bubbles. The pictures and the button template
 * are made first, for the grid to be filled from later.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

partial class InGameSignalPanel
{
    protected override Node Layout()
    {
        // The same object as the field, so the out arguments below write straight into
        // EtcContainer.
        var bar = EtcContainer;
        // Looked up later by the type's number, which fits only while the enum's values run from 0
        // without gaps.
        InGameSignalIcons = [.. Enum.GetValues<InGameSignalType>().Select(SignalIcon)];
        // AddSignalButton finds the children by the names Icon and Message, so a renaming here
        // must be made there too. The width of 236 matches the grid's cell.
        InGameSignalTemplate = new(
            "InGameSignal",
            () =>
                Row(Space.Small, Icon((Sprite?)null, 30).Named("Icon"), Strong(size: TextSize.Small).Named("Message"))
                    .Pad(Space.Small)
                    .Skinned(Skin.Pill)
                    .Width(236)
                    .AsButton()
        );
        // The player's own bubble lies inside bar._object and goes when the bar is hidden. The
        // teammate's bubble lies outside it and can stay visible without the bar.
        return Stack(
                Swatch(Palette.Dim)
                    .Fill()
                    .AsButton()
                    .Wire(out FullScreenBlock)
                    .Named("FullScreenBlock")
                    .Containing(
                        Panel(Grid(out InGameSignalContainer, new Vector2(236, 42), Space.Small).Width(482))
                            .At(Anchor.Center)
                    )
                    .Hidden(),
                // On the ground at the lower left, over the master skills and clear of every unit's bar: the
                // button, the player's own signal, then a teammate's.
                Row(
                        Space.Small,
                        Row(
                                Space.Small,
                                IconButton(out bar.OpenListButton, Symbol.Chat, size: 48),
                                Bubble(out bar.MyIconContainer, out bar.MyIcon, out bar.MyMessage)
                                    .Named("MyIconContainer")
                            )
                            .Wire(out bar._object)
                            .Named("SignalBar"),
                        Bubble(out bar.OtherIconContainer, out bar.OtherIcon, out bar.OtherMessage)
                            .Named("OtherIconContainer")
                    )
                    .Named("Signals")
                    .At(Anchor.BottomLeft, Space.Large, SignalBarRise)
            )
            .Fill();
    }

    // Above the master skills and the row of those reserved for auto play.
    const float SignalBarRise = 204;

    /// <summary>
    /// Starts hidden until a signal arrives, and untouchable, so that it takes no presses itself.
    /// </summary>
    static Node Bubble(out Node container, out Image icon, out CustomText message) =>
        TooltipFrame(Row(Space.Small, Icon((Sprite?)null, 30).As(out icon), Strong(out message, size: TextSize.Small)))
            .Untouchable()
            .Wire(out container)
            .Hidden();

    /// <summary>
    /// A type without an arm of its own gets the heart, so a new one still has a picture.
    /// </summary>
    static Sprite SignalIcon(InGameSignalType type) =>
        type switch
        {
            InGameSignalType.Congratulation => SpriteOf(Symbol.Trophy),
            InGameSignalType.Good => SpriteOf(Symbol.Check),
            InGameSignalType.HurryUp => SpriteOf(Symbol.Hourglass),
            InGameSignalType.Perfect => SpriteOf(Symbol.Star),
            InGameSignalType.Sad => Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/SignalSad"),
            InGameSignalType.Skill1 => SpriteOf(Symbol.Sword),
            InGameSignalType.Skill2 => SpriteOf(Symbol.Swords),
            InGameSignalType.Skill3 => SpriteOf(Symbol.Bolt),
            InGameSignalType.Sorry => Assets.LoadOrPlaceholder<Sprite>("MyUIs/Battle/SignalSorry"),
            _ => SpriteOf(Symbol.Heart),
        };
}
