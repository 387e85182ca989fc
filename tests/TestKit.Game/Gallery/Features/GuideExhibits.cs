using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Model;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;

namespace Verdanel.TestKit;

/// <summary>The tutorial's overlays and its shortcut popup, each over a button that a step points at.</summary>
sealed class GuideExhibits() : FeatureExhibits("guide")
{
    const string Words = "{Guide_Map_Campaign}";

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "GuideShortCut",
                _ =>
                    Dialogs.CreatePopup(
                        "GuideShortCut",
                        "{GuideShortCut_Title}",
                        [JSON.Parse("""{ "QuickMenuIndex": "Campaign" }""")]
                    )
            ),
            // The darkness of a lock comes two seconds after its finger.
            Show("GuideLockButtonPanel", _ => Runner.LockButton(Words, Target(), 0, 0, true, 0)) with
            {
                Seconds = 2.5,
                Front = "GuideLockButtonPanel",
            },
            // A press beside the button: the finger bobs on it and the light's rim flashes.
            Show(
                "GuideLockButtonPanel-refused",
                game =>
                {
                    Runner.LockButton(Words, Target(), 0, 0, true, 0);
                    game.RunSeconds(2.5);
                    game.TapAt(new(-400, 200));
                }
            ) with
            {
                Seconds = 0.12,
                Front = "GuideLockButtonPanel",
            },
            Show(
                "GuideLockButtonPanel-corner",
                _ => Runner.LockButton(Words, Target(Anchor.TopRight), 0, 0, true, 0)
            ) with
            {
                Seconds = 2.5,
                Front = "GuideLockButtonPanel",
            },
            Show(
                "GuideFocusButtonPanel",
                _ => Runner.FocusButton(Words, Target(Anchor.BottomLeft), 0, 0, true, 0, true)
            ) with
            {
                Seconds = 1,
                Front = "GuideFocusButtonPanel",
            },
            // Its words greet the player by name.
            Show(
                "GuideTextPanel",
                _ =>
                {
                    MyAccountInfo.Instance.Nickname.Value = TestGame.Nickname;
                    Runner.ShowText("Exhibit", Step("{Guide_Team_Intro}"));
                }
            ) with
            {
                Seconds = 8,
                Front = "GuideTextPanel",
            },
            Show(
                "GuideFullScreenPanel",
                _ => Runner.ShowFullScreen("Exhibit", Step("{Guide_Stage_First}", "Guide_FirstRoad"))
            ) with
            {
                Front = "GuideFullScreenPanel",
            },
            Show("GuideWaitEventPanel", _ => Runner.PutMessage(Step("{Guide_Turn_Auto}"))) with
            {
                Seconds = 1,
                Front = "GuideWaitEventPanel",
            },
        ];

    static GuideManager Runner => GuideManager.Instance;

    /// <summary>A button for the guide to point at, where a screen would have it: the map's sign that its words name.</summary>
    static Node Target(Vector2? corner = null) =>
        Place(MainButton("{LocationSign_Campaign}", () => { }).Named("Pointed").At(corner ?? Anchor.Center, 60));

    static JSONNode Step(string text, string picture = "") =>
        JSON.Parse(
            $$"""{ "Index": "Exhibit_1", "GuideIndex": "Exhibit", "GuideText": "{{text}}", "Params": { "RuntimeImage": "{{picture}}" } }"""
        );
}
