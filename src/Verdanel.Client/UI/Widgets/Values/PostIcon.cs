namespace Verdanel.Client.UI;

/// <summary>The mailbox, with a red dot while a parcel waits.</summary>
public sealed class PostIcon : Component
{
    public Node AlarmRed = null!;

    protected override Node Layout() => IconButton(Symbol.Mail).Overlay(RedDot(out AlarmRed));

    protected override void OnEnabled() =>
        MyAccountInfo.Instance.IsParcelExist.Watch(AlarmRed.SetActive).WhileEnabled(this);
}
