/*
 * Tests the rules of the hero roster: sorting and filtering the list, sharing experience books
 * among heroes, the warning before extraction, paging, and the weekly choice of rebirth lists.
 * Heroes are built in memory by Hero, and results are flattened to short strings by Ids and Plan,
 * so one expected text covers both the selection and the order. Most rules take their data as
 * arguments; the filter test also sets a HeroInfo table first. PlanBooks has two results, the plan
 * it returns and the usage it writes into the caller's dictionary.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;
using MyExpBook = Verdanel.Client.Heroes.RosterRules.MyExpBook;

namespace Verdanel.Client.Tests.Heroes;

public sealed class RosterRuleTests : TableTest
{
    // Heroes named by id: power, level, grade and rarity.
    static HeroData Hero(string id, int power = 0, int level = 1, int grade = 1, HeroRarityType rarity = default)
    {
        // The default rarity is the enum's zero value, which the extraction rule treats like
        // Common.
        var hero = new HeroData { HeroId = id, HeroRarityType = rarity };
        (hero.CombatPower.Value, hero.Level.Value, hero.EvolveGrade.Value) = (power, level, grade);
        return hero;
    }

    static string Ids(IEnumerable<HeroData> heroes) => string.Join(" ", heroes.Select(hero => hero.HeroId));

    /// <summary>
    /// Sorted takes the display name from its caller; where names do not matter, the id serves.
    /// </summary>
    static readonly Func<HeroData, string> NameOf = hero => hero.HeroId;

    [Theory]
    [InlineData(HeroSortType.CombatPower, false, "c a b d")]
    [InlineData(HeroSortType.CombatPower, true, "d a b c")]
    [InlineData(HeroSortType.Level, false, "d b a c")]
    [InlineData(HeroSortType.Rarity, true, "a c d b")]
    public void Equal_heroes_keep_the_accounts_order_in_both_directions(
        HeroSortType sortType,
        bool ascending,
        string expected
    )
    {
        // Ties follow the array order whichever way the sort runs: a and b share power 50 and stay
        // a before b. Reversing an ascending result would give c b a d and fail the first case.
        HeroData[] heroes =
        [
            Hero("a", power: 50, level: 3),
            Hero("b", power: 50, level: 4, rarity: HeroRarityType.Rare),
            Hero("c", power: 90, level: 3),
            Hero("d", power: 10, level: 9),
        ];
        Assert.Equal(expected, Ids(RosterRules.Sorted(heroes, sortType, ascending, NameOf)));
    }

    /// <summary>
    /// Valid stored values run from 0 to 7; 8 and -1 fall outside and both read as 0.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(8, 0)]
    [InlineData(-1, 0)]
    public void A_stored_order_outside_the_choices_reads_as_the_first(int stored, int read) =>
        Assert.Equal(read, RosterRules.SortOption(stored));

    [Fact]
    public void Names_sort_by_what_the_player_reads_not_by_the_keys()
    {
        // By key the order would be amy kit zed; by shown name it is Alba, Bram, Moss, the exact
        // reverse.
        HeroData[] heroes = [Hero("zed"), Hero("amy"), Hero("kit")];
        var shown = new Dictionary<string, string>
        {
            ["zed"] = "Alba",
            ["amy"] = "Moss",
            ["kit"] = "Bram",
        };
        Assert.Equal(
            "zed kit amy",
            Ids(RosterRules.Sorted(heroes, HeroSortType.Name, true, hero => shown[hero.HeroId]))
        );
    }

    [Theory]
    [InlineData(true, "e b a c d")]
    [InlineData(false, "d c e a b")]
    public void A_guide_order_brings_the_heroes_of_its_grade_and_levels_to_the_top_highest_level_first(
        bool downOrEqual,
        string expected
    )
    {
        // Listed by falling power, so heroes the guide does not pick must stay in this order
        // behind the picked ones.
        HeroData[] heroes =
        [
            Hero("a", power: 50, level: 10, grade: 2),
            Hero("b", power: 40, level: 4),
            Hero("c", power: 30, level: 20),
            Hero("d", power: 20, level: 30),
            Hero("e", power: 10, level: 10),
        ];
        // Grade 1 at level 10 picks e and b when looking down, and d, c and e when looking up;
        // level 10 itself matches both ways. Hero a has the level but grade 2, so it is never
        // brought forward.
        var guide = new RosterRules.GuideOrder(1, 10, downOrEqual);
        Assert.Equal(expected, Ids(RosterRules.Sorted(heroes, HeroSortType.CombatPower, false, NameOf, guide)));
        // No hero has grade 6, so the guide picks none and the plain power order remains.
        var none = new RosterRules.GuideOrder(6, 1, true);
        Assert.Equal("a b c d e", Ids(RosterRules.Sorted(heroes, HeroSortType.CombatPower, false, NameOf, none)));
    }

    /// <summary>
    /// The stack id differs from the index because the plan names books by stack while the usage
    /// counts them by index.
    /// </summary>
    static List<MyExpBook> Books(params (string Index, int Exp, int Count)[] books) =>
        [.. books.Select(book => new MyExpBook(book.Index, book.Exp, book.Index + "-stack", book.Count))];

    static string Plan(IEnumerable<RosterRules.Reinforcement<(string Id, long Need)>> plan) =>
        string.Join(
            " | ",
            plan.Select(hero =>
                hero.Hero.Id + ":" + string.Join(",", hero.Books.Select(book => $"{book.Id}x{book.Count}"))
            )
        );

    [Theory]
    // One pool for all: the big books go first, each hero rounding up, and the small ones are never reached.
    [InlineData("900 500", "tome:1000:2 leaf:100:10", "a:tome-stackx1 | b:tome-stackx1", "tome:2")]
    // A hero takes several kinds when the first runs short.
    [InlineData("2500", "tome:1000:2 leaf:100:10", "a:tome-stackx2,leaf-stackx5", "tome:2 leaf:5")]
    // The books run out before the last hero, who is left out with every hero after it.
    [InlineData("1500 700 300", "tome:1000:2", "a:tome-stackx2", "tome:2")]
    // A hero that needs nothing gets nothing, and ends the plan.
    [InlineData("0 700", "tome:1000:2", "", "tome:0")]
    public void Books_are_shared_in_table_order_and_rounded_up(
        string needs,
        string books,
        string expected,
        string usage
    )
    {
        // Heroes are lettered by position, so a is the first need and the first to draw on the
        // pool.
        var heroes = needs.Split(' ').Select((need, i) => (Id: ((char)('a' + i)).ToString(), Need: long.Parse(need)));
        var pool = Books([
            .. books
                .Split(' ')
                .Select(book => book.Split(':'))
                .Select(parts => (parts[0], int.Parse(parts[1]), int.Parse(parts[2]))),
        ]);
        // PlanBooks fills this with the books taken of each kind. A kind that was tried but not
        // used appears as 0, and one never reached has no entry.
        var used = new Dictionary<string, int>();

        var plan = RosterRules.PlanBooks(heroes, hero => hero.Need, pool, used);

        Assert.Equal(expected, Plan(plan));
        Assert.Equal(usage, string.Join(" ", used.Select(kind => $"{kind.Key}:{kind.Value}")));
    }

    [Theory]
    // Levels of 100 experience each: 250 more from level 3 reaches level 5 with 50 to spare.
    [InlineData(3, 0, 10, 250, 5)]
    // The cap stops the climb, however much is left.
    [InlineData(3, 0, 4, 5000, 4)]
    // Experience already held counts.
    [InlineData(3, 60, 10, 40, 4)]
    public void The_predicted_level_climbs_while_the_books_last(int level, int exp, int top, long need, int expected)
    {
        // A leaf gives 10, so a need of 250 takes 25 of them. In the last case the 60 already held
        // plus 40 makes exactly 100, which is enough for the next level.
        var books = Books(("leaf", 10, 1000));
        Assert.Equal(expected, RosterRules.PredictedLevel(level, exp, top, need, _ => 100, books));
        // Prediction only looks ahead, so the pool must keep its count for the real plan.
        Assert.Equal(1000, books[0].Count);
    }

    [Fact]
    public void A_filter_picks_by_rarity_role_and_grade_and_leaves_out_material_unless_asked()
    {
        // Elm's rarity is given only in this table. Its role and grade both pass the filter below,
        // so rarity alone keeps it out.
        Given("HeroInfo", "{ash:{Rarity:Common,RoleType:Attack}, elm:{Rarity:Rare,RoleType:Spell}}");
        HeroData Of(string kind, int grade, HeroMaterialType material = HeroMaterialType.None)
        {
            var hero = new HeroData
            {
                HeroId = $"{kind}{grade}{material}",
                HeroIndex = kind,
                MaterialType = material,
            };
            hero.HeroRoleType = kind == "ash" ? HeroRoleType.Attack : HeroRoleType.Spell;
            hero.EvolveGrade.Value = grade;
            return hero;
        }
        HeroData[] heroes =
        [
            Of("ash", 1),
            Of("ash", 2),
            Of("elm", 1),
            Of("ash", 1, HeroMaterialType.SkillReinforce),
            Of("ash", 1, HeroMaterialType.TranscendenceRare),
        ];
        // Both material flags are off here; each is then switched on alone to show that it admits
        // its own kind of material and not the other.
        var commons = new RosterRules.Filter(["Common"], ["Attack", "Spell"], [1], false, false);

        Assert.Equal("ash1None", Ids(heroes.Where(commons.Picks)));
        Assert.Equal(
            "ash1None ash1TranscendenceRare",
            Ids(heroes.Where((commons with { IncludeTranscendenceMaterial = true }).Picks))
        );
        Assert.Equal(
            "ash1None ash1SkillReinforce",
            Ids(heroes.Where((commons with { IncludeSkillReinforceMaterial = true }).Picks))
        );
        // With Common as the only rarity the answer is false; adding Rare makes it true, though
        // the grades still hold just 1.
        Assert.False(commons.AllowsOnlyTakeOff);
        Assert.True((commons with { Rarities = ["Common", "Rare"] }).AllowsOnlyTakeOff);
    }

    /// <summary>
    /// One hero over the limit is enough: a never triggers the question, so the answer turns on b,
    /// by rarity at any grade or by a grade above 3.
    /// </summary>
    [Theory]
    [InlineData(HeroRarityType.Common, 3, false)]
    [InlineData(HeroRarityType.Uncommon, 1, true)]
    [InlineData(HeroRarityType.Common, 4, true)]
    public void Extracting_anything_above_a_common_hero_of_three_stars_asks_twice(
        HeroRarityType rarity,
        int grade,
        bool asks
    ) => Assert.Equal(asks, RosterRules.ExtractionNeedsWarning([Hero("a"), Hero("b", grade: grade, rarity: rarity)]));

    /// <summary>
    /// The count rounds up, 33 heroes needing a third page, and an empty roster has no pages at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(32, 2)]
    [InlineData(33, 3)]
    [InlineData(0, 0)]
    public void Pages_hold_sixteen_heroes(int heroes, int pages) => Assert.Equal(pages, MyHeroList.PageCountOf(heroes));

    /// <summary>
    /// The list is the week modulo the number of lists, kept non-negative: 7 gives 1, and -1 gives
    /// 2, where the plain % operator would give -1.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(8, 3, 2)]
    [InlineData(-1, 3, 2)]
    public void The_weeks_take_a_rebirths_lists_in_turn(int week, int lists, int shown)
    {
        var row = JSON.Parse("{RebornGroups:[[{GroupIndex:g0}],[{GroupIndex:g1}],[{GroupIndex:g2}]]}");
        Assert.Equal(lists, row["RebornGroups"].Count);
        Assert.Equal($"g{shown}", RebornRules.WeekEntries(row, week)[0]["GroupIndex"].Value);
    }
}
