namespace Verdanel.Client.Modes;

/// <summary>One thing that an episode asks before it can be opened.</summary>
public sealed class EpisodeUnlockConditionListItem : CustomLayoutItem
{
    public Node ClearImage = null!;
    public CustomText ConditionText = null!;

    // The words keep the card's left edge, as its description does; the clear mark follows them.
    protected override Node Layout() =>
        Row(
            Space.Small,
            Label(out ConditionText, size: TextSize.Small).Wrapping(),
            Stack(Icon(Symbol.Check, 22).As(out ClearImage)).Size(24),
            Spacer()
        );
}
