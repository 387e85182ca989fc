/*
 * Sets up an account with a chosen material and reads how two widgets report it: the promotion
 * slot in a lost battle's tips, and the evolve material cell. Both tests give the products before
 * they fill the widget, run the engine, and then read a hidden text as an empty one, so that one
 * expected string covers both its words and its absence.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Tests.Icons;

/// <summary>Whether the player has the materials that a hero's growth takes, as a lost battle's tips show it.</summary>
public sealed class GrowthMaterialStateTests : IconRig
{
    // A fang of the second grade takes a hero of level 10, or three of the first grade to make.
    [Theory]
    [InlineData("Fang2", 1, 10, false, "", false)]
    [InlineData("Fang2", 1, 9, true, "Not fitted", false)]
    [InlineData("Fang1", 2, 10, true, "2/3", false)]
    [InlineData("Fang1", 3, 10, true, "3/3", false)]
    [InlineData("Fang3", 5, 10, true, "", true)]
    public void A_promotion_slot_tells_whether_its_material_is_at_hand(
        string owned,
        int count,
        int level,
        bool grey,
        string note,
        bool missing
    )
    {
        // The row key corvane_1 fits the hero below, who is corvane at promotion grade 1.
        JSONManager.SJObject[$"HeroPromotionInfo_{HTTPNetworkManager.WorldType}"] = JSON.Parse(
            "{corvane_1:{PromotionMaterialIndices:[Fang2]}}"
        );
        Own($"{{Heroes:[{{Id:a,Index:corvane,PromotionGrade:1,Level:{level}}}]}}");
        // The hero is read back after this second call, so giving products must leave the heroes
        // in place.
        Own($"{{Products:[{{Type:PromotionMaterial,Id:1,Index:{owned},Count:{count}}}]}}");

        var tip = Add<DefeatTipSub_Promote>();
        tip.Init(MyAccountInfo.Instance.GetHeroData("a"));
        Engine.RunFrames();

        var state = tip.PromotionMaterialIconAddOnStateOfHavings[0];
        Assert.Equal(grey, state.PromotionMaterialIcon_!.Icon.Grayscale);
        Assert.Equal(note, state.NotEquipped.IsActive ? state.Text.Value : "");
        Assert.Equal(missing, state.NoPromotionMaterial.IsActive);
        // The promotion row lists one material, so the second icon has nothing to show.
        Assert.False(tip.PromotionMaterialIcons[1].Node.IsLive);
    }

    [Theory]
    [InlineData("Crystal2", 1, true, "", "1/1", false)]
    [InlineData("Crystal2", 1500, true, "", "1,500/1", false)]
    [InlineData("Crystal1", 2, false, "2/3", "", false)]
    [InlineData("Fang1", 4, false, "", "", true)]
    public void An_evolve_material_shows_what_is_owned_of_it_or_of_the_grade_below(
        string owned,
        int count,
        bool isOwned,
        string combine,
        string had,
        bool notHave
    )
    {
        Own($"{{Products:[{{Type:EvolveMaterial,Id:1,Index:{owned},Count:{count}}}]}}");

        var cell = Add<EvolveMaterialIconForCombine>();
        cell.SetData("Crystal2", 0);
        // The call passes no products, so the counts must come from the account filled above.
        cell.UpdateByOwnedEvolveMaterialProducts(null);
        Engine.RunFrames();

        Assert.Equal(isOwned, cell.IsOwnedEvolveMaterial);
        Assert.Equal(combine, cell.CombineText.Node.IsActive ? cell.CombineText.Value : "");
        Assert.Equal(had, cell.OwnedText.Node.IsActive ? cell.OwnedText.Value : "");
        Assert.Equal(notHave, cell.NotHaveText.Node.IsActive);
        // The cover lies over the icon whenever the material itself is not owned, even if the
        // grade below is.
        Assert.Equal(!isOwned, cell.Icon_.AlphaCover.Visible);
        // Each of the slot's words reads on its own dark plate, which shows exactly while they do.
        Assert.Equal(
            [combine.Length > 0, had.Length > 0, notHave],
            [.. new[] { cell.CombineText, cell.OwnedText, cell.NotHaveText }.Select(words => words.Node.IsLive)]
        );
    }
}
