/*
 * Lets the player choose how many plays of one stage to order, shows the stamina and time they
 * take, and sends the order to the server. The host first hands over the stage and team through
 * MyApplyData, then calls MyOnEnable at each showing and MyOnDisable at each hiding. UpdateUI
 * works out the limit, the time per play and whether the team may start; it runs again whenever
 * stamina changes, while slider moves refresh only the texts. A start checks count and stamina
 * again before the request, and a reply closes the host.
 */
using System.Globalization;
using Verdanel.Client.Guide;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The order of a number of plays that the server runs on its own, within what the stamina pays for. It is the
/// background tab of the repeat-play popup, and the body of the background-play popup, whose host shows the team.
/// </summary>
public sealed class BackgroundPlayStartPanel : Component
{
    public const int DefaultMaxPlayCount = 250;

    /// <summary>
    /// Subscriptions that last for one showing only; MyOnEnable fills the list and MyOnDisable
    /// empties it.
    /// </summary>
    readonly List<IDisposable> watches = [];
    bool isDataApplied;
    /// <summary>
    /// True from the moment a drag past the limit opens the stamina popup until that popup's second
    /// callback clears it, so that further slider events do not open another.
    /// </summary>
    bool bShowNotEnoughStamina;
    string helpIndex = "";
    /// <summary>
    /// Kept from the last MyOnEnable, because UpdateUI runs again on stamina changes, when no host
    /// is there to pass the comparison.
    /// </summary>
    CombatPowerCompareResult difficulty;

    public CustomSlider CountSlider = null!;
    public CustomText TargetCountText = null!;
    public CustomText StaminaText = null!;
    public CustomText StaminaPerPlayText = null!;
    public CustomText SecondsPerPlayText = null!;
    public CustomText TotalTimeText = null!;
    public CampaignClearTicketInfo CampaignClearTicketInfo_ = null!;
    public ExtendButton ClearTicketButton = null!;
    public ExtendButton StartButton = null!;
    public ExtendButton HelpButton = null!;

    /// <summary>
    /// Taken from the user configuration for campaign and episode stages; in another mode the value
    /// it already had stays.
    /// </summary>
    public int MaxPlayCount { get; private set; } = DefaultMaxPlayCount;
    /// <summary>
    /// The highest count that the slider may rest on, at most MaxPlayCount. It holds only for the
    /// stamina seen by the last UpdateUI.
    /// </summary>
    public int AbleMaxCount { get; private set; }
    public int SecondsPerPlay { get; private set; }
    public bool bEnableStart { get; private set; }

    public GAME_MODE GameMode { get; private set; }
    public string PveGameIndex { get; private set; } = "";
    public string StageTitle { get; private set; } = "";
    public JSONNode Stage { get; private set; } = JSONNode.Missing;
    public JSONArray SelectedHeroes { get; private set; } = [];
    public LoadScene.LastSceneData LastScene { get; private set; }

    /// <summary>The team's combat power as the host counts it; by default that of the owned heroes.</summary>
    public Func<int>? TeamCombatPower { get; set; }

    /// <summary>Where the clear-ticket button leads; the tab offers none.</summary>
    public Action? OnClickClearTicketAction { get; set; }

    /// <summary>What closes the chooser once the server has taken the order.</summary>
    public Action? CloseHost { get; set; }

    /// <summary>
    /// Not enough alone: UpdateUI shows the ticket button and info only when the stage is also a
    /// campaign stage.
    /// </summary>
    public bool ShowsClearTickets { get; set; }

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>
    /// These handlers live as long as the component, unlike the watches of a showing. The lambdas
    /// read the action and the help index at the click, so a host may set them after creation.
    /// </summary>
    protected override void OnCreated()
    {
        ClearTicketButton.Clicked.Watch(() => OnClickClearTicketAction?.Invoke()).WhileAlive(this);
        StartButton.Clicked.Watch(OnClickStart).WhileAlive(this);
        HelpButton.Clicked.Watch(() => HelpPopup.Show(helpIndex)).WhileAlive(this);
    }

    protected override void OnDestroyed() => MyOnDisable();

    /// <summary>Data: [game mode, the stage's row key, its title, its address, the team, the scene to return to].</summary>
    public void MyApplyData(object?[] data)
    {
        // The entries are read by position, so their order is a contract with the host. The first
        // five are cast and throw on a wrong type; only the scene falls back, to NONE.
        GameMode = (GAME_MODE)data[0]!;
        PveGameIndex = (string)data[1]!;
        StageTitle = (string)data[2]!;
        Stage = (JSONNode)data[3]!;
        SelectedHeroes = (JSONArray)data[4]!;
        LastScene = data[5] is LoadScene.LastSceneData scene ? scene : new(LAST_SCENE.NONE, null);
        (MaxPlayCount, helpIndex) = GameMode switch
        {
            GAME_MODE.Campaign => (
                Tables.UserConfigInfo.GetInt("CampaignBackgroundPlayGameMaxCount"),
                "PVE_BackgroundPlay2"
            ),
            GAME_MODE.Episode => (
                Tables.UserConfigInfo.GetInt("EpisodeBackgroundPlayGameMaxCount"),
                "PVE_EpisodeBackgroundPlay2"
            ),
            _ => (MaxPlayCount, helpIndex),
        };
        isDataApplied = true;
    }

