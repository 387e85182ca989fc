/*
 * Tests the battle simulator directly on its tables, without a server or a login. Random battles
 * from Sparring are played to their end to check that they finish, that their commands can be
 * followed and that a stored battle goes on unchanged. The rule tests instead call Duel, which
 * sets up one hero against one foe with chance removed, and then give orders through Order or
 * duel.Obey and read the returned commands or the fighters. A test that changes a skill must patch
 * the tables before it calls Duel.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Verdanel.ContentBuild;

namespace Verdanel.LocalWorld.Tests;

public sealed class SimulatorTests
{
    static readonly BuiltContent Content = ContentBuilder.ForTests();
    static readonly Side Wren = new("A", "Wren", PlayerId: "1");
    static readonly Side Lark = new("B", "Lark", PlayerId: "2");

    /// <summary>
    /// xUnit makes a new instance for each test case, so patches to these tables do not reach other
    /// cases, while the built content above is shared.
    /// </summary>
    readonly WorldTables tables = new(Content.WorldTablesFolder);
    /// <summary>
    /// Set by Duel; Hero, Foe and Order can be used only after it has run.
    /// </summary>
    Simulator duel = null!;

    Fighter Hero => duel.Battle.Units[0];
    Fighter Foe => duel.Battle.Units[1];

    [Fact]
    public void Random_battles_end_and_their_commands_tell_all_that_happens()
    {
        HashSet<string> heard = [];
        // Each hero leads twenty battles, however many heroes the roster holds.
        var heroes = tables["HeroInfo"].Rows.Count(row => row.Text("UnitType") == "Hero");
        // The loop number is also the seed, so a failing battle can be drawn again from the number
        // in the message.
        for (var seed = 0; seed < 20 * heroes; seed++)
        {
            var simulator = new Simulator(Sparring.Draw(tables, seed, Wren), tables);
            var audience = new Audience(simulator);
            simulator.Prepare();
            for (var orders = 0; simulator.Battle.Winner is null; orders++)
            {
                // The limit turns a battle without end into a failure that names its seed, instead
                // of a test run that hangs.
                Assert.True(orders < 1000, $"Battle {seed} does not end.");
                // Step will begin the battle or its next part here, so the audience has to set its
                // stage before it watches those commands.
                if (!simulator.Battle.IsUnderWay)
                    audience.BuildStage();
                audience.Watch(Step(simulator));
            }
            heard.UnionWith(audience.Heard);
        }

        // Only a passive that comes with its unit's record is never cast.
        var skills = tables["SkillInfo"]
            .Rows.Where(skill => skill.Text("Trigger") != "Entry" && skill.Text("SkillKind") != "Team");
        // What remains after Except is the list of skills nobody cast, so a failure names them.
        Assert.Empty(skills.Select(skill => skill.Key).Except(heard));
        // Assert.Subset takes the larger set first: the five names must be among those heard.
        Assert.Subset(
            heard,
            new HashSet<string> { "Summon", "Resurrect", "NextWave", "UpdateMasterSkill", "KnockDown" }
        );
    }

    [Fact]
    public void A_battle_that_is_stored_after_every_order_goes_the_same_way()
    {
        // The first run keeps one Battle object; the second replaces it with a copy read back from
        // JSON after each step. Equal batches mean that the stored form loses nothing that the
        // fight depends on.
        Assert.Equal(
            Play(battle => battle),
            Play(battle => JsonSerializer.Deserialize<Battle>(JsonSerializer.Serialize(battle))!)
        );

        List<string> Play(Func<Battle, Battle> store)
        {
            var battle = Sparring.Draw(tables, seed: 3, Wren);
            // Prepare runs once. The loop makes a new Simulator for every step, so whatever must
            // last between orders has to be in the battle.
            new Simulator(battle, tables).Prepare();
            List<string> batches = [];
            for (; battle.Winner is null; battle = store(battle))
                batches.Add(Step(new(battle, tables)).ToJsonString());
            return batches;
        }
    }

    [Theory]
    [InlineData("pipkin", 125)]
    [InlineData("quillby", 150)] // Attack beats Spell
    public void A_plain_blow_deals_the_attack(string foe, int damage)
    {
        Duel("pipkin", foe);
        // Single also checks that the blow gives exactly one Damage command. The same attack does
        // 125 to pipkin and 150 to quillby, a fifth more.
        Assert.Equal(damage, Order(0, "B4").Single(Is("Damage"))!.Int("Dmg"));
    }

    [Theory]
    [InlineData("""{"Dmg":40}""", "", 0, 40)]
    [InlineData("""{"Dmg":10,"DmgByAtkRate":1}""", "Atk", 1, 10)]
    [InlineData("""{"DmgByHpRate":0.5}""", "Hp", 0.5, 0)]
    [InlineData("""{"DmgByTargetAtkRate":2}""", "TargetAtk", 2, 0)]
    [InlineData("""{"DmgByTargetHpRate":0.2}""", "TargetHp", 0.2, 0)]
    [InlineData("""{"DmgByTargetMaxHpRate":0.1,"DmgByAtkRate":9}""", "Atk", 9, 0)] // the first form counts
    [InlineData("""{"AdditionalDmgRateBySkillLevel":0.1}""", "TargetMaxHp", 0.1, 0)] // the growth alone is a rate of the greatest health
    public void A_blow_takes_its_amount_from_the_form_that_its_factor_names(
        string parameters,
        string basis,
        double rate,
        double flat
    )
    {
        tables["SkillFactorInfo"].Patch($$$"""{"pipkin_Skill1_does1":{"ActionParams":{{{parameters}}}}}""");
        Duel("pipkin", "pipkin");
        // These values are read before the blow, because it lowers the foe's health, on which some
        // of the forms are based.
        var of = basis switch
        {
            "Atk" => Hero.Atk,
            "Hp" => Hero.Hp,
            "TargetAtk" => Foe.Atk,
            "TargetHp" => Foe.Hp,
            "TargetMaxHp" => Foe.Stats.Hp,
            _ => 0,
        };
        var force = flat + of * rate;

        var dealt = Order(0, "B4").Single(Is("Damage"))!.Int("Dmg");

        // The foe's reduction is taken off, the fraction is cut, and at least 1 remains. A force
        // of 40 against a reduction of 0.25 would give 40 - 10 = 30.
        Assert.Equal(Math.Max(1, (int)(force - force * Foe.DamageReduceRate)), dealt);
    }

    [Fact]
    public void A_blow_or_a_heal_of_no_known_amount_is_refused_loudly()
    {
        // Value names none of the forms of an amount, so the order must throw rather than deal
        // zero.
        tables["SkillFactorInfo"].Patch("""{"pipkin_Skill1_does1":{"ActionParams":{"Value":3}}}""");
        Duel("pipkin", "pipkin");

        Assert.Throws<InvalidDataException>(() => Order(0, "B4"));
    }

    [Fact]
    public void A_stun_holds_the_gauge_for_as_long_as_it_lasts()
    {
        tables["SkillFactorInfo"]
            .Patch("""{"borrim_Skill2_does2":{"ActionParams":{"BuffIndex":"stun","Duration":8}}}""");
        Duel("borrim", "tuckle");
        var due = Foe.NextTime;

        Order(1, "B4");

        // The stun of 8 moves the foe's next turn back by exactly 8. It has run out when the order
        // returns, so no buff is left, just the delay.
        Assert.Equal(due + 8, Foe.NextTime);
        Assert.Empty(Foe.Buffs);
    }

    [Fact]
    public void A_blow_hurts_a_sleeper_more_and_wakes_it_with_its_gauge_as_it_was()
    {
        tables["SkillFactorInfo"]
            .Patch("""{"noddle_Skill2_does1":{"ActionParams":{"BuffIndex":"sleep","Duration":60}}}""");
        Duel("noddle", "tuckle");
        // This is how long the foe still had to wait when it fell asleep. If 5 were left and the
        // blow woke it at 12, its turn would come at 17.
        var left = Foe.NextTime - duel.Battle.Time;
        Order(1, "B4");
        // Read before the blow, since obeying an order moves the battle's time on. The sleep of 60
        // is long enough to last until the hero's next turn.
        var wokenAt = duel.Battle.Time;

        var commands = Order(0, "B4");

        Assert.Equal((int)(Hero.Atk * 1.5), commands.Single(Is("Damage"))!.Int("Dmg"));
        Assert.Equal(wokenAt + left, Foe.NextTime, tolerance: 0.002);
    }

    [Fact]
    public void Poison_works_at_the_end_of_its_bearers_turn()
    {
        Duel("tazrin", "tuckle");
        Order(1, "B4");
        // Health is read after the poisoning skill has landed, so the difference below is the
        // poison alone: 0.3 of the hero's attack, with the fraction cut.
        var before = Foe.Hp;

        // Slot -1 with no skill or target is a pass. It ends the foe's turn, which is when the
        // poison works.
        duel.Obey(Lark, new(Foe.Id, Foe.NextTime, -1, "", ""));

        Assert.Equal(before - (int)(Hero.Atk * 0.3), Foe.Hp);
    }

    [Fact]
    public void A_channel_casts_at_its_beginning_after_each_interval_and_at_its_end()
    {
        Duel("zephram", "tuckle");
        // A full time of 0 is already past, so the mana that the third skill needs is there at
        // once.
        Hero.NextMpFullTime = 0;
        var start = duel.Battle.Time;

        var commands = Order(2, "A4").ToList();
        // The channel is held as a buff on the hero, so turns are passed for whichever unit is
        // next until the buff is gone, and the commands of each are gathered.
        while (Hero.Buffs is not [])
            commands.AddRange(
                duel.Obey(duel.Battle.SideOf(duel.Next), new(duel.Next.Id, duel.Next.NextTime, -1, "", ""))
            );

        var pulses = commands.Where(command => $"{command!["SkillIndex"]}" == "zephram_Skill3_Pulse");
        // Times are counted from the start of the cast: one pulse at 0, one after each interval of
        // 5, and the last at 15.
        Assert.Equal([0, 5, 10, 15], pulses.Select(pulse => (double)pulse!["Time"]! - start));
    }

    [Theory]
    [InlineData(2, "pipkin_Skill3", "B4", "NotEnoughMana")]
    [InlineData(0, "pipkin_Skill3", "B4", "InvalidSkill")]
    [InlineData(7, "pipkin_Skill1", "B4", "InvalidSkill")]
    [InlineData(0, "pipkin_Skill1", "A4", "InvalidTarget")]
    [InlineData(0, "pipkin_Skill1", "B5", "InvalidTarget")]
    [InlineData(0, "pipkin_Skill1", "", "InvalidTarget")]
    [InlineData(0, "master_skyfall_1", "B4", "MasterSkillNotReady")]
    public void An_order_that_breaks_a_rule_is_refused(int slot, string skill, string target, string code)
    {
        // The cases are a skill without mana, a skill from another slot, a slot that does not
        // exist, a target on the own side, an empty place, no target, and a master skill that is
        // not ready.
        Duel("pipkin", "tuckle");
        var order = new Order(
            Hero.Id,
            Hero.NextTime,
            slot,
            skill,
            target,
            Master: skill.StartsWith("master", StringComparison.Ordinal)
        );

        Assert.Equal(code, Assert.Throws<Refusal>(() => duel.Obey(Wren, order)).Code);
    }

    [Theory]
    [InlineData("fenlis", 0, "B4", 1)]
    [InlineData("fenlis", 0, "B8", 0)] // behind the foe on B4
    [InlineData("fenlis", 1, "B4", 2)] // pierces to it
    [InlineData("fenlis", 1, "B1", 1)] // from an empty slot
    [InlineData("fenlis", 2, "B_CENTER", 2)]
    [InlineData("fenlis", 2, "B4", 0)]
    [InlineData("odalie", 2, "A_CENTER", 1)]
    public void A_skill_is_aimed_where_the_client_offers_it(string hero, int slot, string target, int reached)
    {
        Duel(hero, "tuckle");
        duel.Battle.Units.Add(Fighter.Of(tables, "behind", new("posy", 1, 1), Lark, 8));
        (duel.Battle.Units[^1].NextTime, Hero.NextMpFullTime) = (99, 0);

        // A count of 0 means that the aim itself is refused; otherwise the count is the number of
        // units that BeginSkill lists as targets.
        if (reached == 0)
            Assert.Equal("InvalidTarget", Assert.Throws<Refusal>(() => Order(slot, target)).Code);
        else
            Assert.Equal(reached, Order(slot, target).Single(Is("BeginSkill"))!.At("TargetHeroIds").AsArray().Count);
    }

    [Fact]
    public void An_order_out_of_turn_for_anothers_unit_or_given_twice_is_refused()
    {
        Duel("pipkin", "tuckle");
        // An order carries the time of the turn it was made for. Once the hero has had that turn,
        // its time has moved on and the same order is stale.
        var pass = new Order(Hero.Id, Hero.NextTime, -1, "", "");
        AssertNotYourTurn(Lark, pass);
        AssertNotYourTurn(Lark, new(Foe.Id, Foe.NextTime, -1, "", ""));
        duel.Obey(Wren, pass);
        duel.Obey(Lark, new(Foe.Id, Foe.NextTime, -1, "", ""));
        AssertNotYourTurn(Wren, pass);

        void AssertNotYourTurn(Side side, Order order) =>
            Assert.Equal("NotYourTurn", Assert.Throws<Refusal>(() => duel.Obey(side, order)).Code);
    }

    /// <summary>
    /// Suggested orders are given in Wren's name, so this suits battles drawn with Wren as the
    /// player's side.
    /// </summary>
    static JsonArray Step(Simulator simulator) =>
        simulator.Battle.IsUnderWay ? simulator.Obey(Wren, simulator.Suggest()) : simulator.Begin();

    // Two people's units of grade 1 with no luck, waiting for the first one's order.
    void Duel(string hero, string foe)
    {
        // The patches come before Fighter.Of reads the tables. Without critical hits or blocks,
        // and with equal speed, the damage and the turns can be worked out in advance.
        foreach (var kind in new[] { hero, foe })
            tables["HeroEvolveInfo"]
                .Patch($$$"""{"{{{kind}}}_1":{"CriProbability":0,"BlockProbability":0,"Spd":100}}""");
        var wren = Wren with { MasterSkills = [new() { MasterSkillIndex = "skyfall_1", Level = 1 }] };
        var battle = new Battle
        {
            Mode = "Campaign",
            Slots = [4],
            Sides = [wren, Lark],
            Units =
            [
                Fighter.Of(tables, "hero", new(hero, 1, 1), wren, 4),
                Fighter.Of(tables, "foe", new(foe, 1, 1), Lark, 4),
            ],
            Dice = new(),
        };
        duel = new(battle, tables);
        // Prepare and then Begin bring the battle to its first turn; orders are obeyed from there
        // on.
        duel.Prepare();
        duel.Begin();
    }

    /// <summary>
    /// Slots count from 0 but skill names from 1, so slot 0 of pipkin casts pipkin_Skill1.
    /// </summary>
    JsonArray Order(int slot, string target) =>
        duel.Obey(Wren, new(Hero.Id, Hero.NextTime, slot, $"{Hero.Build.Index}_Skill{slot + 1}", target));

    static Func<JsonNode?, bool> Is(string name) => command => command!.Text("Cmd") == name;
}
