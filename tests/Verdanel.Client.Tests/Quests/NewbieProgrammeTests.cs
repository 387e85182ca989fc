using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Quests;

public sealed class NewbieProgrammeTests : TableTest
{
    [Theory]
    [InlineData(null, NewbieQuestState.Ready)]
    [InlineData("Working", NewbieQuestState.Working)]
    [InlineData("Complete", NewbieQuestState.Complete)]
    [InlineData("Ended", NewbieQuestState.Ended)]
    [InlineData("Finished", NewbieQuestState.Ready)]
    [InlineData("2", NewbieQuestState.Ready)]
    [InlineData("working", NewbieQuestState.Ready)]
    public void A_stored_view_state_that_is_not_one_of_the_four_names_is_the_start(
        string? stored,
        NewbieQuestState state
    ) => Assert.Equal(state, NewbieProgramme.StateOf(stored));

    [Fact]
    public void A_day_lists_the_claimable_quests_first_then_the_unclaimed_then_by_index_as_text()
    {
        var table = JSON.Parse("{q_10:{Count:1},q_2:{Count:5},q_3:{Count:1},q_1:{Count:9},q_4:{Count:1}}");
        var quests = Array(
            """
            [{Index:q_1,CurrentCount:9,Rewarded:true},{Index:q_2,CurrentCount:0},{Index:q_3,CurrentCount:1},
             {Index:q_10,CurrentCount:1},{Index:q_4,CurrentCount:0},{Index:q_0,CurrentCount:5}]
            """
        );

        // The quest whose row is missing sorts as not claimable.
        Assert.Equal("q_10 q_3 q_0 q_2 q_4 q_1", Column(NewbieProgramme.ListOrder(quests.Childs, table)));
    }

    [Fact]
    public void The_second_programme_names_its_last_days_reward_and_keeps_the_first_ones_day_title()
    {
        Given("EquipmentInfo", """{DawnBlade:{Name:"Dawn Blade"}}""");

        var parameters = NewbieProgramme.Second.StartParameters(5, JSON.Parse("{Type:Equipment,Index:DawnBlade}"));

        Assert.Equal([5, "Dawn Blade"], parameters);
        Assert.Equal(NewbieProgramme.First.DayTitle, NewbieProgramme.Second.DayTitle);
        Assert.NotEqual(NewbieProgramme.First.DayTitle, NewbieProgramme.Third.DayTitle);
    }
}
