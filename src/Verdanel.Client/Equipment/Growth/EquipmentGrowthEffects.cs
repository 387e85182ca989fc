namespace Verdanel.Client.Equipment;

/// <summary>The lights that the reinforce and transcend popups play over themselves: the ready button, then the raise.</summary>
static class EquipmentGrowthEffects
{
    // The button's glow lies over it, faint enough to read the label through, and is placed by its own lower edge: half
    // its size below the button's middle, which stands half a button (26) above the popup's foot.
    const float ButtonGlowSize = 180;
    const float ButtonGlowDrop = 26 - ButtonGlowSize / 2;

    /// <param name="buttonMiddle">How far the button's middle stands from the foot's centre, or from its right end.</param>
    public static Node Layer(out UIFxContainer container, Vector2 foot, float buttonMiddle) =>
        Stack(
                Stack(Glow(ButtonGlowSize, Palette.Amber.WithAlpha(0.45f)))
                    .Named("UIFX_button")
                    .At(
                        foot,
                        foot == Anchor.BottomRight ? buttonMiddle + ButtonGlowSize / 2 : buttonMiddle,
                        ButtonGlowDrop
                    )
                    .Hidden(),
                Stack(Glow(260), Rays(200)).Named("UIFX_EquipmentEnchant").At(Anchor.TopLeft, 52, -52).Hidden(),
                Stack(Glow(320), Rays(260)).Named("UIFX_EquipmentPromotion_Once").At(Anchor.TopLeft, 52, -52).Hidden()
            )
            .With(out container)
            .Untouchable()
            .Fill();
}
