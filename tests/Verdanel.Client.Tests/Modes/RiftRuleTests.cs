using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Modes;

public sealed class RiftRuleTests
{
    static readonly JSONNode ThreeWon = JSON.Parse("{Act: '1', ClearedStep: 3}");

    // An act of five steps with three won: the first three replayable, the fourth next, the fifth locked behind its
    // cover. At the limit only the fourth keeps its start.
    [Theory]
    [InlineData(1, false, false, false, true, true)]
    [InlineData(3, false, false, false, true, true)]
    [InlineData(4, false, false, true, false, true)]
    [InlineData(5, false, true, false, false, true)]
    [InlineData(3, true, false, false, true, false)]
    [InlineData(4, true, false, true, false, true)]
    public void A_step_s_row_follows_the_steps_won_and_the_days_limit(
        int step,
        bool isMax,
        bool locked,
        bool current,
        bool cleared,
        bool interactable
    ) =>
        Assert.Equal(
            new TimeRiftRules.StepState(locked, current, cleared, interactable),
            TimeRiftRules.StateOf(step, TimeRiftRules.NextStep(ThreeWon), isLevelLow: false, isMax)
        );

    [Fact]
    public void A_step_above_the_players_level_is_locked_but_its_start_can_still_be_pressed() =>
        Assert.Equal(new TimeRiftRules.StepState(true, true, false, true), TimeRiftRules.StateOf(1, 1, true, true));

    [Fact]
    public void Whether_a_step_may_start_depends_on_the_steps_won_and_at_the_limit_only_the_next()
    {
        int[] Playable(JSONNode? record, int count, bool isMax) =>
            [.. Enumerable.Range(1, 6).Where(step => TimeRiftRules.IsAbleToPlay(record, count, isMax, step))];

        Assert.Equal([1, 2, 3, 4], Playable(ThreeWon, 5, false));
        Assert.Equal([4], Playable(ThreeWon, 5, true));
        Assert.Equal([1], Playable(null, 5, false));
        // With every step won there is no next one to offer.
        Assert.Equal([1, 2, 3, 4, 5], Playable(JSON.Parse("{ClearedStep: 5}"), 5, false));
        Assert.Equal([1], Playable(JSON.Parse("{DailyWinCount: 0}"), 5, false));
    }

    [Theory]
    [InlineData(DayOfWeek.Tuesday, false, DayOfWeek.Wednesday)]
    [InlineData(DayOfWeek.Saturday, false, DayOfWeek.Monday)]
    [InlineData(DayOfWeek.Wednesday, true, DayOfWeek.Wednesday)]
    public void A_closed_act_waits_for_its_next_listed_day_or_else_its_first(
        DayOfWeek today,
        bool open,
        DayOfWeek day
    ) =>
        Assert.Equal(
            (open, day),
            TimeRiftRules.Opening([DayOfWeek.Monday, DayOfWeek.Wednesday], candidate => candidate == today, today)
        );

    [Theory]
    [InlineData(EventTimeRiftDifficulty.Easy, true, CANPLAY_EVENTTIMERIFTGAME.CAN_CLEARED)]
    [InlineData(EventTimeRiftDifficulty.Intermediate, true, CANPLAY_EVENTTIMERIFTGAME.CAN_CLEARED)]
    [InlineData(EventTimeRiftDifficulty.Hard, true, CANPLAY_EVENTTIMERIFTGAME.CAN_FIRSTPLAY)]
    [InlineData(EventTimeRiftDifficulty.Nightmare, true, CANPLAY_EVENTTIMERIFTGAME.CANNOT_INCOMPLETE)]
    [InlineData(EventTimeRiftDifficulty.Hard, false, CANPLAY_EVENTTIMERIFTGAME.CANNOT_NOT_OPENDAYS)]
    public void A_festival_act_with_two_difficulties_won_opens_the_third(
        EventTimeRiftDifficulty difficulty,
        bool isOpenToday,
        CANPLAY_EVENTTIMERIFTGAME state
    ) => Assert.Equal(state, EventTimeRiftRules.StateOf((int)difficulty, false, isOpenToday, cleared: 2));

    [Fact]
    public void The_level_comes_before_the_day_and_the_default_is_the_hardest_playable_difficulty()
    {
        Assert.Equal(CANPLAY_EVENTTIMERIFTGAME.CANNOT_LEVELLIMIT, EventTimeRiftRules.StateOf(3, true, false, 4));
        Assert.Equal(
            EventTimeRiftDifficulty.Nightmare,
            EventTimeRiftRules.DefaultDifficulty(difficulty => difficulty <= EventTimeRiftDifficulty.Nightmare)
        );
        Assert.Equal(EventTimeRiftDifficulty.Easy, EventTimeRiftRules.DefaultDifficulty(_ => false));
        // The first difficulty is the fallback, so it is never asked about.
        Assert.Equal(
            EventTimeRiftDifficulty.Easy,
            EventTimeRiftRules.DefaultDifficulty(difficulty => difficulty == EventTimeRiftDifficulty.Easy)
        );
    }

