namespace Verdanel.Client.Modes;

/// <summary>
/// The items that plays away from the screen brought, those of an event's bonus marked, and the books and stamina that
/// came back for what overflowed. Data: [the result].
/// </summary>
public sealed class BackgroundPlayRewardPopup : PopupBase
{
    readonly Template<BackgroundPlayRewardItem> ItemTemplate = TemplateOf<BackgroundPlayRewardItem>();

    JSONNode jResultInfo = JSONNode.Missing;

    public Node RewardList = null!;

    /// <summary>The items' list, as tall as their lines up to two; then it scrolls.</summary>
    public Node RewardScroll = null!;

    /// <summary>The guild's line, which a player outside a guild does not see.</summary>
    public Node GuildLine = null!;

    // Room above every line for the bonus tags, which stand over the icons' upper edge.
    const float TagRoom = BackgroundPlayRewardItem.TagRoom;

    static readonly float MostRewardsHeight = 2 * (IconSize.Small.Y + TagRoom) + Space.Small;
    public CustomText ExpText = null!;
    public CustomText GoldText = null!;
    public CustomText GuildTokenText = null!;
    public CustomText GuildPointText = null!;
    public Node BonusRateContainer = null!;
    public TimeEventRateUpIcon GoldRate = null!;
    public TimeEventRateUpIcon HeroExpRate = null!;
    public Node WithdrawnBookBlock = null!;
    public PropertyIcon WithdrawnBookIcon = null!;
    public Node WithdrawnStaminaBlock = null!;
    public PropertyIcon WithdrawnStaminaIcon = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ClearTicketSound.PlayOn(Node);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        jResultInfo = Data<JSONNode>(0);
        Init();
    }

    void Init()
    {
        var book = BackgroundPlayResults.WithdrawnBookIndex();
        GuildLine.IsActive =
            GuildTokenText.Node.IsActive =
            GuildPointText.Node.IsActive =
                MyAccountInfo.Instance.IsJoinedGuild();
        ExpText.SetText(Count("Exp"));
        GoldText.SetText(Count("Gold"));
        ShowCount(GuildTokenText, "{NumberOfGuildToken}", "GuildToken");
        ShowCount(GuildPointText, "{NumberOfGuildPoint}", "GuildPoint");
        BackgroundPlayResults.ShowBonusRates(jResultInfo, BonusRateContainer, GoldRate, HeroExpRate);

        RewardList.DestroyAllChildren();
        var showsRaidTokens = MenuConfigManager.Instance.CheckUnlockCondition("DisplayRaidTokenInBattleResult", false);
        foreach (var item in BackgroundPlayResults.ItemsShown(jResultInfo, book, showsRaidTokens))
            ItemTemplate.Spawn(RewardList).Init(item);
        RewardList.Box.LayOutNow();
        RewardScroll.Box.Height = Math.Min(RewardList.Box.Height, MostRewardsHeight);

        var (books, stamina) = (
            jResultInfo.Peek("WithdrawalExpBookCount").AsInt,
            jResultInfo.Peek("WithdrawalStamina").AsInt
        );
        WithdrawnBookBlock.IsActive = books > 0;
        if (books > 0)
            WithdrawnBookIcon.Init("ExpBook", book, books, MyEnum.RareEffectType.Default);
        WithdrawnStaminaBlock.IsActive = stamina > 0;
        if (stamina > 0)
            WithdrawnStaminaIcon.Init("Stamina", "", stamina, MyEnum.RareEffectType.Default);
    }

    string Count(string type) => Util.toGN(BackgroundPlayResults.FirstCount(jResultInfo, type));

    void ShowCount(CustomText text, string key, string type)
    {
        if (BackgroundPlayResults.FirstCount(jResultInfo, type) is var count and not 0)
            text.SetText(key, Util.toGN(count));
        else
            text.SetText("0");
    }

    // Every line keeps room above it for its tags, so that a tag on the second line does not cover the first.
    // Rewards that do not fill the width stand in the middle of it, under the centred summary above them.
    Node RewardGrid()
    {
        var grid = Grid(out RewardList, IconSize.Small, Space.Small);
        var layout = RewardList.Require<GridLayout>();
        layout.Gap = new(Space.Small, Space.Small + TagRoom);
        layout.Alignment = Anchor.Top;
        return grid.Pad(0, TagRoom, 0, 0);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                // The frame has no title, so the popup names itself.
                Title("{BackgroundPlayReward_Gathered}", TextSize.Large).Centered(),
                Well(
                    Row(
                        Space.Large,
                        Fact("{ClearTicketResult_Exp}", Strong(out ExpText)),
                        Fact("{ClearTicketResult_Gold}", Strong(out GoldText)),
                        Row(Space.Small, Make(out GoldRate), Make(out HeroExpRate)).As(out BonusRateContainer)
                    ),
                    Row(Space.Large, Label(out GuildTokenText), Label(out GuildPointText)).As(out GuildLine)
                ),
                Divider(),
                ScrollList(RewardGrid()).Height(MostRewardsHeight).As(out RewardScroll),
                Row(
                    Space.Large,
                    Row(
                            Space.Small,
                            Caption("{BackgroundPlayReward_WithdrawnBooks}"),
                            Make(out WithdrawnBookIcon).Size(IconSize.Tiny)
                        )
                        .As(out WithdrawnBookBlock),
                    Row(
                            Space.Small,
                            Caption("{BackgroundPlayReward_WithdrawnStamina}"),
                            Make(out WithdrawnStaminaIcon).Size(IconSize.Tiny)
                        )
                        .As(out WithdrawnStaminaBlock)
                )
            )
            // Seven icons to a line, as wide as the line of books and stamina below them.
            .Width(7 * (IconSize.Small.X + Space.Small));
}
