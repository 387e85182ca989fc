namespace Verdanel.Client.Heroes;

/// <summary>
/// A reward that giving up heroes yields, as a tile of a yielded rune's size: its icon, which names it when pressed,
/// and its amount below ("min~max" when a box draws it), in the words that name a rune beside it.
/// </summary>
public sealed class RewardTile : Component
{
    public PropertyIcon Icon = null!;
    public CustomText AmountText = null!;

    public static readonly float Width = IconSize.Medium.X + Space.Large;

    /// <summary>Adds a tile of the reward to the container.</summary>
    public static RewardTile AddTo(Node container, Reward reward)
    {
        var tile = container.AddChild(Make<RewardTile>()).Require<RewardTile>();
        tile.SetData(reward);
        return tile;
    }

    public void SetData(Reward reward)
    {
        Icon.InitByReward(reward);
        // The amount stands under the tile, never squeezed into its corner.
        Icon.Count.IsEnabled = false;
        AmountText.Value =
            reward.Count != reward.MinCount
                ? $"{Util.toGN(reward.MinCount, reward.Type)}~{Util.toGN(reward.Count, reward.Type)}"
                : Util.toGN(reward.Count, reward.Type);
    }

    protected override Node Layout() =>
        Column(Space.Tiny, Make(out Icon).Size(IconSize.Medium), Caption(out AmountText).Centered().Shrinking())
            .Width(Width);

    protected override void Assemble() => Icon.EnableClickTooltip = true;
}
