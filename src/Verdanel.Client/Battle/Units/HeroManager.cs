namespace Verdanel.Client.Battle;

/// <summary>Makes, keeps and releases the battle's units, and finds the one whose turn comes next.</summary>
public sealed class HeroManager : SceneSingleton<HeroManager>
{
    public const int MAX_TEAMHEROCOUNT = 5;

    readonly Dictionary<string, Hero> dictionaryHero = [];

    /// <summary>Until the first turn of a wave, the clock runs at its beginning speed.</summary>
    bool isFirstWaitOrder;

    /// <summary>Set whenever a unit changes its model, so that a skill can wait a frame for the new one.</summary>
    public bool ModelChanged { get; set; }

    public static void LoadBattleHero(string heroDirectionIndex, bool useLoadingQueue)
    {
        if (string.IsNullOrEmpty(heroDirectionIndex))
        {
            Log.Error("Failed to load hero");
            return;
        }
        var modelPath = ModelPathOf(heroDirectionIndex);
        Developer.Log(VDL_LOG.TIMECHECK, () => "LoadBattleHero : " + modelPath);
        var asset = $"MyPrefabs/{modelPath}/Object";
        if (useLoadingQueue)
            ResourceManager.Instance.AddLoadingQueue(asset, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        else
            ResourceManager.Instance.Load(asset, MyEnum.RESOURCE_GROUP.USE_INSTANT);
    }

    /// <summary>A registered unit that still waits for its record; null, with a logged error, if none can be made.</summary>
    /// <param name="bCreateModel">False for a god, who has no body on the field.</param>
    public Hero? CreateBattleHero(JSONNode record, bool bCreateModel)
    {
        var (heroId, heroIndex) = (record.Peek("Id").Value, record.Peek("Index").Value);
        if (record.IsEmpty() || dictionaryHero.ContainsKey(heroId))
        {
            Log.Error("Failed create Hero.");
            return null;
        }

        var costumeIndex = record.Peek("Costume").Peek("Index").Value;
        var form = HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex);
        if ((bCreateModel ? TakeModel(form) : Scenes.Main.Add(new Node().With<Bodiless>())) is not { } node)
        {
            Log.Error("Cannot create hero.->" + heroIndex);
            return null;
        }

        var hero = node.Named(heroIndex).Add<Hero>();
        var (team, nickname) = (record.Peek("Team").Value, record.Peek("Nickname").Value);
        hero.Init(team, heroId, heroIndex, costumeIndex, nickname, record.Peek("CombatPower").AsInt);
        node.Add<HeroEmphasis>().InitByHeroDirectionIndex(form);
        node.GetOrAdd<CustomAnimationEvent>();
        AddHero(heroId, hero);
        return hero;
    }

    /// <summary>An id that is taken keeps its first unit.</summary>
    public void AddHero(string heroId, Hero hero) => dictionaryHero.TryAdd(heroId, hero);

    public Hero? GetHero(string? heroId) => heroId is null ? null : dictionaryHero.GetValueOrDefault(heroId);

    /// <summary>The first one, in spite of the name.</summary>
    public Hero? GetRandomActiveHero(Hero? exceptHero) =>
        dictionaryHero.Values.FirstOrDefault(hero => hero.IsActivate && hero != exceptHero);

    public void ReleaseHero(Hero hero)
    {
        dictionaryHero.Remove(hero.HeroId);
        if (!hero.Exists())
            return;

        var node = hero.Node;
        hero.DetachAllParticle();
        foreach (var effect in node.GetAllBelow<ParticleResource>(includeInactive: true).Where(each => each.Allocate))
            ParticlePoolManager.Instance.DestroyParticle(effect.Node);
        if (hero.IsTransformed())
            hero.ChangeModelByHeroDirectionIndex(hero.HeroDirectionIndex);
        hero.Release();
        hero.DestroyNow();

        var emphasis = node.Require<HeroEmphasis>();
        emphasis.StopAllEmphasisEffects();
        emphasis.DestroyNow();
        if (node.Get<Bodiless>() is null)
            HeroPoolManager.Instance.ReleaseModel(hero.CurrentHeroDirectionIndex, node);
        else
            node.DestroyNow();
    }

    public void reset() => dictionaryHero.Values.ToList().ForEach(ReleaseHero);

    /// <summary>
    /// Measures this frame's step of the battle clock, which ends early where a unit's gauge fills, and returns that unit.
    /// </summary>
    /// <param name="increaseImmediately">Stretches the step to the next full gauge, however far away that is.</param>
    public Hero? IncreaseActionGage_And_GetNextActionGageFullTimeHero(
        double maxSecond,
        out double increasedSecond,
        Hero? exceptHero = null,
        bool increaseImmediately = false
    )
    {
        var step = Math.Min(maxSecond, StepOfThisFrame());
        Hero? best = null;
        var bestLeft = increaseImmediately ? double.MaxValue : 0;
        foreach (var hero in dictionaryHero.Values)
        {
            if (hero == exceptHero || hero.Death || IsAboutToDie(hero))
                continue;
            var left = hero.GetLeftSecondToFullActionGage(step);
            if (left < bestLeft || (left == bestLeft && (best is null || WinsTie(hero, best))))
                (best, bestLeft) = (hero, left);
        }

        isFirstWaitOrder |= best is not null;
        increasedSecond = best is null ? step : step + bestLeft;
        return best;
    }

    protected override void OnEnabled() => BattleSceneManager.GoToNextWaveStart_Handler += OnGoToNextWaveStart;

    protected override void OnDisabled() => BattleSceneManager.GoToNextWaveStart_Handler -= OnGoToNextWaveStart;

    static string ModelPathOf(string form) =>
        Tables.HeroModelInfo.Get(Tables.HeroDirectionInfo.Get(form, "HeroModelIndex").Value, "ModelPath").Value;

    static Node? TakeModel(string form)
    {
        var row = Tables.HeroDirectionInfo.Get(form);
        var (effectSize, changes) = (row.Peek("EffectSize").AsFloat, row.Peek("ChangeModel"));
        return HeroPoolManager.Instance.GetModel(form, ModelPathOf(form), effectSize, changes, 1);
    }

    static bool IsAboutToDie(Hero hero) =>
        SkillActionManager.InstanceOrNull?.IsHeroAlreadyDiedButNotDirected(hero) is true;

    /// <summary>The smaller id wins at an odd second and the larger at an even one, unless the stage reverses both.</summary>
    static bool WinsTie(Hero candidate, Hero best)
    {
        var isOdd = (long)candidate.NextActionGageFullTime % 2 == 1;
        var isReversed =
            BattleSceneManager.JStageData.Peek("Order") is { Exists: true } order
            && !order.Value.Equals("origin", StringComparison.OrdinalIgnoreCase);
        var comparison = string.CompareOrdinal(candidate.HeroId, best.HeroId);
        return isOdd != isReversed ? comparison < 0 : comparison > 0;
    }

    double StepOfThisFrame() =>
        Time.Delta
        * ConstVar.ActionGageIncreaseSpeedCoefficient
        * (isFirstWaitOrder ? 1 : Tables.GameConfigInfo.GetFloat("TimeLineBeginningSpeed"));

    void OnGoToNextWaveStart() => isFirstWaitOrder = false;

    /// <summary>Marks a unit's node that is no model of the pool.</summary>
    sealed class Bodiless : Component;
}
