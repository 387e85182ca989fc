namespace Verdanel.Client.Social;

/// <summary>What the lines of guild talk have in common.</summary>
public abstract class ChatListItemParent : Component
{
    /// <summary>Opens the click popup for the line's player, if it names one.</summary>
    protected static void OpenClickPopup(string nickname, bool raidInvitePublic)
    {
        if (nickname.Length == 0)
            return;
        DialogManager.Instance.CreatePopup("ChatClickPopup", Markup.Literal(nickname), [nickname, raidInvitePublic]);
    }

    /// <summary>The words of a line, which a click on them opens the popup of the line's player.</summary>
    protected static Node LineLayout(out CustomText text, out ExtendButton clickArea, Color color) =>
        Stack(Label(out text, size: TextSize.Small).Wrapping().Colored(color))
            .Pad(Space.Small, Space.Tiny)
            .AsButton()
            .Wire(out clickArea)
            .Named("TextClickArea");
}
