/*
 * Keeps one sign of the world map in step with the player's account and opens its mode when
 * pressed. OnCreated reads the sign's type from its node's name, and that type steers the rest.
 * OnEnabled subscribes to the account's values, each refreshing the lock, the dots, the counter or
 * the settlement badge; LocationSignRules works out the dots and the counter. The same parts, with
 * the focus marker, are refreshed when the map gets the focus, apart from the lock. The settlement
 * badge hides the dots and the counter, so it is refreshed after them.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// A place on the world map: the way into one mode. Its type comes from its node's name, "LocationSign" and the type,
/// which is also its guide tag, its row of the unlock rules and the panel that it opens.
/// </summary>
public sealed partial class LocationSign : Component
{
    /// <summary>
    /// Of puts this before the type to name the node and OnCreated cuts it off again, so both must
    /// use the same prefix.
    /// </summary>
    public const string NamePrefix = "LocationSign";

    static readonly Color LockedTint = new(0.74f, 0.80f, 0.86f, 0.60f);

    public Node Lock = null!;
    public Node AlarmRed = null!;
    public Node AlarmGreen = null!;
    public Node SignContainer = null!;
    public Node LocationSignFocusPivot = null!;
    public Node? EffectObject;
    public Node? CountContainer;
    public CustomText? CountText;
    public Node? CalculatingRewardContainer;
    /// <summary>
    /// Layout makes this for the campaign's sign only; elsewhere it stays null and SetActiveFor
    /// passes over it.
    /// </summary>
    public Node? HotTimeIconAttacher;
    public ExtendButton Button = null!;

    /// <summary>
    /// Read from the node's name, while Layout goes by Place; Of sets both from one value, so that
    /// they agree.
    /// </summary>
    LocationSignType _locationSignType;
    /// <summary>
    /// Holds at most one settlement timer, since assigning a new one disposes the last.
    /// </summary>
    readonly SerialDisposable _disposableForCalculatingReward = new();

    /// <summary>The ground that the place's building covers, above its sign.</summary>
    public Vector2 Area { get; init; } = new(160, 120);

    /// <summary>
    /// A landmark painted above the ground, on its middle, that a player takes for the place and presses: none for a
    /// place whose ground holds its whole building.
    /// </summary>
    public Vector2 Landmark { get; init; }

    /// <summary>The place whose name the sign shows.</summary>
    public LocationSignType Place { get; init; }

    /// <summary>The campaign's place is the grandest, and has a ribbon for its name.</summary>
    public bool IsGrand { get; init; }

    public LocationSignType Type => _locationSignType;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        SetActiveFor(CalculatingRewardContainer, false);
        // "LocationSignGuild" loses its first 12 characters and parses as Guild. A name whose rest
        // is not a LocationSignType throws here.
        _locationSignType = Enum.Parse<LocationSignType>(Node.Name[NamePrefix.Length..]);
        Button.SetGuideTag(_locationSignType.ToString());
        _disposableForCalculatingReward.WhileAlive(this);
        SetActiveFor(HotTimeIconAttacher, false);
    }

    protected override void OnEnabled()
    {
        SetActiveFor(CalculatingRewardContainer, false);
        // The three sources of the lock run RefreshLock on subscribing, which draws its first
        // state. The watches after them wait for a change; the dots and the badge get their first
        // state from the two calls below.
        Watch(Account.CampaignProgress, RefreshLock, atOnce: true);
        Watch(Account.RandomArenaData, RefreshLock, atOnce: true);
        Watch(Account.TimeEventDatas, RefreshLock, atOnce: true);
        Watch(Account.TimeRiftData, UpdateCount);
        Watch(Account.RampartData, UpdateCount);
        Watch(Account.MagicTowerData, UpdateCalculatingRewardText);
        Watch(Account.ArenaData, UpdateCountAndSettlement);
        Watch(Account.CastleInfo, UpdateCountAndSettlement);
        Watch(Account.UserGuildJoinRequestList, UpdateAlarm);
        Watch(Account.GuildJoinRequestList, UpdateAlarm);
        Watch(Account.UserGuildJoinAcceptList, UpdateAlarm);
        Watch(
            Account.GuildInfo,
            () =>
            {
                // The dots come first, because a guild that is settling turns them off again in
                // the next call.
                UpdateAlarm();
                UpdateCalculatingRewardText();
            }
        );
        Watch(Account.IsExistNewCastleDefenceResultList, UpdateAlarm);
        Watch(Raids.RaidManager.Instance.IsNewRaidPartyAccept, UpdateAlarm);
        Watch(Account.CampaignBackgroundPlay, UpdateAlarm);
        Watch(Account.EpisodeBackgroundPlay, UpdateAlarm);
        UpdateAlarm();
        UpdateCalculatingRewardText();
        if (_locationSignType == LocationSignType.Campaign)
        {
            // Asked at once and then every second, so that the badge follows an event's start or
            // end even when no account value changes.
            UpdateHotTime();
            Timers.Every(1).Watch(UpdateHotTime).WhileEnabled(this);
        }
        PanelLayerManager.FocusHandler += OnFocus;
        // Its video is offered through the quests' shortcuts only.
        if (_locationSignType == LocationSignType.Advertise)
            Node.IsActive = false;
    }

    /// <summary>
    /// The other subscriptions end through WhileEnabled; this handler is added by hand and must be
    /// taken off by hand, or a disabled sign would still be called.
    /// </summary>
    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    /// <summary>
    /// A ReactiveValue gives its current value on subscribing; skipping one drops it, so that
    /// refresh runs only on later changes.
    /// </summary>
    void Watch<T>(ReactiveValue<T> source, Action refresh, bool atOnce = false) =>
        source.Skip(atOnce ? 0 : 1).Watch(refresh).WhileEnabled(this);

    void UpdateCountAndSettlement()
    {
        // The counter goes first: UpdateCount may show it, and a settlement must then be able to
        // hide it.
        UpdateCount();
        UpdateCalculatingRewardText();
    }

    static void SetActiveFor(Node? target, bool isActive)
    {
        if (target is not null)
            target.IsActive = isActive;
    }

    void RefreshLock()
    {
        var unlocked = MenuConfigManager.Instance.CheckUnlockCondition(_locationSignType.ToString(), false);
        Lock.IsActive = !unlocked;
        SignContainer.IsActive = unlocked;
        // The tint falls on the button's target image, if it has one, and white gives the image
        // its own colours back.
        if (Button.Target is { } image)
            image.Color = unlocked ? Color.White : LockedTint;
        SetActiveFor(EffectObject, unlocked);
    }

    void UpdateAlarm()
    {
        var (red, green) = LocationSignRules.Alarms(_locationSignType);
        AlarmRed.IsActive = red;
        AlarmGreen.IsActive = green;
    }

    void UpdateCount()
    {
        if (CountText is null || CountContainer is null)
            return;
        // A place without a count gives null, which fails the pattern and leaves the counter
        // alone. For an arena with 5 tries and 2 used, this gives 3 and 5, shown as "3/5"; with
        // all 5 used the text is "0/5" and the counter hides.
        if (LocationSignRules.Count(_locationSignType) is not var (left, most))
            return;
        CountText.SetText("{0}/{1}", left, most);
        CountContainer.IsActive = left > 0;
    }

    // While the campaign pays more, its place says so.
    void UpdateHotTime() =>
        SetActiveFor(
            HotTimeIconAttacher,
            Account.GetTimeEventsBy(TimeEventWhat.CampaignReward, activeOnly: true).Count > 0
        );

    public void OnFocus(Node go, bool hidingAllPanels)
    {
        // The handler hears of every panel's focus, but only the world map's own concerns the
        // sign.
        if (go != WorldMapPanel.InstanceOrNull?.Node)
            return;
        RefreshFocusMarker();
        UpdateAlarm();
        UpdateCount();
        UpdateCalculatingRewardText();
    }

    void RefreshFocusMarker()
    {
        var name = MenuConfigManager.Instance.CheckLocationSignFocusCondition(_locationSignType);
        var holds = LocationSignFocusPivot.Children.Count > 0;
        // An empty name means that no marker is wanted. The children are copied to a list first,
        // so that destroying them cannot disturb the loop.
        if (holds && name.Length == 0)
            foreach (var marker in LocationSignFocusPivot.Children.ToList())
                marker.Destroy();
        if (!holds && name.Length > 0)
        {
            var template = ResourceManager.Instance.Load<Template>(
                ResourceManager.GetLocationSignFocusTemplatePath(name),
                RESOURCE_GROUP.USE_INSTANT
            );
            // Without a template the pivot stays empty, so the next focus tries again.
            if (template is not null)
                LocationSignFocusPivot.AddChild(template.Spawn()).LocalPosition = Vector3.Zero;
        }
    }

    public void OnClick()
    {
        // The two events fetch their data first and open a popup with the reply; if the sign is
        // disabled before it comes, no popup opens.
        switch (_locationSignType)
        {
            case LocationSignType.PuzzleEvent:
                HTTPNetworkManager
                    .Instance.PuzzleEvent_Get_AsObservable()
                    .Watch(reply => DialogManager.Instance.CreatePopup("PuzzleEventPopup", "{PuzzleEvent}", [reply]))
                    .WhileEnabled(this);
                break;
            case LocationSignType.RouletteEvent:
                HTTPNetworkManager
                    .Instance.RouletteEvent_Get_AsObservable()
                    .Watch(reply =>
                        DialogManager.Instance.CreatePopup("RouletteEventPopup", "{RouletteEvent}", [reply])
                    )
                    .WhileEnabled(this);
                break;
            default:
                // The panel is found by the type's own name, Arena opening PanelType.Arena, so a
                // type that comes this way needs a PanelType of the same name, or the parse
                // throws.
                if (MenuConfigManager.Instance.CheckUnlockCondition(_locationSignType.ToString(), true))
                    WorldMapPanel.Instance.DisplayLocation(Enum.Parse<PanelType>(_locationSignType.ToString()));
                break;
        }
    }
}
