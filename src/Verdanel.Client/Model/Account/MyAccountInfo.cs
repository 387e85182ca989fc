namespace Verdanel.Client.Model;

/// <summary>The client's copy of the signed-in player's state. Replies keep it current and screens watch it.</summary>
public sealed partial class MyAccountInfo(AccountValues values) : SceneSingleton<MyAccountInfo>
{
    public delegate void ChangePropertyHandler1(string key);

    public delegate void ChangePropertyHandler3(string key, int previous, int current);

    public delegate void ChangePropertyHandler6(JSONNode data);

    static readonly DateTime NeverReset = new(1900, 1, 1);

    static MyAccountInfo() => StaticState.OnReset(ResetStatics);

    public MyAccountInfo()
        : this(new AccountValues()) { }

    public static event ChangePropertyHandler1? ChangeHeroSkillLevelHandler;
    public static event ChangePropertyHandler1? ChangeHeroTranscendGradeHandler;
#pragma warning disable CS0414 // Offered beside its siblings, though nothing raises it.
    public static event ChangePropertyHandler3? ChangeHeroEvolveGradeHandler;
#pragma warning restore CS0414
    public static event ChangePropertyHandler3? ChangeHeroLevelHandler;

    /// <summary>Raised with the login's reply once everything that follows a login has loaded.</summary>
    public static event ChangePropertyHandler6? LoginResultHandler;

    /// <summary>The last logout was forced by a login elsewhere; the start-up screen says so and clears it.</summary>
    public static bool SelfKicked { get; set; }

    /// <summary>A battle ended on outdated resources, so the client logged out to update them.</summary>
    public static bool CamefromTutorial { get; set; }

    public bool LoggingOut { get; set; }

    /// <summary>True from the end of the loading that follows a login until the logout.</summary>
    public bool LoggedIn { get; set; }

    /// <summary>The server has accepted a login, and the player's state is still on its way.</summary>
    public bool IsLoadingLogin { get; private set; }

    /// <summary>The publisher's notice has been dealt with in this run.</summary>
    public bool KelpaPopupNoticeProcessed { get; set; }

    protected override bool DontDestroy => true;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    public void OnChangedHeroSkillLevel(string heroId) => ChangeHeroSkillLevelHandler?.Invoke(heroId);

    public void OnChangeHeroTranscendGrade(string heroId) => ChangeHeroTranscendGradeHandler?.Invoke(heroId);

    public void OnChangedHeroLevel(string heroId, int levelBefore, int levelAfter) =>
        ChangeHeroLevelHandler?.Invoke(heroId, levelBefore, levelAfter);

    protected override void OnEnabled()
    {
        LoginResultHandler += OnLoginResult;
        // The level that a login brings is no level-up: until then it is 0.
        Level
            .Zip(Level.Changes)
            .Where(levels => levels.First > 0 && levels.Second > 0)
            .Watch(levels => ReadJungleTeamsOpenedAt(levels.Second))
            .WhileEnabled(this);
        FollowTimeEvents();
    }

    protected override void OnDisabled() => LoginResultHandler -= OnLoginResult;

    void OnLoginResult(JSONNode jData) => LoadGameSpeed();

    static MyEnum.CampaignDifficulty[] FirstDifficulties() =>
        [MyEnum.CampaignDifficulty.Easy, ConstVar.HardestCampaignDifficultyPerLand[0] + 1];

    static int[,] FirstActs() =>
        new[,]
        {
            { 1, 1, 1, 1, 1, 1, 1, 1 },
            { 1, 1, 1, 1, 1, 1, 1, 1 },
        };

    static void ResetStatics()
    {
        ChangeHeroSkillLevelHandler = ChangeHeroTranscendGradeHandler = null;
        ChangeHeroEvolveGradeHandler = ChangeHeroLevelHandler = null;
        LoginResultHandler = null;
        SelfKicked = CamefromTutorial = false;
    }
}
