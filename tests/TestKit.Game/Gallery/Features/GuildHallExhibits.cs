/*
 * Shows the guild hall and the popups reached from it, each in a lobby whose player was arranged
 * beforehand. OnHall carries the views that stand on the hall: it sets the clock if asked, deals
 * with the notice, opens the hall, clears the attendance popup and the news, and only then runs
 * the entry's own action. Entries built with Show directly skip that path, because they need the
 * attendance popup itself, a popup over the lobby or bare widgets. The order inside OnHall
 * matters, since each step acts on what the one before it left on screen.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The guild hall in its states, its information and record, attendance, ranking and another guild.</summary>
sealed class GuildHallExhibits() : FeatureExhibits("guild-hall")
{
    /// <summary>
    /// The flags given to OnHall must agree with the arrangement and the clock. An entry that
    /// passes attends: false skips the closing of the attendance popup, and one that passes
    /// noticeSeen: false leaves the notice up, which its Front then names.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnHall("GuildMainPanel", GuildHallStock.InGuild, _ => { }),
            OnHall("GuildMainPanel-first-visit", GuildHallStock.InGuild, _ => { }, noticeSeen: false) with
            {
                Front = "OneTimeNotice",
            },
            OnHall("GuildMainPanel-weekly-reward", GuildHallStock.WithWeeklyReward, _ => { }, attends: false),
            OnHall("GuildMainPanel-busy", GuildHallStock.InGuild, _ => { }, attends: false, settling: true) with
            {
                Front = "ServerBusy",
            },
            // The day's first visit records the attendance, and its popup opens by itself.
            Show(
                "GuildAttendancePopup",
                () => TestGame.InLobby(GuildHallStock.InGuild),
                game =>
                {
                    // The same first steps as in OnHall, but without closing the attendance,
                    // because that popup is what this entry shows.
                    GuildHallStock.SeeNotice();
                    GuildHallStock.OpenHall(game);
                    // Nothing in this action creates the popup, so the wait is what ties the
                    // exhibit to the visit having opened it.
                    game.WaitFor<GuildAttendancePopup>();
                }
            ) with
            {
                Seconds = 1,
            },
            // A day without attendance has no reward to claim.
            Show(
                "GuildAttendancePopup-cannot-attend",
                () => TestGame.InLobby(GuildHallStock.InGuild),
                _ => OpenAttendanceUnclaimable("{Attended: false, ActiveDay: 0}")
            ),
            // Opened again after the day's reward was taken.
            Show(
                "GuildAttendancePopup-taken",
                () => TestGame.InLobby(GuildHallStock.InGuild),
                _ => OpenAttendanceUnclaimable("{Attended: false, ActiveDay: 1}")
            ),
            OnHall(
                "GuildInfoPanel",
                GuildHallStock.InGuild,
                game =>
                {
                    game.Tap(GuildMainPanel.Instance.GuildInfoButton);
                    var info = game.WaitFor<GuildInfoPanel>();
                    // The panel has to exist before its tab can be chosen, hence the wait above.
                    // The half second after it lets the chosen page settle.
                    info.TabList.SelectTabButtonWithClickEvent(1);
                    game.RunSeconds(0.5);
                }
            ),
            OnHall(
                "GuildRankingPopup",
                GuildHallStock.InGuild,
                game => game.Tap(GuildMainPanel.Instance.RankingButton)
            ),
            OnHall(
                "GuildRankingPopup-last-week",
                GuildHallStock.InGuild,
                game =>
                {
                    game.Tap(GuildMainPanel.Instance.RankingButton);
                    var popup = game.WaitFor<GuildRankingPopup>();
                    game.RunSeconds(0.3);
                    // Tab 1 is last week's ranking; the entry before this one stays on the tab
                    // that the popup opens with.
                    popup.TabList.SelectTabButtonWithClickEvent(1);
                    game.RunSeconds(0.5);
                }
            ),
            OnHall(
                "GuildRankingPopup-rewards",
                GuildHallStock.InGuild,
                game =>
                {
                    game.Tap(GuildMainPanel.Instance.RankingButton);
                    var popup = game.WaitFor<GuildRankingPopup>();
                    game.RunSeconds(0.3);
                    // Tab 2 holds the rewards. The steps match those for last week, except for the
                    // index and a shorter run at the end.
                    popup.TabList.SelectTabButtonWithClickEvent(2);
                    game.RunSeconds(0.3);
                }
            ),
            Show(
                "OtherGuildInfoPopup",
                () => TestGame.InLobby(GuildHallStock.WithThornwatchSeen),
                game =>
                {
                    // The popup is given only the guild's id, so the arrangement must be one in
                    // which that guild can be found.
                    Dialogs.CreatePopup(nameof(OtherGuildInfoPopup), "{GuildInfo}", ["guild-thornwatch"]);
                    game.RunSeconds(0.5);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "OtherGuildInfoPopup-members",
                () => TestGame.InLobby(GuildHallStock.WithThornwatchSeen),
                game =>
                {
                    Dialogs.CreatePopup(nameof(OtherGuildInfoPopup), "{GuildInfo}", ["guild-thornwatch"]);
                    game.RunSeconds(0.5);
                    // The members' page is chosen on the popup's tab list after it has had half a
                    // second to open, and gets as long again before the exhibit goes on.
                    game.WaitFor<OtherGuildInfoPopup>().TabList.SelectTabButton(1, true);
                    game.RunSeconds(0.5);
                }
            ) with
            {
                Seconds = 1,
            },
            Show("GuildRewardGauges", _ => PlaceGauges()),
        ];

    /// <summary>
    /// Opens the attendance popup straight over the lobby with a reply written by hand, so no visit
    /// to the hall takes place. Both callers pass Attended as false and differ only in ActiveDay: 0
    /// for a day without attendance, 1 for a reward already taken.
    /// </summary>
    static void OpenAttendanceUnclaimable(string reply)
    {
        // Blanked before the popup is created, so that the popup opens on account data with no
        // daily reward left in it.
        Verdanel.Client.Model.MyAccountInfo.Instance.GuildInfo.Value.DailyReward = "";
        Dialogs.CreatePopup(nameof(GuildAttendancePopup), "{GuildAttendance}", [JSON.Parse(reply)]);
    }

    /// <param name="attends">The visit records the day's attendance, whose popup is closed before the exhibit opens.</param>
    static Exhibit OnHall(
        string name,
        Action<Player> arrange,
        Action<TestGame> open,
        bool attends = true,
        bool settling = false,
        bool noticeSeen = true
    ) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                if (settling)
                {
                    // Into the ten minutes after five of the next day, in which the day's rewards are shared out.
                    var now = game.Clock.GetLocalNow();
                    // The target is 05:03 on the next calendar day, whatever the present hour.
                    // From 14:20 the clock moves 14 hours 43 minutes, from 02:00 it moves 27 hours
                    // 3 minutes, so the step is always forward. It must come before the hall
                    // opens, or the visit would fall outside the window.
                    game.Clock.Advance(now.Date.AddDays(1).AddHours(5).AddMinutes(3) - now.DateTime);
                }
                if (noticeSeen)
                    GuildHallStock.SeeNotice();
                GuildHallStock.OpenHall(game);
                // Runs after the hall is opened, as it is the visit that brings the popup up.
                // Skipped where the visit records no attendance.
                if (attends)
                    GuildHallStock.CloseAttendance(game);
                GuildHallStock.LetNewsPass(game);
                // The entry's action comes last, so its taps land on a hall already rid of the
                // notice, the attendance popup and the news that the steps above handle.
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };

    // Neither gauge is filled by a screen of its own in every state: here both stand with their milestones.
    static void PlaceGauges()
    {
        // Make hands out both gauges while the panel is being built, and they get their values
        // only once the panel is placed.
        Place(
            OrnatePanel(
                    Caption("{GuildAttendance_DailyReward}"),
                    Make(out GuildAttendenceReward daily),
                    Make(out GuildCooperationReward weekly)
                )
                .Align(Anchor.Center)
        );
        daily.SetData(7);
        weekly.SetData(2200);
    }
}
