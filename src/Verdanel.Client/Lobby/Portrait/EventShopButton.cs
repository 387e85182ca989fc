namespace Verdanel.Client.Lobby;

/// <summary>The lobby's button of one event shop, shown while the shop's event runs.</summary>
public sealed class EventShopButton(string eventShopIndex) : Component
{
    public EventShopButton()
        : this("") { }

    public ExtendButton Button = null!;
    public Image Image = null!;
    public CustomText LabelText = null!;
    public Node LeftTimeContainer = null!;
    public CustomText LeftTimeText = null!;

    public string EventShopIndex => eventShopIndex;

    /// <summary>The state of the shop's event at the last refresh, which a tap uses.</summary>
    public TimeEventState TimeEventState { get; set; }

    /// <summary>The picture shown, so that it is loaded once.</summary>
    public string ImagePath { get; set; } = "";

    public void ClearData()
    {
        TimeEventState = default;
        ImagePath = "";
    }

    protected override Node Layout() =>
        Column(
                2,
                Medal(48, Icon(Symbol.Shop, 34).As(out Image)),
                Strong(out LabelText, size: TextSize.Small).Centered().Outlined(),
                Stack(Caption(out LeftTimeText).Colored(Palette.Time).Bold().Centered().Outlined())
                    .As(out LeftTimeContainer)
            )
            .AsButton()
            .Wire(out Button)
            .Width(96);
}
