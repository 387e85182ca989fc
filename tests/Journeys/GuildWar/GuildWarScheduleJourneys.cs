/*
 * Moves the world to the first half of a guild war and checks how the schedule popup draws the
 * week: one row marked as running, the rows before it muted, that row and the later ones in the
 * ordinary text colour.
 */
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarScheduleJourneys
{
    [Fact]
    public void The_week_marks_the_running_step_and_steps_back_the_ones_already_over()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        GuildWarWorldStock.MoveTo(game.World, "FirstHalf");
        HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch();
        // The move happens in the world and reaches the war manager through the guild request, so
        // the popup is opened only once the manager reports the new phase.
        game.RunUntil(
            () => GuildWarManager.Instance.GuildWarState.Value.GuildWarStateType == GuildWarStateType.FirstHalf,
            10,
            "the first half"
        );
        DialogManager.Instance.CreatePopup(nameof(GuildWarSchedulePopup), "{GuildWarSchedulePopup_Title}");
        var items = game.WaitFor<GuildWarSchedulePopup>().Items.Where(item => item.Node.IsActive).ToList();

        // FindIndex gives -1 when no row is marked; the count of exactly one rules that out before
        // the index cuts the list.
        var now = items.FindIndex(item => item.CurrentState.IsActive);
        Assert.Equal(1, items.Count(item => item.CurrentState.IsActive));
        // The muster and the matching lie behind it.
        Assert.True(now >= 2);
        Assert.Equal(Util.FormatTranslationString("GuildWarStateType_FirstHalf"), items[now].PhaseText.Value);
        Assert.All(items[..now], item => Assert.Equal(Palette.Muted, item.PhaseText.Color));
        Assert.All(items[now..], item => Assert.Equal(Palette.Text, item.PhaseText.Color));
    }
}
