using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events;

/// <summary>
/// An attendance pack: its picture and words, what it pays at purchase, and one reward for each day of attendance,
/// claimed here one day at a time. Its sales are closed, so its buy button never answers; a pack is held as the world
/// gives it. When a newer pack is on offer, the popup asks whether to close the one shown.
/// </summary>
public sealed partial class AttendanceShopPopup : PopupBase
{
    public string AttendanceShopPackageIndex = "";
    JSONNode _jProbabilityIndices = new JSONArray();

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    JSONNode Row => Tables.AttendanceShopPackageInfo.Get(AttendanceShopPackageIndex);

    protected override void OnCreated()
    {
        base.OnCreated();
        BuyButton.Clicked.Watch(Buy).WhileAlive(this);
        ReceiveRewardButton.Clicked.Watch(Receive).WhileAlive(this);
        ShowProbabilityInfoPopupButton.Clicked.Watch(ShowProbabilities).WhileAlive(this);
        CoolingOffRuleContainer.IsActive = HTTPNetworkManager.WorldType == WorldType.Korean;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        AttendanceShopPackageIndex = Data<string>(0) ?? "";
        OnEnabled();
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete || !Node.IsLive)
            return;
        Account.AttendanceShopData.Watch(_ => UpdateUI()).WhileEnabled(this);
        var newest = Tables.AttendanceShopPackageInfo.GetLastIndex();
        if (AttendanceShopPackageIndex != newest)
            OfferToClose(newest);
        _jProbabilityIndices = Row["ProbabilityIndices"];
        ShowProbabilityInfoPopupButton.Node.IsActive =
            _jProbabilityIndices.Count > 0 && MenuConfigManager.Instance.CheckUnlockCondition("HideProbability", false);
    }

    void OfferToClose(string newest)
    {
        var newestName = Tables.AttendanceShopPackageInfo.Get(newest, "Name").Value;
        DialogManager.Instance.CreateMessageWithAction(
            "AttendanceShop_Close",
            () =>
                Http.AttendanceShopClose_AsObservable(
                        AttendanceShopPackageIndex,
                        () =>
                        {
                            ClosePopup();
                            DialogManager.Instance.CreatePopup("AttendanceShopPopup", newestName, [newest]);
                        }
                    )
                    .UntilDestroyed(this)
                    .Watch(),
            null,
            CustomText.translateText(newestName),
            CustomText.translateText(Row["Name"].Value)
        );
    }

    /// <summary>The shown pack's purchase, or a missing node when the player holds none.</summary>
    JSONNode Purchase =>
        Account.AttendanceShopData.Value.Childs.FirstOrDefault(entry =>
            entry["Index"].Value == AttendanceShopPackageIndex
        ) ?? JSONNode.Missing;

    public void UpdateUI()
    {
        var row = Row;
        var purchase = Purchase;
        var bought = purchase.Exists;
        var (used, day) = bought ? (purchase["UsedAttendanceDay"].AsInt, purchase["AttendanceDay"].AsInt) : (0, 0);
        ResourceManager.Instance.LoadSprite(
            ResourceManager.GetAttendanceShopImagePath(row["ImageName"].Value),
            BackImage,
            RESOURCE_GROUP.USE_INSTANT
        );
        BackImage.IsEnabled = BackImage.Sprite is not null;
        Desc.SetText(row["Description"].Value);
        if (!bought)
        {
            Cost.Value = Tables.AttendanceShopPackageInfo.GetCostString(AttendanceShopPackageIndex);
            LeftTimeRow.IsActive = ReceiveRewardButton.Node.IsActive = RewardableEffect.IsActive = false;
            BuyButton.Node.IsActive = true;
        }
        else
        {
            LeftTime.SetText(
                "{AttendanceShop_LeftTime_NextReward}",
                QBDateTime.GetLeftTimeString_ToDailyResetTime_ByAttendanceDay()
            );
            LeftTimeRow.IsActive = ReceiveRewardButton.Node.IsActive = true;
            ReceiveRewardButton.IsInteractable = RewardableEffect.IsActive = used < day;
            BuyButton.Node.IsActive = false;
        }
        // The sales are closed: the button shows the price and never answers.
        BuyButton.IsInteractable = false;
        NotOnSaleText.IsActive = BuyButton.Node.IsActive;
        ReceiveRoom.IsActive = bought;

        InstantRewardContainer.DestroyAllChildren();
        foreach (var reward in row["InstantRewards"].Childs)
            InstantRewardItemTemplate.Spawn(InstantRewardContainer).Init(reward, bought);

        TileList.Init();
        TileList.Clear();
        var days = row["AttendanceRewards"];
        for (var i = 0; i < days.Count; i++)
        {
            var d = i + 1;
            TileList
                .GetItem<AttendanceShopItem>(i, true)
                .Init(d, day, days[i][0], used >= d, d == used + 1 && d <= day, row["BackgroundType"][i].AsInt);
        }
        TileList.UpdateLayout();
    }

    /// <summary>
    /// The purchase as the store and the world take it: a publisher's account pays in the store first. The button never
    /// answers while the sales are closed, so nothing calls this but a recovered purchase's way in.
    /// </summary>
    public void Buy()
    {
        var index = AttendanceShopPackageIndex;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Http.AttendanceShopBuy_AsObservable(index, "", false).Watch();
            return;
        }
        KelpaHandler
            .Instance.Purchase_AsObservable(Row["ITEM_ID_KELPA"].Value, ShopTypeForKelpaPurchase.Attendance, index, "")
            .UntilDestroyed(this)
            .Watch(
                reply => Http.AttendanceShopBuy_AsObservable(index, reply["order_id"].Value, false).Watch(),
                _ => { }
            );
    }

    void Receive() =>
        Http.AttendanceShopRewards_AsObservable(
                AttendanceShopPackageIndex,
                () =>
                {
                    if (Account.AttendanceShopData.Value.Count == 0)
                        DialogManager.Instance.CreateMessage("AttendanceShop_AllRewarded");
                }
            )
            .UntilDestroyed(this)
            .Watch();

    void ShowProbabilities() =>
        DialogManager.Instance.CreatePopup(
            "ProbabilityInfoPopup",
            CustomText.translateTextWithParams("{ProbabilityPopupTitle}", CustomText.translateText(Row["Name"].Value)),
            [
                _jProbabilityIndices
                    .Childs.Select(index => new Shop.ProbabilityInfoPopup.Data(
                        "",
                        index.Value,
                        new JSONArray(),
                        new JSONArray()
                    ))
                    .ToList(),
            ]
        );
}
