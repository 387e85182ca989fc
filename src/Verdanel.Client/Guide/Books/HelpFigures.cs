namespace Verdanel.Client.Guide;

/// <summary>The drawn figures that a help page can name, made of the interface's own pictures.</summary>
static class HelpFigures
{
    public const string Folder = "MyPrefabs/Help/";

    public static void Define()
    {
        Figure("StarRule", StarRule);
        Figure("TurnFlow", TurnFlow);
        Figure("RepeatWays", RepeatWays);
        Figure("StaminaCycle", StaminaCycle);
        Figure("AwayRules", AwayRules);
    }

    static void Figure(string name, Func<Node> build) =>
        Assets.Define(Folder + name, () => new Template(name, () => build().Align(Anchor.Top).Fill()));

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
            Step(Symbol.Player, "{Help_Figure_PickHero}", AlonePage),
            Icon(Symbol.Right, 32).AlignSelf(Anchor.Center),
            Step(Symbol.Bolt, "{Help_Figure_PickSkill}", AlonePage),
            Icon(Symbol.Right, 32).AlignSelf(Anchor.Center),
            Step(Symbol.Pointer, "{Help_Figure_PickTarget}", AlonePage)
        );

    static Node RepeatWays() =>
        Row(
            Space.Medium,
            Step(Symbol.Refresh, "{Help_Figure_Series}", AlonePage),
            Step(Symbol.Hourglass, "{Help_Figure_Away}", AlonePage),
            Step(Symbol.Scroll, "{Help_Figure_Tickets}", AlonePage)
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

    // Steps one after another, and a line under them that holds for all.
    static Node Flow(string footnote, Node first, Node second, Node third) =>
        Column(
            Space.Large,
            Row(Space.Medium, first, Icon(Symbol.Right, 32), second, Icon(Symbol.Right, 32), third),
            Label(footnote).Inked().Centered().Wrapping().Width(620)
        );

    // A step's card takes the page's height under its title, leaving the line under the steps its room, so that the
    // page ends under what it holds; its words stand in the middle of what the medal leaves.
    static Node Step(Symbol symbol, string text, float height = 280) =>
        Card(Medal(104, Icon(symbol, 64)), Label(text).Centered().Wrapping().Grow()).Width(180).Height(height);

    // Steps with no line under them take the page's whole height under its title.
    const float AlonePage = 330;
}
