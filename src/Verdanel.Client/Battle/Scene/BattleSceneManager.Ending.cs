using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The next wave, the end of the game, and the ways out of the scene and back into it.
partial class BattleSceneManager
{
    /// <summary>The last wave of the tutorial, after which nobody walks on.</summary>
    public const string LastTutorialGame = "TutorialGame_2";

    const float DissolveSeconds = 2;

    // About as long as the winners' walks to their places.
    const float FallenGoneSeconds = 0.4f;
    const float VictoryWalkSpeed = 10;
    const float VictoryCameraSeconds = 2;
    const float VictoryPoseSeconds = 1;

    string winnerTeam = "";
    JSONNode rewards = JSONNode.Missing;

    static DialogManager Dialogs => DialogManager.Instance;

    public void OnGameEndHandler(JSONNode jObject)
    {
        (winnerTeam, rewards) = (jObject["WinnerTeam"].Value, jObject["Rewards"]);
        var (isWon, isSurrender) = (winnerTeam == MyTeam, jObject["Surrender"].AsBool);
        if (Room.GameMode == GAME_MODE.Raid && isWon && !isSurrender)
        {
            // The field's bars, marks and controls go, as under any result: the sharing stands on a quiet field.
            BattleEndHandler?.Invoke(winnerTeam, false, rewards);
            BattleUIShow(false);
            ShowBidding(jObject);
            return;
        }
        var isTutorial = Room.GameMode == GAME_MODE.Tutorial;
        if (!isTutorial)
        {
            SoundManager.InstanceOrNull?.StopAllBgmImmediately();
            SoundManager.InstanceOrNull?.PlayBgm(isWon ? "BGM_Combat_Victory" : "BGM_Combat_Defeat", loop: false);
        }
        if (isTutorial || !isSurrender)
        {
            StartRoutine(BattleEnd_Direction(winnerTeam));
            return;
        }
        BattleEndHandler?.Invoke(winnerTeam, true, rewards);
        ShowResult();
    }

    public IEnumerator<Wait> BattleEnd_Direction(string winnerTeam)
    {
        BattleEndHandler?.Invoke(winnerTeam, false, rewards);
        if (Room.GameMode == GAME_MODE.Tutorial)
        {
            if (!Battle_Panel_Play.Instance.IsTutorialSkipped)
                yield return Wait.For(StartEndTalk());
        }
        else if (winnerTeam == MyTeam)
            yield return Wait.For(Celebrate());
        ShowResult();
    }

    public void ShowResult() => Battle_Panel_Result.Instance.BattleEnd(IsReplay, null);

    /// <summary>After a won raid, or on coming back to one that is still sharing its spoils.</summary>
    public void ShowBidding(JSONNode? gameEnd = null)
    {
        var bidding = Battle_Panel_Bid.Instance;
        bidding.Node.IsActive = true;
        if (gameEnd is not null)
            bidding.SetBidInfo_ByGameEnd(gameEnd);
        bidding.Init();
    }

    /// <summary>Clears the field and, if asked, leaves: for the lobby, or for a new start if the resources are out of date.</summary>
    public void GameEnd(bool changeSceneToLobby)
    {
        BattleProgressManager.InstanceOrNull?.Abandon();
        ResetAll(true);
        if (!changeSceneToLobby)
            return;
        if (Util.CheckResourceVersion(true))
        {
            LoadScene.Load(ActiveSceneType.LobbyScene);
            return;
        }
        SoundManager.InstanceOrNull?.StopAllBgm();
        MyAccountInfo.CamefromTutorial = true;
        Account.Logout(false);
    }

    public void ForceGameEnd() => GameEnd(true);

    public void OnNeedLogin() => GameEnd(false);

    public void OnBattleProgressEnd()
    {
        if (!IsReplay)
            return;
        if (MyReplayInfo.Instance.ShowResult.bShowResult)
            ShowResult();
        else
            GameEnd(true);
    }

