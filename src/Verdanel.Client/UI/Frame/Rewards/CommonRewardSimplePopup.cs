/*
 * Shows a list of rewards, passed in as popup data, as a grid of cards. ApplyData takes the list
 * and the message from the data, and OnEnabled calls Init, which rebuilds the cards each time.
 * sentPublicChat keeps a second enabling from announcing the same rewards again, until ApplyData
 * clears it for new data.
 */
namespace Verdanel.Client.UI;

/// <summary>Lists received rewards as small cards, with no reveal. Data: [rewards, message, rewardGetFrom].</summary>
public sealed class CommonRewardSimplePopup : PopupBase
{
    const float FirstScrollSpeed = 10000;

    public ScrollView ScrollView = null!;
    public Node ContainerList = null!;
    public CustomText Message = null!;

    readonly Template<CommonRewardSimple> cardTemplate = TemplateOf<CommonRewardSimple>();
    List<JSONNode>? listReward;
    bool sentPublicChat;

    public void Init()
    {
        // Null before ApplyData and also when the data holds no list; then there is no sound, card
        // or announcement.
        if (listReward is null)
            return;
        PlaySound("UI_Reward");
        ContainerList.DestroyAllChildren();
        foreach (var (reward, isFromPackage) in ReceivedRewards.Listed(listReward))
            cardTemplate.Spawn(ContainerList).Init(reward, isFromPackage);
        if (!sentPublicChat)
            ReceivedRewards.Announce(listReward, Data<string>(2));
        sentPublicChat = true;
        // Only a list taller than its view gets the opening push.
        if (ScrollView.Range.Y > 0)
            ScrollView.Velocity = new(0, FirstScrollSpeed);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label(out Message).Centered(),
                Well(
                        ScrollList(Grid(out ContainerList, new(122, 164), Space.Small).Align(Anchor.Top), centred: true)
                            .Wire(out ScrollView)
                    )
                    .MinHeight(170)
                    .MaxHeight(380)
            )
            .Width(560);

    protected override void ApplyData()
    {
        (listReward, sentPublicChat) = (
            Data<List<JSONNode>?>(0) is { } rewards ? ReceivedRewards.Shown(rewards) : null,
            false
        );
        Message.SetText(Data<string?>(1));
        Message.SetActive(Message.Value.Length > 0);
    }

    protected override void OnEnabled() => Init();
}
