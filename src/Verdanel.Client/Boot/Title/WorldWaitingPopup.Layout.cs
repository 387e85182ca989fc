/*
 * Stacks the queue popup's icon, text and place label, and hands Refresh the OrderText it
 * rewrites.
 */
namespace Verdanel.Client.Boot;

partial class WorldWaitingPopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Medal(84, Icon(Symbol.Hourglass, 58)),
                Label("{WorldWaitingPopup_Description}").Centered(),
                Well(Title(out OrderText))
            )
            .Width(440);
}
