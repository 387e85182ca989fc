using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class SummonTemplePanel
{
    // Wide enough that the mileage's steps read on one line each at their full size.
    const float SideWidth = 280;

    protected override Node Layout()
    {
        (TabSprite_HeroTemple, TabSprite_GearTemple, TabSprite_PremiumTemple) = (
            SpriteOf(Symbol.Orb),
            SpriteOf(Symbol.Equipment),
            SpriteOf(Symbol.Star)
        );
        return Page(
            Scenery(Painting.SummonTemple),
            TitleBar(BookScreens.BackButtonRoom(), Title("{SummonTemple_Title}")),
            Row(
                    Space.Large,
                    Column(
                            Space.Small,
                            Make(
                                    new TabList
                                    {
                                        VerticalTabButton = true,
                                        TabButtonTemplate = TemplateOf<TabButtonSummonTemple>(),
                                    }
                                )
                                .As(out TabList)
                                .Stretch(),
                            Banner(
                                out SummonTempleMileageMultiplyContainer,
                                out SummonTempleMileageMultiplyText,
                                out SummonTempleMileageMultiplyLeftTimeContainer,
                                out SummonTempleMileageMultiplyLeftTimeText
                            ),
                            Banner(
                                out SummonTempleMileageRewardMultiplyContainer,
                                out SummonTempleMileageRewardMultiplyText,
                                out SummonTempleMileageRewardMultiplyLeftTimeContainer,
                                out SummonTempleMileageRewardMultiplyLeftTimeText
                            ),
                            Spacer(),
                            Make(out SummonTempleMileageReward2_).Stretch(),
                            PlainButton(out ShowProbabilityInfoPopupButton, "{SummonTemple_ShowRates}").Stretch()
                        )
                        .Width(SideWidth)
                        .Stretch(),
                    Column(
                            Space.Medium,
                            Band(
                                    Icon(Symbol.Sparkle, 26),
                                    Label(out GearTempleTimeEventDesc).Outlined().Wrapping().Grow()
                                )
                                .As(out GearTempleTimeEvent)
                                .Stretch()
                                .Hidden(),
                            Stack(
                                    Column(Space.Large).Wire(out SummonButtonGroupTileList).Align(Anchor.Bottom).Fill(),
                                    Make(out SummonButtonGroupListItemTimeEvent).AlignSelf(Anchor.Bottom).Hidden()
                                )
                                .As(out SummonCards)
                                .Grow()
                        )
                        .Grow()
                )
                // Over the whole row, whose middle is the window's, the greeting stands above the temple of the painting.
                .Overlay(Make(out GreetingScript).At(Anchor.Top, TempleX, GreetingLift).Hidden())
        );
    }

    /// <summary>How far right of the painting's middle its temple stands, on a window of the painting's own shape.</summary>
    const float TempleX = 45;

    /// <summary>The greeting rises a little into the gap under the title bar, clear of the temple's dome.</summary>
    const float GreetingLift = Space.Small;

    /// <summary>Keeps the greeting and the summons where the painting has them, also after the window changes shape.</summary>
    void PlaceOnPainting()
    {
        PlaceGreeting();
        PlaceCards();
    }

    /// <summary>Keeps the greeting over the temple as the painting grows to cover a taller window.</summary>
    void PlaceGreeting() =>
        GreetingScript.Node.Box.AnchoredPosition = new(TempleX * Theme.PaintingGrowth(), GreetingLift);

    /// <summary>How far above the window's foot the summons end; the menu's button stands right of them, not under.</summary>
    const float CardsLift = Space.Small;

    /// <summary>
    /// The summons stand near the window's foot and grow with the painting on a taller window, as far as the sky under
    /// the temple's island lets them, so that they never stand small under a bare sky. Their pair widens to fill the
    /// room right of the side column, clear of the menu's button, and stands centred in it, so that neither side of the
    /// stage is left bare.
    /// </summary>
    void PlaceCards()
    {
        var growth = Theme.PaintingGrowth();
        SummonCards.Box.Pivot = new(0.5f, 0);
        SummonCards.LocalScale = new(growth, growth, 1);
        // An event's banner stands over its cards, so that pair is drawn a little smaller to end under the island, but
        // never so small that its words fall under the smallest size that reads.
        var eventFit = MathF.Max(EventFit, 1 / growth);
        SummonButtonGroupListItemTimeEvent.Node.Box.Pivot = new(0.5f, 0);
        SummonButtonGroupListItemTimeEvent.Node.LocalScale = new(eventFit, eventFit, 1);

        // The room is in the window's units; what the pair holds is drawn larger by the growth.
        var canvas = Screen.CanvasSize.X;
        var (left, right) = (-canvas / 2 + Space.Large + SideWidth + Space.Large, canvas / 2 - MenuButtonRoom);
        _cardWidth = CardWidth(right - left, growth, MostCardWidth);
        foreach (var item in _groupItems)
            FitCards(item, _cardWidth);
        // The smaller pair under an event's banner is as wide on the stage as the others.
        FitCards(
            SummonButtonGroupListItemTimeEvent.summonButtonGroupListItem,
            CardWidth(right - left, growth * eventFit, MostCardWidth / eventFit)
        );
        // The cards' own room is centred half the side column and its gap right of the window's middle.
        var toMiddle = ((left + right) / 2 - (SideWidth + Space.Large) / 2) / growth;
        SummonButtonGroupTileList.Box.AnchoredPosition = new(toMiddle, CardsLift);
        SummonButtonGroupListItemTimeEvent.Node.Box.AnchoredPosition = new(toMiddle, CardsLift);
    }

    /// <summary>How wide a summon's card stands at most, so that its picture and words do not float in a bare plate.</summary>
    const float MostCardWidth = 360;

    /// <summary>The room at the window's right edge beside the summons, where the menu's button stands.</summary>
    const float MenuButtonRoom = 72;

    float _cardWidth = SummonButton.Width;

    /// <summary>How wide each of a pair drawn larger by the growth stands, in its own units, to fill a stage.</summary>
    static float CardWidth(float stage, float growth, float most) =>
        MathF.Min(most, (stage / growth - Space.Large) / 2);

    void FitCards(SummonButtonGroupListItem item) => FitCards(item, _cardWidth);

    static void FitCards(SummonButtonGroupListItem item, float width)
    {
        foreach (var button in item.SummonButtons)
            button.Node.Box.Width = width;
    }

    /// <summary>How much smaller the cards under an event's banner stand than the others.</summary>
    const float EventFit = 0.88f;

    // One line each: a long event's words shrink rather than wrap inside the pill.
    static Node Banner(out Node container, out CustomText text, out Node leftTimeContainer, out CustomText leftTime) =>
        Pill(
                Icon(Symbol.Sparkle, 22),
                Caption(out text).Colored(Palette.Highlight).Shrinking().Grow(),
                Row(Space.Tiny, Icon(Symbol.Clock, 20), Caption(out leftTime)).As(out leftTimeContainer)
            )
            .As(out container)
            .Stretch()
            .Hidden();
}
