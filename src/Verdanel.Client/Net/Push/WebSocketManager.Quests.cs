using System.Reactive.Disposables;

namespace Verdanel.Client.Net;

// Quest pushes keep the account's quest lists current, and tell the player when a quest is done.
partial class WebSocketManager
{
    readonly CompositeDisposable disposableForSpecialQuest = [];

    static MyEnum.QuestType? QuestTypeOf(JSONNode quest) =>
        Enum.TryParse<MyEnum.QuestType>(quest["Type"].Value, out var type)
        && type.ToString() == quest["Type"].Value
        && type is >= 0 and < MyEnum.QuestType.Max
            ? type
            : null;

    /// <summary>The account's own list; asking for it creates it.</summary>
    static JSONArray QuestsOf(MyEnum.QuestType type) => Account.QuestInfo.Value[type].AsArray;

    static bool RemoveHeldQuest(MyEnum.QuestType type, JSONNode quest)
    {
        var held = Account.QuestInfo.Value.Peek(type.ToString()).AsArray;
        return held.Remove(IndexOfSameId(held, quest)) is not null;
    }

    static void OnAddQuest(JSONNode quest)
    {
        if (QuestTypeOf(quest) is { } type && IndexOfSameId(QuestsOf(type), quest) < 0)
            StoreQuest(type, quest);
    }

    static void OnRemoveQuest(JSONNode quest)
    {
        if (QuestTypeOf(quest) is not { } type || !RemoveHeldQuest(type, quest))
            return;
        if (type == MyEnum.QuestType.Challenge)
            Account.ChallengeQuestDatas.RemoveQuest(quest["Index"].Value);
        Account.QuestInfo.Notify();
    }

    void OnRefreshQuest(JSONNode quest)
    {
        if (QuestTypeOf(quest) is not { } type || !RemoveHeldQuest(type, quest))
            return;
        StoreQuest(type, quest);
        var table = JSONManager.GetSJObject($"{type}QuestInfo", true);
        if (Util.CanReceiveQuestReward(quest, table))
            AnnounceCompleted(type, quest, table[quest["Index"].Value]);
    }

    static void StoreQuest(MyEnum.QuestType type, JSONNode quest)
    {
        QuestsOf(type).Add(quest);
        if (type == MyEnum.QuestType.Challenge)
            Account.ChallengeQuestDatas.SetQuestData(quest, true);
        Account.QuestInfo.Notify();
    }

    void AnnounceCompleted(MyEnum.QuestType type, JSONNode quest, JSONNode row)
    {
        switch (type)
        {
            case MyEnum.QuestType.Newbie
            or MyEnum.QuestType.Newbie2
            or MyEnum.QuestType.Newbie3 when !IsNewbieDayOpen(type, row["Day"].AsInt):
                break;
            case MyEnum.QuestType.Special:
                // Only the step that reaches the goal is celebrated, not those beyond it.
                if (quest["CurrentCount"].AsInt == row["Count"].AsInt)
                    ShowSpecialQuestInLobby(quest["Index"].Value);
                break;
            case MyEnum.QuestType.Challenge:
                var pack = Tables.ChallengeQuestPackInfo.Get(row["ChallengeQuestPackIndex"].Value);
                Dialogs.CreateQuestCompletedNotice(
                    $"{pack["Description"].Value} {row["Chapter"].AsInt}-{row["Sequence"].AsInt}",
                    type
                );
                break;
            default:
                Dialogs.CreateQuestCompletedNotice(row["Name"].Value, type);
                break;
        }
    }

    static bool IsNewbieDayOpen(MyEnum.QuestType type, int day)
    {
        var timeLeft = Util.GetNewbieQuestLeftTime(type);
        return timeLeft > TimeSpan.Zero && !Util.IsNewbieQuestLock(type, timeLeft, day);
    }

    /// <summary>Shows the popup now, or once the player is back from a battle and free. A newer one replaces a waiting one.</summary>
    void ShowSpecialQuestInLobby(string questIndex)
    {
        disposableForSpecialQuest.Clear();
        if (ActiveScene == MyEnum.ActiveSceneType.LobbyScene)
        {
            ShowSpecialQuestPopup(questIndex);
            return;
        }
        LoadingScreenHolder
            .Instance.OnLoadingPanelHidden.Changes.Merge(Account.GuideCompletes.Changes.Select(_ => true))
            .Where(_ => !IsPlayerOccupied())
            .Take(1)
            .Where(_ => ActiveScene == MyEnum.ActiveSceneType.LobbyScene)
            // The screen whose showing hid the loading screen is still being put on the stack; the popup waits a
            // frame so that it opens over that screen, not under it with its dim left alone on top.
            .SelectMany(_ => Timers.NextFrame())
            .Watch(() => ShowSpecialQuestPopup(questIndex))
            .AddTo(disposableForSpecialQuest);
    }

    static bool IsPlayerOccupied() =>
        Guide.GuideManager.IsAnyOngoing(
            MyEnum.GuideTreatType.LockButton,
            MyEnum.GuideTreatType.ShowText,
            MyEnum.GuideTreatType.DialogueScript
        )
        || LoadingScreenHolder.Instance.IsLoadingScreenHolderOn()
        || ActiveScene == MyEnum.ActiveSceneType.BattleMapNewScene;

    static void ShowSpecialQuestPopup(string questIndex)
    {
        var frame = new PopupWindow.PopupCreateData(
            closeType: MyEnum.POPUPWINDOW_CLOSETYPE.NO_BUTTON,
            showTitle: false,
            showBackground: false,
            enableBlur: true,
            UseIgnoreLockedUILayer_ForCloseButton: true
        );
        Dialogs.OfferPopup("SpecialQuestCompletedNoticePopup", "", [questIndex], frame);
    }
}
