namespace Verdanel.Client.Net;

partial class WebSocketManager
{
    void OnReady()
    {
        var socket = webSocket;
        Util.CheckBinaryVersionAndQuitIfNotUpToDate(
            () =>
            {
                // The socket may have been lost while the server was asked for its version.
                if (socket == webSocket)
                    BecomeReady();
            },
            tryCount: 1
        );
    }

    void BecomeReady()
    {
        if (!Util.CheckResourceVersion(false))
        {
            // The patch that follows the sign-in brings what this one lacks: a file of its own that was found damaged,
            // or a newer version of the server's.
            if (Boot.PatchFiles.IsAnyForgotten)
                Http.DemandSignInAgain("GameFilesChecked");
            else
                Http.ProcessRequestError(HTTPNetworkManager.NeedLogin, "");
            ProcessCloseEvent();
            return;
        }
        disposableForReconnect.Clear();
        Http.CheckAttend();
        Http.Ping();
        IsConnected.Value = true;
        if (needToGetGlobalInfoAfterConnect)
            ReadWhatWasMissed();
    }

    /// <summary>Reads again all that pushes would have kept current while the channel was down.</summary>
    void ReadWhatWasMissed()
    {
        var socket = webSocket;
        var outstanding = 0;
        Read(Http.GetUserTagsInfo_AsObservable());
        Read(Http.GetHeroCollectionList_AsObservable());
        Read(Http.GetRandomArenaInfo_AsObservable());
        ReadUntilClosed(Http.UpdateAllQuestInfo_AsObservableList());
        Read(Http.UpdateQuestProgress_AsObservable());
        if (Account.IsJoinedGuild())
        {
            ReadUntilClosed(Http.GetGuild_GuildMemberList_AsObservable());
            Read(Http.GetGuildJoinRequestList_AsObservable());
            Read(Verdanel.Client.Guild.GuildWarManager.Instance.ReadAgain_AsObservable());
        }
        else
        {
            Read(Http.GetUserGuildJoinRequestList_AsObservable());
            Read(Http.GetUserGuildJoinAcceptList_AsObservable());
        }
        Read(Http.GetMagicTowerData_AsObservable());
        Read(Http.GetEventMagicTowerData_AsObservable());
        Read(Http.GetDungeonData_AsObservable());
        Read(Http.GetArena_AsObservable());
        Read(Http.System_AsObservable());
        Read(Http.UserTimeEvent_AsObservable());
        Read(Account.ParcelList_AsObservable());
        Read(Http.Raid_AsObservable());
        Read(Http.GetChallengeQuestPack_AsObservable());
        Read(Http.EpisodeList_AsObservable());

        IDisposable Read(IObservable<JSONNode> request)
        {
            outstanding++;
            return request.Do(_ => { }, _ => OnEnded(), OnEnded).Watch();
        }

        void ReadUntilClosed(IEnumerable<IObservable<JSONNode>> requests)
        {
            foreach (var request in requests)
                Read(request).AddTo(disposableForReconnect);
        }

        void OnEnded()
        {
            // If the channel was lost again meanwhile, the next socket must still read everything.
            if (--outstanding > 0 || socket != webSocket)
                return;
            needToGetGlobalInfoAfterConnect = false;
            Account.UpdateCastleDefenceResultList();
        }
    }
}
