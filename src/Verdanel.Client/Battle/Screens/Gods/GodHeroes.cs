namespace Verdanel.Client.Battle;

/// <summary>
/// One side's strip at a side of the screen: the players of that side, whether an opponent is a live player, and the
/// slots of the side's gods. It steps aside while an opening or a skill's own sky plays.
/// </summary>
public sealed partial class GodHeroes : Component
{
    public GodHero[] _godHeroes = [];
    public Text Nickname = null!;
    public CustomText? OnlineText;

    /// <summary>Whether it stands at the left of the screen.</summary>
    public bool _isLeftSide;

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    /// <summary>The stage itself is not read.</summary>
    public void OnCompleteSetStageHandler(JSONNode stageData)
    {
        foreach (var slot in _godHeroes)
            slot.Node.IsActive = false;
        var showsMine = _isLeftSide == Battle.IsMyTeam_LeftSide;
        Nickname.Value = Util.JoinByLanguage(
            SystemSetting.SystemLanguage,
            (showsMine ? Battle.MyTeamNicknames : Battle.EnemyTeamNicknames).Select(Shown)
        );
        SetOnline(false);
        Nickname.Node.IsActive = true;
    }

    /// <summary>Marks a live opponent on both strips alike; the argument is not read.</summary>
    public void SetOnline(bool isOnline) => OnlineText?.SetActive(!Battle.AllEnemyIsAi);

    protected override void OnCreated()
    {
        BattleProgressManager.AppearanceDirectionStart_Handler += Hide;
        BattleProgressManager.AppearanceDirectionEnd_Handler += Show;
        SkillActionManager.BeginBackgroundColor_Handler += OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler += Show;
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStageHandler;
        BattleSceneManager.BattleEndHandler += OnBattleEnd;
    }

    protected override void OnDestroyed()
    {
        BattleProgressManager.AppearanceDirectionStart_Handler -= Hide;
        BattleProgressManager.AppearanceDirectionEnd_Handler -= Show;
        SkillActionManager.BeginBackgroundColor_Handler -= OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler -= Show;
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStageHandler;
        BattleSceneManager.BattleEndHandler -= OnBattleEnd;
    }

    protected override void OnEnabled()
    {
        if (BattleSceneManager.IsTestScene)
            Node.IsActive = false;
    }

    /// <summary>Monsters fight under a text of the game; players under the names that they chose.</summary>
    internal static string Shown(string nickname) =>
        nickname.StartsWith('{') ? CustomText.translateText(nickname) : Markup.Literal(nickname);

    void Hide() => Node.IsActive = false;

    void Show() => Node.IsActive = true;

    void OnBeginBackgroundColor(List<Hero> hidden) => Hide();

    // The victory or the defeat has the screen.
    void OnBattleEnd(string winnerTeam, bool bSurrender, JSONNode rewards) => Hide();
}
