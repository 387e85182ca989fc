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
    Node[] rows = [];
    Node[] seams = [];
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

    // A hero has fewer skills than the slots: a row out of sight takes the gap over it along.
    protected override void OnLateUpdate()
    {
        for (var index = 0; index < seams.Length; index++)
            if (seams[index].IsActive != rows[index + 1].IsActive)
                seams[index].IsActive = rows[index + 1].IsActive;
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

    // The rows hang from the intro line at the gap they have in a window 720 high. A taller frame puts them in a well
    // reaching its foot, as the viewer's skill page does: each band grows by up to about a row's height, the bands
    // touching, so that one line stands between two rows; the passive one keeps its heading's gaps.
    protected override Node Layout()
    {
        const float RowGap = 2 * Space.Medium;
        rows = Repeat(out HeroSkillListItems, ConstVar.MaxHeroSkillCount, _ => Make<HeroSkillListItem>());
        seams = rows.Skip(1).Select(_ => HangsFromTabs.Gap(RowGap)).ToArray();
        // The heading above says what it is, so the row carries no tag of its own.
        var passive = Make(new HeroPassiveSkillListItem { Tagged = false }).As(out PassiveSkillListItem).Stretch();
        var list = Column(
            Space.None,
            [
                rows[0],
                .. rows.Skip(1).Zip(seams).SelectMany(pair => new[] { pair.Second, pair.First }),
                HangsFromTabs.Gap(RowGap),
                Divider("{SkillPassive}"),
                HangsFromTabs.Gap(Space.Medium),
                passive,
            ]
        );
        var well = HangsFromTabs.WellOf(list);
        return Column(
                Space.None,
                Label(out SkillLevelUpDescText).Colored(Palette.Muted).Wrapping(),
                HangsFromTabs.Gap(RowGap),
                well,
                HangsFromTabs.Gap(Space.Medium)
            )
            .With(
                new HangsFromTabs
                {
                    Well = well,
                    Content = list,
                    Least = RowGap,
                    Rows = [.. rows, passive],
                    Seams = seams,
                }
            );
    }
}
