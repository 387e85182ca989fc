using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// The bars over the field's units, one for each unit on a place but bosses and gods. They are drawn enemies first and
/// the player's own last, so that the player's bars lie on top, and where two would cover each other the farther unit's
/// bar makes way. The health of the badly hurt pulses red.
/// </summary>
public sealed partial class BattleHeroesUIBar : SceneSingleton<BattleHeroesUIBar>
{
    const float LowHealth = 0.5f;
    const float DeepestRed = 50 / 255f;

    public Template<HeroUIBar> _heroUIBarTemplateMine = null!;
    public Template<HeroUIBar> _heroUIBarTemplateAlly = null!;
    public Template<HeroUIBar> _heroUIBarTemplateEnemy = null!;

    readonly List<HeroUIBar> _heroUIBarList = [];

    // Kept from frame to frame, since the bars are spread in every one.
    readonly List<HeroUIBar> spreading = [];
    readonly List<(Rect, float)> overHeads = [];

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<HeroUIBar> Bars => _heroUIBarList;

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    public void Init()
    {
        foreach (var bar in _heroUIBarList)
            bar.Node.Destroy();
        _heroUIBarList.Clear();
        foreach (var position in BattleMap.Instance.Positions)
            if (Battle.GetFieldHero(position, true) is { IsBoss: false } hero)
                _heroUIBarList.Add(NewBar(hero));
        SortUIBar();
    }

    /// <summary>Bars without a unit first; then enemies, allies and the player's own; within a side, by place.</summary>
    public void SortUIBar()
    {
        _heroUIBarList.StableSort(CompareBars);
        foreach (var bar in _heroUIBarList)
            bar.Node.MoveToLast();
    }

    public static int CompareBars(UIBar l, UIBar r) =>
        (l.Hero, r.Hero) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            var (left, right) when left.Alliance != right.Alliance => ((int)right.Alliance).CompareTo(
                (int)left.Alliance
            ),
            var (left, right) => SlotDigit(left).CompareTo(SlotDigit(right)),
        };

    /// <summary>The green of the health number over a second: from white to red in an even one, and back in an odd one.</summary>
    public static float PulseGreen(DateTime now)
    {
        var share = now.Millisecond / 1000f;
        return now.Second % 2 == 0 ? 1 + (DeepestRed - 1) * share : DeepestRed + (1 - DeepestRed) * share;
    }

    public void OnHeroPositionChangedHandler(Hero hero, string pos)
    {
        if (hero.IsBoss || hero.IsGod || hero.Death)
            return;
        if (pos != "")
            TakePlace(hero);
        else
            LeavePlace(hero);
    }

    public void OnMicroCmdsDeathHandler(Hero hero)
    {
        var at = _heroUIBarList.FindLastIndex(bar => bar.Hero == hero);
        if (at < 0)
            return;
        _heroUIBarList[at].Node.Destroy();
        _heroUIBarList.RemoveAt(at);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Hero.PositionChangedHandler += OnHeroPositionChangedHandler;
        BattleSceneManager.GoToNextWaveStart_Handler += OnGoToNextWaveStart;
        BattleSceneManager.StartSetStage_Handler += OnStartSetStage;
        SkillActionManager.CustomCmd_Die_Handler += OnMicroCmdsDeathHandler;
    }

    protected override void OnDestroyed()
    {
        Hero.PositionChangedHandler -= OnHeroPositionChangedHandler;
        BattleSceneManager.GoToNextWaveStart_Handler -= OnGoToNextWaveStart;
        BattleSceneManager.StartSetStage_Handler -= OnStartSetStage;
        SkillActionManager.CustomCmd_Die_Handler -= OnMicroCmdsDeathHandler;
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        var green = PulseGreen(Time.LocalNow);
        foreach (var bar in _heroUIBarList)
            if (bar._hpBar._hp is { } fill && bar._hpBar._hpText is { } number)
                number.Color = fill.FillAmount < LowHealth ? new(1, green, green) : Color.White;
    }

    // After every bar has found its unit's head this frame.
    protected override void OnLateUpdate()
    {
        spreading.Clear();
        overHeads.Clear();
        foreach (var bar in _heroUIBarList)
            if (bar.Node.IsLive && bar.Depth is { } depth)
            {
                spreading.Add(bar);
                overHeads.Add((bar.OverHead, depth));
            }
        Span<float> lifts = stackalloc float[spreading.Count];
        BarSpread.Spread(overHeads, lifts);
        for (var i = 0; i < spreading.Count; i++)
            spreading[i].Lift(lifts[i]);
    }

    static int SlotDigit(Hero hero) => hero.CurrentPos is [_, var digit, ..] ? digit : 0;

    void OnStartSetStage(JSONNode stageData) => Init();

    void OnGoToNextWaveStart()
    {
        foreach (var bar in _heroUIBarList)
            bar.Node.Destroy();
        _heroUIBarList.Clear();
    }

    void TakePlace(Hero hero)
    {
        if (_heroUIBarList.Exists(bar => bar.Hero == hero))
            return;
        if (_heroUIBarList.Find(bar => bar.Hero is null) is { } free)
        {
            free.Hero = hero;
            return;
        }
        if (hero.GetRoleType() == "God")
            return;
        _heroUIBarList.Add(NewBar(hero));
        SortUIBar();
    }

    // The unit has left its place when this is told, so the bar that shows it is the one to free.
    void LeavePlace(Hero hero)
    {
        if (_heroUIBarList.Find(bar => bar.Hero == hero) is { } bar)
            bar.Hero = null;
        else
            SortUIBar();
    }

    HeroUIBar NewBar(Hero hero)
    {
        var template = hero.Alliance switch
        {
            ALLIANCE_TYPE.ME => _heroUIBarTemplateMine,
            ALLIANCE_TYPE.ALLY => _heroUIBarTemplateAlly,
            _ => _heroUIBarTemplateEnemy,
        };
        var bar = template.Spawn(Node);
        bar.Hero = hero;
        return bar;
    }

    protected override Node Layout() => Stack().Named("BattleHeroesUIBar");
}
