using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

partial class HeroManagePanel
{
    public const float PageWidth = 640;
    const float PortraitSize = 96;

    /// <summary>How much lower than the pages' frame the tabs begin.</summary>
    public const float TabsDrop = Space.Small;

    /// <summary>
    /// The pages are laid out for the body of a window 720 high; a taller window shows more of the painting under
    /// them, rather than the same few rows in a taller frame.
    /// </summary>
    public const float TallestPage = 720 - TitleBarHeight - 2 * Space.Large;

    /// <summary>The room inside the pages' frame at its tallest.</summary>
    public const float PageRoom = TallestPage - 2 * Space.Large;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.HeroBoard),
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
                        // The rating board's button stands under the padlock's, in the block's corner; under it
                        // the collection's book, with its dot, only while the collection has news of this hero.
                        Column(
                                Space.Small,
                                IconButton(out HeroRatingBoardButton, Symbol.Quill, OnClickRatingBoard),
                                Stack(Icon(Symbol.Book, 30), RedDot()).As(out CollectionAlarm).Size(42).Hidden()
                            )
                            .At(Anchor.TopRight, 0, -(42 + Space.Small))
                    )
                    .Named("HeroModel")
                    .Grow()
                    .Stretch(),
                OrnatePanel(
                        // In a window 720 high most pages are as tall as what they hold, their buttons under
                        // it, the runes' list up to the frame at its tallest; those whose lists take what room
                        // there is (the gear's bag among them, which fills its frame as at the foot) are as tall
                        // as the frame at its tallest. A taller window's frame reaches the
                        // foot and each page fills it, its buttons at the foot and its lists or gaps taking the room
                        // between; the tabs' strip below it keeps the menu's corner.
                        Stack(
                                Make(out HeroInfoListPanel),
                                Make(out HeroTranscendencePanel_),
                                Make(out HeroSkillListPanel_),
                                Make(out HeroReinforcePanel_),
                                Make(out HeroPromotionMaterialPanel_),
                                Make(out HeroEquipmentPanel_).MinHeight(PageRoom).With(new FillsFrame()),
                                Make(out HeroEvolveInfoPanel_).MinHeight(PageRoom),
                                Make(out HeroAwakeningPanel_).MinHeight(PageRoom),
                                Make(out HeroCompositePanel_),
                                Make(out HeroRunePanel_).MaxHeight(PageRoom)
                            )
                            .Named("Pages")
                            .With(new GrowsWhenReaching())
                    )
                    .Width(PageWidth)
                    .MaxHeight(TallestPage)
                    .With(new BoardFoot { WideMax = TallestPage })
                    .AlignSelf(Anchor.Top),
                // The tabs start a little lower than the page's frame, so that the menu's news, which hangs from
                // the button above them, keeps clear of the first.
                Column(
                        Space.None,
                        Gap(TabsDrop),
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
                            .Grow()
                            .Stretch()
                    )
                    .Named("TabStrip")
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
