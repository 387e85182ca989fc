using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The bar across the top of the lobby's screens. It shows the currencies and shortcuts that belong to the screen on
/// top; each slot shows its own amount.
/// </summary>
public sealed partial class UserInfoBarPanel : SceneSingleton<UserInfoBarPanel>
{
    readonly Dictionary<string, Node> parts = [];
    readonly Dictionary<string, Node> objectsByCurrency = [];
    int noticesOver;

    /// <summary>The name given by the latest <see cref="SetInfoBar"/>.</summary>
    public string TypeName { get; private set; } = "";

    /// <summary>Every slot and icon that a layout can show or hide.</summary>
    public IReadOnlyDictionary<string, Node> Parts => parts;

    public void SetInfoBar(string typeName)
    {
        TypeName = typeName;
        NavigationMenuIcon.OnScreen(typeName);
        if (ShownFor(typeName) is { } shown)
            SetActive(shown);
    }

    public void SetInfoBar_ShopPanel(string? selectedShopIndex)
    {
        if (selectedShopIndex is not null && InfoBarLayouts.ByShopTab.TryGetValue(selectedShopIndex, out var shown))
            SetActive(shown);
    }

    /// <summary>Hides every part, then shows exactly those named.</summary>
    public void SetActive(IEnumerable<string> shown)
    {
        var visible = shown.ToHashSet();
        foreach (var (name, part) in parts)
            part.SetActive(visible.Contains(name));
        GiveWay();
    }

    /// <summary>A notice has come to lie on the bar over the currencies, or has gone.</summary>
    public void LieOverCurrencies(bool arriving)
    {
        noticesOver = Math.Max(0, noticesOver + (arriving ? 1 : -1));
        GiveWay();
    }

    /// <summary>
    /// Where the bar's buttons begin, in canvas points: the left edge of the first shortcut that shows, so that what
    /// lies over the currencies can end short of it. Null when none shows.
    /// </summary>
    public float? ButtonsLeft()
    {
        Node.Box.LayOutNow();
        float? left = null;
        foreach (var button in Shortcuts.Append(DisconnectedIcon.Node))
            if (button.IsActive && button.Box.Bounds.Left is var edge && (left is null || edge < left))
                left = edge;
        return left;
    }

    // The chat's preview and the world's notices lie over the currencies: while one shows, they fade out beneath it.
    void GiveWay()
    {
        var covered = noticesOver > 0 || ChatIcon.IsPreviewing.Value && ChatIcon.Node.IsActive;
        foreach (var slot in Slots)
            slot.GetOrAdd<GroupAlpha>().Alpha = covered ? 0 : 1;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        foreach (var part in Slots.Concat(Shortcuts))
            parts[part.Name] = part;
        // The siege token and the rematch stamina show currencies that have slots of their own, and stay hidden.
        var shown = Slots.Except([SiegeTokenInfo.Node, RematchStaminaInfo.Node]);
        foreach (var slot in shown.Select(slot => slot.Get<CurrencySlot>()).OfType<CurrencySlot>())
            objectsByCurrency[$"{slot.Currency}"] = slot.Node;
        objectsByCurrency["Stamina"] = StaminaInfo.Node;
        objectsByCurrency["Gold"] = GoldInfo.Node;
        objectsByCurrency["MagicGem"] = MagicGemInfo.Node;
        objectsByCurrency["GuildToken"] = GuildTokenInfo.Node;
        SetInfoBar("default");
    }

    protected override void OnEnabled()
    {
        HelpIcon.Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.Help)).WhileEnabled(this);
        MailBoxIcon.Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.MailBox)).WhileEnabled(this);
        QuickShopButton.Clicked.Watch(OnClickQuickShop).WhileEnabled(this);
        QuickCollectionButton
            .Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.Collection))
            .WhileEnabled(this);
        DisconnectedIcon
            .Clicked.Watch(() => DialogManager.Instance.CreateMessage("WebSocketDisconnected"))
            .WhileEnabled(this);
        WebSocketManager.Instance.IsConnected.Watch(up => DisconnectedIcon.SetActive(!up)).WhileEnabled(this);
        ChatIcon.IsPreviewing.Watch(_ => GiveWay()).WhileEnabled(this);
        if (SuggestionManager.InstanceOrNull is { } suggestions)
            suggestions.SuggestionInfoRefreshed.Watch(_ => AnimateSuggestionIcon(suggestions)).WhileEnabled(this);
    }

    // The icon sways while any suggestion that the tooltip would list asks for it.
    void AnimateSuggestionIcon(SuggestionManager suggestions)
    {
        var rows = suggestions.GetPartialList().GetDictionary().Values.SelectMany(group => group);
        SuggestionIcon.Node.Require<Lobby.SuggestionIcon>().Animate(rows.Any(row => row["IconAnimation"].AsBool));
    }

    /// <summary>What a screen's name shows; null leaves the bar as it is.</summary>
    string[]? ShownFor(string typeName)
    {
        switch (typeName)
        {
            case "SpecialShopPanel":
                return Standard();
            case "NormalShopPanel":
                var tab = NormalShopPanel.InstanceOrNull?.ShopIndex;
                return tab is not null && InfoBarLayouts.ByShopTab.TryGetValue(tab, out var shop) ? shop : Standard();
            case "GameReadyPanel":
                return InfoBarLayouts.ForTeamSelection(GameReadyPanel.Instance.GameMode);
            case "CashPackageShopPanel":
                return CashPackageShopLayout();
        }
        if (InfoBarLayouts.ByScreen.TryGetValue(typeName, out var shown))
            return shown;
        return InfoBarLayouts.KeepsBar(typeName) ? null : InfoBarLayouts.Standard;
    }

    /// <summary>The standard layout, as the empty name gives it.</summary>
    string[] Standard()
    {
        TypeName = "";
        return InfoBarLayouts.Standard;
    }

    string[] CashPackageShopLayout()
    {
        var index = CashPackageShopPanel.InstanceOrNull?.ShopIndex ?? "";
        var money =
            index.Length > 0 ? JSONManager.GetSJObject("CashPackageShopInfo", true)[index]["SpecialMoney"].Value : "";
        return objectsByCurrency.TryGetValue(money, out var slot)
            ? [.. InfoBarLayouts.Icons, InfoBarLayouts.Gold, InfoBarLayouts.MagicGem, slot.Name]
            : Standard();
    }

    void OnClickQuickShop()
    {
        var current = PanelLayerManager.Instance.GetCurrentPanel()?.Name ?? "";
        var tab = TypeName == "GuildMainPanel" ? "Guild" : current.Split("Panel")[0];
        NormalShopPanel.OpenShopTab(tab);
    }
}
