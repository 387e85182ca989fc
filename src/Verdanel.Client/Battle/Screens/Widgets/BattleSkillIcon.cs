/*
 * Moves a skill's icon along a bar between the moments at which its buff fires. Init works out
 * those moments and watches the battle clock; each tick finds the two firings around the present,
 * stores them, places the icon between them and reorders it among its siblings. Commands for the
 * same skill enlarge the icon and restore its size. Init has to come before these events, since
 * the handlers read the hero and buff that it stores.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Battle;

/// <summary>On the turn bar, the icon of a channelled skill, which travels toward its next strike.</summary>
public sealed class BattleSkillIcon : Component
{
    static readonly Vector3 Striking = new(1.5f);

    public AtlasRawImage Icon = null!;

    CompositeDisposable _disposable = [];
    float _barWidth;
    Node? _selectCenter;
    Hero _hero = null!;
    Hero.BuffAuraData _buffAuraData = null!;
    List<double> firings = [];

    public double BeginBetweenTime { get; private set; }
    public double EndBetweenTime { get; private set; }

    string ChanneledSkillIndex => _buffAuraData.BuffParams["ActionParams"]["SkillIndex"].Value;

    public void Init(Hero hero, Hero.BuffAuraData bad, float barWidth, Node selectCenter)
    {
        (_hero, _buffAuraData, _barWidth, _selectCenter) = (hero, bad, barWidth, selectCenter);
        // A start of 2, an end of 10 and an interval of 4 give firings at 2, 6 and 10.
        firings = ChannelFirings.Of(bad.BuffBeginTime, bad.BuffEndTime, bad.BuffParams["ActionInterval"].AsDouble);
        var direction = Util.GetBuffDirectionIndex_ByBuffAndCostume(
            bad.BuffParams["BuffIndex"].Value,
            hero.CostumeIndex
        );
        TextureAtlasManager.Instance.GetSkillImage(
            Tables.BuffDirectionInfo.Get(direction, "BuffDetailIcon"),
            Icon,
            true
        );
        // Without this a second Init would leave the earlier clock watch running beside the new
        // one. The set is also replaced, because a disposed CompositeDisposable disposes at once
        // whatever is added to it.
        _disposable.Dispose();
        _disposable = [];
        BattleSceneManager.Instance.PlayTime.Watch(OnClock).AddTo(_disposable).WhileAlive(this);
    }

    public void SetSkillIconPos(double playTime, double beginBetweenTime, double endBetweenTime)
    {
        // Between firings at 10 and 14 on a bar of 400, time 12 is a share of 0.5, cubed to 0.125,
        // so the icon has travelled 50.
        var travelled = ChannelFirings.Progress(playTime, beginBetweenTime, endBetweenTime) * _barWidth;
        // The channel track runs the way that the turn icons do, for either side: an enemy's icon that went the other
        // way would leave the bar.
        Node.LocalPosition = new(_hero.IsBattleHeroIcon_MovingFromLeftToRight ? travelled : -travelled, 0, 0);
        MoveBeforeLaterStrikes();
    }

    protected override void OnCreated()
    {
        // The events are static and outlive the icon, so OnDestroyed has to remove each handler
        // added here.
        SkillActionManager.CustomCmd_Die_Handler += OnDie;
        BattleProgressManager.MicroCmds_BeginSkill_Handler += OnBeginSkill;
        BattleProgressManager.MicroCmds_EndSkill_Handler += OnEndSkill;
        Hero.BuffRemovedHandler += OnBuffRemoved;
    }

    protected override void OnDestroyed()
    {
        SkillActionManager.CustomCmd_Die_Handler -= OnDie;
        BattleProgressManager.MicroCmds_BeginSkill_Handler -= OnBeginSkill;
        BattleProgressManager.MicroCmds_EndSkill_Handler -= OnEndSkill;
        Hero.BuffRemovedHandler -= OnBuffRemoved;
        _disposable.Dispose();
    }

    void OnClock(double now)
    {
        // Before the first firing, after the last, or with fewer than two, no pair is found and
        // the icon keeps its place and times.
        if (ChannelFirings.Around(firings, now) is not var (earlier, later))
            return;
        (BeginBetweenTime, EndBetweenTime) = (earlier, later);
        // The pair is stored before this call because the sibling order compares EndBetweenTime,
        // not the arguments.
        SetSkillIconPos(now, earlier, later);
    }

    // The icon that strikes next is drawn over the others.
    void MoveBeforeLaterStrikes()
    {
        // An icon ending at 5 that stands just after one ending at 3 steps in front of it, which
        // leaves the 3 later in the list and so on top. The walk stops at a sibling that is no
        // skill icon or that ends later.
        var index = Node.SiblingIndex;
        while (
            index > 0
            && Node.Parent!.Children[index - 1].Get<BattleSkillIcon>() is { } before
            && before.EndBetweenTime <= EndBetweenTime
        )
            index--;
        Node.SiblingIndex = index;
    }

    void OnDie(Hero hero)
    {
        if (hero == _hero)
            Node.Destroy();
    }

    void OnBeginSkill(JSONNode microCmd)
    {
        if (microCmd["SkillIndex"].Value != ChanneledSkillIndex)
            return;
        if (_selectCenter is not null)
            Node.Position = _selectCenter.Position;
        Icon.Node.LocalScale = Striking;
    }

    void OnEndSkill(JSONNode microCmd)
    {
        if (microCmd["SkillIndex"].Value == ChanneledSkillIndex)
            Icon.Node.LocalScale = Vector3.One;
    }

    void OnBuffRemoved(Hero hero, Hero.BuffAuraData bad)
    {
        if (bad.BuffId == _buffAuraData.BuffId)
            Node.Destroy();
    }

    protected override Node Layout() => Make(new AtlasRawImage { TakesHits = false }).As(out Icon).Size(30);
}