    [Fact]
    public void The_dungeon_lists_floors_up_to_the_first_without_a_warden_and_opens_the_won_and_the_next()
    {
        var rows = Enumerable.Range(1, 10).Select(floor => ($"{floor}", floor == 8 ? "" : $"Warden{floor}"));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], DungeonRules.ListedFloors(rows));
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(1, 10).Where(floor => DungeonRules.CanPlay(floor, 4)));
        Assert.Equal([1], Enumerable.Range(1, 10).Where(floor => DungeonRules.CanPlay(floor, 0)));
    }

    [Fact]
    public void A_floors_chief_reward_is_the_first_of_the_best_ordered_kind()
    {
        var rewards = JSON.Parse(
            "[{Type: Gold}, {Type: Hero, Index: a}, {Type: MagicGem}, {Type: Hero, Index: b}]"
        ).Childs;
        int Order(string type) =>
            type switch
            {
                "Hero" => 1,
                "MagicGem" => 2,
                _ => 0,
            };
        Assert.Equal("a", DungeonRules.MainReward(rewards, Order)?["Index"].Value);
        Assert.Null(DungeonRules.MainReward(rewards, _ => 0));
    }

    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(0, 2, 1.4f)]
    [InlineData(1, 2, -1.4f)]
    [InlineData(0, 5, 5.6f)]
    [InlineData(2, 5, 0f)]
    [InlineData(4, 5, -5.6f)]
    public void The_previews_models_stand_in_a_row_centred_on_nothing(int index, int count, float x) =>
        Assert.Equal(x, EnemyModelPreview.PlaceOf(index, count), 3);

    // The tower's frame of foes is about 2.2 times as wide as it is high at 16:9, and 1.8 at 4:3; the team camera
    // sees 5.9 across its height at the models' feet. The end models, with what they hold out, stay inside it.
    [Theory]
    [InlineData(5, 13.1f)]
    [InlineData(5, 10.5f)]
    [InlineData(4, 10.5f)]
    [InlineData(1, 13.1f)]
    public void The_previews_row_fits_its_picture_and_grows_no_larger_than_a_little(int count, float seenWidth)
    {
        var scale = EnemyModelPreview.ScaleOf(count, seenWidth);
        var end = EnemyModelPreview.PlaceOf(0, count) * scale + 1.3f * scale;
        Assert.InRange(end, 0, seenWidth / 2 + 0.001f);
        Assert.InRange(scale, 0.5f, 1.2f);
    }

    // A framed row (the tower's card, 380 units wide) keeps the room under its feet for the foes' levels: the row fits
    // the width with what the end ones hold out, and the tallest head stays under the picture's top over that room,
    // in a low picture at 16:9 and a tall one at 4:3, for short and tall figures.
    [Theory]
    [InlineData(4, 16.2f, 5.9f, 2.1f, 0.38f)]
    [InlineData(5, 16.2f, 5.9f, 2.1f, 0.38f)]
    [InlineData(1, 16.2f, 5.9f, 2.1f, 0.38f)]
    [InlineData(5, 6.8f, 5.9f, 2.1f, 0.16f)]
    [InlineData(4, 16.2f, 5.9f, 3.4f, 0.38f)]
    public void A_framed_row_fits_its_picture_over_the_room_at_its_feet(
        int count,
        float seenWidth,
        float seenHeight,
        float figureHeight,
        float footRoom
    )
    {
        var scale = EnemyModelPreview.FramedScaleOf(count, seenWidth, seenHeight, figureHeight, footRoom);
        var end = EnemyModelPreview.PlaceOf(0, count) * scale + 1.3f * scale;
        Assert.InRange(end, 0, seenWidth / 2 + 0.001f);
        Assert.InRange(footRoom + scale * figureHeight / seenHeight, 0.3f, 0.95f);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void A_background_the_preview_lacks_is_its_first(int index, int shown) =>
        Assert.Equal(shown, EnemyModelPreview.BackgroundOf(index, 2));

    [Fact]
    public void The_ticket_counter_reads_the_rifts_own_ticket_or_none()
    {
        Assert.Equal("0", TimeRiftTicketInfo.CountOf(JSON.Parse("{a: {Index: CampaignTicket, Count: 4}}")));
        Assert.Equal(
            "2",
            TimeRiftTicketInfo.CountOf(
                JSON.Parse("{a: {Index: CampaignTicket, Count: 4}, b: {Index: TimeRiftTicket, Count: 2}}")
            )
        );
    }
}
