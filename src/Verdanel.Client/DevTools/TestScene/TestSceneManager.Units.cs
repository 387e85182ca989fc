using System.Globalization;
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

// The units that stand in the slots: made from the tables with fixed test stats, and put on the field.
partial class TestSceneManager
{
    /// <summary>Replaces the unit of a slot by one of that hero-direction index, or by none for "None".</summary>
    public Hero? LoadHero(Hero? hero, string heroDirectionIndex, string team, string position)
    {
        if (hero.Exists())
            UnloadHero_CalledByLoadHeroOnly(hero!);
        if (heroDirectionIndex == None)
            return null;

        var costume = Tables.CostumeInfo.Rows.FirstOrDefault(row =>
            row["HeroDirectionIndex"].Value == heroDirectionIndex
            || row["ExtraHeroDirectionIndex"].Value == heroDirectionIndex
        );
        if (costume is null)
        {
            Developer.Log(
                VDL_LOG.DEBUG,
                () => "Failed to find CostumeInfo by HeroDirectionIndex : " + heroDirectionIndex
            );
            return null;
        }
        var direction = Tables.HeroDirectionInfo.Get(heroDirectionIndex);
        var modelPath = Tables.HeroModelInfo.Get(direction.Peek("HeroModelIndex").Value, "ModelPath").Value;
        var model = HeroPoolManager.Instance.GetModel(
            heroDirectionIndex,
            modelPath,
            direction.Peek("EffectSize").AsFloat,
            direction.Peek("ChangeModel"),
            1
        );
        if (model is null)
            return null;
        var unit = model.Add<Hero>();

        var (ownTeam, enemyTeam) = (Battle.MyTeam, Battle.EnemyTeam);
        (Battle.MyTeam, Battle.EnemyTeam) = ("A", "B");
        (Battle.LeftTeam, Battle.RightTeam) = ("A", "B");
        var (heroIndex, costumeIndex) = (costume["HeroIndex"].Value, costume["Index"].Value);
        unit.Init(team, InstanceNumberOf(model), heroIndex, costumeIndex, costumeIndex, 1);
        (Battle.MyTeam, Battle.EnemyTeam) = (ownTeam, enemyTeam);

        model.Add<HeroEmphasis>().InitByHeroDirectionIndex(heroDirectionIndex);
        model.GetOrAdd<CustomAnimationEvent>();
        HeroManager.Instance.AddHero(unit.HeroId, unit);
        unit.SetHeroDataFromJSon(TestRecord(heroDirectionIndex, heroIndex, position));

        LoadScene.AddResourceToLoadingQueueByCostumeIndex(costumeIndex, heroDirectionIndex);
        ResourceManager.Instance.StartRoutine(ResourceManager.Instance.FlushLoadingQueue());
        StartRoutine(SetHero(unit, position));
        StartRoutine(BattleCamera.Instance.UpdateOriginCamera(false, 0.1f));
        return unit;
    }

    // Each model is a node of its own, so its identity is a number that no other unit has.
    static string InstanceNumberOf(Node model) =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(model).ToString(CultureInfo.InvariantCulture);

    /// <summary>The record of a test unit: strong enough to take any skill, and with the hero's active skills at level 1.</summary>
    public static JSONClass TestRecord(string heroDirectionIndex, string heroIndex, string position)
    {
        var skills = new JSONArray();
        foreach (var skill in Tables.HeroInfo.Get(heroIndex).Peek("ActiveSkillIndices").Childs)
            skills.Add(new JSONClass { ["Index"] = skill.Value, ["Level"] = 1 });
        return new JSONClass
        {
            ["UserId"] = heroDirectionIndex,
            ["UserNickname"] = heroDirectionIndex,
            ["Level"] = 10,
            ["MaxHp"] = 50000,
            ["Hp"] = 50000,
            ["Atk"] = 10,
            ["Spd"] = 10,
            ["Shield"] = 0,
            ["DamageReduce"] = 0,
            ["DamageReduceRate"] = 0.0,
            ["DamageAddition"] = 0,
            ["DamageAdditionRate"] = 0.0,
            ["PromotionGrade"] = "0",
            ["EvolveGrade"] = "1",
            ["TranscendenceGrade"] = 0,
            ["VampiricRate"] = 0.0,
            ["HealRate"] = 0.0,
            ["Position"] = position,
            ["ActiveSkills"] = skills,
        };
    }

    /// <summary>Once the unit's model is ready, it portals in, takes its place on the field and is chosen.</summary>
    IEnumerator<Wait> SetHero(Hero hero, string position)
    {
        yield return Wait.Until(() =>
            !hero.Exists() || hero.Node.GetBelow<ClipPlayer>(includeInactive: true) is not null
        );
        if (!hero.Exists())
            yield break;
        hero.RefreshModelInfo();
        hero.StartRoutine(hero.PortalInOrOut(position));
        Battle.ChangeFieldHero(hero, position);
        Battle.AddToTeamHeroList(hero);
        SelectAttackHero(hero.CurrentPos);
    }

    public void UnloadHero_CalledByLoadHeroOnly(Hero hero)
    {
        var position = hero.CurrentPos;
        if (position.Length > 1 && int.TryParse(position[1..], out var slot) && slot is >= 0 and < SlotCount)
            (hero.Alliance == ALLIANCE_TYPE.ME ? OurHero : EnemyHero)[slot] = null;
        hero.StartRoutine(hero.PortalInOrOut(""));
        if (position != "")
            Battle.ChangeFieldHero(null, position);
        HeroManager.Instance.ReleaseHero(hero);
    }

    public void UnloadAllHeroes()
    {
        for (var slot = 0; slot < SlotCount; slot++)
            OurHero[slot] = LoadHero(OurHero[slot], None, "A", $"{slot}");
        for (var slot = 0; slot < SlotCount; slot++)
            EnemyHero[slot] = LoadHero(EnemyHero[slot], None, "B", $"{slot}");
    }

    /// <summary>Stands the units that the slots' labels name, on both sides.</summary>
    public void ReloadHero()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            OurHero[slot] = LoadHero(OurHero[slot], _attackHeroDirectionIndex[slot].Value, "A", $"A{slot}");
            EnemyHero[slot] = LoadHero(EnemyHero[slot], _targetHeroDirectionIndex[slot].Value, "B", $"B{slot}");
        }
        UpdateHerAlliance();
    }

    public void UpdateHerAlliance()
    {
        foreach (var hero in OurHero.OfType<Hero>())
            hero.SetAlliance_DEV(ALLIANCE_TYPE.ME);
        foreach (var hero in EnemyHero.OfType<Hero>())
            hero.SetAlliance_DEV(ALLIANCE_TYPE.ENEMY);
    }

    /// <summary>Makes the living unit at the position the battle screen's chosen one, and marks its place.</summary>
    public void SelectAttackHero(string position)
    {
        if (Battle.GetFieldHero(position, true) is not { } hero)
            return;
        (Battle.MyTeam, Battle.EnemyTeam) = Util.IsMyTeam(hero.Alliance) ? ("A", "B") : ("B", "A");
        Battle_Panel_Play.InstanceOrNull?.SelectedHero = hero;
        BattleMap.Instance.HideAllFxHexagon();
        BattleMap.Instance.SetFxHexagon(position, HexagonType.Default, false);
    }
}
