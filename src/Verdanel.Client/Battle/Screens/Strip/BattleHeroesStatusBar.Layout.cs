namespace Verdanel.Client.Battle;

partial class BattleHeroesStatusBar
{
    const float Travel = 340;

    // Room at the start for a crowd that has not moved yet to fan out backwards, inside the rim.
    const float Start = 56;
    const float EndRoom = 96;

    /// <summary>
    /// How far a portrait at the strip's start may give way backwards and still stand wholly inside the strip's rim.
    /// </summary>
    public const float BackRoom = Start - BattleHeroIcon.Size / 2 - 6;

    // The portraits ride a little above the middle, and their pins drop into the groove along the foot.
    const float Ride = 6;
    const float GrooveFloor = 6;
    const float GrooveHeight = 10;
    const float GrooveLength = Travel + EndRoom / 2;
    const float Height = BattleHeroIcon.Size + 20;

    // Below the strip's name, which hangs from its rim.
    const float ChannelTrack = -40;

    protected override Node Layout() =>
        Stack(
                // The groove that the portraits travel along, with a gold thread that warms toward the place of the
                // one whose turn it is, so that the way reads even while the portraits stand together.
                Plate(Skin.Well).Size(GrooveLength, GrooveHeight).At(Anchor.BottomLeft, Start - 12, GrooveFloor),
                Thread().Size(GrooveLength - 8, 2).At(Anchor.BottomLeft, Start - 8, GrooveFloor + GrooveHeight / 2 - 1),
                Glow(BattleHeroIcon.Size * 2).At(Anchor.Right, -EndRoom / 2 + BattleHeroIcon.Size, 0).Untouchable(),
                Stack().As(out Bar).Size(Travel, 2).At(Anchor.Left, Start, Ride),
                // The strip's name hangs from its rim at the start, and the channels' icons travel on a track of
                // their own below it, so that none covers it; the word for the turn stands over the strip's end.
                Badge("{Battle_NextTurns}", Palette.Raised)
                    .As(out NextAreaInfoContainer)
                    .At(Anchor.BottomLeft, Start - 12, -17),
                // The channels' track: a groove with its gold thread, named under its middle, where no icon rides.
                Stack(
                        Plate(Skin.Well).Fill(),
                        Thread().Size(GrooveLength - 8, 2).At(Anchor.Left, 4, 0),
                        Badge("{Battle_ChannelTrack}", Palette.Raised).At(Anchor.Bottom, 0, -30)
                    )
                    .As(out ChannelGroove)
                    .Size(GrooveLength, GrooveHeight)
                    .At(Anchor.BottomLeft, Start - 12, ChannelTrack - 3)
                    .Hidden(),
                Stack().As(out LeftSideTeamChannelingContainer).Size(0, 20).At(Anchor.BottomLeft, Start, ChannelTrack),
                Stack()
                    .As(out RightSideTeamChannelingContainer)
                    .Size(0, 20)
                    .At(Anchor.BottomRight, -EndRoom, ChannelTrack),
                Stack().As(out LeftSideTeamContainer).Size(0, BattleHeroIcon.Size).At(Anchor.Left, Start, Ride),
                Stack().As(out RightSideTeamContainer).Size(0, BattleHeroIcon.Size).At(Anchor.Right, -EndRoom, Ride),
                // Shades the other portraits while a hero is picked for the next turn, within the panel's rim, so that
                // the strip still reads as a panel of the overlay and the two portraits above the shade stand out.
                Plate(Skin.Pill).Colored(Palette.Ink.WithAlpha(0.2f)).As(out AlphaCoverForNextHero).Fill(5),
                // Over the portrait's top, so that the seconds under the next one's portrait never run beneath it.
                Stack(Badge("{Battle_Now}").At(Anchor.Top, 0, 8).As(out NowBadge).Hidden())
                    .As(out SelectCenter)
                    .Size(BattleHeroIcon.Size * 1.5f)
                    .At(Anchor.Right, -EndRoom / 2, 0)
            )
            .Size(Start + Travel + EndRoom, Height)
            // A panel of the overlay like the wave's and the buttons', not a band of shade.
            .Backed(Plate(Skin.Panel))
            .Untouchable();

    static Node Thread() =>
        new Node("Thread").With(new Image { Sprite = ThemeSprites.Named("Parts/Rule"), TakesHits = false });
}
