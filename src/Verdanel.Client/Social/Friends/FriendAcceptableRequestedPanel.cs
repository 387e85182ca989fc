/*
 * Switches between two request lists that share one place. A tab's event value reaches OnClickTab,
 * which shows the matching list, hides the other and stores the tab's index in
 * TabList.InitClickIndex. OnEnabled reads that index back to decide whether the received list must
 * be shown again.
 */
namespace Verdanel.Client.Social;

/// <summary>The pending requests, in two tabs: those sent to the player, and those the player has sent.</summary>
public sealed class FriendAcceptableRequestedPanel : Component
{
    const string AcceptableList = "AcceptableList";
    const string RequestedList = "RequestedList";

    public TabList TabList = null!;
    public Node FriendAcceptablePanel = null!;
    public Node FriendRequestedPanel = null!;
    public FriendAcceptableListPanel FriendAcceptableListPanel_ = null!;
    public FriendRequestedListPanel FriendRequestedListPanel_ = null!;

    protected override void OnCreated()
    {
        TabList.ChangedFunction = OnClickTab;
        // The order of adding gives the received tab index 0 and the sent tab index 1, the numbers
        // that OnClickTab stores and OnEnabled tests.
        TabList.AddTabButtonData(new("{Friend_Tab_Received}", AcceptableList));
        TabList.AddTabButtonData(new("{Friend_Tab_Sent}", RequestedList));
        TabList.InitClickIndex = 0;
        TabList.Init();
    }

    // The strip selects its first tab when shown again, and keeps the sent tab as it was.
    protected override void OnEnabled()
    {
        if (TabList.InitClickIndex != 1)
            OnClickTab(AcceptableList);
    }

    public void OnClickTab(string? eventValue)
    {
        // Null or an unknown value must stop here: both comparisons below would be false, hiding
        // both lists and storing index 1.
        if (eventValue is not (AcceptableList or RequestedList))
            return;
        FriendAcceptablePanel.IsActive = eventValue == AcceptableList;
        FriendRequestedPanel.IsActive = eventValue == RequestedList;
        TabList.InitClickIndex = eventValue == AcceptableList ? 0 : 1;
    }

    protected override Node Layout() =>
        Column(
            Space.Medium,
            Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
            Stack(
                    Make(out FriendAcceptableListPanel_).As(out FriendAcceptablePanel),
                    Make(out FriendRequestedListPanel_).As(out FriendRequestedPanel).Hidden()
                )
                .Grow()
        );
}
