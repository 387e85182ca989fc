/*
 * Follows the account's token count while the component is enabled, writing each value that comes,
 * shortened by Util.toGN, into the pill's text.
 */
namespace Verdanel.Client.Arenas;

/// <summary>The arena tokens of the top bar.</summary>
public sealed class ArenaTokenInfo : Component
{
    public CustomText _text = null!;

    /// <summary>
    /// WhileEnabled ties the watch to this enabling, so each new one needs its own.
    /// </summary>
    protected override void OnEnabled() =>
        MyAccountInfo.Instance.ArenaToken.Watch(tokens => _text.Value = Util.toGN(tokens)).WhileEnabled(this);

    protected override Node Layout() =>
        Pill(Icon(Symbol.Coin, 26), Strong(out _text).Aligned(TextAlign.Right).MinWidth(72)).Height(36);
}
