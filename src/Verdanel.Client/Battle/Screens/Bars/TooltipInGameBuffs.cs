/*
 * Lists the buffs of one unit in a tooltip, taking them from the list on the unit's bar. Init
 * builds all the rows, and runs again whenever that unit gains or loses a buff, so no row is ever
 * patched on its own. Between rebuilds only the time left changes, through a play time
 * subscription per row. The tooltip goes when its unit dies or when an order begins.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guide;

namespace Verdanel.Client.Battle;

/// <summary>Every buff of one unit, with its grade, the time that it has left and what it does. It stays current.</summary>
public sealed class TooltipInGameBuffs : TooltipParent
{
    public Template BuffContainerTemplate = new("BuffRow", Row);
    public CustomText HeroName = null!;
    public Node BuffContainer = null!;

    Hero? _targetHero;
    /// <summary>
    /// Holds the clock subscriptions of the rows now shown, one per row.
    /// </summary>
    CompositeDisposable _disposable = [];

    public Hero? TargetHero => _targetHero;

    public void Init(Hero hero)
    {
        _targetHero = hero;
        // A unit without a bar gives null here, which ends as an empty list and the "no buffs"
        // text.
        var groups = hero.UiBar?.BuffList.GetBuffInfoMultiDictionary().GetDictionary();
        _disposable.Dispose();
        // A disposed CompositeDisposable at once disposes whatever is added to it, so the new rows
        // need a fresh one.
        _disposable = [];
        // Walks a copy, as destroying a row changes Children. The old rows must be gone before the
        // count below, which decides whether the unit has no buffs.
        foreach (var row in BuffContainer.Children.ToList())
            row.DestroyNow();
        HeroName.SetText(
            "{0} {1}",
            CustomText.translateTextWithParams("{Lv.}", hero.Level),
            hero.GetJSONData("Name")?.Value ?? ""
        );
        List<List<UI_BuffList.UIBUFF_INFO>> shown = groups is null ? [] : [.. groups.Values];
        // Decided over all groups first, because every row must agree on whether the "MAX" column
        // takes up room.
        var anyAtBound = shown.Exists(group => UI_BuffIcon.IsAtBound(SumOf(group)));
        foreach (var group in shown)
        foreach (var entry in group)
            AddRow(entry, anyAtBound, UI_BuffIcon.IsAtBound(SumOf(group)));
        if (BuffContainer.Children.Count == 0)
            HeroName.Value += "\n" + CustomText.translateText("{NoBuffInfo}");
    }

    /// <summary>"0.53" under a second, else whole seconds: "12".</summary>
    public static string SecondsLeft(double seconds) => TextFormat.Number(seconds, seconds < 1 ? "F2" : "F0");

    protected override void OnCreated()
    {
        base.OnCreated();
        // These handlers hear of every unit, so each one that is given a unit compares it with the
        // tooltip's own.
        Hero.BuffAddedHandler += OnBuffAdded;
        Hero.BuffRemovedHandler += OnBuffRemoved;
        Hero.DiedHandler += OnDied;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnBeginOrder;
    }

    protected override void OnDestroyed()
    {
        Hero.BuffAddedHandler -= OnBuffAdded;
        Hero.BuffRemovedHandler -= OnBuffRemoved;
        Hero.DiedHandler -= OnDied;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnBeginOrder;
        _disposable.Dispose();
    }

    /// <summary>
    /// Grades are added with their signs: 3 and 2 reach the upper bound of 5, while 3 and -3 cancel
    /// to 0.
    /// </summary>
    static float SumOf(List<UI_BuffList.UIBUFF_INFO> group) => group.Sum(entry => entry._Grade);

    void OnBuffAdded(Hero hero, Hero.BuffAuraData bad)
    {
        if (hero == _targetHero)
            Init(hero);
    }

    void OnBuffRemoved(Hero hero, Hero.BuffAuraData bad)
    {
        if (hero == _targetHero)
            Init(hero);
    }

    void OnDied(Hero hero)
    {
        if (hero == _targetHero)
            TooltipManager.RemoveTooltip(this);
    }

    void OnBeginOrder(JSONNode info) => TooltipManager.RemoveTooltip(this);

    void AddRow(UI_BuffList.UIBUFF_INFO entry, bool anyAtBound, bool groupAtBound)
    {
        var row = BuffContainerTemplate.Spawn(BuffContainer);
        var max = row.FindDeep("Max")!;
        max.IsActive = anyAtBound;
        // A row below the bound keeps an empty label of fixed width, so that its description lines
        // up with those of rows marked "MAX".
        max.Require<CustomText>().Value = groupAtBound ? "MAX" : "";
        var picture = Tables.BuffInfo.Get(entry.BuffIndex);
        var icon = row.FindDeep("BuffIcon")!;
        icon.IsActive = picture.Peek("BuffIcon").Value != "";
        if (icon.IsActive)
            TextureAtlasManager.Instance.GetImage(
                TextureAtlasManager.KIND.BUFF,
                picture.Peek("BuffIcon").Value,
                icon.FindDeep("Picture")!.Require<AtlasRawImage>(),
                true
            );
        var grade = icon.FindDeep("Grade")!;
        // Shows this buff's own grade, not its group's sum, and without its sign; a grade of 0
        // shows nothing.
        grade.IsActive = entry._Grade != 0;
        grade.Require<CustomText>().Value = Util.BuffGradeTextFormat(MathF.Abs(entry._Grade));
        var description = row.FindDeep("Description")!.Require<CustomText>();
        var what = Util.DecodeDescription(picture, "Description", entry.SkillLevel, null);
        // The effect text is decoded once, and only the seconds are worked out anew as the clock
        // moves: an end time of 30 at clock 18 gives "12".
        _disposable.Add(
            BattleSceneManager.Instance.PlayTime.Watch(clock =>
                description.SetText("{InGameBuff_ForSecond}, {1}", SecondsLeft(entry.BuffEndTime - clock), what)
            )
        );
    }

    // Wide enough that a buff's time and effect take one line, so that a unit's many buffs still leave the tooltip
    // clear of the window's top and foot.
    protected override Node Layout() =>
        TooltipFrame(Strong(out HeroName).Wrapping(), Hairline(), Column(out BuffContainer, Space.Tiny)).Width(470);

    /// <summary>
    /// AddRow finds these nodes by name, so a name changed here must change there too.
    /// </summary>
    static Node Row() =>
        ListRow(
            Stack(
                    AtlasIcon(32, TextureAtlasManager.KIND.BUFF).Named("Picture"),
                    Strong("", TextSize.Tiny).Named("Grade").At(Anchor.BottomRight, 2, -4)
                )
                .Named("BuffIcon")
                .Size(32),
            Strong("", TextSize.Tiny).Colored(Palette.Highlight).Named("Max").Width(34),
            Label("", TextSize.Small).Wrapping().Named("Description").Grow()
        );
}
