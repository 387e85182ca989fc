using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The summon temple on each of its tabs, and the reveal of one card and of ten.</summary>
public sealed class SummonExhibits() : FeatureExhibits("summons")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("SummonTemplePanel", Wealthy, OpenTemple) with
            {
                Seconds = 1,
            },
            Show("SummonTemplePanel-gear", Wealthy, game => OpenTab(game, "GearTemple")) with
            {
                Seconds = 1,
            },
            Show(
                "SummonTemplePanel-event",
                Wealthy,
                game =>
                {
                    MyAccountInfo.Instance.TimeEventDatas.Value.Add(PremiumEvent());
                    OpenTab(game, "PremiumTemple");
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "SummonTemplePanel-bonus",
                Wealthy,
                game =>
                {
                    MyAccountInfo.Instance.TimeEventDatas.Value.Add(Bonus("SummonTempleMileageMultiply", 2));
                    MyAccountInfo.Instance.TimeEventDatas.Value.Add(Bonus("SummonTempleMileageRewardMultiply", 3));
                    OpenTemple(game);
                }
            ) with
            {
                Seconds = 1,
            },
            Show("SummonResultPanel-call", Wealthy, game => Reveal(game, Commons(10))) with
            {
                Seconds = 1.4,
            },
            // Once the last card of the deal has come to rest.
            Show("SummonResultPanel-dealt", Wealthy, game => Reveal(game, Commons(10))) with
            {
                Seconds = 4,
            },
            Show(
                "SummonResultPanel-open",
                Wealthy,
                game =>
                {
                    Reveal(game, Commons(10));
                    game.RunSeconds(3.4);
                    game.Tap(SummonResultPanel.Instance.OpenAllCardButton);
                }
            ) with
            {
                Seconds = 2.5,
            },
            Show(
                "SummonResultPanel-rare",
                () => WealthyWith("Hero", Rares),
                game =>
                {
                    Reveal(game, Heroes(Rares));
                    game.RunSeconds(3.4);
                    // Turned without their full reveals, to show the cards' own glows; the panel then offers what
                    // follows, as it does once its own turning ends.
                    var panel = SummonResultPanel.Instance;
                    foreach (var card in panel.CardsInUse)
                        card.OpenCard(false);
                    panel.StartRoutine(panel.Routine_OpenAllCard([], false));
                }
            ) with
            {
                Seconds = 1.2,
            },
            Show(
                "SummonResultPanel-equipment",
                () => WealthyWith("Equipment", PieceIndices),
                game =>
                {
                    Reveal(game, Pieces);
                    game.RunSeconds(3.4);
                    foreach (var card in SummonResultPanel.Instance.CardsInUse.Take(5))
                        card.OpenCard(false);
                }
            ) with
            {
                Seconds = 1.2,
            },
            Show("SummonResultPanel-single", Wealthy, game => Reveal(game, Commons(1))) with
            {
                Seconds = 3.6,
            },
        ];

    /// <summary>A player with gems enough for every summon.</summary>
    public static TestGame Wealthy() =>
        TestGame.InLobby(player => player.Grant(Goods.Of(Currency.MagicGem, 20000), Goods.Of(Currency.Gold, 500000)));

    /// <summary>
    /// A wealthy player who holds what the reveal shows, as after a real summon, so that the world vouches for the
    /// chat's announcements of it.
    /// </summary>
    static TestGame WealthyWith(string type, string[] indices) =>
        TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 20000), Goods.Of(Currency.Gold, 500000));
            player.Grant([.. indices.Select(index => new Goods(type, index))]);
        });

    public static void OpenTemple(TestGame game) => game.Tap("SummonTempleButton");

    static void OpenTab(TestGame game, string type)
    {
        OpenTemple(game);
        game.RunSeconds(0.5);
        game.Tap($"{type}Tab");
    }

    /// <summary>An event without end that multiplies the hero mileage, or its rewards.</summary>
    static JSONNode Bonus(string what, int multiplier) =>
        JSON.Parse(
            $$"""
            { "Id": "{{what}}1", "Index": "{{what}}1", "What": "{{what}}", "State": "AlwaysActive",
              "CustomParams": { "Multiplier": {{multiplier}}, "Mileage": true } }
            """
        );

    /// <summary>A starfall event without end.</summary>
    public static JSONNode PremiumEvent() =>
        JSON.Parse(
            """
            { "Id": "Starfall1", "Index": "Starfall1", "What": "SummonTemple", "State": "AlwaysActive",
              "CustomParams": { "SummonTempleType": "PremiumTemple", "SummonTempleEventIndex": "1" } }
            """
        );

    static readonly string[] Rares =
    [
        "aurelle_4",
        "cindra_3",
        "borrim_2",
        "sylwen_4",
        "hesper_3",
        "wren_1",
        "tazrin_3",
        "zephram_4",
        "nivi_2",
        "odalie_3",
    ];

    // Common and uncommon heroes, who open no reveal of their own, so that the exhibit shows the cards themselves.
    static readonly string[] Plain =
    [
        "wren_1",
        "borrim_2",
        "posy_1",
        "nivi_2",
        "tinka_1",
        "wren_1",
        "jessamy_2",
        "quillby_1",
        "noddle_2",
        "ursel_1",
    ];

    static JSONNode Commons(int count) => Heroes(Plain[..count]);

    // From the plainest piece to the unique, half of them left face down to show both backs.
    static JSONNode Pieces => Rewards("Equipment", PieceIndices);

    static readonly string[] PieceIndices =
    [
        "MilitiaSword",
        "StarStave",
        "DawnBlade",
        "EmberRing",
        "BellHeraldChime",
        "HunterBow",
        "GroveBow",
        "TideAmulet",
        "TempestTorc",
        "IronBand",
    ];

    static JSONNode Heroes(string[] heroes) => Rewards("Hero", heroes);

    static JSONNode Rewards(string type, string[] indices)
    {
        var rewards = new JSONArray();
        foreach (var index in indices)
            rewards.Add(
                new JSONClass
                {
                    ["Type"] = type,
                    ["Index"] = index,
                    ["Count"] = "1",
                }
            );
        return new JSONClass
        {
            ["DefaultRewards"] = rewards,
            ["Rewards"] = rewards,
            ["TwinRewardIndices"] = new JSONArray(),
        };
    }

    static void Reveal(TestGame game, JSONNode reply)
    {
        var gear = reply["DefaultRewards"][0]["Type"].Value == "Equipment";
        var index = (gear ? "GearTemple" : "HeroTemple") + (reply["DefaultRewards"].Count > 1 ? "_10" : "_1");
        SummonResultPanel.ClearSummonCount();
        SummonResultPanel.OnReceiveSummons(
            reply,
            new(index, "", "Hero summon x10", null, DynamicItem.GetCostSprite("magicgem"), "900", 0, 0, "")
        );
    }
}
