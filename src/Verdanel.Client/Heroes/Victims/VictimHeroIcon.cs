using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A hero that may be spent on another's growth: its icon, a mark when it stands in a saved team, a cover while it
/// cannot be chosen, and a rim and tick while it is chosen, the hero left bright. The cell takes the press; the icon's
/// own button is off.
/// </summary>
public sealed class VictimHeroIcon : CustomLayoutItem
{
    public HeroIcon HeroIcon = null!;
    public Node HeroBattlingImage = null!;
    public AlphaCover AlphaCover = null!;
    public ExtendButton Button = null!;
    public Node ChosenTickImage = null!;

    public HeroData? HeroData { get; private set; }

    /// <summary>Whether the hero is chosen: its icon's rim and the cell's tick.</summary>
    public bool Chosen
    {
        get => HeroIcon.Selected;
        set
        {
            HeroIcon.Selected = value;
            ChosenTickImage.SetActive(value);
        }
    }

    /// <summary>What a press does; a list sets it as it binds the cell, so that a reused cell acts for its new hero.</summary>
    public Action<VictimHeroIcon>? Pressed { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.Clicked.Add(() => Pressed?.Invoke(this)).WhileAlive(this);
    }

    /// <summary>
    /// A press on a hero offered as material: a locked hero is only unlocked, on the player's yes; a hero that stands in
    /// a saved team is chosen on the player's yes; any other is chosen or taken back at once.
    /// </summary>
    public static void PressVictim(HeroData victim, bool chosen, Action<HeroData> toggle, Action onUnlocked)
    {
        if (victim.Protected.Value)
        {
            // Not bound to the screen: the lock comes off even if the player has moved on.
            DialogManager.Instance.CreateMessageWithAction(
                "LockedVictimHeroConfirmMessage",
                () =>
                    HTTPNetworkManager
                        .Instance.ProtectHero_AsObservable(victim.HeroId, false)
                        .Watch(_ => onUnlocked(), _ => { })
            );
            return;
        }
        if (!chosen && HeroManagePanel.GetAllSavedSelectedHeroes().ContainsKey(victim.HeroId))
        {
            DialogManager.Instance.CreateMessageWithAction(
                "UseBattlingHeroToReinforceMaterialComfirmMessage",
                () => toggle(victim)
            );
            return;
        }
        toggle(victim);
    }

    public void Init(HeroData heroData, bool isAlphaCover)
    {
        HeroData = heroData;
        HeroIcon.Init(heroData, HEROICON_TYPE.ALL, true, true);
        HeroIcon.Button.IsEnabled = false;
        HeroBattlingImage.SetActive(HeroManagePanel.GetAllSavedSelectedHeroes().ContainsKey(heroData.HeroId));
        AlphaCover.Visible = isAlphaCover;
    }

    protected override Node Layout() =>
        Stack(
                Make(out HeroIcon).Fill(),
                AtlasLayer().With(out AlphaCover).Named("AlphaCover").Fill().Hidden().Untouchable(),
                Badge("{Joining}", Palette.Blue).As(out HeroBattlingImage).At(Anchor.Bottom, -4).Hidden(),
                ChosenTick().As(out ChosenTickImage).Hidden()
            )
            .Size(IconSize.Medium)
            .AsButton()
            .As(out Button);
}
