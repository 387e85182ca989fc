/*
 * Plays sparring battles until a unit of the player's can use a fitting skill, then puts up the
 * marks and taps them. AwaitChoice comes first, as it sets the screen's current choice and empties
 * `skillsBegun`. CreateTargetUI then draws the marks, and a tap on the focus sends the order.
 * AwaitSkillOf reads from `skillsBegun` which target the battle really used.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>Aiming a skill by the marks over the field.</summary>
public sealed class TargetMarkJourneys : IDisposable
{
    /// <summary>
    /// Bounds the search in AwaitChoice, so that a seed without a fitting skill ends in an
    /// exception rather than in a long battle.
    /// </summary>
    const int MostTurns = 40;

    readonly TestGame game = TestGame.InLobby();
    readonly List<JSONNode> skillsBegun = [];

    /// <summary>
    /// The handler is static and outlives the test, so Dispose must take the listener off again.
    /// That works although `skillsBegun.Add` is written out twice: delegates to the same method of
    /// the same list are equal.
    /// </summary>
    public TargetMarkJourneys() => BattleProgressManager.MicroCmds_BeginSkill_Handler += skillsBegun.Add;

    public void Dispose()
    {
        BattleProgressManager.MicroCmds_BeginSkill_Handler -= skillsBegun.Add;
        game.Dispose();
    }

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    static IEnumerable<Battle_Panel_Play.TargetUI> Shown => Screen.ActiveTargetUIList.Where(mark => mark._obj.IsLive);

    [Fact]
    public void A_tap_on_a_plain_mark_moves_the_focus_and_a_tap_on_the_focus_sends_the_order()
    {
        var choice = AwaitChoice(seed: 1, skill => skill.TargetType == TargetType.TARGET_ENEMY, leastTargets: 2);
        var positions = BattleSceneManager.Instance.GetTargetablePositions(choice.AttackHero!, choice.Skill_!);
        // Aims at the first position, so that the second, which `leastTargets` guarantees, is left
        // as a plain mark to tap.
        choice.TargetPosition = positions[0];
        Screen.CreateTargetUI(choice);
        var firstFocus = FocusMark();
        Assert.Equal(positions, Shown.Select(mark => mark._targetPosition));
        Assert.Equal(positions, Shown.Select(mark => mark.Button!.GuideTagName));

        var other = Shown.First(mark => mark._targetPosition == positions[1]);
        game.Tap(other._obj).RunFrames(2);

        Assert.Equal(positions[1], choice.TargetPosition);
        Assert.Equal(positions[1], FocusMark()._targetPosition);
        // The focus is one mark that moves: it must be the same object as before the tap, and not
        // a new one.
        Assert.Same(firstFocus, FocusMark());
        Assert.Equal(positions.Count, Shown.Count());
        Assert.Same(choice.AttackHero, Screen.SelectedHero);

        game.Tap(FocusMark()._obj);
        Assert.Null(Screen.SelectedHero);
        // The order has cleared the selection, so the hero is taken from the choice and no longer
        // from the screen.
        Assert.Equal(positions[1], AwaitSkillOf(choice.AttackHero!)["TargetPosition"].Value);
    }

    [Fact]
    public void A_skill_for_a_whole_side_has_one_mark_that_aims_at_its_first_position()
    {
        var choice = AwaitChoice(seed: 5, skill => skill.TargetType == TargetType.ALL_OUR, leastTargets: 1);
        Screen.CreateTargetUI(choice);

        var mark = Assert.Single(Shown);
        Assert.Equal("AllTargetUI", mark._obj.Name);
        Assert.Equal("A_CENTER", mark.Button!.GuideTagName);
        game.Tap(mark._obj);
        Assert.Equal("A_CENTER", AwaitSkillOf(choice.AttackHero!)["TargetPosition"].Value);
    }

    [Fact]
    public void Every_living_unit_gets_an_area_named_after_its_place_and_the_lowest_lies_on_top()
    {
        // Any skill will do; the call is only needed to reach a turn of the player's with a hero
        // selected.
        AwaitChoice(seed: 1, _ => true, leastTargets: 0);
        Screen.EnableHero2DAreas(true);

        var areas = Screen._hero2DAreaContainer._container.Children.Where(area => area.IsActive).ToList();
        var living = BattleSceneManager.Instance.GetAllFieldHeroes("", true).Keys;
        Assert.Equal(
            living.Order(StringComparer.Ordinal),
            areas.Select(area => area.Name).Order(StringComparer.Ordinal)
        );
        Screen.CreateTargetUI(
            new() { AttackHero = Screen.SelectedHero, Skill_ = Screen.SelectedHero!.GetCurrentSkill(0) }
        );
        var heights = Screen
            ._hero2DAreaContainer._container.Children.Where(area => area.IsActive)
            .Select(area => area.Position.Y);
        // The query is lazy and reads the children here, after the marks were made. Their own
        // order must already run from high to low, such as 200, 120, 40, which puts the lowest
        // last and so on top.
        Assert.Equal(heights.OrderDescending(), heights);

        Screen.EnableHero2DAreas(false);
        Assert.DoesNotContain(Screen._hero2DAreaContainer._container.Children, area => area.IsActive);
    }

    /// <summary>
    /// AwaitChoice has emptied the list, so a skill that the same hero used on an earlier turn
    /// cannot be mistaken for this one.
    /// </summary>
    JSONNode AwaitSkillOf(Hero hero)
    {
        game.RunUntil(() => skillsBegun.Exists(begun => begun["HeroId"].Value == hero.HeroId));
        return skillsBegun.Find(begun => begun["HeroId"].Value == hero.HeroId)!;
    }

    /// <summary>
    /// Fails if there is no live focus mark and also if there are two.
    /// </summary>
    Battle_Panel_Play.TargetUI FocusMark() => Assert.Single(Shown, mark => mark._obj.Name == "FocusTargetUI");

    /// <summary>Plays on until one of the player's units has a free skill that the test wants, and chooses it.</summary>
    SelectSkillInfo AwaitChoice(int seed, Func<Skill, bool> wanted, int leastTargets)
    {
        game.Spar(seed);
        for (var turn = 0; turn < MostTurns && game.AwaitTurn(); turn++)
        {
            var hero = Screen.SelectedHero!;
            // The alliance is part of the loop's condition, so on an enemy's turn no slot is tried
            // and the battle simply goes on.
            for (var slot = 0; slot < 3 && hero.Alliance == ALLIANCE_TYPE.ME; slot++)
                if (
                    hero.GetCurrentSkill(slot) is { } skill
                    && wanted(skill)
                    && hero.Mp.Value >= skill.JCsvSkill["MpCost"].AsInt
                    && BattleSceneManager.Instance.GetTargetablePositions(hero, skill).Count >= leastTargets
                )
                {
                    skillsBegun.Clear();
                    // The screen and the test hold the same object: a target set by the test is
                    // seen by the screen, and one chosen by a tap is seen by the test.
                    return Screen.MyCurrentSelectSkillInfo = new() { AttackHero = hero, Skill_ = skill };
                }
            game.GiveOrder();
        }
        throw new InvalidOperationException("No unit of the player's had such a skill.");
    }
}
