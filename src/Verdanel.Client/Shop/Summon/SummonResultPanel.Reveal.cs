/*
 * Runs the reveal as one routine, ShowSummonsResult: it plays the call until its time is up or a
 * click skips it, deals the cards, sets the buttons through Finish and tells of mileage. Cards are
 * then turned by Routine_OpenAllCard, started by a click on a card, by the open-all button or, for
 * a lone card, by the deal itself. When it ends, UpdateButtonsByAllCardOpened trades the open-all
 * button for the offer to summon again. The flag _isSkip ties this to the screen-wide button:
 * while it is false a click cuts the call short, afterwards a click opens the cards or leaves.
 */
using Verdanel.Client.Social;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

// The reveal: the temple's call, the deal, the cards turned, and what the screen offers once all are open.
partial class SummonResultPanel
{
    /// <summary>Where the deck lies that the ten cards fly out of.</summary>
    static readonly Vector2 DealFrom = new(0, -330);

    /// <summary>
    /// Needs _summonsData, which ReceiveSummons sets before it shows the panel.
    /// </summary>
    IEnumerator<Wait> ShowSummonsResult()
    {
        _isSkip = false;
        GlobalBackwardButton.Node.IsActive = true;
        SkipCaption.IsActive = true;
        // Looked up by the name given in Intros. For an unknown type there is no picture or sound,
        // but the wait below still lasts its full time.
        var intro = UIFXContainer.Find(_effectType);
        if (intro is not null)
        {
            // The clip plays when its node is enabled, so the node goes off and on again to start
            // it from the beginning even if it was still active.
            intro.IsActive = false;
            intro.IsActive = true;
            SoundManager.Instance.Play2D(
                SoundManager.GetUIAudioPath(_effectSoundType),
                singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
            );
        }
        // It looks for a skip every tenth of a second, and ends on the clock, not after a count of tenths.
        var end = Time.Seconds + IntroSeconds;
        // A skip takes effect at the next check. Math.Min shortens the last wait: if the end is
        // 12.2 and the time 12.15, it waits until 12.2 and not 12.25.
        while (Time.Seconds < end && !_isSkip)
            yield return Wait.UntilGameTime(Math.Min(end, Time.Seconds + SkipCheckSeconds));
        // A skipped call vanishes before the deal; one that ran its course stays active until the
        // end of the routine.
        if (_isSkip)
            intro?.SetActive(false);
        SkipCaption.IsActive = false;

        var cards = _summonsData!["DefaultRewards"];
        if (cards.Count > 1)
        {
            _summons10._object.IsActive = true;
            // Bounded by the rewards and by the slots, so a reply of seven fills seven cards and
            // one of twelve shows ten.
            for (var i = 0; i < cards.Count && i < _summons10._productIcons.Length; i++)
            {
                var card = _summons10._productIcons[i];
                SetProductIcon(card, cards[i], false);
                var home = _summons10.posisions[i];
                // Put on the deck at once, because the tween of card i starts only after 0.04 * i
                // seconds. The last of ten waits 0.36 seconds and lands after about 1.36.
                card.Node.Box.AnchoredPosition = DealFrom;
                Tween
                    .Value(card.Node, DealFrom, home, MoveSeconds, at => card.Node.Box.AnchoredPosition = at)
                    .With(Ease.OutBack)
                    .After(0.04f * i);
            }
            SoundManager.PlayUI("UI_SummonCard_Deal");
            // Shorter than the flight, so the buttons come up while cards are still moving.
            yield return Wait.Seconds(0.2f);
        }
        else if (cards.Count == 1)
        {
            _summons1._object.IsActive = true;
            // A lone card opens by itself. Its own routine updates the buttons once the reveal is
            // over, which may be well after Finish below.
            SetProductIcon(_summons1._productIcon, cards[0], true);
            yield return Wait.Seconds(0.2f);
            yield return Wait.Seconds(0.2f);
        }
        else
            yield return Wait.Seconds(0.2f);

        Finish(cards.Count > 1);
        TellMileageStep();
        // Set even when nobody skipped: from here a click on the background means open or leave,
        // no longer skip.
        _isSkip = true;
        intro?.SetActive(false);
    }

