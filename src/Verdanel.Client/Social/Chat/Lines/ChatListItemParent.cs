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

    /// <summary>
    /// The words of a line, which a click on them opens the popup of the line's player. What players say stands on a
    /// band of its own; what the world or the game says has a bell before it and no band, so the two read apart.
    /// </summary>
    protected static Node LineLayout(out CustomText text, out ExtendButton clickArea, Color color, bool notice = false)
    {
        var words = Label(out text, size: TextSize.Small).Wrapping().Colored(color);
        var line = notice
            ? Row(Space.Small, Icon(Symbol.Bell, 18).Colored(Palette.Muted), words.Grow()).Pad(Space.Small, Space.Tiny)
            : Stack(Stack(words).Pad(Space.Medium, Space.Tiny).Skinned(Skin.Card)).Pad(Space.Small, 2);
        return line.AsButton().Wire(out clickArea).Named("TextClickArea");
    }
}
