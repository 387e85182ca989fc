/*
 * Gives the battle scene's singletons the members that other code subscribes to and queries. The
 * events keep no handler, and the hero queries answer with new empty collections whatever they are
 * asked. The other members hold plain state, search the node tree or hand a label, and where
 * needed a value, to NotYet.
 */
namespace Verdanel.Client.Battle
{
    public sealed partial class BattleSceneManager : SceneSingleton<BattleSceneManager>
    {
        /// <summary>
        /// With accessors written out there is no delegate behind the event, so a handler added
        /// here is not kept and the class cannot raise the event by its name.
        /// </summary>
        public static event Action<string, bool, JSONNode>? BattleEndHandler
        {
            add => NotYet.Skip("battle scene");
            remove => NotYet.Skip("battle scene");
        }
        public static event Action? GoToNextWaveStart_Handler
        {
            add => NotYet.Skip("battle scene");
            remove => NotYet.Skip("battle scene");
        }
        /// <summary>
        /// Each read makes a new dictionary, so an entry added to one result is missing from the
        /// next.
        /// </summary>
        public static Dictionary<string, JSONNode> StageUserInfos => [];
        public static bool IsTestScene => NotYet.Value("battle test scene", false);
        public ReactiveValue<double> PlayTime { get; } = new();
        public string MyTeam { get; set; } = "A";

        public string GetGuildId(string nickname) => NotYet.Value("battle scene", "");

        public Dictionary<string, Hero> GetAllFieldHeroes(string? team, bool bExclusionDeathHero) => [];

        public List<Hero> GetMyTeamHeroes() => [];

        public List<Hero> GetEnemyTeamHeroes() => [];
    }

    public sealed partial class BattleProgressManager : SceneSingleton<BattleProgressManager>
    {
        /// <summary>
        /// Subscribing does nothing and, unlike BattleEndHandler, does not go through NotYet
        /// either.
        /// </summary>
        public static event Action<JSONNode>? OrdersComplete_Handler
        {
            add { }
            remove { }
        }
        public static event Action<JSONNode>? MicroCmds_EndSkill_Handler
        {
            add { }
            remove { }
        }
        public static event Action<JSONNode>? MicroCmds_BeginOrder_Handler
        {
            add { }
            remove { }
        }
        public static event Action<JSONNode>? MicroCmds_EndOrder_Handler
        {
            add { }
            remove { }
        }
        public bool GameEnd { get; private set; }
    }

    public sealed partial class BattleMap : SceneSingleton<BattleMap>
    {
        public MyEnum.CombatType CombatType { get; private set; }

        /// <summary>
        /// A null position is searched for as the empty name, and the result may be null.
        /// </summary>
        public Node? GetPositionTransform(string? position) => Node.FindDeep(position ?? "");
    }

    public sealed partial class BattleCamera : SceneSingleton<BattleCamera>
    {
        /// <summary>
        /// As an iterator, it runs its body at the first MoveNext, not at the call; it then ends
        /// without yielding a wait.
        /// </summary>
        public IEnumerator<Wait> UpdateOriginCamera(bool bImmediately, float updateTime)
        {
            NotYet.Skip("battle camera");
            yield break;
        }
    }

    public sealed partial class SkillActionManager : SceneSingleton<SkillActionManager>
    {
        public static event Action<List<Hero>>? BeginBackgroundColor_Handler
        {
            add { }
            remove { }
        }
        public static event Action? EndBackgroundColor_Handler
        {
            add { }
            remove { }
        }

        public bool IsHeroAlreadyDiedButNotDirected(Hero hero) => NotYet.Value("skill direction", false);
    }
}
