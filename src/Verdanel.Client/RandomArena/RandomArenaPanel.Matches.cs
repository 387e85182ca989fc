using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;
using WaitingType = Verdanel.Client.Modes.WaitingPanel.WAITING_TYPE;

namespace Verdanel.Client.Modes;

// The run's practice, matchmaking and abandoning, which the run view's buttons start.
partial class RandomArenaPanel
{
    /// <summary>The join always names these three, whatever the run's own; the run's reach the world from team selection.</summary>
    public static readonly string[] JoinMasterSkillIndices = ["HealingPotion", "AntiMagicPotion", "BraveryPotion"];

    /// <summary>The fallback to the computer and the cancel of one matchmaking; a cancel or a hidden screen drops it.</summary>
    readonly SerialDisposable _matchWaiting = new();

    /// <summary>Whether a fallback to the computer is still to come.</summary>
    public bool IsWaitingForFallback => _matchWaiting.Disposable is { } waiting && !IsDisposed(waiting);

    static bool IsDisposed(IDisposable group) => group is CompositeDisposable { IsDisposed: true };

    void StopMatchWaiting() => _matchWaiting.Disposable = null;

    void OnClickTrain()
    {
        if (!Account.IsAllMasterSkillSelected(GAME_MODE.RandomArena, ""))
        {
            DialogManager.Instance.CreateMessage("SelectMasterSkill");
            return;
        }
        DialogManager.Instance.CreatePopup(RandomArenaFriendlyMatchPopup.PopupName, "{RandomArenaPractice}", []);
    }

    /// <summary>Practice against the computer without a nickname, or against the friend it names.</summary>
    public void StartPractice(string nickname)
    {
        if (nickname.Length == 0)
        {
            Http.StartRandomArenaPractice_AsObservable().Take(1).UntilDestroyed(this).Watch(_ => { }, _ => { });
            return;
        }
        ShowWaiting(new(WaitingType.RandomArenaFriendlyMatch, LeaveFriendlyPractice, null, null, nickname));
        Http.JoinRandomArenaFriendlyPractice_AsObservable(nickname)
            .Take(1)
            .UntilDestroyed(this)
            .Watch(
                _ => { },
                error =>
                {
                    HideWaiting();
                    if (error is HTTPNetworkManager.RequestException { err: "AlreadyInAnotherGame" } refusal)
                        Http.PopupErrorMessage(refusal.errType, refusal.err);
                    else
                        Http.ProcessRequestError(error);
                }
            );
    }

    void LeaveFriendlyPractice(Action onLeft, Action onFailed) =>
        Http.LeaveRandomArenaFriendlyPractice_AsObservable()
            .Take(1)
            .UntilDestroyed(this)
            .Watch(_ => onLeft(), _ => onFailed());

    void OnClickJoinMatch()
    {
        if (!Account.IsAllMasterSkillSelected(GAME_MODE.RandomArena, ""))
        {
            DialogManager.Instance.CreateMessage("SelectMasterSkill");
            return;
        }
        Http.JoinRandomArenaMatch_AsObservable(JoinMasterSkillIndices)
            .UntilDestroyed(this)
            .Watch(_ => OnJoined(), _ => { });
    }

    void OnJoined()
    {
        var waiting = new CompositeDisposable();
        _matchWaiting.Disposable = waiting;
        ShowWaiting(new(WaitingType.RandomArena_Pvp, CancelMatch, null, null, null));
        if (RandomArenaMainPanel.FindingOpponentRealTimeToggleButton.IsOn)
            return;
        waiting.Add(
            Timers
                .After(Tables.UserConfigInfo.GetFloat("RandomArenaMatchWaitingSeconds"))
                .Watch(() =>
                {
                    StopMatchWaiting();
                    ShowWaiting(new(WaitingType.RandomArena_AI, CancelMatch, null, null, null));
                })
        );
    }

    /// <summary>Leaves the queue, then refreshes and runs what the waiting panel asked for; a refusal runs the other.</summary>
    void CancelMatch(Action onLeft, Action onFailed)
    {
        StopMatchWaiting();
        Http.LeaveRandomArenaMatch_AsObservable()
            .UntilDestroyed(this)
            .Watch(
                _ =>
                {
                    UpdateData();
                    onLeft();
                },
                _ => onFailed()
            );
    }

    void OnClickAbandon()
    {
        var message = Util.FormatTranslationString(
            "RandomArenaGiveUpConfirmMessage",
            RandomArenaData["WinCount"].AsInt
        );
        DialogManager.Instance.CreateYesNoPopup(
            null,
            message,
            () => Http.AbandonRandomArena_AsObservable().UntilDestroyed(this).Watch(_ => UpdateData(), _ => { })
        );
    }

    // The waiting panel covers this screen and keeps it active, so that the fallback's timer runs on; shown again, it
    // takes its new parameters.
    static void ShowWaiting(WaitingPanel.WaitingPanelParams_ waiting) =>
        PanelLayerManager.Instance.ShowPanel(PanelType.Waiting, null, [waiting]);

    static void HideWaiting()
    {
        if (PanelLayerManager.Instance.IsExistPanelObject(PanelType.Waiting) is { } waiting)
            PanelLayerManager.Instance.HideTopOrAllSpecificPanels(waiting);
    }
}
