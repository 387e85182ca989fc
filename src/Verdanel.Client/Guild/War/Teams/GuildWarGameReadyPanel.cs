using System.Reactive.Disposables;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The screen on which a member of the guild war arranges ten attack teams during the preparation and saves them.
/// It has no mode and no start: the save keeps the teams on the server and a copy on the device, and each showing
/// brings back the server's teams, or else that copy.
/// </summary>
public sealed partial class GuildWarGameReadyPanel : SceneSingleton<GuildWarGameReadyPanel>, ISortedHeroList
{
    const double SaveThrottleSeconds = 1;

    readonly CompositeDisposable _disposable = [];
    readonly List<IDisposable> whileShown = [];

    /// <summary>The saved teams no longer match the heroes: one is gone, or its combat power changed.</summary>
    public ReactiveValue<bool> _ChangedHeroCombatPower { get; } = new(false);

    public ReactiveValue<HEROSORT_TYPE> CurrentSortType { get; } = new(HEROSORT_TYPE.CombatPowerDown);

    static GuildWarManager War => GuildWarManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The teams that the server holds for the player; empty when none was saved.</summary>
    static JSONNode ServerTeams => War.ApplicationTeams is { Count: > 0 } teams ? teams : new JSONArray();

    static bool HasServerTeams => ServerTeams.Count > 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        CreateSortChoices();
        SaveTeamButton.Clicked.ThrottleFirst(SaveThrottleSeconds).Watch(_ => OnClickSave()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        SelectedHeroList.Init();
        ScrollHeroListToTop();
        CreateHeroList();
        SortHeroList();
        InitSelectedHero();
        whileShown.Add(_ChangedHeroCombatPower.Watch(_ => UpdateSaveButtonActive()));
        whileShown.Add(SelectedHeroList.Changed.Watch(_ => UpdateSaveButtonActive()));
        StartCountdown();
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(CheckLeaving);
    }

    protected override void OnDisabled()
    {
        whileShown.ForEach(watch => watch.Dispose());
        whileShown.Clear();
        _disposable.Clear();
        StopRoutine(nameof(TryAutoSelectHeroRoutine));
        GuildWarEmptySlot.ClearDragged();
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(null);
        HeroListDisplayedLayout.SwitchOffRows();
    }

    protected override void OnDestroyed()
    {
        _disposable.Dispose();
        base.OnDestroyed();
    }

    /// <summary>Active during the preparation while there is something to save: no teams yet, or changed ones.</summary>
    public void UpdateSaveButtonActive()
    {
        var open = RanksOpen;
        var active = open && (!HasServerTeams || _ChangedHeroCombatPower.Value || SelectedHeroList.Changed.Value);
        SaveTeamButton.IsInteractable = active;
        SaveTeamButtonEffect.IsActive = active;
        ShowRanksOpen(open);
    }

    /// <summary>The companies can be arranged and saved only during the preparation.</summary>
    internal static bool RanksOpen => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Prepare;

    /// <summary>
    /// Once the ranks are closed, nothing arranged here can be saved: filling and clearing the companies stand greyed
    /// under the line that says so, and the empty places no longer invite a hero.
    /// </summary>
    void ShowRanksOpen(bool open)
    {
        AutoSelectHeroButton.IsInteractable = open;
        DeselectAllHeroButton.IsInteractable = open;
        foreach (var slot in SelectedHeroList.Slots)
            slot.Inviting = open;
        // The heroes of the list stand dimmed too, since none of them can join a company now.
        foreach (var icon in _GuildWarGameReadyHeroIcons)
            icon.RefreshCover();
        // Closed ranks with nothing in them say so in words, in place of thirty empty places.
        var none = !open && SelectedHeroList.SelectedHeroCount.Value == 0;
        NoSavedTeamsNotice.IsActive = none;
        SelectedHeroList.Node.Box.MaxSize = none ? new(float.PositiveInfinity, 0) : Vector2.PositiveInfinity;
        (TeamPanel.Box.Grow, TeamPanel.Box.Yields) = none ? (0, true) : (1, false);
        foreach (var team in SelectedHeroList.TeamRows)
            team.Node.GetOrAdd<GroupAlpha>().Alpha = none ? 0 : 1;
        // The folded list's scroll bar goes with it, out of sight and out of reach.
        var list = SelectedHeroList.Node.GetOrAdd<GroupAlpha>();
        (list.Alpha, list.TakesHits) = none ? (0, false) : (1, true);
    }

