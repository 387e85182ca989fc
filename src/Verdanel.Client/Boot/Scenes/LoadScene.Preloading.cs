using Verdanel.Client.Modes;
using static Verdanel.Client.Boot.TextureAtlasManager;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

// What is queued with the resource manager, to be ready when the next scene appears.
partial class LoadScene
{
    static readonly KIND[] CommonAtlases =
    [
        KIND.ALPHA,
        KIND.PORTRAIT,
        KIND.EQUIPMENT,
        KIND.PROMOTIONMATERIAL,
        KIND.SKILL,
        KIND.RANDOMBOX,
        KIND.ETC,
        KIND.BUFF,
        KIND.GRADE,
    ];

    static bool preLoadCompleted;

    /// <summary>Lets spare cores decode the atlases that every scene needs while the player signs in.</summary>
    public static void DecodeCommonAtlasesAhead()
    {
        foreach (var kind in CommonAtlases)
            ResourceManager.Instance.DecodeAhead(GetAtlasPath(NameOf(kind)));
    }

    /// <summary>
    /// Lets spare cores decode, while the player signs in, the largest pictures on the way to the lobby: its atlases, the
    /// loading screen's painting, the map's and that of the team select.
    /// </summary>
    public static void DecodeLobbyAhead()
    {
        foreach (var kind in AtlasesOf(ActiveSceneType.LobbyScene))
            ResourceManager.Instance.DecodeAhead(GetAtlasPath(NameOf(kind)));
        Assets.DecodeAhead(Theme.BackdropPath(LoadingArt.Painting));
        // The painting of the world map, which the lobby opens on.
        Assets.DecodeAhead(Theme.BackdropPath("Lobby"));
        // The lobby builds the team select with it, hidden until a mode is chosen.
        Assets.DecodeAhead(Theme.BackdropPath(GameReadyPanel.Painting));
    }

    /// <summary>Queues the looks of every hero that the stage will show, and the effects of its master skills.</summary>
    public static void PreLoadBattleData(JSONNode jObject)
    {
        var users = jObject.Peek("Users").Childs.ToList();
        var costumes = jObject
            .Peek("LiveHeroes")
            .Childs.Concat(users.SelectMany(user => user.Peek("SelectedHeroes").Childs))
            .Select(hero => CostumeOf(hero, hero.Peek("Costume").Peek("Index").Value))
            .Concat(EnemiesFrom(jObject.Peek("GameInfo").Peek("PveGameIndex").Value).Select(foe => CostumeOf(foe, "")));
        foreach (var costume in costumes.DistinctBy(DirectionOf))
            AddResourceToLoadingQueueByCostumeIndex(costume, DirectionOf(costume));

        foreach (var masterSkill in users.SelectMany(MasterSkillsOf))
            QueueForScene(ResourcesOf(Tables.MasterSkillInfo.Get(masterSkill)));
    }

    /// <summary>
    /// What the turns of a stage's units show and no loading screen has read: the effects and skies of their skills and
    /// the portraits that speak for them. Empty when the battle does not keep its templates.
    /// </summary>
    public static IEnumerable<string> ShowingsOfStage(JSONNode stageData)
    {
        if (GlobalVariable.InstanceOrNull is not { CachingTemplatesInBattle: true })
            return [];
        return stageData
            .Peek("LiveHeroes")
            .Childs.Concat(stageData.Peek("GodHeroes").Childs)
            .SelectMany(ShowingsOf)
            .Distinct(StringComparer.OrdinalIgnoreCase);
    }

    static IEnumerable<string> ShowingsOf(JSONNode unit)
    {
        var costume = CostumeOf(unit, unit.Peek("Costume").Peek("Index").Value);
        var direction = DirectionOf(costume);
        var row = Tables.HeroInfo.Get(unit.Peek("Index").Value);
        var set = unit.Peek("UniqueSet").AsBool ? "UniqueSet" : "";
        var skills = row.Peek(set + "ActiveSkillIndices")
            .Childs.Concat(row.Peek(set + "ExtraActiveSkillIndices").Childs);
        foreach (var skill in skills)
        {
            var script = Util.GetSkillDirectionIndex_BySkillAndCostume(skill.Value, costume);
            foreach (var effect in Util.GetSkillParticleNames(direction, script) ?? [])
                yield return ResourceManager.GetParticlePath(effect);
            var actions = Tables.SkillDirectionInfo.Get(script).Peek("SkillDirectionScript").Peek("Action").Childs;
            foreach (var action in actions)
            {
                if (action.Peek("BackgroundSkybox").Peek("name").Value is { Length: > 0 } sky)
                    yield return ResourceManager.GetSkyboxPath(sky);
            }
        }
        if (Tables.HeroDirectionInfo.Get(direction).Peek("TalkPortrait").Value is { Length: > 0 } portrait)
            yield return ResourceManager.GetHeroTalkPortraitPath(portrait);
    }

