namespace Verdanel.Client.Heroes;

partial class HeroModelPanel
{
    const float GearRowRoom = 110;

    // The arrows' foot over the block's: just above the gear row that the hero screen lays there.
    const float ArrowsRise = 190;

    protected override Node Layout() =>
        Stack(
                // The picture ends above the gear row, which the hero screen lays over the block's foot.
                Make(out HeroRenderTexturePanel_).Fill(new Insets(0, 0, 0, GearRowRoom)),
                Column(
                        Space.Tiny,
                        // A locked hero's padlock stands after its name, apart from the button that unlocks it.
                        Row(
                                Space.Small,
                                Make(new HeroNameLayout { Heading = true }).As(out HeroNameLayout_),
                                Icon(Symbol.Lock, 22).As(out LockImage)
                            )
                            .AlignSelf(Anchor.Center),
                        Make(new EvolveGradeStarSmall { StarSize = 20 }).As(out EvolveGradeStar_)
                    )
                    .Named("NameLine")
                    .Dock(Anchor.Top),
                Stack(Glow(160)).As(out FX_Evolve).Hidden(),
                Stack(Rays(260)).As(out FX_Promotion).Hidden(),
                Row(
                        Space.Small,
                        Icon(Symbol.Swords, 26),
                        Fanfare(out CombatPower).Outlined(),
                        Strong(out AdditionCombatPower).Outlined()
                    )
                    .Named("CombatPowerLine")
                    .Dock(Anchor.Bottom, Space.Large),
                Row(
                        Space.Small,
                        IconButton(out ProtectHeroButton, Symbol.Lock),
                        IconButton(out UnprotectHeroButton, Symbol.Unlocked)
                    )
                    .Named("Protection")
                    .AlignSelf(Anchor.TopRight),
                // The arrows stand low, by the hero's feet, so that a broad hero's shield or wings never reach them
                // in a narrow window.
                IconButton(out PrevButton, Symbol.Left, size: 48).At(Anchor.BottomLeft, 0, ArrowsRise),
                IconButton(out NextButton, Symbol.Right, size: 48).At(Anchor.BottomRight, 0, ArrowsRise)
            )
            .Fill();
}
