/*
 * Checks how HeroReferer turns a hero's description into JSON and back. Writing goes through
 * GetJSONNode and is compared as exact text, so key order and quoting count as much as the values;
 * reading goes through the constructor that takes a parsed node. An empty HeroIndex cuts both
 * directions down to the owner's fields.
 */
namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroRefererTests
{
    [Fact]
    public void A_description_writes_its_numbers_as_text_and_reads_them_back_from_either_form()
    {
        // The five numbers all differ, so two swapped constructor arguments would show in the
        // text. HeroId is left unset, and its key is absent from the result.
        var written = new HeroReferer("fenlis", "cape", 30, 2, 1, 4, 3) { Nickname = "Wren" }.GetJSONNode();

        Assert.Equal(
            """{"Nickname":"Wren", "HeroIndex":"fenlis", "CostumeId":"cape", "Rarity":"Common", "HeroLevel":"30", "HeroPromotionGrade":"2", "HeroAwakeningGrade":"1", "HeroEvolveGrade":"4", "HeroTranscendenceGrade":"3"}""",
            written.ToString()
        );
        var read = new HeroReferer(JSON.Parse("{HeroIndex:fenlis,Rarity:Legend,HeroLevel:30,HeroEvolveGrade:\"4\"}"));
        Assert.Equal(
            (30, 4, MyEnum.HeroRarityType.Legend),
            (read.HeroLevel, read.HeroEvolveGrade, read.HeroRarityType)
        );
    }

    [Theory]
    // Without a hero index only who owns it is written, and read.
    [InlineData("", "Wren", "hero1", """{"Nickname":"Wren", "HeroId":"hero1"}""")]
    [InlineData("", "", "", "{}")]
    public void A_description_without_a_hero_writes_only_its_owner(
        string heroIndex,
        string nickname,
        string heroId,
        string expected
    ) =>
        Assert.Equal(
            expected,
            new HeroReferer
            {
                HeroIndex = heroIndex,
                Nickname = nickname,
                HeroId = heroId,
            }
                .GetJSONNode()
                .ToString()
        );

    [Fact]
    public void A_new_description_has_one_star_and_one_read_without_a_hero_none_and_a_strange_rarity_is_common()
    {
        Assert.Equal(1, new HeroReferer().HeroEvolveGrade);
        // HeroLevel is 9 in the node yet reads as 0, because without a HeroIndex the hero's own
        // fields are passed over. HeroEvolveGrade is then 0 as well, not the 1 of a new
        // description.
        var ownerOnly = new HeroReferer(JSON.Parse("{Nickname:Wren,HeroId:hero1,HeroLevel:9}"));
        Assert.Equal(
            ("Wren", "hero1", 0, 0),
            (ownerOnly.Nickname, ownerOnly.HeroId, ownerOnly.HeroEvolveGrade, ownerOnly.HeroLevel)
        );
        Assert.Equal(
            MyEnum.HeroRarityType.Common,
            new HeroReferer(JSON.Parse("{HeroIndex:fenlis,Rarity:Shiny}")).HeroRarityType
        );
    }
}
