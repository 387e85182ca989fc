/*
 * Keeps a unit's health and mana fills in step with its numbers. Assigning Hero subscribes to the
 * unit's health event, watches its mana, takes the colour of its side and draws both gauges once;
 * after that UpdateHP and UpdateMP answer the changes. The preview methods use the same fills and
 * overlays to show a cost or a gain, and a change of 0 puts the real amounts back. Motion runs in
 * named routines, and the old one of a name is stopped before the next starts, since two would
 * write to the same fill.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// A unit's health and mana: the fills, the trail that a blow leaves, and while a skill is being chosen the health or
/// mana that it would cost or bring.
/// </summary>
public sealed partial class UI_HPBar : Component
{
    const float TrailSeconds = 0.5f;
    const float TrailDelay = 0.3f;
    const float PreviewLoopSeconds = 1;
    const float LoopPause = 0.5f;
    const float FlickerSpeed = 2.5f;
    /// <summary>
    /// The name is the key under which a routine is started and stopped, so both calls must use the
    /// same one.
    /// </summary>
    const string HpFillChange = "StartHpFillAmountChange";
    const string MpFillChange = "StartMpFillAmountChange";
    const string HpFlicker = "StartHpFlicker";
    const string MpFlicker = "StartMpFlicker";

    /// <summary>
    /// May be null: then the health event is not subscribed and UpdateHP does nothing. The health
    /// previews, however, need it set.
    /// </summary>
    public Image? _hp;
    public Image _hpOver1 = null!;
    public Image? _mp;
    public Image _mpGrid = null!;
    public Image _mpOver1 = null!;
    public Node _skeleton = null!;
    public CustomText? _hpText;
    public CustomText? _hpPercentText;
    public Node _mpMaxObj = null!;

    public Color _hpDamageColor = new(0.98f, 0.75f, 0, 1);
    public Color _mpCostColor = new(0, 0.86f, 0.9f, 1);

    /// <summary>Added to every previewed change of health.</summary>
    public int _hpChangeValue;

    Color _hpOriginColor = Color.White;
    Color _mpOriginColor = Color.White;
    UICustomMaterial? _hpOver1CustomMaterial;
    UICustomMaterial? _mpOver1CustomMaterial;
    CompositeDisposable _disposable = [];

    /// <summary>The unit whose numbers it shows.</summary>
    public Hero? Hero
    {
        get;
        set
        {
            // The old unit is let go before the field changes, or it would go on calling this bar.
            if (field.Exists() && _hp is not null)
                field.HpBarUpdateHandler -= UpdateHP;
            field = value;
            if (value is null)
                return;
            _disposable.Dispose();
            // A CompositeDisposable that has been disposed disposes at once of whatever is added
            // to it, so the next watch needs a new one.
            _disposable = [];
            _disposable.Add(value.Mp.Watch(_ => UpdateMP()));
            if (_hp is not null)
            {
                value.HpBarUpdateHandler += UpdateHP;
                // Must come before UpdateHP(false) below, which paints the fill in the colour
                // stored here.
                ColourBySide(value.Alliance);
            }
            if (_mp is not null)
                _mpOriginColor = _mp.Color;
            UpdateHP(false);
            UpdateMP();
        }
    }

    /// <summary>The health fill's own colour, which is that of the unit's side.</summary>
    public Color GetHpOrigionColor() => Hero is null ? Color.White : _hpOriginColor;

    public void UpdateHP(bool bAnimation)
    {
        if (Hero is not { } hero || _hp is null)
            return;
        if (hero.Hp <= 0)
        {
            _hp.FillAmount = 0;
            _hpText?.SetText("{0}", Util.toGN(hero.Hp));
        }
        var ratio = Ratio(hero.Hp, hero.MaxHp);
        // Without animation, on a bar that is not live, or with the overlay already at this ratio,
        // the fills are set directly.
        if (bAnimation && Node.IsLive && ratio != _hpOver1.FillAmount)
            AnimateHealth(ratio);
        else
        {
            _hp.Color = GetHpOrigionColor();
            _hpOver1.FillAmount = ratio;
        }
        // Only after AnimateHealth, which reads the old fill as the starting point of its motion.
        _hp.FillAmount = ratio;
        _hpText?.SetText("{0}", Util.toGN(hero.Hp));
        _hpPercentText?.SetText(Util.doubleUnderZeroToDoubleString_Percent(_hp.FillAmount));
    }

    public void UpdateMP()
    {
        if (Hero is not { } hero || _mp is null)
            return;
        var ratio = Ratio(hero.Mp.Value, hero.MaxMp);
        _mp.FillAmount = ratio;
        // Only whole points fill the grid: a ratio of 0.55 on a gauge of 5 gives 0.55 / 0.2 =
        // 2.75, cut to 2, so the grid stands at 0.4.
        _mpGrid.FillAmount = WholePoints(ratio, hero.MaxMp);
        _mpMaxObj.IsActive = ratio >= 1;
    }

    /// <summary>The end of the trail that a blow leaves.</summary>
    public void EndHpChangeValue() => _hpOver1.SetActive(false);

    public void EndMpChangeValue()
    {
        _mpOver1.SetActive(false);
        _mp?.Color = _mpOriginColor;
    }

    /// <summary>Negative for damage, positive for healing; 0 ends the preview.</summary>
    public void PreviewHpChangeValue(int nValue)
    {
        if (Hero is not { } hero)
            return;
        StopRoutine(HpFillChange);
        StopRoutine(HpFlicker);
        // A flicker paints over the overlay's colour; the next one, or none, starts afresh.
        _hpOver1.Shade = null;
        // Brings back the number that an earlier preview may have hidden; the branches below hide
        // it again where they need to.
        _hpText!.SetActive(true);
        // The sum picks the branch, not nValue alone. With 100 of 200 health, nValue -30 and
        // _hpChangeValue -10, the change is -40: health after it is 60, and the ratios are 0.5 now
        // and 0.3 after.
        var change = nValue + _hpChangeValue;
        var (hp, max) = (hero.Hp, hero.MaxHp);
        if (change < 0)
            PreviewDamage(hero, nValue, hp + change, Ratio(hp, max), Ratio(hp + change, max));
        else if (change == 0)
        {
            UpdateHP(false);
            _skeleton.IsActive = false;
        }
        else
            PreviewHealing(nValue, Ratio(hp, max), Ratio(hp + change, max));
    }

    /// <summary>Negative for a loss, positive for a gain; 0 ends the preview.</summary>
    public void PreviewMpChangeValue(int nValue)
    {
        if (Hero is not { } hero)
            return;
        var mp = _mp!;
        StopRoutine(MpFillChange);
        StopRoutine(MpFlicker);
        _mpOver1.Shade = null;
        var (now, max) = (hero.Mp.Value, hero.MaxMp);
        if (nValue == 0)
        {
            (mp.FillAmount, mp.Color) = (Ratio(now, max), _mpOriginColor);
            _mpOver1.SetActive(false);
            _mpMaxObj.IsActive = mp.FillAmount >= 1;
            return;
        }
        _mpOver1.SetActive(true);
        if (nValue < 0)
        {
            (_mpOver1.FillAmount, _mpOver1.Color) = (Ratio(now, max), _mpOriginColor);
            // The main fill drops to what would be left while the overlay stays at the present
            // amount, so the part between them is the cost. At 5 of 5, a loss of 1 leaves the main
            // fill at 0.8 and the overlay at 1.
            mp.FillAmount = Ratio(now + nValue, max);
            if (Node.IsLive)
                StartRoutine(StartMpFlicker(_mpOver1, _mpOriginColor, _mpCostColor), MpFlicker);
            _mpMaxObj.IsActive = mp.FillAmount >= 1;
            return;
        }
        (_mpOver1.FillAmount, _mpOver1.Color) = (Ratio(now + nValue, max), _mpCostColor);
        // For a gain the roles turn round: the overlay marks the goal and the main fill keeps
        // climbing towards it from the present amount.
        mp.FillAmount = Ratio(now, max);
        if (Node.IsLive)
        {
            StartRoutine(
                StartMpFillAmountChange(mp, mp.FillAmount, _mpOver1.FillAmount, PreviewLoopSeconds, 0, null, true),
                MpFillChange
            );
            StartRoutine(StartMpFlicker(_mpOver1, _mpCostColor, new(1, 1, 1, 0.5f)), MpFlicker);
        }
        // Read from the overlay, because the main fill starts from the present amount: at 3 of 5
        // with a gain of 2 it is at 0.6, but the overlay is at 1 and the mark shows.
        _mpMaxObj.IsActive = _mpOver1.FillAmount >= 1;
    }

    /// <summary>So much of a fill as whole points of a gauge of that many make.</summary>
    public static float WholePoints(double ratio, int points) =>
        points == 0 ? 0 : (int)(ratio / (1.0 / points)) / (float)points;

    protected override void OnCreated()
    {
        // Kept so that each flicker need not look the material up; a flicker that finds none here
        // gets or adds it itself.
        _hpOver1CustomMaterial = _hp is null ? null : _hpOver1.Node.GetOrAdd<UICustomMaterial>();
        _mpOver1CustomMaterial = _mp is null ? null : _mpOver1.Node.GetOrAdd<UICustomMaterial>();
    }

    protected override void OnDestroyed()
    {
        _disposable.Dispose();
        // The same condition as in the Hero setter, so that the unit does not go on calling a
        // destroyed bar.
        if (Hero.Exists() && _hp is not null)
            Hero.HpBarUpdateHandler -= UpdateHP;
    }

    /// <summary>
    /// A zero on either side gives 0, so 0 / 0 never becomes NaN. The result is not capped: 110 of
    /// 100 gives 1.1.
    /// </summary>
    static float Ratio(double part, double whole) => part == 0 || whole == 0 ? 0 : (float)(part / whole);

    void ColourBySide(ALLIANCE_TYPE side)
    {
        Color? colour = side switch
        {
            ALLIANCE_TYPE.ME => ConstVar.MyColor,
            ALLIANCE_TYPE.ALLY => ConstVar.AllyColor,
            ALLIANCE_TYPE.ENEMY => ConstVar.EnemyColor,
            _ => null,
        };
        // Any other side is logged and leaves both the fill and the stored colour as they were.
        if (colour is not { } known)
        {
            Log.Error("Invalid Hero Value");
            return;
        }
        _hp!.Color = _hpOriginColor = known;
    }

    void AnimateHealth(float ratio)
    {
        var hp = _hp!;
        // The overlay takes the old amount before anything moves, so that a trail begins where the
        // health stood.
        _hpOver1.FillAmount = hp.FillAmount;
        StopRoutine(HpFillChange);
        // On a drop from 0.8 to 0.5 the overlay waits 0.3 s at 0.8, shrinks to 0.5 in half a
        // second and is then hidden by EndHpChangeValue, while UpdateHP sets the main fill to 0.5
        // at once. On a rise the main fill itself moves, without delay.
        if (ratio < hp.FillAmount)
        {
            _hpOver1.SetActive(true);
            (_hpOver1.Color, _hpOver1.Shade) = (_hpDamageColor, null);
            if (Node.IsLive)
                StartRoutine(
                    StartHpFillAmountChange(
                        _hpOver1,
                        hp.FillAmount,
                        ratio,
                        TrailSeconds,
                        TrailDelay,
                        EndHpChangeValue,
                        false
                    ),
                    HpFillChange
                );
        }
        else if (Node.IsLive)
            StartRoutine(StartHpFillAmountChange(hp, hp.FillAmount, ratio, TrailSeconds, 0, null, false), HpFillChange);
    }

    void PreviewDamage(Hero hero, int nValue, int hpAfter, float ratioNow, float ratioAfter)
    {
        var hp = _hp!;
        _hpOver1.SetActive(true);
        (_hpOver1.FillAmount, _hpOver1.Color) = (ratioNow, _hpDamageColor);
        (hp.Color, hp.FillAmount) = (_hpOriginColor, ratioAfter);
        // If the change comes from _hpChangeValue alone, the loss is shown without a flicker, and
        // the number stays unless the loss would kill.
        if (nValue != 0)
        {
            if (Node.IsLive)
                StartRoutine(StartHpFlicker(_hpOver1, _hpOriginColor), HpFlicker);
            _hpText!.SetActive(false);
        }
        if (hpAfter <= 0)
        {
            _hpText!.SetActive(false);
            _skeleton.IsActive = true;
            // Red says that a passive would keep the unit standing, white that nothing found here
            // would.
            _skeleton.Get<Graphic>()!.Color = WouldSurvive(hero) ? Color.Red : Color.White;
        }
        else
            _skeleton.IsActive = false;
    }

    void PreviewHealing(int nValue, float ratioNow, float ratioAfter)
    {
        var hp = _hp!;
        _hpOver1.SetActive(true);
        // Still the full colour; the overlay takes half of each channel, alpha included, so white
        // becomes (0.5, 0.5, 0.5, 0.5).
        var half = _hpOriginColor;
        (_hpOver1.Color, _hpOver1.FillAmount) = (
            new(half.R * 0.5f, half.G * 0.5f, half.B * 0.5f, half.A * 0.5f),
            ratioAfter
        );
        hp.FillAmount = ratioNow;
        // Loops from the present health to the healed amount until the next preview stops it; with
        // nValue 0 the two amounts stand still.
        if (nValue != 0 && Node.IsLive)
            StartRoutine(
                StartHpFillAmountChange(hp, hp.FillAmount, _hpOver1.FillAmount, PreviewLoopSeconds, 0, null, true),
                HpFillChange
            );
        _hpText!.SetActive(false);
        _skeleton.IsActive = false;
    }

    /// <summary>A passive that comes before death would keep it standing.</summary>
    static bool WouldSurvive(Hero hero)
    {
        // A unit whose evolve grade gives no passive level, or one that is transformed, is not
        // looked up at all.
        if (HeroData.GetPassiveSkillLevelsByEvolveGrade(hero.EvolveGrade) <= 0 || hero.IsTransformed())
            return false;
        // Either column is enough. A missing skill row gives null, which does not match, and the
        // search goes on.
        foreach (var column in (string[])["PassiveSkill", "ExtraPassiveSkill"])
            if (hero.GetJSONData(hero.SkillIndicesPrefix + column)?.Peek("When").Value == "BeforeDie")
                return true;
        return false;
    }
}
