/*
 * Fills one stage's row or card for three game modes and answers its buttons. InitCampaign,
 * InitEpisode and InitTimeRift first set the mode and their own fields, then call InitPrivate for
 * the shared drawing of buttons, enemy, rewards, stars and lock, and last write the texts that
 * differ by mode. The mode has to come first because InitPrivate and its helpers read it. A press
 * on start turns the stored fields into values for GameReadyPanel, while a ticket press goes
 * through a check, a confirmation and a request.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// One stage of a list: the campaign's stages, the time rift's steps and an episode's stages. It shows the stage's
/// enemy, the rewards of a first or a further win, its stars or its lock, and opens team selection for it.
/// </summary>
public sealed partial class GameListItem : CustomLayoutItem
{
    /// <summary>The parts that only the time rift's rows use.</summary>
    public readonly record struct TimeRiftContainer_(
        Node Container,
        ExtendButton ClearTicketButton,
        Node ClearTicketLock
    );

    GAME_MODE _gameMode;
    string _pveGameIndex = "";
    /// <summary>
    /// Set by InitCampaign and read only in campaign mode. Like the two episode fields below, it
    /// keeps its old value when the item is filled for another mode, so the mode decides what is
    /// valid.
    /// </summary>
    CampaignDifficulty _campaignDifficulty;
    string _episodeIndex = "";
    EpisodeDifficultyType _episodeDifficulty;
    /// <summary>
    /// Chooses between the stage's first-win rewards and its repeat rewards, for the icons here and
    /// for the panels opened from here.
    /// </summary>
    bool _firstProductReward;
    int _starCount;
    bool locked;

    // A time rift's step is locked by the master's level, or else by the step before it.
    bool lockedByLevel;
    /// <summary>
    /// Holds the time rift's watch on the enemy icon, which is replaced at each InitTimeRift and
    /// disposed with the item.
    /// </summary>
    readonly CompositeDisposable _disposable = [];

    public CustomText GameName = null!;
    public Text StepText = null!;
    public HeroIconInGameListItem EnemyIcon = null!;
    public GameStartButton GameStartButton_ = null!;
    public GameStartButton AdditionalGameStartButtonForTimeRift = null!;
    public PropertyIcon[] RewardIcon = null!;
    public Node[] StarOnImage = null!;
    public Node[] StarOffImage = null!;
    public Node StarRow = null!;
    public Node DisablePanel = null!;
    public CustomText UnlockText = null!;

    /// <summary>On an upright card, what opens the ticket while the step is not yet won.</summary>
    public CustomText? TicketHint;
    public Node UIFX_SelectButton = null!;
    public Node NextMark = null!;
    public CustomText RequiredLevelText = null!;
    public CustomText CombatPowerText = null!;
    public CustomText DifficultyText = null!;
    public Node ClearImage = null!;
    public ExtendButton DetailButton = null!;
    public TimeRiftContainer_ TimeRiftContainer;

    Node timeRiftContainer = null!,
        clearTicketLock = null!;
    ExtendButton clearTicketButton = null!,
        startButton = null!,
        additionalStartButton = null!;

    public string PveGameIndex => _pveGameIndex;

    /// <summary>The act in decimal; empty on an episode's rows.</summary>
    public string Act { get; private set; } = "";

    /// <summary>Counts from 1.</summary>
    public int Step { get; private set; }

    public GAME_MODE GameMode => _gameMode;

    public bool IsLocked => locked;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Copies the references that Layout has put into the private fields, so it has to run
        // after they are set.
        TimeRiftContainer = new(timeRiftContainer, clearTicketButton, clearTicketLock);
        // Watched once for the item's whole life rather than at each Init, so refilling the item
        // does not add a second handler.
        clearTicketButton.Clicked.Watch(OnClickClearTicket).WhileAlive(this);
    }

    protected override void OnDestroyed() => _disposable.Dispose();

    public void InitCampaign(
        CampaignDifficulty campaignDifficulty,
        string gameIndex,
        int step,
        string pveGameIndex,
        bool firstProductReward,
        bool locked,
        int starCount
    )
    {
        (_gameMode, _campaignDifficulty) = (GAME_MODE.Campaign, campaignDifficulty);
        // The glow and the "next" badge mark a stage that is open and still has its first reward
        // to give.
        InitPrivate(
            gameIndex,
            step,
            pveGameIndex,
            firstProductReward,
            locked,
            starCount,
            displayUIFX: firstProductReward && !locked,
            numberInGameStartButton: ExpCost(pveGameIndex, firstProductReward),
            useAdditionalGameStartButton: false,
            showStaminaCost: false,
            icon: null,
            isShowClearImage: false
        );
        StepText.Value = $"{gameIndex}-{step}";
        // The condition names the step before: step 4 of act 3 asks for 3 and 3. Step 1 has none
        // before it, so its text is hidden.
        UnlockText.SetText("{GameListItem_ClearToUnlock}", gameIndex, step - 1);
        UnlockText.Node.IsActive = step > 1;
    }

    public void InitEpisode(
        string episodeIndex,
        EpisodeDifficultyType episodeDifficulty,
        int step,
        string pveGameIndex,
        bool firstProductReward,
        bool locked
    )
    {
        (_gameMode, _episodeIndex, _episodeDifficulty) = (GAME_MODE.Episode, episodeIndex, episodeDifficulty);
        // With the values of EpisodeStep.Of for two cleared steps, step 2 shows the check mark,
        // step 3 glows as the next one, and step 4 is locked.
        InitPrivate(
            "",
            step,
            pveGameIndex,
            firstProductReward,
            locked,
            0,
            displayUIFX: firstProductReward && !locked,
            numberInGameStartButton: ExpCost(pveGameIndex, firstProductReward),
            useAdditionalGameStartButton: false,
            showStaminaCost: false,
            icon: null,
            isShowClearImage: !firstProductReward
        );
        StepText.Value = $"{step}";
        UnlockText.SetText("{GameListItem_ClearStepToUnlock}", step - 1);
        UnlockText.Node.IsActive = step > 1;
    }

    public void InitTimeRift(
        string act,
        int step,
        string pveGameIndex,
        int requireUserLevel,
        bool locked,
        bool interactableButton,
        bool cleared,
        Sprite? icon
    )
    {
        // A won step starts from the ordinary button and an unwon one from the additional button,
        // the same choice as useAdditionalGameStartButton below, so the flag goes to the button
        // that will be shown.
        _gameMode = GAME_MODE.TimeRift;
        (cleared ? startButton : additionalStartButton).IsInteractable = interactableButton;
        RequiredLevelText.SetText("{Lv.}", requireUserLevel);
        CombatPowerText.Value = Util.toGN(Tables.PveGameInfo.GetFinalCombatPower(pveGameIndex));
        DifficultyText.SetText(step.ToString(CultureInfo.InvariantCulture));
        TimeRiftContainer.Container.IsActive = true;
        // These active flags are more than display: CanUseTimeRiftTicket reads the button's and
        // the padlock's to decide whether a ticket may be used.
        TimeRiftContainer.ClearTicketButton.Node.IsActive =
            step <= Tables.UserConfigInfo.GetInt("TimeRiftMaxStepForClearTicket");
        TimeRiftContainer.ClearTicketLock.IsActive = !cleared;
        // Only the upright card has this hint; a row leaves it null. It shows where a ticket is
        // offered on an open step that is not yet won.
        if (TicketHint is not null)
            TicketHint.Node.IsActive = TimeRiftContainer.ClearTicketButton.Node.IsActive && !cleared && !locked;
        TimeRiftContainer.ClearTicketButton.IsInteractable = interactableButton && !locked;
        // A first try passes a cost of 0 and hides it, while a won step shows a cost of 1. The win
        // is passed on reversed, as "first reward still to come".
        InitPrivate(
            act,
            step,
            pveGameIndex,
            !cleared,
            locked,
            0,
            displayUIFX: false,
            numberInGameStartButton: cleared ? 1 : 0,
            useAdditionalGameStartButton: !cleared,
            showStaminaCost: cleared,
            icon: icon,
            isShowClearImage: false
        );
        StepText.Value = $"{act}-{step}";
        // At level 18, a locked step that requires 20 is put down to the level; at level 25 a
        // locked step is put down to the step before it. OnClickStart uses the same flag for its
        // message.
        lockedByLevel = locked && Account.Level.Value < requireUserLevel;
        // A step under its padlock says why, in the words that a press on it gives.
        UnlockText.SetText(lockedByLevel ? "{UserLevelIsLow}" : "{Rift_StepLocked}");
        UnlockText.Node.IsActive = locked;

        // The item may be filled again, so the earlier watch is dropped first; otherwise one press
        // would open the guide more than once.
        _disposable.Clear();
        _disposable.Add(EnemyIcon.HeroIconComponent.Node.Require<ExtendButton>().Clicked.Watch(OpenTimeRiftGuide));
        EnemyIcon.HeroIconComponent.Node.Require<ExtendButton>().SetGuideTag($"tr:{act}_{step}");
    }

    /// <summary>
    /// Act, Step and the stage are read at the time of the press. Steps count from 1 and the guide
    /// list from 0, so step 1 takes entry 0.
    /// </summary>
    void OpenTimeRiftGuide() =>
        DialogManager.Instance.CreatePopup(
            "PveGameGuidePopup",
            "{TimeRiftGuidePopupTitle}",
            [
                Tables.TimeRiftInfo.Get(Act)["PveGameGuideIndices"][Step - 1].Value,
                _pveGameIndex,
                PveGameGuidePopupType.Popup,
            ],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    /// <summary>
    /// The drawing that the three modes share. _gameMode must already be set, since the stars, the
    /// detail button, the enemy's tooltip and the time rift's part depend on it.
    /// </summary>
    public void InitPrivate(
        string gameIndex,
        int step,
        string pveGameIndex,
        bool firstProductReward,
        bool locked,
        int starCount,
        bool displayUIFX,
        int numberInGameStartButton,
        bool useAdditionalGameStartButton,
        bool showStaminaCost,
        Sprite? icon,
        bool isShowClearImage
    )
    {
        (Act, Step, _pveGameIndex, _firstProductReward, _starCount, this.locked) = (
            gameIndex,
            step,
            pveGameIndex,
            firstProductReward,
            starCount,
            locked
        );
        // Comes after the fields are assigned, because ShowEnemy and ShowRewards further down take
        // the stage index and the first-reward flag from them, not from parameters.
        PrepareStartButtons(step, locked, numberInGameStartButton, useAdditionalGameStartButton, showStaminaCost, icon);
        var stage = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        GameName.SetText(stage["Name"].Value);
        ShowEnemy(stage);
        ShowRewards(stage);
        for (var k = 0; k < StarOnImage.Length; k++)
        {
            // With a starCount of 2, places 0 and 1 show the won star and place 2 the missing one,
            // so each place shows exactly one of its pair.
            StarOnImage[k].IsActive = k < starCount;
            StarOffImage[k].IsActive = k >= starCount;
        }
        StarRow.IsActive = _gameMode == GAME_MODE.Campaign;
        ClearImage.IsActive = isShowClearImage;
        UIFX_SelectButton.IsActive = NextMark.IsActive = displayUIFX;
        // Green goes to the stage to play next, as the map's arrow does; a stage played before starts from a plain
        // plate, so that a list has one main action.
        startButton.Reskin(
            locked ? Skin.Well
            : displayUIFX ? Skin.MainButton
            : Skin.PlainButton
        );
        // A rift's first try costs nothing, so it is never gold: green while it is open, dark under its padlock.
        additionalStartButton.Reskin(locked ? Skin.Well : Skin.MainButton);
        DisablePanel.IsActive = locked;
        DetailButton.Node.IsActive = _gameMode != GAME_MODE.TimeRift;
        // Hides what an earlier InitTimeRift may have left showing; that method turns the part on
        // before it calls this one.
        if (_gameMode != GAME_MODE.TimeRift)
            TimeRiftContainer.Container.IsActive = false;
    }

    /// <summary>
    /// Leaves the screen's green to another button, its one main action (a spent day's more victories): the start of an
    /// open row stands on a plain plate, still pressable.
    /// </summary>
    public void YieldGreen()
    {
        // A locked row keeps its dark plate. InitPrivate sets the skins anew, so this has to be
        // called after the item is filled, and again after each refill.
        if (locked)
            return;
        startButton.Reskin(Skin.PlainButton);
        additionalStartButton.Reskin(Skin.PlainButton);
    }

    void PrepareStartButtons(int step, bool locked, int cost, bool useAdditional, bool showCost, Sprite? icon)
    {
        additionalStartButton.Node.IsActive = useAdditional;
        startButton.Node.IsActive = !useAdditional;
        // Both buttons exist at all times, but only the one shown is given its tag, icon and
        // price.
        var (button, face) = useAdditional
            ? (additionalStartButton, AdditionalGameStartButtonForTimeRift)
            : (startButton, GameStartButton_);
        button.SetGuideTag($"BattleStart_Game{step}");
        button.Node.GetOrAdd<Guide.GuideWordsClear>().WholeList = true;
        // Only the button's face is hidden under a lock; the button itself stays, so a locked time
        // rift step can still say why when pressed.
        face.Node.IsActive = !locked;
        // Without an icon the face keeps the one it already has.
        if (icon is not null)
            face.SetStaminaIcon(icon);
        var free = useAdditional ? "{GameStartButtonText_FirstTimeRift}" : "{GameStartButtonText_Free}";
        face.Init(cost, showCost, "{GameStartButtonText_Normal}", free);
    }

    /// <summary>
    /// The enemy's own tooltip is on only in the campaign; in the time rift a press on the icon
    /// opens the stage guide instead.
    /// </summary>
    void ShowEnemy(JSONNode stage) => ShowStageEnemy(EnemyIcon, _pveGameIndex, stage, _gameMode == GAME_MODE.Campaign);

    /// <summary>A stage's foe: its representative enemy at the stage's grades, level and skills, marked as a boss.</summary>
    public static void ShowStageEnemy(
        HeroIconInGameListItem icon,
        string pveGameIndex,
        JSONNode stage,
        bool enableClickTooltip
    )
    {
        var hero = Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex(pveGameIndex);
        // The stage has a single skill level, which is repeated for each active skill: level 3
        // with two skills gives [3, 3].
        var skillLevels = Enumerable
            .Repeat(stage["EnemySkillLevel"].AsInt, Tables.HeroInfo.GetActiveSkillCount(hero))
            .ToArray();
        icon.Init(
            hero,
            "",
            stage["EnemyEvolveGrade"].AsInt,
            0,
            stage["EnemyPromotionGrade"].AsInt,
            stage["EnemyAwakeningGrade"].AsInt,
            stage["EnemyHeroLevel"].AsInt,
            false,
            null,
            skillLevels,
            null,
            null,
            stage["GameType"].Value == "Boss",
            stage["GameType"].Value == "MidBoss",
            enableClickTooltip
        );
    }

    void ShowRewards(JSONNode stage)
    {
        // All icons are hidden first, since a refilled item may have fewer rewards than before and
        // would otherwise keep old ones.
        foreach (var icon in RewardIcon)
            icon.Node.IsActive = false;
        var rewards = RewardsOf(stage, _firstProductReward);
        // Bonus rewards join only while such an event is found, and go to the end, so they are the
        // first to drop out when there are more rewards than icons.
        if (Account.GetTimeEventsBy(TimeEventWhat.PveGameBonusReward, true).Count > 0)
            rewards = [.. rewards, .. JsonUtil.ParseArray(stage["BonusRewards"].Value).Childs];
        var most = Math.Min(ConstVar.MAX_REWARDINGAMELIST, RewardIcon.Length);
        // When the first reward is a random box, its distinct contents take up the whole row and
        // the rewards after it are not shown. A box further along gets one icon, for the first of
        // its contents.
        if (rewards is [var first, ..] && first["Type"].Value == "RandomBox")
        {
            var distinct = Tables.RandomBoxInfo.GetAsDistinctRewards(first["Index"].Value);
            for (var i = 0; i < Math.Min(distinct.Count, most); i++)
                SetRandomBoxPropertyIcon(RewardIcon[i], distinct[i]);
            return;
        }
        for (var i = 0; i < Math.Min(rewards.Count, most); i++)
        {
            if (rewards[i]["Type"].Value == "RandomBox")
                SetRandomBoxPropertyIcon(
                    RewardIcon[i],
                    Tables.RandomBoxInfo.GetAsDistinctRewards(rewards[i]["Index"].Value)[0]
                );
            else
            {
                RewardIcon[i].InitByRewardJSON(rewards[i], RareEffectType.Default);
                RewardIcon[i].Node.IsActive = true;
            }
        }
    }

    /// <summary>A box's reward shows the range of its count where it has one.</summary>
    public void SetRandomBoxPropertyIcon(PropertyIcon propertyIcon, Reward reward)
    {
        propertyIcon.EnableClickTooltip = true;
        propertyIcon.InitByReward(reward, RareEffectType.Default);
        // A minimum of 5 and a count of 10 read 5~10. Equal numbers leave the count as
        // InitByReward set it.
        if (reward.Count != reward.MinCount)
        {
            propertyIcon.Count.SetText("{0}~{1}", reward.MinCount, reward.Count);
            propertyIcon.Count.IsEnabled = true;
        }
        propertyIcon.Node.IsActive = true;
    }

    // The stamina of a stage is the experience that it pays, before any bonus.
    static int ExpCost(string pveGameIndex, bool firstProductReward)
    {
        var stage = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        // Takes the first reward of type Exp in the set that applies, so a first win and a repeat
        // can differ. A stage that pays no experience gives 0.
        var exp = RewardsOf(stage, firstProductReward).FirstOrDefault(reward => reward["Type"].Value == "Exp");
        return exp is null ? 0 : exp["Count"].AsInt;
    }

    /// <summary>
    /// The table keeps each reward set as JSON text inside a field, so it has to be parsed before
    /// its entries can be read.
    /// </summary>
    static List<JSONNode> RewardsOf(JSONNode stage, bool firstProductReward) =>
        [
            .. JsonUtil
                .ParseArray(stage[firstProductReward ? "FirstProductRewards" : "RepeatProductRewards"].Value)
                .Childs,
        ];

    // The world's own refusal of a step whose step before is not won says the same.
    const string StepBeforeNotWon = "nw_TIME-RIFT_StageLocked";

    public void OnClickStart()
    {
        // A locked campaign or episode stage ignores the press, while a locked time rift step goes
        // on to explain itself below.
        if (locked && _gameMode != GAME_MODE.TimeRift)
            return;
        if (locked)
        {
            DialogManager.Instance.CreateMessage(lockedByLevel ? "UserLevelIsLow" : StepBeforeNotWon);
            return;
        }
        // GameReadyPanel receives these by position, so order and types matter. The campaign
        // passes its step counted from 0, so step 3 goes as 2, while the other two modes pass it
        // counted from 1.
        object?[] values = _gameMode switch
        {
            GAME_MODE.Campaign => [_campaignDifficulty, Act, Step - 1, _pveGameIndex, _starCount, null],
            GAME_MODE.TimeRift => [Act, Step, _pveGameIndex, EnemyIcon.HeroIconComponent],
            _ => [_episodeIndex, _episodeDifficulty, Step, _pveGameIndex, _firstProductReward],
        };
        OpenTeamSelection(values);
    }

    void OpenTeamSelection(object?[] values)
    {
        // The panel is given its mode and values before it is shown.
        GameReadyPanel.Instance.Init(_gameMode, new LoadScene.LastSceneData(LAST_SCENE.NONE, null), values);
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }

    public void OnClickCampaignDetailInfo()
    {
        if (_gameMode == GAME_MODE.TimeRift)
            return;
        DialogManager.Instance.CreatePopup(
            "CampaignDetailInfoPopup",
            _gameMode == GAME_MODE.Campaign ? "{CampaignDetailInfo}" : "{EpisodeDetailInfo}",
            [_pveGameIndex, _firstProductReward],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );
    }

    /// <summary>A time rift's ticket needs a ticket, and a step that is cleared and open.</summary>
    public bool CanUseTimeRiftTicket(bool displayErrorMessage)
    {
        // A hidden button means that this step offers no ticket, so the answer is no without a
        // message, even when messages are asked for.
        if (!TimeRiftContainer.ClearTicketButton.Node.IsActive)
            return false;
        var ticket = Account.GetInventoryProductByIndex("ClearTicket", "TimeRiftTicket");
        // A missing ticket is told by its absent Id. This is checked before the lock, so a player
        // with no ticket hears of that first.
        if (!ticket["Id"].Exists || ticket["Count"].AsInt <= 0)
        {
            if (displayErrorMessage)
                DialogManager.Instance.CreateMessage("GameReady_NotEnoughTimeRiftClearTicket");
            return false;
        }
        // The padlock is active until the step has been won once, so it stands for "not yet
        // cleared" here.
        if (TimeRiftContainer.ClearTicketLock.IsActive || locked)
        {
            if (displayErrorMessage)
                DialogManager.Instance.CreateMessage("TimeRift_ClearTicketLocked");
            return false;
        }
        return true;
    }

    void OnClickClearTicket()
    {
        // The check runs before the question, so the player is not asked to confirm something that
        // would be refused here.
        if (!CanUseTimeRiftTicket(true))
            return;
        DialogManager.Instance.CreateMessageWithAction("TimeRiftClearTicketConfirmMessage", ClearWithTicket, null);
    }

    void ClearWithTicket()
    {
        // The ticket is looked up again on confirmation, so its Id comes from the inventory as it
        // is then.
        var ticket = Account.GetInventoryProductByIndex("ClearTicket", "TimeRiftTicket");
        // The rift's state is fetched only after the clear has succeeded, so the refresh below
        // follows both replies. Act must be a decimal number, since int.Parse throws on anything
        // else.
        HTTPNetworkManager
            .Instance.ClearTimeRift_AsObservable(int.Parse(Act, CultureInfo.InvariantCulture), Step, ticket["Id"].Value)
            .SelectMany(_ => HTTPNetworkManager.Instance.GetTimeRiftInfo_AsObservable())
            .Watch(() =>
            {
                // The rift panel may be gone by the time the replies arrive, and then there is
                // nothing to refresh.
                if (TimeRiftPanel.InstanceOrNull is not { } rift)
                    return;
                rift.UpdateRewardChance();
                rift.RefreshList(Act);
            })
            .WhileEnabled(this);
    }
}
