/*
 * Checks the glow, layout, naming and flipping of a product card by drawing real rewards on a
 * canvas. The constructor builds one face-down card that most cases share, and each test calls
 * Clear and then Init before it looks at anything. Sizes and positions are read only after a frame
 * has run, since layout needs one. A card is turned either at once with OpenCardImmediately or
 * over time with OpenCard.
 */
using Verdanel.Client.Shop;

namespace Verdanel.Client.Tests.Shop;

/// <summary>The flip card of a drawn result, on the real content.</summary>
public sealed class ProductCardTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent().WithAtlases();
    readonly ProductCard card;
    readonly Node canvas;

    public ProductCardTests()
    {
        canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Node.Spawn("Account").Add<MyAccountInfo>();
        card = canvas.AddChild(Make<ProductCard>()).Require<ProductCard>();
        engine.RunFrames(1);
    }

    public void Dispose() => engine.Dispose();

    static JSONNode Reward(string type, string index) =>
        new JSONClass
        {
            ["Type"] = type,
            ["Index"] = index,
            ["Count"] = "1",
        };

    /// <summary>
    /// Null and 0 are different answers: MilitiaSword and wren_1 return index 0, while Gold has no
    /// index at all. The index is known straight after Init, before the card is opened.
    /// </summary>
    [Theory]
    [InlineData("Equipment", "EmberRing", 3)]
    [InlineData("Equipment", "MilitiaSword", 0)]
    [InlineData("Hero", "aurelle_4", 3)]
    [InlineData("Hero", "wren_1", 0)]
    [InlineData("Gold", "", null)]
    public void A_card_glows_by_its_rarity_and_a_piece_only_when_its_back_is_gold(string type, string index, int? glow)
    {
        card.Clear();
        card.Init(Reward(type, index));

        Assert.Equal(glow, card.RarityEffectIndex());
    }

    [Fact]
    public void A_hero_s_stars_stand_under_the_portrait_above_the_name_and_a_later_piece_takes_the_whole_portrait()
    {
        card.Clear();
        card.Init(Reward("Hero", "aurelle_4"));
        card.OpenCardImmediately();
        engine.RunFrames(1);
        // Kept until the end of the test, where the height of the piece's portrait is compared
        // with it.
        var portrait = card.ProductIconContainer.Box.Bounds;
        var stars = card.ProductIcon!.DynamicItemObject!.Get<HeroIcon>()!.EvolveGrade_.Node.Box.Bounds;
        var name = card._ProductNameLayout.Node.Box.Bounds;
        // Canvas points run upward: the stars start below the portrait's foot and end above the name.
        Assert.True(stars.Top <= portrait.Bottom, $"stars {stars} over the portrait {portrait}");
        Assert.True(stars.Bottom >= name.Top, $"stars {stars} over the name {name}");

        card.Clear();
        card.Init(Reward("Equipment", "DawnBlade"));
        engine.RunFrames(1);
        Assert.False(card.StarsRoomNode.IsActive);
        // A piece has no stars, so their row is switched off and the portrait grows into the room.
        Assert.True(card.ProductIconContainer.Box.Bounds.Height > portrait.Height);
    }

    [Fact]
    public void A_set_piece_is_named_in_its_set_s_colour_over_both_of_its_lines()
    {
        card.Clear();
        card.Init(Reward("Equipment", "BellHeraldChime"));

        // One colour tag must enclose both lines, the first plain and the second bold. The
        // character classes exclude line breaks and opening brackets, so a third line or a nested
        // tag fails the match.
        Assert.Matches("^<color=#[0-9A-Fa-f]+>[^<\n]+\n<b>[^<\n]+</b></color>$", card._ProductNameLayout.GetName());
    }

    [Theory]
    // The longest set's line ("Grovekeeper's Vow") shrinks a little to keep the piece's two lines.
    [InlineData(false, "Equipment", "BellHeraldChime", 2, TextSize.Tiny)]
    [InlineData(false, "Equipment", "GroveMantle", 2, 11)]
    [InlineData(false, "Equipment", "DawnBlade", 1, TextSize.Tiny)]
    // A reward's card is drawn smaller than its size: its name keeps its own larger size there.
    [InlineData(true, "EntranceTicket", "RandomArenaTicket", 2, 14)]
    [InlineData(true, "MagicGem", "", 1, 14)]
    // A hero's rarity plate under the name takes its room from the portrait.
    [InlineData(true, "Hero", "hildrun_2", 1, 14)]
    public void A_name_reads_at_the_theme_s_least_size_on_screen_wrapping_rather_than_shrinking_further(
        bool rewardFace,
        string type,
        string index,
        int lines,
        float least
    )
    {
        // RewardFace is set before Make receives the card, so these rows need a card of their own;
        // the shared one was made without it.
        var shown = rewardFace
            ? canvas.AddChild(Make(new ProductCard { RewardFace = true })).Require<ProductCard>()
            : card;
        shown.Clear();
        shown.Init(Reward(type, index));
        shown.OpenCardImmediately();
        engine.RunFrames(1);

        var name = shown._ProductNameLayout.NameText;
        // Only the lower bound matters, as a larger name is welcome; 0.01 allows for float
        // rounding.
        Assert.InRange(name.ShownFontSize, least - 0.01f, float.MaxValue);
        Assert.Equal(lines, name.LineCount);
        Assert.False(name.Overflows);
        Assert.InRange(shown._ProductNameLayout.Node.Box.Size.X, 0, ProductCard.CardSize.X * 0.88f);
        // The picture and the name under it, and a hero's rarity under that, keep the room between the ornaments at the
        // card's top and foot.
        var rarity = shown.HeroRarityDesc_;
        // The lowest thing on the face is the rarity plate if it is showing, otherwise the name.
        // Both the node and its container are asked, because either one can hide the plate.
        var foot =
            rarity.Node.IsLive && rarity.Container.IsActive
                ? rarity.Container.Box.Bounds.Bottom
                : shown._ProductNameLayout.Node.Box.Bounds.Bottom;
        // Canvas y grows upward, so top minus foot is the height in use, and a negative result
        // would mean the foot lies above the picture.
        var face = shown.ProductIconContainer.Box.Bounds.Top - foot;
        Assert.InRange(face, 0, rewardFace ? 126 : ProductCard.CardSize.Y);
    }

    [Fact]
    public void Opening_at_once_turns_the_face_up_without_an_effect_and_a_cleared_card_holds_nothing()
    {
        card.Clear();
        card.Init(Reward("Hero", "wren_1"));
        var icon = card.ProductIcon;

        card.OpenCardImmediately();
        Assert.True(card.IsCardOpened);
        // The flip is done by horizontal scale: a side with x at 0 is turned away.
        Assert.Equal(0, card.CardBackContainer.LocalScale.X);
        Assert.False(card.OpenEffect.IsActive);

        card.Clear();
        Assert.False(card.IsUsing());
        Assert.False(card.IsCardOpened);
        card.Init(Reward("Equipment", "DawnBlade"));
        // Clear empties the card but keeps its icon object, which the next Init fills again even
        // for another type of reward.
        Assert.Same(icon, card.ProductIcon);
    }

    [Fact]
    public void A_flip_without_its_reveal_ends_a_moment_after_it_starts_and_shows_the_face()
    {
        card.Clear();
        card.Init(Reward("Hero", "aurelle_4"));

        var opening = card.OpenCard(false);
        engine.RunSeconds(0.2);
        // The routine's end is checked apart from the turn: the scales are read only 0.6 seconds
        // later, so a caller should not take the end as proof that the face is up.
        Assert.True(opening.IsFinished);
        engine.RunSeconds(0.6);

        Assert.Equal(1, card.CardFrontContainer.LocalScale.X, 3);
        Assert.Equal(0, card.CardBackContainer.LocalScale.X, 3);
        // Passing false leaves out the hero's reveal, so its panel must not exist even for
        // aurelle_4.
        Assert.Null(Verdanel.Client.Heroes.HeroSummonSuccessPanel.InstanceOrNull);
    }
}
