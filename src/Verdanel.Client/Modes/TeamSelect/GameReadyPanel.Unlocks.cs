/*
 * Sells a way round two locks on a hero for magic gems. Each method finds the price in a table and
 * opens a cost popup, and the request is sent only from that popup's confirm action. Where no
 * price applies, no popup opens.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The two paid ways in for a hero who cannot join: reviving a fallen rampart hero, and opening a random-arena slot early.
partial class GameReadyPanel
{
    void OfferRampartRevival(GameReadyHeroIcon hic)
    {
        // A hero who is not among the fallen has nothing to revive, so the press ends here.
        if (RampartDeadHeroes() is not { } dead || !dead.TryGetValue(hic.HeroId, out var death))
            return;
        var minutesLeft = HeroIconAddOnForGameReady
            .GetRemainTimeToReviveInRampart(death["ReviveAt"].Value)
            .TotalMinutes;
        // Each band leaves out its lower bound and includes its upper one, so neighbouring bands
        // never both match: with bands 0 to 60 and 60 to 120, exactly 60 minutes falls in the
        // first.
        var row = JSONManager
            .GetSJObject("RampartInstantRevivalInfo", true)
            .Childs.FirstOrDefault(row =>
                row["MinutesLeftMoreThan"].AsDouble < minutesLeft
                && minutesLeft <= row["MinutesLeftLessOrEqualThan"].AsDouble
            );
        // No band covers the time left, for instance 0 minutes when the lowest band starts at 0,
        // so nothing is offered.
        if (row is null)
            return;
        Dialogs.CreateCostConfirmPopup(
            "{Rampart_Revival}",
            Util.FormatTranslationString("Rampart_ReviveDeadHeroConfirmMessage"),
            Tables.MagicGemCostInfo.GetCost(row["MagicGemCostIndex"].Value),
            CostType.MagicGem,
            () =>
                Http.Post("/rampart/hero/revive", new() { ["HeroId"] = hic.HeroId })
                    .WithCommonErrors()
                    .Watch(
                        reply =>
                            RampartPanel.InstanceOrNull?.SetDeadHeroes(reply["ChangedData"]["Rampart"]["DeadHeroes"]),
                        _ => { }
                    )
                    .WhileAlive(this)
        );
    }

    void OfferRandomArenaSlotUnlock(GameReadyHeroIcon hic)
    {
        var heroes = Account.RandomArenaData.Value["Heroes"];
        // The request names the slot by its zero-based place in the account's hero list, not by
        // the hero's index.
        var slot = heroes.Childs.ToList().FindIndex(hero => hero["Index"].Value == hic.HeroIndex);
        // Without a required win count of at least one there is no price to look up, so only the
        // locked message is shown.
        if (hic.RandomArena_RequiredWin < 1)
        {
            Dialogs.CreateMessage(
                GameReadyHeroIcon.ButtonState.Uninteractable_RandomArena_Locked.ToString(),
                hic.RandomArena_RequiredWin
            );
            return;
        }
        var prices = Tables.RandomArenaConfigInfo.GetArray("MagicGemCostIndicesWhenHeroSlotUnlock");
        var price = prices[TeamRules.UnlockPriceEntry(hic.RandomArena_RequiredWin)].Value;
        Dialogs.CreateCostConfirmPopup(
            "{RandomArenaHeroSlotUnlockConfirmTitle}",
            CustomText.translateTextWithParams("{RandomArenaHeroSlotUnlockConfirmMsg}", hic.RandomArena_RequiredWin),
            Tables.MagicGemCostInfo.GetCost(price),
            CostType.MagicGem,
            () =>
                Http.RandomArenaHeroSlotUnlock_AsObservable(slot)
                    .Watch(_ => hic.UpdateDisplayedItem(), _ => { })
                    .WhileEnabled(this)
        );
    }
}
