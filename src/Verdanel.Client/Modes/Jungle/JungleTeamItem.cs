using System.Reactive.Disposables;
using static Verdanel.Client.Modes.JungleRules;

namespace Verdanel.Client.Modes;

/// <summary>One hunting team of the jungle's list: locked with its price, resting, out with its countdown, or back.</summary>
public sealed partial class JungleTeamItem : Component
{
    int _teamNumber;
    int _unlockCost;
    readonly CompositeDisposable _leftTimeDisposable = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public int Number => _teamNumber;

    /// <summary>The list that this slot belongs to, which rations the reads of finished hunts.</summary>
    public JungleTeamListPanel Owner { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        LockedInfo.CostButton_.Clicked.Watch(OnClickUnlock).WhileAlive(this);
        DoNothingInfo.SelectMap.Clicked.Watch(OnClickSelectMap).WhileAlive(this);
        OngoingInfo.DisplayTeamStatus.Clicked.Watch(OnClickTeamStatus).WhileAlive(this);
        CanReceiveRewardInfo.DisplayTeamStatus.Clicked.Watch(OnClickTeamStatus).WhileAlive(this);
        CanReceiveRewardInfo.ReceiveReward.Clicked.Watch(OnClickReceiveReward).WhileAlive(this);
    }

    protected override void OnDisabled()
    {
        _leftTimeDisposable.Clear();
        base.OnDisabled();
    }

    /// <summary>Draws the team; only <paramref name="canUnlock"/> lets its hire be pressed. True when it is locked.</summary>
    public bool Init(int teamNumber, bool canUnlock)
    {
        var row = Tables.JungleTeamInfo.Get($"{teamNumber}");
        _unlockCost = Tables.MagicGemCostInfo.GetCost(row["MagicGemCostIndex"].Value);
        var team = Account.GetJungleTeamInfo(teamNumber);
        _teamNumber = teamNumber;
        TeamNumber.SetText("{Jungle_TeamNumber}", teamNumber);
        var state = StateOf(team);
        // A countdown lasts as long as its team is shown out hunting.
        _leftTimeDisposable.Clear();
        LockedInfo.Container.IsActive = state == SlotState.Locked;
        CanReceiveRewardInfo.Container.IsActive = state == SlotState.RewardReady;
        OngoingInfo.Container.IsActive = state == SlotState.Hunting;
        DoNothingInfo.Container.IsActive = state == SlotState.Idle;
        switch (state)
        {
            case SlotState.Locked:
                LockedInfo.CostButton_.SetCost(_unlockCost, MyEnum.CostType.MagicGem);
                LockedInfo.CostButton_.IsInteractable = canUnlock;
                LockedInfo.StateText.SetText("{Jungle_Locked}");
                LockedInfo.RequireUserLevel.SetText("{Lv.}", row["RequireUserLevel"].AsInt);
                // The server judges the level; the slot only shows in red a level that the master has not reached.
                var levelShort = Account.Level.Value < row["RequireUserLevel"].AsInt;
                LockedInfo.RequireUserLevel.Color = levelShort ? Palette.Bad : Palette.Text;
                // A price that the master's level does not allow yet keeps its gold, greyed, beside the level asked.
                LockedInfo.CostButton_.Unready = levelShort;
                break;
            case SlotState.RewardReady:
                ShowMap(team!, CanReceiveRewardInfo.JungleMapIconContainer);
                break;
            case SlotState.Hunting:
                ShowMap(team!, OngoingInfo.JungleMapIconContainer);
                StartCountdown(team!);
                break;
        }
        TitleBar.Container.IsActive = state is SlotState.Hunting or SlotState.RewardReady;
        return state == SlotState.Locked;
    }

    /// <summary>Says, on a locked team whose hire cannot be pressed yet, which team is to be hired before it.</summary>
    public void AwaitHireOf(int earlierTeam) => LockedInfo.StateText.SetText("{Jungle_HireFirst}", earlierTeam);

    /// <summary>A resting team's choice of a ground is the screen's main action only on the first resting team.</summary>
    public void Lead(bool lead) => DoNothingInfo.SelectMap.Reskin(lead ? Skin.MainButton : Skin.PlainButton);

    void ShowMap(JSONNode team, Node container)
    {
        var index = team["JungleMapIndex"].Value;
        TitleBar.TitleText.SetText(Tables.JungleMapInfo.Get(index)["Name"].Value);
        foreach (var child in container.Children.ToList())
            child.Destroy();
        DynamicItem.GetJungleMapIcon(index, 0, container, false, false);
    }

    void StartCountdown(JSONNode team)
    {
        var map = Tables.JungleMapInfo.Get(team["JungleMapIndex"].Value);
        Timers.Every(1).StartWith(0).Watch(_ => Tick(team, map)).AddTo(_leftTimeDisposable);
    }

    void Tick(JSONNode team, JSONNode map)
    {
        var (left, done) = CountdownOf(team, map);
        if (done < 1)
        {
            OngoingInfo.LeftTime.Value = TimeManager.GetLeftTimeInFormat(left);
            OngoingInfo.Progress.FillAmount = done;
            return;
        }
        OngoingInfo.LeftTime.SetText("{Complete}");
        OngoingInfo.Progress.FillAmount = 1;
        // A read refused because another has just gone out leaves the countdown to ask again at its next tick.
        if (Owner.TryReadEndedHunts())
            _leftTimeDisposable.Clear();
    }

    void OnClickUnlock() =>
        Dialogs.CreateCostConfirmPopup(
            "{Jungle_UnlockConfirmTitle}",
            Util.FormatTranslationString("Jungle_UnlockConfirm", _unlockCost),
            _unlockCost,
            MyEnum.CostType.MagicGem,
            Unlock
        );

    void Unlock() =>
        Http.Post("/jungle/team/unlock", new() { ["TeamNumber"] = _teamNumber })
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(_ => Http.GetJungleInfo_AsObservable().Watch(_ => { }, _ => { }), _ => { });

    void OnClickSelectMap()
    {
        var number = _teamNumber;
        PanelLayerManager.Instance.ShowPanel(
            MyEnum.PanelType.JungleSelectMap,
            () => JungleSelectMapPanel.Instance.Init(number)
        );
    }

    void OnClickTeamStatus()
    {
        var number = _teamNumber;
        PanelLayerManager.Instance.ShowPanel(
            MyEnum.PanelType.JungleTeamStatus,
            () => JungleTeamStatusPanel.Instance.Init(number)
        );
    }

    void OnClickReceiveReward()
    {
        Dialogs.CreateCommonRewardComplexPopupFrame("{Jungle_RewardTitle}");
        Http.JungleRewards_AsObservable(_teamNumber)
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    Dialogs.CreateCommonRewardComplexPopup(
                        "{Jungle_RewardTitle}",
                        "",
                        reply,
                        false,
                        nameof(MyEnum.GetBySomeWhereType.JungleRewards)
                    );
                    Http.GetJungleInfo_AsObservable().Watch(_ => { }, _ => { });
                    GooglePlayGamesManager.IncrementAchievement(MyEnum.GoogleAchievementType.CompleteJungle, 1);
                },
                _ => Dialogs.CloseCommonRewardComplexPopup()
            );
    }

    static DialogManager Dialogs => DialogManager.Instance;
}
