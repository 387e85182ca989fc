using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.TeamSelect;

public sealed class LongHeroListTests : IconRig
{
    const int Heroes = 150;

    readonly GameReadyPanel screen;

    public LongHeroListTests()
    {
        string[] kinds = ["corvane", "cindra", "borrim", "aurelle", "fenlis", "nivi"];
        var heroes = Enumerable
            .Range(0, Heroes)
            .Select(i => $"{{ Id: h{i}, Index: {kinds[i % kinds.Length]}, Level: {Heroes - i}, EvolveGrade: 1 }}");
        Own($"{{ Heroes: [ {string.Join(", ", heroes)} ] }}");
        screen = Canvas.AddChild(Make<GameReadyPanel>().Fill()).Require<GameReadyPanel>();
        Engine.RunFrames(2);
        screen.Node.IsActive = false;
        screen.Init(
            GAME_MODE.Campaign,
            new(LAST_SCENE.NONE, null),
            CampaignDifficulty.Easy,
            "1",
            0,
            "Easy_1_1",
            0,
            null
        );
    }

    int Awake => screen.HeroIcons.Count(icon => icon.Node.IsActive);

    [Fact]
    public void A_long_list_opens_with_its_first_screenful_and_the_rest_joins_below_it_in_order()
    {
        screen.Node.IsActive = true;

        var awake = Awake;
        Assert.InRange(awake, 10, Heroes / 2);
        Assert.All(screen.HeroIcons.Take(awake), icon => Assert.True(icon.Node.IsActive));
        Assert.Equal(1, screen.HeroIcons[0].CanvasGroup.Alpha);

        Engine.RunFrames(Heroes);
        Assert.Equal(Heroes, Awake);
        var places = screen.HeroIcons.Select(icon => icon.Node.LocalPosition).ToList();
        for (var i = 1; i < Heroes; i++)
            Assert.True(
                places[i].Y < places[i - 1].Y || (places[i].Y == places[i - 1].Y && places[i].X > places[i - 1].X),
                $"Hero {i} stands out of order."
            );
        // Those below the view wait unseen until they are scrolled to.
        Assert.Equal(0, screen.HeroIcons[^1].CanvasGroup.Alpha);
    }

    [Fact]
    public void A_closed_list_sleeps_whole_and_opens_again_as_it_did_the_first_time()
    {
        screen.Node.IsActive = true;
        var firstScreenful = Awake;
        var order = screen.HeroIcons.Select(icon => icon.HeroId).ToList();
        Engine.RunFrames(Heroes);
        Assert.Equal(Heroes, Awake);

        screen.Node.IsActive = false;
        Assert.Equal(0, Awake);

        screen.Node.IsActive = true;
        Assert.Equal(firstScreenful, Awake);
        Assert.Equal(order, screen.HeroIcons.Select(icon => icon.HeroId));
        Assert.Equal(1, screen.HeroIcons[0].CanvasGroup.Alpha);
        Engine.RunFrames(Heroes);
        Assert.Equal(Heroes, Awake);
    }

    [Theory]
    [InlineData(Heroes)]
    [InlineData(Heroes / 2)]
    public void Rows_that_a_battle_destroyed_are_built_back_a_few_at_a_time_and_the_list_opens_on_them(int builtBack)
    {
        screen.Node.IsActive = true;
        var firstScreenful = Awake;
        var order = screen.HeroIcons.Select(icon => icon.HeroId).ToList();
        screen.Node.IsActive = false;
        var rows = screen.HeroListDisplayedLayout.ItemContainer;

        // As the lobby does before a battle, and a few rows to each of its frames after it.
        screen.ClearCached();
        CustomLayoutManager.ClearAllCustomLayoutManagers();
        Assert.Empty(rows.Children);
        for (var built = 0; built < builtBack; built += 4)
            Assert.Equal(built + 4 < Heroes, CustomLayoutManager.BuildRowsBack(4));
        var before = rows.Children.ToList();
        Assert.Equal(Math.Min(Heroes, (builtBack + 3) / 4 * 4), before.Count);
        Assert.All(before, row => Assert.False(row.IsActive));

        // Those not yet built are built as the list opens; none is built twice.
        screen.Node.IsActive = true;
        Assert.Equal(Heroes, rows.Children.Count);
        Assert.Equal(before, rows.Children.Where(before.Contains));
        Assert.Equal(order, screen.HeroIcons.Select(icon => icon.HeroId));
        Assert.Equal(firstScreenful, Awake);
        Assert.False(CustomLayoutManager.BuildRowsBack(4));

        while (screen.TryAutoSelectHero()) { }
        Assert.Equal(5, screen.SelectedHeroList_.GetHeroesJSONArray().Count);
        Engine.RunFrames(Heroes);
        Assert.Equal(Heroes, Awake);
    }

    [Fact]
    public void Choosing_another_order_while_heroes_are_asleep_wakes_them_all_first()
    {
        screen.Node.IsActive = true;
        Assert.True(Awake < Heroes);

        screen.HeroListSortUpDownToggleButton.OnClickButton();

        Assert.Equal(Heroes, Awake);
        Assert.Equal("h149", screen.HeroIcons[0].HeroId);
    }
}