    public static void AddResourceToLoadingQueueByCostumeIndex(string localCostumeIndex, string localHeroDirectionIndex)
    {
        if (GlobalVariable.InstanceOrNull is not { } switches)
            return;

        var costume = Tables.CostumeInfo.Get(localCostumeIndex);
        string[] names =
        [
            .. ResourcesOf(costume),
            .. ResourcesOfModel(localHeroDirectionIndex).Select(SystemSetting.InVoiceLanguage),
            .. ResourcesOfModel(costume.Peek("ExtraHeroDirectionIndex").Value),
        ];
        QueueForScene(
            names.Where(name => switches.CachingTemplatesInBattle || name.EndsWith("Object", StringComparison.Ordinal))
        );
    }

    static KIND[] AtlasesOf(ActiveSceneType scene) =>
        scene switch
        {
            ActiveSceneType.LobbyScene => [KIND.LOBBY, KIND.JUNGLEMAP],
            ActiveSceneType.BattleMapNewScene => [KIND.BATTLE, KIND.JUNGLEMAP],
            _ => [],
        };

    static void PreLoadCommon()
    {
        if (!preLoadCompleted)
            QueueAtlases(CommonAtlases, RESOURCE_GROUP.USE_ALWAYS);
        preLoadCompleted = true;
    }

    static void PreLoadLobby()
    {
        PreLoadCommon();
        QueueAtlases(AtlasesOf(ActiveSceneType.LobbyScene), RESOURCE_GROUP.USE_INSTANT);
        QueueForScene(Util.GetAllLastHeroResourceNames());
    }

    static void PreLoadBattle(JSONNode stage)
    {
        PreLoadCommon();
        PreLoadBattleData(stage);
        QueueAtlases(AtlasesOf(ActiveSceneType.BattleMapNewScene), RESOURCE_GROUP.USE_INSTANT);
        QueueForScene(
            Tables.GameConfigInfo.GetArray("RuntimeParticles").Texts().Select(ResourceManager.GetRuntimeParticlePath)
        );
    }

    static void QueueAtlases(KIND[] kinds, RESOURCE_GROUP group)
    {
        foreach (var kind in kinds)
        {
            var name = NameOf(kind);
            ResourceManager.Instance.AddLoadingQueue(
                GetAtlasPath(name),
                group,
                () => TextureAtlasManager.Instance.Add(kind, name)
            );
        }
    }

    static void QueueForScene(IEnumerable<string> assetNames)
    {
        foreach (var name in assetNames)
            ResourceManager.Instance.AddLoadingQueue(name, RESOURCE_GROUP.USE_INSTANT);
    }

    static string CostumeOf(JSONNode hero, string worn) =>
        HeroData.GetProperCostumeIndex(hero.Peek("Index").Value, worn);

    static string DirectionOf(string costume) => Tables.CostumeInfo.Get(costume, "HeroDirectionIndex").Value;

    /// <summary>Those of a round and of all the rounds that follow it.</summary>
    static List<JSONNode> EnemiesFrom(string pveGameIndex)
    {
        var (enemies, seen) = (new List<JSONNode>(), new HashSet<string>());
        while (pveGameIndex != "" && seen.Add(pveGameIndex))
        {
            var round = Tables.PveGameInfo.Get(pveGameIndex);
            enemies.AddRange(round.Peek("EnemyHeroes").Childs);
            pveGameIndex = round.Peek("NextPveGameIndex").Value;
        }
        return enemies;
    }

    static IEnumerable<string> MasterSkillsOf(JSONNode user) =>
        user.ContainsKey("MasterSkills")
            ? user["MasterSkills"].Childs.Select(skill => skill.Peek("MasterSkillIndex").Value)
            : user.Peek("MasterSkillIndices").Texts();

    static IEnumerable<string> ResourcesOfModel(string heroDirectionIndex) =>
        ResourcesOf(Tables.HeroModelInfo.Get(Tables.HeroDirectionInfo.Get(heroDirectionIndex, "HeroModelIndex").Value));

    // A table names files, and assets have no extension.
    static IEnumerable<string> ResourcesOf(JSONNode row) =>
        row.Peek("ResourceList").Texts().Select(path => path[..^Path.GetExtension(path).Length]);
}
