using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Model;
using Verdanel.Client.UI;

namespace Verdanel.TestKit;

/// <summary>Fills a hero slot as a screen that holds one would: the slot itself only holds its parts.</summary>
static class HeroSlots
{
    public static void Fill(HeroSlot slot, int number, HeroData? hero)
    {
        slot._heroData = hero;
        slot.SlotNumber = number;
        slot.Node.IsActive = hero is not null;
        if (hero is null)
            return;
        Show(slot, hero.GetPortraitName(), hero.EvolveGrade.Value);
    }

    /// <summary>A face and so many stars, for a slot that holds no hero of the account.</summary>
    public static void Show(HeroSlot slot, string? portrait, int stars)
    {
        slot.HeroPortrait.Find("Empty")!.IsActive = false;
        var picture = slot.HeroPortrait.Find("Picture")!;
        picture.IsActive = true;
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            portrait ?? "",
            picture.Get<AtlasRawImage>()!,
            true
        );
        for (var star = 0; star < slot._star.Length; star++)
            slot._star[star].Node.IsActive = star < stars;
    }
}
