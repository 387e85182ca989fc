using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>A hero of the skill popup's material list, marked when it stands in a saved team.</summary>
public sealed class VictimHeroListItem : CustomLayoutItem
{
    public TemplateAttacher HeroIconAttacher = null!;
    public Node HeroBattlingImage = null!;

    public HeroData? HeroData { get; private set; }

    public HeroIcon HeroIcon => HeroIconAttacher.Get<HeroIcon>();

    /// <summary>What a press does; the list sets it as it binds the row.</summary>
    public Action<VictimHeroListItem>? Pressed { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        HeroIcon.OverrideOnClick(() => Pressed?.Invoke(this));
    }

    public void SetData(HeroData heroData)
    {
        HeroData = heroData;
        HeroIcon.Init(heroData, HEROICON_TYPE.ALL, true, true);
        HeroBattlingImage.SetActive(HeroManagePanel.GetAllSavedSelectedHeroes().ContainsKey(heroData.HeroId));
    }

    public void Clear() => HeroData = null;

    protected override Node Layout() =>
        Stack(
                Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>(IconSize.Medium)).Fill(),
                Badge("{Joining}", Palette.Blue).As(out HeroBattlingImage).At(Anchor.Bottom, -4).Hidden()
            )
            .Size(IconSize.Medium);
}
