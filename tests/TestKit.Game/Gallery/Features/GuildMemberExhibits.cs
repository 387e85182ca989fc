/*
 * Shows the guild's member screen for a master and for an ordinary member, with its recruiting
 * page and the popup that hands the guild over. InGuild readies the player's role and whether the
 * guild has an officer. OpenMembers then brings up the screen, on a given page if asked, and
 * returns the panel for the helpers to tap in.
 */
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.TestKit.GuildMemberStock;

namespace Verdanel.TestKit;

/// <summary>The member screen as a master and as a member, its recruiting page's two tabs, and the handover.</summary>
sealed class GuildMemberExhibits() : FeatureExhibits("guild-members")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("GuildMemberInfoPanel", () => InGuild(), OpenAWhileAfterLogin) with
            {
                Seconds = 1,
            },
            Show("GuildMemberInfoPanel-member", () => InGuild(GuildRole.Member), OpenAWhileAfterLogin) with
            {
                Seconds = 1,
            },
            Show("GuildMemberInfoPanel-recruit", () => InGuild(), game => OpenMembers(game, 1)) with
            {
                Seconds = 1,
            },
            Show("GuildMemberInfoPanel-invited", () => InGuild(), OpenInvited) with
            {
                Seconds = 1,
            },
            Show(
                "GuildMemberInfoPanel-recruit-member",
                () => InGuild(GuildRole.Member),
                game => OpenMembers(game, 1)
            ) with
            {
                Seconds = 1,
            },
            Show("GuildMasterMandatePopup", () => InGuild(), OpenMandate) with
            {
                Seconds = 1,
            },
            Show("GuildMasterMandatePopup-no-officer", () => InGuild(withOfficer: false), OpenMandate) with
            {
                Seconds = 1,
            },
        ];

    // The player has been about for a few minutes, as one is who has found the member screen.
    static void OpenAWhileAfterLogin(TestGame game)
    {
        // The clock moves before the screen opens, so whatever times it shows are reckoned from
        // four minutes after login.
        game.Clock.Advance(TimeSpan.FromMinutes(4));
        OpenMembers(game);
    }

    static void OpenInvited(TestGame game)
    {
        var panel = OpenMembers(game, 1);
        // Page 1 of the screen is the recruiting page, which has a tab list of its own; the tap is
        // made in that inner list.
        game.Tap(panel.GuildMemberRecruitPanel.TabList.GetTabButton(GuildMemberRecruitPanel.AcceptancesTab)!.Node);
        game.RunFrames(3);
    }

    static void OpenMandate(TestGame game)
    {
        var panel = OpenMembers(game);
        // Taps the button of the first row, so the list must hold at least one member. The entry
        // without an officer takes the same path, and only its arrangement differs.
        game.Tap(panel.GuildMemberListPanel.Rows[0].MandateButton.Node);
        game.RunFrames(3);
    }
}
