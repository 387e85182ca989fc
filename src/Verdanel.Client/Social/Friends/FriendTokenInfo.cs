/*
 * Shows the account's friend token count beside a heart, formatted by Util.toGN, and follows its
 * changes only while the component is enabled.
 */
namespace Verdanel.Client.Social;

/// <summary>The player's own friendship tokens, while shown.</summary>
public sealed class FriendTokenInfo : Component
{
    public CustomText _text = null!;

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.FriendToken.Watch(count => _text.Value = Util.toGN(count)).WhileEnabled(this);

    protected override Node Layout() =>
        Pill(Icon(Symbol.Heart, 22), Strong(out _text, size: TextSize.Small)).Named("FriendTokenInfo");
}
