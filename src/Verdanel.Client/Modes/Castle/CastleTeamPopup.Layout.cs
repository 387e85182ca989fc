/*
 * Builds the popup's controls: the tab strip, the two tab panels stacked in one area, and a bottom
 * row with the total power and the buttons. Both panels and the two attack buttons start hidden,
 * because the other part of the class shows them by mode and selected tab.
 */
namespace Verdanel.Client.Modes;

partial class CastleTeamPopup
{
    public TabList TabList = null!;
    public ExtendButton SetDefenceEndButton = null!;
    public ExtendButton AttackButton = null!;
    public ExtendButton GetFromDefenceTeamButton = null!;
    public CastleTeamTabPanel CastleTeamTabPanel_ = null!;
    public CastleGuardianTabPanel CastleGuardianTabPanel_ = null!;
    public CustomText CombatPower = null!;

    /// <summary>
    /// The panel area holds one row per team plus two gaps, which is exact for three teams: 3 * 128
    /// = 384 and the two gaps between them. Another number of teams would need one gap fewer than
    /// its rows.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Small }).As(out TabList),
                Stack(Make(out CastleTeamTabPanel_).Hidden(), Make(out CastleGuardianTabPanel_).Hidden())
                    .Height(CastleTeam.Size.Y * ConstVar.MaxCastleDefenceTeamByHeroes + 2 * Space.Small)
                    .Stretch(),
                Row(
                        Space.Medium,
                        Icon(Symbol.Swords, 24),
                        Strong(out CombatPower).Colored(Palette.Highlight).Grow(),
                        SmallButton(out GetFromDefenceTeamButton, "{Castle_CopyDefence}", symbol: Symbol.Copy).Hidden(),
                        MainButton(out AttackButton, "{Castle_StartAttack}").Width(200).Hidden(),
                        MainButton(out SetDefenceEndButton, "{Complete}").Width(200)
                    )
                    .Stretch()
            )
            .Pad(Space.Large)
            .Width(CastleTeam.Size.X + 2 * Space.Large)
            .Painted(Painting.Castle);
}
