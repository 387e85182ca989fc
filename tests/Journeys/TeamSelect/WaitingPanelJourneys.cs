/*
 * Opens the waiting panel straight from the lobby with a leave callback supplied by the test,
 * which plays the part of the queue's answer. The callback receives two continuations, one for
 * having left and one for being refused, and calls one of them at once. Counters in the callback
 * show how often the panel asked to leave.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;
using WaitingType = Verdanel.Client.Modes.WaitingPanel.WAITING_TYPE;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>Waiting for a rival in real time, and leaving the queue.</summary>
public sealed class WaitingPanelJourneys
{
    [Fact]
    public void A_refused_leave_lets_cancel_work_again_and_an_accepted_one_closes_the_panel()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        // Answers are used in order: the first press is refused, the second accepted. A third
        // request would throw on the empty queue.
        var answers = new Queue<bool>([false, true]);
        var asked = 0;
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Waiting,
            null,
            [
                new WaitingPanel.WaitingPanelParams_(
                    WaitingType.Arena_Pvp,
                    (left, refused) =>
                    {
                        asked++;
                        (answers.Dequeue() ? left : refused)();
                    },
                    [],
                    [],
                    null
                ),
            ]
        );
        var panel = game.WaitFor<WaitingPanel>();
        game.RunFrames(2);

        game.Tap(panel.CancelButton);
        // The refusal came within the tap itself, so the cancelling state and its overlay must
        // already be cleared, or the second press could not get through.
        Assert.False(panel.IsCancelling || panel.CancellingOverlay.IsActive);
        Assert.True(panel.Node.IsLive);

        game.Tap(panel.CancelButton).RunFrames(2);
        Assert.Equal(2, asked);
        Assert.False(panel.Node.IsLive);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_computers_match_is_asked_for_once_after_the_queue_is_left()
    {
        using var game = TestGame.InLobby();
        game.RunSeconds(3);
        var left = 0;
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Waiting,
            null,
            [
                new WaitingPanel.WaitingPanelParams_(
                    WaitingType.Arena_AI,
                    (_, refused) =>
                    {
                        // Each request is refused, so the panel is never told that the queue was
                        // left.
                        left++;
                        refused();
                    },
                    [],
                    [],
                    null
                ),
            ]
        );
        var panel = game.WaitFor<WaitingPanel>();
        game.RunSeconds(2.5);
        game.Tap(panel.StartNowButton);
        // Leaves time for a repeated request to show: a second one would raise the count to 2.
        game.RunSeconds(5);
        Assert.Equal(1, left);
        Assert.False(panel.StartNowButton.IsInteractable);
    }
}
