/*
 * Waits for the push channel once an account is loaded, then goes by the game id and room type in
 * the login. OnLoginResult is called through MyAccountInfo.LoginResultHandler and hands over to
 * Enter when the socket is connected. A failed rejoin and a finished exit both lead to GoToLobby,
 * which may still decline to load the lobby.
 */
namespace Verdanel.Client.Boot;

// From a loaded account to the lobby, or back into a battle that is still running.
partial class SelectProviderPanel
{
    public void OnLoginResult(JSONNode jData)
    {
        // While this is off and the account is logged in, IsLoginAccepted holds and the provider
        // buttons do nothing; a failed rejoin turns it on again.
        autoSelects = false;
        WebSocketManager
            .Instance.IsConnected.Watch(isConnected =>
            {
                // Enter runs at each report of a connection, not only the first.
                if (isConnected)
                    Enter(jData);
                else if (MyAccountInfo.Instance.LoggedIn)
                    WebSocketManager.Instance.Connect(false);
            })
            .WhileAlive(this);
    }

    void Enter(JSONNode login)
    {
        if (login["GameId"].Value.Length == 0)
            GoToLobby(login);
        else if (Tables.GameRoomInfo.Get(login["RoomType"].Value, "ForceRejoin").AsBool)
            Rejoin(login);
        else
            Dialogs.CreateMessageWithAction("DoYouWantToRejoin", () => Rejoin(login), () => LeaveGame(login));
    }

    void Rejoin(JSONNode login) =>
        MyRoomInfo.Instance.RejoinRoom(_ =>
        {
            Dialogs.CreateMessageWithAction("RejoinFailed", () => GoToLobby(login));
            autoSelects = true;
        });

    void LeaveGame(JSONNode login)
    {
        if (!LoadScene.IsLoadingScene)
            Http.GameExit_AsObservable(true).Watch(() => GoToLobby(login), _ => Surrender()).WhileAlive(this);

        // Tried only after the exit was refused. Whether it succeeds or fails, LeaveAnyway sends
        // the exit once more and goes on without waiting for the reply.
        void Surrender() => Http.Surrender_AsObservable().Watch(LeaveAnyway, _ => LeaveAnyway()).WhileAlive(this);

        void LeaveAnyway()
        {
            Http.GameExit_AsObservable(true).Watch();
            GoToLobby(login);
        }
    }

    void GoToLobby(JSONNode login)
    {
        if (LoadScene.IsLoadingScene || !MyAccountInfo.Instance.LoggedIn)
            return;
        // A guide that starts here takes the player on, and ends by starting a game.
        if (Guide.GuideManager.TellMoment("PostLogin") > 0)
            return;
        if (login["RoomType"].Value == nameof(MyEnum.GAME_MODE.Castle))
            Http.GetCastleInfo_AsObservable().Watch(LoadLobby).WhileAlive(this);
        else
            LoadLobby();

        static void LoadLobby() => LoadScene.Load(MyEnum.ActiveSceneType.LobbyScene);
    }
}
