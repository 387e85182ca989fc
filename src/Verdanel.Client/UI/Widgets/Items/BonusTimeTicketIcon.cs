/*
 * Shows a bonus time ticket from the ETC atlas under a cover that starts hidden and is exposed for
 * other code to show. Its tooltip takes name and description from the table by index.
 */
namespace Verdanel.Client.UI;

/// <summary>A ticket that multiplies rewards for a while.</summary>
public sealed class BonusTimeTicketIcon() : AtlasItemIcon("BonusTimeTicketInfo", TextureAtlasManager.KIND.ETC)
{
    public AlphaCover AlphaCover = null!;

    public string BonusTimeTicketIndex => Index;

    protected override Node Layout() => Framed(Picture(), HiddenCover(out AlphaCover));

    protected override void ShowTooltip() =>
        TextTooltip.Show(
            Tables.BonusTimeTicketInfo.GetName(Index),
            Tables.BonusTimeTicketInfo.GetDescription(Index),
            Node
        );
}
