/*
 * Shows the account's castle tokens in a pill, watching the amount while enabled so that the text
 * follows each change without a call from outside.
 */
namespace Verdanel.Client.Modes;

/// <summary>The castle tokens held, the castle's own currency.</summary>
public sealed class CastleTokenInfo : Component
{
    public CustomText _text = null!;

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.CastleToken.Watch(tokens => _text.Value = Util.toGN(tokens)).WhileEnabled(this);

    protected override Node Layout() =>
        Pill(Icon(DynamicItem.GetCostSprite("CastleToken"), 28), Strong(out _text).Aligned(TextAlign.Right).Grow())
            .Height(44);
}
