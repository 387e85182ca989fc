/*
 * Turns the JSON result of a ticket clear into a results page. ApplyData stores the two flags
 * before it calls Init, which reads them while it fills the labels and the grid that Layout wired.
 * Init sorts the reward entries three ways: the types in Amounts become text, the tickets spent
 * become a count and choose the title, and other entries with a positive count become icons.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// What several clears by ticket brought, on one page. Data: [the result, whether to mark promotion materials, whether
/// the stamina sufficed].
/// </summary>
public sealed class CampaignClearTicketResultPopup : PopupBase
{
    /// <summary>
    /// These types have labels of their own, so the icon loop leaves them out; a type added here
    /// without a label would not be shown at all.
    /// </summary>
    static readonly string[] Amounts = ["Exp", "Gold", "GuildToken", "GuildPoint"];

    readonly Template<PropertyIcon> ProductIconTemplateInstance = MaterialAlarmIcon.Template(IconSize.Small);

    bool _isShowMaterialObtainAlarm;
    bool _haveStaminaEnough;

    public CustomText TitleText = null!;
    public CustomText ExpText = null!;
    public CustomText GoldText = null!;
    public CustomText GuildTokenText = null!;
    public CustomText GuildPointText = null!;
    public CustomText ClearTicketsCountText = null!;
    public Node NotEnoughStaminaDesc = null!;
    public Node RewardList = null!;
    public Node HotTimeEventRateIconAttacher = null!;
    Node guildRow = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ClearTicketSound.PlayOn(Node);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        (_isShowMaterialObtainAlarm, _haveStaminaEnough) = (Data<bool>(1), Data<bool>(2));
        Init(Data<JSONNode>(0));
    }

    void Init(JSONNode result)
    {
        var rewards = result["Rewards"].Childs.ToList();
        var inGuild = MyAccountInfo.Instance.IsJoinedGuild();
        // Outside a guild both texts and their row are hidden; they are still filled below, which
        // does not show.
        GuildTokenText.Node.IsActive = GuildPointText.Node.IsActive = inGuild;
        guildRow.IsActive = inGuild;
        // The cost comes among the rewards as a ClearTicket entry with a negative count; a
        // positive one is a gain and gets an icon below.
        var spent = rewards.FirstOrDefault(reward =>
            reward["Type"].Value == "ClearTicket" && reward["Count"].AsInt < 0
        );
        var spentCount = spent is null ? 0 : spent["Count"].AsInt;
        // The count is still negative here: one ticket spent is -1 and takes the first title,
        // while -3, or 0 when no cost entry exists, takes the second.
        TitleText.SetText(spentCount == -1 ? "{CampaignClearTicketResultTitle}" : "{CampaignClearTicketsResultTitle}");
        ExpText.SetText(Util.toGN(FirstCount(rewards, "Exp") ?? "0"));
        GoldText.SetText(Util.toGN(FirstCount(rewards, "Gold") ?? "0"));
        ShowCount(GuildTokenText, "{NumberOfGuildToken}", FirstCount(rewards, "GuildToken"));
        ShowCount(GuildPointText, "{NumberOfGuildPoint}", FirstCount(rewards, "GuildPoint"));
        // The sign is turned for display, so -3 reads as 3.
        ClearTicketsCountText.SetText("{CampaignClearTicketsCount}", -spentCount);
        NotEnoughStaminaDesc.IsActive = !_haveStaminaEnough;
        // The lower bound of 1 also keeps the spent tickets, and entries with a count of zero, out
        // of the grid.
        foreach (
            var reward in rewards.Where(reward => !Amounts.Contains(reward["Type"].Value) && reward["Count"].AsInt >= 1)
        )
        {
            var icon = ProductIconTemplateInstance.Spawn(RewardList);
            icon.Node.LocalScale = Vector3.One;
            icon.InitByRewardJSON(reward, RareEffectType.Default);
            MaterialAlarmIcon.Mark(icon, _isShowMaterialObtainAlarm);
        }
    }

    /// <summary>
    /// Gives the count of the first entry of the type, without adding up later ones; null means
    /// that there is no such entry.
    /// </summary>
    static string? FirstCount(List<JSONNode> rewards, string type) =>
        rewards.FirstOrDefault(reward => reward["Type"].Value == type) is { } found ? found["Count"].Value : null;

    /// <summary>
    /// A missing entry shows a bare 0 instead of the key's text with a number in it.
    /// </summary>
    static void ShowCount(CustomText text, string key, string? count)
    {
        if (count is null)
            text.SetText("0");
        else
            text.SetText(key, Util.toGN(count));
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Heading(out TitleText).Centered(),
                Strong(out ClearTicketsCountText).Centered().Colored(Palette.Gold),
                Well(
                    Row(
                        Space.Large,
                        Spacer(),
                        Fact("{ClearTicketResult_Exp}", Strong(out ExpText)),
                        Fact("{ClearTicketResult_Gold}", Strong(out GoldText)),
                        Spacer()
                    ),
                    Row(Space.Large, Spacer(), Label(out GuildTokenText), Label(out GuildPointText), Spacer())
                        .As(out guildRow)
                ),
                ScrollList(Grid(out RewardList, IconSize.Small, Space.Small).Align(Anchor.Top).Pad(Space.Small))
                    .MaxHeight(150),
                Caption("{ClearTicketResult_NotEnoughStamina}")
                    .Colored(Palette.Bad)
                    .Centered()
                    .As(out NotEnoughStaminaDesc),
                Stack().As(out HotTimeEventRateIconAttacher).Hidden()
            )
            .Width(520);
}
