namespace Verdanel.Client.Battle;

/// <summary>The bars of the stage's bosses, one under the other, each kept until the next stage is set.</summary>
public sealed class BossUI : SceneSingleton<BossUI>
{
    public Node Container = null!;
    public Template<BossUIBar> BossUITemplate = null!;

    readonly Dictionary<string, BossUIBar> _bossUIBars = [];

    /// <summary>The bars shown, in a form that code run every frame can walk without allocating.</summary>
    public Dictionary<string, BossUIBar>.ValueCollection Shown => _bossUIBars.Values;

    public void OnCompleteSetStageHandler(JSONNode stageData)
    {
        foreach (var bar in _bossUIBars.Values)
            bar.Node.Destroy();
        _bossUIBars.Clear();
        foreach (var hero in BattleSceneManager.Instance.GetEnemyTeamHeroes())
        {
            if (!hero.IsBoss)
                continue;
            var bar = BossUITemplate.Spawn(Container);
            _bossUIBars[hero.HeroId] = bar;
            bar.Hero = hero;
        }
    }

    public void OnHeroPositionChangedHandler(Hero hero, string pos)
    {
        if (hero.IsBoss && _bossUIBars.TryGetValue(hero.HeroId, out var bar))
            bar.Hero = pos == "" ? null : hero;
    }

    public void OnMicroCmdsDeathHandler(Hero hero)
    {
        if (_bossUIBars.TryGetValue(hero.HeroId, out var bar))
            bar.Hero = null;
    }

    public void OnUIShow(bool bShow) => Node.IsActive = bShow;

    // Grows with a window narrower than the canvas's shape as the units' bars do, from the corner it hangs in, so that
    // its numbers read at least as large as on a wide window.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var enlargement = HeroUIBar.Enlargement;
        if (Node.LocalScale.X != enlargement)
            Node.LocalScale = new(enlargement, enlargement, 1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStageHandler;
        BattleSceneManager.UIShow_Handler += OnUIShow;
        Hero.PositionChangedHandler += OnHeroPositionChangedHandler;
        SkillActionManager.CustomCmd_Die_Handler += OnMicroCmdsDeathHandler;
    }

    protected override void OnDestroyed()
    {
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStageHandler;
        BattleSceneManager.UIShow_Handler -= OnUIShow;
        Hero.PositionChangedHandler -= OnHeroPositionChangedHandler;
        SkillActionManager.CustomCmd_Die_Handler -= OnMicroCmdsDeathHandler;
        base.OnDestroyed();
    }

    protected override Node Layout() => Column(out Container, Space.Medium).Align(Anchor.TopRight);
}
