namespace Verdanel.Client.Guild;

/// <summary>A guild's points beside their sign, grouped by thousands as the top bar writes numbers.</summary>
public sealed class GuildPointIcon : Component
{
    public Image PointImage = null!;
    public CustomText CountText = null!;

    int count;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            CountText.Value = Util.toGN(value);
        }
    }

    protected override Node Layout() =>
        Row(
                Space.Tiny,
                Art(ResourceManager.GetIconImagePath("iguildpoint")).Size(28).Wire(out PointImage),
                Strong(out CountText)
            )
            .Hug()
            .Named("GuildPoint");
}

/// <summary>A guild's war trophies beside their sign, grouped by thousands as the top bar writes numbers.</summary>
public sealed class GuildTrophyIcon : Component
{
    public Image TrophyImage = null!;
    public CustomText TrophyText = null!;

    int trophy;

    public int Trophy
    {
        get => trophy;
        set
        {
            trophy = value;
            TrophyText.Value = Util.toGN(value);
        }
    }

    protected override Node Layout() =>
        Row(
                Space.Tiny,
                Art(ResourceManager.GetIconImagePath("iguildtrophy")).Size(28).Wire(out TrophyImage),
                Strong(out TrophyText)
            )
            .Hug()
            .Named("GuildTrophy");
}

/// <summary>The player's own guild tokens, with thousands separators, while shown: the top bar's guild currency.</summary>
public sealed class GuildTokenInfo : Component
{
    public Image TokenImage = null!;
    public CustomText _text = null!;

    protected override void OnCreated() =>
        TokenImage.Sprite = DynamicItem.GetCostSprite(nameof(MyEnum.CurrencyType.GuildToken));

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.GuildToken.Watch(amount => _text.Value = Util.toGN(amount)).WhileEnabled(this);

    protected override Node Layout() =>
        Pill(Icon(Symbol.Coin, 28).As(out TokenImage), Strong(out _text).Aligned(TextAlign.Right).MinWidth(88))
            .Height(36)
            .Named("GuildTokenInfo");
}
