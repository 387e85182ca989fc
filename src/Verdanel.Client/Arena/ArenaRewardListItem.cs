namespace Verdanel.Client.Arenas;

/// <summary>A reward row of the arena's screens: a title, a gauge toward the reward and its box, open or shut.</summary>
public sealed class ArenaRewardListItem : Component
{
    public CustomText TitleText = null!;
    public CustomText GaugeText = null!;
    public Image GaugeImage = null!;
    public Node MaxGaugeImage = null!;
    public ExtendButton RewardBoxEnableButton = null!;
    public ExtendButton RewardBoxDisableButton = null!;

    protected override Node Layout() =>
        ListRow(
                Column(
                        Space.Tiny,
                        Heading(out TitleText, "{ArenaReward_Title}", 15),
                        Bar(out GaugeImage, height: 20).Overlay(Strong(out GaugeText, "0/0", TextSize.Small).Centered())
                    )
                    .Grow(),
                Icon(Symbol.Check, 28).As(out MaxGaugeImage).Hidden(),
                IconButton(out RewardBoxEnableButton, Symbol.Chest, size: 48),
                IconButton(out RewardBoxDisableButton, Symbol.Lock, size: 48).Hidden()
            )
            .Width(420);

    // Until its owner fills it, the gauge stands empty rather than reading full.
    protected override void Assemble() => GaugeImage.FillAmount = 0;
}
