using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

partial class HeroManagePanel
{
    public const float PageWidth = 640;
    const float PortraitSize = 96;

    /// <summary>
    /// The pages are laid out for the body of a window 720 high; a taller window shows more of the painting under
    /// them, rather than the same few rows in a taller frame.
    /// </summary>
    public const float TallestPage = 720 - TitleBarHeight - 2 * Space.Large;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Heroes),
            TitleBar(BackButtonRoom(), Title("{HeroManage_Title}")),
            Row(
                Space.Medium,
                Stack(
                        Make(out HeroModelPanel).Fill(),
                        // The talk portrait is the hero's card in the corner, its face framed as on the roster's
                        // cards, rather than a faint second figure behind the model.
                        TalkPortraitCard
                            .Of(out HeroLargePortraitImage, "HeroLargePortraitImage", PortraitSize)
                            .At(Anchor.TopLeft, Space.Medium, Space.Medium),
                        Make(out HeroEquipmentSlotPanel_).At(Anchor.Bottom, 76),
                        Row(
                                Space.Small,
                                Stack(Icon(Symbol.Book, 34), RedDot(out CollectionAlarm).Hidden())
                                    .Named("Collection")
                                    .Size(44),
                                IconButton(out HeroRatingBoardButton, Symbol.Quill, OnClickRatingBoard)
                            )
                            .AlignSelf(Anchor.BottomRight)
                    )
                    .Named("HeroModel")
                    .Grow()
                    .Stretch(),
                OrnatePanel(
                        Stack(
                                Make(out HeroInfoListPanel).Fill(),
                                Make(out HeroTranscendencePanel_).Fill(),
                                Make(out HeroSkillListPanel_).Fill(),
                                Make(out HeroReinforcePanel_).Fill(),
                                Make(out HeroPromotionMaterialPanel_).Fill(),
                                Make(out HeroEquipmentPanel_).Fill(),
                                Make(out HeroEvolveInfoPanel_).Fill(),
                                Make(out HeroAwakeningPanel_).Fill(),
                                Make(out HeroCompositePanel_).Fill(),
                                Make(out HeroRunePanel_).Fill()
                            )
                            .Named("Pages")
                            .Grow()
                    )
                    .Size(PageWidth, TallestPage)
                    .AlignSelf(Anchor.Top),
                ScrollList(
                        Make(
                                new TabList
                                {
                                    VerticalTabButton = true,
                                    TabButtonDistance = Space.Tiny,
                                    TabButtonTemplate = TemplateOf<TabButtonHeroManage>(),
                                }
                            )
                            .As(out TabList_)
                    )
                    .Width(150)
                    .Stretch()
            )
        );

    static Node BackButtonRoom() => Gap(56).Named("BackButtonRoom");

    // The pages lie in the order of their tabs' values, so that a tab's value is its page's place.
    protected override void Assemble()
    {
        HeroManageSubPanel =
        [
            HeroInfoListPanel.Node,
            HeroTranscendencePanel_.Node,
            HeroSkillListPanel_.Node,
            HeroReinforcePanel_.Node,
            HeroPromotionMaterialPanel_.Node,
            HeroEquipmentPanel_.Node,
            HeroEvolveInfoPanel_.Node,
            HeroAwakeningPanel_.Node,
            HeroCompositePanel_.Node,
            HeroRunePanel_.Node,
        ];
        foreach (var page in HeroManageSubPanel)
            page.IsActive = false;
        TabList_.ChangedFunction = OnClickTab;
        (spriteInfo, spriteReinforce, spriteSkill, spritePromotionMaterial, spriteEquipment) = (
            SpriteOf(Symbol.Info),
            SpriteOf(Symbol.Rise),
            SpriteOf(Symbol.Bolt),
            SpriteOf(Symbol.Hammer),
            SpriteOf(Symbol.Equipment)
        );
        (spriteEvolve, spriteAwakening, spriteTranscend, spriteComposite, spriteRune) = (
            SpriteOf(Symbol.Star),
            SpriteOf(Symbol.Sparkle),
            SpriteOf(Symbol.Crown),
            SpriteOf(Symbol.Add),
            SpriteOf(Symbol.Orb)
        );
    }
}
