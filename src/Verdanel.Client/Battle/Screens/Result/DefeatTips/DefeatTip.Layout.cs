using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

partial class DefeatTip
{
    public const float CardWidth = 366;

    /// <summary>The width of a tip that takes both places of the row.</summary>
    public const float WholeRowWidth = 2 * CardWidth + Space.Large;

    protected override Node Layout()
    {
        HavingHeroFrame = TemplateOf<HavingHeroMark>();
        // The stage's guide lays its lists side by side, so that the card leaves the result's buttons room below it.
        PveGameGuidePopupTemplate = new(
            nameof(PveGameGuidePopup),
            () => Make(new PveGameGuidePopup { SideBySide = true })
        );
        return Card(
                Row(
                    Space.Small,
                    Icon(null, 40).As(out TitleIconImage),
                    Heading(out TitleText, size: TextSize.Medium).Shrinking().Grow()
                ),
                // A tip with no way to go stands its lists and words in the middle of a card as tall as its
                // neighbours, instead of leaving the card's lower half bare.
                Spacer().As(out _topRoom).Hidden(),
                Stack(
                        Row(
                                Space.Small,
                                Stack(Make(out Icons.DefeatTipHero)).Wire(out Icons.Container).Named("Icons"),
                                Stack(Subs()).Wire(out DefeatTipSubsContainer).Named("DefeatTipSubs").Grow()
                            )
                            .As(out UIContainer),
                        Stack().As(out UIContainerForPveGameGuidePopup).Hidden()
                    )
                    .MinHeight(120),
                // The words take what room is left, so that the button rests at the foot of a card as tall as its neighbours.
                Caption(out DescText).Wrapping().Grow(),
                Spacer().As(out _bottomRoom).Hidden(),
                ButtonRow(PlainButton(out ShortCutButton, "{DefeatTip_ShortCut}", OnClickShortCut))
            )
            .Width(CardWidth);
    }

    static Node[] Subs() =>
        [
            Sub<DefeatTipSub_Promote>(DefeatTipType.Promote),
            Sub<DefeatTipSub_Evolve>(DefeatTipType.Evolve),
            Sub<DefeatTipSub_Composite>(DefeatTipType.Composite),
            Sub<DefeatTipSub_Reinforce>(DefeatTipType.Reinforce),
            Sub<DefeatTipSub_SkillReinforce>(DefeatTipType.SkillReinforce),
            Static(DefeatTipType.Transcendence, Symbol.Rise),
            Static(DefeatTipType.SummonTemple, Art("MyUIs/SummonTempleGroupImages/HeroMany").Size(112)),
            Sub<DefeatTipSub_RandomArena>(DefeatTipType.RandomArena),
            Static(DefeatTipType.GuildWar_GuildWarEnd, Symbol.Flag),
            Static(DefeatTipType.GuildWar_TimeOver, Symbol.Hourglass),
            .. Enumerable
                .Range((int)DefeatTipType.Campaign_Hard_1_7, 6)
                .Select(kind => Sub<DefeatTipSub_Recommend>((DefeatTipType)kind)),
        ];

    static Node Sub<T>(DefeatTipType kind)
        where T : DefeatTipSub_Base, new() => Make<T>().Named("DefeatTipSub_" + kind).Hidden();

    static Node Static(DefeatTipType kind, Symbol symbol) => Static(kind, Icon(symbol, 72));

    static Node Static(DefeatTipType kind, Node picture) =>
        Stack(Glow(110), picture).With(new DefeatTipSub_Static()).Named("DefeatTipSub_" + kind).Hidden();

    /// <summary>Marks a recommended hero that the player owns.</summary>
    sealed class HavingHeroMark : Component
    {
        protected override Node Layout() => Stack(SelectionRim(), Icon(Symbol.Check, 20).At(Anchor.BottomRight)).Fill();
    }
}
