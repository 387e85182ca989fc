namespace Verdanel.Client.Lobby;

/// <summary>The rank tab of the player's own account: a fresh record each time it is shown.</summary>
public sealed class AccountMasterRankInfo : Component
{
    public Node MasterRankInfoContainer = null!;

    protected override Node Layout() => Stack().As(out MasterRankInfoContainer);

    protected override void OnEnabled()
    {
        var account = MyAccountInfo.Instance;
        MasterRankInfoContainer.DestroyChildren();
        var panel = MasterRankInfoContainer.AddChild(Make<MasterRankInfoPanel>()).Get<MasterRankInfoPanel>()!;
        // Here the records share the tab's whole room, rather than leaving its foot bare.
        panel.ShareHeight(AccountPopup.BodyHeight);
        panel.Init(account.Nickname.Value);
        panel.SetRandomArenaAllRateText(account.RandomArenaCount.Value, account.RandomArenaWinCount.Value);
    }
}
