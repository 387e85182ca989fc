/*
 * Builds the field that the unit tests share: managers, a battle scene, a unit manager and a
 * five-a-side map, made anew for each test. Stand puts units on it, Buff changes them, and Clock
 * sets the play time that buffs and gauges are measured by. Dispose takes the engine down again.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>An empty battle field with the real content, on which a test stands the units that it needs.</summary>
public abstract class UnitTest : IDisposable
{
    /// <summary>
    /// Gives each buff its own id, so one index can be put on a unit twice and taken off one at a
    /// time.
    /// </summary>
    int buffCount;

    protected UnitTest()
    {
        ClientApp.SpawnManagers();
        // The same name as in the records of team A, while team B belongs to "Foe".
        MyAccountInfo.Instance.Nickname.Value = "Wren";
        Array.Fill(MyRoomInfo.Instance.DmgMultiplierByPosition, 1);
        Array.Fill(MyRoomInfo.Instance.HealMultiplierByPosition, 1);
        Node.Spawn("Battle").Add<BattleSceneManager>();
        Node.Spawn("Units").Add<HeroManager>();
        Node.Spawn("Map").Add<BattleMap>().Init("B", false, CombatType._5vs5, BattlePositionType._5vs5, true);
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so the engine and its content are there
    /// when the managers are spawned.
    /// </summary>
    protected TestEngine Engine { get; } = new TestEngine().WithContent();
    protected static HeroManager Units => HeroManager.Instance;

    protected static double Clock
    {
        get => BattleSceneManager.Instance.PlayTime.Value;
        set => BattleSceneManager.Instance.PlayTime.Value = value;
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A unit whose id is its position, with round numbers unless the changes give others.</summary>
    protected static Hero Stand(string position, string changes = "{}", string index = "corvane")
    {
        var record = JSON.Parse(
            $$"""
            { Id: {{position}}, Index: {{index}}, Team: {{position[0]}}, Position: {{position}},
              Nickname: {{(position[0] == 'A' ? "Wren" : "Foe")}}, EvolveGrade: 3,
              MaxHp: 1000, Hp: 1000, HpOrigin: 1000, Atk: 100, AtkOrigin: 100, Spd: 100, SpdOrigin: 100,
              MpSpd: 0.5, MpSpdOrigin: 0.5, NextTime: 10, ActiveSkills: [{ Level: 1 }, { Level: 2 }, { Level: 3 }] }
            """
        );
        // Must come before the unit is created, so that the changes win over the round numbers.
        record.Update(JSON.Parse(changes));
        var hero = Units.CreateBattleHero(record, true)!;
        hero.SetHeroDataFromJSon(record);
        hero.StartAttackReady(0);
        return hero;
    }

    /// <summary>Returns what takes the buff off again.</summary>
    protected Action Buff(Hero hero, string index, double until = 100, int level = 1)
    {
        var id = $"buff{++buffCount}";
        hero.AddBuff(id, index, hero.HeroId, level, Clock, until, JSONNode.Missing);
        return () => hero.RemoveBuff(id, index);
    }

    protected static Material SkinOf(Hero hero) =>
        hero.Node.GetAllBelow<MeshRenderer>(includeInactive: true).First(mesh => mesh.IsSkinned).Material;
}
