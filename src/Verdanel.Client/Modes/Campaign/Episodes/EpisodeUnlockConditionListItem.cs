namespace Verdanel.Client.Modes;

/// <summary>One thing that an episode asks before it can be opened.</summary>
public sealed class EpisodeUnlockConditionListItem : CustomLayoutItem
{
    public Node ClearImage = null!;
    public CustomText ConditionText = null!;

    protected override Node Layout() =>
        Row(
            Space.Small,
            Stack(Icon(Symbol.Check, 22).As(out ClearImage)).Size(24),
            Label(out ConditionText, size: TextSize.Small).Wrapping().Grow()
        );
}