    /// <summary>
    /// Sets the buttons for the state right after the deal. If the player has turned all the cards
    /// by then, the check at the end moves straight on to the state for open cards.
    /// </summary>
    void Finish(bool multiple)
    {
        // The icon's own active flag, set by ShowBonusReward, records whether there is a bonus;
        // the pill waits until the cards are dealt.
        _bonusRewardContainer.IsActive = _bonusReward.BonusProductIcon.Node.IsActive;
        _additionalButton.AdditionalSummonButton.Node.IsActive = false;
        SummonDiscountRateContainer.IsActive = false;
        GlobalBackwardButton.Node.IsActive = true;
        OpenAllCardButton.Node.IsActive = multiple;
        OpenAllCardButton.IsInteractable = multiple;
        // A reply without cards has nothing left to open.
        if (CardsInUse.All(card => card.IsCardOpened))
            UpdateButtonsByAllCardOpened();
    }

    /// <summary>
    /// Announces a notable reward in public chat, then loads it into the card. The message goes out
    /// at the deal, before the card is turned.
    /// </summary>
    void SetProductIcon(ProductCard card, JSONNode reward, bool openImmediately)
    {
        var index = reward["Index"].Value;
        if (reward["Type"].Value == "Hero")
        {
            // A hero reward's index names an evolve row, which gives both the hero and its grade.
            var evolve = Tables.HeroEvolveInfo.Get(index);
            var (heroIndex, grade) = (evolve["HeroIndex"].Value, evolve["EvolveGrade"].AsInt);
            if (
                Util.IsNeed_GetHero_PublicChat(
                    GetAnnounceType.SummonTemple,
                    HeroData.GetHeroRarityType(heroIndex),
                    grade,
                    0
                )
            )
                ChatManager.Instance.SendPublicChat_GetHeroBySummon(_receiveSummonTempleIndex, heroIndex, grade);
        }
        else if (reward["Type"].Value == "Equipment")
        {
            var stats = Tables.EquipmentInfo.GetEquipmentStatInfo(index);
            // A rarity that cannot be read as the enum ends the test here, and nothing is
            // announced.
            if (
                Util.TryToEnum(stats["Rarity"].Value, out EquipmentRarityType rarity)
                && Util.IsNeed_GetEquipment_PublicChat(GetAnnounceType.SummonTemple, rarity, stats["EvolveGrade"].AsInt)
            )
                ChatManager.Instance.SendPublicChat_GetEquipmentBySummon(
                    _receiveSummonTempleIndex,
                    index,
                    stats["EvolveGrade"].AsInt
                );
        }
        card.RarityEffect.IsActive = false;
        card.Init(reward);
        card.Node.IsActive = true;
        if (openImmediately)
            StartRoutine(Routine_OpenAllCard([card], true));
    }

    /// <summary>Turns the shown cards that are still closed, one after another, each after its reveal.</summary>
    public IEnumerator<Wait> Routine_OpenAllCard(ProductCard[] cards, bool isShowHeroSummonEffect)
    {
        foreach (var card in cards)
        {
            // Tested when the card's turn comes, not at the start, so a card the player has opened
            // meanwhile is passed over, as are unused slots.
            if (!card.Node.IsActive || card.IsCardOpened)
                continue;
            yield return Wait.For(card.OpenCard(isShowHeroSummonEffect));
            // Checked after each card, since every card opened can complete a pair or enlarge a
            // group.
            if (_enableTwinHero)
                CheckTwinBonus();
        }
        yield return Wait.Seconds(0.6f);
        UpdateButtonsByAllCardOpened();
    }

    /// <summary>
    /// Counts only the cards in use among the ten, so that empty slots, which nobody can open, do
    /// not keep the screen from closing.
    /// </summary>
    bool AllOpen() =>
        _summons1._object.IsActive ? _summons1._productIcon.IsCardOpened
        : _summons10._object.IsActive
            ? _summons10._productIcons.Where(card => card.IsUsing()).All(card => card.IsCardOpened)
        // No card group is shown for a reply without cards: nothing is left to open, so the screen can close.
        : true;

