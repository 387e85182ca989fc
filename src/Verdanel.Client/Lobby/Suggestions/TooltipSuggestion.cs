using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The suggestions under the top bar's icon: a tab for each group, the prior suggestions heading both, and empty lines
/// up to a tab's length, which take no room. An entry with a shortcut leads to its screen and closes the tooltip.
/// </summary>
public sealed class TooltipSuggestion : TooltipParent
{
    /// <summary>The colour of a prior suggestion's words.</summary>
    public static readonly Color PriorColor = new(1, 0.92156863f, 0.015686275f, 1);

    public Template ItemTemplate = new("SuggestionItem", Entry) { IsActive = false };
    public Node ItemContainer = null!;

    /// <summary>Says that nothing waits, on a tab without a suggestion.</summary>
    public Node Empty = null!;
    public TabList TabList_ = null!;

    readonly CompositeDisposable _subscriptions = [];

    static SuggestionManager Manager => SuggestionManager.Instance;

    public void Init()
    {
        _subscriptions.Clear();
        var list = Manager.GetPartialList();
        var onlyGame = !list.ContainsKey(SuggestionGroupType.Reward) && list.ContainsKey(SuggestionGroupType.Game);
        TabList_.SelectTabButtonWithClickEvent(onlyGame ? 1 : 0);
    }

    public void OnClickTab(string eventValue)
    {
        ItemContainer.DestroyAllChildren();
        var list = Manager.GetPartialList();
        if (list.ContainsKey(SuggestionGroupType.Prior))
            foreach (var row in list[SuggestionGroupType.Prior])
                AddItem(row, true, PriorColor);
        if (Enum.TryParse<SuggestionGroupType>(eventValue, out var group) && list.ContainsKey(group))
            foreach (var row in list[group])
                AddItem(row, false, Color.White);
        var shown = ItemContainer.Children.Count;
        var length = Tables.UserConfigInfo.GetInt("MaxSuggestionCount");
        while (ItemContainer.Children.Count < length)
            AddItem(null, false, Color.White);
        Empty.SetActive(shown == 0);
        Node.Box.LayOutNow();
    }

    /// <summary>Closes at a press outside it; its edge counts as inside.</summary>
    public override bool CanDestroy(Vector2 pressPosition) => !Covers(pressPosition);

    void AddItem(JSONNode? row, bool showIcon, Color color)
    {
        var item = ItemTemplate.Spawn(ItemContainer);
        var desc = item.FindDeep("Desc")!.Require<CustomText>();
        var shortcut = item.FindDeep("ShortCut")!;
        var button = item.Require<ExtendButton>();
        // Only an entry with a shortcut answers a press.
        button.IsInteractable = false;
        // An entry still to come takes no room, so that the tooltip ends under its last suggestion.
        item.Require<Image>().IsEnabled = row is not null;
        if (row is null)
        {
            desc.Value = "";
            shortcut.SetActive(false);
        }
        else
        {
            desc.Value = Util.GetTs(row["Desc"].Value);
            desc.Color = color;
            var quickMenu = row["QuickMenuIndex"];
            var leads = quickMenu.Count > 0;
            shortcut.SetActive(leads);
            button.IsInteractable = leads;
            if (leads)
                button
                    .Clicked.Watch(() =>
                    {
                        QuestInfoButton.ProcessQuickMenuInfo(quickMenu);
                        TooltipManager.RemoveTooltip(this);
                    })
                    .WhileAlive(item);
        }
        item.FindDeep("Icon")!.SetActive(showIcon);
        item.IsActive = row is not null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList_.ChangedFunction = OnClickTab;
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    /// <summary>How many are open: while one is, the lobby's quest box gives the top right to it.</summary>
    static int _open;

    static TooltipSuggestion() => StaticState.OnReset(() => _open = 0);

    /// <summary>Whether the suggestions are open over the lobby's top right.</summary>
    public static bool IsOpen => _open > 0;

    protected override void OnEnabled() => _open++;

    protected override void OnDisabled() => _open--;

    static Node Entry() =>
        Row(
                Space.Small,
                Icon(Symbol.Sparkle, 22).Named("Icon"),
                Label("", TextSize.Small).Wrapping().Aligned(TextAlign.Left).Grow().Named("Desc"),
                Icon(Symbol.Right, 20).Named("ShortCut")
            )
            .Align(Anchor.Left)
            .Pad(14, 4)
            .Skinned(Skin.Pill)
            .AsButton()
            .Named("SuggestionItem")
            .Height(EntryHeight)
            .Stretch();

    // Low enough that a full tab ends above the map's eastern signs under the top bar at 4:3; a line of news that
    // wraps still has room for its two lines.
    const float EntryHeight = 38;

    protected override Node Layout() =>
        TooltipFrame(
                Make(
                        new TabList
                        {
                            VerticalTabButton = false,
                            TabButtonDistance = Space.Small,
                            TabButtonDatas =
                            [
                                new("{Suggestion_Tab_Reward}", nameof(SuggestionGroupType.Reward)),
                                new("{Suggestion_Tab_Game}", nameof(SuggestionGroupType.Game)),
                            ],
                        }
                    )
                    .As(out TabList_),
                Column(Space.Tiny).As(out ItemContainer),
                Caption("{Suggestion_Empty}").Colored(Palette.Muted).Centered().As(out Empty).Hidden()
            )
            .Width(460);
}
