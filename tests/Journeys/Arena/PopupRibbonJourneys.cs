using Verdanel.Client.Arenas;
using Verdanel.Client.UI;

namespace Verdanel.Journeys;

/// <summary>A popup's title ribbon, which hangs on its frame's upper edge.</summary>
public sealed class PopupRibbonJourneys
{
    [Theory]
    // A long title widens its frame; a short one keeps the frame's own width.
    [InlineData(nameof(ArenaNewProductNoticePopup), "{ArenaNewProductNotice_OnNavigationPanel}")]
    [InlineData("GameOptionPopup", "{GameOptionTitle}")]
    public void A_ribbon_ends_inside_its_frames_corners_and_clear_of_the_close(string popupName, string title)
    {
        using var game = TestGame.InLobby();
        DialogManager.Instance.CreatePopup(popupName, title);
        game.RunSeconds(1);

        var popup = DialogManager.Instance.GetPopupWindow(popupName)!;
        var (frame, close) = (popup.FrameBounds!.Value, popup.CloseBounds!.Value);
        var ribbon = Reach.Matches($"{PopupWindow.NamePrefix}{popupName}/Ribbon").Single().Box.Bounds;

        Assert.True(ribbon.Left >= frame.Left + PopupWindow.RibbonClearance - 1, $"{ribbon} in {frame}");
        Assert.True(ribbon.Right <= frame.Right - PopupWindow.RibbonClearance + 1, $"{ribbon} in {frame}");
        Assert.False(ribbon.Overlaps(close), $"{ribbon} under {close}");
    }
}
