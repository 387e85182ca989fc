using System.Reactive.Disposables;

namespace Verdanel.Client.Modes;

/// <summary>
/// The jungle's entry screen: its six hunting teams, each locked, resting, out or back with spoils, and the day's
/// gauge of hunts. It sends no read when shown: it draws the jungle record that the account holds, at every change.
/// </summary>
public sealed partial class JungleTeamListPanel : SceneSingleton<JungleTeamListPanel>
{
    /// <summary>The least time between two reads for hunts whose countdown has run out, over the whole list.</summary>
    const double EndedHuntReadGap = 1;

    readonly CompositeDisposable _whileShown = [];
    double _lastEndedHuntRead = double.NegativeInfinity;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        foreach (var item in JungleTeamItems)
            item.Owner = this;
        DailyTryRewardGauge_.Init(
            MyEnum.GAME_MODE.Jungle,
            "/jungle/daily/participation-rewards/receive",
            0,
            "",
            () => HTTPNetworkManager.Instance.GetJungleInfo_AsObservable().Watch(_ => { }, _ => { })
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Account.JungleInfo.Watch(_ => UpdateUI()).AddTo(_whileShown);
        Account.Level.Watch(_ => UpdateUI()).AddTo(_whileShown);
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        base.OnDisabled();
    }

    /// <summary>Only the first locked team can be hired; the later ones show their price and wait.</summary>
    public void UpdateUI()
    {
        var canUnlock = true;
        var firstLocked = 0;
        var leadGiven = false;
        for (var i = 0; i < JungleTeamItems.Length; i++)
        {
            var item = JungleTeamItems[i];
            if (item.Init(i + 1, canUnlock))
            {
                if (canUnlock)
                    firstLocked = i + 1;
                else
                    item.AwaitHireOf(firstLocked);
                canUnlock = false;
            }
            else if (item.DoNothingInfo.Container.IsActive)
            {
                item.Lead(!leadGiven);
                leadGiven = true;
            }
        }
        DailyTryRewardGauge_.UpdateUI(Account.JungleInfo.Value);
    }

    /// <summary>
    /// Reads the jungle again for a countdown that has run out, unless such a read went out less than a second ago:
    /// each reply restarts every countdown still running, which would otherwise read again at once.
    /// </summary>
    public bool TryReadEndedHunts()
    {
        if (Time.RealSeconds - _lastEndedHuntRead < EndedHuntReadGap)
            return false;
        _lastEndedHuntRead = Time.RealSeconds;
        HTTPNetworkManager.Instance.GetJungleInfo_AsObservable().Watch(_ => { }, _ => { });
        return true;
    }
}
