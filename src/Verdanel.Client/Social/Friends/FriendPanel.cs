using Verdanel.Client.Guide;

namespace Verdanel.Client.Social;

/// <summary>The friends screen, on the village green: the friend list and the page for finding friends.</summary>
public sealed class FriendPanel : SceneSingleton<FriendPanel>
{
    public FriendPopupPanel FriendPopupPanel_ = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        Node.LocalScale = Vector3.One;
    }

    protected override void OnEnabled() => LoadingScreenHolder.InstanceOrNull?.Hide();

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Friends),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Friend_Title}")),
            Make(out FriendPopupPanel_).Fill()
        );
}
