using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The hero screen's skill tab: the hero's active skills, each with its way to reinforcement, and its passive skill.</summary>
public sealed class HeroSkillListPanel : Component
{
    public CustomText SkillLevelUpDescText = null!;
    public HeroSkillListItem[] HeroSkillListItems = [];
    public HeroPassiveSkillListItem PassiveSkillListItem = null!;

    HeroData? _heroData;
    readonly SerialDisposable _disposable = new();
    Action onReinforced = null!;

    static HeroManagePanel Screen => HeroManagePanel.Instance;

    protected override void OnCreated()
    {
        onReinforced = UpdateUI;
        foreach (var (slot, item) in HeroSkillListItems.Index())
            item.ReinforceSkillButton.Clicked.Add(() => OpenReinforcement(slot)).WhileAlive(this);
    }

    protected override void OnEnabled() => Screen.SelectedHeroData.Watch(ShowHero).WhileEnabled(this);

    protected override void OnDisabled() => _disposable.Disposable = null;

    void ShowHero(HeroData? hero)
    {
        _heroData = hero;
        if (hero is null)
            return;
        var watches = new CompositeDisposable();
        foreach (var level in hero.SkillLevels)
            watches.Add(level.Changes.Watch(UpdateUI).WhileEnabled(this));
        _disposable.Disposable = watches;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_heroData is not { } hero)
            return;
        foreach (var (slot, item) in HeroSkillListItems.Index())
            item.Init(hero, slot);
        PassiveSkillListItem.SetData(hero);
        PassiveSkillListItem.SetActive(hero.GetPassiveSkillInfo().Exists);
        SkillLevelUpDescText.SetText("{SkillReinforceDesc2}");
    }

    void OpenReinforcement(int slot)
    {
        if (_heroData is not { } hero || !MenuConfigManager.Instance.CheckUnlockCondition("SkillReinforce", true))
            return;
        DialogManager.Instance.CreatePopup(
            "SkillReinforcePopup",
            "{SkillReinforce}",
            [hero, slot, onReinforced],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label(out SkillLevelUpDescText).Colored(Palette.Muted).Wrapping(),
                // In a frame reaching a taller window's foot the rows keep their own height and the gaps between them
                // grow, up to a most, the block standing in the middle of what is left.
                PageRoom.Rest(),
                PageRoom.Spaced(
                    Repeat(out HeroSkillListItems, ConstVar.MaxHeroSkillCount, _ => Make<HeroSkillListItem>()),
                    out var gapsFollow
                ),
                PageRoom.Gap(),
                Divider("{SkillPassive}"),
                // The heading above says what it is, so the row carries no tag of its own.
                Make(new HeroPassiveSkillListItem { Tagged = false }).As(out PassiveSkillListItem).Stretch(),
                PageRoom.Rest()
            )
            .With(gapsFollow);
}
