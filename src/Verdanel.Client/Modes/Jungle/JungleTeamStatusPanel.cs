/*
 * Runs the screen of one team's hunt. Init looks up the team's record and its map, then draws the
 * map, the rewards, the heroes and the countdown; while the screen is enabled, a change of the
 * account's jungle record calls Init again for the same team. A timer calls Tick each second,
 * which offers either the finish for gems or the collecting of the spoils. Both requests are
 * followed by a new read of the jungle. OnDisabled ends the watches and gives back the pooled
 * icons and the map's image.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Modes.JungleRules;

namespace Verdanel.Client.Modes;

/// <summary>
/// A hunting team's hunt: its ground, what it yields, its heroes with the map's rate and their power, and the
/// countdown; while it runs the hunt can be finished for gems, at a price that falls as the end nears, and once it is
/// over the spoils are collected here.
/// </summary>
public sealed partial class JungleTeamStatusPanel : SceneSingleton<JungleTeamStatusPanel>
{
    readonly CommonPoolManager _heroIconPoolManager = new();
    readonly CommonPoolManager _productIconPoolManager = new();
    /// <summary>
    /// Holds the countdown's timer apart from the other watches, so that it can be restarted alone.
    /// It is cleared, not disposed, since a disposed collection would at once dispose whatever is
    /// added later.
    /// </summary>
    readonly CompositeDisposable _leftTimeDisposable = [];
    readonly CompositeDisposable _whileShown = [];
    /// <summary>
    /// The path of the sprite loaded for MapImage, or empty when none is held; it decides what has
    /// to be unloaded.
    /// </summary>
    string _mapImageAssetName = "";
    int _selectedTeamNumber;
    /// <summary>
    /// Null until Init has found a team with a map. OnDisabled leaves it set, so that a record
    /// change after the screen is enabled again redraws the last team.
    /// </summary>
    JSONNode? _selectedJungleMapInfo;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    public int SelectedTeamNumber => _selectedTeamNumber;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        // Stays off until a Tick has found a price above 0.
        InstantComplete.IsInteractable = false;
        InstantComplete.Clicked.Watch(OnClickInstantComplete).WhileAlive(this);
        ReceiveReward.Clicked.Watch(OnClickReceiveReward).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Account
            .JungleInfo.Watch(_ =>
            {
                // Before the first successful Init there is no hunt to redraw.
                if (_selectedJungleMapInfo is not null)
                    Init(_selectedTeamNumber);
            })
            .AddTo(_whileShown);
    }

    /// <summary>
    /// The watches and the timer end first, so that neither draws again once the icons and the
    /// image have been given back.
    /// </summary>
    protected override void OnDisabled()
    {
        _whileShown.Clear();
        _leftTimeDisposable.Clear();
        _heroIconPoolManager.ReleaseAll(HeroContainer);
        _productIconPoolManager.ReleaseAll(RewardContainer);
        if (_mapImageAssetName.Length > 0 && ResourceManager.IsCreated())
            ResourceManager.Instance.Unload(_mapImageAssetName, false);
        // Without this, the next Init for the same map would take the image as still loaded and
        // return early from ShowMapImage.
        _mapImageAssetName = "";
        base.OnDisabled();
    }

    public void Init(int teamNumber)
    {
        _selectedTeamNumber = teamNumber;
        var team = Account.GetJungleTeamInfo(teamNumber);
        // A team with no record or no map leaves the drawn hunt and its countdown as they are;
        // only the team number has changed by then.
        if (team is null || team["JungleMapIndex"].Value.Length == 0)
            return;
        var map = _selectedJungleMapInfo = Tables.JungleMapInfo.Get(team["JungleMapIndex"].Value);
        ShowMapImage(ResourceManager.GetJungleMapImagePath(map["BackGroundImage"].Value));
        MapName.SetText(map["Name"].Value);
        RequireCombatPower.Value = Util.toGN(map["RequiredCombatPower"].Value);
        DurationTime.SetText(
            "{Jungle_DurationTime}",
            TimeManager.GetLeftTimeInFormat(TimeSpan.FromSeconds(map["HuntingTime"].AsInt), false)
        );
        MapDescription.SetText(map["Description"].Value);
        ShowRewards(map);
        ShowHeroes(team, map);
        StartCountdown(team, map);
    }

    void ShowMapImage(string path)
    {
        // Init runs at each record change, mostly for the same map, whose image then needs no
        // unloading and loading.
        if (path == _mapImageAssetName)
            return;
        if (_mapImageAssetName.Length > 0)
            ResourceManager.Instance.Unload(_mapImageAssetName, false);
        _mapImageAssetName = path;
        ResourceManager.Instance.LoadSprite(path, MapImage, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        MapImage.IsEnabled = true;
    }

    /// <summary>Gold is told in words, a later gold entry over an earlier; a random box is shown as the box.</summary>
    void ShowRewards(JSONNode map)
    {
        _productIconPoolManager.ReleaseAll(RewardContainer);
        // Emptied first, so that a map without gold does not keep the amount of the map before.
        RewardGold.Value = "";
        foreach (var reward in map["Rewards"].Childs)
        {
            if (reward["Type"].Value == "Gold")
            {
                RewardGold.Value = Util.toGN(reward["Count"].Value);
                continue;
            }
            var node = _productIconPoolManager.GetOrInstantiate(RewardTemplate, true);
            node.SetParent(RewardContainer);
            // Moves the icon to the end, so that the icons stand in the order of the map's
            // rewards.
            node.SiblingIndex = RewardContainer.Children.Count - 1;
            node.Require<PropertyIcon>().InitByRewardJSON(reward, MyEnum.RareEffectType.Default);
        }
    }

    void ShowHeroes(JSONNode team, JSONNode map)
    {
        _heroIconPoolManager.ReleaseAll(HeroContainer);
        foreach (var record in team["Heroes"].Childs)
        {
            var node = _heroIconPoolManager.GetOrInstantiate(HeroTemplate, true);
            node.SetParent(HeroContainer);
            node.SiblingIndex = HeroContainer.Children.Count - 1;
            var icon = node.Require<HeroIcon>();
            icon.InitPreview(new HeroData(record), MyEnum.HEROICON_TYPE.ONLY_ILE);
            var rate = MultiplierOf(map, record["Index"].Value);
            var badge = node.FindDeep("FitHeroContainer")!;
            // Set both ways, because a pooled icon may still show the badge of the hero it stood
            // for before: a rate of 1 hides it, a rate of 1.5 shows it.
            badge.IsActive = rate != 1;
            if (rate != 1)
                badge.GetBelow<CustomText>(true)!.Value = RateText(rate);
            icon.CombatPowerMultiply = rate;
        }
        CombatPower.Value = Util.toGN(TeamPowerOf(team["Heroes"], map));
    }

    void StartCountdown(JSONNode team, JSONNode map)
    {
        // Ends the timer of the previous Init, which would otherwise go on drawing its older
        // records beside the new one.
        _leftTimeDisposable.Clear();
        InstantComplete.IsInteractable = false;
        // StartWith draws the first state without waiting a second for the timer. The team and map
        // are captured here, so a newer record reaches Tick only through another Init.
        Timers.Every(1).StartWith(0).Watch(_ => Tick(team, map)).AddTo(_leftTimeDisposable);
    }

    void Tick(JSONNode team, JSONNode map)
    {
        var (left, done) = CountdownOf(team, map);
        // A hunt that is not marked as started is drawn like a finished one, whatever its
        // countdown says.
        if (done >= 1 || !team["Started"].AsBool)
        {
            LeftTime.SetText("{Complete}");
            LeftTimeCaption.IsActive = false;
            LeftTimeIcon.IsActive = false;
            DoneIcon.IsActive = true;
            Progress.FillAmount = 1;
            InstantComplete.SetActive(false);
            ReceiveReward.SetActive(true);
            _leftTimeDisposable.Clear();
            return;
        }
        LeftTime.Value = TimeManager.GetLeftTimeInFormat(left);
        LeftTimeCaption.IsActive = true;
        LeftTimeIcon.IsActive = true;
        DoneIcon.IsActive = false;
        Progress.FillAmount = done;
        InstantComplete.SetActive(true);
        ReceiveReward.SetActive(false);
        // Without a band for the time left, the button keeps the price and the state that it had.
        if (InstantPriceOf(map, left) is { } price)
        {
            InstantComplete.SetCost(price, MyEnum.CostType.MagicGem);
            // A price of 0 leaves the button in sight but not pressable.
            InstantComplete.IsInteractable = price > 0;
        }
    }

    void OnClickInstantComplete()
    {
        // Copied now, so that the confirmation acts on the team it was opened for, even if Init
        // selects another in the meantime.
        var number = _selectedTeamNumber;
        Dialogs.CreateCostConfirmPopup(
            "{Jungle_InstantCompleteConfirmTitle}",
            Util.FormatTranslationString("Jungle_InstantCompleteConfirm"),
            InstantComplete.GetCost(),
            MyEnum.CostType.MagicGem,
            () =>
                Http.JungleInstantComplete_AsObservable(number)
                    .UntilDisabled(this)
                    .Watch(_ => Http.GetJungleInfo_AsObservable().Watch(_ => { }, _ => { }), _ => { })
        );
    }

    /// <summary>
    /// The screen closes itself before the read that follows the receipt, whose reply opens the spoils; a failed read
    /// shows them all the same, since they have been granted.
    /// </summary>
    void OnClickReceiveReward() =>
        Http.JungleRewards_AsObservable(_selectedTeamNumber)
            .UntilDisabled(this)
            .Watch(
                rewards =>
                {
                    PanelLayerManager.Instance.HideCurrentPanel();
                    Dialogs.CreateCommonRewardComplexPopupFrame("{Jungle_RewardTitle}");
                    // Not bound by UntilDisabled, unlike the receipt: the screen has just been
                    // closed, and the spoils must still open.
                    Http.GetJungleInfo_AsObservable().Watch(_ => ShowSpoils(rewards), _ => ShowSpoils(rewards));
                },
                _ => { }
            );

    static void ShowSpoils(JSONNode rewards) =>
        Dialogs.CreateCommonRewardComplexPopup(
            "{Jungle_RewardTitle}",
            "",
            rewards,
            false,
            nameof(MyEnum.GetBySomeWhereType.JungleRewards)
        );
}
