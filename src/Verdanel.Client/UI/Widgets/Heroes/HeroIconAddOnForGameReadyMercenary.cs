namespace Verdanel.Client.UI;

/// <summary>Lies over a hired hero's icon, with room for its owner's name and its fee.</summary>
public sealed class HeroIconAddOnForGameReadyMercenary : Component
{
    public CustomText Nickname = null!;
    public CustomText Gold = null!;

    protected override Node Layout() =>
        Stack(
                Strong(out Nickname, size: TextSize.Tiny).Centered().Dock(Anchor.Top),
                Row(2, Icon(Symbol.Coin, 16), Strong(out Gold, size: TextSize.Tiny)).At(Anchor.Bottom, -18)
            )
            .Untouchable();
}
