/*
 * Fills the turn-order strip from the stage's data and keeps it in step with the battle through
 * static events. OnCompleteSetStage empties and rebuilds the strip; after that, a channelling buff
 * or a change of position adds a single icon. Each icon gets the track's length and the select
 * centre from its Init call. JustAfterWaitOrder_Handler leads to ShowNextHero(true), which shades
 * the strip and marks up to two portraits, and MicroCmds_BeginOrder_Handler takes the marks away
 * again. Portraits are spawned in LeftSideTeamContainer alone, where Icons and OnLateUpdate look
 * for them.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Battle;

/// <summary>
/// The turn-order strip: a portrait for every unit, which travels to the strip's end as the unit's gauge fills, so
/// that their order shows who acts next. On the player's turn it marks the acting unit and the one after it.
/// </summary>
public sealed partial class BattleHeroesStatusBar : SceneSingleton<BattleHeroesStatusBar>
{
    public Template<BattleHeroIcon> BattleHeroIconTemplate = TemplateOf<BattleHeroIcon>();
    public Template<BattleHeroIconForNextHero> BattleHeroIconForNextHeroTemplate =
        TemplateOf<BattleHeroIconForNextHero>();
    /// <summary>
    /// Layout assigns these nodes through its As(out ...) calls, so they are null until it has run.
    /// </summary>
    public Node LeftSideTeamContainer = null!;
    public Node RightSideTeamContainer = null!;
    public Template<BattleSkillIcon> BattleSkillIconTemplate = TemplateOf<BattleSkillIcon>();
    public Node LeftSideTeamChannelingContainer = null!;
    public Node RightSideTeamChannelingContainer = null!;
    public Node Bar = null!;
    public Node SelectCenter = null!;
    public Node NextAreaInfoContainer = null!;
    public Node AlphaCoverForNextHero = null!;

    /// <summary>Marks the select centre while a unit's portrait stands there.</summary>
    public Node NowBadge = null!;

    /// <summary>The channel icons' own track, shown while any unit channels.</summary>
    public Node ChannelGroove = null!;

    /// <summary>
    /// What ShowNextHero was last asked for: marks are built only on the change to shown and
    /// removed only on the change back.
    /// </summary>
    bool _showingNextHero;
    /// <summary>
    /// Holds the watches that keep the marks over their portraits.
    /// </summary>
    readonly CompositeDisposable _disposable = [];

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    /// <summary>
    /// False as well while there is no play panel, since the pattern fails on null.
    /// </summary>
    static bool IsAuto => Battle_Panel_Play.InstanceOrNull is { AutoMode.Value: true };

    public IEnumerable<BattleHeroIcon> Icons =>
        LeftSideTeamContainer.Children.Select(child => child.Get<BattleHeroIcon>()).OfType<BattleHeroIcon>();

    public IEnumerable<BattleHeroIconForNextHero> NextHeroMarks =>
        AlphaCoverForNextHero
            .Children.Select(child => child.Get<BattleHeroIconForNextHero>())
            .OfType<BattleHeroIconForNextHero>();

    public void OnCompleteSetStage(JSONNode stageData)
    {
        // Undoes the hiding by OnGoToNextWaveStart. The containers are emptied before they are
        // filled, or the units of the stage before would stand beside the new ones.
        Node.IsActive = true;
        foreach (
            var container in (Node[])
                [
                    LeftSideTeamContainer,
                    RightSideTeamContainer,
                    LeftSideTeamChannelingContainer,
                    RightSideTeamChannelingContainer,
                ]
        )
            container.DestroyChildren();
        foreach (var hero in UnitsOf(stageData.Peek("GodHeroes")))
            AddIcon(hero);
        // At the start only the living units' channels go on the track.
        foreach (var hero in UnitsOf(stageData.Peek("LiveHeroes")))
        {
            AddIcon(hero);
            // Takes the first channel of the list; a unit with an empty list gets no channel icon.
            if (hero.GetAllBuffAuraData(Hero.BuffSwitch.Channeling) is [var channel, ..])
                AddChannelingBuff(hero, channel);
        }
    }

    /// <summary>
    /// Looks each record's Id up in the HeroManager; a record whose unit is not found drops out
    /// through OfType.
    /// </summary>
    static IEnumerable<Hero> UnitsOf(JSONNode records) =>
        records.Childs.Select(record => HeroManager.Instance.GetHero(record.Peek("Id").Value)).OfType<Hero>();

    /// <summary>A channelling unit shows on the channel track in place of its portrait.</summary>
    public void AddChannelingBuff(Hero hero, Hero.BuffAuraData bad)
    {
        // The unit's direction of travel picks the track. The length handed on is the Bar's width,
        // which Layout sets to Travel, 340.
        var icon = BattleSkillIconTemplate.Spawn(
            hero.IsBattleHeroIcon_MovingFromLeftToRight
                ? LeftSideTeamChannelingContainer
                : RightSideTeamChannelingContainer
        );
        icon.Node.LocalScale = Vector3.One;
        icon.Init(hero, bad, Bar.Box.Size.X, SelectCenter);
    }

    public void ShowNextHero(bool show)
    {
        // Ends the old watches before any mark is destroyed, so that none moves a mark that is
        // gone. Clear leaves the collection usable for the next marks, where Dispose would not.
        _disposable.Clear();
        if (show && !_showingNextHero && Battle_Panel_Play.InstanceOrNull?.SelectedHero is { } selected && !IsAuto)
            MarkNextHeroes(selected);
        else if (!show && _showingNextHero)
        {
            AlphaCoverForNextHero.DestroyChildren();
            AlphaCoverForNextHero.IsActive = false;
        }
        _showingNextHero = show;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed at creation rather than on enabling: the strip turns its own node off between
        // waves and must still hear CompleteSetStage_Handler to come back. These events are
        // static, so each needs its counterpart in OnDestroyed, or they would keep a destroyed
        // strip reachable and call it.
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStage;
        BattleSceneManager.GoToNextWaveStart_Handler += OnGoToNextWaveStart;
        BattleSceneManager.BattleEndHandler += OnBattleEnd;
        Hero.BuffAddedHandler += OnBuffAdded;
        Hero.PositionChangedHandler += OnPositionChanged;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnBeginOrder;
        BattleProgressManager.JustAfterWaitOrder_Handler += OnJustAfterWaitOrder;
        AlphaCoverForNextHero.IsActive = false;
    }

    protected override void OnDestroyed()
    {
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;
        BattleSceneManager.GoToNextWaveStart_Handler -= OnGoToNextWaveStart;
        BattleSceneManager.BattleEndHandler -= OnBattleEnd;
        Hero.BuffAddedHandler -= OnBuffAdded;
        Hero.PositionChangedHandler -= OnPositionChanged;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnBeginOrder;
        BattleProgressManager.JustAfterWaitOrder_Handler -= OnJustAfterWaitOrder;
        _disposable.Dispose();
        base.OnDestroyed();
    }

    protected override void OnEnabled()
    {
        // A test scene has no strip. Elsewhere the label for the next turns shows only while auto
        // mode is off, and the watch lasts as long as the strip is enabled.
        if (BattleSceneManager.IsTestScene)
            Node.IsActive = false;
        else if (Battle_Panel_Play.InstanceOrNull is { } screen)
            screen.AutoMode.Watch(auto => NextAreaInfoContainer.IsActive = !auto).WhileEnabled(this);
    }

    // After every icon has taken its place this frame: the badge names the one that acts, so with none it waits.
    protected override void OnLateUpdate()
    {
        var lifted = false;
        foreach (var child in LeftSideTeamContainer.Children)
            lifted |= child.IsLive && child.Get<BattleHeroIcon>() is { IsLifted: true };
        NowBadge.IsActive = lifted;
        var channels = HasLive(LeftSideTeamChannelingContainer) || HasLive(RightSideTeamChannelingContainer);
        // Written only on a change, though the tracks are looked through each frame.
        if (ChannelGroove.IsActive != channels)
            ChannelGroove.IsActive = channels;
    }

    static bool HasLive(Node container)
    {
        foreach (var child in container.Children)
            if (child.IsLive)
                return true;
        return false;
    }

    /// <summary>
    /// Time left until the gauge is full: 12.5 against a play time of 10 gives 2.5. It falls below
    /// zero once that moment has passed.
    /// </summary>
    static double TimeToTurn(Hero hero) => hero.NextActionGageFullTime - Battle.PlayTime.Value;

    void AddIcon(Hero hero)
    {
        var icon = BattleHeroIconTemplate.Spawn(LeftSideTeamContainer);
        icon.Node.LocalScale = Vector3.One;
        icon.Init(hero, Bar.Box.Size.X, SelectCenter);
    }

    void MarkNextHeroes(Hero selected)
    {
        AlphaCoverForNextHero.DestroyChildren();
        AlphaCoverForNextHero.IsActive = true;
        // Sorted with the longest wait first, so the soonest stands last: waits of 4, 0 and 2.5
        // become 4, 2.5, 0.
        var byTimeLeft = Icons
            .Where(icon => icon.Hero is not null)
            .OrderByDescending(icon => TimeToTurn(icon.Hero!))
            .ToList();
        if (byTimeLeft is not [.., var soonest])
            return;
        Mark(soonest, selected);
        // The runner-up is marked only when the soonest is the selected hero itself; in the
        // example that is the one with 2.5. The pattern needs two portraits, so a lone one gets no
        // second mark.
        if (soonest.Hero == selected && byTimeLeft is [.., var next, _])
            Mark(next, selected);
    }

    void Mark(BattleHeroIcon icon, Hero selected)
    {
        // Not null here, since MarkNextHeroes leaves out icons without a hero.
        var hero = icon.Hero!;
        var mark = BattleHeroIconForNextHeroTemplate.Spawn(AlphaCoverForNextHero);
        _disposable.Add(
            icon.IconTransformChanged.Watch(_ =>
            {
                // The mark is placed by its offset from the cover's centre: a portrait centred at
                // x 700 over a cover centred at 500 puts it at 200.
                mark.Node.Box.AnchoredPosition =
                    icon.IconRect.Box.Bounds.Center - AlphaCoverForNextHero.Box.Bounds.Center;
                mark.Icon.Node.LocalScale = icon.IconRect.LocalScale;
            })
        );
        mark.Init(
            hero.CurrentHeroDirectionIndex,
            TimeToTurn(hero),
            hero.Alliance,
            hero == selected,
            hero.GetBuffCount(Hero.BuffSwitch.OneMoreOrder) > 0
        );
    }

    void OnGoToNextWaveStart() => Node.IsActive = false;

    // Nobody's turn comes any more; the victory or the defeat has the screen.
    void OnBattleEnd(string winnerTeam, bool bSurrender, JSONNode rewards) => Node.IsActive = false;

    void OnBuffAdded(Hero hero, Hero.BuffAuraData bad)
    {
        if (bad.BuffSwitch == Hero.BuffSwitch.Channeling)
            AddChannelingBuff(hero, bad);
    }

    /// <summary>
    /// Gives a portrait to a unit that takes a position after the stage was set. An empty position
    /// is passed over, and the check by HeroId keeps a unit that merely moves from getting a second
    /// portrait.
    /// </summary>
    void OnPositionChanged(Hero hero, string pos)
    {
        if (pos != "" && !Icons.Any(icon => icon.Hero?.HeroId == hero.HeroId))
            AddIcon(hero);
    }

    void OnBeginOrder(JSONNode command) => ShowNextHero(false);

    /// <summary>
    /// The hero passed in is not used: ShowNextHero asks the play panel for its selected one.
    /// </summary>
    void OnJustAfterWaitOrder(Hero hero) => ShowNextHero(true);
}
