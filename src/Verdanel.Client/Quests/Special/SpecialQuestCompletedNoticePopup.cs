namespace Verdanel.Client.Quests;

/// <summary>The notice that a special quest is done, with the way to the chain to claim it.</summary>
public sealed class SpecialQuestCompletedNoticePopup : PopupBase
{
    static readonly Vector3 Place = new(0, 0, -5);

    public CustomText Message = null!;
    public ExtendButton CloseButton = null!;
    public ExtendButton ReceiveRewardButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseButton.Clicked.Watch(OnClickClose).WhileAlive(this);
        ReceiveRewardButton.Clicked.Watch(OnClickReceiveReward).WhileAlive(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDestroyed() => PanelLayerManager.FocusHandler -= OnFocus;

    /// <summary>
    /// A band across the screen's middle would show its ends beside any smaller window opened over it: it steps aside
    /// while another window stands on top, and comes back when that one has closed.
    /// </summary>
    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel.IsDestroyed || Node.IsDestroyed)
            return;
        Node.IsActive = panel.Name == PopupWindow.NamePrefix + Node.Name;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        Init(Data<string>(0) ?? "");
    }

    public void Init(string specialQuestIndex)
    {
        var row = JSONManager.GetSJObject("SpecialQuestInfo", true)[specialQuestIndex];
        Message.SetText("{SpecialQuestCompletedMessage}", row["QuestDescription"].Value);
        // The notice stands where it lands: its move has no length.
        OnTweenMoveUpdate(Place);
    }

    public void OnTweenMoveUpdate(Vector3 position) => Node.Box.AnchoredPosition = new(position.X, position.Y);

    public void OnClickClose() => ClosePopup();

    public void OnClickReceiveReward()
    {
        ClosePopup();
        DialogManager.Instance.CreatePopup(nameof(SpecialQuestPopup), "");
    }

    protected override Node Layout() =>
        Band(
            Icon(Symbol.Trophy, 40),
            Strong(out Message).Outlined().Wrapping().MaxWidth(520),
            MainButton(out ReceiveRewardButton, "{SpecialQuestCompletedNotice_Receive}"),
            IconButton(out CloseButton, Symbol.Close)
        );
}
