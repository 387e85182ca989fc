/*
 * Checks which hero a step back or forward leads to in the hero viewer, and which collection
 * rewards are waiting. The browsing rules work on a plain list of ids. The reward rules find their
 * records under a key made of hero index and grade, such as corvane_3, and weigh Count against
 * UsedCount; HasReadyCollectionReward looks across the hero's range of grades, RewardOf answers
 * for one key.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroViewerRuleTests
{
    static readonly string[] Three = ["a", "b", "c"];

    [Theory]
    [InlineData("a", "c", "b")] // the first steps back to the last
    [InlineData("c", "b", "a")] // the last steps on to the first
    [InlineData("b", "a", "c")]
    [InlineData("elsewhere", "c", "b")] // from a hero not listed: the last, or the second
    [InlineData(null, "c", "b")]
    public void Browsing_wraps_round_the_list(string? shown, string previous, string next)
    {
        Assert.Equal(previous, HeroViewerRules.Previous(Three, shown));
        Assert.Equal(next, HeroViewerRules.Next(Three, shown));
    }

    [Fact]
    public void Browsing_a_list_of_one_or_none()
    {
        // An unlisted hero counts as standing at position 0, so the step to position 1 wraps back
        // to a.
        Assert.Equal("a", HeroViewerRules.Next(["a"], "elsewhere"));
        Assert.Equal("a", HeroViewerRules.Previous(["a"], "a"));
        // With nothing to browse, the shown id itself comes back.
        Assert.Equal("b", HeroViewerRules.Next([], "b"));
    }

    [Theory]
    [InlineData("{'corvane_3':{'Count':2,'UsedCount':1}}", true)]
    [InlineData("{'corvane_3':{'Count':1,'UsedCount':1}}", false)]
    [InlineData("{'corvane_7':{'Count':1,'UsedCount':0}}", false)] // beyond its highest grade
    [InlineData("{'corvane_1':{'Count':1,'UsedCount':0}}", false)] // below its lowest grade on view
    [InlineData("{'fenlis_3':{'Count':1,'UsedCount':0}}", false)]
    public void A_collection_reward_waits_at_a_grade_of_the_heros_range(string records, bool ready)
    {
        // Single quotes spare the case data its escapes and become double quotes before parsing.
        var row = JSONNode.Parse("{'MinEvolveGradeForClient':2,'MaxEvolveGrade':6}".Replace('\'', '"'));
        var collection = JSONNode
            .Parse(records.Replace('\'', '"'))
            .AsObject.ToDictionary(pair => pair.Key, pair => pair.Value);
        // A reward is ready when Count exceeds UsedCount at a grade from 2 to 6: 2 against 1
        // passes, 1 against 1 does not.
        Assert.Equal(ready, HeroViewerRules.HasReadyCollectionReward("corvane", row, collection));
    }

    [Theory]
    [InlineData("{}", false, true)] // never collected: the first reward, nothing owed
    [InlineData("{'corvane_3':{'Count':1,'UsedCount':0}}", true, true)]
    [InlineData("{'corvane_3':{'Count':3,'UsedCount':1}}", true, false)]
    [InlineData("{'corvane_3':{'Count':2,'UsedCount':2}}", false, false)]
    public void A_grades_row_owes_its_first_reward_until_one_is_received(string records, bool ready, bool first)
    {
        var collection = JSONNode
            .Parse(records.Replace('\'', '"'))
            .AsObject.ToDictionary(pair => pair.Key, pair => pair.Value);
        // The first flag holds while UsedCount is 0 or the record is missing, whatever Count says.
        // So 3 against 1 is ready but no longer first.
        Assert.Equal((ready, first), HeroViewerRules.RewardOf(collection, "corvane_3"));
    }
}
