using Verdanel.Client.Shop;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Shop;

public class TwinRewardTests : NetRig
{
    public TwinRewardTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
    }

    [Fact]
    public void Each_rarity_wears_its_own_mark_and_no_earned_bonus_reads_as_disabled()
    {
        DialogManager.Instance.CreatePopup(
            "SummonTempleTwinRewardPopup",
            "{TwinBonusRecord}",
            [JSON.Parse("""["Common_1_3", "Rare_3_2", "Legend_4_2", "Rare_3_3"]""")]
        );
        Engine.RunFrames(3);
        var items = Scenes.FindAll<SummonTempleTwinRewardPopup>().Single().Items;

        Assert.Equal(4, items.Count);
        // Rare and Legendary twins are both pairs, yet each rarity has a mark of its own; a pair and a triplet of
        // one rarity differ too.
        Assert.Equal(4, items.Select(item => item.TwinBonusImage.Sprite).Distinct().Count());
        Assert.All(items, item => Assert.NotEqual(Palette.Muted, item.RarityText.Color));
    }
}
