/*
 * Lays out the maintenance notice and hands its texts and buttons to the fields that Refresh and
 * Tick write to. The link's button is always built here, and Refresh then hides it unless the
 * notice carries a web address.
 */
namespace Verdanel.Client.Boot;

partial class WorldMaintenancePopup
{
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Medal(84, Icon(Symbol.Hammer, 58)),
                Heading(out Title).Wrapping().Centered(),
                Label(out Contents).Centered(),
                Well(
                    Fact("{WorldMaintenancePopup_ServerTime}", Strong(out ServerTime)),
                    Fact("{WorldMaintenancePopup_RemainingTime}", Strong(out RemainingTime).Colored(Palette.Time))
                ),
                ButtonRow(
                    PlainButton(out UrlButton, "{WorldMaintenancePopup_Notice}", OnClickUrl),
                    MainButton(out RefreshButton, "{WorldMaintenancePopup_Refresh}", OnClickRefresh)
                )
            )
            .Width(520);
}
