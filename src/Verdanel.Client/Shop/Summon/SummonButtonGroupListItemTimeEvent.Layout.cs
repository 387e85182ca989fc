/*
 * Builds a hidden banner (picture, title, time pill and next-heroes button) above the pair of
 * summons, and hands the nodes to the fields of the other half of the class.
 */
namespace Verdanel.Client.Shop;

partial class SummonButtonGroupListItemTimeEvent
{
    /// <summary>
    /// The picture starts without a sprite, and banner, pill and button start hidden, because their
    /// content depends on the event; SetTimeEventData fills and shows them.
    /// </summary>
    protected override Node Layout() =>
        Column(
            Space.Small,
            Stack(
                    Icon((Sprite?)null, 0).As(out BackgroundImage).Fill().Hidden(),
                    Row(
                            Space.Medium,
                            Label(out BackgroundText).Outlined().Wrapping().Grow(),
                            Pill(Icon(Symbol.Clock, 22), Caption(out TimeLimitText))
                                .As(out TimeLimitTextContainer)
                                .Hidden(),
                            SmallButton(out ShowNextSummonTempleHeroPopopButton, "{SummonTemple_NextEventHeroes}")
                                .Hidden()
                        )
                        .Pad(Space.Medium, Space.Small)
                )
                .Skinned(Skin.Veil)
                .Named("BannerImage")
                .As(out BannerImage)
                .Stretch()
                .Hidden(),
            Make(out summonButtonGroupListItem)
        );
}
