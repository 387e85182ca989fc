/*
 * Plays a finished battle's result as a coroutine: StartResult shows the outcome, hands over to
 * ShowVictory or ShowDefeat, and ends with Settle, or with a lone exit button for a replay.
 * ShowVictory runs its steps in a fixed order with pauses between them, and writes into a
 * VictoryShown what Settle needs later. The steps share two lists, madeLines and rewardItems,
 * which hold the nodes spawned for one victory until the next victory replaces them. Steps that
 * compare old and new values depend on running before the merge in Settle.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The result shown step by step, from the outcome to the rewards dropping out of their box. The account changes of
// the result are merged only at the end, so that everything is first shown against the old values.
partial class Battle_Panel_Result
{
    const float StarSeconds = 0.35f;
    /// <summary>
    /// The pause between the bar's first appearance and the rates and heroes' experience that
    /// follow it.
    /// </summary>
    const float BarSeconds = 0.3f;
    const float BoxSeconds = 1;
    const float DropSeconds = 0.2f;
    const float FadeSeconds = 0.4f;

    /// <summary>
    /// Nodes of the currency lines spawned by _displayCurrencyReward. They stay until
    /// ShowCurrencies destroys them for the next victory, and BarHoldsAnything counts them as
    /// content of the bar.
    /// </summary>
    readonly List<Node> madeLines = [];
    /// <summary>
    /// Icons made by ShowRewardLines, in reward order. OpenRewardBox drops them, and the next call
    /// of ShowRewardLines destroys them.
    /// </summary>
    readonly List<BattleResultRewardItem> rewardItems = [];

    public IEnumerator<Wait> StartResult(JSONNode jGameResult, bool bReplay)
    {
        var mode = Room.GameMode;
        // The tutorial shows no result at all: its changes are merged at once, and no button,
        // guide event or reward step follows.
        if (mode == GAME_MODE.Tutorial)
        {
            Account.SetMyAccountLate(jGameResult["ChangedData"].OrNull(), mergesAtArrival);
            yield break;
        }
        FadeIn();
        // The team may hold units of other types; the heroes' experience and the defeat tip are
        // given the heroes alone.
        var myTeamHero = BattleSceneManager.Instance.GetMyTeamHeroes().FindAll(hero => hero.UnitType == UnitType.Hero);
        var bWin = jGameResult["Win"].AsBool;
        ShowOutcome(bWin, mode);
        RememberForTheModesScreen(jGameResult, mode);
        TellTheGuide(bWin, mode);
        ReportToGameServices(bWin, mode);

        // An iterator cannot have ref or out parameters, so ShowVictory reports back through this
        // object, which is read after the wait has ended.
        var shown = new VictoryShown();
        if (bWin)
            yield return Wait.For(ShowVictory(jGameResult, mode, myTeamHero, shown));
        else
            ShowDefeat(jGameResult, myTeamHero);

        // A replay neither merges nor claims anything: the player gets the plain exit button,
        // without retry, next or the other ways on.
        if (bReplay)
            ShowExitButton(shown.SummonTicket, false, false, false, false, false);
        else
            Settle(jGameResult, mode, bWin, shown);
    }

    /// <summary>What a victory showed, for the buttons and the claim that follow; a defeat shows no rewards.</summary>
    sealed class VictoryShown
    {
        /// <summary>
        /// Starts empty rather than null, so that after a defeat Settle still passes on a list that
        /// can be read.
        /// </summary>
        public List<JSONNode> Rewards { get; set; } = [];
        public bool SummonTicket { get; set; }
    }

    /// <summary>Takes the guide's hold off the battle's buttons and fades the result's backdrop in.</summary>
    void FadeIn()
    {
        Guide.GuideManager.InstanceOrNull?.DestroyLockedButton();
        Guide.GuideManager.InstanceOrNull?.DestroyFocusedButton();
        // The backdrop must be active before its alpha runs from 0 to 1. Nothing waits for the
        // tween, so the outcome already appears while the backdrop is fading in.
        _back.IsActive = true;
        Tween.Value(_back, 0, 1, FadeSeconds, alpha => _back.Faded(alpha));
        // Hidden until the check after this result decides that the series goes on and turns it on
        // again.
        ContinuousGameCounter_.IsActive = false;
    }

    /// <summary>
    /// StartResultRoutine turned the field's dim off when the result arrived, so a defeat has to
    /// turn it on again here.
    /// </summary>
    void ShowDefeat(JSONNode jGameResult, List<Hero> myTeamHero)
    {
        _defeatedUI.IsActive = true;
        _fieldDim.IsActive = true;
        ShowDefeatTip(jGameResult, myTeamHero);
    }

    /// <summary>Stars, experience and currencies, then the rates and the heroes' experience, then rewards.</summary>
    IEnumerator<Wait> ShowVictory(JSONNode jGameResult, GAME_MODE mode, List<Hero> myTeamHero, VictoryShown shown)
    {
        // Has to come first: it clears what an earlier victory left and activates the containers
        // whose state the later steps test.
        PrepareVictory();
        shown.Rewards = BattleResultRules.RewardsShown(jGameResult);
        if (mode == GAME_MODE.Campaign)
            yield return Wait.For(ShowStars(jGameResult["Star"].AsInt));
        if (mode == GAME_MODE.Episode)
            ShowEpisodePoints(jGameResult);
        ShowAccountExp(shown.Rewards, jGameResult["ChangedData"]);
        ShowCurrencies(jGameResult);
        // Judged here for the first time, from the experience and currency lines just made, so
        // that the bar can stand for a moment before the rates join it.
        _resultBar._object.IsActive = BarHoldsAnything();
        yield return Wait.Seconds(BarSeconds);

        ShowRates(jGameResult, mode);
        _resultBar.TimeEventForPveGameBonusReward.IsActive = false;
        // Judged again because ShowRates may have changed the answer: a bar without experience or
        // currencies appears now if a rate icon was turned on.
        _resultBar._object.IsActive = BarHoldsAnything();
        if (_victoryMyHeroContainer.IsActive)
            yield return Wait.For(ShowHeroesExp(jGameResult, myTeamHero));

        // The icons exist after this call but are dropped by OpenRewardBox. Without an icon the
        // box is skipped, so a victory that brought tokens alone does not open an empty one.
        shown.SummonTicket = ShowRewardLines(shown.Rewards);
        if (rewardItems.Count > 0)
            yield return Wait.For(OpenRewardBox());
        ShowTargetReward(shown.Rewards);
    }

    // A fight that earns no experience, currency or bonus (a guild war's) shows no empty frame for them.
    bool BarHoldsAnything() =>
        _resultBar.LevelContainer.IsActive
        || _resultBar.ExpContainer.IsActive
        || madeLines.Any(line => line.IsActive)
        || _resultBar.TimeEventRateUpIconContainer.IsActive
        || _resultBar.TimeEventForPveGameBonusReward.IsActive;

    /// <summary>Offers the ways on, merges the result into the account and claims its rewards.</summary>
    void Settle(JSONNode jGameResult, GAME_MODE mode, bool bWin, VictoryShown shown)
    {
        // The scene the player came from and a running series both influence which buttons
        // ExitButtonsFor offers, beside the mode and the outcome.
        var fromHeroManage = LoadScene.IsLastScene(LAST_SCENE.HeroManage, false);
        var isRepeating = Util.IsNowCampaignContinuousGame() || Util.IsNowEpisodeContinuousGame();
        var buttons = BattleResultRules.ExitButtonsFor(mode, bWin, fromHeroManage, GameInfo, isRepeating);
        if (mode == GAME_MODE.EventMagicTower)
            Account.SetInt("EventMagicTowerPanel_AutoSelectFloor", GameInfo["Floor"].AsInt);
        Lobby.SuggestionManager.UpdateLastPlayedGameTime(mode, 0);
        // Must come before the rewards are received: the check of a campaign or episode series
        // asks whether heroes can still grow and whether the inventory is full, and that has to be
        // judged with this battle's changes included.
        Account.SetMyAccountLate(jGameResult["ChangedData"].OrNull(), mergesAtArrival);
        ReceiveBattleResultRewards(jGameResult, shown.Rewards, shown.SummonTicket, buttons, bWin);
        // Told without waiting for the reads that some modes start in the call above, so it may
        // come before the event that announces the buttons.
        Guide.GuideManager.TellEvent("BattleResult", bWin);
        if (!bWin)
            DialogManager.Instance.TryToCreateCashPackageShopGroupRecommendPopup(
                CashPackageShopGroupRecommendPopupFromType.Defeat
            );
    }

    /// <summary>
    /// Runs once for each icon, started by OpenRewardBox. Waiting for this routine means waiting
    /// until the icon has had its DropSeconds.
    /// </summary>
    public IEnumerator<Wait> StartDropRewardIcon(BattleResultRewardItem newRewardIcon)
    {
        newRewardIcon._object.IsActive = true;
        // Only promotion and evolve materials have their dot decided here, by whether the player
        // came from a hero's growth screen. For other pictures the dot is left untouched.
        if (newRewardIcon._productIcon.DynamicItemObject is { } picture && IsGrowthMaterial(picture))
            newRewardIcon._greenDot.IsActive = CameFromHeroGrowth();
        SoundManager.PlayUI("UI_ItemDrop");
        yield return Wait.Seconds(DropSeconds);

        static bool IsGrowthMaterial(Node picture) =>
            picture.Get<PromotionMaterialIcon>() is not null || picture.Get<EvolveMaterialIcon>() is not null;
    }

    /// <summary>
    /// Walks the currency types in the order of CurrencyRewardInBattleResult.Lines, not in the
    /// order of the rewards, so the lines keep one order from battle to battle. A type with a count
    /// of zero or less gets no line.
    /// </summary>
    public void _displayCurrencyReward(List<JSONNode> listReward, float goldMultiplier)
    {
        if (listReward.Count == 0)
            return;
        var template = _resultBar._CurrencyRewardInBattleResultTemplate;
        foreach (var type in CurrencyRewardInBattleResult.Lines)
        {
            var count = Util.GetCurrencyTypeReward(listReward, type);
            if (count <= 0)
                continue;
            var line = _resultBar.LineTemplate.Spawn(template.Node.Parent);
            // The multiplier is gold's: beside magic gems or tokens it would claim what did not happen.
            line.Init(type, count, type == "Gold" ? goldMultiplier : 0);
            line.Node.IsActive = true;
            // Registered so that the next victory can destroy it; a line missing from the list
            // would stay on the bar and would not keep the bar visible.
            madeLines.Add(line.Node);
        }
    }

    /// <summary>
    /// The picture and text are loaded even when a campaign victory hides them. A campaign defeat
    /// has no stars to show, so it keeps its title.
    /// </summary>
    void ShowOutcome(bool bWin, GAME_MODE mode)
    {
        ResourceManager.Instance.LoadSprite(
            bWin ? "MyUIs/BattleScene/victory" : "MyUIs/BattleScene/defeated",
            _gameEndImage,
            RESOURCE_GROUP.USE_INSTANT
        );
        GameEndText.SetText(bWin ? "{BattleResult_Victory}" : "{BattleResult_Defeat}");
        OutcomeRays.IsActive = true;
        // A campaign's stars take the title's place.
        var showTitle = !(bWin && mode == GAME_MODE.Campaign);
        _gameEndImage.SetActive(showTitle);
        GameEndText.SetActive(showTitle);
    }

    /// <summary>
    /// Keeps for the lobby the values from before and after an arena or guild war battle; other
    /// modes store nothing here. The nodes are copied, so what is kept does not hang on the
    /// result's own tree.
    /// </summary>
    static void RememberForTheModesScreen(JSONNode result, GAME_MODE mode)
    {
        if (mode == GAME_MODE.Arena)
            LoadScene.SetLastGameResultData(
                mode,
                new JSONClass
                {
                    ["Win"] = result["Win"].AsBool,
                    ["OldArenaTrophy"] = result["ArenaResult"]["OldArenaTrophy"].Copy(),
                    ["CurrentArenaTrophy"] = result["ArenaResult"]["CurrentArenaTrophy"].Copy(),
                }
            );
        else if (mode == GAME_MODE.GuildWar)
        {
            var war = result["GuildWarResult"];
            LoadScene.SetLastGameResultData(
                mode,
                new JSONClass
                {
                    ["Win"] = result["Win"].AsBool,
                    ["AcquiredSpellScrollIndex"] = war["AcquiredSpellScrollIndex"].Copy(),
                    ["OldAttackContributePoint"] = war["OldAttackContributePoint"].Copy(),
                    ["CurrentAttackContributePoint"] = war["CurrentAttackContributePoint"].Copy(),
                    ["Occupied"] = war["Occupied"].Copy(),
                    ["SpotNumber"] = result["GameInfo"]["Defender"]["SpotNumber"].Copy(),
                }
            );
        }
    }

    /// <summary>
    /// Victories alone are told. The campaign's moment names the stage: difficulty Easy, act 1,
    /// step 1 gives "CampaignBattlePanelResult_Easy_1_1", so a guide step that waits for a stage
    /// must use exactly this form.
    /// </summary>
    static void TellTheGuide(bool bWin, GAME_MODE mode)
    {
        if (bWin && mode == GAME_MODE.Campaign)
            Guide.GuideManager.TellMoment(
                $"CampaignBattlePanelResult_{GameInfo["Difficulty"].Value}_{GameInfo["Act"].Value}_{GameInfo["Step"].Value}"
            );
        else if (bWin && mode == GAME_MODE.TimeRift)
            Guide.GuideManager.TellMoment("TimeRiftBattlePanelResult");
    }

    static void ReportToGameServices(bool bWin, GAME_MODE mode)
    {
        if (DeviceProfile.Current.Platform != DevicePlatform.Android)
            return;
        // The order of the cases matters for the campaign: the guarded case takes the victories,
        // so the plain one below it sees defeats alone. In the other modes a defeat matches no
        // case and reports nothing.
        switch (mode)
        {
            case GAME_MODE.RandomArena when bWin:
                GooglePlayGamesManager.ReportLeaderBoardScore(GoogleLeaderBoardIndex.GL_WinRandomArenaCount, 1);
                GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.WinRandomArena, 1);
                break;
            case GAME_MODE.Arena when bWin:
                GooglePlayGamesManager.ReportLeaderBoardScore(GoogleLeaderBoardIndex.GL_WinArenaCount, 1);
                GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.WinArena, 1);
                break;
            case GAME_MODE.MagicTower when bWin:
                var floor = Room.GetCurrentMagicTowerFloor();
                // Floors other than these two have no achievement, so winning on floor 2 reports
                // nothing.
                if (floor is 1 or 50)
                    GooglePlayGamesManager.IncrementAchievement(
                        floor == 1 ? GoogleAchievementType.WinMagicTower_1 : GoogleAchievementType.WinMagicTower_50,
                        1
                    );
                break;
            case GAME_MODE.Campaign when bWin:
                GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.WinCampaign, 1);
                // Every campaign victory has counted above; the two stages compared here add an
                // achievement of their own. Act and step are compared as numbers, the difficulty
                // as text.
                var stage = (GameInfo["Difficulty"].Value, GameInfo["Act"].AsInt, GameInfo["Step"].AsInt);
                if (stage == ("Easy", 1, 1))
                    GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.WinCampaign_Easy_1_1, 1);
                else if (stage == ("Easy", 6, 7))
                    GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.WinCampaign_Easy_6_7, 1);
                break;
            case GAME_MODE.Campaign:
                GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.DefeatCampaign, 1);
                break;
        }
    }

    /// <summary>
    /// The panel is reused during a series of plays, so everything the steps turn on one by one is
    /// first turned off.
    /// </summary>
    void PrepareVictory()
    {
        ClearTicketDescription.IsActive = false;
        _starsBorder.IsActive = false;
        Array.ForEach(_starImages, star => star.IsActive = false);
        _resultBar._object.IsActive = false;
        foreach (var slot in _heroIcons)
            slot.Hide();
        TokenPointReward.SetDeactiveAll();
        _goSummonTempleButton.SetActive(false);
        _goHeroEvolveButton.SetActive(false);
        // ShowVictory and ShowRewardLines test the hero and reward containers before filling them,
        // so both must be active by then or their steps are skipped.
        _victoryUI.IsActive = _victoryMyHeroContainer.IsActive = _victoryRewardContainer.IsActive = true;
    }

    /// <summary>
    /// Lights one star after another, at most as many as there are images, and then explains the
    /// result. Three stars get their own text; any other number gets the shared one.
    /// </summary>
    IEnumerator<Wait> ShowStars(int nClearPoint)
    {
        _starsBorder.IsActive = true;
        // Each wait aims at a fixed point counted from the start, so a late frame does not push
        // back the stars after it: three stars end their waits at 0.35, 0.70 and 1.05 seconds.
        var due = Time.Seconds;
        for (var ii = 0; ii < nClearPoint && ii < _starImages.Length; ii++)
        {
            _starImages[ii].IsActive = true;
            SoundManager.PlayUI("UI_GainStar");
            due += StarSeconds;
            yield return Wait.UntilGameTime(due);
        }
        ClearTicketDescription.IsActive = true;
        ClearTicketDescriptionText.SetText(
            nClearPoint == 3 ? "{BattlePanelResult_3StarDescription}" : "{BattlePanelResult_12StarDescription}"
        );
    }

    /// <summary>
    /// Index and difficulty are taken from the result's own GameInfo, and together they choose the
    /// picture of the point.
    /// </summary>
    void ShowEpisodePoints(JSONNode result)
    {
        _episodeContainer.IsActive = true;
        var (index, difficulty) = (result["GameInfo"]["Index"].Value, result["GameInfo"]["Difficulty"].Value);
        ResourceManager.Instance.LoadSprite(
            Tables.EpisodeDifficultyInfo.GetPointImagePath(index, ConstVar.EpisodeDifficultyTypes_ByString[difficulty]),
            _episodePointImage,
            RESOURCE_GROUP.USE_INSTANT
        );
        _episodePointText.SetText("x{0}", result["EpisodeResult"]["AcquiredEpisodePoint"].AsInt);
    }

    /// <summary>
    /// The account still holds the level from before the battle, while the changes carry the new
    /// level and experience. AccountExp needs both sides, so this cannot run after the merge.
    /// Without experience among the rewards, level and gauge are both hidden, which may leave the
    /// bar with nothing to hold.
    /// </summary>
    void ShowAccountExp(List<JSONNode> rewards, JSONNode changed)
    {
        var rewardExp = Util.GetCurrencyTypeReward(rewards, "Exp");
        _resultBar.LevelContainer.IsActive = _resultBar.ExpContainer.IsActive = rewardExp != 0;
        if (rewardExp == 0)
            return;
        var line = BattleResultRules.AccountExp(
            Account.Level.Value,
            changed["Level"].AsInt,
            changed["Exp"].AsInt,
            rewardExp
        );
        _resultBar._level.SetText(line.Level);
        _resultBar._exp.SetText(line.Gain);
        _resultBar._ExpGage.FillAmount = line.Fill;
        _resultBar._ExpPercent.SetText(line.Percent);
    }

    void ShowCurrencies(JSONNode result)
    {
        // The lines of the last victory go first; otherwise a series of plays would pile them up
        // on the bar.
        madeLines.ForEach(line => line.Destroy());
        madeLines.Clear();
        var listReward = Util.CollectReward(result, "Rewards");
        var gems = result["AdditionalInfo"]["MagicGem"].AsInt;
        // These gems arrive outside the reward list. Added as a reward of their own, they get
        // their line from the same loop as the other currencies.
        if (gems > 0)
            listReward.Add(new JSONClass { ["Type"] = "MagicGem", ["Count"] = gems });
        _displayCurrencyReward(listReward, result["GoldMultiplier"].AsFloat);
    }

    void ShowRates(JSONNode result, GAME_MODE mode)
    {
        // The section is named after the mode, so a campaign's rates are read from
        // "CampaignResult".
        var rates = result[$"{mode}Result"];
        var container = _resultBar.TimeEventRateUpIconContainer;
        if (!rates.ContainsKey("GoldRate") && !rates.ContainsKey("HeroExpRate"))
        {
            container.IsActive = false;
            return;
        }
        var icons = _resultBar.RateUpIcons;
        var any = false;
        foreach (
            var (icon, type, key) in new[]
            {
                (icons[0], BonusRateUpType.Gold, "GoldRate"),
                (icons[1], BonusRateUpType.HeroExp, "HeroExpRate"),
            }
        )
        {
            // A missing rate counts as 1, which means no change and no icon. With a GoldRate of
            // 1.5 and no HeroExpRate, the gold icon shows 1.5, the other is hidden and the
            // container stays visible; if both are 1, the container is hidden too.
            var rate = rates.ContainsKey(key) ? rates[key].AsFloat : 1;
            icon.Node.IsActive = rate != 1;
            if (rate != 1)
                icon.SetRate(type, rate);
            any |= rate != 1;
        }
        container.IsActive = any;
    }

    /// <summary>Guild and raid tokens are lines of text; everything else becomes an icon that waits to drop.</summary>
    bool ShowRewardLines(List<JSONNode> rewards)
    {
        rewardItems.ForEach(item => item.Node.Destroy());
        rewardItems.Clear();
        var summonTicket = false;
        // Set before the early return, so a victory without rewards leaves the notice showing. If
        // the reward container is hidden, the notice is hidden with it.
        NoItemsNotice.IsActive = _victoryRewardContainer.IsActive;
        if (rewards.Count == 0 || !_victoryRewardContainer.IsActive)
            return false;
        foreach (var reward in rewards)
        {
            var (type, count) = (reward["Type"].Value, reward["Count"].AsInt);
            switch (type)
            {
                case "GuildToken":
                    TokenPointReward.GuildTokenText.SetActive(true);
                    TokenPointReward.GuildTokenText.SetText("{NumberOfGuildToken}", Util.toGN(count));
                    break;
                case "GuildPoint":
                    TokenPointReward.GuildPointText.SetActive(true);
                    TokenPointReward.GuildPointText.SetText("{NumberOfGuildPoint}", Util.toGN(count));
                    break;
                case "RaidToken":
                    // While the display of raid tokens is locked, the reward is passed over
                    // without a text or an icon.
                    if (!MenuConfigManager.Instance.CheckUnlockCondition("DisplayRaidTokenInBattleResult", false))
                        break;
                    TokenPointReward.RaidTokenText.SetActive(true);
                    TokenPointReward.RaidTokenText.SetText("{NumberOfRaidToken}", Util.toGN(count));
                    break;
                default:
                    // A reward without a positive count, or one that the icon cannot show, is left
                    // out. The summon ticket is reported only once its icon exists, because that
                    // flag later brings up the button to the temple.
                    if (count > 0 && MakeRewardIcon(reward) is { } item)
                    {
                        rewardItems.Add(item);
                        summonTicket |= type == "SummonTicket";
                    }
                    break;
            }
        }
        BattleResultRewardItemContainer.IsActive = false;
        BattleResultRewardItemContainer.IsActive = true;
        // The notice goes by icons alone, so it also shows when the rewards were nothing but
        // tokens or points.
        NoItemsNotice.IsActive = rewardItems.Count == 0;
        return summonTicket;
    }

    /// <summary>
    /// Returns null when Fill refuses the reward; the spawned node is then destroyed at once, so it
    /// takes no place among the icons.
    /// </summary>
    BattleResultRewardItem? MakeRewardIcon(JSONNode reward)
    {
        var item = BattleResultRewardItemTemplate.Spawn(BattleResultRewardItemContainer);
        item.Node.IsActive = true;
        if (!item.Fill(reward))
        {
            item.Node.DestroyNow();
            return null;
        }
        item.BonusImgae.SetActive(reward["IsBonus"].AsBool);
        // The mailbox sign is on unless the result marks the reward as pure, so a reward without
        // that mark carries the sign.
        item.CheckMailBox.IsActive = !reward["IsPureReward"].AsBool;
        return item;
    }

    IEnumerator<Wait> OpenRewardBox()
    {
        ExpDistributedDesc.IsActive = false;
        _rewardBox.IsActive = true;
        SoundManager.PlayUI("UI_OpenItemBox");
        yield return Wait.Seconds(BoxSeconds);
        _rewardBox.IsActive = false;
        // ConvertAll starts all the drops before the first is waited for, so they run side by
        // side: five icons take about 0.2 seconds together, not a full second.
        var drops = rewardItems.ConvertAll(item => StartRoutine(StartDropRewardIcon(item)));
        foreach (var drop in drops)
            yield return Wait.For(drop);
    }

    void ShowTargetReward(List<JSONNode> rewards)
    {
        Account.GetTargetReward(out var type, out var index);
        var target = _TargetReward;
        // Without a chosen target there is nothing to judge, and the container is left as it is.
        if (type.Length == 0 || index.Length == 0)
            return;
        // Type and index must both match; another item of the same type counts as not found.
        var found = rewards.Exists(reward => reward["Type"].Value == type && reward["Index"].Value == index);
        target._Success.IsActive = found;
        target._Fail.IsActive = !found;
        target._greenDot.IsActive = false;
        target._productIcon.Init(type, index, 0);
        target._container.IsActive = true;
        // The dot marks a promotion material that was found and that at least one hero of the
        // account can use now.
        if (found && target._productIcon.DynamicItemObject?.Get<PromotionMaterialIcon>() is { } material)
            target._greenDot.IsActive = Account
                .GetAllHeroDatas()
                .Values.Any(hero => Account.CanUsePromotionMaterial(hero.HeroId, material.Index));
    }

    /// <summary>
    /// Needs scene data with at least two values, the second being the kind of hero screen. The
    /// "or" belongs to the pattern on values[1], so the scene and length conditions apply to all
    /// three kinds.
    /// </summary>
    static bool CameFromHeroGrowth()
    {
        var last = LoadScene.GetLastSceneData();
        return last.LastScene == LAST_SCENE.HeroManage
            && last.SceneData is { Length: >= 2 } values
            && values[1] is HeroManageType.Promotion or HeroManageType.Evolve or HeroManageType.Awakening;
    }
}
