using static Verdanel.Client.Core.MyEnum;
using OrderRecord = Verdanel.Client.Shop.BuyShopProductConfirmPopup.BuyShopProductConfirmPopupCreateData;

namespace Verdanel.Client.Shop;

/// <summary>
/// One way to summon in a temple, such as a single or a tenfold call: its price in gold or gems, or a held ticket, or
/// its free summon with the countdown to the next one. A free summon is asked for at once; any other goes through the
/// purchase confirmation. Either way the reply goes to the result screen.
/// </summary>
public sealed partial class SummonButton : Component
{
    public CustomText SummonCountText = null!;
    public ExtendButton Button = null!;
    public CustomText FreeSummonRemainTimeText = null!;
    public Node AlertImage = null!;
    public Image SummonImage = null!;
    public CustomText DescriptionText = null!;
    public TemplateAttacher SummonTempleFirstProductTipAttacher = null!;
    public CustomText TicketCountText = null!;
    public Node TicketImage = null!;
    public CustomText CostText = null!;
    public Image CostImage = null!;

    string _currentSummonTicketIndex = "";
    JSONNode? _jSummonTempleInfo;
    LoopAction? _loopAction;
    int _summonTicketCount;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string Index { get; private set; } = "";

    /// <summary>The summon shown, or null for none.</summary>
    public JSONNode? Row => _jSummonTempleInfo;

    public string CurrentSummonTicketIndex => _currentSummonTicketIndex;

    // Made on first use: a button can be given its row before it has first been shown.
    LoopAction Loop => _loopAction ??= new(this, 0, 1, (_, _, _) => UpdateUI());

    protected override void OnEnabled()
    {
        Account.InventorySummonTickets.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
        Account.SummonTemple.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
        Button.Clicked.Watch(OnClickButton).WhileEnabled(this);
    }

    /// <summary>Binds the button to a summon; null clears it, and the button hides at its next redraw.</summary>
    public void SetData(JSONNode? jSummonTempleInfo)
    {
        _jSummonTempleInfo = jSummonTempleInfo;
        _summonTicketCount = 0;
        if (jSummonTempleInfo is null)
        {
            UpdateUI();
            return;
        }
        var row = jSummonTempleInfo;
        Index = row["Index"].Value;
        SummonImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetSummonTempleGroupImagePath(row["SummonImageName"].Value),
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        DescriptionText.SetText(row["Description"].Value);
        SummonCountText.SetText("{NumberOfSummon}", row["Name"].Value);
        var (cost, currency) = PriceOf(row);
        CostText.Value = Util.toGN(cost);
        CostImage.Sprite = DynamicItem.GetCostSprite(currency);
        _currentSummonTicketIndex = Account.HaveSummonTicket_BySummonTempleInfo(row);
        if (_currentSummonTicketIndex.Length > 0)
            DynamicItem.CreateIcon("SummonTicket", TicketImage, false, RareEffectType.Never, _currentSummonTicketIndex);
        Button.SetGuideTag(row["GuideTag"].Value);
        Loop.Stop();
        if (Account.GetFreeSummonState(row, out _, out _) == FreeSummonState.EnableAfterTime)
            Loop.StartForever(true);
        else
            Loop.Start(true, false);
    }

    /// <summary>Gold when the row names a gold price, otherwise its price in gems.</summary>
    public static (int Cost, string Currency) PriceOf(JSONNode row) =>
        row["GoldCost"].AsInt >= 1
            ? (row["GoldCost"].AsInt, "gold")
            : (Tables.MagicGemCostInfo.GetCost(row["MagicGemCostIndex"].Value), "magicgem");

    public void UpdateUI()
    {
        Node.IsActive = _jSummonTempleInfo is not null;
        if (_jSummonTempleInfo is not { } row)
            return;
        Button.LabelText.Value = "";
        FreeSummonRemainTimeText.Value = "";
        foreach (var part in (Node[])[AlertImage, TicketCountText.Node, TicketImage, CostText.Node, CostImage.Node])
            part.IsActive = false;

        var state = Account.GetFreeSummonState(row, out var stateText, out _);
        if (state == FreeSummonState.EnableAfterTime)
            FreeSummonRemainTimeText.SetText(stateText);
        if (state == FreeSummonState.Enable)
        {
            Button.LabelText.SetText(stateText);
            AlertImage.IsActive = true;
        }
        else
            ShowPrice(row);
        ShowFirstSummonTip(row);
    }