    public bool IsAllCardsOpened => AllOpen();

    /// <summary>"Open all" leaves as soon as the last card is face up, before its reveal ends.</summary>
    void HideOpenAllOnceNothingIsClosed()
    {
        // Runs on each card's Opened event. The offer to summon again does not appear here but in
        // UpdateButtonsByAllCardOpened, after the reveal and its pause.
        if (!AllOpen())
            return;
        OpenAllCardButton.Node.IsActive = false;
        OpenAllCardButton.IsInteractable = false;
    }

    /// <summary>
    /// Also runs after a single card was turned with others still closed, so it sets each button
    /// both ways and does not assume that the reveal is complete.
    /// </summary>
    void UpdateButtonsByAllCardOpened()
    {
        var allOpen = AllOpen();
        _additionalButton.AdditionalSummonButton.Node.IsActive = allOpen && _additionalButton.isShow;
        SummonDiscountRateContainer.IsActive =
            allOpen && _additionalButton.isShow && SummonDiscountRateText.Value.Length > 0;
        OpenAllCardButton.Node.IsActive = !allOpen;
        OpenAllCardButton.IsInteractable = !allOpen;
        // The two hints never show together: while a click still skips the call, the screen must
        // not say that it leaves.
        LeaveCaption.IsActive = allOpen && !SkipCaption.IsActive;
        if (allOpen)
            ShowTwinRewardPopup();
    }

    /// <summary>
    /// Marks equal open heroes among the ten with the picture for their number. A third equal card
    /// gives a new key, so its group is looked up again and may get another picture.
    /// </summary>
    void CheckTwinBonus()
    {
        if (!_summons10._object.IsActive)
            return;
        var twins = JSONManager.GetSJObject("SummonTempleTwinRewardInfo", true);
        foreach (
            var group in _summons10
                ._productIcons.Where(card => card.IsCardOpened && card.IsUsing())
                .GroupBy(card => card.ProductIndex)
        )
        {
            var equal = group.ToList();
            if (equal.Count < 2)
                continue;
            var evolve = Tables.HeroEvolveInfo.Get(group.Key);
            var rarity = Tables.HeroInfo.Get(evolve["HeroIndex"].Value, "Rarity").Value;
            // For three open cards of grade 2 the key is the rarity followed by _2_3. A key
            // without a row leaves the cards unmarked.
            var key = $"{rarity}_{evolve["EvolveGrade"].AsInt}_{equal.Count}";
            if (twins.Peek(key) is { Exists: true } twin)
                equal.ForEach(card => card.ShowTwinBonusImage(twin["ImageName"].Value));
        }
    }

    /// <summary>
    /// Called when all cards are open and again when the panel is disabled, so that a player who
    /// leaves early still sees it. The flag, reset by ReceiveSummons, limits it to once per reply.
    /// </summary>
    void ShowTwinRewardPopup()
    {
        if (_isShownBonusRewardPopup || _summonsData is null || _summonsData["TwinRewardIndices"].Count == 0)
            return;
        _isShownBonusRewardPopup = true;
        DialogManager.Instance.CreatePopup(
            "SummonTempleTwinRewardPopup",
            "{TwinBonusRecord}",
            [_summonsData["TwinRewardIndices"]]
        );
    }

    /// <summary>
    /// Compares the account's mileage with the values the order carried from before the purchase.
    /// Hero mileage comes first; if it has grown, equipment mileage is not looked at, even when
    /// Tell had nothing to say.
    /// </summary>
    void TellMileageStep()
    {
        var record = Account.SummonTemple.Value;
        var mileage = record["Mileage"].AsInt;
        if (_prevMilege < mileage)
        {
            Tell(
                Tables.SummonTempleMileageRewardInfo,
                _prevMilege,
                mileage,
                "SummonTempleMileageStepUpDesc",
                "SummonTempleMileageAcquiredLastRewardDesc"
            );
            return;
        }
        var equipment = record["EquipmentMileage"].AsInt;
        if (_prevEquipmentMilege < equipment)
            Tell(
                Tables.SummonTempleEquipmentMileageRewardInfo,
                _prevEquipmentMilege,
                equipment,
                "SummonTempleEquipmentMileageStepUpDesc",
                "SummonTempleEquipmentMileageAcquiredLastRewardDesc"
            );
    }

