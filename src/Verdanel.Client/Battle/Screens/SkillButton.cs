/*
 * Shows one skill as a button and keeps its wait and used state up to date. SetSkillData binds the
 * skill: it drops the earlier subscriptions, watches the skill's Used flag and, while the skill is
 * unused, draws its face and price and watches the two times that lead to RefreshCoolTime. OnUsed
 * turns the button to its used face, by a flip when the node is live. A click goes to the battle
 * panel and opens the description card. Until a skill is bound, clicks and the glow do nothing and
 * GetSkill returns null.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>One skill of the unit whose turn it is, or a player's master skill: its price in mana, its wait, and whether it can be paid.</summary>
public sealed partial class SkillButton : Component
{
    /// <summary>
    /// One quarter of the flip: FlipToUsedImage runs four tweens of this length, 0.6 seconds in
    /// all.
    /// </summary>
    const float FlipSeconds = 0.15f;
    const float DescriptionSeconds = 20;
    const string UsedImage = "potionback";
    const string UnknownImage = "unknownmasterskill";

    // A skill that waits for its mana is darkened with a cool cast, its icon still in sight under the seconds left.
    static readonly Color CannotPay = new(0.42f, 0.46f, 0.66f, 1);
    static readonly Color Transformed = new(0.9f, 0.1f, 0.1f, 1);

    public AtlasRawImage _skillImage = null!;
    public Image _coolTime = null!;
    public Node _selectedImage = null!;
    Node _usedMark = null!;
    public CustomText MainFunction = null!;
    public Node MpCost = null!;
    public CustomText MpCostText = null!;
    public CustomText? MpFullLeftTime;
    public CustomText LevelText = null!;
    public Node? _skillStartFX;
    public Node? _skillLoopFX;
    public MyMasterSkillButton? MyMasterSkillButton_;

    Skill? _skill;
    /// <summary>
    /// Made when the stage condition first fails, then reused until a different skill is bound.
    /// </summary>
    Skill? _alterSkill;
    Hero? _hero;
    /// <summary>
    /// Read by OnSkill for the glow; OnClick does not consult it.
    /// </summary>
    bool _usable;
    /// <summary>
    /// The last value OnUsed was given, which lets it start the flip only on the change from unused
    /// to used.
    /// </summary>
    bool _used;
    /// <summary>
    /// The full wait by which RefreshCoolTime divides the time left; zero when no start time
    /// applies.
    /// </summary>
    float _masterSkillCoolTime;
    CompositeDisposable _disposable = [];

    /// <summary>A button of a master-skill row.</summary>
    public bool IsMasterSkill { get; init; }

    /// <summary>The skill slot of the unit that the button stands for, or a master-skill button's place on its side.</summary>
    public int _skillSlot { get; init; }

    /// <summary>
    /// The slot of the skill shown. A master skill counts its slot among its own player's, and that player's skills
    /// need not begin at the first button of the side.
    /// </summary>
    public int SkillSlot => IsMasterSkill && _skill is { } skill ? skill.SkillSlot : _skillSlot;

    /// <summary>One of the player's own master skills, which can be reserved for auto play.</summary>
    public bool Reservable { get; init; }

    public Box rectTransform => Node.Box;

    UIAnimation Blink => MpCost.Require<UIAnimation>();

    /// <summary>
    /// Can be called again at any time, for the same skill or another; each call replaces the
    /// subscriptions of the one before.
    /// </summary>
    public void SetSkillData(Skill skill, Hero? hero, bool grayscale)
    {
        _skillStartFX?.SetActive(false);
        _skillLoopFX?.SetActive(false);
        if (skill != _skill)
            _alterSkill = null;
        (_hero, _skill) = (hero, skill);
        Node.Get<ExtendButton>()?.SetGuideTag(skill.Alliance == ALLIANCE_TYPE.ME ? "si:" + skill.SkillIndex : "");
        // A disposed CompositeDisposable disposes at once whatever is added to it, so a new one is
        // needed before the next watch.
        _disposable.Dispose();
        _disposable = [];
        skill.Used.Watch(OnUsed).AddTo(_disposable).WhileAlive(this);
        ShowLevel(skill);
        _masterSkillCoolTime = IsMasterSkill && AppliesStartTime() ? MasterSkillStartTime(skill) : 0;
        MpFullLeftTime?.SetText("");
        // A used skill needs no price, no tint and no clock, so none of them is set up for it.
        if (!skill.Used.Value)
        {
            _usedMark.IsActive = false;
            ShowFace(skill);
            // The sum is not clamped here, though the badge text is: cost 3 with extra -5 gives a
            // price of -2 and a badge value of 0.
            var (cost, extra) = ShowMpCost(skill);
            // The wait changes both as battle time passes and when the skill's next time is moved,
            // so both are watched.
            BattleSceneManager.Instance.PlayTime.Watch(_ => RefreshCoolTime()).AddTo(_disposable).WhileAlive(this);
            skill.NextTime.Watch(_ => RefreshCoolTime()).AddTo(_disposable).WhileAlive(this);
            ShowAvailability(cost + extra);
        }
        _skillImage.Grayscale = grayscale || skill.Used.Value;
    }

    /// <summary>With <paramref name="useStageCondition"/>, the skill that stands in when the field fails the shown one's conditions.</summary>
    public Skill? GetSkill(bool useStageCondition)
    {
        if (!useStageCondition || _skill is null)
            return _skill;
        var condition = _skill.JCsvSkill.Peek("StageCondition");
        if (condition.Count == 0 || StageConditions.Hold(condition["Checks"], _hero))
            return _skill;
        return _alterSkill ??= new Skill(
            _hero,
            condition["AlterSkillIndex"].Value,
            SkillSlot,
            _skill.SkillLevel,
            _skill.NextTime.Value,
            IsMasterSkill,
            _skill.Alliance
        );
    }

    public void RefreshCoolTime()
    {
        if (_skill is null)
            return;
        var left = _skill.GetLeftCoolTime();
        // An enemy's master skill gives no sign of its wait.
        var shown = !(IsMasterSkill && _skill.Alliance == ALLIANCE_TYPE.ENEMY) && left != 0;
        _coolTime.SetActive(shown);
        // With a start time of 60 and 15 left the fill is 0.25; with no start time the overlay
        // stays full until the wait ends.
        if (shown)
            _coolTime.FillAmount = _masterSkillCoolTime != 0 ? (float)left / _masterSkillCoolTime : 1;
    }

    /// <summary>An ultimate that can be paid for glows while the player chooses.</summary>
    public void OnSkill()
    {
        if (_skill is null || _skillLoopFX is null)
            return;
        _skillLoopFX.SetActive(_usable && _skill.JCsvSkill["SkillKind"].Value == nameof(SkillKind.Ultimate));
    }

    /// <summary>
    /// The node narrows to nothing, changes its face while it has no width, opens, then turns once
    /// more. The last tween is started but not waited for.
    /// </summary>
    public IEnumerator<Wait> FlipToUsedImage()
    {
        UITween.ScaleTo(Node, new(0, 1, 1), FlipSeconds);
        yield return Wait.Seconds(FlipSeconds);
        ShowUsedFace();
        UITween.ScaleTo(Node, Vector3.One, FlipSeconds);
        yield return Wait.Seconds(FlipSeconds);
        UITween.ScaleTo(Node, new(0, 1, 1), FlipSeconds);
        yield return Wait.Seconds(FlipSeconds);
        UITween.ScaleTo(Node, Vector3.One, FlipSeconds);
    }

    public void OnClick()
    {
        if (_skill is null)
            return;
        // A master skill is reported by its slot among its player's own skills plus its side: one
        // in the third button whose own slot is 0 sends 0.
        if (IsMasterSkill)
            Battle_Panel_Play.Instance.OnClickMasterSkillButton(SkillSlot, _skill.Alliance);
        else
            Battle_Panel_Play.Instance.OnClickSkillButton(_skillSlot);
        Battle_Panel_Play.Instance._skillDesc.SelectSkillBySkill(_skill, DescriptionSeconds);
    }

    protected override void OnCreated()
    {
        // Master-skill buttons start hidden outside the test scene, and nothing in this class
        // shows them again, so that is left to their owner.
        if (IsMasterSkill && !BattleSceneManager.IsTestScene)
            Node.IsActive = false;
    }

    protected override void OnEnabled()
    {
        // A used button that is enabled again jumps to the end of the flip: used face, full scale
        // and no tween left to change that scale. The tweens are copied to a list so that
        // destroying them does not disturb the enumeration.
        if (!_used)
            return;
        ShowUsedFace();
        Node.LocalScale = Vector3.One;
        foreach (var tween in Node.Components.OfType<UITween>().ToList())
            tween.DestroyNow();
    }

    protected override void OnDestroyed() => _disposable.Dispose();

    void OnUsed(bool used)
    {
        if (used)
        {
            if (Node.Get<ExtendButton>() is { } button)
                button.IsEnabled = true;
            _usable = false;
            MpCost.SetActive(false);
            // _used still holds the earlier value here, because it is assigned last; a repeated
            // true therefore starts no second flip.
            if (!_used)
            {
                if (Node.IsLive)
                    StartRoutine(FlipToUsedImage(), nameof(FlipToUsedImage));
                else
                    ShowUsedFace();
            }
        }
        _used = used;
    }

    void ShowUsedFace()
    {
        _skillImage.Show(TextureAtlasManager.KIND.SKILL, UsedImage);
        _skillImage.Grayscale = true;
        _usedMark.IsActive = true;
        MainFunction.SetActive(false);
    }

    void ShowLevel(Skill skill)
    {
        LevelText.SetActive(IsMasterSkill);
        if (IsMasterSkill)
            LevelText.SetText("{Lv.}", skill.SkillLevel);
    }

    void ShowFace(Skill skill)
    {
        var hidden = IsMasterSkill && skill.Alliance == ALLIANCE_TYPE.ENEMY;
        if (hidden)
            _skillImage.Show(TextureAtlasManager.KIND.SKILL, UnknownImage);
        else
        {
            TextureAtlasManager.Instance.GetSkillImage(skill.JCsvSkillDirection["Image"], _skillImage, true);
            MainFunction.SetText(skill.JCsvSkill["SkillMainFunctionDesc"].Value);
        }
        // Besides hiding an enemy's master skill, this brings back the text that ShowUsedFace
        // switched off for an earlier skill.
        MainFunction.SetActive(!hidden);
    }

    (int Cost, float Extra) ShowMpCost(Skill skill)
    {
        var cost = skill.JCsvSkill["MpCost"].AsInt;
        // Only a unit's own skills carry its buffs' surcharge; a master skill keeps its base cost.
        var extra = _hero is null || skill.IsMasterSkill ? 0 : _hero.AdditionalMpCost;
        var badge = SkillPrice.Badge(cost, extra);
        MpCost.SetActive(badge.Shown);
        if (!badge.Shown)
            return (cost, extra);
        MpCostText.SetText(badge.Text);
        Blink.IsEnabled = badge.Blinks;
        // Without the blink nothing else here sets the badge's opacity, so it is put back to full.
        if (!badge.Blinks)
            Util.SetUIAlpha(MpCost, 1);
        return (cost, extra);
    }

    /// <summary>
    /// Called from SetSkillData alone, so the tint and the seconds reflect the unit's mana at that
    /// call. White comes first to clear the tint of an earlier skill.
    /// </summary>
    void ShowAvailability(float price)
    {
        _skillImage.Color = Color.White;
        if (_hero is { } hero && hero.Mp.Value < price)
        {
            _skillImage.Color = CannotPay;
            _usable = false;
            MpFullLeftTime?.SetText("{Time_Sec}", SkillPrice.SecondsToGather(price, hero.Mp.Value, hero.MpSpd));
        }
        else if (_hero is { } transformed && transformed.GetBuffCount(Hero.BuffSwitch.Polymorph) > 0)
            _skillImage.Color = Transformed;
        else
            _usable = true;
    }

    static bool AppliesStartTime() =>
        MyRoomInfo.Instance.GetCurrentGameRoomInfoTable()["ApplyMasterSkillStartTime"].AsBool;

    static float MasterSkillStartTime(Skill skill) =>
        Tables.MasterSkillInfo.Get(skill.MasterSkillIndex, "StartTime").AsFloat;
}

/// <summary>What a skill's mana badge says.</summary>
public static class SkillPrice
{
    /// <param name="extra">What the unit's buffs add to every price, or take off it.</param>
    public static (bool Shown, string Text, bool Blinks) Badge(int cost, float extra) =>
        cost == 0 && extra <= 0
            ? (false, "", false)
            : (true, Util.BuffGradeTextFormat(Math.Max(0, cost + extra)), extra != 0);

    /// <summary>
    /// Price 5 with 3.5 mana and a speed of 0.5 gives "3.00". The caller asks only when mana is
    /// short, so the difference is positive.
    /// </summary>
    public static string SecondsToGather(float price, double mp, double mpSpeed) =>
        ((price - mp) / mpSpeed).ToString("F2", CultureInfo.InvariantCulture);
}
