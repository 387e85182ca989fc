using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

/// <summary>
/// What every unit's bar has: its health and mana, its buffs, its role, and in target choice the number of its place
/// and a button that aims at it.
/// </summary>
public abstract class UIBar : Component
{
    public UI_BuffList _buffList = null!;
    public UI_HPBar _hpBar = null!;
    public AtlasRawImage _stat = null!;
    public TargetUIGroup? TargetUIContainer;

    /// <summary>Whether its buff tooltip opens above or below it, rather than beside it.</summary>
    public bool VerticalTooltip;

    bool _visible = true;
    int? shownNumber;

    /// <summary>Its button aims at the unit; held, it opens the unit's buffs.</summary>
    public sealed record TargetUIGroup(
        Node Container,
        HoldButton TargetButton,
        CustomText NumberText,
        Node NumberBackFrame
    );

    public UI_BuffList BuffList => _buffList;
    public UI_HPBar HpBar => _hpBar;

    public Hero? Hero
    {
        get;
        set
        {
            if (field is { } old)
            {
                if (old.Exists() && old.UiBar == this)
                    old.UiBar = null;
                _hpBar.Hero = null;
                Node.IsActive = false;
            }
            field = value;
            if (value is not null)
                Attach(value);
            ChangedHero();
        }
    }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            // Only the bar itself: switching its parent off and on would stop the trails of all the others.
            Node.IsActive = _visible = value;
        }
    }

    static Battle_Panel_Play? Screen => Battle_Panel_Play.InstanceOrNull;

    public HoldButton? GetTargetUIButton() => TargetUIContainer?.TargetButton;

    /// <summary>At the end of every change of its unit.</summary>
    protected virtual void ChangedHero() { }

    protected override void OnEnabled()
    {
        if (GetTargetUIButton() is not { } button)
            return;
        button.Held.Watch(_ => OpenBuffs()).WhileEnabled(this);
    }

    // A unit outlives its bar when the field is set anew, and may be taken from the pool for another.
    protected override void OnDestroyed()
    {
        if (Hero is { } hero && hero.Exists() && hero.UiBar == this)
            hero.UiBar = null;
    }

    /// <summary>Where no marker takes the tap, it tells why the unit cannot be aimed at.</summary>
    protected void OnClickTarget()
    {
        if (Hero is { } hero)
            Hero2DArea.Explain(hero.CurrentPos);
    }

    void OpenBuffs()
    {
        if (Hero is { } hero)
            TooltipManager.DisplayTooltipInGameBuffs(hero, Node, VerticalTooltip);
    }

    protected override void OnUpdate()
    {
        if (Hero is not { } hero || TargetUIContainer is not { } target || BattleSceneManager.IsTestScene)
            return;
        if (hero.CurrentPos is [_, var digit, ..] && char.IsAsciiDigit(digit))
            ShowNumber(
                target,
                Util.MapPositionToHeroPositionSlot(MyRoomInfo.Instance.BattlePositionType, digit - '0') + 1
            );
        target.NumberBackFrame.IsActive = Screen is { } screen && screen.SelectedHero == hero;
    }

    // Written only when it changes, since this runs every frame.
    void ShowNumber(TargetUIGroup target, int number)
    {
        if (number == shownNumber)
            return;
        shownNumber = number;
        target.NumberText.SetText("{0}", number);
    }

    /// <summary>The bar shows what the unit holds now; nothing after this may empty the buffs again.</summary>
    void Attach(Hero hero)
    {
        Node.IsActive = _visible = true;
        _buffList.RemoveAll();
        hero.UiBar = this;
        _hpBar.Hero = hero;
        hero.RefreshBuffUI();
        TargetUIContainer?.Container.SetActive(true);
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.ETC, hero.GetRoleType(), _stat, true);
    }
}
