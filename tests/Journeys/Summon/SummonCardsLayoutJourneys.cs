using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Journeys.CastlePainting;

namespace Verdanel.Journeys;

/// <summary>How the summon's dealt cards stand on the temple of their painting in windows of different shapes.</summary>
public sealed class SummonCardsLayoutJourneys
{
    static SummonResultPanel Result => SummonResultPanel.Instance;

    // Ten cards hide the temple wholly behind one of them, never show it in slices between two; the one card stands
    // on the temple's axis, under it, with the temple whole in sight. While cards wait face down, Open all is green.
    [Theory]
    [InlineData(10, 1280, 720)]
    [InlineData(10, 1024, 768)]
    [InlineData(10, 1920, 1080)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1024, 768)]
    public void The_temple_stands_whole_behind_one_of_ten_cards_and_over_the_one_card(int count, int width, int height)
    {
        using var game = TestGame.InLobby(player => player.Grant(Goods.Of(Currency.MagicGem, 20000)));
        Screen.Size = new(width, height);
        game.RunFrames(3);
        Reveal(count);
        game.RunUntil(() => Result.Node.IsActive && Result.IsSkip, 20, "the deal");
        game.RunSeconds(1.5);

        var backdrop = Result
            .Node.Subtree(includeInactive: false)
            .First(node => node.Name == "Backdrop")
            .Require<Image>();
        var temple = Assert.Single(Inspection.LandmarksOn(backdrop)).Bounds;
        var cards = Result.CardsInUse.Select(card => card.Node.Box.Bounds).ToList();
        Assert.Equal(count, cards.Count);
        if (count > 1)
        {
            Assert.Contains(cards, card => Holds(card, temple));
            Assert.All(
                cards,
                card => Assert.True(Holds(card, temple) || !card.Overlaps(temple), $"{card} cuts {temple}")
            );
            Assert.Equal(Theme.SpriteOf(Skin.MainButton), Result.OpenAllCardButton.Node.Require<Image>().Sprite);
        }
        else
        {
            var card = cards[0];
            Assert.InRange(card.Center.X - temple.Center.X, -4, 4);
            Assert.True(card.Top <= temple.Y, $"The card at {card} does not stand under the temple at {temple}");
            var view = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            Assert.True(Holds(view, temple), $"The temple at {temple} is not whole in sight");
        }
    }

    static void Reveal(int count)
    {
        // Common heroes, who open no reveal of their own.
        string[] heroes = ["wren_1", "borrim_2", "posy_1", "nivi_2", "tinka_1"];
        var rewards = new JSONArray();
        for (var i = 0; i < count; i++)
            rewards.Add(
                new JSONClass
                {
                    ["Type"] = "Hero",
                    ["Index"] = heroes[i % heroes.Length],
                    ["Count"] = "1",
                }
            );
        var reply = new JSONClass
        {
            ["DefaultRewards"] = rewards,
            ["Rewards"] = rewards,
            ["TwinRewardIndices"] = new JSONArray(),
        };
        var index = count > 1 ? "HeroTemple_10" : "HeroTemple_1";
        SummonResultPanel.ClearSummonCount();
        SummonResultPanel.OnReceiveSummons(
            reply,
            new(index, "", "Hero summon", null, DynamicItem.GetCostSprite("magicgem"), "900", 0, 0, "")
        );
    }
}
