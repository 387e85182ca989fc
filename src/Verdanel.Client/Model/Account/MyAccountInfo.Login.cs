/*
 * Takes the account from an accepted login reply to a loaded state, and back out at logout.
 * PostLogin clears the last player, applies the reply and, for publisher accounts, registers the
 * character before Load sends the remaining reads. FinishLogin runs once those reads have ended,
 * whether they succeeded or failed, and raises LoginResultHandler. The subscriptions of a login in
 * progress sit in loading, so StopLoading cancels the waiting and the final steps together. Logout
 * asks the server and the publisher first, then PostLogout resets the managers and returns to the
 * update scene.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// From an accepted login to a loaded account, and back out.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// The largest tables that a login reads on its way, whether for its heroes' figures, its saved teams or the
    /// tables that its final steps keep.
    /// </summary>
    public static readonly MyEnum.Table[] TablesOfLogin =
    [
        MyEnum.Table.HeroInfo,
        MyEnum.Table.HeroEvolveInfo,
        MyEnum.Table.CostumeInfo,
        MyEnum.Table.PveGameInfo,
        MyEnum.Table.SkillDirectionInfo,
        MyEnum.Table.RandomBoxInfo,
    ];

    /// <summary>What a login is still waiting for. Cancelling it also cancels its final steps.</summary>
    readonly CompositeDisposable loading = [];

    /// <summary>Applies the login's reply, reads all that it does not carry, then raises <see cref="LoginResultHandler"/>.</summary>
    public void PostLogin(JSONNode data)
    {
        Log.Info("LoginSuccess!!!");
        // Drops a login still in progress, whose final steps would otherwise run on the account
        // that is about to be filled.
        StopLoading();
        TimeManager.SetTime(data["LoggedInAt"].Value);
        QBDateTime.SetServerTime(data["LoggedInAt"].Value);
        // Must come before SetMyAccount, or it would wipe what the reply has just filled in.
        ForgetPlayer();
        SetMyAccount(data, refresh: true);
        // Stays raised until FinishLogin runs, the loading is stopped or the character's
        // registration fails.
        IsLoadingLogin = true;
        if (MyAuthInfo.IsKelpaAccountType())
            RegisterCharacterThenLoad(data);
        else
            Load(data);
    }

    /// <summary>Neither the server nor the publisher can stop a logout: a failure leads on like a reply.</summary>
    /// <param name="deleteAuthInfo">Also forgets the remembered sign-in.</param>
    public void Logout(bool deleteAuthInfo)
    {
        LoggingOut = true;
        StopLoading();
        // The steps run strictly in turn: the server's logout if signed in, then the publisher's
        // if one is needed, then Leave. ForgetSignIn sits inside the callback, so the remembered
        // sign-in is deleted only after the server's logout has ended.
        Await(LoggedIn ? Http.Logout_AsObservable() : null, () => Await(deleteAuthInfo ? ForgetSignIn() : null, Leave));

        void Leave()
        {
            LoggingOut = false;
            PostLogout(selfKicked: false);
        }
    }

    /// <summary>
    /// The account's own values are not cleared here; they stay until ForgetPlayer runs at the next
    /// login.
    /// </summary>
    public void PostLogout(bool selfKicked)
    {
        SelfKicked = selfKicked;
        LoggedIn = false;
        StopLoading();
        WebSocketManager.Instance.Disconnect();
        Guide.GuideManager.InstanceOrNull?.Init();
        LoadScene.Init();
        Guild.GuildWarManager.Instance.ResetGuildWarData();
        Raids.RaidManager.Instance.OnLogout();
        LoadScene.Load(ActiveSceneType.AutoUpdateScene);
    }

    void StopLoading()
    {
        // Clear cancels what is held but leaves the container usable for the next login. Dispose
        // would make it cancel at once whatever is added later.
        loading.Clear();
        IsLoadingLogin = false;
    }

    /// <summary>
    /// Runs next exactly once: at once without a request, otherwise when the request has given its
    /// first reply, ended or failed.
    /// </summary>
    static void Await(IObservable<JSONNode>? request, Action next)
    {
        if (request is null)
            next();
        else
            WhateverHappens(request.Take(1)).Watch(onDone: next);
    }

    /// <summary>A failed request has already told the player what it had to; here it only ends.</summary>
    static IObservable<JSONNode> WhateverHappens(IObservable<JSONNode> request) =>
        request.Catch(
            (Exception error) =>
            {
                // The empty stream completes without a value, so onDone still runs and onNext does
                // not.
                Log.Warning($"Going on without an answer: {error.Message}");
                return Observable.Empty<JSONNode>();
            }
        );

    /// <summary>Gives the publisher's logout, when the account needs one.</summary>
    static IObservable<JSONNode>? ForgetSignIn()
    {
        // The account type is read before the sign-in it belongs to is deleted.
        var isPublisherAccount = MyAuthInfo.IsKelpaAccountType();
        MyAuthInfo.DeleteAuthInfo();
        return isPublisherAccount ? KelpaHandler.Instance.Logout_AsObservable() : null;
    }

    /// <summary>
    /// Unlike a failed read, a failed registration ends the login: the loading flag is lowered and
    /// Load is not reached.
    /// </summary>
    void RegisterCharacterThenLoad(JSONNode data) =>
        KelpaHandler
            .Instance.SetCharacter_AsObservable(MyAuthInfo.WorldId, data["Nickname"].Value, KelpaNicknameNo)
            .Do(_ => { }, _ => IsLoadingLogin = false)
            .Watch(() =>
            {
                Http.UpdateCountryCode_AsObservable().Watch();
                Load(data);
            })
            .WhileEnabled(this)
            .AddTo(loading);

    void Load(JSONNode data)
    {
        // AddHero reports each hero it adds as new. Emptying the list here, and switching it on
        // only in FinishLogin, keeps heroes that were already owned from counting as new.
        NewItemIdManager.Instance.Clear();
        CreatedAt = ServerClock.ReadLocal(data["CreatedAt"].Value);
        if (IsJoinedGuild())
            Achieve(GoogleAchievementType.GuildJoin);
        // Each read gets its own failure handling before the merge, because one error in a merged
        // stream would end it for the others too. FinishLogin waits for the last read to complete,
        // so a read added to the list must be one that ends.
        ReadsAfterLogin()
            .Select(WhateverHappens)
            .ToArray()
            .Merge()
            .Watch(onDone: () => FinishLogin(data))
            .AddTo(loading);
        // Runs right after the reads are sent and must not rely on their replies.
        ConfirmedUnlockedMasterSkillSequence.Value = GetInt(ConfirmedMasterSkillKey);
        HeroManagePanel.CacheAllSavedSelectedHeroes(GAME_MODE.NONE);
    }

    /// <summary>All are sent at once, and each stores its own reply.</summary>
    List<IObservable<JSONNode>> ReadsAfterLogin() =>
        [
            Http.UpdateQuestProgress_AsObservable(),
            .. UpdateAllCampaignProgress_AsObservableList(),
            .. UpdateAllCampaignClears_AsObservableList(),
            .. Http.UpdateAllQuestInfo_AsObservableList(),
            Http.UpdateQuestProgress_AsObservable(),
            Http.GetHeroCollectionList_AsObservable(),
            Http.GetRandomArenaInfo_AsObservable(),
            Http.GetJungleInfo_AsObservable(),
            Http.GetCastleInfo_AsObservable(),
            Http.GetTimeRiftInfo_AsObservable(),
            Http.GetRampart_AsObservable(),
            Http.GetMonthlyShopInfo_AsObservable(),
            Http.GetUserLevelShopInfo_AsObservable(),
            Http.GetCashPackageShopInfo_AsObservable(),
            Http.GetShopInfo_AsObservable(),
            Http.GetMagicTowerData_AsObservable(),
            Http.GetEventMagicTowerData_AsObservable(),
            Http.GetEventTimeRiftInfo_AsObservable(),
            Http.GetDungeonData_AsObservable(),
            Http.GetArena_AsObservable(),
            Http.System_AsObservable(),
            Http.UserTimeEvent_AsObservable(),
            ParcelList_AsObservable(),
            Http.Raid_AsObservable(),
            Http.GetChallengeQuestPack_AsObservable(),
            Http.EpisodeList_AsObservable(),
            Http.GetAttendanceShopInfo_AsObservable(),
            Http.GetChatMacro_AsObservable(),
            Http.GetIronSource_AsObservable(),
            .. PopupNoticeReads(),
            Http.GetCampaign_BackgroundPlay_AsObservable(),
            Http.GetEpisode_BackgroundPlay_AsObservable(),
            .. GuildReads(),
            .. PublisherReads(),
        ];

    static IObservable<JSONNode>[] PopupNoticeReads() =>
        HTTPNetworkManager.WorldType == WorldType.Global ? [Http.GetPopupNotice_AsObservable()] : [];

    /// <summary>
    /// Chosen from the guild state when the list is built, so the reply's guild data must have been
    /// applied by then.
    /// </summary>
    IObservable<JSONNode>[] GuildReads() =>
        IsJoinedGuild()
            ? [.. Http.GetGuild_GuildMemberList_AsObservable(), Http.GetGuildJoinRequestList_AsObservable()]
            : [Http.GetUserGuildJoinRequestList_AsObservable(), Http.GetUserGuildJoinAcceptList_AsObservable()];

    /// <summary>
    /// Take(1) makes the read complete after its first list, which the merged wait in Load needs.
    /// </summary>
    static IObservable<JSONNode>[] PublisherReads() =>
        MyAuthInfo.IsKelpaAccountType() ? [KelpaHandler.Instance.GetMarketItemList_AsObservable(false).Take(1)] : [];

    void FinishLogin(JSONNode data)
    {
        // Lowered before the steps that may throw, so a failure among them does not leave the
        // login marked as loading.
        IsLoadingLogin = false;
        try
        {
            UpdateCurrentCampaignToPlayableLastCampaign();
            NewItemIdManager.Instance.Active = true;
            KelpaHandler.Instance.GetMemberPushInfo_AsObservable().Take(1).Watch();
            SetNotificationDefaults();
            Tables.CachingTables();
            UpdateCastleDefenceResultList();
            HeroSubInventory.OnLogin();
            EquipmentSubInventory.OnLogin();
            // Set once the tables are cached and the inventories are told, and before the handler,
            // whose listeners then find the player logged in.
            LoggedIn = true;
            LoginResultHandler?.Invoke(data);
            Achieve(GoogleAchievementType.FirstLogin);
        }
        catch (Exception error)
        {
            // Exceptions thrown by LoginResultHandler end up here as well. The player gets a
            // message whose action quits the application.
            Log.Error($"The login could not be finished: {error}");
            SelectProviderPanel.bAutoSelectProvider = false;
            Dialogs.CreateMessageWithAction("LoginFailed_RecommendReinstall", Util.ApplicationQuit);
        }
    }

    public static string LocalNotificationKey(LocalNotificationType type) => $"LocalNotification_{type}";

    // Only at a character's first login on this device: later ones keep the player's choices.
    void SetNotificationDefaults()
    {
        // One key answers for them all, because the loop below writes every type in one go.
        if (HasKey(LocalNotificationKey(LocalNotificationType.Jungle)))
            return;
        var defaults = JSONManager.GetSJObject("LocalNotificationInfo", true);
        // A DefaultValue of 1 turns the notification on; any other number leaves it off.
        foreach (var type in EnumTable<LocalNotificationType>.Members)
            SetBool(LocalNotificationKey(type), defaults.Peek(type.ToString())["DefaultValue"].AsInt == 1);
    }

    /// <summary>Nothing of the last player may reach the next. Whoever watches a member goes on watching it.</summary>
    void ForgetPlayer()
    {
        LoggedIn = JustAttended = false;
        // The keys are copied first, because RemoveHero takes entries out of the dictionary being
        // walked. It also clears each hero for whoever still holds it.
        _heroDataDictionary.Keys.ToList().ForEach(id => RemoveHero(id));
        HeroSubInventory.Clear();
        EquipmentSubInventory.Clear();
        ChallengeQuestDatas.Clear();
        MyFriendsInfo.InstanceOrNull?.Clear();
        EpisodeManager.ClearEpisodes();
        AddedHeroStatByHeroCollectionSet = new();
        (UserId, UserRoleType, UserRoleData, KelpaNicknameNo) = (null, UserRoleType.User, [], 0);
        CreatedAt =
            StaminaRefilledAt =
            CastleStaminaRefilledAt =
            ArenaStaminaRefilledAt =
            RaidStaminaRefilledAt =
                default;
        DailyResetedAt = NeverReset;
        RaidHostNickname = TargetRewardType = TargetRewardIndex = "";
        (RampartUnlockedDifficultyLevel, CastleDefenceResultList) = (-1, []);
        (CurrentMagicTowerContinuousGameConditionInfo, CurrentMagicTowerContinuousGameFloor) = (default, 0);
        CurrentLandSlot = 0;
        CurrentCampaignDifficulty_ByLand = FirstDifficulties();
        CurrentActIndex_ByLandAndCampaignDifficulty = FirstActs();
        values.Reset();
    }
}
