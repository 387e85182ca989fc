using Verdanel.Client.Equipment;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The mailbox: the player's parcels in five tabs by the kind of their content, each taken alone or the whole tab at
/// once, with the reward popup revealing what came. It keeps the account's flag of waiting parcels up to date.
/// </summary>
public sealed partial class MailBoxPanel : SceneSingleton<MailBoxPanel>
{
    const float LineGap = Space.Small;

    /// <summary>The kinds of content of each tab, in tab order; a kind belongs to the first tab that names it.</summary>
    public static readonly IReadOnlyList<string> ParcelGroupTexts =
    [
        """["Stamina"]""",
        """["MagicGem","Gold","FriendToken","SkirmishToken","ArenaToken","MagicTowerToken","SiegeToken","CastleToken","GuildToken","RebornGem","RaidToken","RaidStamina","AncientGem","EventToken","EventMagicTowerToken","EventTimeRiftToken","RouletteEventMileage","PuzzleEventNormalToken","PuzzleEventAdvancedToken"]""",
        """["EvolveMaterial","MaxLevelUpMaterial","PromotionMaterial","AwakeningMaterial","ClearTicket","GoldDummy","EntranceTicket","SummonTicket","ArenaStamina","ExpBook","EquipmentExpBook","Rune","EquipmentSeal","JungleMap","Shard","Piece","RampartTicket","BonusTimeTicket","PuzzleEventNormalCoin","PuzzleEventAdvancedCoin"]""",
        """["RandomBox","SelectBox","Hero","Equipment","Costume","CustomReward"]""",
        """["PropertyPackage"]""",
    ];

