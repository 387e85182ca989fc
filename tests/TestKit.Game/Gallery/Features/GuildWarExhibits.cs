using Verdanel.Client;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>
/// The guild war's phase timer, score panels and notice strip, and its state popups, in a real war of the world: the
/// player's guild Thornwatch against Lanternfall, moved to its phases by the world's test command.
/// </summary>
sealed class GuildWarExhibits() : FeatureExhibits("guild-war")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("GuildWarWidgets", () => AtWar("FirstHalf", TimeSpan.FromHours(3)), _ => PlaceWidgets()) with
            {
                Seconds = 1,
                Front = "GuildWarWidgets",
            },
            Show("GuildWarNotice", () => AtWar("Prepare", teams: false), _ => PlaceNotice()) with
            {
                Seconds = 1,
                Front = "GuildWarNoticeStrip",
            },
            Show(
                "GuildWarCurrentStatePopup",
                () => AtWar("FirstHalf"),
                _ => Dialogs.CreatePopup(nameof(GuildWarCurrentStatePopup), "{GuildWarCurrentStatePopup_Title}")
            ) with
            {
                Seconds = 1,
            },
            Show(
                "GuildWarSchedulePopup",
                MatchedAWhileAgo,
                _ => Dialogs.CreatePopup(nameof(GuildWarSchedulePopup), "{GuildWarSchedulePopup_Title}")
            ),
            Show(
                "GuildWarStartPopup",
                () => AtWar("FirstHalf"),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(GuildWarStartPopup),
                        "{GuildWarStartPopup_FirstHalf_Title}",
                        [GuildWarStateType.FirstHalf]
                    )
            ) with
            {
                Seconds = 1,
            },
            Show(
                "GuildWarStartPopup-second-half",
                () => AtWar("SecondHalf"),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(GuildWarStartPopup),
                        "{GuildWarStartPopup_SecondHalf_Title}",
                        [GuildWarStateType.SecondHalf]
                    )
            ) with
            {
                Seconds = 1,
            },
            Show(
                "GuildWarBreakTimePopup",
                BreakAfterTheFirstHalf,
                _ => Dialogs.CreatePopup(nameof(GuildWarBreakTimePopup), "{GuildWarBreakTimePopup_Title}")
            ) with
            {
                Seconds = 1,
            },
        ];

    /// <summary>A player of Thornwatch, which applied, in a war that the world's test command has moved to the phase.</summary>
    /// <param name="later">How long after the phase's start it is shown.</param>
    public static TestGame AtWar(string phase, TimeSpan later = default, bool teams = true)
    {
        var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player, teams));
        GuildWarWorldStock.MoveTo(game.World, phase);
        game.Clock.Advance(later);
        // A guild read runs the world's clock, which scores the spots held meanwhile.
        Verdanel.Client.Net.HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch();
        game.RunSeconds(1);
        return game;
    }

    /// <summary>
    /// As <see cref="AtWar"/> in the first half, but the matching took half an hour, as it does in a week of play,
    /// where the test command would start the half in the same minute.
    /// </summary>
    static TestGame MatchedAWhileAgo()
    {
        var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player, true));
        GuildWarWorldStock.MoveTo(game.World, "Match");
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        GuildWarWorldStock.MoveTo(game.World, "FirstHalf");
        Verdanel.Client.Net.HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch();
        game.RunSeconds(1);
        return game;
    }

    /// <summary>
    /// The break after a first half in which both sides held their spots for some hours, so that the scores stand as
    /// they do at a real break.
    /// </summary>
    static TestGame BreakAfterTheFirstHalf()
    {
        var game = AtWar("FirstHalf", TimeSpan.FromHours(2));
        GuildWarWorldStock.MoveTo(game.World, "Break");
        Verdanel.Client.Net.HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch();
        game.RunSeconds(1);
        return game;
    }

    static void PlaceWidgets()
    {
        var war = GuildWarManager.Instance;
        var timer = Make(out GuildWarMapTimer phase);
        var own = Make(out GuildWarMapScore a);
        var other = Make(out GuildWarMapScore b);
        // Over the lobby, whose signs the widgets would cover.
        Place(Backdrop());
        Place(
            OrnatePanel(timer, Row(Space.Large, own, other), Make<GuildWarNotice>())
                .Named("GuildWarWidgets")
                .Align(Anchor.Center)
        );
        phase.SetData(war.GuildWarState.Value.GuildWarStateType);
        a.Init(GuildWarTeamType.A);
        a.SetData(war.MyGuildWarTeamType);
        b.Init(GuildWarTeamType.B);
        b.SetData(war.OtherGuildWarTeamType);
    }

    static void PlaceNotice()
    {
        Place(Backdrop());
        Place(Panel(Make<GuildWarNotice>()).Named("GuildWarNoticeStrip").Align(Anchor.Center));
    }
}