    void ShowPrice(JSONNode row)
    {
        _summonTicketCount = row["SummonTicketIndices"]
            .Texts()
            .Select(Account.GetSummonTicketData)
            .Where(ticket => ticket["Id"].Value.Length > 0 && ticket["Count"].AsInt > 0)
            .Select(ticket => ticket["Count"].AsInt)
            .FirstOrDefault();
        TicketCountText.SetText("{SummonTicketCountText}", _summonTicketCount);
        var held = _summonTicketCount > 0;
        (CostText.Node.IsActive, CostImage.Node.IsActive) = (!held, !held);
        (TicketCountText.Node.IsActive, TicketImage.IsActive, AlertImage.IsActive) = (held, held, held);
    }

    void ShowFirstSummonTip(JSONNode row)
    {
        // The table names the tip's key without its braces.
        var usage = Account.GetSummonTempleUsage(Index);
        var key = row["FirstPropertyTip"].Value;
        var tip = key.Length > 0 ? CustomText.translateTextWithoutBracket(key) : "";
        var shown = (usage is null || usage["UseCount"].AsInt <= 0) && tip.Length > 0;
        if (shown)
            SummonTempleFirstProductTipAttacher
                .GetChild<CustomText>("SummonTempleFirstProductTip/Desc")!
                .SetText(Markup.Literal(tip));
        SummonTempleFirstProductTipAttacher.Node.IsActive = shown;
    }

    public void OnClickButton()
    {
        if (_jSummonTempleInfo is not { } row)
            return;
        var type = row["Type"].Value;
        if (!Account.IsPermittedMenuByRole(type, true))
            return;
        var free = Account.GetFreeSummonState(row, out _, out _);
        if (free != FreeSummonState.None && !Account.IsPermittedMenuByRole("FreeSummon", true))
            return;
        if (type == "GearTemple" ? Account.ConfirmEquipmentInventoryFull() : Account.ConfirmHeroInventoryFull())
            return;
        if (!SummonTemplePanel.IsOpen(row))
        {
            DialogManager.Instance.CreateMessage("nw_SUMMON-TEMPLE_NotFoundActiveTimeEvent");
            return;
        }
        Button.IsInteractable = false;
        Util.DelayAction(1.5f, () => Button.IsInteractable = true).WhileAlive(this);

        var order = BuildOrder(row);
        if (free == FreeSummonState.Enable)
        {
            if (Account.CanNotBuy())
                return;
            Account
                .Summon_AsObservable(Index, "", true)
                .Watch(reply =>
                {
                    SummonResultPanel.ClearSummonCount();
                    SummonResultPanel.OnReceiveSummons(reply, order);
                });
            return;
        }
        OpenConfirmation(order);
    }

    OrderRecord BuildOrder(JSONNode row)
    {
        var record = Account.SummonTemple.Value;
        var ticket = _summonTicketCount != 0;
        return new(
            Index,
            _currentSummonTicketIndex,
            $"{CustomText.translateText(row["Description"].Value)} x{row["Name"].Value}",
            SummonImage.Sprite,
            ticket ? TicketPicture(TicketImage) : CostImage.Sprite,
            ticket ? Util.GetTs("SummonTicketCountText", 1) : CostText.Value,
            record["Mileage"].AsInt,
            record["EquipmentMileage"].AsInt,
            ""
        );
    }

    /// <summary>The picture of the ticket icon that <see cref="DynamicItem.CreateIcon"/> put into a holder.</summary>
    public static Sprite? TicketPicture(Node holder) =>
        holder.Find("ImageByDynamicItem")?.GetBelow<Image>(includeInactive: true)?.Sprite
        ?? holder.GetBelow<Image>(includeInactive: true)?.Sprite;

    /// <summary>The purchase confirmation of a paid summon, as the result screen's next summon opens it too.</summary>
    public static void OpenConfirmation(OrderRecord order) =>
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmSummonTitle}",
            [ShopTypeForConfirmPopup.SummonTemple, "{ConfirmSummon}", order, null, null, null, null, ""]
        );
}
