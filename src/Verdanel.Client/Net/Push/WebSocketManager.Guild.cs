/*
 * Turns guild pushes into updates of the account's guild data, chat lines and message boxes. Guild
 * and member changes are applied from the push itself, while most changes to join requests and
 * accepts make the client ask the server for the list again. Chat text passes through TellGuild or
 * TellPlayer to AddGuildLine, which completes the push's own node and hands it to the chat.
 * Joining, leaving and being kicked also lead to a message box, with the guild screens closed
 * before it opens.
 */
using Verdanel.Client.Guild;

namespace Verdanel.Client.Net;

// Guild pushes keep the guild model current, and each leaves a line in the chat.
partial class WebSocketManager
{
    const double JoinedGuildReadDelaySeconds = 0.008;

    static GuildInfo Guild => Account.GuildInfo.Value;

    /// <summary>
    /// The "or" joins the two role patterns, not two conditions, so being in a guild is required
    /// for a vice master as much as for a master.
    /// </summary>
    static bool LeadsGuild =>
        Account.IsJoinedGuild()
        && Account.GetGuildRoleType() is MyEnum.GuildMemberRoleType.Master or MyEnum.GuildMemberRoleType.ViceMaster;

    static readonly MyEnum.PanelType[] GuildScreens =
    [
        MyEnum.PanelType.GuildJoin,
        MyEnum.PanelType.GuildMain,
        MyEnum.PanelType.GuildInfo,
        MyEnum.PanelType.GuildMemberInfo,
    ];

    /// <summary>Returns whether any guild screen was open.</summary>
    public bool CloseAllPanelAboutGuild()
    {
        var closed = false;
        if (PanelLayerManager.InstanceOrNull is not { } panels)
            return false;
        foreach (var type in GuildScreens)
        {
            // A screen that does not exist is skipped, so the result is true only if at least one
            // was found and hidden.
            if (panels.IsExistPanelObject(type) is not { } panel)
                continue;
            panels.HideTopOrAllSpecificPanels(panel);
            closed = true;
        }
        return closed;
    }

    /// <summary>
    /// The push is not used to edit the request list; it only supplies the chat line, and the list
    /// is requested anew.
    /// </summary>
    static void OnAddGuildJoinRequest(JSONNode data)
    {
        TellGuild("GuildEvent_AddGuildJoinRequest", data);
        Http.GetGuildJoinRequestList_AsObservable().Watch();
    }

    // A request also goes away when it is accepted, which is no news of its own.
    static void OnRemoveGuildJoinRequest(JSONNode data)
    {
        var nickname = data["Nickname"].Value;
        // Silent for a nickname already in the member list, and for the player's own once in a
        // guild, even if the list does not hold it yet.
        if (!Guild.IsGuildMember(nickname) && (nickname != Account.Nickname.Value || !Account.IsJoinedGuild()))
            TellGuild("GuildEvent_RemoveGuildJoinRequest", data);
        Http.GetGuildJoinRequestList_AsObservable().Watch();
    }

    /// <summary>
    /// Only a master or vice master gets the line, and no list is requested here.
    /// </summary>
    static void OnAddGuildJoinAccept(JSONNode data)
    {
        if (LeadsGuild)
            TellGuild("GuildEvent_AddGuildJoinAccept", data);
    }

    static void OnRemoveGuildJoinAccept(JSONNode data)
    {
        // An accept that ends because the player joined is not announced: by then the nickname is
        // in the member list.
        if (LeadsGuild && !Guild.IsGuildMember(data["Nickname"].Value))
            TellGuild("GuildEvent_RemoveGuildJoinAccept", data);
    }

    static void OnAddedGuildJoinRequestFromGuild(JSONNode data)
    {
        TellPlayer("GuildEvent_AddedGuildJoinRequestFromGuild", data);
        Http.GetUserGuildJoinRequestList_AsObservable().Watch();
    }

    static void OnRemovedGuildJoinRequestFromGuild(JSONNode data)
    {
        // Once the player is in a guild the removal goes unmentioned, but the list is still
        // requested again.
        if (!Account.IsJoinedGuild())
            TellPlayer("GuildEvent_RemovedGuildJoinRequestFromGuild", data);
        Http.GetUserGuildJoinRequestList_AsObservable().Watch();
    }

    static void OnAddedGuildJoinAcceptFromGuild(JSONNode data)
    {
        TellPlayer("GuildEvent_AddedGuildJoinAcceptFromGuild", data);
        Http.GetUserGuildJoinAcceptList_AsObservable().Watch();
    }

    static void OnRemovedGuildJoinAcceptFromGuild(JSONNode data)
    {
        if (!Account.IsJoinedGuild())
            TellPlayer("GuildEvent_RemovedGuildJoinAcceptFromGuild", data);
        Http.GetUserGuildJoinAcceptList_AsObservable().Watch();
    }

    /// <summary>
    /// A push without a GuildId counts as the own guild's. With own guild "7", a push naming "7" or
    /// none is handled, and one naming "9" is dropped before any line or change.
    /// </summary>
    static void OnAddGuildMember(JSONNode data)
    {
        if (!IsAboutOwnGuild(data))
            return;
        TellGuild("GuildEvent_AddGuildMember", data);
        Account.AddGuildMemberData(data);
    }

