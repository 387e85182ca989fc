/*
 * Two small components: a panel that holds only a blank label, and a star with a number beside it,
 * which the ranking's rows use for guild points.
 */
namespace Verdanel.Client.Guild;

// Stand-ins until the guild's own form and widgets arrive.
public sealed class GuildCreateModifyPanel : Component
{
    protected override Node Layout() => Panel(Label("")).Stretch();
}

public sealed class GuildPointIcon : Component
{
    public CustomText CountText = null!;

    public int Count
    {
        get => 0;
        set => CountText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override Node Layout() => Row(Space.Tiny, Icon(Symbol.Star, 22), Strong(out CountText)).Hug();
}
