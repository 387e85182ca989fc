namespace Verdanel.Client.Guide;

/// <summary>The drawn figures that a help page can name, made of the interface's own pictures.</summary>
static class HelpFigures
{
    public const string Folder = "MyPrefabs/Help/";

    // Paintings of their own, in which nothing is a place that the steps' cards could slice.
    const string Field = "HelpField";
    const string Road = "HelpRoad";
    const string Camp = "HelpCamp";

    // A turn's steps show a hero of the company, one of her skills, and a foe with the mark of the aim at its side.
    const string Hero = "odalie";
    const string Foe = "bogmarrow";
    const string FocusMark = "MyUIs/Battle/FocusEnemy";

    public static void Define()
    {
        // Each stands in the place that its topic is about: the field of battle, the campaign's road, the company's camp.
        Figure("StarRule", StarRule, Field);
        Figure("TurnFlow", TurnFlow, Field);
        Figure("RepeatWays", RepeatWays, Camp);
        Figure("StaminaCycle", StaminaCycle, Road);
        Figure("AwayRules", AwayRules, Camp);
    }

    static void Figure(string name, Func<Node> build, string painting) =>
        // At its own size in the middle of the room under the page's title, so that nothing in it is drawn out, over a
        // painting of its topic's place that fills that room.
        Assets.Define(
            Folder + name,
            () => new Template(name, () => Stack(build().At(Anchor.Center)).Fill().Painted(painting, 0.6f))
        );

    static Node StarRule() =>
        Column(
            Space.Medium,
            StarLine(3, "{Help_Figure_ThreeStars}"),
            StarLine(2, "{Help_Figure_TwoStars}"),
            StarLine(1, "{Help_Figure_OneStar}")
        );

    static Node StarLine(int stars, string text) =>
        ListRow(
                Row(
                        Space.Tiny,
                        [.. Enumerable.Range(0, 3).Select(i => Icon(i < stars ? Symbol.Star : Symbol.EmptyStar, 34))]
                    )
                    .Width(120),
                Label(text).Grow()
            )
            .Width(560);

    static Node TurnFlow() =>
        Row(
            Space.Medium,
            Step(Face(Hero), "{Help_Figure_PickHero}"),
            Icon(Symbol.Right, 32).AlignSelf(Anchor.Center),
            Step(AtlasIcon(60, TextureAtlasManager.KIND.SKILL, Hero + "_skill1"), "{Help_Figure_PickSkill}"),
            Icon(Symbol.Right, 32).AlignSelf(Anchor.Center),
            Step(Stack(Face(Foe), Art(FocusMark).Size(40).At(Anchor.BottomRight)).Size(96), "{Help_Figure_PickTarget}")
        );

    static Node RepeatWays() =>
        Row(
            Space.Medium,
            Step(Symbol.Refresh, "{Help_Figure_Series}"),
            Step(Symbol.Hourglass, "{Help_Figure_Away}"),
            Step(Symbol.Scroll, "{Help_Figure_Tickets}")
        );

    static Node StaminaCycle() =>
        Flow(
            "{Help_Figure_StaminaRewards}",
            Step(Symbol.Bolt, "{Help_Figure_StaminaCost}"),
            Step(Symbol.Hourglass, "{Help_Figure_StaminaBack}"),
            Step(Symbol.Crown, "{Help_Figure_StaminaLevel}")
        );

    static Node AwayRules() =>
        Flow(
            "{Help_Figure_AwayWho}",
            Step(Symbol.Bolt, "{Help_Figure_AwayPaid}"),
            Step(Symbol.Hourglass, "{Help_Figure_AwayTime}"),
            Step(Symbol.Back, "{Help_Figure_AwayBack}")
        );

    // Steps one after another, and a line under them that holds for all, outlined to read over the painting.
    static Node Flow(string footnote, Node first, Node second, Node third) =>
        Column(
            Space.Large,
            Row(Space.Medium, first, Icon(Symbol.Right, 32), second, Icon(Symbol.Right, 32), third),
            Label(footnote).Outlined().Centered().Wrapping().Width(620)
        );

    // A step's card ends under its medal and its words, which stand just below the medal; the cards of a row are as
    // tall as the tallest, so that they line up.
    static Node Step(Symbol symbol, string text) => Step(Icon(symbol, 64), text);

    static Node Step(Node picture, string text) =>
        Card(Medal(104, picture.At(Anchor.Center)), Label(text).Centered().Wrapping()).Width(180).Stretch();

    // A portrait of the atlas, as large as the medal's disc.
    static Node Face(string portrait) => AtlasIcon(72, TextureAtlasManager.KIND.PORTRAIT, portrait).At(Anchor.Center);
}