    /// <summary>Clears the field behind a black screen, and asks for the next stage. It does not wait for that.</summary>
    public IEnumerator<Wait> NextWave(JSONNode nextWaveData)
    {
        GoToNextWaveStart_Handler?.Invoke();
        Battle_Panel_Play.Instance.SetGameSpeed(SetGameSpeedType.Default);
        var leaving = UnitsOn(EnemyTeam, livingOnly: false)
            .FindAll(enemy => enemy.IsActivate)
            .ConvertAll(enemy => StartRoutine(enemy.StartDissolve(DissolveSeconds)));
        UnitsOn(MyTeam).ForEach(hero => hero.DetachAllParticle());
        yield return Wait.For(StartEndTalk());

        if (Room.GetCurrentPveGameIndex() != LastTutorialGame)
            leaving.AddRange(UnitsOn(MyTeam).Select(hero => StartRoutine(hero.WalkNext(1))));
        BattleUIShow(false);
        BattlePanelAppeared.InstanceOrNull?.SetActive(true);
        yield return Wait.For(AppearanceDirection.Fade(0, 1, 1));
        Battle_Panel_Play.Instance.SaveFieldHerosId();
        foreach (var routine in leaving)
            yield return Wait.For(routine);

        ResetAll(true);
        GoToNextWaveEnd_Handler?.Invoke();
        Http.GetStage_AsObservable().Watch(StartSetUp).WhileEnabled(this);
    }

    /// <summary>Clears the field, and enters the room again as soon as the push channel is up.</summary>
    public void RetryJoinRoom()
    {
        Trace("BattleSceneManager::RetryJoinRoom() Start");
        GameEnd(false);
        disposableForConnect.Clear();
        Channel.IsConnected.Where(_ => Account.LoggedIn).Watch(Rejoin).AddTo(disposableForConnect);
    }

    static void Trace(string line) => Developer.Log(VDL_LOG.REJOIN, () => line);

    static Routine? StartEndTalk() =>
        TalkBox.StartTalk(JsonUtil.ParseArray(MyRoomInfo.Instance.GetCurrentPveGameInfo()["EndChatIndex"].Value));

    IEnumerator<Wait> Celebrate()
    {
        if (BattleMap.Instance.GetPositionTransform("CENTER") is { } centre)
            yield return Wait.For(GatherAt(centre));
        if (AppearanceDirection.IsFirstVisit())
            yield return Wait.For(StartEndTalk());
        foreach (var position in BattleMap.Instance.Positions)
            GetFieldHero(position, true)?.StartAnimation("victory", 0.1f, true, 0, 1, 1);
        yield return Wait.Seconds(VictoryPoseSeconds);
    }

    IEnumerator<Wait> GatherAt(Node centre)
    {
        // The winners' places reach into the foes' side: the fallen burn away before the winners get there.
        foreach (
            var fallen in UnitsOn(EnemyTeam, livingOnly: false).FindAll(foe => foe is { Death: true, IsActivate: true })
        )
            StartRoutine(fallen.HurryDissolve(FallenGoneSeconds));
        foreach (var hero in GetMyTeamHeroes().FindAll(hero => !hero.Death))
            StartRoutine(hero.WalkVictory(VictoryWalkSpeed));
        var camera = BattleCamera.Instance;
        var view = BattleCamera.ScriptOf($"camera{Room.BattlePositionType}_Victory");
        return camera.StartCameraAction(camera.MoveFromCentre(view, centre), VictoryCameraSeconds);
    }

    // A channel that comes up after the scene has may have missed commands. Closing it again offers the rejoin.
    void RejoinOnceConnected()
    {
        Trace("SubscribeToRejoin_FromAwake() 1");
        Channel
            .IsConnected.Do(_ => Trace("SubscribeToRejoin_FromAwake() 2"))
            .Where(isConnected => isConnected)
            .Do(_ => Trace("SubscribeToRejoin_FromAwake() 3"))
            .Watch(_ => Channel.Disconnect())
            .AddTo(disposableForConnect);
    }

    void Rejoin(bool isConnected)
    {
        const string Rejoining = "Rejoining";
        foreach (var message in Scenes.FindAll<MessageOrigin>().FindAll(origin => origin.Key == Rejoining))
            message.Node.Get<MessageWindow>()?.Close();
        if (isConnected)
        {
            Room.RejoinRoom(OnRejoinFailed);
            return;
        }
        Dialogs.CreateMessage(Rejoining);
        Channel.Connect(true);
    }

    void OnRejoinFailed(Exception failure)
    {
        Trace("BattleSceneManager::RetryJoinRoom() ExceptionCallback");
        if (failure is HTTPNetworkManager.RequestException { err: HTTPNetworkManager.ServerNoResponse })
            Dialogs.CreateMessageWithAction("ServerNoResponseAndRejoin", RetryJoinRoom);
        else
            Trace("BattleSceneManager::RetryJoinRoom() failed");
    }
}
