using Verdanel.Client.Guide;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Guide;

/// <summary>The guide's runner over a canvas with the real content, signed in to a scripted server.</summary>
public abstract class GuideRig : NetRig
{
    protected GuideRig()
    {
        Engine.WithContent();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
        Account.GuideCompletes.Value = [];
    }

    protected static GuideManager Runner => GuideManager.Instance;

    /// <summary>Guides and steps of the test's own, given as strict JSON; the runner reads them afresh.</summary>
    protected void GivenGuides(string guides, string steps)
    {
        Engine.WithRows("GuideInfo", guides);
        Engine.WithRows("GuideSubInfo", steps);
        Runner.Init();
    }

    /// <summary>A tagged button on the canvas, shown at once unless asked otherwise.</summary>
    protected static ExtendButton Button(string tag, bool shown = true, Node? parent = null)
    {
        var node = PlainButton(tag).GuideTagged(tag).Named(tag).Size(120, 60);
        node.IsActive = shown;
        (parent ?? UICanvas._Canvas!.Node).AddChild(node);
        return node.Get<ExtendButton>()!;
    }

    protected static string CurrentStep(string guide) =>
        Runner.GetAllOngoingGuideSub().TryGetValue(guide, out var step) ? step["Index"].Value : "";

    protected static string Guide(string index, string moment, string conditions = "[]", string extra = "") =>
        $$"""
            "{{index}}": { "GuideIndex": "{{index}}", "CheckMoment": "{{moment}}", "Conditions": {{conditions}},
              "AutoComplete": false, "ImmediateComplete": false, "Rewards": [] {{extra}} }
            """;

    protected static string Step(
        string index,
        string guide,
        string treat,
        string parameters = "{}",
        string skip = "[]"
    ) =>
        $$"""
            "{{index}}": { "Index": "{{index}}", "GuideIndex": "{{guide}}", "TreatType": "{{treat}}",
              "Params": {{parameters}}, "SkipConditions": {{skip}}, "GuideText": "" }
            """;

    protected static string Rows(params string[] rows) => "{" + string.Join(",", rows) + "}";

    protected int CompletionsOf(string guide) =>
        Server.RequestsTo("/user/guide/complete").Count(seen => JSON.Parse(seen.Body)["GuideIndex"].Value == guide);
}
