/*
 * Checks where tooltips land on the screen, which presses close them and in what order, and what
 * closing leaves behind. Helpers put a small icon on the canvas; a test then taps it or opens a
 * tooltip directly, and reads TooltipManager.Shown, which lists open tooltips from the first
 * opened to the last. Presses and taps go through the engine at points taken from the nodes'
 * current bounds, so a few frames are run before bounds of a new tooltip are read.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Tests.Guide;

/// <summary>Tooltips opened from real icons on a bare stage, and closed by presses as a player's would.</summary>
public sealed class TooltipManagerTests : IDisposable
{
    readonly TestEngine engine = FeatureExhibits.EmptyStage();

    public void Dispose() => engine.Dispose();

    static Node Canvas => UICanvas._Canvas!.Node;

    /// <summary>
    /// Screen positions are measured from the centre, so the visible range on each axis runs from
    /// -Half to Half.
    /// </summary>
    static Vector2 Half => ScreenMeasures.Whole / 2;

    /// <summary>
    /// A point in the middle of the bottom edge, 10 units up, at (0, -350) on a screen of 1280 by
    /// 720. The tests that press here need their tooltips to lie clear of it.
    /// </summary>
    static Vector2 Elsewhere => new(0, -Half.Y + 10);

    static T Icon<T>(Vector2 anchor, Vector2 offset)
        where T : Component, new()
    {
        var icon = Canvas.AddChild(Make<T>().Size(IconSize.Small)).Require<T>();
        icon.Node.Box.AnchorTo(anchor, offset);
        return icon;
    }

    /// <summary>
    /// The hero carries one item and one rune, so that the first place in each icon container of
    /// its tooltip has something to press.
    /// </summary>
    static HeroIcon Hero(Vector2 anchor, Vector2 offset)
    {
        var icon = Icon<HeroIcon>(anchor, offset);
        icon.Init(
            "cindra",
            evolveGrade: 3,
            level: 24,
            equipments: [JSON.Parse("{Index:DawnBlade,Level:8}")],
            runes: JSON.Parse("[{Index:Might1}]").AsArray
        );
        icon.EnableClickTooltip = true;
        return icon;
    }

    /// <summary>
    /// Looks the tooltip up anew on each use and fails when none or more than one is open.
    /// </summary>
    static TooltipParent Only => Assert.Single(TooltipManager.Shown);

    /// <summary>
    /// Gives 18 cases: each kind of icon at the four corners, the four edge middles and one place
    /// just off both middle lines, where the choice of side changes.
    /// </summary>
    public static TheoryData<string, float, float> Edges()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var kind in new[] { "shard", "hero" })
        foreach (
            var (x, y) in new[]
            {
                (0f, 0f),
                (0.5f, 0f),
                (1f, 0f),
                (0f, 0.5f),
                (1f, 0.5f),
                (0f, 1f),
                (0.5f, 1f),
                (1f, 1f),
                (0.49f, 0.51f),
            }
        )
            data.Add(kind, x, y);
        return data;
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void Tapping_an_icon_at_any_edge_shows_its_tooltip_inside_the_screen(string kind, float x, float y)
    {
        // At anchor (1, 0), for example, the offset below is (-0.5, 0.5) of an icon, which moves
        // it inward on both axes.
        var anchor = new Vector2(x, y);
        // Half an icon in from the edge, so that the whole icon is on the screen.
        var offset = (new Vector2(0.5f) - anchor) * IconSize.Small;
        var icon = kind == "hero" ? Hero(anchor, offset).Node : ShardAt(anchor, offset);
        engine.TapAt(icon.Box.Bounds.Center);
        engine.RunFrames(2);

        var bounds = Only.Node.Box.Bounds;
        Assert.InRange(bounds.Left, -Half.X - 0.01f, Half.X);
        Assert.InRange(bounds.Right, -Half.X, Half.X + 0.01f);
        Assert.InRange(bounds.Bottom, -Half.Y - 0.01f, Half.Y);
        Assert.InRange(bounds.Top, -Half.Y, Half.Y + 0.01f);
        // Only the shard's tooltip is held to this; the hero's is allowed to overlap its icon.
        Assert.False(bounds.Overlaps(icon.Box.Bounds) && kind == "shard", "A small tooltip should not cover its icon.");
    }

    static Node ShardAt(Vector2 anchor, Vector2 offset)
    {
        var icon = Icon<ShardIcon>(anchor, offset);
        icon.Init(SampleRewards.IndicesOf("Shard").First());
        icon.EnableClickTooltip = true;
        return icon.Node;
    }

    [Fact]
    public void A_press_anywhere_closes_a_plain_tooltip_but_a_release_does_not()
    {
        var trigger = Icon<ShardIcon>(Anchor.Center, default);
        TooltipManager.DisplayTooltipText("Lantern Moss", "Glows where the road bends.", trigger.Node, false);
        var tooltip = Only;

        // The second argument false makes this a release, which must leave the same tooltip open.
        TooltipManager.OnPointerPress(Elsewhere, false);
        Assert.Same(tooltip, Only);

        // A plain tooltip closes even when the press lands on itself.
        engine.PressAt(tooltip.Node.Box.Bounds.Center).Release();
        // The tooltip leaves the list at once, while its node lives on until the closing clip
        // ends.
        Assert.Empty(TooltipManager.Shown);
        engine.RunSeconds(0.5);
        Assert.False(tooltip.Exists(), "It closes with its clip and is then gone.");
    }

    [Theory]
    [InlineData("skill", MyEnum.TooltipType.Skill)]
    [InlineData("equipment", MyEnum.TooltipType.Equipment)]
    [InlineData("rune", MyEnum.TooltipType.Rune)]
    public void The_hero_tooltip_stays_while_its_icons_are_pressed_and_closes_after_their_tooltips(
        string part,
        MyEnum.TooltipType child
    )
    {
        Hero(Anchor.Left, new(80, 0)).ShowTooltipHero(null);
        // The skill icons are not there at once; they need these frames before they can be tapped.
        engine.RunFrames(2);
        var hero = Assert.IsType<TooltipHero>(Only);
        var icon = part switch
        {
            "skill" => hero.SkillIconContainer[0],
            "equipment" => hero.EquipmentIconContainer[0],
            _ => hero.RuneIconContainer[0],
        };

        engine.TapAt(icon.Box.Bounds.Center).RunFrames(1);
        // The hero's tooltip must come first, as the one opened earlier.
        Assert.Equal([MyEnum.TooltipType.Hero, child], TooltipManager.Shown.Select(tooltip => tooltip.TooltipType));

        // A press on the hero's own background now closes only the other.
        engine.TapAt(hero.CombatPowerText.Node.Box.Bounds.Center).RunFrames(1);
        Assert.Same(hero, Only);

        engine.TapAt(hero.CombatPowerText.Node.Box.Bounds.Center).RunFrames(1);
        Assert.Empty(TooltipManager.Shown);
    }

    [Fact]
    public void The_hero_tooltip_gets_its_skill_icons_after_it_has_been_restarted_and_none_once_it_is_gone()
    {
        Hero(Anchor.Left, new(80, 0)).ShowTooltipHero(null);
        engine.RunFrames(2);
        Assert.NotNull(Assert.IsType<TooltipHero>(Only).SkillIconContainer[0].FindDeep("SkillIcon"));
        TooltipManager.RemoveAllTooltip();
        engine.RunSeconds(0.5);
        // Proves that the first tooltip's icons are gone, so that any found at the end could come
        // only from the second.
        Assert.Empty(Scenes.FindAll<SkillIcon>(true));

        Hero(Anchor.Right, new(-80, 0)).ShowTooltipHero(null);
        // Destroyed before a single frame has run, while its skill icons are still to come. The
        // three frames after it are more than the two that sufficed above, so a late icon would
        // show up.
        Only.Node.DestroyNow();
        engine.RunFrames(3);
        Assert.Empty(Scenes.FindAll<SkillIcon>(true));
    }

    [Fact]
    public void The_jungle_map_stays_while_its_heroes_are_pressed_and_a_press_outside_closes_both()
    {
        var trigger = Icon<ShardIcon>(Anchor.Left, new(80, 0));
        // The map must have a fitting hero, since the first one is tapped below.
        var map = JSONManager.GetSJObject("JungleMapInfo", true).Childs.First(row => row["FitHeroIndices"].Count > 0);
        TooltipManager.DisplayTooltipJungleMap(map["Index"].Value, trigger.Node, false);
        var jungle = Assert.IsType<TooltipJungleMap>(Only);
        Assert.Equal(map["FitHeroIndices"].Count > 5, jungle.MoreHeroText.IsActive);

        engine.TapAt(jungle.FitHeroContainer.Children[0].Box.Bounds.Center).RunFrames(1);
        var text = Assert.IsType<TooltipText>(TooltipManager.Shown[1]);
        Assert.Contains("x", text.Description_.Value, StringComparison.Ordinal);

        // One press outside closes both, whereas a press on the hero tooltip's background closes
        // only the one opened from it.
        engine.TapAt(Elsewhere).RunFrames(1);
        Assert.Empty(TooltipManager.Shown);
    }

    [Fact]
    public void Closing_all_consumes_the_back_key_even_when_every_tooltip_was_destroyed_by_other_means()
    {
        var trigger = Icon<ShardIcon>(Anchor.Center, default);
        TooltipManager.DisplayTooltipText("Lantern Moss", "", trigger.Node, true);
        // Destroys the node without telling the manager, which still has the tooltip to clear.
        Only.Node.DestroyNow();

        // The result says whether there was anything to close: true once for the destroyed
        // tooltip, then false with nothing left.
        Assert.True(TooltipManager.RemoveAllTooltip());
        Assert.False(TooltipManager.RemoveAllTooltip());
    }

    [Fact]
    public void An_owned_item_is_shown_at_the_level_asked_for_without_changing_the_players_record()
    {
        var index = SampleRewards.IndicesOf("Equipment").First();
        var record = new JSONClass
        {
            ["Id"] = "e1",
            ["Index"] = index,
            ["Level"] = 3,
        };
        MyAccountInfo.Instance.Equipments.Value["e1"] = record;
        var trigger = Icon<ShardIcon>(Anchor.Center, default);

        // The level 12 passed here must win over the 3 in the record that the id e1 leads to.
        TooltipManager.DisplayTooltipEquipment(index, "e1", 12, "", trigger.Node, false);

        var tooltip = Assert.IsType<TooltipEquipment>(Only);
        Assert.Equal(
            CustomText.translateText(
                Tables.EquipmentInfo.GetEquipmentStatDescriptionsToString_ByEquipmentIndex(index, 12, "\n")
            ),
            tooltip.StatDescription.Value
        );
        // Reads the very object put into the account, so a level written into it while showing
        // would be seen.
        Assert.Equal(3, record["Level"].AsInt);
    }

    [Fact]
    public void The_game_services_tooltip_stays_for_a_press_on_its_buttons_and_leaves_once_one_has_been_pressed()
    {
        TooltipManager.DisplayTooltipGooglePlayGames(Icon<ShardIcon>(Anchor.Left, new(80, 0)).Node, false);
        var tooltip = Assert.IsType<Verdanel.Client.Lobby.TooltipGooglePlayGames>(Only);
        var button = tooltip.LeaderBoardButton.Node.Box.Bounds.Center;
        // CanDestroy tells whether a press at that point may close the tooltip. It refuses on both
        // buttons, so that the press reaches them.
        Assert.False(tooltip.CanDestroy(button));
        Assert.False(tooltip.CanDestroy(tooltip.AchievementButton.Node.Box.Bounds.Center));
        Assert.True(tooltip.CanDestroy(Elsewhere));

        // The tooltip still goes, by the button's own action and not by the rule for presses
        // outside.
        engine.TapAt(button).RunFrames(1);
        Assert.Empty(TooltipManager.Shown);
    }
}