    /// <summary>Each showing of the host, with the comparison that it worked out for the team.</summary>
    public void MyOnEnable(CombatPowerCompareResult difficulty)
    {
        this.difficulty = difficulty;
        // Drops the watches of an earlier showing first; two calls in a row would otherwise leave
        // each change handled twice.
        MyOnDisable();
        // A stamina change reruns everything, which also puts the slider back to the most that can
        // be paid for.
        watches.Add(Account.Stamina.Watch(_ => UpdateUI()));
        watches.Add(CountSlider.OnValueChangedAsObservable().Watch(value => OnSliderValue((int)value)));
        UpdateUI();
    }

    public void MyOnDisable()
    {
        // Disposing and then clearing makes a repeated call harmless, which matters as hiding,
        // showing again and destruction all come through here.
        watches.ForEach(watch => watch.Dispose());
        watches.Clear();
    }

    public void UpdateUI()
    {
        // A host can be shown before its data has come, when there is no stage to look up.
        if (!isDataApplied)
            return;
        var enemy = Tables.PveGameInfo.GetFinalCombatPower(PveGameIndex);
        var team = TeamCombatPower?.Invoke() ?? OwnedCombatPower();
        var cost = StaminaCost();
        // With 130 stamina, a cost of 12 and a maximum of 250, whole division gives 10 plays.
        AbleMaxCount = MostPlays(MaxPlayCount, Account.Stamina.Value, cost);
        // The slider runs to MaxPlayCount, not to what is affordable, so a drag can pass the limit
        // and OnSliderValue can answer it.
        CountSlider.Init(0, MaxPlayCount, AbleMaxCount);
        StaminaPerPlayText.SetText(cost.ToString(CultureInfo.InvariantCulture));
        SecondsPerPlay = Tables.ReservedGameTimeInfo.GetSecondsPerPlay(team, enemy);
        // Without a comparison, a margin of 0.2 lets a team of 850 start against 1000 (0.85 is at
        // least 0.8), but not one of 790.
        bEnableStart = MayStart(
            difficulty,
            Tables.GameConfigInfo.GetDouble("CampaignCombatPowerAdvantageReferenceValue"),
            team,
            enemy
        );
        // Must follow the lines above, since the texts depend on bEnableStart and SecondsPerPlay.
        UpdateTotalTimeAndCount(AbleMaxCount);
        ClearTicketButton.IsInteractable = StartButton.IsInteractable = bEnableStart;
        CampaignClearTicketInfo_.Node.IsActive = ClearTicketButton.Node.IsActive =
            ShowsClearTickets && GameMode == GAME_MODE.Campaign;
    }

    /// <summary>As many plays as the stamina pays for, up to the most; a stage that costs nothing is held to the most.</summary>
    public static int MostPlays(int maxPlayCount, int stamina, int staminaCost) =>
        staminaCost <= 0 ? maxPlayCount : Math.Min(maxPlayCount, stamina / staminaCost);

    /// <summary>
    /// Whether the team is strong enough to be left to play by itself: never at a disadvantage, and with no comparison
    /// only when the team comes within the margin of the enemy.
    /// </summary>
    public static bool MayStart(CombatPowerCompareResult result, double margin, int team, int enemy) =>
        result switch
        {
            CombatPowerCompareResult.Disadvantage => false,
            CombatPowerCompareResult.Advantage or CombatPowerCompareResult.Equality => true,
            _ => margin != 0 && team != 0 && enemy != 0 && (double)team / enemy >= 1 - margin,
        };

