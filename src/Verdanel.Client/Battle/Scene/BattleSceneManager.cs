/*
 * Holds the state shared by the whole battle scene and ties it to the scene's life. On start it
 * leaves the field to the test scene, sets up a replay from JStageData, or fetches the stage with
 * GetStage. While enabled it listens for units changing position and for the end of the battle.
 * ResetAll empties the field between stages without ending the scene. The stage, the match type
 * and the events are static and outlive the instance, so OnDestroyed and Reset clear them by hand.
 */
using System.Reactive.Disposables;
using Verdanel.Client.DevTools;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// The heart of the battle scene. The server decides every battle; this builds the field from its stage, and knows who
/// stands where. A replay's stage is set here before the scene is loaded.
/// </summary>
public sealed partial class BattleSceneManager : SceneSingleton<BattleSceneManager>
{
    /// <summary>
    /// Slots run from 0 to 9. GetTargetablePositions reads the slot from a single character, so a
    /// larger number would break it.
    /// </summary>
    const int SlotsOfTeam = 10;

    /// <summary>
    /// Holds the watch on the channel's connection. RetryJoinRoom clears it first, so that the
    /// watch set in OnCreated does not close the channel during a rejoin.
    /// </summary>
    readonly CompositeDisposable disposableForConnect = [];
    readonly CompositeDisposable disposableForGetStage = [];

    static BattleSceneManager() => StaticState.OnReset(Reset);

    public static event Action<JSONNode>? StartSetStage_Handler;
    public static event Action<JSONNode>? CompleteSetStage_Handler;
    public static event Action<bool>? UIShow_Handler;

    /// <summary>With the winning team, whether the other surrendered, and the rewards.</summary>
    public static event Action<string, bool, JSONNode>? BattleEndHandler;
    /// <summary>
    /// Raised while the old wave still stands on the field.
    /// </summary>
    public static event Action? GoToNextWaveStart_Handler;
    /// <summary>
    /// Raised once the field is empty, but before the next stage is requested.
    /// </summary>
    public static event Action? GoToNextWaveEnd_Handler;

    /// <summary>Equals null while no stage is set.</summary>
    public static JSONNode JStageData { get; set; } = JSONNode.Missing;
    /// <summary>
    /// Must be set before the scene starts, because OnStarted chooses between replay and server by
    /// it.
    /// </summary>
    public static BATTLE_MATCH_TYPE MatchType { get; set; }

    /// <summary>The stage's players, by nickname.</summary>
    public static Dictionary<string, JSONNode> StageUserInfos { get; } = [];

    /// <summary>The battle clock, in seconds.</summary>
    public ReactiveValue<double> PlayTime { get; } = new();

    public string MyTeam { get; set; } = "A";
    public string EnemyTeam { get; set; } = "B";
    public string LeftTeam { get; set; } = "A";
    public string RightTeam { get; set; } = "B";
    public bool IsMyTeam_LeftSide { get; set; } = true;
    /// <summary>
    /// How many slots UnitsOn looks through for the player's own team, whichever letter it has.
    /// </summary>
    public int TeamMaxPosition { get; set; } = SlotsOfTeam;
    public int EnemyTeamMaxPosition { get; set; } = SlotsOfTeam;
    public List<string> MyTeamNicknames { get; set; } = [];
    public List<string> EnemyTeamNicknames { get; set; } = [];
    /// <summary>
    /// CountPlayers sets this and the three flags below. ResetAll leaves them, so between stages
    /// they still describe the last one.
    /// </summary>
    public bool AllEnemyIsAi { get; set; }
    public bool MoreThanOneEnemyIsUser { get; set; }
    public bool MoreThanOneAllyIsUser { get; set; }
    public bool MoreThanOnePlayerIsUser { get; set; }

    public static bool IsReplay => MatchType == BATTLE_MATCH_TYPE.REPLAY;

    /// <summary>Whether the developers' test scene drives the battle, in place of a server.</summary>
    public static bool IsTestScene => TestSceneManager.IsCreated();

    static MyRoomInfo Room => MyRoomInfo.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static WebSocketManager Channel => WebSocketManager.Instance;

    public void BattleUIShow(bool bShow) => UIShow_Handler?.Invoke(bShow);

    /// <summary>
    /// The first number goes to MyTeam and the second to EnemyTeam, even when MyTeam is "B". They
    /// last until BuildField sets both back to ten.
    /// </summary>
    public void SetTeamPositionCount_Editor(int A, int B) => (TeamMaxPosition, EnemyTeamMaxPosition) = (A, B);

    /// <summary>Clears the field. The clock and the sides stay until the next stage is set.</summary>
    public void ResetAll(bool clearParticlePool)
    {
        (MyTeam, EnemyTeam) = ("A", "B");
        ForgetStage();
        teamAHeroes.Clear();
        teamBHeroes.Clear();
        // Emptied in place: anyone holding the registry from GetAllFieldHeroes sees it become
        // empty.
        fieldHeroes.Clear();
        (winnerTeam, rewards) = ("", JSONNode.Missing);
        // The managers are reached through InstanceOrNull, so the field can also be cleared when
        // some of them do not exist.
        SkillActionManager.InstanceOrNull?.Abandon();
        BattleMap.InstanceOrNull?.GameEnd();
        HeroManager.InstanceOrNull?.reset();
        if (clearParticlePool)
            ParticlePoolManager.InstanceOrNull?.reset();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Matches only a channel that exists and is down. If it is already up, no command was
        // missed for want of a connection, and no rejoin is needed.
        if (WebSocketManager.InstanceOrNull is { IsConnected.Value: false })
            RejoinOnceConnected();
    }

    protected override void OnEnabled()
    {
        // These events are static: without the matching removal in OnDisabled they would keep
        // calling a scene that is gone.
        Hero.PositionChangedHandler += OnHeroPositionChangedHandler;
        BattleProgressManager.GameEnd_Handler += OnGameEndHandler;
        BattleProgressManager.BattleProgressEnd_Handler += OnBattleProgressEnd;
    }

    protected override void OnStarted()
    {
        if (IsTestScene)
            return;
        if (IsReplay)
            StartSetUp(JStageData);
        else
            GetStage();
    }

    protected override void OnDisabled()
    {
        Hero.PositionChangedHandler -= OnHeroPositionChangedHandler;
        BattleProgressManager.GameEnd_Handler -= OnGameEndHandler;
        BattleProgressManager.BattleProgressEnd_Handler -= OnBattleProgressEnd;
    }

    protected override void OnDestroyed()
    {
        // Otherwise the next battle could still count as a replay.
        MatchType = BATTLE_MATCH_TYPE.NONE;
        // Dispose, not Clear: whatever a late callback adds afterwards is disposed of at once.
        disposableForConnect.Dispose();
        disposableForGetStage.Dispose();
        ForgetStage();
        base.OnDestroyed();
    }

    static void ForgetStage()
    {
        JStageData = JSONNode.Missing;
        StageUserInfos.Clear();
    }

    /// <summary>
    /// Goes further than OnDestroyed, which leaves the subscribers of the static events in place.
    /// </summary>
    static void Reset()
    {
        ForgetStage();
        MatchType = BATTLE_MATCH_TYPE.NONE;
        (StartSetStage_Handler, CompleteSetStage_Handler, UIShow_Handler, BattleEndHandler) = (null, null, null, null);
        (GoToNextWaveStart_Handler, GoToNextWaveEnd_Handler) = (null, null);
    }
}