    /// <summary>
    /// Speaks up only if the step has risen and a reward was acquired: from step 2 to 3 passes the
    /// first test, while a gain within step 2 ends here.
    /// </summary>
    static void Tell(SummonTempleMileageRewardInfo table, int before, int after, string stepUp, string last)
    {
        var (old, now) = (table.GetSummonTempleMileageStep(before), table.GetSummonTempleMileageStep(after));
        if (old.MileageRewardStep >= now.MileageRewardStep || !now.IsAcquiredReward)
            return;
        var reward = table.GetReward(now.AcquiredMileageRewardIndex);
        DialogManager.Instance.CreateMessage(
            now.IsAcquiredLastReward ? last : stepUp,
            DynamicItemName.GetName(reward["Type"].Value, reward["Index"].Value, false),
            now.AcquiredMileageRewardStep
        );
    }

    void OnClickOpenAllCardButton()
    {
        if (!_summons10._object.IsActive)
            return;
        // Locked while the routine runs, so that a second press does not start another one over
        // the same cards.
        OpenAllCardButton.IsInteractable = false;
        StartRoutine(Routine_OpenAllCard(_summons10._productIcons, true));
    }

    /// <summary>
    /// One button for the whole screen, also pressed by TryBack. It skips the call while that runs,
    /// closes the panel once all cards are open, and otherwise opens the rest.
    /// </summary>
    void OnClickGlobalBackwardButton()
    {
        // Only the first click within a tenth of a second counts.
        if (Time.RealSeconds - _lastBackwardAt < 0.1)
            return;
        // Stored only for a click that counts, so ignored clicks do not extend the pause.
        _lastBackwardAt = Time.RealSeconds;
        if (!_isSkip)
            _isSkip = true;
        else if (AllOpen())
            PanelLayerManager.Instance.HideCurrentPanel(false);
        else
            OpenAllCardButton.Press();
    }

    void OnClickAdditionalSummonButton()
    {
        foreach (var card in AllCards)
            card.StopUIFxForOpening();
        // The temple's type decides which inventory must have room; a true answer ends the attempt
        // before an order is prepared.
        if (_summonType == "GearTemple" ? Account.ConfirmEquipmentInventoryFull() : Account.ConfirmHeroInventoryFull())
            return;
        var button = _additionalButton.AdditionalSummonButton;
        // Locked for a second and a half so that quick presses do not open the confirmation twice.
        button.IsInteractable = false;
        Util.DelayAction(1.5f, () => button.IsInteractable = true).WhileAlive(this);

        // The order of the last summon is used again, with only its payment, mileage and discount
        // fields renewed; the temple stays the same.
        var order = _buyShopProductConfirmPopupCreateData!;
        var ticket = _receiveSummonTicketId.Length > 0;
        order.SummonTempleTicketIndex = _currentSummonTicketIndex;
        order.SummonTempleCostSprite = ticket
            ? SummonButton.TicketPicture(_additionalButton._imageTicket)
            : _additionalButton._productIconImage.Sprite;
        // A ticket summon shows the one ticket it uses, whereas the button itself shows how many
        // are held.
        order.SummonTempleCostText = ticket ? Util.GetTs("SummonTicketCountText", 1) : _additionalButton._cost.Value;
        // Today's mileage becomes the previous mileage of the next reply, against which
        // TellMileageStep measures the gain.
        var record = Account.SummonTemple.Value;
        (order.SummonTemplePrevMileage, order.SummonTemplePrevEquipmentMileage) = (
            record["Mileage"].AsInt,
            record["EquipmentMileage"].AsInt
        );
        order.SummonTempleDiscountSessionId = _discountSessionId;
        SummonButton.OpenConfirmation(order);
    }
}
