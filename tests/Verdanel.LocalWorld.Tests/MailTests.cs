/*
 * Tests for the parcel box, run as a player over HTTP against a test world. The constructor loads
 * the hero and select box rows, then each test puts parcels into the player's box from the server
 * side with Grant or Mail.Send. Tests that take a single parcel learn its id from the pushed
 * AddParcel event, post it to /parcel/take, and check both the reply and what /parcel/list still
 * holds.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class MailTests : WorldTest
{
    /// <summary>
    /// The three products cover the cases a choice can meet: pick_1 is a hero whose row sets grade
    /// 3, pick_2 is a second valid choice that must stay ungiven, and pick_3 is listed but not
    /// selectable. Changing a Selectable flag here changes what the refusal test proves.
    /// </summary>
    public MailTests()
    {
        Given("HeroInfo", "{'wren':{'ActiveSkillIndices':['peck'],'Rarity':'Rare','RewardType':'Normal'}}");
        Given("HeroEvolveInfo", "{'wren_3':{'HeroIndex':'wren','EvolveGrade':3}}");
        Given("SelectBoxInfo", "{'pick':{'SelectBoxGroup':'pick'}}");
        Given(
            "SelectBoxProductInfo",
            """
            {'pick_1':{'SelectBoxGroup':'pick','ProductType':'Hero','ProductIndex':'wren_3','ProductCount':1,'Selectable':true},
             'pick_2':{'SelectBoxGroup':'pick','ProductType':'Gold','ProductIndex':'','ProductCount':500,'Selectable':true},
             'pick_3':{'SelectBoxGroup':'pick','ProductType':'MagicGem','ProductIndex':'','ProductCount':900,'Selectable':false}}
            """
        );
    }

    [Fact]
    public async Task A_parcel_is_taken_once_and_its_goods_arrive()
    {
        var wren = await Player();
        // Listening begins before the grant because the parcel's id is read from the event that
        // the grant raises.
        await wren.Listen();
        Given("ParcelPackageInfo", "{'gift':{'Rewards':[{'Type':'AncientGem','Count':4}]}}");
        World.With("Wren", player => player.Grant(new Goods("ParcelPackage", "gift")));
        var id = (await wren.Expect("AddParcel")).Text("Id");

        var reply = await wren.Post("/parcel/take", new { ParcelId = id });

        Assert.Equal(("AncientGem", 4), (reply.Text("Rewards.0.Type"), reply.Int("Rewards.0.Count")));
        Assert.Equal(4, reply.Int("ChangedData.AncientGem"));
        Assert.Equal(id, (await wren.Expect("RemoveParcel")).Text("Id"));
        Assert.Empty((await wren.Get("/parcel/list")).AsArray());
        // The same id is refused the second time, so the gift's 4 gems cannot be collected twice.
        await AssertRefused("NotFoundParcel", wren.Post("/parcel/take", new { ParcelId = id }));
    }

    [Fact]
    public async Task A_select_box_gives_only_a_choice_that_it_offers_and_keeps_its_parcel_until_then()
    {
        var wren = await Player();
        await wren.Listen();
        World.With("Wren", player => player.Grant(new Goods("SelectBox", "pick")));
        var id = (await wren.Expect("AddParcel")).Text("Id");

        // Three ways to choose wrongly: no choice at all, a listed product with Selectable false,
        // and a hero index that the box does not list.
        object[] refused =
        [
            new { ParcelId = id },
            new
            {
                ParcelId = id,
                ProductTypeWhenSelectBox = "MagicGem",
                ProductIndexWhenSelectBox = "",
            },
            new
            {
                ParcelId = id,
                ProductTypeWhenSelectBox = "Hero",
                ProductIndexWhenSelectBox = "wren_9",
            },
        ];
        foreach (var body in refused)
            await AssertRefused("InvalidSelectBoxProduct", wren.Post("/parcel/take", body));
        // The parcel outlives all three refusals, which lets the valid choice below use the same
        // id.
        Assert.Single((await wren.Get("/parcel/list")).AsArray());

        var reply = await wren.Post(
            "/parcel/take",
            new
            {
                ParcelId = id,
                ProductTypeWhenSelectBox = "Hero",
                ProductIndexWhenSelectBox = "wren_3",
            }
        );

        Assert.Equal("wren_3", reply.Text("Rewards.0.Index"));
        Assert.Equal(3, reply.Int("ChangedData.Heroes.0.EvolveGrade"));
        Assert.Empty((await wren.Get("/parcel/list")).AsArray());
        // Gold is selectable too, so its absence shows that one choice pays out one product.
        Assert.DoesNotContain("Gold", reply.Keys("ChangedData"));
    }

    [Fact]
    public async Task Taking_all_gives_the_named_kinds_once_and_leaves_select_boxes_and_other_kinds()
    {
        var wren = await Player();
        await wren.Listen();
        World.With(
            "Wren",
            player =>
            {
                Mail.Send(player, "a", new Goods("Gold", "", 300));
                Mail.Send(player, "b", new Goods("Stamina", "", 5));
                Mail.Send(player, "c", new Goods("MagicGem", "", 7));
                player.Grant(new Goods("SelectBox", "pick"));
            }
        );
        // SelectBox is named on purpose: it must stay behind even when asked for, because it needs
        // a choice. Stamina stays because it is not named.
        object body = new { Types = new[] { "Gold", "MagicGem", "SelectBox" } };

        var reply = await wren.Post("/parcel/take-all", body);

        Assert.Equal(["Gold", "MagicGem"], Types(reply));
        Assert.Equal((300, 7), (reply.Int("Rewards.0.Count"), reply.Int("Rewards.1.Count")));
        var left = (await wren.Get("/parcel/list"))
            .AsArray()
            .Select(parcel => parcel!["Property"]!["Type"]!.ToString());
        Assert.Equal(["Stamina", "SelectBox"], left);
        // With nothing left to take, the call answers with an empty reward list and no refusal.
        Assert.Empty(Types(await wren.Post("/parcel/take-all", body)));
    }

    /// <summary>
    /// Keeps the order of the reply, so the comparisons above check order as well as content.
    /// </summary>
    static List<string> Types(JsonNode reply) =>
        [.. reply.At("Rewards").AsArray().Select(reward => reward!["Type"]!.ToString())];
}