    static void OnRemoveGuildMember(JSONNode data)
    {
        if (!IsAboutOwnGuild(data))
            return;
        TellGuild("GuildEvent_RemoveGuildMember", data);
        Account.RemoveGuildMemberData(data);
    }

    static void OnRefreshGuild(JSONNode data)
    {
        Account.SetGuildData(data, false);
        // Only a push that carries GuildName leaves a line; other refreshes update the data
        // silently.
        if (data.ContainsKey("GuildName"))
            AddGuildLine(MyEnum.ChatTabType.Guild, data, AboutGuild("GuildEvent_RefreshGuild_GuildName", data));
    }

    static void OnRefreshGuildMember(JSONNode data)
    {
        if (!IsAboutOwnGuild(data))
            return;
        // The update comes before the lookup below, so that the line names the member's role as it
        // stands after this push.
        Account.UpdateGuildMemberData(data);
        var nickname = data["Nickname"].Value;
        if (data.ContainsKey("Role") && Guild.GetGuildMemberInfo(nickname) is { } member)
            AddGuildLine(
                MyEnum.ChatTabType.Guild,
                data,
                Util.FormatTranslationString(
                    "GuildEvent_RefreshGuildMember_Role",
                    Markup.Literal(nickname),
                    member.RoleName
                )
            );
    }

    /// <summary>
    /// The chat line and the achievement do not wait for the delayed reads. The offer does: ToList
    /// gives one result when all the reads have completed, so the player is asked once and not
    /// after each reply.
    /// </summary>
    void OnJoinGuild(JSONNode data)
    {
        Account.SetGuildData(data, false);
        Timers
            .After(JoinedGuildReadDelaySeconds)
            .SelectMany(_ => ReadJoinedGuild())
            .Watch(() => OfferGuildHall(data))
            .WhileAlive(this);
        TellPlayer("GuildEvent_JoinGuild", data);
        GooglePlayGamesManager.IncrementAchievement(MyEnum.GoogleAchievementType.GuildJoin, 1);
    }

    // The first of these to fail shows its own error, and ends the wait for the others.
    static IObservable<IList<JSONNode>> ReadJoinedGuild() =>
        Http.GetGuild_GuildMemberList_AsObservable()
            .Append(Http.GetGuildJoinRequestList_AsObservable())
            .Merge()
            .ToList();

    void OfferGuildHall(JSONNode data)
    {
        // The reads take time, so the player may have left the lobby meanwhile. The offer is then
        // dropped, not postponed.
        if (ActiveScene != MyEnum.ActiveSceneType.LobbyScene || LoadScene.IsLoadingScene)
            return;
        CloseAllPanelAboutGuild();
        Dialogs.CreateCustomMessage(
            "",
            AboutGuild("GuildEvent_JoinGuild_ToGuildMain", data),
            MessageWindow.TYPE.MB_YESNO,
            () => PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildMain),
            null
        );
    }

    void OnLeaveGuild(JSONNode data)
    {
        Account.ForgetGuild();
        Account.GuildJoinRequestList.Value = new JSONArray();
        ShowOutOfGuild("GuildEvent_LeaveGuild", data);
    }

    void OnKickedGuild(JSONNode data)
    {
        // The request needs the guild's id, which the next line forgets.
        Send_LeaveGuild();
        Account.ForgetGuild();
        ShowOutOfGuild("GuildEvent_KickedGuild", data);
    }

    /// <summary>
    /// Both callers forget the guild first, which does no harm to the message, as its guild name
    /// comes from the push.
    /// </summary>
    void ShowOutOfGuild(string textKey, JSONNode data)
    {
        CloseAllPanelAboutGuild();
        Dialogs.CreateCustomMessage("", AboutGuild(textKey, data), MessageWindow.TYPE.MB_OK);
    }

    /// <summary>A member's push that names another guild than the player's, one just left, changes nothing.</summary>
    static bool IsAboutOwnGuild(JSONNode data) =>
        !data.ContainsKey("GuildId") || data["GuildId"].Value == Guild.GuildId;

    /// <summary>A line about a player, on the guild tab.</summary>
    static void TellGuild(string textKey, JSONNode data) =>
        AddGuildLine(
            MyEnum.ChatTabType.Guild,
            data,
            Util.FormatTranslationString(textKey, Markup.Literal(data["Nickname"].Value))
        );

    /// <summary>A line about a guild, on the public tab.</summary>
    static void TellPlayer(string textKey, JSONNode data) =>
        AddGuildLine(MyEnum.ChatTabType.Public, data, AboutGuild(textKey, data));

    /// <summary>
    /// Reads the name from the push and not from the account, so it also serves for a guild the
    /// player has not joined or has just left.
    /// </summary>
    static string AboutGuild(string textKey, JSONNode data) =>
        Util.FormatTranslationString(textKey, Markup.Literal(data["GuildName"].Value));

    static void AddGuildLine(MyEnum.ChatTabType tab, JSONNode data, string text)
    {
        // These keys are written into the push's own node, so a handler that uses data after its
        // chat line passes them on too.
        data["ChatType"] = MyEnum.PublicChatType.GuildMessage;
        data["Msg"] = text;
        AddChatLine(tab, data, notifyIcon: true);
    }
}
