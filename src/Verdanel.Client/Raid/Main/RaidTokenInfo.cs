using Verdanel.Client.Lobby;

namespace Verdanel.Client.Raids;

/// <summary>The raid tokens of the top bar against the most that a player holds.</summary>
public sealed class RaidTokenInfo : Component
{
    public Image TokenImage = null!;
    public CustomText _text = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>"RaidTokenMax", or "RaidPointMax" where the first is not set.</summary>
    public static int TokenMax()
    {
        var config = Tables.UserConfigInfo;
        return config.GetInt("RaidTokenMax") is not 0 and var most ? most : config.GetInt("RaidPointMax");
    }

    public static string Text(int tokens, int most) =>
        $"{Util.toGN(tokens)}<color=#A7A29CFF>/{Util.toGN(most)}</color>";

    protected override Node Layout() =>
        Pill(Icon(Symbol.Coin, 28).As(out TokenImage), Strong(out _text).Aligned(TextAlign.Right).MinWidth(110))
            .Height(36);

    protected override void OnCreated() => TokenImage.Sprite = DynamicItem.GetCostSprite("RaidToken");

    protected override void OnEnabled() =>
        Account.RaidToken.Watch(tokens => _text.Value = Text(tokens, TokenMax())).WhileEnabled(this);
}
