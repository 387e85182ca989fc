using Verdanel.Client.Tests.Icons;

namespace Verdanel.Client.Tests.Heroes;

/// <summary>How a hero's promotion slots are told at a glance, and what the trophy's detail block offers.</summary>
public sealed class PromotionWidgetTests : IconRig
{
    // Corvane's step takes a silver leaf (level 10), a wolf fang and a tusk.
    void Arrange(int level, string products)
    {
        JSONManager.SJObject[$"HeroPromotionInfo_{HTTPNetworkManager.WorldType}"] = JSON.Parse(
            "{corvane_3:{PromotionMaterialIndices:[Leaf2,Fang2,Fang1]}}"
        );
        Own($"{{Heroes:[{{Id:a,Index:corvane,PromotionGrade:3,Level:{level}}}]}}");
        Own($"{{Products:[{products}]}}");
    }

    [Theory]
    // A grade 2 trophy takes level 10, or three of grade 1 to make; only an owned one that the hero can take counts
    // as one to fit.
    [InlineData(
        10,
        "{Type:PromotionMaterial,Id:1,Index:Leaf2,Count:1},{Type:PromotionMaterial,Id:2,Index:Fang1,Count:0}",
        "GHH.",
        true
    )]
    [InlineData(9, "{Type:PromotionMaterial,Id:1,Index:Leaf2,Count:1}", "AHH.", false)]
    [InlineData(10, "{Type:PromotionMaterial,Id:3,Index:Fang1,Count:3}", "HGG.", true)]
    [InlineData(9, "{Type:PromotionMaterial,Id:3,Index:Fang1,Count:3}", "HAG.", true)]
    public void The_glance_shows_a_plus_for_each_slot_that_can_be_filled_and_its_colour_says_whether_the_hero_is_ready(
        int level,
        string products,
        string marks,
        bool canPut
    )
    {
        Arrange(level, products);
        var glance = Add<PromotionMaterial6Info>();
        glance.PromotionMaterialInfo_[4].Plus.SetActive(true);

        glance.Init(MyAccountInfo.Instance.GetHeroData("a")!, out var isExistsCanPut);

        var shown = string.Concat(
            glance
                .PromotionMaterialInfo_.Take(4)
                .Select(entry => entry.Plus)
                .Select(plus =>
                    !plus.Node.IsActive ? 'H'
                    : plus.Color == Palette.Green ? 'G'
                    : plus.Color == Palette.Amber ? 'A'
                    : '.'
                )
        );
        // The fourth slot has no trophy, and the fifth is past the slots: both stay as the scene left them.
        Assert.Equal(marks, shown[..3] + ".");
        Assert.Equal(canPut, isExistsCanPut);
        Assert.True(glance.PromotionMaterialInfo_[4].Plus.Node.IsActive);
        Assert.All(glance.PromotionMaterialInfo_, entry => Assert.False(entry.PromotionMaterialIcon_.Node.IsActive));
    }

    [Theory]
    [InlineData(26, "{Type:PromotionMaterial,Id:7,Index:Leaf2,Count:2}", false, "Owned: 2", true, false, true)]
    [InlineData(26, "", false, "Owned: 0", false, false, false)]
    [InlineData(9, "{Type:PromotionMaterial,Id:7,Index:Leaf2,Count:2}", false, "Owned: 2", false, true, true)]
    [InlineData(9, "{Type:PromotionMaterial,Id:7,Index:Leaf2,Count:2}", true, "Owned: 2", false, false, true)]
    public void The_detail_block_offers_a_trophy_only_to_a_hero_strong_enough_and_only_when_one_is_owned(
        int heroLevel,
        string products,
        bool infoOnly,
        string count,
        bool proceed,
        bool needsLevel,
        bool green
    )
    {
        Arrange(heroLevel, products);
        var block = Add<PromotionMaterialSubPanel>();

        block.Init("a", "Leaf2", 0, heroLevel, infoOnly);

        Assert.Equal(count, block.Count.Value);
        Assert.Equal(green ? Palette.Good : Palette.Bad, block.Count.Color);
        Assert.Equal(proceed, block.Proceed.Node.IsActive && block.Proceed.IsInteractable);
        Assert.Equal(needsLevel, block.RequireHeroLevel.Node.IsActive);
        Assert.Equal(products.Length > 0 ? "7" : "", block.InventoryPromotionMaterialId);
        // The trophy's picture stands beside its name, owned or not.
        Assert.Equal("Leaf2", block.Icon.PromotionMaterialIndex);
    }
}
