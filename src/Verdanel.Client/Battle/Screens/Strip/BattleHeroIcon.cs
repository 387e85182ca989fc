using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// A unit's portrait on the turn-order strip. It travels along the strip as the unit's gauge fills, slowly at first,
/// and is lifted to the strip's end while the unit's order plays.
/// </summary>
public sealed partial class BattleHeroIcon : Component
{
    const float LiftedScale = 1.5f;
    const float FullStopOverlaySeconds = 2;

    public AtlasRawImage Icon = null!;
    public CustomText OneMoreOrder = null!;
    public Image StopAlpha = null!;
    public CustomText LeftStopSecond = null!;
    public Image Fx_Selected = null!;
    public Node _vertical = null!;

    float _barWidth;
    Node? _selectCenter;
    bool _ordering;
    Vector2 _iconOriginalLocalPosition;
    float _iconWidth;
    CompositeDisposable _disposable = [];
    Routine? stopRoutine;

    /// <summary>Told after every placement and every change of the highlight.</summary>
    public ReactiveValue<bool> IconTransformChanged { get; } = new();

    /// <summary>Where it stands on the strip, from the strip's start.</summary>
    public float X { get; private set; }

    /// <summary>Its portrait, which the next-unit preview follows.</summary>
    public Node IconRect => _iconRect;

    /// <summary>Whether it stands at the select centre, off the strip, while its unit's order plays.</summary>
    public bool IsLifted => _ordering;

    /// <summary>How far its portrait gives way to the one ahead of it.</summary>
    public float Shift { get; private set; }

