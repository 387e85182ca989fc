/*
 * Decides which notices, badges and recommendation popups may still be shown, and keeps the push
 * consents, chat macros and mailbox list. What has been shown is written to the device settings
 * under the keys below, while notices, macros and parcels come from the server and live in memory.
 * A showing takes two calls: a screen asks a Can or Get method, and reports afterwards through the
 * matching Set or On method, since asking records nothing.
 */
using RecommendSource = Verdanel.Client.Core.MyEnum.CashPackageShopGroupRecommendPopupFromType;

namespace Verdanel.Client.Model;

// The server's popup notices, what has been shown today, push consents, chat macros and the mailbox's flag.
public sealed partial class MyAccountInfo
{
    const int RememberedNoticeCount = 6;
    const string ReadNoticesKey = "LastPopupNoticeIds";
    const string RecommendedAtKey = "CashPackageShopGroupRecommendPopupShown";
    const string PushConsentKey = "KelpaMemberPush";
    const string NightPushConsentKey = "KelpaMemberPushNight";

    /// <summary>
    /// The app version is part of the key, so under another version the notice counts as not yet
    /// shown.
    /// </summary>
    static string NavigationNoticeKey => $"NavigationMenuIconNoticeShown_{AppVersion}";

    public void ResetPopupNoticeInfo(JSONNode notices)
    {
        PopupNoticeInfos.Clear();
        PopupNoticeInfos.AddRange(notices.Childs);
    }

    public void AddPopupNoticeInfo(JSONNode notice) => PopupNoticeInfos.Add(notice);

    public void RemovePopupNoticeInfo(string id) => PopupNoticeInfos.RemoveAll(notice => notice["Id"].Value == id);

    /// <summary>Of the notices that are running, the one that ends first.</summary>
    public JSONNode? GetCurrentPopupNoticeInfo() =>
        PopupNoticeInfos
            .Where(notice => QBDateTime.IsBetweenNow(TimeIn(notice, "BeginAt"), TimeIn(notice, "EndAt")))
            .MinBy(notice => TimeIn(notice, "EndAt"));

    /// <summary>
    /// Looks only at the notice that GetCurrentPopupNoticeInfo picks: if that one is not forced or
    /// has been read, the result is null, even when another running notice is forced.
    /// </summary>
    public JSONNode? GetForceShowCurrentPopupNoticeInfo() =>
        GetCurrentPopupNoticeInfo() is { } notice
        && notice["ForcePopup"].AsBool
        && !GetLastPopupNoticeIds().Contains(notice["Id"].Value)
            ? notice
            : null;

    /// <summary>
    /// The length check matters because splitting an empty text would give a list with one empty
    /// id.
    /// </summary>
    public List<string> GetLastPopupNoticeIds() =>
        GetString(ReadNoticesKey) is { Length: > 0 } ids ? [.. ids.Split(',')] : [];

    /// <summary>
    /// Keeps the newest six ids, oldest first: with a to f stored, reading g leaves b to g. An id
    /// already there keeps its place. The ids are joined by commas, so none may contain one.
    /// </summary>
    public void OnReadPopupNotice(string id)
    {
        var read = GetLastPopupNoticeIds();
        if (!read.Contains(id))
            SetString(ReadNoticesKey, string.Join(',', read.Append(id).TakeLast(RememberedNoticeCount)));
    }

    /// <param name="set">True counts one showing; false forgets all of them.</param>
    public void SetCashPackageShopGroupRecommendPopupShown(bool set, RecommendSource source)
    {
        // The first showing of a day clears the counts of each source, since they share one date.
        // This has to come before the new date is stored, after which the old counts would pass
        // for today's.
        if (!set || IsBeforeToday(RecommendedAtKey))
        {
            DeleteKey(RecommendedAtKey);
            foreach (var each in EnumTable<RecommendSource>.Members)
                DeleteKey(RecommendCountKey(each));
        }
        if (!set)
            return;
        SetDateTime(RecommendedAtKey, Time.UtcNow);
        SetInt(RecommendCountKey(source), GetInt(RecommendCountKey(source)) + 1);
    }

    public bool CanCashPackageShopGroupRecommendPopupShown(RecommendSource source)
    {
        // Counts from an earlier day stay stored until the next showing, so they are read as 0
        // here. With a count of 1 today, LevelUp is refused and Defeat is allowed once more.
        var shownToday = IsBeforeToday(RecommendedAtKey) ? 0 : GetInt(RecommendCountKey(source));
        return source switch
        {
            RecommendSource.CashPackageShop => true,
            RecommendSource.LevelUp => shownToday < 1,
            RecommendSource.Defeat => shownToday < 2,
            _ => false,
        };
    }

    public void SetNavigationMenuIconNoticeShown(bool set) =>
        SetDateTime(NavigationNoticeKey, set ? Time.UtcNow : DateTime.MinValue);

    public bool CanNavigationMenuIconNoticeShown() => IsBeforeToday(NavigationNoticeKey);

    public bool GetKelpaMemberPushInfo() => GetBool(PushConsentKey);

    public bool GetKelpaMemberPushNightInfo() => GetBool(NightPushConsentKey);

    public void SetKelpaMemberPushInfo(bool consents) => SetConsent(PushConsentKey, consents);

    public void SetKelpaMemberPushNightInfo(bool consents) => SetConsent(NightPushConsentKey, consents);

    public string? GetChatMacro(int slot) => ChatMacro.GetValueOrDefault(slot);

    public void SetChatMacro(int slot, string text) => ChatMacro[slot] = text;

    public void ResetChatMacro(JSONNode macros)
    {
        ChatMacro.Clear();
        foreach (var macro in macros.Childs)
            SetChatMacro(macro["Slot"].AsInt, macro["Msg"].Value);
    }

    public IObservable<JSONNode> ParcelList_AsObservable() =>
        Http.Get("/parcel/list").UntilDisabled(this).Do(SetParcels).WithCommonErrors();

    void SetParcels(JSONNode parcels)
    {
        Parcels.Value = ArrayOf(parcels);
        IsParcelExist.Value = parcels.Childs.Any(parcel =>
            Util.GetMailBoxLeftTimeSpan(parcel["ExpireAt"].Value) > TimeSpan.Zero
        );
    }

    void SetConsent(string key, bool consents)
    {
        SetBool(key, consents);
        MyNotificationsManager.InstanceOrNull?.RefreshAllNotifications();
    }

    /// <summary>
    /// A key that was never written reads as the default time in 1970, and so counts as before
    /// today.
    /// </summary>
    bool IsBeforeToday(string key) =>
        QBDateTime.ParseFromUTC(GetDateTimeAsString(key)) < QBDateTime.TodayDailyResetTime;

    static string RecommendCountKey(RecommendSource source) => $"{RecommendedAtKey}Count_{source}";

    static QBDateTime TimeIn(JSONNode record, string key) => QBDateTime.ParseFromUTC(record[key].Value);
}
