/*
 * Finds a newly received costume, picks the strongest hero of the kind that wears it, and asks the
 * player before PutOn dresses that hero.
 */
namespace Verdanel.Client.UI;

/// <summary>Offers to dress the strongest hero who can wear a costume that has just arrived.</summary>
static class CostumeOffer
{
    public static void MakeFor(List<JSONNode> rewards)
    {
        // Takes the first match only: of two new costumes, the second gets no offer.
        if (rewards.Find(reward => reward["Type"].Value == "Costume" && !reward["Duplicate"].AsBool) is not { } costume)
            return;
        var index = costume["Index"].Value;
        var wearers = MyAccountInfo.Instance.GetAllHeroDataByIndex(Tables.CostumeInfo.Get(index, "HeroIndex").Value);
        // With no such hero, MaxBy yields null and no message appears.
        if (wearers.MaxBy(hero => hero.GetCombatPower()) is { } strongest)
            DialogManager.Instance.CreateMessageWithAction(
                "PutCostumeAfterReceiveConfirm",
                () => PutOn(strongest, index)
            );
    }

    static void PutOn(HeroData hero, string costumeIndex) =>
        Heroes.CostumeRules.PutOnWithScene(hero.HeroId, costumeIndex, request => request.Watch(), () => { });
}
