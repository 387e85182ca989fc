namespace Verdanel.Client.Battle;

partial class BattleHeroesStatusBar
{
    const float Travel = 360;
    const float Start = 36;
    const float EndRoom = 96;

    protected override Node Layout() =>
        Stack(
                // The groove that the portraits travel along, toward the place of the one whose turn it is.
                Plate(Skin.Well).Size(Travel + EndRoom / 2, 12).At(Anchor.Left, Start - 12, 0),
                Glow(BattleHeroIcon.Size * 2).At(Anchor.Right, -EndRoom / 2 + BattleHeroIcon.Size, 0).Untouchable(),
                Stack().As(out Bar).Size(Travel, 2).At(Anchor.Left, Start, 0),
                Stack().As(out LeftSideTeamChannelingContainer).Size(0, 20).At(Anchor.BottomLeft, Start, -6),
                Stack().As(out RightSideTeamChannelingContainer).Size(0, 20).At(Anchor.BottomRight, -EndRoom, -6),
                Stack().As(out LeftSideTeamContainer).Size(0, BattleHeroIcon.Size).At(Anchor.Left, Start, 0),
                Stack().As(out RightSideTeamContainer).Size(0, BattleHeroIcon.Size).At(Anchor.Right, -EndRoom, 0),
                // Shades the other portraits while a hero is picked for the next turn, within the panel's rim, so that
                // the strip still reads as a panel of the overlay and the two portraits above the shade stand out.
                Plate(Skin.Pill).Colored(Palette.Ink.WithAlpha(0.2f)).As(out AlphaCoverForNextHero).Fill(5),
                Stack(Badge("{Battle_Now}").At(Anchor.Bottom, 0, -4).As(out NowBadge).Hidden())
                    .As(out SelectCenter)
                    .Size(BattleHeroIcon.Size * 1.5f)
                    .At(Anchor.Right, -EndRoom / 2, 0),
                Caption("{Battle_NextTurns}").Outlined().As(out NextAreaInfoContainer).At(Anchor.BottomLeft, Start, -22)
            )
            .Size(Start + Travel + EndRoom, BattleHeroIcon.Size + 14)
            // A panel of the overlay like the wave's and the buttons', not a band of shade.
            .Backed(Plate(Skin.Panel))
            .Untouchable();
}