    readonly List<JSONArray> _parcelGroupTypes = [];
    readonly List<List<JSONNode>> _parcelList = [];
    float _mailBoxDialogItemHeight;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        foreach (var text in ParcelGroupTexts)
        {
            _parcelGroupTypes.Add(JSON.Parse(text).AsArray);
            _parcelList.Add([]);
        }
        _tabList.ChangedFunction = OnClickTabButton;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _mailBoxDialogItemHeight = _mailBoxDialog.ItemHeight;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MailBoxButton.MailboxReceiveClick_Handler += MailboxReceiveClickHandler;
        _tabList.Init();
        _tabList.SelectedTabButton(0);
        _tabList.Node.IsActive = false;
        UpdateMail_AsObservable()
            .Watch(_ =>
            {
                _tabList.Node.IsActive = true;
                var first = _parcelList.FindIndex(list => list.Count > 0);
                if (first >= 0)
                    _tabList.SelectTabButton(first);
            })
            .WhileEnabled(this);
        ReceiveAllButton.Clicked.Watch(ReceiveAll).WhileEnabled(this);
        UpdateAlarm();
    }

    /// <summary>The height that each letter takes, so that whole letters fill the frame from its top to its foot.</summary>
    public float RowHeight { get; private set; } = MailBoxButton.Height;

    /// <summary>How many letters the frame holds whole, which is as many as it shows before it scrolls.</summary>
    public int WholeRows { get; private set; }

    protected override void OnLateUpdate()
    {
        FillWithWholeRows();
    }

    // The frame reaches its room's foot whatever the window's height, so its letters share the room: as many whole
    // ones as fit at their least height, each grown by an equal part of what is left.
    void FillWithWholeRows()
    {
        var room = _mailBoxDialog.Scroll.Node.Box.Height - 2 * Space.Tiny + LineGap;
        if (room <= 0)
            return;
        WholeRows = Math.Max(1, (int)MathF.Floor(room / (MailBoxButton.Height + LineGap)));
        RowHeight = MathF.Floor(room / WholeRows - LineGap);
        foreach (var row in _itemlList.Node.Children)
            if (MathF.Abs(row.Box.Height - RowHeight) > 0.5f)
                row.Box.Height = RowHeight;
    }

    protected override void OnDisabled()
    {
        MailBoxButton.MailboxReceiveClick_Handler -= MailboxReceiveClickHandler;
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        MailBoxButton.MailboxReceiveClick_Handler -= MailboxReceiveClickHandler;
        base.OnDestroyed();
    }

    /// <summary>Asks for the parcels, and shows them before the subscriber hears of them.</summary>
    public IObservable<JSONNode> UpdateMail_AsObservable() =>
        Http.Get("/parcel/list").UntilDisabled(this).Do(ApplyList).WithCommonErrors();

    /// <summary>
    /// Sorts a list reply into the tabs, in the server's order; a kind in no tab is left out. The account keeps the
    /// whole list too, so that its copy of the letters never holds one already taken.
    /// </summary>
    public void ApplyList(JSONNode data)
    {
        MyAccountInfo.Instance.Parcels.Value = data as JSONArray ?? [];
        if (_parcelList.Count == 0)
            return;
        _parcelList.ForEach(list => list.Clear());
        foreach (var record in data.Childs)
        {
            var group = GetParcelTypeGroupIndex(record["Property"]["Type"].Value);
            if (group >= 0)
                _parcelList[group].Add(record);
        }
        UpdateMailBox();
        UpdateAlarm();
    }

    public int GetParcelTypeGroupIndex(string type) =>
        _parcelGroupTypes.FindIndex(group => group.Childs.Any(kind => kind.Value == type));

    public int GetCurrentParcelGroupType() => Math.Max(0, _tabList.SelectedButtonIndex);

    /// <summary>The parcels of a tab, expired ones too, as the last list reply gave them.</summary>
    public IReadOnlyList<JSONNode> ParcelsOf(int group) => _parcelList[group];

    /// <summary>Shows the open tab's parcels that have time left; an expired one still keeps the tab from being empty.</summary>
    public void UpdateMailBox()
    {
        var group = GetCurrentParcelGroupType();
        if (group >= _parcelList.Count)
            return;
        var shown = _parcelList[group]
            .Where(record => Util.GetMailBoxLeftTimeSpan(record["ExpireAt"].Value).TotalSeconds >= 0)
            .ToList();
        _emptyInfo.IsActive = _parcelList[group].Count == 0;
        _itemlList.ShowEntries<MailBoxButton>(shown.Count, (item, index) => item.SetData(shown[index]));
        _mailBoxDialog.Scroll.NormalizedPosition = new(0, 1);
        ReceiveAllButton.IsInteractable = _parcelList[group].Count > 0;
    }

    /// <summary>Lights each tab that holds a parcel with time left, and the account's flag when any does.</summary>
    public void UpdateAlarm()
    {
        var any = false;
        for (var i = 0; i < _parcelList.Count; i++)
        {
            var waiting = _parcelList[i]
                .Any(record => Util.GetMailBoxLeftTimeSpan(record["ExpireAt"].Value) > TimeSpan.Zero);
            _tabList.GetTabButton(i)?.SetAlarm(waiting, false);
            any |= waiting;
        }
        MyAccountInfo.Instance.IsParcelExist.Value = any;
    }

    public void OnClickTabButton(string eventValue)
    {
        ReceiveAllButton.SetActive(eventValue != "SummonTicket");
        UpdateMailBox();
    }

    public void MailboxReceiveClickHandler(MailBoxButton mailBoxButton, ExtendButton button)
    {
        if (Util.GetMailBoxLeftTimeSpan(mailBoxButton.ExpireAt) <= TimeSpan.Zero)
        {
            Dialogs.CreateMessage("ExpiredParcelTakeErrorMessage");
            return;
        }
        var group = GetCurrentParcelGroupType();
        var taken = new TakenParcel(mailBoxButton.Id, mailBoxButton.Title, mailBoxButton.FromGMTool, group);
        if (mailBoxButton.PropertyType == "SelectBox")
        {
            Dialogs.CreatePopup(
                "SelectBoxPopup",
                Tables.SelectBoxInfo.Get(mailBoxButton.PropertyIndex, "Name").Value,
                [
                    SelectBoxPopupType.Mail,
                    mailBoxButton.Id,
                    mailBoxButton.PropertyIndex,
                    (Action)(() => Dialogs.CreateCommonRewardComplexPopupFrame("{Mailbox_ReceiveTitle}")),
                    (Action)Dialogs.CloseCommonRewardComplexPopup,
                    (Action<JSONNode>)(reply => OnTaken(taken, reply)),
                ]
            );
            return;
        }
        button.IsInteractable = false;
        Http.Request("/parcel/take", HttpVerb.Post, new JSONClass { ["ParcelId"] = mailBoxButton.Id })
            .DoOnWatch(() => Dialogs.CreateCommonRewardComplexPopupFrame("{Mailbox_ReceiveTitle}"))
            .DoOnError(_ => Dialogs.CloseCommonRewardComplexPopup())
            .Finally(() =>
            {
                if (button.Node.Exists())
                    button.IsInteractable = true;
            })
            .WithCommonErrors()
            .Watch(reply => OnTaken(taken, reply))
            .WhileEnabled(this);
    }

    /// <summary>What a take needs of its row, which the list may have rebuilt before the reply.</summary>
    public sealed record TakenParcel(string Id, string Title, bool FromGMTool, int Group);

    /// <summary>
    /// Reveals a take's reply always: a push may already have taken the parcel out of the list, and the goods came all
    /// the same. The parcel leaves its tab when it is still there.
    /// </summary>
    public void OnTaken(TakenParcel taken, JSONNode reply)
    {
        var list = _parcelList[taken.Group];
        var at = list.FindIndex(record => record["Id"].Value == taken.Id);
        if (at >= 0)
            list.RemoveAt(at);
        Dialogs.CreateCommonRewardComplexPopup(
            "{Mailbox_ReceiveTitle}",
            "",
            reply,
            taken.Group == 3,
            taken.FromGMTool ? "{ParcelAdmin}" : taken.Title,
            false,
            () => PostProcessReceivedParcel(reply)
        );
        UpdateMailBox();
        UpdateAlarm();
    }

    void ReceiveAll()
    {
        var group = GetCurrentParcelGroupType();
        Http.Request("/parcel/take-all", HttpVerb.Post, new JSONClass { ["Types"] = _parcelGroupTypes[group] })
            .DoOnWatch(() => Dialogs.CreateCommonRewardComplexPopupFrame("{Mailbox_ReceiveTitle}"))
            .DoOnError(_ => Dialogs.CloseCommonRewardComplexPopup())
            .WithCommonErrors()
            .Watch(reply =>
            {
                Dialogs.CreateCommonRewardComplexPopup(
                    "{Mailbox_ReceiveTitle}",
                    "",
                    reply,
                    false,
                    "",
                    false,
                    () => PostProcessReceivedParcel(reply)
                );
                _parcelList[group].Clear();
                UpdateMailBox();
                UpdateAlarm();
                // What the world keeps back, a select box waiting for its choice, comes back to its tab.
                UpdateMail_AsObservable().Watch();
            })
            .WhileEnabled(this);
    }

    /// <summary>A bonus-time ticket is explained, and the inventory opened on its filter when the player agrees.</summary>
    public void PostProcessReceivedParcel(JSONNode data)
    {
        if (!data["Rewards"].Childs.Any(reward => reward["Type"].Value == "BonusTimeTicket"))
            return;
        Dialogs.CreateMessageWithAction(
            "NoticeHowToUseBonusTimeTicket",
            () =>
                PanelLayerManager.Instance.ShowPanel(
                    PanelType.Inventory,
                    () => Equipment.InventoryPanel.Instance.SelectTab(Equipment.InventoryPanel.FILTER.BonusTimeTicket)
                )
        );
    }
}