    /// <summary>The server's teams, or else the copy on the device; either way the restored teams count as unchanged.</summary>
    public void InitSelectedHero()
    {
        if (HasServerTeams)
        {
            _ChangedHeroCombatPower.Value = false;
            foreach (var (slot, heroId, combatPower) in GuildWarTeamRules.ServerTeams(ServerTeams))
            {
                var icon = FirstSelectable(heroId);
                if (icon is not null && slot >= 0)
                    TrySelectHero(icon, slot);
                if (icon is null || icon.HeroData!.CombatPower.Value != combatPower)
                    _ChangedHeroCombatPower.Value = true;
            }
        }
        else
        {
            var copy = MyAccountInfo.Instance.GetString(GuildWarTeamRules.SelectedHeroesSettingKey, "");
            foreach (var (slot, heroId) in GuildWarTeamRules.ReadLocalCopy(copy))
                if (FirstSelectable(heroId) is { } icon)
                    TrySelectHero(icon, slot);
        }
        SelectedHeroList.InitChanged();
    }

    void StartCountdown()
    {
        _disposable.Clear();
        TickCountdown();
        _disposable.Add(Timers.Every(1).Watch(_ => TickCountdown()));
    }

    void TickCountdown()
    {
        var step = War.GuildWarState.Value;
        if (step.GuildWarStateType == GuildWarStateType.Prepare)
        {
            LeftTimeText.SetText(
                "{GuildWar_LeftTime_MatchStart}",
                TimeManager.GetLeftTimeInFormatToDayHHMM(step.EndAt, true)
            );
            UpdateSaveButtonActive();
            return;
        }
        LeftTimeText.SetText("{GuildWar_SaveTeam_TimeOver}");
        UpdateSaveButtonActive();
        _disposable.Clear();
    }

    void OnClickSave()
    {
        if (!SaveTeamButton.IsInteractable)
            return;
        if (SelectedHeroList.SelectedHeroCount.Value >= GuildWarTeamRules.MAX_SELECTABLE_HERO_COUNT)
        {
            SaveTeam();
            return;
        }
        Dialogs.CreateYesNoPopup(
            "{GuildWar_SaveTeam_EmptySlot_Alert_Title}",
            Util.GetTs("GuildWar_SaveTeam_EmptySlot_Alert_Message"),
            SaveTeam
        );
    }

    public void SaveTeam()
    {
        var teams = SelectedHeroList.GetTeams();
        HTTPNetworkManager
            .Instance.GuildWarTeamsSet_AsObservable(teams)
            .Watch(
                _ =>
                {
                    HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch(onError: _ => { });
                    Dialogs.CreateMessage("GuildWar_SaveTeam_Completed");
                    PanelLayerManager.Instance.HideCurrentPanel();
                },
                // The common handler has shown the refusal; the arrangement stays for another try.
                _ => { }
            );
    }

    /// <summary>What the back button asks first, while this screen is on top.</summary>
    void CheckLeaving(Action leave)
    {
        if (!HasServerTeams)
            Dialogs.CreateMessageWithAction("GuildWar_ConfirmExitWithoutSaveFirstTeam", leave, () => { });
        else if (!SaveTeamButton.IsInteractable)
            leave();
        else
            Dialogs.CreateMessageWithAction("GuildWar_ConfirmExitWithoutSaveChangedTeam", leave, () => { });
    }

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(CheckLeaving);
    }

    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel != Node)
            return;
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(null);
        GuildWarEmptySlot.ClearDragged();
    }
}
