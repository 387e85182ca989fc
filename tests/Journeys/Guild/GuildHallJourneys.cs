using Verdanel.Client.Guild;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildHallJourneys
{
    static GuildMainPanel OpenFromMap(TestGame game)
    {
        GuildHallStock.SeeNotice();
        game.Tap("LocationSignGuild");
        var panel = game.WaitFor<GuildMainPanel>();
        game.RunUntil(() => panel.GuildSummary.NameText.Value.Length > 0, 10, "the guild's summary");
        return panel;
    }

    /// <summary>Far enough in the campaign for the guild hall, and in a guild.</summary>
    static void Member(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 8)(player);
        GuildHallStock.InGuild(player);
    }

    static GuildRewardClaims Claims(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<GuildRewardClaims>());

    // A record that has ended with fewer entries than the room holds ends its frame under the last of them, in a
    // wide window and in a 4:3 one, where the taller painting's camp stands whole in the room below; one that has
    // more to come keeps one frame down to the menu's corner, hiding that camp whole. The view ends on a whole entry.
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void TheRecordKeepsOneFrameDownToTheFoot(int more)
    {
        using var game = TestGame.InLobby(player =>
        {
            Member(player);
            var guild = Guilds.Of(player.Call, player)!;
            for (var i = 0; i < more; i++)
                GuildActivities.RecordMember(player.Call, guild, GuildActivities.Joined, $"Walker{i}");
        });
        var hall = OpenFromMap(game);
        GuildHallStock.CloseAttendance(game);
        game.Tap(hall.GuildInfoButton);
        var info = game.WaitFor<GuildInfoPanel>();
        game.RunSeconds(0.5);
        info.TabList.SelectTabButtonWithClickEvent(1);
        var record = info.GuildRecordPanel;
        game.RunUntil(() => record.EntryCount > 0 && !record.IsPending, 10, "the record");
        Assert.Equal(more > 0, record.HasMore);

        const float pitch = 56 + Space.Tiny;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var view = record.ScrollView.Viewport.Bounds;
            var room = record.Node.Box.Bounds;
            var frame = record.Frame.Box.Bounds;
            Assert.Equal(0, (view.Height + Space.Tiny) % pitch, 0.5);
            if (more > 0)
                Assert.InRange(view.Bottom - room.Bottom - Theme.MenuCornerRoom, 0, pitch + 2 * Space.Large);
            else
                Assert.Equal(record.EntryCount * pitch - Space.Tiny, view.Height, 0.5);
            // At 4:3 the camp stands higher on a painting of its own: wholly under a short frame, wholly behind a long one.
            var painting = record.Painting!;
            Assert.Equal(window.X / window.Y < 1.5f, painting.ShowsTall);
            if (painting.ShowsTall)
            {
                var camp = painting.ScreenY(GuildActivityPanel.CampTop);
                if (more > 0)
                    Assert.True(
                        frame.Bottom < painting.ScreenY(GuildActivityPanel.CampFoot),
                        $"a frame's foot at {frame.Bottom}"
                    );
                else
                    Assert.True(frame.Bottom > camp, $"a frame's foot at {frame.Bottom} over a camp at {camp}");
            }
        }
    }

    [Fact]
    public void A_ranking_request_runs_alone_and_a_tab_change_drops_it()
    {
        using var game = TestGame.InLobby(Member);
        var hall = OpenFromMap(game);
        GuildHallStock.CloseAttendance(game);
        game.Wire.Hold("/guild/ranks/1/10");
        game.Tap(hall.RankingButton);
        var popup = game.WaitFor<GuildRankingPopup>();
        game.RunSeconds(0.5);

        // Pulling the list again while its page is on the way asks for nothing more.
        Assert.True(popup.IsRequestPending);
        popup.UpdateThisWeekRankData();
        game.Wire.Release("/guild/ranks/1/10");
        game.RunUntil(() => popup.ThisWeekRankingTileList.ItemCount > 0, 10, "this week's ranks");
        game.RunSeconds(0.5);
        Assert.Equal(3, popup.ThisWeekRankingTileList.ItemCount);
        Assert.True(popup.NoMoreRanks);

        // Last week's reply, held until the player has gone back to this week, lands nowhere.
        game.Wire.Hold("/guild/last-weekly-ranks/1/100");
        popup.TabList.SelectTabButtonWithClickEvent(1);
        game.RunSeconds(0.3);
        popup.TabList.SelectTabButtonWithClickEvent(0);
        game.RunUntil(() => popup.ThisWeekRankingTileList.ItemCount == 3, 10, "this week again");
        game.Wire.Release("/guild/last-weekly-ranks/1/100");
        game.RunSeconds(1);
        Assert.Equal((3, 0), (popup.ThisWeekRankingTileList.ItemCount, popup.LastWeekRankingTileList.ItemCount));
        Assert.False(popup.LastWeekRankingContainer.IsActive);

        popup.TabList.SelectTabButtonWithClickEvent(1);
        game.RunUntil(() => popup.LastWeekRankingTileList.ItemCount == 3, 10, "last week's ranks");
        Assert.True(popup.MyLastWeekGuildRankingListItem.Node.IsActive);
        Assert.Equal(2, popup.MyLastWeekGuildRankingListItem.Guild.Rank);
        // The guild is rimmed once, in the list; its row apart is named and needs none.
        Assert.False(popup.MyLastWeekGuildRankingListItem.OwnRowRim.IsActive);
        Assert.Single(
            Enumerable.Range(0, 3),
            i => popup.LastWeekRankingTileList.GetItem<GuildRankingListItem>(i, false).OwnRowRim.IsActive
        );

        // The rewards tab lists what each rank earns itself, from both tables, and asks for nothing.
        popup.TabList.SelectTabButtonWithClickEvent(2);
        game.RunSeconds(0.3);
        Assert.True(popup.RewardContainer.IsActive);
        Assert.Equal(
            JSONManager.GetSJObject("GuildFixedRankRewardsInfo", true).Count
                + JSONManager.GetSJObject("GuildRatedRankRewardsInfo", true).Count,
            popup.RewardTileList.ItemCount
        );
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void The_record_pages_back_ten_at_a_time_and_a_failed_page_leaves_the_list_to_be_pulled_again()
    {
        using var game = TestGame.InLobby(player =>
        {
            Member(player);
            var guild = Guilds.Of(player.Call, player)!;
            for (var i = 0; i < 8; i++)
                GuildActivities.RecordRoleChange(
                    player.Call,
                    guild,
                    "Quillby",
                    i % 2 == 0 ? GuildRole.ViceMaster : GuildRole.Member
                );
            // A name that reads like a text key is still only a name.
            GuildActivities.RecordMember(player.Call, guild, GuildActivities.Joined, "{NotFoundGuildName}");
        });
        var hall = OpenFromMap(game);
        GuildHallStock.CloseAttendance(game);
        game.Tap(hall.GuildInfoButton);
        var info = game.WaitFor<GuildInfoPanel>();
        game.RunSeconds(0.5);
        info.TabList.SelectTabButtonWithClickEvent(1);
        var record = info.GuildRecordPanel;
        game.RunUntil(() => record.EntryCount == 10, 10, "the first page");
        Assert.True(record.HasMore);
        // A change of rank says which way it went as a sentence does, not in a bracket after it.
        var lines = Enumerable
            .Range(0, 10)
            .Select(i =>
                Markup.Plain(
                    record.TileList.GetItem<GuildActivityListItem>(i, false).ContentText.Node.Get<Text>()!.Value
                )
            )
            .ToList();
        Assert.Contains("Promotion: Quillby's rank is now Officer.", lines);
        Assert.Contains("Demotion: Quillby's rank is now Member.", lines);

        // The guild is gone when the next page is asked for: the refusal is shown, and the list can be pulled again.
        game.World.With(TestGame.Nickname, player => player.State<GuildMembership>().GuildId = "");
        record.UpdateData();
        game.RunUntil(() => TestDialogs.Messages.Any(), 10, "the refusal");
        Assert.Equal(["nw_GUILD_NotJoinedGuild"], TestDialogs.Messages);
        Assert.True(record.ScrollView.Vertical);
        Assert.False(record.IsPending);
        TestDialogs.PressOk();

        game.World.With(
            TestGame.Nickname,
            player => player.State<GuildMembership>().GuildId = GuildHallStock.OwnGuildId
        );
        record.UpdateData();
        game.RunUntil(() => record.EntryCount == 16, 10, "the last page");
        Assert.False(record.HasMore);

        game.Tap(record.TileList.GetItem<GuildActivityListItem>(0, false).Button!);
        game.WaitFor<ChatClickPopup>();
        game.Wait(0.5);
        var title = game.Find<CustomText>("PopupWindow(Clone)_ChatClickPopup/Title");
        Assert.Equal("{NotFoundGuildName}", Markup.Plain(title.Value));
    }

    [Fact]
    public void A_member_attends_on_the_first_visit_of_the_day_and_collects_the_guilds_daily_reward_once()
    {
        using var game = TestGame.InLobby(Member);
        var tokens = game.World.With(TestGame.Nickname, player => player.Amount(Currency.GuildToken));
        var panel = OpenFromMap(game);

        var popup = game.WaitFor<GuildAttendancePopup>();
        game.RunSeconds(0.5);
        Assert.True(popup.Reply["Attended"].AsBool);
        Assert.Equal(20, game.World.With(TestGame.Nickname, player => player.Amount(Currency.GuildToken)) - tokens);
        Assert.True(panel.AttendanceRedDot.IsActive);
        Assert.True(popup.ReceiveButton.IsInteractable);
        Assert.False(popup.TakenNote.Node.IsActive);
        Assert.Equal("1,430", panel.GuildSummary.GuildPointText.Value);

        game.Tap(popup.ReceiveButton);
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunUntil(() => !panel.AttendanceRedDot.IsActive, 10, "the claimed reward");
        Assert.NotNull(Claims(game).DailyClaimedOn);

        // A second press shows the day's attendance again, made already, with nothing more to claim.
        game.Tap(panel.AttendanceButton);
        game.RunUntil(
            () => Scenes.FindAll<GuildAttendancePopup>().Any(shown => shown != popup && shown.Node.IsLive),
            10,
            "the attendance again"
        );
        var again = Scenes.FindAll<GuildAttendancePopup>().Single(shown => shown != popup);
        game.RunSeconds(0.5);
        Assert.False(again.Reply["Attended"].AsBool);
        Assert.False(again.ReceiveButton.IsInteractable);
        Assert.False(again.ReceiveButtonGlow.IsActive);
        Assert.True(again.TakenNote.Node.IsActive, "the greyed claim says that the day's reward is taken");
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void Last_weeks_reward_comes_before_the_attendance_and_the_attendance_follows_its_collection()
    {
        using var game = TestGame.InLobby(player =>
        {
            Member(player);
            GuildHallStock.WithWeeklyReward(player);
        });
        var gems = game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem));
        var hall = OpenFromMap(game);
        game.RunUntil(() => hall.WeeklyReward.Container.IsLive, 10, "last week's reward");
        Assert.Empty(Scenes.FindAll<GuildAttendancePopup>());
        Assert.Equal("400", hall.WeeklyReward.MagicGemText.Value);

        game.Tap(hall.WeeklyReward.ReceiveButton);
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        // Closing the rewards shows the screen again on the guild as it now is: the day's attendance is next.
        game.WaitFor<GuildAttendancePopup>();
        Assert.False(hall.WeeklyReward.Container.IsActive);
        Assert.Equal(400, game.World.With(TestGame.Nickname, player => player.Amount(Currency.MagicGem)) - gems);
        Assert.Equal(Claims(game).WeeklyRewardWeek, Claims(game).WeeklyClaimedWeek);
    }

    [Fact]
    public void While_the_day_s_rewards_are_shared_out_the_waiting_panel_stands_between_the_hall_s_cards_and_ways_at_the_right()
    {
        using var game = TestGame.InLobby(Member);
        // Into the minutes after five of the next day, in which the day's rewards are shared out.
        var now = game.Clock.GetLocalNow();
        game.Clock.Advance(now.Date.AddDays(1).AddHours(5).AddMinutes(3) - now.DateTime);
        var hall = OpenFromMap(game);
        game.RunUntil(() => hall.ServerBusy.Container.IsLive, 10, "the waiting panel");
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            // Y counts upward.
            var (panel, card, way) = (
                hall.BusyPanel.Box.Bounds,
                hall.CooperationCard.Box.Bounds,
                hall.RankingButton.Node.Box.Bounds
            );
            Assert.True(panel.Top < card.Bottom, $"In {window} the waiting panel overlaps the cooperation's card");
            Assert.True(panel.Bottom > way.Top, $"In {window} the waiting panel overlaps the hall's ways");
            // At the gap's right end, level with the last way, leaving the hall at the gap's left in sight.
            var last = hall.AttendanceButton.Node.Box.Bounds;
            Assert.InRange(panel.Right, last.Right - 1, last.Right + 1);
            Assert.True(panel.Left > way.Right, $"In {window} the waiting panel reaches over the gap's left end");
        }
    }

    [Fact]
    public void A_guilds_emblem_in_the_ranking_opens_its_information_and_its_members()
    {
        using var game = TestGame.InLobby(Member);
        var hall = OpenFromMap(game);
        GuildHallStock.CloseAttendance(game);
        game.Tap(hall.RankingButton);
        var ranking = game.WaitFor<GuildRankingPopup>();
        game.RunUntil(() => ranking.ThisWeekRankingTileList.ItemCount == 3, 10, "this week's ranks");
        var first = ranking.ThisWeekRankingTileList.GetItem<GuildRankingListItem>(0, false);
        Assert.Equal("guild-lanternfall", first.Guild.GuildId);

        game.Tap(first.GuildMarkIconAttacher.Get<GuildMarkIcon>().Button);
        var other = game.WaitFor<OtherGuildInfoPopup>();
        game.RunUntil(() => other.GuildInfo.GuildMasterNickText.Value.Length > 0, 10, "the guild's information");
        Assert.Equal("2/30", other.GuildInfo.GuildMemberCountText.Value);
        Assert.True(other.GuildInfo.Container.IsActive);

        other.TabList.SelectTabButton(1, true);
        game.RunSeconds(0.5);
        Assert.Equal(
            (2, true, false),
            (other.MemberRowCount, other.GuildMemberList.Container.IsActive, other.GuildInfo.Container.IsActive)
        );
        // The members' frame ends under its two rows; the information keeps its own, taller room.
        Assert.Equal(OtherGuildInfoPopup.MembersHeight(2), other.BodyShownHeight, 0.5f);
        other.TabList.SelectTabButton(0, true);
        game.RunSeconds(0.5);
        Assert.Equal(OtherGuildInfoPopup.MembersHeight(4), other.BodyShownHeight, 0.5f);
        Assert.Empty(TestDialogs.Messages);
    }
}
