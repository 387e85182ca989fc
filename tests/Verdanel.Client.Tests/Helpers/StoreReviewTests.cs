/*
 * Checks who is asked to rate the app and how often. The constructor supplies heroes whose rarity
 * and grade decide the first question, and AnsweringShell stands in for the device to count alerts
 * and opened links.
 */
namespace Verdanel.Client.Tests.Helpers;

public class StoreReviewTests : TableTest
{
    public StoreReviewTests()
    {
        Given("HeroInfo", "{wren:{Rarity:Uncommon}, pip:{Rarity:Common}}");
        Given(
            "HeroEvolveInfo",
            "{wren3:{HeroIndex:wren, EvolveGrade:3}, wren4:{HeroIndex:wren, EvolveGrade:4}, pip6:{HeroIndex:pip, EvolveGrade:6}}"
        );
    }

    /// <summary>
    /// Levels 5 to 15 count, both ends included. The evolve row leads to the hero: wren3 fails on
    /// its grade, and pip6 fails on its rarity despite grade 6.
    /// </summary>
    [Theory]
    [InlineData(5, "wren4", true)]
    [InlineData(15, "wren4", true)]
    [InlineData(4, "wren4", false)]
    [InlineData(16, "wren4", false)]
    [InlineData(5, "wren3", false)]
    [InlineData(5, "pip6", false)]
    public void Only_a_new_player_with_a_good_hero_is_asked(int level, string hero, bool isAsked) =>
        Assert.Equal(isAsked, Util.CheckIfShowDeviceMarketOpenPopup(level, hero));

    [Theory]
    [InlineData(AlertAnswer.Neutral, 2, 0)]
    [InlineData(AlertAnswer.Negative, 1, 0)]
    [InlineData(AlertAnswer.Positive, 1, 1)]
    public void A_player_is_asked_until_the_answer_is_yes_or_no(AlertAnswer answer, int alerts, int storeVisits)
    {
        var shell = new AnsweringShell(answer);
        DeviceProfile.Current = new() { Shell = shell };

        // The second call shows whether the first answer was remembered: Neutral asks again, while
        // Positive and Negative do not.
        Util.RecommendAppRating();
        Util.RecommendAppRating();

        Assert.Equal((alerts, storeVisits), (shell.Alerts, shell.Links));
    }

    sealed class AnsweringShell(AlertAnswer answer) : IDeviceShell
    {
        public int Alerts { get; private set; }
        public int Links { get; private set; }

        public void ShowAlert(SystemAlert alert, Action<AlertAnswer> onAnswer)
        {
            Alerts++;
            // Answers before ShowAlert returns, so the choice is settled by the time the test asks
            // again.
            onAnswer(answer);
        }

        public void OpenLink(string url) => Links++;
    }
}
