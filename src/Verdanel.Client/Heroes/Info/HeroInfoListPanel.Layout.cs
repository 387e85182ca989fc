/*
 * Lays out the hero's description, stats, story and action buttons in one column. The eye button
 * is stacked beside that column, not inside it, so it stays in reach when UIContainer is hidden.
 */
namespace Verdanel.Client.Heroes;

partial class HeroInfoListPanel
{
    /// <summary>
    /// The out arguments fill the panel's fields while the tree is built, so they are unset until
    /// this has run. The locked note starts hidden and has to be switched on.
    /// </summary>
    protected override Node Layout() =>
        Stack(
            Column(
                    Space.Medium,
                    Row(Space.Medium, Make(out HeroRarityDesc_), Label(out _heroDescText).Wrapping().Grow()),
                    Divider("{HeroInfo_Stats}"),
                    Make(out HeroStatInHeroInfoListPanel_).Grow(),
                    Make(out HeroStoryPanel),
                    ButtonRow(
                        PlainButton(out SetCostumeButton, "{HeroInfo_Costume}"),
                        PlainButton(out ChallengeQuestButton, "{HeroInfo_ChallengeQuest}")
                            .Overlay(RedDot(out ChallengeQuestRedAlarm)),
                        DangerButton(out ExtractHeroButton, "{HeroExtraction}")
                    ),
                    Caption(out lockedNote, "{HeroScreen_LockedHero}").Colored(Palette.Muted).Centered().Hidden()
                )
                .As(out UIContainer),
            IconButton(out ShowHideUIButton, Symbol.Eye, size: 36).AlignSelf(Anchor.TopRight)
        );
}