    /// <summary>
    /// The argument feeds only the total time; the count and the stamina total come from the slider
    /// itself, so callers pass the value that the slider holds.
    /// </summary>
    public void UpdateTotalTimeAndCount(int count)
    {
        TargetCountText.SetText(
            "{0}/{1}",
            CountSlider.Value.ToString(CultureInfo.InvariantCulture),
            MaxPlayCount.ToString(CultureInfo.InvariantCulture)
        );
        if (bEnableStart)
        {
            SecondsPerPlayText.SetText(QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(SecondsPerPlay), false));
            // The cast makes the product a double, so many long plays cannot overflow an int. Ten
            // plays of 90 seconds give 900 seconds.
            TotalTimeText.SetText(
                QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds((double)count * SecondsPerPlay), false)
            );
        }
        else
        {
            SecondsPerPlayText.SetText("{BackgroundPlay_Disable}");
            TotalTimeText.SetText("{BackgroundPlay_Disable}");
        }
        StaminaText.SetText(
            "{0}/{1}",
            (StaminaCost() * CountSlider.Value).ToString(CultureInfo.InvariantCulture),
            Account.Stamina.Value.ToString(CultureInfo.InvariantCulture)
        );
    }

    void OnSliderValue(int value)
    {
        if (value <= AbleMaxCount)
        {
            UpdateTotalTimeAndCount(value);
            return;
        }
        // Puts the slider back at the limit. Should this raise another change event, its value
        // equals the limit and ends in the branch above, so there is no loop.
        CountSlider.Value = AbleMaxCount;
        if (bShowNotEnoughStamina)
            return;
        bShowNotEnoughStamina = true;
        Dialogs.CreateNotEnoughStaminaPopup(ToStaminaShop, () => bShowNotEnoughStamina = false, null);
    }

    static void ToStaminaShop()
    {
        PanelLayerManager.Instance.HideAllPopupWindows();
        NormalShopPanel.OpenShopTab("StaminaGold");
    }

    public void OnClickStart()
    {
        var count = CountSlider.Value;
        // The count is 0 when the stamina does not pay for a single play, as well as when the
        // player drags it there.
        if (count < 1)
        {
            Dialogs.CreateMessage("BackgroundPlayStart_InvalidCountValue");
            return;
        }
        // Compares with the stamina held at the click, not with the limit worked out at the last
        // refresh.
        if (Account.Stamina.Value < StaminaCost() * count)
        {
            Dialogs.CreateNotEnoughStaminaPopup(ToStaminaShop, null, null);
            return;
        }
        var heroes = GameReadyPanel.TeamForServer(SelectedHeroes);
        var http = HTTPNetworkManager.Instance;
        // Campaign stages are named to the server by difficulty, act and step; any other mode goes
        // out as an episode, by index, difficulty and step.
        var order =
            GameMode == GAME_MODE.Campaign
                ? http.Campaign_BackgroundPlayStart_AsObservable(
                    Stage["Difficulty"].Value,
                    Stage["Act"].AsInt,
                    Stage["Step"].AsInt,
                    heroes,
                    count
                )
                : http.Episode_BackgroundPlayStart_AsObservable(
                    Stage["Index"].Value,
                    Stage["Difficulty"].Value,
                    Stage["Step"].AsInt,
                    heroes,
                    count
                );
        // Only the first reply counts. On an error Ordered does not run, so the chooser stays open
        // for another try.
        order.Take(1).Watch(_ => Ordered(), _ => { }).WhileEnabled(this);
    }

    void Ordered()
    {
        CloseHost?.Invoke();
        PanelLayerManager.Instance.HideCurrentPanel(false);
    }

    /// <summary>The tab's count, handed to team selection's clear with tickets.</summary>
    public void OnClickClearTicket()
    {
        if (CountSlider.Value < 1)
            Dialogs.CreateMessage("BackgroundPlayStart_InvalidCountValue");
        else
            GameReadyPanel.Instance.OnClickClearTicketStart(CountSlider.Value);
    }

    /// <summary>
    /// Looked up afresh at each call, so that the limit, the texts and the check at the start all
    /// use the same cost.
    /// </summary>
    int StaminaCost() => Tables.PveGameInfo.Get(PveGameIndex, "StaminaCost").AsInt;

    /// <summary>
    /// Used only when the host gives no TeamCombatPower. A hero that the account does not hold adds
    /// 0.
    /// </summary>
    int OwnedCombatPower() =>
        SelectedHeroes.Childs.Sum(entry => Account.GetHeroData(entry["Id"].Value)?.CombatPower.Value ?? 0);

    /// <summary>
    /// Fills the control fields through its out arguments, so it has to run before OnCreated, which
    /// subscribes to the buttons.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Small,
                    Caption("{BackgroundPlay_PlayCount}").Grow(),
                    Strong(out TargetCountText),
                    IconButton(Symbol.Help, null, 32).As(out HelpButton)
                ),
                Make(out CountSlider),
                Well(
                    Column(
                        Space.Small,
                        Fact("{BackgroundPlay_StaminaPerPlay}", Strong(out StaminaPerPlayText)),
                        Fact("{BackgroundPlay_Stamina}", Strong(out StaminaText)),
                        Fact("{BackgroundPlay_SecondsPerPlay}", Strong(out SecondsPerPlayText)),
                        Fact("{BackgroundPlay_TotalTime}", Strong(out TotalTimeText))
                    )
                ),
                ButtonRow(
                    Make(out CampaignClearTicketInfo_),
                    SmallButton(out ClearTicketButton, "{BackgroundPlay_ClearTicket}", null, Symbol.Scroll),
                    MainButton(out StartButton, "{BackgroundPlay_Start}")
                )
            )
            .Width(560);
}
