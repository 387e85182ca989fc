/*
 * Shows one long guide message in a wide and a 4:3 window and checks that its box fits closely
 * around the wrapped words.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Journeys.Guide;

/// <summary>The guide's short messages while it waits for the player.</summary>
public sealed class GuideMessageJourneys
{
    [Fact]
    public void A_waiting_message_stands_in_a_box_as_wide_as_its_words()
    {
        using var game = TestGame.InLobby();
        var step = JSON.Parse(
            """{ "Index": "Note_1", "GuideIndex": "Note", "GuideText": "Well struck! Click Auto, and your heroes fight on by themselves." }"""
        );
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            GuideManager.Instance.PutMessage(step);
            game.RunFrames(3);
            // Only live panels are measured, so one already put away is not judged against the new
            // window.
            foreach (var panel in Scenes.FindAll<GuideWaitEventPanel>().Where(panel => panel.Node.IsLive))
            {
                var text = panel.text.Node.Get<Text>()!;
                var (box, words) = (panel.textBar.Box.Bounds, text.InkBounds);
                // Ink higher than one and a half font sizes means at least two lines; a message on
                // one line would not test the wrapping.
                Assert.True(words.Height > 1.5f * text.FontSize, "the message is short enough for one line");
                // Allows a medium margin on both sides and a small remainder.
                Assert.True(
                    box.Width - words.Width <= 2 * Space.Medium + Space.Small,
                    $"a box {box.Width} wide holds words {words.Width} wide in a window of {window}"
                );
            }
        }
    }
}