    public Hero? Hero
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Icon.IsEnabled = value is not null;
            if (value is null)
                return;
            Icon.ShowPortrait(value.GetDirectionJSONData("PortraitName")?.Value);
            Fx_Selected.Color = SideColour(value.Alliance);
        }
    }

    /// <summary>Pure green for the player's, blue for allies', red for the rest.</summary>
    public static Color SideColour(ALLIANCE_TYPE side) =>
        side switch
        {
            ALLIANCE_TYPE.ME => Color.Green,
            ALLIANCE_TYPE.ALLY => Color.Blue,
            _ => Color.Red,
        };

    /// <summary>The share of the strip that a gauge has come: it speeds up towards the end.</summary>
    public static float PlaceOf(double gauge, int maxGauge) =>
        maxGauge == 0 ? 0 : MathF.Pow(Math.Clamp((float)(gauge / maxGauge), 0, 1), 3);

    /// <summary>
    /// How far a portrait gives way to the one ahead, which stands so far from it: by their overlap, at most half a
    /// width. When the one ahead has itself given way past this one's place (three or more together), this one keeps
    /// half a width behind it, so that a crowd fans out instead of piling up.
    /// </summary>
    public static float GiveWay(float gap, float width) =>
        gap <= width ? MathF.Max(MathF.Min(0.5f * width, MathF.Max(0, width - gap)), 0.5f * width - gap) : 0;

    public void Init(Hero? hero, float barWidth, Node selectCenter)
    {
        if (hero is null)
            return;
        Hero = hero;
        (_barWidth, _selectCenter) = (barWidth, selectCenter);
        _disposable.Dispose();
        // A portrait put on the strip while it is hidden (between waves, or once the battle has ended) watches the gauge
        // only once it shows: until then nothing would end the watch, since a portrait never shown is never disabled.
        if (IsRunning)
            _disposable = [hero.ActionGage.Watch(_ => CheckStop())];
        ApplyBuff();
    }

    public void SetHeroIconPos(double actionGage)
    {
        if (_ordering || Hero is not { } hero)
            return;
        X =
            PlaceOf(actionGage, hero.MaxActionGage)
            * (hero.IsBattleHeroIcon_MovingFromLeftToRight ? 1 : -1)
            * _barWidth;
        Node.Box.AnchoredPosition = new(X, 0);
        KeepDrawOrder(hero);
        Shift = Ahead(hero) is { } ahead ? GiveWay(ahead.X - ahead.Shift - X, _iconWidth) : 0;
        // A crowd at the start piles up against the strip's rim rather than hanging out past it.
        if (hero.IsBattleHeroIcon_MovingFromLeftToRight)
            Shift = MathF.Min(Shift, MathF.Max(0, X + BattleHeroesStatusBar.BackRoom));
        _iconRect.Box.AnchoredPosition = _iconOriginalLocalPosition - new Vector2(Shift, 0);
        IconTransformChanged.SetAndNotify(true);
    }

    public void ApplyBuff()
    {
        if (Hero is not { } hero)
            return;
        _iconRect.IsActive = hero.GetBuffCount(Hero.BuffSwitch.Channeling) == 0;
        OneMoreOrder.Node.IsActive = hero.GetBuffCount(Hero.BuffSwitch.OneMoreOrder) > 0;
        OneMoreOrder.Color = SideColour(hero.Alliance);
    }

    /// <summary>Lifted to the strip's end while its order plays.</summary>
    public void Lift()
    {
        if (_selectCenter is { } centre)
            Node.Box.AnchoredPosition = centre.Box.Bounds.Center - Node.Parent!.Box.Bounds.Center;
        _iconRect.LocalScale = new(LiftedScale);
        _iconRect.Box.AnchoredPosition = Vector2.Zero;
        Fx_Selected.Node.IsActive = true;
        Node.MoveToLast();
        _vertical.IsActive = false;
        _ordering = true;
        IconTransformChanged.SetAndNotify(true);
    }

    public void Drop()
    {
        _iconRect.LocalScale = Vector3.One;
        Fx_Selected.Node.IsActive = false;
        _vertical.IsActive = true;
        _ordering = false;
        IconTransformChanged.SetAndNotify(true);
    }

    protected override void OnStarted()
    {
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnEndOrder;
        SkillActionManager.CustomCmd_Die_Handler += OnDie;
        (_iconOriginalLocalPosition, _iconWidth) = (_iconRect.Box.AnchoredPosition, _iconRect.Box.Size.X);
    }

    protected override void OnEnabled()
    {
        BattleProgressManager.WaitOrder_Handler += OnWaitOrder;
        Hero.BuffAddedHandler += OnBuffChanged;
        Hero.BuffRemovedHandler += OnBuffChanged;
        if (Hero is not null && _selectCenter is { } centre)
            Init(Hero, _barWidth, centre);
    }

    protected override void OnDisabled()
    {
        BattleProgressManager.WaitOrder_Handler -= OnWaitOrder;
        Hero.BuffAddedHandler -= OnBuffChanged;
        Hero.BuffRemovedHandler -= OnBuffChanged;
        _disposable.Dispose();
    }

    protected override void OnDestroyed()
    {
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler -= OnEndOrder;
        SkillActionManager.CustomCmd_Die_Handler -= OnDie;
    }

    protected override void OnUpdate()
    {
        if (Hero is { } hero)
            SetHeroIconPos(hero.ActionGage.Value);
    }

    /// <summary>Whether the other acts no later: sooner, or as soon with an id that is not greater.</summary>
    static bool ActsNoLater(Hero other, Hero hero) =>
        other.NextActionGageFullTime < hero.NextActionGageFullTime
        || other.NextActionGageFullTime == hero.NextActionGageFullTime
            && string.CompareOrdinal(other.HeroId, hero.HeroId) <= 0;

    // Each icon only ever moves itself down, so the strip settles over frames with the soonest on top.
    void KeepDrawOrder(Hero hero)
    {
        var siblings = Node.Parent!.Children;
        var at = Node.SiblingIndex;
        while (at > 0 && siblings[at - 1].Get<BattleHeroIcon>() is { Hero: { } before } && ActsNoLater(before, hero))
            at--;
        if (at != Node.SiblingIndex)
            Node.SiblingIndex = at;
    }

    /// <summary>The nearest icon whose gauge is further on.</summary>
    BattleHeroIcon? Ahead(Hero hero)
    {
        BattleHeroIcon? nearest = null;
        foreach (var sibling in Node.Parent!.Children)
        {
            if (sibling == Node || sibling.Get<BattleHeroIcon>() is not { Hero: { } other } icon)
                continue;
            var isAhead =
                other.ActionGage.Value > hero.ActionGage.Value
                || other.ActionGage.Value == hero.ActionGage.Value
                    && string.CompareOrdinal(other.HeroId, hero.HeroId) < 0;
            if (
                isAhead
                && (
                    nearest?.Hero is not { } best
                    || other.ActionGage.Value < best.ActionGage.Value
                    || other.ActionGage.Value == best.ActionGage.Value
                        && string.CompareOrdinal(other.HeroId, best.HeroId) < 0
                )
            )
                nearest = icon;
        }
        return nearest;
    }

    void CheckStop()
    {
        if (Hero is not { } hero)
            return;
        if (hero.GetBuffLeftSeconds_ForActionGageStop() != 0)
        {
            stopRoutine?.Stop();
            stopRoutine = StartRoutine(ShowStop(hero));
        }
        else if (StopAlpha.Node.IsActive)
            StopAlpha.Node.IsActive = false;
    }

    IEnumerator<Wait> ShowStop(Hero hero)
    {
        StopAlpha.Node.IsActive = true;
        while (true)
        {
            var left = (float)hero.GetBuffLeftSeconds_ForActionGageStop();
            StopAlpha.FillAmount = Math.Clamp(left / FullStopOverlaySeconds, 0, 1);
            LeftStopSecond.SetText(TextFormat.Number(left, "F1"));
            if (left <= 0)
            {
                StopAlpha.Node.IsActive = false;
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    void OnWaitOrder(Hero hero)
    {
        if (hero == Hero)
            Lift();
    }

    void OnBeginOrder(JSONNode command)
    {
        if (HeroManager.Instance.GetHero(command.Peek("HeroId").Value) is { } hero && hero == Hero)
            Lift();
    }

    void OnEndOrder(JSONNode command)
    {
        if (HeroManager.Instance.GetHero(command.Peek("HeroId").Value) is { } hero && hero == Hero)
            Drop();
    }

    void OnDie(Hero hero)
    {
        if (hero == Hero)
            Node.DestroyNow();
    }

    void OnBuffChanged(Hero hero, Hero.BuffAuraData buff)
    {
        if (hero == Hero)
            ApplyBuff();
    }
}
