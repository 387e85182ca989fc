/*
 * Builds the popup's node tree and, in the same pass, fills through out arguments and As the
 * fields that UpdateUI later writes to. From top to bottom stand the account's level and gauge,
 * the currencies with episode points and bonus rates, the tokens, the heroes, the play line, the
 * withdrawn experience and the button that closes the popup. Those fields are null until this has
 * run.
 */
namespace Verdanel.Client.Modes;

partial class BackgroundPlayCompletePopup
{
    /// <summary>
    /// LevelBlock and EpisodePointBlock each capture a whole group, so hiding one takes its
    /// captions and icons along. CurrencyRow and HeroContainer start empty and are filled from
    /// templates on each update; the minimum height keeps the well open when no hero is listed.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Medal(60, Strong(out LevelText).Centered()),
                        Column(
                                Space.Tiny,
                                Row(
                                    Space.Small,
                                    Caption("{BackgroundPlayComplete_AccountExp}").Grow(),
                                    Strong(out ExpGainText, size: TextSize.Small).Colored(Palette.Green)
                                ),
                                Bar(out ExpGauge, Palette.Blue, 16),
                                Caption(out ExpPercentText)
                            )
                            .Grow()
                    )
                    .As(out LevelBlock),
                Row(
                    Space.Medium,
                    Row(out CurrencyRow, Space.Small).Grow(),
                    Row(Space.Small, Icon(null, 28).As(out EpisodePointImage), Strong(out EpisodePointText))
                        .As(out EpisodePointBlock),
                    Row(Space.Small, Make(out GoldRate), Make(out HeroExpRate)).As(out BonusRateContainer)
                ),
                Row(
                    Space.Large,
                    Strong(out GuildTokenText, size: TextSize.Small),
                    Strong(out GuildPointText, size: TextSize.Small),
                    Strong(out RaidTokenText, size: TextSize.Small)
                ),
                Well(Row(out HeroContainer, Space.Small).Align(Anchor.Center).MinHeight(120)),
                Strong(out PlayCountAndTimeText).Centered(),
                Row(
                    Space.Small,
                    Caption("{BackgroundPlayComplete_WithdrawnExp}").Grow(),
                    Strong(out WithdrawnExpText),
                    Make(out WithdrawnBookIcon).Size(IconSize.Tiny)
                ),
                ButtonRow(MainButton(out ShowRewardButton, "{BackgroundPlayComplete_ShowRewards}"))
            )
            .Width(640);
}
