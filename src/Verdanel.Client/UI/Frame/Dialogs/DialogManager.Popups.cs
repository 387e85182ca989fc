using static Verdanel.Client.Core.MyEnum.POPUPWINDOW_CLOSETYPE;
using PopupCreateData = Verdanel.Client.UI.PopupWindow.PopupCreateData;

namespace Verdanel.Client.UI;

partial class DialogManager
{
    const string RewardPopupName = nameof(CommonRewardComplexPopup);

    /// <summary>Opens the popup that the <see cref="ScreenCatalogue"/> has under the name. Each reads the data in its own order.</summary>
    public void CreatePopup(
        string popupName,
        string title,
        object?[]? data = null,
        PopupCreateData? createData = null,
        bool bTemplate = true
    )
    {
        if (PopupTemplate(popupName) is { } template)
            CreatePopup(template.Spawn(), title, data, createData, bTemplate);
        else
            OnUnknownScreen(popupName, createData?.OnCloseCallback);
    }

    /// <summary>
    /// What the player asked for has no screen by that name: the fault is logged, the player is told in a tip that
    /// takes no input, and the game goes on as if the screen had been closed.
    /// </summary>
    public void OnUnknownScreen(string name, Action? onClosed = null)
    {
        Log.Error($"No screen is known by the name {name}.");
        CreateAutoCloseMessage(ComingSoon.NoticeOf(name));
        onClosed?.Invoke();
    }

    /// <summary>
    /// Opens a popup that the game offers of its own accord, not at the player's asking. One that has no screen is
    /// noted and passed over without a word to the player, who did not ask for it, as if it had been closed.
    /// </summary>
    public void OfferPopup(string popupName, string title, object?[]? data = null, PopupCreateData? createData = null)
    {
        if (ScreenCatalogue.Current.Popups.ContainsKey(popupName))
            CreatePopup(popupName, title, data, createData);
        else
        {
            Log.Warning($"No screen is known by the name {popupName}: its offer is passed over.");
            createData?.OnCloseCallback?.Invoke();
        }
    }

    /// <summary>Frames a content that the caller has made. Its node's name is the popup's.</summary>
    public void CreatePopup(
        Node panelObj,
        string title,
        object?[]? data = null,
        PopupCreateData? createData = null,
        bool bTemplate = false
    )
    {
        if (panelObj.Get<PopupBase>() is not { } popup)
            return;
        createData ??= new();
        Scenes.Main.Add(panelObj);
        // A popup that cannot read its data still gets its frame, so that it can be closed.
        Safely.Run(popup.SetData, data);
        panelObj.IsActive = true;

        WindowParent.AddChild(Make(out PopupWindow frame).Named(PopupWindow.NamePrefix + panelObj.Name));
        frame.Init(title.Replace("\n", ""), panelObj, createData, bTemplate);
        OnCreateWindow(panelObj.Name, frame, createData);
    }

    public void CreateBuyShopProductConfirmPopup(string title, object?[] objs, PopupCreateData? popupCreateData = null)
    {
        popupCreateData ??= new();
        popupCreateData.UseIgnoreLockedUILayer_ForCloseButton = false;
        CreatePopup("BuyShopProductConfirmPopup", title, objs, popupCreateData);
    }

    public void CreateCostConfirmPopup(
        string title,
        string message,
        int cost,
        MyEnum.CostType costType,
        Action? onYes,
        Action? onClose = null
    ) =>
        CreatePopup(
            "CostConfirmPopup",
            title,
            [message, cost, costType, onYes, onClose],
            new(UseIgnoreLockedUILayer_ForCloseButton: false)
        );

    public void CreateNotEnoughStaminaPopup(Action? onConfirmed, Action? onCanceled, Action? onSawAdvertisement) =>
        CreatePopup(
            nameof(NotEnoughStaminaPopup),
            "{PopupTitle_NotEnoughStamina}",
            [onConfirmed, onCanceled, onSawAdvertisement]
        );

    public void CreateRankingRewardListPopup(
        string fixedRankRewardsInfoTableName,
        string ratedRankRewardsInfoTableName,
        string title = "{WeeklyRankingReward}"
    ) => CreatePopup("RankingRewardListPopup", title, [fixedRankRewardsInfoTableName, ratedRankRewardsInfoTableName]);

    public void CreateCommonRewardSimplePopup(
        string title,
        string? message,
        JSONNode data,
        string rewardGetFrom,
        Action? onCloseCallback = null
    ) =>
        CreatePopup(
            nameof(CommonRewardSimplePopup),
            title,
            [Util.CollectReward(data, "Rewards"), message, rewardGetFrom],
            RewardFrame(onCloseCallback)
        );

    /// <summary>Opens the reward popup empty, to wait for a reply.</summary>
    public void CreateCommonRewardComplexPopupFrame(string title, Action? onCloseCallback = null) =>
        CreatePopup(RewardPopupName, title, null, RewardFrame(onCloseCallback));

    public void CloseCommonRewardComplexPopup() => GetPopupWindow(RewardPopupName)?.OnClickCloseButton();

    /// <summary>Shows a reply's rewards, in the reward popup that is open or in a new one.</summary>
    public void CreateCommonRewardComplexPopup(
        string title,
        string? message,
        JSONNode rewardsData,
        bool fromRandom,
        string rewardGetFrom,
        bool isBuy = false,
        Action? onCloseCallback = null,
        bool ignoreSkipWhileRenderTexture = false
    )
    {
        void Show()
        {
            var frame = GetPopupWindow(RewardPopupName);
            if (frame is { HoldsContent: false })
            {
                Timers.NextFrame().Watch(Show).WhileAlive(this);
                return;
            }
            if (frame is null)
                CreateCommonRewardComplexPopupFrame(title, onCloseCallback);
            frame?.SetOnCloseCallback(onCloseCallback);
            frame?.SetLightEffect(true);
            CommonRewardComplexPopup.Instance!.Init(
                message,
                rewardsData,
                fromRandom,
                rewardGetFrom,
                isBuy,
                ignoreSkipWhileRenderTexture
            );
        }

        Show();
    }

    static PopupCreateData RewardFrame(Action? onClose) =>
        new(WHOLE_SCREEN_EXCEPT_POPUP, onClose, showLightEffect: true);

    static Template? PopupTemplate(string popupName)
    {
        if (!ScreenCatalogue.Current.Popups.ContainsKey(popupName))
            return null;
        var path = ResourceManager.GetPopupPath(popupName);
        return ReleasesTemplates
            ? ResourceManager.Instance.Load<Template>(path, MyEnum.RESOURCE_GROUP.USE_INSTANT)
            : Assets.Load<Template>(path);
    }
}
